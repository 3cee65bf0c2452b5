/*
 * Expiry is judged on reading, so a stale entry is hidden at once, though it leaves memory only
 * through Take or a sweep that Put runs. Nothing here locks, so callers must keep their calls from
 * overlapping.
 */
namespace Backlot.Server;

/// <summary>A map that forgets each entry a fixed time after it was last put.</summary>
internal sealed class Expiring<TKey, TValue>(TimeProvider clock, TimeSpan lifetime) where TKey : notnull where TValue : class
{
    private readonly Dictionary<TKey, (TValue Value, DateTimeOffset Until)> m_Entries = [];
    private DateTimeOffset m_NextSweep;

    /// <summary>
    /// Evaluated lazily: Find gives null for an expired key, and OfType drops the nulls.
    /// </summary>
    public IEnumerable<TValue> Values => m_Entries.Keys.Select(Find).OfType<TValue>();

    public void Put(TKey key, TValue value)
    {
        var now = clock.GetUtcNow();
        if (now >= m_NextSweep)
        {
            m_NextSweep = now + lifetime;
            // Dictionary.Remove leaves a running enumeration valid, so the keys need no copy;
            // adding a key here would break it. With a lifetime of 10 s and a sweep at 0, an entry
            // put at 9 outlives the sweep at 10 and goes at 20 or later.
            foreach (var expired in m_Entries.Keys.Where(other => Find(other) is null))
                m_Entries.Remove(expired);
        }

        m_Entries[key] = (value, now + lifetime);
    }

    public TValue? Find(TKey key) =>
        m_Entries.TryGetValue(key, out var entry) && entry.Until > clock.GetUtcNow() ? entry.Value : null;

    public TValue? Take(TKey key)
    {
        var value = Find(key);
        m_Entries.Remove(key);
        return value;
    }
}
