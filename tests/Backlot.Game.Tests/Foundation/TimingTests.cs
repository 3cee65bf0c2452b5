/*
 * Checks the time-slicing timer, the waits used in routines and the delayed call by name. The
 * stage's clock is moved by hand, so each test sets up a timer or routine, lets a known time pass
 * and then looks at the result.
 */
namespace Backlot.Game.Tests;

public class TimingTests
{
    [Fact]
    public void A_slice_ends_when_forced_or_over_budget_and_only_short_budgets_are_for_play() => Stage.Run(stage =>
    {
        var timer = new YieldTimer(1);
        timer.ForceYield();
        Assert.True(timer.ShouldYield);
        timer.ResumedFromYield();
        Assert.False(timer.ShouldYield);
        stage.Seconds(1.1);
        Assert.True(timer.ShouldYield);

        Assert.Equal((false, true), (YieldTimer.NeverYield.ShouldYield, YieldTimer.AlwaysYield.ShouldYield));
        Assert.Equal((true, false), (new YieldTimer(0.049f).IsRealtime, new YieldTimer(0.05f).IsRealtime));
    });

    [Fact]
    public void Waits_report_their_progress_up_to_1_and_a_call_without_delay_happens_at_once() => Stage.Run(stage =>
    {
        var bell = Scene.Create("Bell").Add<Bell>();
        List<float> progress = [];
        int asked = 0;
        bool done = false;
        bell.StartRoutine(Steps());
        stage.Seconds(1.5);
        Assert.True(done);
        // The condition holds when first asked, so it is asked once and the five-second limit is
        // not waited out.
        Assert.Equal((1, 1f), (asked, progress[^1]));
        Assert.Equal(progress.Order(), progress);
        // One second at about 60 frames gives roughly one report a frame.
        Assert.InRange(progress.Count(value => value < 1), 50, 70);

        bell.InvokeTB("Ring", 0, 1);
        Assert.Equal(1, bell.Rings);
        // Delays run on scaled time, so with the scale at 0 the second ring never comes.
        Time.Scale = 0;
        bell.InvokeTB("Ring", 0.5f, 10);
        stage.Seconds(2);
        Assert.Equal(1, bell.Rings);

        bell.InvokeTB("Knock", 0);
        Assert.StartsWith("Invoke could not find method:Knock in type:", Assert.Single(stage.TakeFaults()));

        IEnumerator Steps()
        {
            yield return new WaitForTimedAction(1, false, (_, value) => progress.Add(value));
            yield return new WaitForConditionalTimeout(5, false, () => ++asked > 0);
            done = true;
        }
    });

    private sealed class Bell : Behaviour
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Private and reached by its name as text, so renaming it breaks the calls above.
        /// </summary>
        private void Ring(int times) => Rings += times;
    }
}
