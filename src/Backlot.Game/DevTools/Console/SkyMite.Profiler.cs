namespace Backlot.Game;

// The profiler: a ring of frame and render times, drawn as bars.
public sealed partial class SkyMite
{
    private const int kProfilerFrames = 128;

    private static readonly string[] m_ProfilerToolbarLabels = ["Delta Time", "Render", "Other"];

    private int m_ProfilerIndex, m_BarWidth, m_ProfilerOffset;
    private bool m_Profiler;
    private float[] m_ProfilerFrames = [], m_ProfilerRenderFrames = [];
    private float m_ProfilerRenderTime, m_SectionHeight, m_SectionScale, m_SectionMax, m_SectionRenderScale, m_SectionRenderMax;

    public IReadOnlyList<float> ProfilerFrames => m_ProfilerFrames;

    public void Profiler_Init()
    {
        if (m_ProfilerFrames.Length == 0)
            (m_ProfilerFrames, m_ProfilerRenderFrames) = (new float[kProfilerFrames], new float[kProfilerFrames]);
    }

    private void ProfilerRecord()
    {
        if (m_ProfilerFrames.Length == 0)
            return;
        m_ProfilerFrames[m_ProfilerIndex] = Time.Delta;
        m_ProfilerIndex = (m_ProfilerIndex + 1) % kProfilerFrames;
    }

    /// <summary>Switches the recording of frame times on or off.</summary>
    public void Record(bool on)
    {
        if (on)
            Profiler_Init();
        m_Profiler = on;
    }

    public void Init_Profiler()
    {
        Profiler_Init();
        Open(Draw_Profiler, m_WindowRect with { Width = m_ScreenWidth * 0.8f, Height = 300 });
        m_BarWidth = (int)(m_WindowRect.Width / kProfilerFrames);
        m_ProfilerOffset = (int)((m_WindowRect.Width - kProfilerFrames * m_BarWidth) * 0.5f);
        m_SectionHeight = m_WindowRect.Height - 130;
    }

    private void Draw_Profiler(int id)
    {
        if (TopBarToMenu())
            return;
        m_ToolbarIndex = DevGui.Toolbar(m_ToolbarIndex, m_ProfilerToolbarLabels, 32);
        bool record = DevGui.Toggle(m_Profiler, "Record", m_WindowRect.Width / 2, 24);
        if (record != m_Profiler)
            Record(record);
        if (m_ToolbarIndex == 0)
        {
            DevGui.Label(string.Format(CultureInfo.InvariantCulture, "Delta Time = {0:F4} ---- FPS = {1:F1}", m_SectionMax, 1 / m_SectionMax));
            (m_SectionMax, m_SectionScale) = Bars(m_ProfilerFrames, m_SectionScale);
        }
        else if (m_ToolbarIndex == 1)
        {
            DevGui.Label(string.Format(CultureInfo.InvariantCulture, "Max Render Time = {0:F4}", m_SectionRenderMax));
            (m_SectionRenderMax, m_SectionRenderScale) = Bars(m_ProfilerRenderFrames, m_SectionRenderScale);
        }
        DevGui.DragWindow();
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
