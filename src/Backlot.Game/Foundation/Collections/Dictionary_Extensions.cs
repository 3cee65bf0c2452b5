namespace Backlot.Game;

/// <summary>Reads and fills maps, chiefly those of parsed JSON.</summary>
public static class Dictionary_Extensions
{
    /// <summary>Truth values and integers are parsed from text; any other mismatch of kind is an error.</summary>
    public static T? GetValueOrDefault<T>(IReadOnlyDictionary<string, object?> map, string key, T? defaultValue)
    {
        if (!map.TryGetValue(key, out object? value))
            return defaultValue;
        if (typeof(T) == typeof(int))
            return int.TryParse((string?)value, CultureInfo.InvariantCulture, out int number) ? (T)(object)number : defaultValue;
        if (typeof(T) == typeof(bool) && value is not bool)
            return bool.TryParse((string?)value, out bool truth) ? (T)(object)truth : defaultValue;
        return value is null ? default : (T)value;
    }

    public static void CreateNewOrUpdateExisting<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) =>
        map[key] = value;

    public static Dictionary<TKey, List<TValue>> ToDictionary<TKey, TValue>(this IEnumerable<IGrouping<TKey, TValue>> groups)
        where TKey : notnull =>
        groups.ToDictionary(group => group.Key, group => group.ToList());
}
