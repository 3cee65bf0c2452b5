namespace Backlot.Game;

/// <summary>
/// The console's profiler: rings of the last 128 frames' times and of the time its windows took to draw, in seconds, drawn
/// as bars, newest on the left, each scaled by the tallest of the pass before.
/// </summary>
internal sealed class FrameProfiler
{
    private const int kProfilerFrames = 128;

    private int m_ProfilerIndex, m_BarWidth, m_ProfilerOffset;
    private float[] m_ProfilerFrames = [], m_ProfilerRenderFrames = [];
    private float m_ProfilerRenderTime, m_SectionHeight, m_SectionScale, m_SectionMax, m_SectionRenderScale, m_SectionRenderMax;

    /// <summary>Frame times are being recorded.</summary>
    public bool m_Profiler { get; set; }

    public IReadOnlyList<float> Frames => m_ProfilerFrames;

    public void Init()
    {
        if (m_ProfilerFrames.Length == 0)
            (m_ProfilerFrames, m_ProfilerRenderFrames) = (new float[kProfilerFrames], new float[kProfilerFrames]);
    }

    public void Record()
    {
        if (m_ProfilerFrames.Length == 0)
            return;
        m_ProfilerFrames[m_ProfilerIndex] = Time.Delta;
        m_ProfilerIndex = (m_ProfilerIndex + 1) % kProfilerFrames;
    }

    /// <summary>The console's windows begin to draw.</summary>
    public void DrawingBegins()
    {
        if (m_Profiler)
            m_ProfilerRenderTime = Time.RealSinceStart;
    }

    /// <summary>The console's windows have drawn: the time they took goes in the ring.</summary>
    public void DrawingEnds()
    {
        if (m_Profiler && m_ProfilerRenderFrames.Length > 0)
            m_ProfilerRenderFrames[m_ProfilerIndex] = Time.RealSinceStart - m_ProfilerRenderTime;
    }

    /// <summary>Fits the bars to the profiler's window, centred, with 130 units kept for its title and buttons.</summary>
    public void Fit(Rect window)
    {
        m_BarWidth = (int)(window.Width / kProfilerFrames);
        m_ProfilerOffset = (int)((window.Width - kProfilerFrames * m_BarWidth) * 0.5f);
        m_SectionHeight = window.Height - 130;
    }

    public void DrawFrameTimes()
    {
        DevGui.Label(string.Format(CultureInfo.InvariantCulture, "Delta Time = {0:F4} ---- FPS = {1:F1}", m_SectionMax, 1 / m_SectionMax));
        (m_SectionMax, m_SectionScale) = Bars(m_ProfilerFrames, m_SectionScale);
    }

    public void DrawRenderTimes()
    {
        DevGui.Label(string.Format(CultureInfo.InvariantCulture, "Max Render Time = {0:F4}", m_SectionRenderMax));
        (m_SectionRenderMax, m_SectionRenderScale) = Bars(m_ProfilerRenderFrames, m_SectionRenderScale);
    }

    /// <summary>The ring as bars, newest on the left, scaled by the tallest of the pass before. Answers the new tallest and scale.</summary>
    private (float Max, float Scale) Bars(float[] ring, float scale)
    {
        var top = DevGui.LastRect.YMax + 2;
        DevGui.Space(m_SectionHeight);
        float max = 0;
        for (int i = 0, slot = m_ProfilerIndex; i < ring.Length; i++, slot = slot == 0 ? ring.Length - 1 : slot - 1)
        {
            float height = Math.Min(ring[slot] * scale, m_SectionHeight);
            DevGui.BoxAt(new Rect(m_ProfilerOffset + i * m_BarWidth, top + m_SectionHeight - height, Math.Max(m_BarWidth - 1, 1), height));
            max = Math.Max(max, ring[slot]);
        }
        return (max, max > 0 ? m_SectionHeight / max : 0);
    }
}
