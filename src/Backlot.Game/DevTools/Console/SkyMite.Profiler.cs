/*
 * Puts a window around a FrameProfiler, which keeps the frame times and draws them. Init_Profiler
 * prepares it, opens the window and fits the drawing to the window's rectangle; Draw_Profiler then
 * picks the drawing by tab and passes the Record toggle on.
 */
namespace Backlot.Game;

// The profiler's window; the rings and bars are the profiler's own.
public sealed partial class SkyMite
{
    private static readonly string[] m_ProfilerToolbarLabels = ["Delta Time", "Render", "Other"];

    private readonly FrameProfiler m_FrameProfiler = new();

    public IReadOnlyList<float> ProfilerFrames => m_FrameProfiler.Frames;

    public void Profiler_Init() => m_FrameProfiler.Init();

    private void ProfilerRecord() => m_FrameProfiler.Record();

    /// <summary>Switches the recording of frame times on or off.</summary>
    public void Record(bool on)
    {
        // Initialises before the flag is raised; switching off leaves the profiler's data
        // untouched here.
        if (on)
            Profiler_Init();
        m_FrameProfiler.m_Profiler = on;
    }

    public void Init_Profiler()
    {
        Profiler_Init();
        Open(Draw_Profiler, m_WindowRect with { Width = m_ScreenWidth * 0.8f, Height = 300 });
        m_FrameProfiler.Fit(m_WindowRect);
    }

    private void Draw_Profiler(int id)
    {
        if (TopBarToMenu())
            return;
        m_ToolbarIndex = DevGui.Toolbar(m_ToolbarIndex, m_ProfilerToolbarLabels, 32);
        bool record = DevGui.Toggle(m_FrameProfiler.m_Profiler, "Record", m_WindowRect.Width / 2, 24);
        // Acts on a change only, since Record(true) would otherwise initialise the profiler on
        // every pass.
        if (record != m_FrameProfiler.m_Profiler)
            Record(record);
        if (m_ToolbarIndex == 0)
            m_FrameProfiler.DrawFrameTimes();
        else if (m_ToolbarIndex == 1)
            m_FrameProfiler.DrawRenderTimes();
        DevGui.DragWindow();
    }
}
