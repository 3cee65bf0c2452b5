/*
 * Tests how AssetBundleManager finds, downloads, caches, queues and unloads bundles, and how
 * DatabasePlayerView puts separated assets back into their templates. Most tests list bundles on a
 * BundleServer, start it to get a manager, ask for something and let stage frames pass until the
 * answer is in; a few load from a packed local folder instead. Fetch reduces a load to its text or
 * null, Cap builds the model used for round trips, and WithEntry plants a chosen entry inside a
 * packed bundle.
 */
using System.IO.Compression;
using Backlot.Authoring;
using static Backlot.Game.AssetBundleManager;

namespace Backlot.Game.Tests;

public class BundleTests
{
    [Fact]
    public void A_bundle_comes_with_its_dependency_and_from_the_cache_the_second_time() => Stage.Run(stage =>
    {
        var server = new BundleServer().With("kit/hat", "shared").With("shared");
        var manager = server.Start(stage);
        // Asked for with capitals but served in lower case, so the manager has to fold the name
        // before it looks it up.
        Assert.Equal("I am kit/hat", Fetch(stage, "Kit/Hat"));
        Assert.Equal(LoadedState.InMemory, manager.GetLoadedState("shared"));

        manager.UnloadAssetBundle("kit/hat");
        // Unloading the hat also releases shared, which was in memory only as its dependency. Both
        // stay on disk.
        Assert.Equal([LoadedState.Cached, LoadedState.Cached], new[] { "kit/hat", "shared" }.Select(manager.GetLoadedState));
        Assert.Equal("I am kit/hat", Fetch(stage, "kit/hat"));
        // Two requests for two fetches of the hat: the second came from the cache. They are sorted
        // because the order of a bundle and its dependency doesn't matter here.
        Assert.Equal(["kit/hat", "shared"], server.Requests.Order());
    });

    [Fact]
    public void A_faulty_bundle_or_name_is_an_ordinary_error_and_leaves_nothing_in_the_cache() => Stage.Run(stage =>
    {
        // Each bundle fails in its own way. The cut one arrives at half length. The damaged one
        // arrives complete and matches its hash, but has lost its last 30 bytes, where a zip keeps
        // the record that leads to its entries. The escaping one names a path outside its folder,
        // the coded one puts a component of the game's own into a scene tree, and the needy one
        // depends on a bundle the server doesn't have.
        var server = new BundleServer { CutOff = { "cut" } }
            .With("cut").With("damaged", BundleServer.TextBundle("damaged")[..^30]).With("needy", "missing")
            .With("escaping", WithEntry(BundleServer.TextBundle("escaping"), "../outside.txt", "x"))
            .With("coded", WithEntry(AssetBundle.Pack([new SceneObject("Note")]), "0.tree", """
                {"name":"Note","tag":"","layer":0,"active":true,"position":{},"rotation":{},"scale":{},"children":[],
                 "components":[{"type":"AssetBundleController","fields":{}}]}
                """));
        var manager = server.Start(stage);
        // Names that climb out of the folder, start at the root or hold characters with a meaning
        // in paths or URLs, the last of them in percent-encoded form.
        string[] unsafeNames = ["../up", "a/../../up", "/root", "a\\b", "file:x", "a?b", "a#b", "%2e%2e/up"];
        foreach (string name in unsafeNames.Concat(["cut", "damaged", "escaping", "coded", "missing"]))
        {
            Assert.Null(Fetch(stage, name));
            Assert.NotNull(manager.GetDownloadError(name));
        }

        // None of the names in unsafeNames may reach the server, and a failed bundle is asked for
        // just once.
        Assert.Equal(["cut", "damaged", "escaping", "coded", "missing"], server.Requests);
        // Checked before needy is fetched, since that bundle's own bytes are good and only its
        // dependency fails.
        Assert.False(Directory.Exists(Path.Combine(Application.DataFolder, "bundles")));
        Assert.Null(Fetch(stage, "needy"));
        stage.TakeFaults();

        server.CutOff.Clear();
        // With the whole body on offer the same name loads, so an earlier failure must not be held
        // against it.
        Assert.Equal("I am cut", Fetch(stage, "cut"));
    });

    [Fact]
    public void A_cycle_of_dependencies_loads() => Stage.Run(stage =>
    {
        // The two need each other and b also lists itself, so following dependencies without
        // noting those already seen would never end.
        new BundleServer().With("a", "b").With("b", "a", "b").Start(stage);
        Assert.Equal("I am a", Fetch(stage, "a"));
    });

    [Fact]
    public void Cancelling_a_queue_strands_no_request_on_another() => Stage.Run(stage =>
    {
        var manager = new BundleServer().With("shared").With("hat", "felt").With("felt").Start(stage);
        List<string> arrived = [];
        // The first two requests share one bundle across two queues. Cancelling queue 0 must
        // silence its own callback yet leave the download to queue 3.
        Request("shared", 0, "cancelled");
        Request("shared", 3, "sharer");
        Request("hat", 4, "hat");
        manager.CancelAllInQueue(0);
        // Queue 1 holds nothing, and cancelling it must disturb none of the others.
        manager.CancelAllInQueue(1);
        // The hat ahead of it in queue 4 already brings felt along as a dependency; this direct
        // request must still get its own answer.
        Request("felt", 4, "behind the hat");

        // Three answers for four requests. A failed load would show as "failed" in the list, and
        // the cancelled one must not show at all.
        stage.Until(() => arrived.Count == 3);
        Assert.Equal(["behind the hat", "hat", "sharer"], arrived.Order());

        void Request(string bundle, int queue, string label) =>
            manager.LoadAssetBundle(bundle, queue, result => arrived.Add(result.loadedBundle is null ? "failed" : label));
    });

    [Fact]
    public void A_completion_may_throw_or_cancel_and_refill_its_own_queue() => Stage.Run(stage =>
    {
        var manager = new BundleServer().Start(stage);
        List<int> order = [];
        // With no bundle or asset named there is nothing to download, so these requests only
        // exercise the queue. The exception must be reported as one fault and must not stop the
        // completions behind it.
        manager.LoadAssetAsync(null, null, null, 1, _ => throw new InvalidOperationException());
        manager.LoadAssetAsync(null, null, null, 1, _ =>
        {
            // Runs while the queue is handling this very request. It drops the request for 0 made
            // below, and the three added next must survive and finish in order.
            manager.CancelAllInQueue(1);
            foreach (int number in new[] { 1, 2, 3 })
                manager.LoadAssetAsync(null, null, null, 1, _ => order.Add(number));
        });
        manager.LoadAssetAsync(null, null, null, 1, _ => order.Add(0));

        stage.Frames(6);
        Assert.Equal([1, 2, 3], order);
        Assert.StartsWith("An exception was caught", Assert.Single(stage.TakeFaults()));
    });

    [Fact]
    public void Shipped_bundles_bring_back_what_was_authored_to_a_request_made_before_the_manifest() => Stage.Run(stage =>
    {
        Bundles.Add("Tumo/Hats/Cap", () => [Cap()]);
        using var folder = new TempFolder();
        // The space, '#' and '%' have a meaning of their own in URLs, so a path turned into one
        // without escaping would lead somewhere else.
        Bundles.Pack(folder["odd #1 50%"]);
        var manager = new AssetBundleManager { AssetDatabase = Bundles.Database(), LocalFolder = folder["odd #1 50%"] };
        Scene.Create("Bundles", manager, new AssetBundleController { m_LocalManifest = true });

        SceneObject[] loaded = [];
        // The manifest isn't loaded yet, so there is no operation to return. The request is kept,
        // and its operation arrives with the callback.
        Assert.Null(manager.LoadAllAssetsAsync("tumo/hats/cap", typeof(SceneObject), 1,
            result => loaded = ((AssetBundleLoadAssetsOperation)result.operation).GetAssets<SceneObject>()));
        stage.Frames(4);

        var cap = Assert.Single(loaded).Clone();
        var skin = cap.Require<SkinnedMeshRenderer>();
        // The bone has to be the Head inside the clone, not the one in the template it was copied
        // from.
        Assert.Same(cap.Transform.Find("Head"), Assert.Single(skin.Bones));
        Assert.Equal((Vector3.Up, 8), (skin.Bones[0].LocalPosition, cap.Layer));
        Assert.Equal(Cap().Require<MeshRenderer>().Mesh?.Vertices, skin.Mesh?.Vertices);
        Assert.Equal((Blend.Alpha, 2, Colour.Red),
            (skin.Material?.Blend, skin.Material?.GetFloat("Shine"), skin.Material?.Texture?.GetPixel(0, 0)));
        // Packing equal content twice must give equal bytes, and so an equal hash.
        Assert.Equal(AssetBundle.Pack([Cap()]), AssetBundle.Pack([Cap()]));
    });

    [Fact]
    public void A_separated_template_gets_its_mesh_back_from_the_bundle_once() => Stage.Run(stage =>
    {
        // The index ties the database's name CapMesh to the asset called packed inside the bundle.
        var index = new TextAsset(new BundleIndex([new("CapMesh", "packed")]).ToJson()) { Name = "AssetSeparatorBundleIndex" };
        var packed = StageProps.Triangle("packed");
        new BundleServer().With("hats", AssetBundle.Pack([index, packed])).Start(stage);
        // The template has a renderer without a mesh on Peak and no Brim at all, while the
        // database asks for the mesh on both. That accounts for the fault expected at the end.
        Resources.Register("hats/Cap.template", () => new SceneObject("Cap", new SceneObject("Peak", new MeshRenderer())));
        Resources.Register("hats/AssetSeparatorDatabase.asset", () => new AssetSeparatorDatabase
        {
            m_ResourceFiles = [new("Cap", ResourceFile.eFlags.IsSceneObject)],
            m_BundledAssetList = ["CapMesh"],
            m_MeshDatabase = new([new("Cap", [new(0, "Peak"), new(0, "Brim")], [])], [new("CapMesh")]),
        });

        var view = Assert.IsType<DatabasePlayerView>(DatabasePlayerView.CreateAndInitialise("hats"));
        view.StartRoutine(view.LoadAssetsFromBundle("hats", 0, 2, null));
        stage.Until(() => view.BundleAssetState == DatabasePlayerView.eBundleAssetState.Loaded);
        // The template is asked for in both ways before the first has finished; both must end up
        // with the same object.
        var request = view.LoadAsync("Cap", typeof(SceneObject));
        var cap = Assert.IsType<SceneObject>(view.Load("Cap", typeof(SceneObject)));
        stage.Until(() => request.IsDone);

        Assert.Same(cap, request.Asset);
        var mesh = cap.GetInChildren<MeshRenderer>()?.Mesh;
        Assert.Equal("packed", mesh?.Name);
        Assert.Equal(packed.Colours, mesh?.Colours);
        Assert.Equal(packed.Uvs, mesh?.Uvs);
        Assert.Equal([.. packed.Normals, .. packed.Vertices], [.. mesh?.Normals ?? [], .. mesh?.Vertices ?? []]);
        Assert.Equal(packed.Glows, mesh?.Glows);
        // A single fault for the missing Brim although Cap was loaded twice, so the meshes were
        // put back only once.
        Assert.Equal(["[MeshCombine] Expected transform Brim to exist in template: Cap"], stage.TakeFaults());
    });

    [Fact]
    public void A_separated_template_gets_its_clip_back_and_it_moves_as_it_was_authored() => Stage.Run(stage =>
    {
        var bob = new KeyedMotion(Interpolation.Linear, (0, Vector3.Zero), (2, Vector3.Up));
        // The track drives the scale of Peak, from zero to Up over the clip's two seconds.
        var clip = new AnimationClip("Bob", 2, new ClipTrack("Peak", PoseChannel.Scale, bob, true)) { Wrap = WrapMode.Loop };
        var index = new TextAsset(new BundleIndex([new("BobClip", "Bob")]).ToJson()) { Name = "AssetSeparatorBundleIndex" };
        new BundleServer().With("hats", AssetBundle.Pack([index, clip])).Start(stage);
        Resources.Register("hats/Cap.template", () => new SceneObject("Cap", new SceneObject("Body", new Animation())));
        var view = Scene.Create("View").Add<DatabasePlayerView>();
        view.Initialise("hats", new AssetSeparatorDatabase
        {
            m_ResourceFiles = [new("Cap", ResourceFile.eFlags.IsSceneObject)],
            m_BundledAssetList = ["BobClip"],
            m_AnimDatabase = new([new("Cap", [new("Body", 0, [0])])], [new("BobClip")]),
        }, debugLogging: false);

        view.StartRoutine(view.LoadAssetsFromBundle("hats", 0, -1, null));
        stage.Until(() => view.BundleAssetState == DatabasePlayerView.eBundleAssetState.Loaded);
        var cap = Assert.IsType<SceneObject>(view.Load("Cap", typeof(SceneObject)));

        var loaded = Assert.IsType<AnimationClip>(cap.GetComponentOfChild<Animation>("Body")?.Clip);
        var track = Assert.Single(loaded.Tracks);
        Assert.Equal(("Bob", 2, WrapMode.Loop), (loaded.Name, loaded.Length, loaded.Wrap));
        // The loaded motion is compared by what it does, not as an object, so bob is swapped in
        // for the comparison of the other fields. A linear move over 2 seconds is a quarter done
        // at 0.5, hence Up / 4.
        Assert.Equal((clip.Tracks[0], Vector3.Up / 4), (track with { Motion = bob }, track.Motion.Evaluate(0.5f)));
    });

    [Fact]
    public void A_bare_name_loads_the_preferred_variant_and_the_overall_progress_reaches_the_end() => Stage.Run(stage =>
    {
        var manager = new BundleServer().With("kit.home").With("kit.away").With("boots").Start(stage);
        manager.AssetBundleManifestObject?.BundlesWithVariants = ["kit.home", "kit.away"];
        // With no active variants set, the first one listed is taken.
        Assert.Equal("kit.home", manager.RemapVariantName("kit"));
        // No bundle has the variant "third", so the choice must pass on to "away".
        manager.ActiveVariants = ["third", "away"];

        manager.LoadAssetBundle("boots", 0);
        manager.StartLoadingWatcher();
        Assert.Equal("I am kit.away", Fetch(stage, "kit"));
        // The boots, requested before the watcher started, and the kit must both be counted as
        // finished.
        Assert.Equal(1, manager.GetLoadingProgress());
    });

    [Fact]
    public void A_scene_in_a_bundle_is_held_back_until_it_is_allowed_and_then_joins_the_open_one() => Stage.Run(stage =>
    {
        var manager = new BundleServer().With("arena", AssetBundle.Pack([Cap()])).Start(stage);
        var load = Assert.IsType<AssetBundleLoadLevelOperation>(manager.LoadLevelAsync("arena", "Cap", isAdditive: true));
        load.AllowSceneActivation = false;
        // The bundle is in memory and three more frames have passed, so only the missing
        // permission can be holding the scene back.
        stage.Until(() => manager.GetLoadedState("arena") == LoadedState.InMemory).Frames(3);
        Assert.Null(Scene.Find<SkinnedMeshRenderer>());

        load.AllowSceneActivation = true;
        stage.Until(() => load.IsDone);
        Assert.NotNull(Scene.Find<SkinnedMeshRenderer>());
    });

    [Fact]
    public void A_manifest_bundle_needs_an_idle_queue_and_is_never_cached() => Stage.Run(stage =>
    {
        var manager = new BundleServer().With("index").Start(stage);
        LoadAssetBundleOperationFull first = new("index", null), second = new("index", null);
        // Both go into queue 0 as manifest loads. The first occupies it, so the second is turned
        // away with a fault and never finishes.
        foreach (var operation in new[] { first, second })
            manager.AddAssetBundleOperationToQueue(operation, "index", isLoadingAssetBundleManifest: true, false, 0);
        stage.Until(() => first.IsDone).Frames(3);

        Assert.Equal((true, false), (first.GetLoadedAssetBundle() is not null, second.IsDone));
        Assert.Contains("no queues available", Assert.Single(stage.TakeFaults()));
        Assert.False(Directory.Exists(Path.Combine(Application.DataFolder, "bundles")));
    });

    [Fact]
    public void The_shipped_manifest_stands_in_for_a_server_that_cannot_be_reached() => Stage.Run(stage =>
    {
        using var folder = new TempFolder();
        Bundles.Add("flags", () => [new TextAsset("") { Name = "Note" }]);
        Bundles.Pack(folder.Path);
        // Nothing is expected to listen on this port, so the manager has to fall back on the
        // manifest packed into its local folder.
        Resources.Register("AssetBundleServerURL.txt", () => new TextAsset("http://127.0.0.1:1"));
        var manager = new AssetBundleManager { AssetDatabase = Bundles.Database(), LocalFolder = folder.Path };
        Scene.Create("Bundles", manager, new AssetBundleController());

        Assert.NotNull(Fetch(stage, "flags"));
        Assert.Equal(ManifestLoadSteps.StreamingAssets, manager.ManifestLoadStep);
    });

    /// <summary>
    /// Builds a new model at each call, so a test can compare what it loaded with a fresh copy.
    /// Head serves both as the bone and as a child, which keeps the bone inside the tree being
    /// packed.
    /// </summary>
    private static SceneObject Cap()
    {
        var head = new SceneObject("Head") { At = Vector3.Up };
        var material = new Material
        {
            Blend = Blend.Alpha,
            Texture = Texture.Paint("Cloth", 1, 2, (_, v) => v < 0.5f ? Colour.Red : Colour.Blue)
        };
        material.SetFloat("Shine", 2);
        var mesh = new Mesh
        {
            Vertices = [Vector3.Up, Vector3.Right, Vector3.Back],
            Triangles = [0, 1, 2],
            BindPoses = [Matrix.Identity]
        };
        return new SceneObject(
            "Cap", new SkinnedMeshRenderer { Mesh = mesh, Material = material, Bones = [head.Transform] }, head)
        { Layer = 8 };
    }

    /// <summary>The text in the bundle, or none when the load fails.</summary>
    private static string? Fetch(Stage stage, string bundle)
    {
        AssetBundleLoadedArgs? result = null;
        var operation = AssetBundleManager.Instance.LoadAssetAsync(bundle, "note", typeof(TextAsset), 0, args => result = args);
        stage.Until(() => result is not null);
        // A bundle that arrives but gives no text still yields a string, so null stands only for a
        // failed load.
        return result?.loadedBundle is null ? null : operation?.GetAsset<TextAsset>()?.Text ?? "";
    }

    private static byte[] WithEntry(byte[] bundle, string name, string text)
    {
        // Starts empty and is then written to, because a MemoryStream built around an array can't
        // grow, and updating the zip may make it longer.
        var file = new MemoryStream();
        file.Write(bundle);
        using (var zip = new ZipArchive(file, ZipArchiveMode.Update))
        {
            // A zip may hold two entries of the same name, so an existing one has to go first; a
            // name not yet there is simply added.
            zip.GetEntry(name)?.Delete();
            using var writer = new StreamWriter(zip.CreateEntry(name).Open());
            writer.Write(text);
        }

        // Read only after the block has ended, since the archive writes its changes when it is
        // disposed. ToArray still works on the stream the archive has closed.
        return file.ToArray();
    }
}
