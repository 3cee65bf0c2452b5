namespace Backlot.Game;

/// <summary>Works through its entries in order, one at a time. Queues that need the same bundle share one download.</summary>
public sealed class DownloadQueue(AssetBundleManager manager, int index)
{
    /// <summary>Begins the name of an entry that has no bundle and only waits its turn.</summary>
    public const string voidBundleName = "__VOID";

    private int m_ActiveTicket;
    private int _voidBundleNameInt;

    // The queue's own download of the current bundle, or the one it shares with the queue that started it.
    private BundleDownload? _activeDownload, _linkedDownload;

    /// <summary>None while idle.</summary>
    public string? ActiveBundleName { get; private set; }

    /// <summary>The shared download if there is one, else its own.</summary>
    public BundleDownload? ActiveDownload => _linkedDownload ?? _activeDownload;

    /// <summary>None for a dependency.</summary>
    public AssetBundleLoadOperation? ActiveOperation { get; private set; }

    /// <summary>The waiting entries.</summary>
    public List<UrlAndOperation> DownloadQueueURLs { get; } = [];

    public string UniqueVoidName() => voidBundleName + ++_voidBundleNameInt;

    public void AddToQueue(
        string? assetBundleName, bool isLoadingAssetBundleManifest, bool isDependancy, AssetBundleLoadOperation? operation,
        bool skipDependencies)
    {
        if (assetBundleName is not null && !skipDependencies)
            manager.LoadDependencies(assetBundleName, index);

        var entry = new UrlAndOperation(assetBundleName ?? UniqueVoidName(), isDependancy, operation, manager.NextTicket());
        if (ActiveOperation is null && ActiveDownload is null && DownloadQueueURLs.Count == 0)
            StartDownload(entry, isLoadingAssetBundleManifest);
        else if (!isLoadingAssetBundleManifest)
            DownloadQueueURLs.Add(entry);
        else
        {
            manager.Log(AssetBundleManager.LogType.Error, "Trying to load asset bundle manifest but no queues available "
                + "to handle it. This should be the first file downloaded.");
        }
    }

    public void Update()
    {
        if (ActiveBundleName is not { } name)
            return;
        ActiveOperation?.Update();
        if (!DownloadComplete())
            return;

        if (ActiveDownload is { } download)
            TakeResult(name, download);
        if (!AssetRequestReady())
        {
            FetchWhatWasCancelled();
            return;
        }

        GetNextFromQueue();
        manager.DownloadQueueUpdated(this);
    }

    /// <summary>Completes the current operation if it is done, drops it if not, and starts the next entry.</summary>
    public void GetNextFromQueue()
    {
        if (ActiveOperation is { IsDone: true } finished)
        {
            finished.OnComplete();

            // The completion may have cancelled this queue and started something else on it.
            if (ActiveOperation != finished)
                return;
        }

        (ActiveBundleName, _activeDownload, _linkedDownload, ActiveOperation) = (null, null, null, null);
        if (DownloadQueueURLs is not [var next, ..])
            return;
        DownloadQueueURLs.RemoveAt(0);
        StartDownload(next);
    }

    public bool DownloadComplete() => ActiveDownload?.IsDone ?? true;

    public bool AssetRequestReady() => ActiveOperation?.IsDone ?? true;

    public string? GetDownloadError() => ActiveDownload?.Error;

    public void DownloaderDisposed(BundleDownload download)
    {
        if (_activeDownload == download)
            _activeDownload = null;
        if (_linkedDownload == download)
            _linkedDownload = null;
    }

    internal void CancelAll()
    {
        manager.DisposeDownloader(this);
        (ActiveBundleName, ActiveOperation) = (null, null);
        DownloadQueueURLs.Clear();
    }

    /// <summary>Whether it is downloading the bundle, or has a waiting entry for it from before the given ticket.</summary>
    internal bool Holds(string bundleName, int beforeTicket) =>
        (ActiveBundleName == bundleName && ActiveDownload is not null)
        || DownloadQueueURLs.Exists(entry =>
            entry.Ticket < beforeTicket && entry.assetBundleName.Equals(bundleName, StringComparison.OrdinalIgnoreCase));

    private void StartDownload(UrlAndOperation entry, bool isManifest = false)
    {
        string name = entry.assetBundleName;
        (ActiveBundleName, ActiveOperation, m_ActiveTicket) = (name, entry.operation, entry.Ticket);
        if (name.StartsWith(voidBundleName, StringComparison.Ordinal))
            ActiveBundleName = voidBundleName;
        else if (manager.FindLoaded(name) is { } loaded)
            loaded.m_ReferencedCount += entry.isDependancy ? 1 : 0;
        else if (manager.AlreadyDownloading(name)?.ActiveDownload is { } shared)
            (_activeDownload, _linkedDownload) = (null, shared);
        else
            (_activeDownload, _linkedDownload) = (manager.Download(name, isManifest), null);
    }

    private void TakeResult(string name, BundleDownload download)
    {
        if (download.Error is { } error)
        {
            manager.RecordError(name, $"Failed downloading bundle {name} from {download.Url}: {error}");
            Log.Error("Download Error: " + manager.GetDownloadError(name));
        }
        else if (download.Bundle is null)
        {
            manager.RecordError(name, $"{name} is not a valid asset bundle.");
        }
        else if (manager.FindLoaded(name) is null)
        {
            manager.AddLoadedBundle(name, download.Bundle);
        }

        manager.DisposeDownloader(this);
        ActiveOperation?.Update();
    }

    /// <summary>
    /// Another queue's cancel may have taken away a shared download or a dependency; this queue then fetches it.
    /// </summary>
    private void FetchWhatWasCancelled()
    {
        if (ActiveOperation?.m_AssetBundleName is { } wanted
            && Array.Find(manager.NeededFor(wanted), name => manager.IsForsaken(name, m_ActiveTicket)) is { } missing)
        {
            StartDownload(new UrlAndOperation(missing, isDependancy: false, ActiveOperation, m_ActiveTicket));
        }
    }

    /// <summary>One entry of a queue.</summary>
    public sealed record UrlAndOperation(
        string assetBundleName, bool isDependancy, AssetBundleLoadOperation? operation, int Ticket);
}
