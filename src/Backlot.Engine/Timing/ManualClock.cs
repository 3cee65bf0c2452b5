namespace Backlot.Engine;

/// <summary>A clock that moves by a fixed amount each frame, so that one input gives one result at any speed.</summary>
public sealed class ManualClock : IClock
{
    // Each reading moves it on a hair, so that time advances within a frame and a loop on a time budget ends.
    private const double kReadingCost = 1e-6;

    private double m_FrameStart;
    private double m_WithinFrame;
    private DateTime m_Origin = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public double FrameSeconds { get; set; } = 1.0 / 60;

    public double Elapsed => m_FrameStart + (m_WithinFrame += kReadingCost);

    public DateTime UtcNow
    {
        get => m_Origin.AddSeconds(m_FrameStart);
        set => m_Origin = DateTime.SpecifyKind(value, DateTimeKind.Utc).AddSeconds(-m_FrameStart);
    }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public double BeginFrame()
    {
        m_FrameStart += Math.Max(FrameSeconds, m_WithinFrame);
        m_WithinFrame = 0;
        return FrameSeconds;
    }

    /// <summary>Lets time pass with no frame, as while the application is paused.</summary>
    public void Skip(TimeSpan time) => m_FrameStart += time.TotalSeconds;
}
