/*
 * Keeps view pools under their type, using the base class for storage and lookup. AddAssetPool
 * only sets a target; the instances are built as the routine from UpdateInstanceCounts is
 * advanced.
 */
namespace Backlot.Game;

/// <summary>One pool for each type of track-object view.</summary>
public sealed class ObjectPoolGroup : PoolGroup<Type>
{
    public AssetPool AddAssetPool(Type type, object template, int targetCount) =>
        Add(type, Generic.NameOf(template), new AssetPool(template, targetCount, null));

    /// <summary>The pool of each view type.</summary>
    public IReadOnlyDictionary<Type, AssetPool> assetPools => uniquePools;

    public bool TryGetValue(Type type, [NotNullWhen(true)] out AssetPool? pool) => TryGetAssetPool(type, out pool);

    /// <summary>
    /// The pools are copied at the call, so adding one between frames does not disturb the routine.
    /// </summary>
    public IEnumerator UpdateInstanceCounts(YieldTimer timer, Action<float>? onProgress = null) =>
        SlicedWork.ForEach([.. assetPools.Values], (pool, report) => pool.UpdateInstanceCount(timer, report), timer, onProgress);
}
