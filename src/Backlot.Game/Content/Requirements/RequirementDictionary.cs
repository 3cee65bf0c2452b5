namespace Backlot.Game;

/// <summary>Adds up how many instances are needed of each thing.</summary>
public class RequirementDictionary<T> where T : notnull
{
    public Dictionary<T, int> AssetCounts { get; } = [];

    public void Add(T? key) => Add(key, 1);

    public virtual void Add(T? key, int count)
    {
        if (key is not null)
            AssetCounts[key] = AssetCounts.GetValueOrDefault(key) + count;
    }

    public virtual void Clear() => AssetCounts.Clear();

    /// <summary>Raises each count to the other's, where that is higher.</summary>
    public void MergeMaximumValues(RequirementDictionary<T> other)
    {
        foreach (var (key, count) in other.AssetCounts)
        {
            if (AssetCounts.TryGetValue(key, out int own))
                AssetCounts[key] = Math.Max(own, count);
            else
                Add(key, count);
        }
    }
}
