namespace Backlot.Game;

/// <summary>A request to the bundle manager, stepped by its queue. A routine can yield it to wait until it is done.</summary>
public abstract class AssetBundleLoadOperation(string? bundleName, Action<AssetBundleLoadedArgs>? onComplete)
    : WaitStep, IResourceAsyncOperation
{
    /// <summary>None for a request that only waits its turn.</summary>
    public readonly string? m_AssetBundleName = bundleName;

    private readonly Action<AssetBundleLoadedArgs>? _onComplete = onComplete;

    private string? m_DownloadingError;
    private int m_Priority;
    private bool m_AllowSceneActivation = true;

    public sealed override bool KeepWaiting => !IsDone;

    /// <summary>It has loaded or failed.</summary>
    public bool IsDone => m_AssetBundleName is null || m_DownloadingError is not null || HasLoaded;

    public float Progress => HasLoaded ? 1 : 0;

    public int Priority { get => m_Priority; set => m_Priority = value; }

    /// <summary>While false, a scene that has arrived is held back.</summary>
    public bool AllowSceneActivation { get => m_AllowSceneActivation; set => m_AllowSceneActivation = value; }

    protected LoadedAssetBundle? m_Bundle { get; private set; }

    private bool HasLoaded { get; set; }

    /// <summary>True while it still waits for its bundle.</summary>
    public bool Update()
    {
        if (IsDone)
            return false;
        m_Bundle ??= LookUp();
        if (m_DownloadingError is not null)
            Log.Error(m_DownloadingError);
        HasLoaded = m_Bundle is not null && LoadFrom(m_Bundle.m_AssetBundle);
        return m_Bundle is null && !IsDone;
    }

    public void OnComplete()
    {
        try
        {
            _onComplete?.Invoke(new AssetBundleLoadedArgs(HasLoaded ? m_Bundle : null, this, m_AssetBundleName));
        }
        catch (Exception fault)
        {
            Log.Error($"An exception was caught when calling _onComplete for bundle: {m_AssetBundleName} Exception:\n{fault}");
        }
    }

    /// <summary>Called each frame from when the bundle and its dependencies are there, until it answers true.</summary>
    protected abstract bool LoadFrom(AssetBundle bundle);

    private LoadedAssetBundle? LookUp() =>
        m_AssetBundleName is null
            ? null
            : AssetBundleManager.Instance.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError);
}
