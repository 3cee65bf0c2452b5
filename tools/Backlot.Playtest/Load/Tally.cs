namespace Backlot.Playtest;

/// <summary>The load's times by request kind, its errors and its searches, from many players at once.</summary>
internal sealed class Tally
{
    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, List<double>> m_Times = [];
    private readonly List<double> m_All = [];
    private readonly Dictionary<string, int> m_Errors = [];
    private int m_Searches, m_Paired, m_Retried, m_Renewed, m_CountedTwice, m_Refused, m_Answered, m_Unopened;

    /// <summary>Counts while set: what comes before is the ramp, and after it the players' last look at what was kept.</summary>
    public bool Counting { get; set; }

    /// <summary>An answered batch's time, for each kind of request in it.</summary>
    public void Time(IEnumerable<string> kinds, double milliseconds)
    {
        if (!Counting)
            return;
        Interlocked.Increment(ref m_Answered);
        lock (m_Lock)
        {
            m_All.Add(milliseconds);
            foreach (string kind in kinds.Distinct())
                (m_Times.TryGetValue(kind, out var times) ? times : m_Times[kind] = []).Add(milliseconds);
        }
    }

    public void Error(string what)
    {
        lock (m_Lock)
            m_Errors[what] = m_Errors.GetValueOrDefault(what) + 1;
    }

    public void Searched(bool paired)
    {
        lock (m_Lock)
        {
            m_Searches++;
            m_Paired += paired ? 1 : 0;
        }
    }

    /// <summary>A batch sent again, as after a lost reply.</summary>
    public void Retried() => Interlocked.Increment(ref m_Retried);

    /// <summary>What the server counted for a player, checked against what he sent.</summary>
    public void Counted(bool twice)
    {
        if (twice)
            Interlocked.Increment(ref m_CountedTwice);
    }

    public int RetriedBatches => Volatile.Read(ref m_Retried);

    /// <summary>A batch that the server refused for now, being busy, and was sent again when it said.</summary>
    public void Refused()
    {
        if (Counting)
            Interlocked.Increment(ref m_Refused);
    }

    /// <summary>The share of the batches sent while counting that the server refused for now.</summary>
    public double RefusedShare
    {
        get
        {
            int refused = Volatile.Read(ref m_Refused);
            return refused == 0 ? 0 : Math.Round((double)refused / (refused + Volatile.Read(ref m_Answered)), 4);
        }
    }

    public int RefusedBatches => Volatile.Read(ref m_Refused);

    /// <summary>A connection that the load could not open for want of file descriptors of its own.</summary>
    public void Unopened() => Interlocked.Increment(ref m_Unopened);

    public int UnopenedConnections => Volatile.Read(ref m_Unopened);

    /// <summary>A session refused, and signed in again, as the game does.</summary>
    public void SessionRenewed() => Interlocked.Increment(ref m_Renewed);

    public int SessionsRenewed => Volatile.Read(ref m_Renewed);

    /// <summary>The players whose figures the server counted above what they sent.</summary>
    public int CountedTwice => Volatile.Read(ref m_CountedTwice);

    public int Requests
    {
        get
        {
            lock (m_Lock)
                return m_All.Count;
        }
    }

    public int Errors
    {
        get
        {
            lock (m_Lock)
                return m_Errors.Values.Sum();
        }
    }

    /// <summary>The share of searches whose two players met on their channel.</summary>
    public double Paired
    {
        get
        {
            lock (m_Lock)
                return m_Searches == 0 ? 1 : Math.Round((double)m_Paired / m_Searches, 3);
        }
    }

    public IReadOnlyDictionary<string, int> ErrorsByKind
    {
        get
        {
            lock (m_Lock)
                return new Dictionary<string, int>(m_Errors);
        }
    }

    public double Percentile(double share)
    {
        lock (m_Lock)
            return Percentile(m_All, share);
    }

    /// <summary>The kind whose 99th percentile is the slowest, and that time.</summary>
    public (string Kind, double P99) Worst()
    {
        lock (m_Lock)
        {
            return m_Times.Select(entry => (entry.Key, Percentile(entry.Value, 0.99)))
                .DefaultIfEmpty(("", 0))
                .MaxBy(entry => entry.Item2);
        }
    }

    /// <summary>Each kind's count and 99th percentile.</summary>
    public IReadOnlyDictionary<string, double[]> Kinds()
    {
        lock (m_Lock)
        {
            return m_Times.ToDictionary(
                entry => entry.Key, entry => (double[])[entry.Value.Count, Percentile(entry.Value, 0.99)]);
        }
    }

    private static double Percentile(List<double> times, double share)
    {
        if (times.Count == 0)
            return 0;
        var sorted = times.Order().ToList();
        return Math.Round(sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))], 1);
    }
}
