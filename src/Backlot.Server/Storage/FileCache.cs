using System.Collections.Concurrent;

namespace Backlot.Server;

/// <summary>What was read from a file or folder, kept until its time of change moves. Safe from any thread.</summary>
internal sealed class FileCache<T> where T : class
{
    private readonly ConcurrentDictionary<string, (DateTime Changed, T Value)> m_Kept = new(StringComparer.Ordinal);

    public T Read(string path, Func<T> read)
    {
        // A folder's time moves when a file comes or goes, a file's when it is written.
        var changed = Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path) : File.GetLastWriteTimeUtc(path);
        if (m_Kept.TryGetValue(path, out var kept) && kept.Changed == changed)
            return kept.Value;
        var value = read();
        m_Kept[path] = (changed, value);
        return value;
    }
}
