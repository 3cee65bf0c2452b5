/*
 * Pins down when the engine calls the hooks of a behaviour, and how loading, cloning, switching
 * off, moving and destroying objects affect them. A test runs inside Stage.Run, builds objects
 * that carry Probe components, moves time on with stage.Frames or stage.Seconds, and compares the
 * text from Probe.Diary. Reading the diary also empties it, so an assertion sees only the hooks
 * since the last reading, and moving or dropping a reading changes what the next one must expect.
 */
namespace Backlot.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void A_scene_is_created_then_started_and_ticked_in_its_authors_order() => Stage.Run(stage =>
    {
        // One object is exempt from loads and the other isn't, so the same load must spare "kept"
        // and take "old" away.
        Scene.KeepAcrossLoads(Scene.Create("kept"));
        SceneObject old = Scene.Create("old");
        Scene.Register("Test", () => [new("a", new Probe(), new SceneObject("b", new Probe())), new("c", new Probe())]);
        Scene.Load("Test");
        Time.Scale = 0;
        stage.Frames();

        // Hooks run phase by phase across the scene, not object by object. Within a phase the
        // parent a comes before its child b, and the next root c follows. The time scale of zero
        // doesn't hold back tick and late.
        Assert.Equal(
            "a.create b.create c.create a.on b.on c.on a.start b.start c.start a.tick b.tick c.tick a.late b.late c.late",
            Probe.Diary());
        Assert.False(old.Exists());
        Assert.Equal(["kept", "a", "c"], Scene.Roots.Select(root => root.Name));

        Scene.Roots[1].SetActive(false);
        stage.Frames();
        Scene.Roots[1].SetActive(true);
        // This reading is thrown away: it drops what the toggling recorded, so that the next one
        // opens with the ticks. They must still begin with a and b, though c ticked alone in
        // between.
        Probe.Diary();
        stage.Frames();
        Assert.StartsWith("a.tick b.tick c.tick", Probe.Diary());
    });

    [Fact]
    public void Templates_and_inactive_objects_wait_for_their_first_activation() => Stage.Run(stage =>
    {
        var template = new SceneObject("t", new Probe()) { ActiveSelf = false };
        SceneObject copy = template.Clone();
        template.SetActive(true);
        stage.Frames();
        Assert.Equal("", Probe.Diary());

        copy.Name = "x";
        copy.SetActive(true);
        // Create and on have already run inside SetActive, so disabling now adds off at once.
        // Start is still owed, and comes in the first frame that finds the probe enabled.
        copy.Require<Probe>().Enabled = false;
        stage.Frames();
        Assert.Equal("x.create x.on x.off", Probe.Diary());

        copy.Require<Probe>().Enabled = true;
        stage.Frames();
        Assert.Equal("x.on x.start x.tick x.late", Probe.Diary());
    });

    [Fact]
    public void A_hook_may_throw_or_switch_off_its_own_object() => Stage.Run(stage =>
    {
        // The callback switches the object off during its create hook, so neither its own on nor
        // the child's create may follow.
        Scene.Create(
            "shy", new Probe { After = (probe, _) => probe.Object.SetActive(false) }, new SceneObject("child", new Probe()));
        Assert.Equal("shy.create", Probe.Diary());

        // Probe writes its entry before this assertion throws, so bad.tick is in the diary. The
        // failure must end up as the one fault taken below, and good must still tick.
        Scene.Create("bad", new Probe { After = (_, hook) => Assert.NotEqual("tick", hook) });
        Scene.Create("good", new Probe());
        stage.Frames();
        Assert.Contains("bad.tick good.tick", Probe.Diary());
        Assert.Single(stage.TakeFaults());
    });

    [Fact]
    public void Destroying_completes_with_the_frame_and_spares_a_child_moved_out() => Stage.Run(stage =>
    {
        var (lost, saved) = (new SceneObject("lost", new Probe()), new SceneObject("saved"));
        SceneObject parent = Scene.Create("parent", lost, saved);
        stage.Frames();
        // Destroy takes effect only when the next frame completes. Until then lost still exists,
        // and saved can leave the doomed subtree by becoming a root.
        parent.Destroy();
        saved.Transform.Parent = null;
        Assert.True(lost.Exists());

        stage.Frames();
        Assert.EndsWith("lost.late lost.off lost.gone", Probe.Diary());
        Assert.False(lost.Exists() || lost.Require<Probe>().Exists());
        Assert.True(saved.ActiveInHierarchy);
        Assert.Equal([saved], Scene.Roots);
    });

    [Fact]
    public void Calls_by_name_reach_private_inherited_methods_now_or_later() => Stage.Run(stage =>
    {
        var heir = new Heir { Enabled = false };
        SceneObject root = Scene.Create("a", heir, new SceneObject("b", new Heir { Enabled = false }));
        Probe.Diary();

        // With 2 the overload that takes an int is chosen, giving hello2. A text fits neither
        // overload, so the one without parameters runs, and a name that nobody has is passed over.
        // Both behaviours are disabled and are reached all the same.
        root.Send("Greet", 2);
        root.Broadcast("Greet");
        root.Send("Greet", "an argument that nobody takes");
        root.Broadcast("Nobody");
        Assert.Equal("a.hello2 a.hello b.hello a.hello", Probe.Diary());

        heir.CallLater("Greet", 1);
        heir.CancelCalls("Greet");
        // Only this call is left after the cancelling: 1.9 seconds in, nothing has run, and at 2.1
        // it has run once.
        heir.CallLater("Greet", 2);
        stage.Seconds(1.9);
        Assert.Equal("", Probe.Diary());
        stage.Seconds(0.2);
        Assert.Equal("a.hello", Probe.Diary());
        Assert.False(heir.IsCallPending());
    });

    [Fact]
    public void Losing_focus_stops_the_frames_and_the_next_one_is_short() => Stage.Run(stage =>
    {
        Scene.Create("a", new Probe());
        stage.Frames();
        Probe.Diary();

        Application.SetFocus(false);
        stage.Frames(5);
        Application.SetFocus(true);
        // The five frames without focus leave no entry, and a frame of 600 seconds must reach the
        // game as no more than Time.MaxDelta.
        stage.Clock.FrameSeconds = 600;
        stage.Frames();
        Assert.Equal("a.pause a.resume a.tick a.late", Probe.Diary());
        Assert.Equal(Time.MaxDelta, Time.Delta);
    });

    [Fact]
    public void A_child_that_its_parents_last_hook_moves_out_lives_on() => Stage.Run(stage =>
    {
        var (pool, loan) = (Scene.Create("pool"), new SceneObject("loan", new Probe()));
        var borrower = new Probe();
        // Up to the last hook loan is kept under borrower. On "gone" it moves to the pool, which
        // is active, so loan must come on again instead of dying with its parent.
        borrower.After = (_, hook) => loan.Transform.Parent = hook == "gone" ? pool.Transform : borrower.Transform;
        Scene.Create("borrower", borrower, loan).DestroyNow();
        Assert.EndsWith("borrower.gone loan.on", Probe.Diary());

        loan.Send("Greet");
        Assert.Equal("loan.hello", Probe.Diary());
    });

    [Fact]
    public void A_broadcast_reaches_everyone_though_receivers_leave() => Stage.Run(stage =>
    {
        // The first Leaver on an object detaches that object and destroys itself in mid-broadcast.
        // Its twin and the siblings must still be reached, hence every name twice.
        SceneObject root = Scene.Create("root", "abc".Select(name => new SceneObject($"{name}", new Leaver(), new Leaver())));
        root.Broadcast("Leave");
        Assert.Equal("a a b b c c", Probe.Diary());
    });

    [Fact]
    public void Scenes_asked_for_in_one_frame_all_load() => Stage.Run(stage =>
    {
        Scene.Register("Street", () => [new("street")]);
        Scene.Register("Crowd", () => [new("crowd")]);
        // The second load is additive, or it would replace the first one's scene.
        IOperation[] loads = [Scene.Load("Street"), Scene.Load("Crowd", additive: true)];
        stage.Frames();
        Assert.Equal(["street", "crowd"], Scene.Roots.Select(root => root.Name));
        Assert.All(loads, load => Assert.True(load.IsDone));
    });

    [Fact]
    public void Destroying_a_transform_fails_at_the_call_and_not_in_every_later_frame() => Stage.Run(stage =>
    {
        Assert.Throws<InvalidOperationException>(Scene.Create("a").Transform.Destroy);
        stage.Frames();
    });

    private sealed class Leaver : Behaviour
    {
        /// <summary>
        /// Found only through the text "Leave" in the broadcast, so the two must be renamed
        /// together.
        /// </summary>
        private void Leave()
        {
            Probe.Note(Name);
            Transform.Parent = null;
            DestroyNow();
        }
    }

    private sealed class Heir : Probe;
}
