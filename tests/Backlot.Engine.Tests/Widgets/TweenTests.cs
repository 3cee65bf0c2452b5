/*
 * Checks when tweens move, stop and report. The clock's scale is set to 0, which holds back only
 * the tween that has RealTime switched off. Values are read after a number of seconds with some
 * tolerance, as frames don't land exactly on the moment.
 */
using static Backlot.Engine.Tests.Pieces;

namespace Backlot.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_tween_waits_runs_while_paused_and_switches_off_before_it_reports() => Stage.Run(stage =>
    {
        var fade = new AlphaTween { From = 1, To = 0, Delay = 0.5f };
        List<(bool Enabled, float Alpha)> finishes = [];
        fade.Finished.Add(() => finishes.Add((Tweener.Current!.Enabled, fade.Value)));
        var box = Box(10, 10, fade);
        Show(box);
        Time.Scale = 0;

        stage.Seconds(1);
        // Half a second of delay and half of the one second it runs bring the alpha to 0.5.
        Assert.Equal(0.5f, box.Alpha, 0.03f);
        stage.Seconds(1);
        box.Object.SetActive(false);
        fade.PlayReverse();
        stage.Seconds(3);
        // On a hidden object the reverse run makes no progress; it waits until the object is shown
        // again.
        Assert.Equal(0, box.Alpha);
        box.Object.SetActive(true);
        stage.Seconds(2);
        Assert.Equal([(false, 0), (false, 1)], finishes);

        // Last played in reverse, the tween has its beginning at To, which is 0; ResetToStart goes
        // to From whatever the direction.
        fade.ResetToBeginning();
        Assert.Equal(0, box.Alpha);
        fade.ResetToStart();
        Assert.Equal(1, box.Alpha);
        fade.Sample(1);
        stage.Frames(2);
        // Setting the end value through Sample isn't a finish and reports nothing.
        Assert.Equal(2, finishes.Count);
    });

    [Fact]
    public void Loops_wrap_ping_pongs_turn_and_scaled_tweens_stop_with_the_clock() => Stage.Run(stage =>
    {
        var (loop, bounce) = (new ScaleTween { Style = TweenStyle.Loop }, new ScaleTween { Style = TweenStyle.PingPong });
        var scaled = new ScaleTween { RealTime = false };
        Show(On(loop), On(bounce), On(scaled));
        Time.Scale = 0;

        // After 1.25 s the loop is a quarter into its second round and the bounce on its way back
        // at 0.75. At 2.25 s both are rising through 0.25.
        foreach (var (seconds, expected) in new[] { (1.25, 0.75f), (1.0, 0.25f) })
        {
            stage.Seconds(seconds);
            Assert.Equal(0.25f, loop.Factor, 0.04f);
            Assert.Equal(expected, bounce.Factor, 0.04f);
        }
        Assert.Equal(0, scaled.Factor);
    });
}
