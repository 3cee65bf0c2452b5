namespace Backlot.Game;

/// <summary>A map that can be stored as two lists of equal length.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>The keys as stored, in the order of the values.</summary>
    public List<TKey> keys = [];

    /// <summary>The values as stored, one for each key.</summary>
    public List<TValue> values = [];

    public void OnBeforeSerialize()
    {
        Log.Info($"SERIALIZE: About to serialize {GetHashCode()} with {Count} keys.");
        keys = [.. Keys];
        values = [.. Values];
        Log.Info($"SERIALIZE: Finished serializing {GetHashCode()} with {keys.Count} keys.");
    }

    public void OnAfterDeserialize()
    {
        Log.Info($"SERIALIZE: About to deserialize {GetHashCode()} with {keys.Count} keys.");
        Clear();
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException($"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
        Log.Info($"SERIALIZE: Finished deserializing {GetHashCode()} with {Count} keys.");
    }
}
