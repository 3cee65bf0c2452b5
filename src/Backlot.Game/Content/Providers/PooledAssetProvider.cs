/*
 * Builds pools of track models by theme and lends instances from them. Groups must exist first,
 * through CreatePoolGroup or CreatePoolGroupsForContext. AddAssetPool then picks a theme and has
 * LoadPool load the templates and register a pool; the caller sets the pool's target and runs
 * UpdatePoolInstanceCounts to build instances. TryTakeAsset and TakeAsset find the pool through
 * GetAssetPool. The loading and building routines share a YieldTimer with their caller to spread
 * the work over frames.
 */
namespace Backlot.Game;

/// <summary>Lends the track its models from pools, which are kept in one group for each theme.</summary>
public sealed partial class PooledAssetProvider : Behaviour, IThemedAssetProvider
{
    private const int kMaxVariations = 10;

    /// <summary>Makes new pools start at one instance and grow on demand.</summary>
    public bool debugAutoGrowAssetPools;

    private readonly Dictionary<string, TrackAssetPoolGroup> themedPools = [];

    public int themedPoolCount => themedPools.Count;

    public TrackAssetPoolGroup CreatePoolGroup(string theme)
    {
        // The flag is copied here, so changing it later affects only groups made afterwards.
        var group = new TrackAssetPoolGroup { debugAutoGrowAssetPools = debugAutoGrowAssetPools };
        themedPools.Add(theme, group);
        Transform.FindOrCreateChildTransform("PoolGroup:" + theme).Object.Add(group);
        return group;
    }

    public void CreatePoolGroupsForContext(Context context)
    {
        // The filter runs as the loop advances, so a theme listed twice still gets one group.
        foreach (string theme in context.themeOrder.Where(theme => !themedPools.ContainsKey(theme)))
            CreatePoolGroup(theme);
    }

    public bool TryGetAssetPoolGroup(string theme, [NotNullWhen(true)] out TrackAssetPoolGroup? group) =>
        themedPools.TryGetValue(theme, out group);

    public Dictionary<string, TrackAssetPoolGroup>.Enumerator GetThemedPoolEnumerator() => themedPools.GetEnumerator();

    public TrackAssetPoolGroup[] GetThemedPoolGroups() => [.. themedPools.Values];

    public void ResetAllTargetInstances()
    {
        foreach (var group in themedPools.Values)
            group.ResetAllTargetInstances();
    }

    /// <summary>Finds or makes the (empty) pool of an asset and its variations; none when no theme has the asset.</summary>
    public IEnumerator AddAssetPool(Context context, string assetPath, YieldTimer timer, Action<AssetPool?>? onComplete)
    {
        TrackSystemHelper.RemoveAssetPathVariation(assetPath, out string basePath);
        TrackSystemHelper.SetAssetPathVariation(assetPath, 1, out string firstVariation);
        // The last theme wins, as in GetAssetPool. The first variation is tried too, because an
        // asset may exist only as numbered variations.
        string? theme = context.themeOrder.LastOrDefault(
            name => ResMan.Instance.HasFile(name, basePath) || ResMan.Instance.HasFile(name, firstVariation));
        if (theme is not null && !themedPools[theme].HasAssetPool(basePath))
        {
            foreach (object? wait in LoadPool(theme, basePath, timer))
                yield return wait;
        }

        onComplete?.Invoke(theme is null ? null : themedPools[theme].GetAssetPool(basePath));
    }

    public AssetPool? AddAssetPoolImmediately(Context context, string assetPath)
    {
        AssetPool? result = null;
        var routine = AddAssetPool(context, assetPath, YieldTimer.NeverYield, pool => result = pool);
        // Runs the routine to its end within this call, ignoring its yields; the callback fills in
        // the result, which stays null if no theme has the asset.
        while (routine.MoveNext()) { }
        return result;
    }

    public IEnumerator UpdatePoolInstanceCounts(
        TrackAssetPoolGroup.UpdateType type, YieldTimer timer, Action<float>? onProgress = null) =>
        SlicedWork.ForEach(
            GetThemedPoolGroups(), (group, report) => group.UpdateInstanceCounts(type, timer, report), timer, onProgress);

    public bool TryTakeAsset(string? assetPath, Context? context, [NotNullWhen(true)] out AssetToken? token)
    {
        token = null;
        // Only the first pool found is tried: if it is exhausted, the asset's pool in an earlier
        // theme is not used instead. A theme without a group can still make this throw.
        return GetAssetPool(assetPath, context, out var pool, out _) && pool.TryTake(out token);
    }

    public void TakeAsset(string? assetPath, Context? context, out AssetToken? token)
    {
        if (TryTakeAsset(assetPath, context, out token))
            return;
        if (string.IsNullOrEmpty(assetPath))
            Log.Error("[TrackBuilder] ThemePoolGroup.Take: Expected non-null AssetPath to Take");
        else if (!GetAssetPool(assetPath, context, out _, out _))
            Log.Error($"[TrackBuilder] ThemePoolGroup: Expected: {assetPath} to be built. context:{context}");
        else
        {
            Log.Error($"[TrackBuilder] ThemePoolGroup: Asset Pool exhausted for Asset:{assetPath} in context: {context}"
                + " You need to increase pool sizes, or check assets are being returned");
        }
    }

    public bool GetAssetPool(
        string? assetPath, Context? context, [NotNullWhen(true)] out AssetPool? pool, [NotNullWhen(true)] out string? theme)
    {
        (pool, theme) = (null, null);
        if (string.IsNullOrEmpty(assetPath) || context is null)
            return false;

        // For the themes A, B, the pool in B hides the one in A. A missing group for A therefore
        // throws only when B has no pool for the path.
        for (int i = context.count - 1; i >= 0; i--)
        {
            if (!themedPools.TryGetValue(context[i], out var group))
            {
                throw new InvalidOperationException($"Fatal error; Asset:{assetPath} requested of theme:{context} but this theme "
                    + "context doesn't exist in the built ThemePoolGroups:"
                    + string.Concat(themedPools.Keys.Select(name => name + ", ")));
            }

            if (!group.TryGetAssetPool(assetPath, out pool))
                continue;
            theme = context[i];
            return true;
        }

        return false;
    }

    private static IEnumerable<string> PathsOfVariations(string theme, string basePath) =>
        Enumerable.Range(1, kMaxVariations)
            .Select(number => TrackSystemHelper.SetAssetPathVariation(basePath, number, out string path) ? path : "")
            .TakeWhile(path => ResMan.Instance.HasFile(theme, path));

    private IEnumerable<object?> LoadPool(string theme, string basePath, YieldTimer timer)
    {
        string[] variations = [.. PathsOfVariations(theme, basePath)];
        string[] paths = ResMan.Instance.HasFile(theme, basePath) ? [basePath, .. variations] : variations;
        List<object> templates = [];
        List<float> loadTimes = [];
        foreach (string path in paths)
        {
            float start = Time.RealSinceStart;
            // A timer that is not realtime gets the asset loaded on the spot, wrapped as a request
            // so that the code below serves both cases.
            var request = timer.IsRealtime
                ? ResMan.Instance.LoadObjectWithThemeAsync(theme, path, typeof(object))
                : new InstantResourceRequest(ResMan.Instance.LoadObjectWithTheme<object>(theme, path));
            while (!request.IsDone)
            {
                // Marks the slice as used up before waiting, since the load can't be hurried by
                // staying in this frame.
                timer.ForceYield();
                yield return null;
                timer.ResumedFromYield();
            }

            templates.Add(request.Asset ?? throw new FileNotFoundException($"Asset:{path} in theme:{theme} did not load."));
            // Includes the frames spent waiting, so an asynchronous load can show more time than
            // the load itself took.
            loadTimes.Add(Time.RealSinceStart - start);
            if (!timer.ShouldYield)
                continue;
            yield return null;
            timer.ResumedFromYield();
        }

        // Another routine may have made the same pool while this one waited.
        var group = themedPools[theme];
        // The templates loaded here are then dropped and the caller gets the existing pool; adding
        // a second one would throw on the duplicate key.
        if (group.HasAssetPool(basePath))
            yield break;
        // The base path must be registered before its variations can be linked to it, and it is
        // the key even when only variations have files. The target of 0 means that an update with
        // Destroy removes the pool unless the target is raised first.
        group.AddAssetPool(new TrackAssetFactory(templates, loadTimes), basePath, 0);
        foreach (string variation in variations)
            group.AddAssetPoolMap(basePath, variation);
    }
}
