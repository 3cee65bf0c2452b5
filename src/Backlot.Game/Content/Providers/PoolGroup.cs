/*
 * Stores pools in two maps: poolMap answers lookups, links included, while uniquePools serves work
 * that must meet a pool once. Add enters a pool in both and gives it a parent object; Remove
 * undoes this. Subclasses may add further keys to poolMap alone.
 */
namespace Backlot.Game;

/// <summary>Pools by key, each under a child object of its own.</summary>
public abstract class PoolGroup<TKey> : Behaviour where TKey : notnull
{
    /// <summary>Every key that leads to a pool; several may lead to one.</summary>
    protected readonly Dictionary<TKey, AssetPool> poolMap = [];

    /// <summary>Every pool once.</summary>
    protected readonly Dictionary<TKey, AssetPool> uniquePools = [];

    public IReadOnlyDictionary<TKey, AssetPool> Pools => uniquePools;

    public bool TryGetAssetPool(TKey key, [NotNullWhen(true)] out AssetPool? pool) => poolMap.TryGetValue(key, out pool);

    public bool HasAssetPool(TKey key) => poolMap.ContainsKey(key);

    public Dictionary<TKey, AssetPool>.Enumerator GetAssetPoolEnumerator() => poolMap.GetEnumerator();

    public void ResetAllTargetInstances()
    {
        foreach (var pool in uniquePools.Values)
            pool.targetInstanceCount = 0;
    }

    public void ResetHighWatermarkUsage()
    {
        foreach (var pool in uniquePools.Values)
            pool.ResetHighWatermark();
    }

    public void DestroyPools()
    {
        // Removing entries during this loop is allowed, since Dictionary.Remove does not
        // invalidate the enumerator.
        foreach (var key in poolMap.Keys)
            Remove(key);
    }

    protected AssetPool Add(TKey key, string objectName, AssetPool pool)
    {
        // A duplicate key throws here, before a scene object is created for it.
        poolMap.Add(key, pool);
        uniquePools.Add(key, pool);
        pool.parentTransform = Scene.Create(objectName).Transform;
        Generic.ObjectAttach(pool.parentTransform, Transform);
        return pool;
    }

    protected void Remove(TKey key)
    {
        poolMap.Remove(key);
        // A linked key is only in poolMap, so removing it leaves the pool alive.
        if (!uniquePools.Remove(key, out var pool))
            return;
        pool.parentTransform?.Object.Destroy();
        // Instances in use are not under the parent object, so the pool must destroy them itself.
        pool.Destroy();
    }
}
