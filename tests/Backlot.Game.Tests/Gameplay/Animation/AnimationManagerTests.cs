/*
 * Checks how the animation manager sorts clips into groups by their name endings, and in which
 * order it plays them. The helpers at the bottom build a manager from half-second clips and read
 * back which states are enabled as the stage's time moves on. The calls within a test depend on
 * each other, since what plays next depends on what is playing already.
 */
namespace Backlot.Game.Tests;

public class AnimationManagerTests
{
    [Fact]
    public void Groups_are_joined_by_their_intros_and_outros_and_restart_when_asked_for_again() => Stage.Run(stage =>
    {
        var manager = Manager(Item("A_Run", WrapMode.Loop), Item("A_Run_Main"), Item("A_Jump_In"), Item("A_Jump", WrapMode.Loop),
            Item("A_Jump_Out"), Item("A_Kick"), Item("A_Kick_Out"));
        // An ending such as _Main makes a group of its own, whereas _In only adds an intro to
        // A_Jump and can't be asked for by itself.
        Assert.True(manager.AnimationExists("A_Run_Main"));
        Assert.False(manager.AnimationExists("A_Jump_In"));

        Assert.Equal(["A_Jump_In", "A_Jump"], Sequence("A_Jump"));
        // Leaving the jump plays its outro first. The unknown name that follows changes nothing,
        // so the run goes on.
        Assert.Equal(["A_Jump_Out", "A_Run"], Sequence("A_Run"));
        Assert.Equal(["A_Run"], Sequence("A_Unknown"));
        Assert.Equal(["A_Kick", "A_Kick_Out"], Sequence("A_Kick"));
        Assert.Equal(["A_Jump"], Sequence("A_Jump", intro: false));
        // An instant change skips A_Jump_Out, which the same change played above.
        Assert.Equal(["A_Run"], Sequence("A_Run", instant: true));

        manager.PlayAnimationInstant("A_Run", true);
        // The run was already playing, so a time of 0 shows that it was started again.
        Assert.Equal(0, manager.GetAnimationState("A_Run")!.Time);

        string[] Sequence(string name, bool instant = false, bool intro = true)
        {
            manager.PlayAnimation(name, instant, intro);
            // Eight looks 0.2 seconds apart cover 1.6 seconds, enough for an intro or outro and
            // the clip beside it. As each clip lasts 0.5 seconds, none can slip between two looks,
            // and repeats are dropped in order of first appearance.
            return [.. Enumerable.Range(0, 8).SelectMany(_ => PlayingAfter(stage, 0.2, manager)).Distinct()];
        }
    });

    [Fact]
    public void Variations_are_dealt_by_weight_and_a_linked_group_goes_on_with_the_same_one() => Stage.Run(stage =>
    {
        var up = Item("A_Up");
        // The link makes A_Down take the variation last dealt for A_Up, so the two suffixes in
        // each pair below must match.
        up.linkedAnimName = "A_Down";
        var manager = Manager(up, Item("A_Up_Variant1"), Item("A_Up_Variant2"), Item("A_Down"), Item("A_Down_Variant1"),
            Item("A_Down_Variant2"));

        // The bag holds 4, 3 and 3, and keeps one of the ten back in each round.
        var jumps = Enumerable.Range(0, 9).Select(_ => (Up: Suffix("A_Up"), Down: Suffix("A_Down"))).ToList();
        Assert.All(jumps, jump => Assert.Equal(jump.Up, jump.Down));
        Assert.All(jumps.CountBy(jump => jump.Up), dealt => Assert.True(dealt.Value <= (dealt.Key == "" ? 4 : 3)));

        string Suffix(string group)
        {
            manager.PlayAnimationInstant(group, true);
            // What follows the group's name is the variation, and it is empty for the plain clip.
            // The time step is tiny so that only the clip just started is seen.
            return Assert.Single(PlayingAfter(stage, 0.01, manager))[group.Length..];
        }
    });

    private static string[] PlayingAfter(Stage stage, double seconds, AnimationManager manager)
    {
        stage.Seconds(seconds);
        return [.. manager.m_Animation!.States.Where(state => state.Enabled).Select(state => state.Name)];
    }

    private static AnimationManager.AnimationItem Item(string name, WrapMode wrap = WrapMode.Once) =>
        new() { m_Name = name, m_Clip = new AnimationClip(name, 0.5f), m_Loop = wrap };

    private static AnimationManager Manager(params AnimationManager.AnimationItem[] items)
    {
        var animation = new Animation();
        var manager = new AnimationManager { m_AnimationList = [.. items], m_Animation = animation };
        Scene.Create("Hero", animation, manager);
        manager.PreLoadAnimation();
        // Stopped last, so that a test begins with nothing playing.
        manager.Stop();
        return manager;
    }
}
