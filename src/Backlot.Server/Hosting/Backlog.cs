using System.Collections.Concurrent;
using System.Diagnostics;

namespace Backlot.Server;

/// <summary>
/// What the writers have yet to do, as how long the oldest of each one's queued turns has waited, and the batches turned
/// away while that is too long: a refused batch is told to come back later, and its player's game does so unseen, while
/// one that queued behind a long wait would hold its player up and every reply behind it. Safe from any thread.
/// </summary>
internal sealed class Backlog : IDisposable
{
    /// <summary>The longest that the writer's queue may keep a turn before writing batches are refused.</summary>
    public static readonly TimeSpan kLongestWait = TimeSpan.FromMilliseconds(400);

    /// <summary>When a refused batch is to come again, in whole seconds as the header says it.</summary>
    public const int kRetryAfterSeconds = 2;

    // For each writer, when each of its queued turns was queued, in the order that it takes them.
    private readonly ConcurrentQueue<long>[] m_Queued;
    private readonly Action<string> m_Log;
    private readonly Timer m_Minutes;
    private long m_Refused;

    public Backlog(Action<string> log, int writers = 1, TimeSpan? interval = null)
    {
        m_Log = log;
        m_Queued = [.. Enumerable.Range(0, writers).Select(_ => new ConcurrentQueue<long>())];
        var every = interval ?? TimeSpan.FromMinutes(1);
        m_Minutes = new Timer(_ => Report(), null, every, every);
    }

    /// <summary>How long the turn that a writer takes next has waited.</summary>
    public TimeSpan Wait(int writer = 0) =>
        m_Queued[writer].TryPeek(out long since) ? Stopwatch.GetElapsedTime(since) : TimeSpan.Zero;

    /// <summary>Whether a new writing batch for a writer is to be refused, which counts it if so.</summary>
    public bool Refuses(int writer = 0)
    {
        if (Wait(writer) <= kLongestWait)
            return false;
        Interlocked.Increment(ref m_Refused);
        return true;
    }

    public void Queued(int writer = 0) => m_Queued[writer].Enqueue(Stopwatch.GetTimestamp());

    /// <summary>A writer takes the turn queued first, or a turn that its queue wouldn't take is given up.</summary>
    public void Taken(int writer = 0) => m_Queued[writer].TryDequeue(out _);

    public void Dispose()
    {
        m_Minutes.Dispose();
        Report();
    }

    // A line for each minute in which anything was refused, and none for a quiet one.
    private void Report()
    {
        long refused = Interlocked.Exchange(ref m_Refused, 0);
        if (refused > 0)
        {
            m_Log($"[Server] The writer was too busy for {refused.ToString("N0", CultureInfo.InvariantCulture)} writing "
                + $"batches since the last such line: each was refused, to come again in {kRetryAfterSeconds} s.");
        }
    }
}
