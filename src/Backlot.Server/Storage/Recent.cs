using System.Diagnostics;

namespace Backlot.Server;

/// <summary>
/// Keeps what is costly to work out for a few seconds, or until the next change, for every reader alike. Safe from any
/// thread. Its time is the machine's, not the server's clock: it spares the machine, whatever the hour.
/// </summary>
/// <param name="changes">Counts the changes; none keeps each value for its whole lifetime, changes or not.</param>
internal sealed class Recent(Func<long>? changes, TimeSpan lifetime)
{
    private const int kMaxEntries = 256;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, (object Value, long Changes, long Until)> m_Entries = [];

    /// <summary>The value kept under a key, made afresh once it is stale. The value is shared, so nobody may change it.</summary>
    public T Get<T>(string key, Func<T> make) where T : class
    {
        long now = Stopwatch.GetTimestamp(), changed = changes?.Invoke() ?? 0;
        lock (m_Lock)
        {
            if (m_Entries.TryGetValue(key, out var entry) && entry.Changes == changed && entry.Until > now && entry.Value is T kept)
                return kept;
        }

        // Worked out outside the lock: two readers may both make it, which costs less than one waiting for the other.
        var value = make();
        lock (m_Lock)
        {
            // Keys may come from clients, so a stranger's many names can't make it grow without end.
            if (m_Entries.Count >= kMaxEntries)
                m_Entries.Clear();
            m_Entries[key] = (value, changed, now + (long)(lifetime.TotalSeconds * Stopwatch.Frequency));
        }
        return value;
    }
}
