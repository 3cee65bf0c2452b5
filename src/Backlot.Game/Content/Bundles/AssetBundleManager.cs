namespace Backlot.Game;

/// <summary>
/// Fetches, loads and unloads content bundles. Requests made before the manifest is known are parked until it is.
/// </summary>
public sealed partial class AssetBundleManager : SingletonBehaviour<AssetBundleManager>
{
    /// <summary>As a queue number: the next queue in turn.</summary>
    public const int kAnyQueue = -1;

    /// <summary>How many bundles can download at once.</summary>
    public int DownloadQueueCount = 5;

    /// <summary>Otherwise each dependency goes to the next queue in turn.</summary>
    public bool DownloadDependenciesOnSameQueue;

    /// <summary>The authored list of bundles; null until it is set at boot.</summary>
    public AssetBundleDatabase? AssetDatabase;

    private readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private readonly Dictionary<string, string> m_DownloadingErrors = [];
    private readonly Dictionary<string, string[]> m_Dependencies = [];
    private readonly HashSet<string> m_Expanding = new(StringComparer.OrdinalIgnoreCase);
    [Authored] private LogMode m_LogMode;
    [Authored] private string[] m_ActiveVariants = [];
    private bool _managerStarted;

    /// <summary>How near to hand a bundle is. One that ships with the game counts as cached.</summary>
    public enum LoadedState { NotLoaded, Cached, InMemory }

    /// <summary>Which messages are logged.</summary>
    public enum LogMode { All, JustErrors }

    /// <summary>How much a message matters.</summary>
    public enum LogType { Info, Warning, Error }

    /// <summary>Bundles are always really loaded.</summary>
    public static bool SimulateAssetBundleInEditor => false;

    public LogMode logMode { get => m_LogMode; set => m_LogMode = value; }

    /// <summary>Takes the manager's messages in place of the engine's log.</summary>
    [NotCloned]
    public ILogSink? logHandler { get; set; }

    /// <summary>Variant names, the preferred one first.</summary>
    public string[] ActiveVariants { get => m_ActiveVariants; set => m_ActiveVariants = value; }

    public void Log(LogType type, string text)
    {
        if (type == LogType.Info && logMode == LogMode.JustErrors)
            return;
        var level = type switch { LogType.Info => LogLevel.Log, LogType.Warning => LogLevel.Warning, _ => LogLevel.Error };
        string line = "[AssetBundleManager] " + text;
        if (logHandler is null)
            Engine.Log.Write(level, line);
        else
            logHandler.LogFormat(level, this, "{0}", line);
    }

    /// <summary>The bundle, once it and all its dependencies are loaded; the error if any of them failed.</summary>
    public LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        error = null;
        foreach (string name in NeededFor(assetBundleName))
        {
            if (m_DownloadingErrors.TryGetValue(name, out error) || !m_LoadedAssetBundles.ContainsKey(name))
                return null;
        }

        return m_LoadedAssetBundles[assetBundleName];
    }

    public LoadedState GetLoadedState(string assetBundleName)
    {
        string name = assetBundleName.ToLowerInvariant();
        if (AssetBundleManifestObject is null)
            return LoadedState.NotLoaded;
        if (m_LoadedAssetBundles.ContainsKey(name))
            return LoadedState.InMemory;
        return IsLocal(name) || BundleDownload.IsCached(m_remoteServerURL + name, HashOf(name))
            ? LoadedState.Cached
            : LoadedState.NotLoaded;
    }

    public string? GetDownloadError(string? bundleName) => m_DownloadingErrors.GetValueOrDefault(bundleName ?? "");

    /// <summary>-1 before the manifest is known.</summary>
    public int GetNumDependencies(string assetBundleName) => DependenciesOf(assetBundleName)?.Length ?? -1;

    public LoadedAssetBundle AddLoadedBundle(string bundleName, AssetBundle bundle) =>
        m_LoadedAssetBundles[bundleName] = new LoadedAssetBundle(bundle, AssetDatabase?.FindBundleInfoFullName(bundleName));

    /// <summary>
    /// Gives up one reference to the bundle and to each of its dependencies. What was loaded from it stays usable.
    /// </summary>
    public void UnloadAssetBundle(string assetBundleName)
    {
        UnloadAssetBundleInternal(assetBundleName);
        UnloadDependencies(assetBundleName);
    }

    public void UnloadAssetBundleInternal(string assetBundleName)
    {
        if (GetLoadedAssetBundle(assetBundleName, out _) is not { } bundle || --bundle.m_ReferencedCount > 0)
            return;
        bundle.Unload(unloadAllLoadedObjects: false);
        m_LoadedAssetBundles.Remove(assetBundleName);
        Log(LogType.Info, assetBundleName + " has been unloaded successfully");
    }

    public void UnloadDependencies(string assetBundleName)
    {
        m_Dependencies.Remove(assetBundleName, out string[]? dependencies);
        foreach (string dependency in dependencies ?? [])
            UnloadAssetBundleInternal(dependency);
    }

    /// <summary>Queues what the bundle needs, and what that needs in turn. A cycle is cut where it would close.</summary>
    public void LoadDependencies(string assetBundleName, int queue)
    {
        m_Expanding.Add(assetBundleName);
        string[] dependencies =
            [.. (DependenciesOf(assetBundleName) ?? []).Select(RemapVariantName).Except(m_Expanding, m_Expanding.Comparer)];
        if (dependencies.Length > 0 && !m_Dependencies.TryAdd(assetBundleName, dependencies))
            Log(LogType.Warning, "Already requested dependencies for " + assetBundleName);
        foreach (string dependency in dependencies)
        {
            m_DownloadingErrors.Remove(dependency);
            AddAssetBundleOperationToQueue(
                null, dependency, isLoadingAssetBundleManifest: false, isDependancy: true,
                DownloadDependenciesOnSameQueue ? queue : kAnyQueue);
        }

        m_Expanding.Remove(assetBundleName);
    }

    public string[] GetAllAssetBundlesWithVariantCached() => AssetBundleManifestObject?.BundlesWithVariants ?? [];

    /// <summary>
    /// The most preferred variant of a bundle that has variants, or else its first; other names stay as they are.
    /// </summary>
    public string RemapVariantName(string assetBundleName)
    {
        string[] listed = GetAllAssetBundlesWithVariantCached();
        string[] variants = [.. listed.Where(name => name.Split('.')[0] == assetBundleName.Split('.')[0])];
        if (variants.Length == 0 || listed.Contains(assetBundleName))
            return assetBundleName;

        var active = ActiveVariants.SelectMany(wanted => variants.Where(name => name.Split('.').ElementAtOrDefault(1) == wanted));
        if (active.FirstOrDefault() is { } preferred)
            return preferred;
        Log(LogType.Warning, "Ambiguous asset bundle variant chosen because there was no matching active variant: "
            + variants[0]);
        return variants[0];
    }

    /// <summary>The bundle and the dependencies recorded for it.</summary>
    internal string[] NeededFor(string bundleName) => [bundleName, .. m_Dependencies.GetValueOrDefault(bundleName, [])];

    internal LoadedAssetBundle? FindLoaded(string bundleName) => m_LoadedAssetBundles.GetValueOrDefault(bundleName);

    internal void RecordError(string bundleName, string error) => m_DownloadingErrors[bundleName] = error;

    protected override void OnCreate()
    {
        base.OnCreate();
        Scene.KeepAcrossLoads(this);
        m_DownloadQueues.AddRange(Enumerable.Range(0, DownloadQueueCount).Select(index => new DownloadQueue(this, index)));
    }

    protected override void OnStart()
    {
        AssetLoadOperation ??= DefaultAssetLoadOperation;
        AllAssetsLoadOperation ??= DefaultAllAssetsLoadOperation;
        LevelLoadOperation ??= DefaultLevelLoadOperation;
        AssetLoadSyncFunc ??= DefaultAssetLoadSyncFunc;
        LoadAssetBundleOperation ??= DefaultLoadAssetBundleOperation;
        _managerStarted = true;
    }

    protected override void Tick()
    {
        foreach (var queue in m_DownloadQueues)
            queue.Update();
    }

    private string[]? DependenciesOf(string bundleName)
    {
        if (AssetBundleManifestObject is null)
            Log(LogType.Error, "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize() Loading: "
                + bundleName);
        return AssetBundleManifestObject?.GetAllDependencies(bundleName);
    }
}
