namespace Backlot.Game;

/// <summary>Adds up how many instances are needed of each thing.</summary>
public class RequirementDictionary<T> where T : notnull
{
    [Authored] private readonly Dictionary<T, int> m_AssetCounts = [];

    public Dictionary<T, int> AssetCounts => m_AssetCounts;

    public void Add(T? key) => Add(key, 1);

    public virtual void Add(T? key, int count)
    {
        if (key is not null)
            m_AssetCounts[key] = m_AssetCounts.GetValueOrDefault(key) + count;
    }

    public virtual void Clear() => m_AssetCounts.Clear();

    /// <summary>Raises each count to the other's, where that is higher.</summary>
    public void MergeMaximumValues(RequirementDictionary<T> other)
    {
        foreach (var (key, count) in other.m_AssetCounts)
        {
            if (m_AssetCounts.TryGetValue(key, out int own))
                m_AssetCounts[key] = Math.Max(own, count);
            else
                Add(key, count);
        }
    }
}
