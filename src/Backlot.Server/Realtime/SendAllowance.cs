namespace Backlot.Server;

/// <summary>
/// How fast one client may send on a channel: the game sends a handful of messages a second at most, so one who sends
/// far more is flooding the others, and is let go before any of them falls behind.
/// </summary>
internal sealed class SendAllowance(TimeProvider clock)
{
    public const int kBurst = 40;
    public const double kPerSecond = 10;

    private double m_Left = kBurst;
    private long m_Since = clock.GetTimestamp();

    /// <summary>False once the client has sent more than his allowance.</summary>
    public bool Spend()
    {
        long now = clock.GetTimestamp();
        m_Left = Math.Min(kBurst, m_Left + clock.GetElapsedTime(m_Since, now).TotalSeconds * kPerSecond);
        m_Since = now;
        return --m_Left >= 0;
    }
}
