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

    private ConcurrentDictionary<string, long[]> m_Kinds = new(), m_Handlers = new();
    private readonly ConcurrentBag<string> m_WriterTasks = [];
    private (double Cpu, double Queued) m_WriterSeconds;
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

    /// <summary>Called on each writer's thread, so that their processor time can be read, where the system tells it.</summary>
    internal void OnWriterThread()
    {
        if (File.Exists("/proc/thread-self/schedstat") && new FileInfo("/proc/thread-self").LinkTarget is { } task)
        {
            lock (m_WriterTasks)
            {
                m_WriterTasks.Add($"/proc/{task}/schedstat");
                m_WriterSeconds = WriterSeconds();
            }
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
        var (writer, writerSince) = (WriterSeconds(), m_WriterSeconds);
        m_WriterSeconds = writer;
        double seconds = Math.Max(1e-9, Stopwatch.GetElapsedTime(since, now).TotalSeconds);
        var report = new JsonMap
        {
            ["kinds"] = Figures(kinds),
            ["handlers"] = Figures(handlers),
            // The share of the time that a writer was busy, on average over the writers.
            ["writerBusy"] = Math.Round((double)busy / Math.Max(1, now - since) / Math.Max(1, m_WriterTasks.Count), 3),
            // The processors' worth that the writers used together, which is how busy they would be on a machine of their
            // own, and how much of the time they were ready to run but waited for a processor that others held.
            ["writerCpu"] = Math.Round((writer.Cpu - writerSince.Cpu) / seconds, 3),
            ["writerQueued"] = Math.Round((writer.Queued - writerSince.Queued) / seconds, 3),
            ["commits"] = commits,
            ["batchesPerCommit"] = Math.Round((double)turns / Math.Max(1, commits), 1),
        };
        return Json.Write(report);
    }

    // Each kind's count, p50, p99 and longest.
    private static JsonMap Figures(ConcurrentDictionary<string, long[]> kinds) => new(kinds.ToDictionary(
        entry => entry.Key,
        entry => (object?)new List<object?>
        {
            entry.Value.Sum(), Percentile(entry.Value, 0.5), Percentile(entry.Value, 0.99), Percentile(entry.Value, 1),
        }));

    // The system's count, in seconds, of the time the writers ran and the time they waited to run.
    private (double Cpu, double Queued) WriterSeconds()
    {
        double cpu = 0, queued = 0;
        foreach (string task in m_WriterTasks)
        {
            try
            {
                string[] fields = File.ReadAllText(task).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                cpu += double.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9;
                queued += double.Parse(fields[1], CultureInfo.InvariantCulture) / 1e9;
            }
            catch (IOException)
            {
                // A writer that has ended.
            }
        }
        return (cpu, queued);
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
