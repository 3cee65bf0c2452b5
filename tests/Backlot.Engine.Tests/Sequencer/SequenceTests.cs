/*
 * Checks how a Sequence drives its tracks and events through playing, pausing, rewinding and
 * stopping. Stepping the stage advances a playing sequence, which sets its tracks' targets and
 * calls its events' hooks. Recorder logs those calls, so their order can be compared as a whole.
 */
namespace Backlot.Engine.Tests;

public class SequenceTests
{
    [Fact]
    public void A_sequence_moves_switches_and_fires_along_its_timeline() => Stage.Run(stage =>
    {
        var (prop, fade) =
            (Scene.Add(new SceneObject("Prop") { ActiveSelf = false }), new Recorder { FireTime = 0.5f, Duration = 1 });
        var sequence = Scene.Create("Intro").Add(new Sequence
        {
            Duration = 2,
            Tracks =
            [
                new MoveTrack { Target = prop.Transform,
                    Position = new(Interpolation.Linear, (0, Vector3.Zero), (2, (0, 0, 20))) },
                new SwitchTrack { Target = prop, From = 0.5f },
            ],
            Events = [fade],
        });
        sequence.Play();
        stage.Frames(15);
        // 15 frames are a quarter of a second, short of the switch at 0.5.
        Assert.False(prop.ActiveSelf);
        stage.Frames(45);
        sequence.Pause();
        stage.Frames(30);
        Assert.True(prop.ActiveSelf);
        // One second of play, as the 30 paused frames don't count: halfway to 20, and 1 - 0.5 into
        // the event.
        Assert.Equal(10, prop.Transform.Position.Z, 0.01f);
        Assert.Equal(0.5f, fade.Reached, 0.01f);

        sequence.RunningTime = 0;
        sequence.Play();
        stage.Seconds(3);
        Assert.False(sequence.IsPlaying);
        sequence.Stop();
        Assert.False(prop.ActiveSelf);
        // The first run breaks off at 1 second, before the event's end at 1.5, so an undo follows
        // the first fire with no end between them.
        Assert.Equal(["fire", "undo", "fire", "end", "stop"], fade.Calls);
    });

    [Fact]
    public void An_event_that_stops_its_own_sequence_is_the_last_to_fire() => Stage.Run(stage =>
    {
        var (sequence, late) = (Scene.Create("Intro").Add(new Sequence { Duration = 1 }), new Recorder { FireTime = 1 });
        // Both events are due at the same time, so the stop has to take effect between two events
        // of one step.
        sequence.Events = [new CallEvent { FireTime = 1, Call = sequence.Stop }, late];
        sequence.Play();
        stage.Seconds(2);
        Assert.Empty(late.Calls);
        Assert.Equal((false, 0), (sequence.IsPlaying, sequence.RunningTime));
    });

    private sealed class Recorder : SequenceEvent
    {
        public List<string> Calls { get; } = [];
        public float Reached { get; private set; }

        protected override void OnFire() => Calls.Add("fire");
        /// <summary>
        /// The time counts from the event's own start, not from the sequence's.
        /// </summary>
        protected override void OnAdvance(float time) => Reached = time;
        protected override void OnEnd() => Calls.Add("end");
        protected override void OnStop() => Calls.Add("stop");
        protected override void OnUndo() => Calls.Add("undo");
    }
}
