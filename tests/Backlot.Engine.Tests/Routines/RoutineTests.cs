/*
 * Checks when routines advance and what ends them. Routines write words with Probe.Note as they
 * go, and Probe.Diary returns the words noted since it was last read. The tests step the stage by
 * frames or seconds and compare the diary, so a word's place shows when its step ran.
 */
namespace Backlot.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void A_routine_starts_at_once_and_each_wait_follows_its_own_clock() => Stage.Run(stage =>
    {
        bool open = false;
        Time.Scale = 0;
        Routine routine = NewOwner().StartRoutine(Steps());
        Assert.Equal("first", Probe.Diary());

        Assert.Equal("frame drawn", After(stage.Frames()));
        // Real time passes even at scale 0, but the scaled second that comes next does not.
        Assert.Equal("real", After(stage.Seconds(5)));
        Time.Scale = 2;
        // At scale 2 this is 0.9 scaled seconds; the next 0.1 makes it 1.1 and ends the wait.
        Assert.Equal("", After(stage.Seconds(0.45)));
        Assert.Equal("scaled", After(stage.Seconds(0.1)));
        open = true;
        Assert.Equal("open inner last", After(stage.Frames()));
        Assert.True(routine.IsDone);

        // The argument is evaluated first, so the stage has moved on before the diary is read.
        static string After(Stage _) => Probe.Diary();

        IEnumerator Steps()
        {
            (string, object?)[] steps =
            [
                ("first", null), ("frame", Wait.EndOfFrame), ("drawn", Wait.RealSeconds(1)), ("real", Wait.Seconds(1)),
                ("scaled", Wait.Until(() => open)), ("open", Inner()),
            ];
            foreach (var (note, wait) in steps)
            {
                // Noted before its wait is yielded, so a word shows that the wait before it has
                // ended.
                Probe.Note(note);
                yield return wait;
            }

            Probe.Note("last");
        }

        static IEnumerator Inner()
        {
            Probe.Note("inner");
            yield break;
        }
    });

    [Fact]
    public void A_routine_dies_with_its_object_but_not_with_its_component_disabled() => Stage.Run(stage =>
    {
        Behaviour owner = NewOwner();
        owner.StartRoutine(Forever(() => { }));
        owner.Enabled = false;
        stage.Frames();
        owner.Object.SetActive(false);
        // Refused with a fault, as the object is inactive; activating it again revives neither
        // routine.
        owner.StartRoutine(Forever(() => { }));
        owner.Object.SetActive(true);
        stage.Frames(3);

        // One step at the start and one while the component was disabled.
        Assert.Equal("step step", Probe.Diary());
        Assert.Single(stage.TakeFaults());
    });

    [Fact]
    public void Stopped_from_within_a_routine_runs_on_to_its_next_wait() => Stage.Run(stage =>
    {
        Behaviour owner = NewOwner();
        // The stop comes before the first note, yet that step is still noted; only the next one
        // never comes.
        owner.StartRoutine(Forever(owner.StopAllRoutines));
        stage.Frames(3);
        Assert.Equal("step", Probe.Diary());
    });

    private static Behaviour NewOwner() => Scene.Create("owner").Add(new Owner());

    private static IEnumerator Forever(Action beforeEachStep)
    {
        while (true)
        {
            beforeEachStep();
            Probe.Note("step");
            yield return null;
        }
    }

    private sealed class Owner : Behaviour;
}
