/*
 * Steps a simulated clock to check two timed effects: a position tween with a delay, and a counter
 * that runs up to a changing total.
 */
namespace Backlot.Game.Tests;

public class TweenTests
{
    [Fact]
    public void A_light_tween_holds_its_start_pose_through_the_delay_and_ends_with_its_target() => Stage.Run(stage =>
    {
        Scene.Create("Tweens", new TBTweenManager());
        var (kept, hidden) = (Scene.Create("Kept").Transform, Scene.Create("Hidden").Transform);
        var template = new TBTweenPosition { m_To = Vector3.Up, m_Delay = 0.5f, m_PlayStyle = TBTweenBase.ePlayStyle.Reverse };
        TBTweenPosition.TweenPosition(kept, template);
        TBTweenPosition.TweenPosition(hidden, template);

        stage.Seconds(0.4);
        // Reverse starts at m_To, so Up is already held within the 0.5 second delay.
        Assert.Equal(Vector3.Up, kept.LocalPosition);
        hidden.Object.SetActive(false);
        stage.Frames();
        // Hiding ended this tween: shown again, the object stays at Up instead of going on to
        // zero.
        hidden.Object.SetActive(true);
        stage.Seconds(1.2);

        Assert.Equal((Vector3.Zero, Vector3.Up), (kept.LocalPosition, hidden.LocalPosition));
    });

    [Fact]
    public void A_timed_counter_raised_midway_carries_on_from_the_number_shown() => Stage.Run(stage =>
    {
        // Four frames fill the 0.25 seconds. Ten gives 2.5, cut to 2, then 5; the new total of 25
        // is 20 away, so the steps become 5.
        stage.Clock.FrameSeconds = 1 / 16.0;
        var counter = new UIUtil.TimedIntScoreUpdate(0.25f, 0);
        int Step()
        {
            stage.Frames();
            counter.Update();
            return counter.GetCurrentValue();
        }

        counter.IncrementScore(10);
        Assert.Equal([2, 5], new[] { Step(), Step() });
        counter.IncrementScore(15);
        Assert.Equal([10, 15, 20, 25, 25], new[] { Step(), Step(), Step(), Step(), Step() });
    });
}
