namespace Backlot.Server;

/// <summary>A turn that comes round once an interval, to one of the threads that ask for it then.</summary>
internal sealed class Interval(long milliseconds)
{
    private long m_Next;

    /// <summary>True for one caller once the interval has passed since the last turn, at <paramref name="now"/> in milliseconds.</summary>
    public bool Due(long now)
    {
        long next = Interlocked.Read(ref m_Next);
        return now >= next && Interlocked.CompareExchange(ref m_Next, now + milliseconds, next) == next;
    }
}
