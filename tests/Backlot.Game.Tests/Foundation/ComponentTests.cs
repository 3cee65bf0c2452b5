/*
 * Tests the building blocks beneath the game, such as singletons, pools, messages, delayed calls,
 * badges, performance settings and validation, on small scenes made by hand. Stage.Run supplies
 * the scene and moves frames or seconds on request, and TakeFaults returns what was reported, so
 * that expected faults are asserted explicitly. Objects from Scene.Create belong to the scene,
 * while a bare SceneObject stays outside until it is placed under one that does. The private
 * classes at the end record calls or fail on demand.
 */
namespace Backlot.Game.Tests;

public class ComponentTests
{
    [Fact]
    public void The_first_instance_is_the_one_until_it_is_destroyed() => Stage.Run(stage =>
    {
        var first = Scene.Create("First").Add<AspectControl>();
        Scene.Create("Second").Add<AspectControl>();
        Assert.Same(first, AspectControl.Instance);
        Assert.Equal(["[Singleton] Did not expect duplicate instances of AspectControl"], stage.TakeFaults());

        first.Object.DestroyNow();
        // The second component still exists, but it was turned away as a duplicate and doesn't
        // take over when the first is destroyed.
        Assert.False(AspectControl.HasInstance);
    });

    [Fact]
    public void A_service_is_found_by_its_base_class_too() => Stage.Run(stage =>
    {
        var service = new SceneObject("Service").Add<BadgeHandler>();
        Scene.Create("Locator", new ServiceLocator { _services = [ServiceLocator.ServiceObject.For(service)] });
        Assert.Same(service, ServiceLocator.Instance.GetService<TBBadgeHandlerBase>());
        // Only this lookup fails, so the single fault below belongs to it and the lookup by base
        // class reported nothing.
        Assert.Null(ServiceLocator.Instance.GetService<Rotate>());
        Assert.Single(stage.TakeFaults());
    });

    /// <summary>
    /// The result is the aspect ratio's place between 4:3 and 16:9. 2048 by 1280 is 1.6, and (1.6 -
    /// 1.333) / (1.778 - 1.333) gives 0.6. The upright screen, at 0.75, is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(768, 1024, 0)]
    [InlineData(2048, 1280, 0.6f)]
    public void The_screen_is_measured_between_four_by_three_and_sixteen_by_nine(int width, int height, float delta) =>
        Stage.Run(_ =>
        {
            Screen.Resize(width, height);
            Assert.Equal(delta, Scene.Create("Aspect").Add<AspectControl>().AspectDelta, 1e-5f);
        });

    [Fact]
    public void A_pool_hands_out_its_copies_before_it_makes_more() => Stage.Run(_ =>
    {
        var pool = Scene.Create("Pool").Add(new Pool { m_Model = new SceneObject("Target"), m_PoolCount = 3 });
        // Copied into a list before anything is taken, so that it still names the three original
        // copies if taking one moves it to the holder.
        var made = pool.Transform.Children.ToList();
        var holder = Scene.Create("Holder").Transform;
        // One more than the pool holds, so the fourth has to be made on demand.
        Transform?[] taken = [.. Enumerable.Range(0, 4).Select(_ => pool.Get(holder))];

        Assert.Equal(made, taken[..3]);
        Assert.DoesNotContain(taken[3], made);
        Assert.True(taken[3]!.Object.ActiveInHierarchy);
        // A copy made on demand joins the pool on return and is the next to be handed out.
        pool.Return(taken[3]);
        Assert.Same(taken[3], pool.Get(holder));
    });

    [Fact]
    public void Messages_reach_inactive_descendants_and_climb_to_the_root_last() => Stage.Run(_ =>
    {
        // The leaf is inactive and must still hear both messages.
        var leaf = new SceneObject("Leaf", new Echo()) { ActiveSelf = false };
        var root = Scene.Create("Root", new Echo(), new SceneObject("Branch", new Echo(), leaf));
        root.SendMessageToAll("Hear", "down");
        leaf.SendMessageUpwardsToAll("Hear", "up");
        // A message that nobody handles must pass without failing.
        root.SendMessageToAll("Nobody");
        Assert.Equal(["Root down", "Branch down", "Leaf down", "Leaf up", "Branch up", "Root up"], Echo.Heard);
    });

    [Fact]
    public void Delayed_calls_count_frames_or_game_time_and_are_cancelled_by_their_owner_alone() => Stage.Run(stage =>
    {
        Bell mine = Scene.Create("Mine").Add<Bell>(), theirs = Scene.Create("Theirs").Add<Bell>();
        // The delay is 2 frames and the argument 1: nothing rings after the first frame, and one
        // ring is counted after the second.
        mine.InvokeFrameTB("Ring", 2, 1);
        stage.Frames();
        Assert.Equal(0, mine.Rings);
        stage.Frames();
        Assert.Equal(1, mine.Rings);

        // Cancelling by name must touch only the owner's calls. Mine loses its 10 and stays at 1,
        // while theirs gets its 10 after half a second. Its call for 100 is still pending at one
        // second and is then cancelled, so the total stays at 10 and not 110.
        mine.InvokeTB("Ring", 0.5f, 10);
        theirs.InvokeTB("Ring", 0.5f, 10);
        theirs.InvokeTB("Ring", 2, 100);
        mine.CancelInvokeTB("Ring");
        stage.Seconds(1);
        Assert.True(theirs.CheckInvokeTB("Ring"));
        theirs.CancelInvokeTB("Ring");
        stage.Seconds(2);
        Assert.Equal((1, 10, false), (mine.Rings, theirs.Rings, theirs.CheckInvokeTB("Ring")));
    });

    [Fact]
    public void Badges_roll_counts_up_and_keep_counting_after_being_hidden() => Stage.Run(stage =>
    {
        var tab = new BadgeHandler { m_BadgeName = "Tab", m_ParentName = "Menu", m_FosterChildren = ["Friend"] };
        var menu = new SceneObject("Menu", new BadgeHandler { m_BadgeName = "Menu" });
        var ui = new SceneObject("UI", menu, new SceneObject("Tab", tab));
        var graphic = new SceneObject("Badge", new Label());
        Scene.Create("Root", new TBBadgeManager { m_RootUITransform = ui.Transform, m_BadgeGraphicTemplate = graphic }, ui);
        Assert.Null(menu.GetInChildren<Label>());

        TBBadgeManager.Instance.SetBadge("Menu", true);
        // Hiding and showing the menu between the two badges must not cut it off from later
        // counts.
        menu.SetActive(false);
        menu.SetActive(true);
        stage.Frames();
        // Friend's 3 goes to Tab, which fosters it, and on to Menu, Tab's parent. Menu's own
        // badge, set with true, counts as 1, so it shows 4.
        TBBadgeManager.Instance.SetBadge("Friend", 3);
        Assert.Equal(("4", "3"), (menu.GetInChildren<Label>()?.Text, tab.GetInChildren<Label>()?.Text));
    });

    /// <summary>
    /// The expected text is performance level, quality and frame rate. In the third case each
    /// setting comes from the first matching entry that has it: quality 1 from the first entry, 30
    /// from the third and LOW from the last. The second entry is out because all its filters must
    /// match and one names another platform. An unreadable resolution is a fault, but not where the
    /// platform has already ruled the entry out.
    /// </summary>
    [Theory]
    [InlineData(null, "HIGH 5 60", 0)]
    [InlineData("{}", "HIGH 5 60", 0)]
    [InlineData("""
        {"d":[{"filters":[{"specs":{}}],"settings":{"QUALITY_LEVEL":1}},
              {"filters":[{"specs":{"PLATFORM":"Abacus"}},{"specs":{}}],"settings":{"PERFORMANCE_LEVEL":"MEDIUM"}},
              {"filters":[{"specs":{"PROCESSOR_COUNT":1}}],"settings":{"QUALITY_LEVEL":3,"TARGET_FRAMERATE":30,"LOD_BIAS":2}},
              {"filters":[{"specs":{}}],"settings":{"PERFORMANCE_LEVEL":"LOW"}}]}
        """, "LOW 1 30", 0)]
    [InlineData("""{"d":[{"filters":[{"specs":{"SCREEN_RESOLUTION":"big"}}],"settings":{}}]}""", "HIGH 5 60", 1)]
    [InlineData("""
        {"d":[{"filters":[{"specs":{"SCREEN_RESOLUTION":"big","PLATFORM":"Abacus"}}],"settings":{}}]}
        """, "HIGH 5 60", 0)]
    public void Performance_detection_takes_the_first_match_and_always_completes(string? config, string expected, int faults) =>
        Stage.Run(stage =>
        {
            // The console has to exist before the level is worked out, because the result is
            // written to one of its pages.
            Scene.Create("Console", new SkyMite());
            var detector =
                Scene.Create("Detector").Add(new PerformanceDetector { _config = config is null ? null : new(config) });
            detector.calculatePerformanceLevel();

            Assert.True(detector.isComplete);
            Assert.Equal(expected, $"{detector.performanceLevel} {Quality.Level} {Application.TargetFrameRate}");
            Assert.Equal([$"Performance Level: {detector.performanceLevel}"], SkyMite.Instance.ApplicationPages[1]);
            Assert.Equal(faults, stage.TakeFaults().Count);
        });

    /// <summary>
    /// The qualities listed hold for a machine with eight cores or more. With fewer, llvmpipe at
    /// 1280 by 720 is expected to give 3 instead of 5, so the result depends on the computer
    /// running the test.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe", 1280, 720, 5, true)]
    [InlineData("llvmpipe", 1920, 1080, 1, true)]
    [InlineData("GeForce GTX 1060/PCIe/SSE2", 1920, 1080, 5, false)]
    [InlineData("softpipe", 1280, 720, 1, true)]
    public void The_shipped_configuration_spares_a_software_rasteriser_what_it_cannot_afford(
        string renderer, int width, int height, int quality, bool thinsScenery) => Stage.Run(_ =>
    {
        // The renderer's name and the screen size are what the shipped configuration is matched
        // against, so both are set before the detector runs.
        Device.GraphicsName = renderer;
        Screen.Resize(width, height);
        var detector = Scene.Create("Detector")
            .Add(new PerformanceDetector { _config = Resources.Load<TextAsset>("PerformanceConfig") });
        detector.calculatePerformanceLevel();

        // A software rasteriser on few cores does without the glow in a window; a full-sized picture goes without smoothing too.
        int expected = renderer == "llvmpipe" && Device.ProcessorCount < 8 && quality > 3 ? 3 : quality;
        Assert.Equal(expected, Quality.Level);
        Assert.Equal(renderer == "softpipe" ? 30 : 60, Application.TargetFrameRate);
        Assert.Equal(thinsScenery, Quality.LodBias < 1);
    });

    [Fact]
    public void Children_are_made_found_and_duplicated() => Stage.Run(_ =>
    {
        var root = Scene.Create("Root").Transform;
        // The leading slash makes no difference: "B/A" below finds the same object. A plain "A"
        // means a direct child of the root, so a second object is made for it.
        var deep = root.FindOrCreateChildTransform("/B/A");
        var near = root.FindOrCreateChildTransform("A");
        Assert.Same(deep, root.FindOrCreateChildTransform("B/A"));
        // The single search prefers the object nearer the root, while the search for many goes
        // down each branch in turn and so lists the deep one first.
        Assert.Same(near, root.FindInChildren("A"));
        Assert.Equal([deep, near], root.FindManyInChildren("A"));

        // The child is listed along with its parent. It is already part of the parent's copy, so
        // just one copy comes back.
        var copy = Assert.Single(SceneObjectExt.Duplicate([deep.Object, deep.Parent?.Object]));
        Assert.Equal(("Root/B/A", "Root/B/A"), (copy.Find("A")?.Path, deep.Object.Path));

        // In a template, as spare cores build them, the groups are dormant from the start and the scene never sees them.
        int version = Scene.HierarchyVersion;
        var group = new SceneObject("Template").Transform.FindOrCreateChildTransform("Group/Part");
        Assert.Equal((false, version), (group.Object.IsLive, Scene.HierarchyVersion));
        Assert.True(deep.Object.ActiveInHierarchy);
    });

    [Fact]
    public void Validation_reports_every_faulty_object_in_order_and_counts_empty_meshes() => Stage.Run(stage =>
    {
        ValidationUtility.IValidatable[] content = [new Checked("first"), new Checked(null), new Checked("second")];
        // The first failure must not end the run, or the second fault would go unreported.
        Assert.False(ValidationUtility.RunValidationCatchMultiple(content));
        Assert.Collection(stage.TakeFaults(),
            line => Assert.StartsWith("Validation Exception: first", line),
            line => Assert.StartsWith("Validation Exception: second", line));
        Assert.True(ValidationUtility.RunValidationCatchMultiple([new Checked(null)]));

        // A renderer whose mesh is empty counts as missing one. The message closes with a list of
        // names, each followed by a comma, which is why it ends in "Awning, ".
        var model = new SceneObject("Stall", new SceneObject("Awning", new MeshRenderer { Mesh = new Mesh() }));
        var fault = Assert.Throws<ValidationException>(() => ValidationUtility.CheckMissingMeshes(model));
        Assert.Contains("Missing meshes: 1 on model: Stall", fault.Message);
        Assert.EndsWith("Awning, ", fault.Message);

        var leaf = model.Transform.GetChild(0);
        // A transform doesn't count as its own descendant.
        Assert.Equal((true, false), (ValidationUtility.IsTransformDescendant(model.Transform, leaf),
            ValidationUtility.IsTransformDescendant(model.Transform, model.Transform)));
    });

    [Fact]
    public void A_type_switch_matches_exact_classes_only()
    {
        // FormatException derives from Exception but isn't that exact class, so it gets the int
        // default, 0. A case for object is different and serves as the fallback.
        var kinds = new TypeSwitch<int>().Case<Exception>(_ => 1);
        Assert.Equal((1, 0), (kinds.Switch(new Exception()), kinds.Switch(new FormatException())));
        Assert.Equal(9, kinds.Case<object>(_ => 9).Switch(new FormatException()));
    }

    /// <summary>
    /// Passes when built with null and otherwise throws with the given text.
    /// </summary>
    private sealed class Checked(string? fault) : ValidationUtility.IValidatable
    {
        public void RunValidation()
        {
            if (fault is not null)
                throw new ValidationException(fault);
        }
    }

    private sealed class Echo : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so that the order of calls across objects can be checked in one
        /// list. Nothing here empties it, so another test using Echo would find these entries too.
        /// </summary>
        public static List<string> Heard { get; } = [];

        public void Hear(string word) => Heard.Add($"{Object.Name} {word}");
    }

    private sealed class Bell : Behaviour
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Called by its name as text, so a rename has to be carried into those strings. The
        /// argument is added to the count, which lets a total show which calls arrived.
        /// </summary>
        private void Ring(int times) => Rings += times;
    }
}
