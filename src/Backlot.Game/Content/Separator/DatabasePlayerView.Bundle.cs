/*
 * Moves the bundle's separated assets in and out of m_LoadedAssets, from which the rest of the
 * class completes its templates. Loading reads the bundle's index, matches it with the database's
 * list, then runs the requests as a coroutine with a limit on how many are open. Unloading
 * destroys the completed templates and empties the dictionary. Loading throws unless that
 * dictionary is empty, so an earlier load has to be unloaded first.
 */
namespace Backlot.Game;

public sealed partial class DatabasePlayerView
{
    /// <summary>Where the bundle's assets are.</summary>
    public enum eBundleAssetState { Unloaded, Loading, Loaded, Unloading }

    public eBundleAssetState BundleAssetState { get; private set; }

    /// <summary>The manifest must be known. -1 concurrent loads means all at once.</summary>
    public IEnumerator LoadAssetsFromBundle(
        string bundleFullName, int queue, int concurrentAssetLoads, Action<float>? onProgress) =>
        LoadAssetsFromBundle(new AssetBundleResourceAdapter(bundleFullName, queue), concurrentAssetLoads, onProgress);

    /// <summary>
    /// As an iterator it does nothing until first advanced, so its exceptions reach whoever steps
    /// it, not the code that creates it.
    /// </summary>
    public IEnumerator LoadAssetsFromBundle(IResourceAdapter bundle, int concurrentAssetLoads, Action<float>? onProgress)
    {
        if (m_DebugLogging)
            Log.Info("[AssetSeparator] Loading assets for bundle: " + m_AssetBundleFullName);
        if (m_LoadedAssets.Count > 0)
            throw Fault("Error Expected previous assets to be cleared in AssetSeparator database:" + m_AssetBundleFullName);

        var indexRequest = Request(bundle, m_Database.m_BundleIndexPath, typeof(TextAsset));
        while (!indexRequest.IsDone)
            yield return null;
        var index = indexRequest.Asset as TextAsset
            ?? throw Fault("Expected to find BundleIndex in AssetBundle at: " + m_Database.m_BundleIndexPath);

        BundleAssetState = eBundleAssetState.Loading;
        var pending = ListedAssets(BundleIndex.FromJson(index.Text));
        List<LoadJob> active = [];
        do
        {
            // With a limit of 2 and five entries, two requests start and each later pass refills
            // the places that came free. The count never equals -1, so that opens all at once; the
            // limit mustn't be 0, which matches the empty list and starts nothing.
            while (active.Count != concurrentAssetLoads && pending.TryPop(out var entry))
                active.Add(new LoadJob(entry, Request(bundle, entry.m_BundlePath, typeof(object))));
            // Runs backwards because RemoveAt shifts only the later items, which have been visited
            // already.
            for (int i = active.Count - 1; i >= 0; i--)
            {
                if (TryFinish(active[i]))
                    active.RemoveAt(i);
            }

            // Assets missing from the index count as done from the start: with 10 listed, 1
            // missing, 5 pending and 4 active this reports 0.1. The last pass reports 1.
            int total = m_Database.m_BundledAssetList.Count;
            onProgress?.Invoke(total > 0 ? (float)(total - pending.Count - active.Count) / total : 1);

            int frame = Time.FrameCount;
            yield return null;
            if (m_DebugLogging && frame == Time.FrameCount)
            {
                Log.Error("[AssetSeparator] Expected yield to not return until next frame so when loading from asset bundles "
                    + $"they can get Update calls to load. But frame has not changed, FrameCount: {frame}");
            }
        }
        while (pending.Count + active.Count > 0);

        BundleAssetState = eBundleAssetState.Loaded;
    }

    /// <summary>Pauses for a frame after every so many instances or assets; never for 0 or less.</summary>
    public IEnumerator UnloadBundleAssets(int maxItemsPerYield)
    {
        if (BundleAssetState == eBundleAssetState.Loading)
        {
            Log.Error("[AssetSeparator] UnloadBundleAssets can't be done before loading task has finished");
            yield break;
        }

        BundleAssetState = eBundleAssetState.Unloading;
        // Instances go first, since they use meshes and clips from the assets; the assets
        // themselves are only dropped from the dictionary.
        foreach (object? pause in Release(m_TemplateInstances, DestroyEditorSafe, maxItemsPerYield)
            .Concat(Release(m_LoadedAssets, null, maxItemsPerYield)))
            yield return pause;
        BundleAssetState = eBundleAssetState.Unloaded;
    }

    // Without pauses, one step is the whole routine.
    protected override void OnDestroyed() => UnloadBundleAssets(0).MoveNext();

    /// <summary>
    /// Walks a copy, so the dictionary can change during a pause. With 7 items and 3 per yield it
    /// pauses after the third and the sixth; the count starts afresh for each dictionary.
    /// </summary>
    private static IEnumerable<object?> Release<T>(Dictionary<string, T> items, Action<T>? destroy, int maxItemsPerYield)
    {
        foreach (var (index, (path, item)) in items.ToArray().Index())
        {
            items.Remove(path);
            destroy?.Invoke(item);
            if (maxItemsPerYield > 0 && (index + 1) % maxItemsPerYield == 0)
                yield return null;
        }
    }

    private static InvalidOperationException Fault(string text) => new("[AssetSeparator] " + text);

    private static IResourceAdapterRequest Request(IResourceAdapter bundle, string path, Type type) =>
        bundle.LoadAsync(path, type) ?? throw Fault("Expected the bundle manifest to be known before loading: " + path);

    /// <summary>
    /// A path that the index lacks is logged and skipped. The stack makes the asset listed last
    /// load first.
    /// </summary>
    private Stack<AssetEntry> ListedAssets(BundleIndex index)
    {
        Stack<AssetEntry> entries = [];
        foreach (string path in m_Database.m_BundledAssetList)
        {
            if (index.ResourceBundlePathMap.TryGetValue(path, out var entry))
                entries.Push(entry);
            else
                Log.Error($"[AssetSeparator] Expected resource in bundle at path: {path} ");
        }

        return entries;
    }

    /// <summary>
    /// Stores the asset under its resource path, not its bundle path, because Load looks it up that
    /// way. A null asset is logged but still stored.
    /// </summary>
    private bool TryFinish(LoadJob job)
    {
        if (!job.Request.IsDone)
            return false;
        string path = job.AssetEntry.m_ResourcePath;
        if (!m_LoadedAssets.TryAdd(path, job.Request.Asset))
            throw Fault($"Error Did not expect duplicate resource. Bundle:{m_AssetBundleFullName} Asset:{path}");
        if (job.Request.Asset is null)
            Log.Error($"[AssetSeparator] Did not expect null asset. AssetBundle: {m_AssetBundleFullName} Asset: {path}");
        return true;
    }

    private sealed record LoadJob(AssetEntry AssetEntry, IResourceAdapterRequest Request);
}
