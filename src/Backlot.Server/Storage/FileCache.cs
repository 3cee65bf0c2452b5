using System.Collections.Concurrent;

namespace Backlot.Server;

/// <summary>What was read from a file or folder, kept until its time of change moves. Safe from any thread.</summary>
internal sealed class FileCache<T> where T : class
{
    /// <summary>
    /// How long after a change a file's time surely moves when it is written again: file systems keep times coarsely, so
    /// what is read sooner is read again the next time.
    /// </summary>
    private static readonly TimeSpan kSettled = TimeSpan.FromSeconds(2);

    private readonly ConcurrentDictionary<string, (DateTime Changed, DateTime Read, T Value)> m_Kept = new(StringComparer.Ordinal);

    public T Read(string path, Func<T> read)
    {
        // A folder's time moves when a file comes or goes, a file's when it is written.
        var changed = Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path) : File.GetLastWriteTimeUtc(path);
        if (m_Kept.TryGetValue(path, out var kept) && kept.Changed == changed && kept.Read - changed >= kSettled)
            return kept.Value;
        var now = DateTime.UtcNow;
        var value = read();
        m_Kept[path] = (changed, now, value);
        return value;
    }
}
