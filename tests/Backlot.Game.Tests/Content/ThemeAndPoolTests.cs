/*
 * Exercises theme-ordered resource lookup, the asset pools built on it, and a few small loading
 * and drawing helpers. LoadThemes registers templates and replaces the shared ResMan.Instance, so
 * it must run before ProviderWith, which creates pool groups for s_Day and fills one pool. Tests
 * then take tokens, return them or change targets, and read the logged faults through
 * stage.TakeFaults. The order of themes in s_Day matters throughout, because a later theme
 * overrides an earlier one.
 */
namespace Backlot.Game.Tests;

public class ThemeAndPoolTests
{
    private const string kRock = "Rock.model.template";

    private static readonly Context s_Day = new("Core", "Day");

    [Fact]
    public void An_index_lists_its_folder_in_order_and_later_themes_win() => Stage.Run(stage =>
    {
        // The names are registered out of order and differ in case, and Corelike shares a prefix
        // with Core without being inside it. The index must therefore match whole folder names and
        // sort ordinally: B, a, b.
        LoadThemes("Core/b.template", "Core/B.template", "Core/a.template", "Corelike/x.template", "Day/a.template");
        Assert.True(ResMan.Instance.TryGetLoadedThemeFiles("Core", out string[]? files));
        Assert.Equal(["B.template", "a.template", "b.template"], files);
        // Both themes hold a.template. Day comes after Core in the context, so its copy is the one
        // returned.
        Assert.Equal("Day/a.template", ResMan.Instance.LoadObjectWithContext<SceneObject>(s_Day, "a.template")?.Name);

        // Night has no loaded index, yet the lookup still finds Core's copy and logs one fault
        // rather than failing.
        Assert.NotNull(ResMan.Instance.LoadObjectWithContext<SceneObject>(new Context("Core", "Night"), "b.template"));
        Assert.Contains("Night has not been loaded", Assert.Single(stage.TakeFaults()));
        Assert.StartsWith("Expected type:",
            Assert.ThrowsAny<Exception>(() => ResMan.Instance.LoadObjectWithTheme<Mesh>("Day", "a.template")).Message);
        Assert.ThrowsAny<Exception>(() => ResMan.Instance.LoadThemeIndex("Night"));
    });

    /// <summary>
    /// The text mixes \r\n, \r and \n as line ends, and its third line says 1 although two names
    /// follow. Parse must return both names. A throw and a wrong list both count as not loading,
    /// since the inner assertion runs inside Record.Exception.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("-1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    public void An_index_is_read_by_its_version_whatever_its_count_says(string version, bool loads) =>
        Assert.Equal(loads, Record.Exception(
            () => Assert.Equal(["a", "b"], ResourceMan.ThemeData.Parse(version + "\r\nhash\r1\na\nb").files)) is null);

    [Fact]
    public void A_pool_deals_every_variation_and_says_no_when_it_runs_out() => Stage.Run(stage =>
    {
        // Variations 1, 2 and 4 leave a gap at 3. Rock.4 is registered but is not among the names
        // expected below, and neither is Core's plain Rock.
        LoadThemes("Core/" + kRock, "Day/Rock.1.model.template", "Day/Rock.2.model.template", "Day/Rock.4.model.template");
        var provider = ProviderWith(kRock, instances: 8);

        List<AssetToken> taken = [];
        // Asking by a variation's name draws on the pool of the base path, so this loop drains all
        // 8 instances that were requested for kRock.
        while (provider.TryTakeAsset("Rock.2.model.template", s_Day, out var token))
            taken.Add(token);
        Assert.Equal(8, taken.Count);
        Assert.All(taken, token => Assert.False(token.assetSceneObject.ActiveSelf));
        // A token's name starts with its template path, followed by a space, so the first word
        // tells which variation was dealt.
        string[] names = [.. taken.Select(token => token.name.Split(' ')[0])];
        Assert.Equal(["Day/Rock.1.model.template", "Day/Rock.2.model.template"], names.Distinct().Order());
        // Pairs each name with its successor. With two variations in play, no equal neighbours
        // means that they strictly alternate.
        Assert.DoesNotContain(names.Zip(names.Skip(1)), pair => pair.First == pair.Second);

        // The two failures are told apart by their faults: a pool that exists but is empty, and a
        // path for which no pool was made.
        provider.TakeAsset(kRock, s_Day, out _);
        provider.TakeAsset("Tree.model.template", s_Day, out _);
        Assert.Collection(
            stage.TakeFaults(), line => Assert.Contains("exhausted", line), line => Assert.Contains("to be built", line));
        taken[3].Return();
        Assert.True(provider.TryTakeAsset(kRock, s_Day, out var again) && again == taken[3]);
    });

    [Fact]
    public void A_pool_that_cannot_shrink_waits_for_frames_and_is_removed_once_it_can() => Stage.Run(stage =>
    {
        LoadThemes("Core/" + kRock, "Core/Rock.1.model.template");
        var provider = ProviderWith(kRock, instances: 2);
        Assert.True(provider.GetAssetPool(kRock, s_Day, out var pool, out _));
        var token = pool.Take();
        // One token is still out when the targets are reset, so the pool cannot shrink fully until
        // that token comes back.
        provider.ResetAllTargetInstances();

        pool.UpdateInstanceCountImmediately();
        Assert.Single(stage.TakeFaults());
        var update =
            provider.StartRoutine(provider.UpdatePoolInstanceCounts(TrackAssetPoolGroup.kUpdateTypeAll, YieldTimer.NeverYield));
        // Three faults fit one attempt when the routine starts and one in each of the two frames.
        stage.Frames(2);
        Assert.Equal(3, stage.TakeFaults().Count);

        token.Return();
        stage.Frames(2);
        Assert.True(update.IsDone);
        // Once the token is back the pool is removed altogether. Looking it up by the variation's
        // name finds nothing either, and the token has lost its object.
        Assert.False(provider.GetAssetPool("Rock.1.model.template", s_Day, out _, out _));
        Assert.False(token.HasSceneObject);
    });

    [Fact]
    public void A_pool_update_shares_its_progress_out_by_path_variations_included() => Stage.Run(_ =>
    {
        LoadThemes("Core/" + kRock, "Core/Rock.1.model.template");
        var provider = ProviderWith(kRock, instances: 0);
        Assert.True(provider.TryGetAssetPoolGroup("Core", out var group));
        // The target is raised after the provider was filled with 0 instances, so that the update
        // below has something to build.
        group.GetAssetPool(kRock).targetInstanceCount = 2;

        List<float> reports = [];
        var update = group.UpdateInstanceCounts(TrackAssetPoolGroup.UpdateType.Add, YieldTimer.NeverYield, reports.Add);
        while (update.MoveNext()) { }
        // Two paths, the base and its variation, take half of the progress each. One of two
        // instances built gives 1/2 * 1/2 = 0.25. No closing 1 is reported.
        Assert.Equal([0f, 0.25f], reports);
    });

    [Fact]
    public void An_exhausted_pool_tells_of_instances_that_were_destroyed() => Stage.Run(stage =>
    {
        var pool = new AssetPool(new SceneObject("Rock"), 1, null);
        pool.UpdateInstanceCountImmediately();
        // The instance is destroyed while taken and is never returned, so the next Take has
        // nothing to hand out and must count it in its message.
        pool.Take().assetSceneObject.DestroyNow();
        Assert.Contains("1 Assets are being destroyed", Assert.Throws<InvalidOperationException>(pool.Take).Message);
        Assert.Single(stage.TakeFaults());
    });

    /// <summary>
    /// Rock.2 counts towards Rock, so own holds 2 + 1 = 3, and the empty path adds nothing. Merging
    /// takes max(3, 2) = 3 for Rock and adopts Tree's 5.
    /// </summary>
    [Fact]
    public void Requirements_add_up_by_base_path_and_merge_by_maximum()
    {
        AssetRequirementDictionary own = new(), other = new();
        own.Add("Rock.2.model.template", 2);
        own.Add(kRock);
        own.Add("");
        other.Add(kRock, 2);
        other.Add("Tree.model.template", 5);
        own.MergeMaximumValues(other);
        Assert.Equal(new Dictionary<string, int> { [kRock] = 3, ["Tree.model.template"] = 5 }, own.AssetCounts);
    }

    [Fact]
    public void Small_helpers_load_under_their_root_count_their_users_and_paint_the_sky() => Stage.Run(_ =>
    {
        Resources.Register("Views/Track/A.template", () => new SceneObject("A"));
        Resources.Register("Track/A.template", () => new SceneObject("Plain A"));
        // A root works with or without its closing slash, and an empty root leaves the path as it
        // is.
        Assert.Equal(["A", "A", "Plain A"], new[] { "Views", "Views/", "" }.Select(root =>
            (new ResourceAdapterCustomRoot(root).Load("Track/A", typeof(SceneObject)) as SceneObject)?.Name));
        Assert.All(["Views\\", "/Views"], root => Assert.Throws<ArgumentException>(() => new ResourceAdapterCustomRoot(root)));

        // Follows the user count of one path: two loads make 2, an unload 1, a load 2, and two
        // unloads 0. The instance is shared until the count reaches 0, after which a load builds a
        // new one. Unloading an unknown path changes nothing.
        var manager = Scene.Create("Resources").Add<ResourcesManager>();
        var first = manager.LoadResource<SceneObject>("Track/A");
        Assert.Same(first, manager.LoadResource<SceneObject>("Track/A"));
        manager.UnloadResource("Track/A");
        manager.UnloadResource("Nothing/Here");
        Assert.Same(first, manager.LoadResource<SceneObject>("Track/A"));
        manager.UnloadResource("Track/A");
        manager.UnloadResource("Track/A");
        Assert.NotSame(first, manager.LoadResource<SceneObject>("Track/A"));

        var sky = Scene.Create("Sky").Add(new SkyQuad
        {
            material = new Material(),
            gradient = new Gradient((0, Colour.Red), (1, Colour.Blue)),
            verticalSteps = 32,
        });
        var mesh = sky.Object.Require<MeshRenderer>().Mesh!;
        // 32 steps need 33 rows of two vertices, which is 66, and 32 quads of two triangles, which
        // is 32 * 6 = 192 indices.
        Assert.Equal((66, 192), (mesh.VertexCount, mesh.Triangles.Length));
        Assert.Equal((Colour.Red, Colour.Blue), (mesh.Colours[0], mesh.Colours[^1]));
    });

    /// <summary>
    /// Registers every file but loads indexes for the themes of s_Day alone, so a theme such as
    /// Night stays unloaded. Files must be registered before the indexes are made from them, and
    /// the new ResMan drops themes loaded earlier.
    /// </summary>
    private static void LoadThemes(params string[] files)
    {
        foreach (string file in files)
            Resources.Register(file, () => new SceneObject(file));
        ResMan.Instance = new ResMan();
        foreach (string theme in s_Day.themeOrder)
        {
            ResourceMan.RegisterIndex(theme);
            ResMan.Instance.LoadThemeIndex(theme);
        }
    }

    private static PooledAssetProvider ProviderWith(string path, int instances)
    {
        var provider = Scene.Create("Pools").Add<PooledAssetProvider>();
        provider.CreatePoolGroupsForContext(s_Day);
        provider.AddAssetPoolImmediately(s_Day, path)?.targetInstanceCount = instances;
        // This call does the filling as well as the checking. With a timer that never yields, the
        // whole update completes inside the first MoveNext, which then returns false.
        Assert.False(provider.UpdatePoolInstanceCounts(TrackAssetPoolGroup.UpdateType.Add, YieldTimer.NeverYield).MoveNext());
        return provider;
    }
}
