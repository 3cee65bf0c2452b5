namespace Backlot.Game;

public sealed partial class AssetBundleManager
{
    private readonly List<DownloadQueue> m_DownloadQueues = [];

    /// <summary>The downloads that count towards the overall progress; none in place of one that has ended.</summary>
    private readonly List<BundleDownload?> _wwwWatches = [];

    private int m_lastQueueIndex;
    private int m_LastTicket;
    private int _peakFileCount;
    private float _loadingProgress;

    /// <summary>Queues a bundle behind its dependencies. Without a name, the entry only waits its turn.</summary>
    public void AddAssetBundleOperationToQueue(
        AssetBundleLoadOperation? operation, string? assetBundleName, bool isLoadingAssetBundleManifest, bool isDependancy,
        int queue, bool skipDependencies = false)
    {
        int count = m_DownloadQueues.Count;
        if (count == 0 && queue <= 0)
            throw Refusal(LogType.Warning, "m_DownloadQueues is zero length");
        if (queue < kAnyQueue || queue >= count)
            throw Refusal(LogType.Error, $"Invalid queue index {queue} Queue size is {count}");
        if (queue == kAnyQueue)
            queue = m_lastQueueIndex = (m_lastQueueIndex + 1) % count;
        m_DownloadQueues[queue]
            .AddToQueue(assetBundleName, isLoadingAssetBundleManifest, isDependancy, operation, skipDependencies);
    }

    public DownloadQueue? AlreadyDownloading(string? assetBundleName) =>
        m_DownloadQueues.Find(queue => queue.ActiveDownload is not null && queue.ActiveBundleName == assetBundleName);

    public DownloadQueue? AlreadyDownloadingOrInQueue(string? assetBundleName) =>
        assetBundleName is null ? null : m_DownloadQueues.Find(queue => queue.Holds(assetBundleName, int.MaxValue));

    /// <summary>Aborts the queue's download, also for the queues that share it.</summary>
    public void DisposeDownloader(DownloadQueue queue)
    {
        if (queue.ActiveDownload is not { } download)
            return;
        for (int watched; (watched = _wwwWatches.IndexOf(download)) >= 0;)
            _wwwWatches[watched] = null;
        foreach (var sharer in m_DownloadQueues)
            sharer.DownloaderDisposed(download);
        download.Dispose();
    }

    public void CancelAssetDownload(string assetBundleName)
    {
        string name = assetBundleName.ToLowerInvariant();
        foreach (var queue in m_DownloadQueues)
        {
            if (queue.ActiveBundleName != name)
            {
                queue.DownloadQueueURLs.RemoveAll(entry => entry.assetBundleName == name);
                continue;
            }

            DisposeDownloader(queue);
            queue.GetNextFromQueue();
            DownloadQueueUpdated(queue);
            return;
        }
    }

    /// <summary>The completions of the queue's requests never run.</summary>
    public void CancelAllInQueue(int queueIndex) => QueueAt(queueIndex)?.CancelAll();

    public void CancelAllDownloads() => m_DownloadQueues.ForEach(queue => queue.CancelAll());

    /// <summary>Drops the waiting entries; the current one goes on.</summary>
    public void EmptyDownloadQueue(int queueIndex) => QueueAt(queueIndex)?.DownloadQueueURLs.Clear();

    public void EmptyAllDownloadQueues() => m_DownloadQueues.ForEach(queue => queue.DownloadQueueURLs.Clear());

    public void DownloadQueueUpdated(DownloadQueue queue)
    {
        if (queue.ActiveDownload is not null || queue.ActiveBundleName == DownloadQueue.voidBundleName)
            _wwwWatches.Add(queue.ActiveDownload);
    }

    /// <summary>Starts the overall progress afresh, from the downloads now running.</summary>
    public void StartLoadingWatcher()
    {
        (_loadingProgress, _peakFileCount) = (0, 0);
        _wwwWatches.Clear();
        _wwwWatches.AddRange(m_DownloadQueues.Select(queue => queue.ActiveDownload));
    }

    /// <summary>The overall progress from 0 to 1; it never falls back until <see cref="StartLoadingWatcher"/>.</summary>
    public float GetLoadingProgress()
    {
        int waiting = m_DownloadQueues.Sum(queue => queue.ActiveDownload is null ? 0 : queue.DownloadQueueURLs.Count);
        _peakFileCount = Math.Max(_peakFileCount, _wwwWatches.Count + waiting);
        if (_peakFileCount > 0)
            _loadingProgress = MathF.Max(_loadingProgress, _wwwWatches.Sum(download => download?.Progress ?? 1) / _peakFileCount);
        return _loadingProgress;
    }

    public float GetLoadingProgress(string bundleName)
    {
        if (GetLoadedState(bundleName) != LoadedState.NotLoaded)
            return 1;
        var queue = AlreadyDownloadingOrInQueue(bundleName);
        return queue is not null && bundleName.Equals(queue.ActiveBundleName, StringComparison.OrdinalIgnoreCase)
            ? queue.ActiveDownload?.Progress ?? 1
            : 0;
    }

    /// <summary>Numbers the entries of all queues in the order of their arrival.</summary>
    internal int NextTicket() => ++m_LastTicket;

    /// <summary>
    /// Whether nothing will ever bring this bundle to the entry with that ticket. Later entries don't count, since they may
    /// be waiting for that very entry to end.
    /// </summary>
    internal bool IsForsaken(string bundleName, int ticket) =>
        FindLoaded(bundleName) is null && GetDownloadError(bundleName) is null
        && !m_DownloadQueues.Exists(queue => queue.Holds(bundleName, ticket));

    private DownloadQueue? QueueAt(int index)
    {
        var queue = m_DownloadQueues.ElementAtOrDefault(index);
        if (queue is null)
            Log(LogType.Error, "Invalid queue id");
        return queue;
    }

    private InvalidOperationException Refusal(LogType type, string text)
    {
        Log(type, text);
        return new InvalidOperationException(text);
    }
}
