/*
 * Checks how long debug watches live and whose are shown. Watches addressed to null or an empty
 * name are accepted, and those for "someone" are ignored. Plain watches go after a frame, while
 * persistent ones stay under their key until replaced.
 */
namespace Backlot.Game.Tests;

public class DebugWatchTests
{
    [Fact]
    public void Watches_last_a_frame_or_until_replaced_and_only_those_for_no_one_in_particular_count() => Stage.Run(stage =>
    {
        var watch = Scene.Create("Watches").Add(new DebugWatch());
        stage.Frames();
        watch.AddWatch(null, "speed 16");
        watch.AddWatch("", "lane 1");
        watch.AddWatch("someone", "not mine");
        Assert.Equal(["speed 16", "lane 1"], watch.Watches);
        stage.Frames();
        Assert.Empty(watch.Watches);

        watch.AddPersistantWatch(7, null, "first");
        // The same key replaces the earlier text, so one entry remains for 7.
        watch.AddPersistantWatch(7, "", "second");
        watch.AddPersistantWatch(8, "someone", "not mine");
        Assert.Equal(new Dictionary<int, string> { [7] = "second" }, watch.KeptWatches);
        stage.Frames();
        Assert.Contains("second", DevGui.Texts);

        watch.Trace("someone", "not mine");
        watch.Trace("", "traced");
        Assert.Equal(["[] traced"], stage.Lines.Select(line => line.Text).Where(text => text.Contains("traced") || text.Contains("mine")));
    });

    [Fact]
    public void A_watch_added_before_its_tick_is_still_drawn_at_the_end_of_that_frame() => Stage.Run(stage =>
    {
        // This object is created first so that its tick adds a watch before the watcher's own
        // tick, which must not discard it before drawing.
        var early = Scene.Create("Early").Add(new Scripted());
        var watch = Scene.Create("Watches").Add(new DebugWatch());
        stage.Frames();
        early.OnTick = () => watch.AddWatch(null, "from an earlier tick");
        stage.Frames();
        Assert.Contains("from an earlier tick", DevGui.Texts);
        early.OnTick = null;
        // With nothing adding watches any more, the drawn output must run empty.
        stage.Frames(2);
        Assert.Empty(DevGui.Drawn);
    });

    private sealed class Scripted : Behaviour
    {
        public Action? OnTick { get; set; }

        protected override void Tick() => OnTick?.Invoke();
    }
}
