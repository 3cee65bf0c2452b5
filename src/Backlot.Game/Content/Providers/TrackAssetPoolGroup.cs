namespace Backlot.Game;

/// <summary>The pools of one theme, by path; an asset's variations all lead to the pool of its base path.</summary>
public sealed class TrackAssetPoolGroup : PoolGroup<string>
{
    /// <summary>Pools that both grow and shrink when their needs change.</summary>
    public const UpdateType kUpdateTypeAll = UpdateType.Add | UpdateType.Destroy;

    /// <summary>Makes new pools start at one instance and grow on demand.</summary>
    public bool debugAutoGrowAssetPools;

    /// <summary>Add grows pools; Destroy shrinks them, and removes those whose target is 0.</summary>
    [Flags]
    public enum UpdateType { Add = 1, Destroy = 2 }

    public static bool ShouldUpdate(UpdateType type, int instancesToBuild) =>
        instancesToBuild != 0 && type.HasFlag(instancesToBuild > 0 ? UpdateType.Add : UpdateType.Destroy);

    public AssetPool AddAssetPool(object template, string assetPath, int targetCount) =>
        AddAssetPool(new DefaultAssetFactory(template), Generic.NameOf(template), assetPath, targetCount);

    public AssetPool AddAssetPool(IAssetFactory factory, string assetPath, int targetCount) =>
        AddAssetPool(factory, assetPath, assetPath, targetCount);

    public void AddAssetPoolMap(string basePath, string linkedPath)
    {
        if (!uniquePools.TryGetValue(basePath, out var pool))
            DebugUtil.LogError($"Asset Pool Group did not contain a pool for {basePath} when trying to link to: {linkedPath}");
        else if (!poolMap.TryAdd(linkedPath, pool))
            DebugUtil.LogError("Asset pool already contains a pool for the link " + linkedPath);
    }

    public AssetPool GetAssetPool(string assetPath) => poolMap[assetPath];

    public Dictionary<string, AssetPool>.Enumerator GetUniquePoolsEnumerator() => uniquePools.GetEnumerator();

    public int GetUniquePoolsCount() => uniquePools.Count;

    public IEnumerator UpdateInstanceCounts(UpdateType type, YieldTimer timer, Action<float>? onProgress = null)
    {
        // Progress is shared out by path: a pool with variations is met once for each, with nothing left after the first.
        var updates = SlicedWork.ForEach(
            [.. poolMap.Values],
            (pool, report) => ShouldUpdate(type, pool.instancesToBuild) ? pool.UpdateInstanceCount(timer, report) : null,
            timer, onProgress);
        while (updates.MoveNext())
            yield return updates.Current;

        foreach (var (path, pool) in poolMap)
        {
            if (type.HasFlag(UpdateType.Destroy) && pool.targetInstanceCount == 0)
                Remove(path);
        }
    }

    private AssetPool AddAssetPool(IAssetFactory factory, string poolName, string assetPath, int targetCount) =>
        Add(assetPath, ResMan.PrettyAssetName(assetPath),
            new AssetPool(factory, poolName, debugAutoGrowAssetPools ? 1 : targetCount, null, debugAutoGrowAssetPools));
}
