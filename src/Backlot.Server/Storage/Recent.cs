using System.Diagnostics;

namespace Backlot.Server;

/// <summary>
/// Keeps what is costly to work out for a few seconds, or until the next change, for every reader alike. Safe from any
/// thread. Its time is the machine's, not the server's clock: it spares the machine, whatever the hour.
/// </summary>
/// <param name="changes">
/// Counts the changes: a value is made afresh for the first reader after one. Without it, each value is kept for its
/// whole lifetime, and once stale is made again outside any request while readers go on getting the old one.
/// </param>
internal sealed class Recent(Func<long>? changes, TimeSpan lifetime)
{
    private const int kMaxEntries = 256;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Entry> m_Entries = [];

    /// <summary>The value kept under a key, made afresh once it is stale. The value is shared, so nobody may change it.</summary>
    public T Get<T>(string key, Func<T> make) where T : class
    {
        long now = Stopwatch.GetTimestamp(), changed = changes?.Invoke() ?? 0;
        lock (m_Lock)
        {
            if (m_Entries.TryGetValue(key, out var entry) && entry.Value is T kept)
            {
                if (entry.Changes == changed && entry.Until > now)
                    return kept;
                if (changes is null)
                {
                    if (!entry.Remaking)
                    {
                        entry.Remaking = true;
                        _ = Task.Run(() => Remake(key, make, changed));
                    }
                    return kept;
                }
            }
        }

        // Worked out outside the lock: two readers may both make it, which costs less than one waiting for the other.
        return Keep(key, make(), changed);
    }

    private void Remake<T>(string key, Func<T> make, long changed) where T : class
    {
        try
        {
            Keep(key, make(), changed);
        }
        catch (Exception)
        {
            // The old value serves until a later reader asks again.
            lock (m_Lock)
            {
                if (m_Entries.TryGetValue(key, out var entry))
                    entry.Remaking = false;
            }
        }
    }

    private T Keep<T>(string key, T value, long changed) where T : class
    {
        lock (m_Lock)
        {
            // Keys may come from clients, so a stranger's many names can't make it grow without end.
            if (m_Entries.Count >= kMaxEntries && !m_Entries.ContainsKey(key))
                m_Entries.Clear();
            m_Entries[key] = new(value, changed, Stopwatch.GetTimestamp() + (long)(lifetime.TotalSeconds * Stopwatch.Frequency));
        }
        return value;
    }

    private sealed class Entry(object value, long changes, long until)
    {
        public object Value { get; } = value;

        public long Changes { get; } = changes;

        public long Until { get; } = until;

        public bool Remaking { get; set; }
    }
}
