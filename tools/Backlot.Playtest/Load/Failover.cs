namespace Backlot.Playtest;

/// <summary>What the players saw of a node's death: how long until a live node answered them.</summary>
internal sealed class Failover
{
    private readonly Lock m_Lock = new();
    private double m_Recovery;
    private int m_Moved;

    /// <summary>When the node was killed; none before.</summary>
    public DateTime? KilledAt { get; set; }

    /// <summary>A batch that failed on a node and was then answered by another: the player waited from the kill, or from
    /// sending it if he sent it later.</summary>
    public void Recovered(DateTime sent, DateTime answered)
    {
        if (KilledAt is not { } killed || answered < killed)
            return;
        lock (m_Lock)
        {
            m_Moved++;
            m_Recovery = Math.Max(m_Recovery, (answered - (sent > killed ? sent : killed)).TotalSeconds);
        }
    }

    /// <summary>The longest wait from the kill to an answer from a live node, in seconds.</summary>
    public double RecoverySeconds
    {
        get
        {
            lock (m_Lock)
                return Math.Round(m_Recovery, 2);
        }
    }

    /// <summary>The batches that a live node answered after a dead one failed them.</summary>
    public int Moved
    {
        get
        {
            lock (m_Lock)
                return m_Moved;
        }
    }
}
