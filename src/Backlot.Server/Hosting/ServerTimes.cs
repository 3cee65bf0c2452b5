using System.Collections.Concurrent;
using System.Diagnostics;

namespace Backlot.Server;

/// <summary>
/// The server's own time for each kind of request, from a batch's arrival at the router to its reply text, and how busy
/// the writer was: what a load measures of the server apart from the machine it shares. Safe from any thread.
/// </summary>
public sealed class ServerTimes
{
    // Buckets that grow by 5 % from a microsecond, up to well over a minute.
    private const double kGrowth = 1.05;
    private const int kBuckets = 400;

    // The kernel counts a thread's time in ticks of a hundredth of a second.
    private const double kTicksPerSecond = 100;

    private ConcurrentDictionary<string, long[]> m_Kinds = new(), m_Handlers = new();
    private string? m_WriterStat;
    private double m_WriterCpu;
    private long m_Since = Stopwatch.GetTimestamp(), m_WriterTicks, m_Commits, m_Turns;

    internal void Time(IEnumerable<string> kinds, long since)
    {
        int bucket = Bucket(since);
        var counts = m_Kinds;
        foreach (string kind in kinds.Distinct())
            Interlocked.Increment(ref counts.GetOrAdd(kind, _ => new long[kBuckets])[bucket]);
    }

    /// <summary>The time of one handler alone.</summary>
    internal void Handled(string kind, long since) =>
        Interlocked.Increment(ref m_Handlers.GetOrAdd(kind, _ => new long[kBuckets])[Bucket(since)]);

    private static int Bucket(long since)
    {
        double microseconds = Stopwatch.GetElapsedTime(since).TotalMicroseconds;
        return Math.Clamp((int)Math.Ceiling(Math.Log(Math.Max(1, microseconds), kGrowth)), 0, kBuckets - 1);
    }

    /// <summary>Called on the writer's thread, so that its processor time can be read, where the system tells it.</summary>
    internal void OnWriterThread()
    {
        if (File.Exists("/proc/thread-self/stat") && new FileInfo("/proc/thread-self").LinkTarget is { } task)
        {
            m_WriterStat = $"/proc/{task}/stat";
            m_WriterCpu = WriterCpu();
        }
    }

    internal void Committed(int turns, long since)
    {
        Interlocked.Add(ref m_WriterTicks, Stopwatch.GetTimestamp() - since);
        Interlocked.Increment(ref m_Commits);
        Interlocked.Add(ref m_Turns, turns);
    }

    /// <summary>One line of what was measured since the last, and starts again.</summary>
    public string Take()
    {
        var kinds = Interlocked.Exchange(ref m_Kinds, new());
        var handlers = Interlocked.Exchange(ref m_Handlers, new());
        long now = Stopwatch.GetTimestamp(), since = Interlocked.Exchange(ref m_Since, now);
        long busy = Interlocked.Exchange(ref m_WriterTicks, 0), commits = Interlocked.Exchange(ref m_Commits, 0);
        long turns = Interlocked.Exchange(ref m_Turns, 0);
        double cpu = WriterCpu(), cpuSince = m_WriterCpu;
        m_WriterCpu = cpu;
        var report = new JsonMap
        {
            ["kinds"] = Figures(kinds),
            ["handlers"] = Figures(handlers),
            ["writerBusy"] = Math.Round((double)busy / Math.Max(1, now - since), 3),
            // The share of a processor that the writer used: what it would be busy on a machine of its own.
            ["writerCpu"] = Math.Round((cpu - cpuSince) / Math.Max(1e-9, Stopwatch.GetElapsedTime(since, now).TotalSeconds), 3),
            ["commits"] = commits,
            ["batchesPerCommit"] = Math.Round((double)turns / Math.Max(1, commits), 1),
        };
        return Json.Write(report);
    }

    // Each kind's count, p50 and p99.
    private static JsonMap Figures(ConcurrentDictionary<string, long[]> kinds) => new(kinds.ToDictionary(
        entry => entry.Key,
        entry => (object?)new List<object?> { entry.Value.Sum(), Percentile(entry.Value, 0.5), Percentile(entry.Value, 0.99) }));

    private double WriterCpu()
    {
        if (m_WriterStat is null)
            return 0;
        try
        {
            // The fields after the command's name, which may hold spaces, begin after its closing bracket.
            string[] fields = File.ReadAllText(m_WriterStat).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture))
                / kTicksPerSecond;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    // In milliseconds, the top of the bucket that holds that share of the times.
    private static double Percentile(long[] counts, double share)
    {
        long total = counts.Sum(), wanted = (long)Math.Ceiling(share * total), seen = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen >= wanted && seen > 0)
                return Math.Round(Math.Pow(kGrowth, i) / 1000, 2);
        }
        return 0;
    }
}
