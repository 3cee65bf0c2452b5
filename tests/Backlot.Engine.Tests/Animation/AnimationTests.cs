/*
 * Checks how animation states wrap, queue, cross-fade and clone, and how a keyed motion is
 * smoothed between its keys. The scene tests build a fresh two-clip rig, start a clip and move
 * time on, either with Advance on the one animation or by running the stage. Most then read the
 * arm's local pose, so they judge what a clip did to the bone as well as which state says it is
 * playing.
 */
namespace Backlot.Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// The clip slides 10 units in one second, so 1.25 becomes 0.25 under Loop (2.5) and 0.75 under
    /// PingPong (7.5).
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 10)]
    [InlineData(WrapMode.ClampForever, true, 10)]
    [InlineData(WrapMode.Loop, true, 2.5f)]
    [InlineData(WrapMode.PingPong, true, 7.5f)]
    public void Past_its_end_a_state_does_as_its_wrap_says(WrapMode wrap, bool playing, float x) => Stage.Run(_ =>
    {
        var (animation, arm) = Rig();
        animation.Wrap = wrap;
        animation.Play("Slide");
        animation.Advance(1.25f);
        Assert.Equal(playing, animation.IsPlaying("Slide"));
        Assert.Equal(x, arm.LocalPosition.X, 0.001f);
    });

    [Fact]
    public void A_queued_state_plays_only_once_its_turn_has_come_and_play_drops_the_queue() => Stage.Run(stage =>
    {
        var (animation, _) = Rig();
        animation.Play("Slide");
        // Slide ends at 1.0 and the fade takes 0.2, so Turn starts at 0.8: not yet at 0.7,
        // overlapping at 0.9. Turn ends at 1.8, which lets the second Slide in before the check at
        // 2.0.
        animation.CrossFadeQueued("Turn", 0.2f);
        animation.PlayQueued("Slide");
        stage.Seconds(0.7);
        Assert.False(animation.IsPlaying("Turn"));
        stage.Seconds(0.2);
        Assert.True(animation.IsPlaying("Turn") && animation.IsPlaying("Slide"));
        stage.Seconds(0.5);
        Assert.False(animation.IsPlaying("Slide"));
        stage.Seconds(0.6);
        Assert.True(animation.IsPlaying("Slide") && !animation.IsPlaying("Turn"));

        animation.PlayQueued("Turn");
        animation.Play("Slide");
        stage.Seconds(1.1);
        Assert.False(animation.IsPlayingAny);
        Assert.False(animation.Play("Unknown"));
        Assert.Null(animation["Unknown"]);
    });

    [Fact]
    public void A_cross_fade_mixes_the_poses_and_lets_go_of_what_the_new_clip_does_not_move() => Stage.Run(_ =>
    {
        var (animation, arm) = Rig();
        animation.Wrap = WrapMode.ClampForever;
        animation.Play("Slide");
        animation.Advance(1);
        animation.CrossFade("Turn", 0.4f);
        animation.Advance(0.2f);
        // Halfway through the 0.4 second fade both clips weigh a half: 10 becomes 5 and 90 degrees
        // becomes 45.
        Assert.Equal(5, arm.LocalPosition.X, 0.001f);
        Assert.Equal(45, arm.LocalEulerAngles.Y, 0.1f);
        animation.Advance(0.3f);
        // Turn has no position track, so once Slide has faded out the arm must return to its rest
        // position.
        Assert.Equal(Vector3.Up, arm.LocalPosition);
        Assert.Equal(90, arm.LocalEulerAngles.Y, 0.1f);
    });

    [Fact]
    public void A_clone_plays_its_default_clip_on_its_own_bones_and_rests_while_time_is_stopped() => Stage.Run(stage =>
    {
        var (original, originalArm) = Rig();
        (original.Clip, original.PlayAutomatically) = (original.Clips[0], true);
        var arm = original.Clone().Transform.GetChild(0);
        // Thirty frames make half a second, hence 5 of the 10 units; the thirty after it must add
        // nothing.
        stage.Frames(30);
        Time.Scale = 0;
        stage.Frames(30);
        Assert.Equal(5, arm.LocalPosition.X, 0.01f);
        Assert.Equal(0, originalArm.LocalPosition.X);
    });

    [Fact]
    public void A_smooth_motion_meets_its_keys_without_overshooting_them()
    {
        var motion = new KeyedMotion((0, (0, 0, 0)), (0.1f, (9, 0, 0)), (1, (10, 0, 0)), (2, (10, 0, 0)));
        // Samples run from -0.05 to 2.14, past both end keys; index 15 is time 0.1, the key with
        // value 9. Rounding hides float noise from the order check.
        float[] samples = [.. Enumerable.Range(-5, 220).Select(i => MathF.Round(motion.Evaluate(i / 100f).X, 4))];
        Assert.Equal(samples.Order(), samples);
        Assert.Equal((0, 9, 10), (samples[0], samples[15], samples[^1]));
    }

    private static (Animation Animation, Transform Arm) Rig()
    {
        var slide = new KeyedMotion(Interpolation.Linear, (0, Vector3.Zero), (1, (10, 0, 0)));
        var animation = new Animation
        {
            Clips =
            [
                new("Slide", 1, new("Arm", PoseChannel.Position, slide, Relative: true),
                    new("Missing", PoseChannel.Scale, slide)),
                new("Turn", 1, new ClipTrack("Arm", PoseChannel.Rotation, new KeyedMotion((0, (0, 90, 0))))),
            ],
        };
        var arm = new SceneObject("Arm") { At = Vector3.Up };
        Scene.Create("Rig", animation, arm);
        return (animation, arm.Transform);
    }
}
