/*
 * Turns requests for bundles, assets and levels into operations on the download queues.
 * Asynchronous requests pass through WhenManifestIsKnown, which parks them until there is a
 * manifest, and then go to a replaceable static handler. The default handlers settle the bundle's
 * name with Resolve and queue a new operation with Enqueue. LoadAssetSync skips both the parking
 * and the queues, and so works only on bundles already in memory.
 */
using Completion = System.Action<Backlot.Game.AssetBundleLoadedArgs>;

namespace Backlot.Game;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Requests parked in order of arrival. Setting a manifest copies and clears this list before
    /// running them, so a request that parks itself again isn't lost.
    /// </summary>
    private readonly List<Action> m_loadAssetBacklog = [];

    public delegate object? AssetLoadSyncCallback(string bundleName, string assetName, Type type);

    /// <summary>
    /// A replacement should see that onComplete gets run: for a parked request the returned
    /// operation is dropped, and the completion is all the caller has.
    /// </summary>
    public delegate LoadAssetBundleOperation LoadBundleOperationCallback(string? bundleName, int queue, Completion? onComplete);

    public delegate AssetBundleLoadAssetOperation AssetLoadOperationCallback(
        string? bundleName, string? assetName, Type? type, int queue, Completion? onComplete);

    public delegate AssetBundleLoadAssetsOperation AllAssetsLoadOperationCallback(
        string bundleName, Type type, int queue, Completion? onComplete);

    // Every request is answered by one of these, which can be replaced; those left unset get their default at the start.
    public static AssetLoadSyncCallback? AssetLoadSyncFunc { get; set; }
    public static LoadBundleOperationCallback? LoadAssetBundleOperation { get; set; }
    public static AssetLoadOperationCallback? AssetLoadOperation { get; set; }
    public static AllAssetsLoadOperationCallback? AllAssetsLoadOperation { get; set; }
    public static Func<string, string, bool, AssetBundleLoadOperation>? LevelLoadOperation { get; set; }

    /// <summary>None when the request has been parked; the completion still runs later. Likewise the other requests.</summary>
    public LoadAssetBundleOperation? LoadAssetBundle(
        string? assetBundleName, int queue = kAnyQueue, Completion? onComplete = null) =>
        WhenManifestIsKnown(assetBundleName is null ? null : "Loading Bundle: " + assetBundleName,
            () => LoadAssetBundleOperation?.Invoke(assetBundleName, queue, onComplete));

    /// <summary>Without a bundle name, it just completes after everything that is ahead of it on the queue.</summary>
    public AssetBundleLoadAssetOperation? LoadAssetAsync(
        string? assetBundleName, string? assetName, Type? type, int queue = kAnyQueue, Completion? onComplete = null) =>
        WhenManifestIsKnown(assetBundleName is null ? null : $"Loading {assetName} from {assetBundleName} bundle",
            () => AssetLoadOperation?.Invoke(assetBundleName?.ToLowerInvariant(), assetName, type, queue, onComplete));

    /// <summary>
    /// The handler gets the bundle's name in lower case, while the log keeps the caller's spelling.
    /// </summary>
    public AssetBundleLoadAssetsOperation? LoadAllAssetsAsync(
        string assetBundleName, Type type, int queue = kAnyQueue, Completion? onComplete = null) =>
        WhenManifestIsKnown($"Loading all assets of type {type} from {assetBundleName} bundle",
            () => AllAssetsLoadOperation?.Invoke(assetBundleName.ToLowerInvariant(), type, queue, onComplete));

    public AssetBundleLoadOperation? LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive) =>
        WhenManifestIsKnown($"Loading {levelName} from {assetBundleName} bundle",
            () => LevelLoadOperation?.Invoke(assetBundleName.ToLowerInvariant(), levelName, isAdditive));

    /// <summary>The bundle and its dependencies must be loaded already.</summary>
    public object? LoadAssetSync(string assetBundleName, string assetName, Type type) =>
        AssetLoadSyncFunc?.Invoke(assetBundleName, assetName, type);

    public object? DefaultAssetLoadSyncFunc(string bundleName, string assetName, Type type)
    {
        string name = Resolve(bundleName);
        // The bundle comes back only if its recorded dependencies are loaded too. The error stays
        // null when one is merely absent rather than failed.
        if (GetLoadedAssetBundle(name, out string? error) is { } bundle)
            return bundle.m_AssetBundle.Load(assetName, type);
        Log(LogType.Error, "Expected bundle and dependencies to be loaded before calling LoadAssetSync. "
            + $"Bundle:{name} Asset:{assetName} (Error:{error})");
        return null;
    }

    public LoadAssetBundleOperation DefaultLoadAssetBundleOperation(string? bundleName, int queue, Completion? onComplete) =>
        Enqueue(new LoadAssetBundleOperationFull(Resolve(bundleName), onComplete), queue);

    public AssetBundleLoadAssetOperation DefaultAssetLoadOperation(
        string? bundleName, string? assetName, Type? type, int queue, Completion? onComplete) =>
        Enqueue(
            new AssetBundleLoadAssetOperationFull(Resolve(bundleName)?.ToLowerInvariant(), assetName, type, onComplete), queue);

    public AssetBundleLoadAssetsOperation DefaultAllAssetsLoadOperation(
        string bundleName, Type type, int queue, Completion? onComplete) =>
        Enqueue(new AssetBundleLoadAllAssetsOperationFull(Resolve(bundleName).ToLowerInvariant(), type, onComplete), queue);

    /// <summary>
    /// The level goes to the next queue in turn: with five queues and 4 used last, (4 + 1) % 5
    /// gives queue 0.
    /// </summary>
    public AssetBundleLoadOperation DefaultLevelLoadOperation(string bundleName, string levelName, bool isAdditive) =>
        Enqueue(new AssetBundleLoadLevelOperation(Resolve(bundleName).ToLowerInvariant(), levelName, isAdditive), kAnyQueue);

    /// <summary>
    /// Runs the request at once if the manifest is known. Variants, dependencies and hashes are all
    /// read from the manifest, so a request run earlier could not be resolved.
    /// </summary>
    private T? WhenManifestIsKnown<T>(string? message, Func<T?> request) where T : class
    {
        if (AssetBundleManifestObject is null)
        {
            Log(LogType.Warning, "Manifest has not been loaded yet. Queuing asset request");
            // The whole check is parked, not the bare request, so the message is logged when the
            // request really runs.
            m_loadAssetBacklog.Add(() => WhenManifestIsKnown(message, request));
            return null;
        }

        if (message is not null)
            Log(LogType.Info, message);
        return request();
    }

    /// <summary>Chooses the variant, and forgets its last error so that a failed bundle is tried again.</summary>
    [return: NotNullIfNotNull(nameof(bundleName))]
    private string? Resolve(string? bundleName)
    {
        // Null is kept, since it marks an entry that only waits its turn on the queue.
        if (bundleName is null)
            return null;
        // With "hero.sd" and "hero.hd" in the manifest and "hd" as the active variant, "hero"
        // becomes "hero.hd"; a name listed in full is kept.
        string variant = RemapVariantName(bundleName);
        // A recorded error makes GetLoadedAssetBundle return null, so an old one left here would
        // fail the new attempt too.
        m_DownloadingErrors.Remove(variant);
        return variant;
    }

    private T Enqueue<T>(T operation, int queue) where T : AssetBundleLoadOperation
    {
        // Throws for a queue number out of range, such as 5 when there are five queues, and the
        // caller then gets no operation. The queue brings in the dependencies, so none are named
        // here.
        AddAssetBundleOperationToQueue(
            operation, operation.m_AssetBundleName, isLoadingAssetBundleManifest: false, isDependancy: false, queue);
        return operation;
    }
}
