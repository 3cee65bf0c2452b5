/*
 * Reads a map entry only if its runtime type already fits, so a missing key, a null or a long
 * requested as int gives false.
 */
namespace Backlot.Game;

/// <summary>Typed lookups in maps of parsed JSON.</summary>
public static class DictionaryUtils
{
    public static bool TryGetValue<T>(this IReadOnlyDictionary<string, object?> map, string key, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (map.GetValueOrDefault(key) is not T found)
            return false;
        value = found;
        return true;
    }
}
