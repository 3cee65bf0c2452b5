/*
 * Reads a stopwatch started with the clock, and gives each frame's length as the difference
 * between successive readings.
 */
using System.Diagnostics;

namespace Backlot.Engine;

/// <summary>The device's real time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch m_Watch = Stopwatch.StartNew();
    /// <summary>
    /// Starts at 0, so the first frame's length runs from the clock's creation.
    /// </summary>
    private double m_LastFrame;

    public double Elapsed => m_Watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    public double BeginFrame()
    {
        double previous = m_LastFrame;
        // Read just once, so no time is lost between frames.
        m_LastFrame = Elapsed;
        return m_LastFrame - previous;
    }
}
