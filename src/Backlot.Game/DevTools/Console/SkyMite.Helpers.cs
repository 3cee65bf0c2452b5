using System.Globalization;

namespace Backlot.Game;

// The helper overlay, the code timers, screenshots and the profiler.
public sealed partial class SkyMite
{
    private const int kProfilerFrames = 128, kTimers = 5, kCustomLines = 6;

    private static readonly string[] m_ProfilerToolbarLabels = ["Delta Time", "Render", "Other"];

    private int m_Frames, m_TimeStep, m_ScaleScreenshot, m_ProfilerIndex, m_BarWidth, m_ProfilerOffset;
    private float m_Timeleft, m_MinFPS = 100, m_MaxFPS, m_FPSCount, m_FPSTotal;
    private string m_fpsCurrentString = "", m_fpsMinString = "", m_fpsMaxString = "", m_fpsAverageString = "";
    private float m_GameDateTime1, m_GameDateTime2, m_GameDateTime3;
    private string m_MemString1 = "", m_MemString2 = "";
    private string m_GameTimeString1 = "", m_GameTimeString2 = "", m_GameTimeString3 = "";
    private List<CodeTimer>? m_CodeTimer;
    private List<string>? m_CustomText;
    private bool m_Profiler;
    private float[] m_ProfilerFrames = [], m_ProfilerRenderFrames = [];
    private float m_ProfilerRenderTime, m_SectionHeight, m_SectionScale, m_SectionMax, m_SectionRenderScale, m_SectionRenderMax;

    public IReadOnlyList<float> ProfilerFrames => m_ProfilerFrames;

    /// <summary>The frame-rate texts: current, lowest, average and highest.</summary>
    public (string Current, string Min, string Average, string Max) FrameRateTexts =>
        (m_fpsCurrentString, m_fpsMinString, m_fpsAverageString, m_fpsMaxString);

    /// <summary>The last time that each code timer measured; empty for one that never ran.</summary>
    public IReadOnlyList<string> TimerTexts => m_CodeTimer?.Select(timer => timer.m_DisplayString).ToList() ?? [];

    public IReadOnlyList<string> CustomTexts => m_CustomText ?? [];

    /// <summary>Where screenshots go.</summary>
    public static string ScreenshotFolder => Path.Combine(Application.DataFolder, "Screenshots");

    public static void StartTimer(int lTimerIndex)
    {
        if (Registered is not { } console)
            return;
        console.m_CodeTimer ??= [.. Enumerable.Range(0, kTimers).Select(_ => new CodeTimer())];
        if (lTimerIndex is >= 0 and < kTimers)
            (console.m_CodeTimer[lTimerIndex].m_Time, console.m_CodeTimer[lTimerIndex].m_TimerStarted) = (Time.RealSinceStart, true);
    }

    public static void EndTimer(int lTimerIndex)
    {
        if (Registered?.m_CodeTimer is not { } timers || lTimerIndex < 0 || lTimerIndex >= timers.Count
            || timers[lTimerIndex] is not { m_TimerStarted: true } timer)
        {
            return;
        }
        timer.m_DisplayString = ((Time.RealSinceStart - timer.m_Time) * 1000).ToString("F6", CultureInfo.InvariantCulture);
        timer.m_TimerStarted = false;
    }

    public static int CustomText(int lIndex, string lText)
    {
        var console = Instance;
        console.m_CustomText ??= [.. Enumerable.Repeat("", kCustomLines)];
        if (lIndex is < 0 or >= kCustomLines)
            return 0;
        console.m_CustomText[lIndex] = lText;
        return lIndex;
    }

    /// <summary>Opens the overlay with the frame rate alone.</summary>
    public static void ShowFPS()
    {
        if (Registered is not { } console)
            return;
        console.m_FPS = true;
        (console.m_TimeControls, console.m_Memory, console.m_Position, console.m_Timer, console.m_Custom, console.m_Screenshot) =
            (false, false, false, false, false, false);
        console.Init_Menu();
        console.Init_Helpers();
    }

    /// <summary>Draws the time controls into the caller's window.</summary>
    public static void EditorDrawHelper() => Registered?.Draw_HelpersTimeControls();

    /// <summary>Counts a frame for a host's own window; true once a second, when the host should redraw.</summary>
    public static bool EditorUpdateHelper()
    {
        if (Registered is not { } console)
            return false;
        console.Update_HelperStart();
        console.Update_HelperFPS();
        console.Update_HelpersGameTime();
        if (console.m_Timeleft < 1)
            return false;
        console.m_Timeleft -= 1;
        return true;
    }

    public static bool EditorScreenshot()
    {
        if (Registered is not { } console)
            return false;
        console.Draw_HelpersScreenshot();
        return true;
    }

    public void Init_Helpers()
    {
        m_CalculateSize = true;
        m_WindowRect = m_WindowRect with { Width = 260, Height = 0 };
        DoTitleBar();
        (m_UpdateScreen, m_DrawScreen, m_DrawSubScreen) = (Update_HelperStart, Draw_Helpers, null);
        (m_fpsCurrentString, m_fpsMinString, m_fpsAverageString) = ("", "", "");
        (m_MinFPS, m_Frames, m_Timeleft, m_FPSCount, m_FPSTotal) = (100, 0, 0, 0, 0);
        if (m_FPS)
            (m_UpdateScreen, m_DrawSubScreen) = (m_UpdateScreen + Update_HelperFPS, m_DrawSubScreen + Draw_HelpersFPS);
        if (m_TimeControls)
            m_DrawSubScreen += Section(Draw_HelpersTimeControls);
        if (m_GameTime)
            (m_UpdateScreen, m_DrawSubScreen) = (m_UpdateScreen + Update_HelpersGameTime, m_DrawSubScreen + Section(Draw_HelpersGameTime));
        if (m_Memory)
            (m_UpdateScreen, m_DrawSubScreen) = (m_UpdateScreen + Update_HelperMemory, m_DrawSubScreen + Section(Draw_HelpersMemory));
        if (m_Position)
            m_DrawSubScreen += Section(Draw_HelpersPosition);
        if (m_Timer)
            m_DrawSubScreen += Section(Draw_HelpersTimers);
        if (m_Custom)
            m_DrawSubScreen += Section(Draw_HelpersCustom);
        if (m_Screenshot)
            m_DrawSubScreen += Section(Draw_HelpersScreenshot);
        m_DrawSubScreen += CalculateWindowSize;
        m_DrawSubScreen += DevGui.DragWindow;
        m_UpdateScreen += Update_HelperFinish;

        Action Section(Action draw) => () =>
        {
            Draw_Line();
            draw();
        };
    }

    private void Draw_Helpers(int id)
    {
        if (TopBar(Draw_ExitHelpers))
            return;
        m_DrawSubScreen?.Invoke();
    }

    private void Draw_ExitHelpers()
    {
        Init_Menu();
        m_ToolbarIndex = 1;
    }

    private static void Draw_Line() => DevGui.Box("", null, 2);

    private void Update_HelperStart()
    {
        m_Frames++;
        m_Timeleft += Time.UnscaledDelta;
    }

    private void Update_HelperFinish()
    {
        if (m_Timeleft >= 1)
            m_Timeleft -= 1;
    }

    private void Update_HelperFPS()
    {
        if (m_Timeleft < 1)
            return;
        float rate = m_Frames / m_Timeleft;
        (m_MinFPS, m_MaxFPS) = (Math.Min(m_MinFPS, rate), Math.Max(m_MaxFPS, rate));
        (m_FPSCount, m_FPSTotal) = (m_FPSCount + 1, m_FPSTotal + rate);
        (m_fpsCurrentString, m_fpsMinString, m_fpsMaxString, m_fpsAverageString) =
            (OneDecimal(rate), OneDecimal(m_MinFPS), OneDecimal(m_MaxFPS), OneDecimal(m_FPSTotal / m_FPSCount));
        m_Frames = 0;
    }

    private static string OneDecimal(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    private static string TwoDecimals(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    private void Draw_HelpersFPS()
    {
        DevGui.BeginHorizontal();
        DevGui.Label(m_fpsCurrentString, 56);
        DevGui.ContentColour = Colour.Red;
        DevGui.Label(m_fpsMinString, 56);
        DevGui.ContentColour = Colour.Yellow;
        DevGui.Label(m_fpsAverageString, 56);
        DevGui.ContentColour = Colour.Green;
        DevGui.Label(m_fpsMaxString, 56);
        DevGui.ContentColour = Colour.White;
        DevGui.EndHorizontal();
    }

    private void Draw_HelpersTimeControls()
    {
        if (m_TimeStep > 0 && Time.FrameCount > m_TimeStep)
            (m_TimeStep, Time.Scale) = (0, 0);
        DevGui.BeginHorizontal();
        // Narrower than the buttons' own widths ask, so that the row fits the overlay's 260 units with the gaps between.
        DevGui.Label(((int)(Time.Scale * 100)).ToString(CultureInfo.InvariantCulture), 26, 32);
        if (DevGui.Button("<", 32, 32))
            Time.Scale = 0.015f;
        ReadOnlySpan<(string Label, float Scale)> speeds = [(">", 1), ("II", 0)];
        foreach (var (label, scale) in speeds)
        {
            if (DevGui.Button(label, 30, 32))
                Time.Scale = scale;
        }
        if (DevGui.Button(">I", 30, 32))
            (m_TimeStep, Time.Scale) = (Time.FrameCount, 1);
        ReadOnlySpan<(string Label, float Scale)> fast = [("x2", 2), ("x4", 4), ("x8", 8)];
        foreach (var (label, scale) in fast)
        {
            if (DevGui.Button(label, 30, 32))
                Time.Scale = scale;
        }
        DevGui.EndHorizontal();
        Time.Scale = DevGui.Slider(Time.Scale, 0, 2);
    }

    private void Update_HelpersGameTime()
    {
        if (m_Timeleft < 1)
            return;
        float now = Time.RealSinceStart;
        (m_GameTimeString1, m_GameTimeString2, m_GameTimeString3) =
            (TwoDecimals(now - m_GameDateTime1), TwoDecimals(now - m_GameDateTime2), TwoDecimals(now - m_GameDateTime3));
    }

    private void Draw_HelpersGameTime()
    {
        DevGui.BeginHorizontal();
        if (DevGui.Button(m_GameTimeString1, 80, 32))
            m_GameDateTime1 = Time.RealSinceStart;
        if (DevGui.Button(m_GameTimeString2, 80, 32))
            m_GameDateTime2 = Time.RealSinceStart;
        if (DevGui.Button(m_GameTimeString3, 80, 32))
            m_GameDateTime3 = Time.RealSinceStart;
        DevGui.EndHorizontal();
    }

    private void Update_HelperMemory()
    {
        if (m_Timeleft < 1)
            return;
        const float kMegabyte = 1_048_576;
        var info = GC.GetGCMemoryInfo();
        m_MemString1 = $".NET: {TwoDecimals(GC.GetTotalMemory(false) / kMegabyte)} / {TwoDecimals(info.HeapSizeBytes / kMegabyte)}";
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        m_MemString2 = $"Total: {TwoDecimals(process.WorkingSet64 / kMegabyte)} / {TwoDecimals(process.VirtualMemorySize64 / kMegabyte)}";
    }

    private void Draw_HelpersMemory()
    {
        DevGui.Label(m_MemString1);
        DevGui.Label(m_MemString2);
    }

    private void Draw_HelpersPosition()
    {
        var pointer = DevGui.Pointer;
        // The pointer is measured from the top, as the screen's height minus its height from the bottom.
        int x = (int)pointer.X, y = (int)pointer.Y;
        Row("1", () => { Draw_Value("X", x); Draw_Value("Y", y); });
        Row("2", () => { Draw_Value("X", x - m_ScreenWidth / 2); Draw_Value("Y", y - m_ScreenHeight / 2); });
        Row("3", () => DevGui.Label(Input.IsHeld(Key.MouseLeft) ? "1" : "0", 100));
        Row("4", () => { Draw_Value("X", 0f); Draw_Value("Y", 0f); Draw_Value("Z", 0f); });

        static void Row(string title, Action values)
        {
            DevGui.BeginHorizontal();
            DevGui.Label(title, 20);
            values();
            DevGui.EndHorizontal();
        }
    }

    private static void Draw_Value(string title, int value)
    {
        DevGui.Label(title, 16);
        DevGui.ContentColour = Signed(value);
        DevGui.Label(value.ToString("0000;0000;0000", CultureInfo.InvariantCulture), 100);
        DevGui.ContentColour = Colour.White;
    }

    private static void Draw_Value(string title, float value)
    {
        DevGui.Label(title, 14);
        DevGui.ContentColour = Signed(value);
        DevGui.Label(string.Format(CultureInfo.InvariantCulture, "{0:0.00;0.00;0.00}", value), 60);
        DevGui.ContentColour = Colour.White;
    }

    private static Colour Signed(float value) => value == 0 ? Colour.White : value < 0 ? Colour.Red : Colour.Green;

    private void Draw_HelpersTimers()
    {
        bool any = false;
        for (int i = 0; i < (m_CodeTimer?.Count ?? 0); i++)
        {
            if (m_CodeTimer![i].m_DisplayString.Length == 0)
                continue;
            DevGui.Label($"T{i}:{m_CodeTimer[i].m_DisplayString}");
            any = true;
        }
        if (!any)
            DevGui.Label("~ NO CODE TIMERS ~");
    }

    private void Draw_HelpersCustom()
    {
        bool any = false;
        for (int i = 0; i < (m_CustomText?.Count ?? 0); i++)
        {
            if (m_CustomText![i].Length == 0)
                continue;
            DevGui.Label($"C{i}:{m_CustomText[i]}");
            any = true;
        }
        if (!any)
            DevGui.Label("~ NO CUSTOM TEXT ~");
    }

    private void Draw_HelpersScreenshot()
    {
        DevGui.BeginHorizontal();
        foreach (int factor in (ReadOnlySpan<int>)[1, 2, 4])
        {
            if (DevGui.Button($"Take x{factor}", 78, 32))
                HelpersInitScreenshot(factor);
        }
        DevGui.EndHorizontal();
    }

    public void HelpersInitScreenshot(int factor)
    {
        m_ScaleScreenshot = factor;
        (m_OldDrawScreen, m_OldUpdateScreen) = (m_DrawScreen, m_UpdateScreen);
        m_DrawScreen = null;
        m_TimeStep = Time.FrameCount;
        m_UpdateScreen = HelpersScreenshotStart;
    }

    private void HelpersScreenshotStart()
    {
        if (Time.FrameCount <= m_TimeStep)
            return;
        string file = Path.Combine(ScreenshotFolder, $"Screenshot{Time.LocalNow.Ticks}.png");
        SaveScreenshot(file, m_ScaleScreenshot);
        m_TimeStep = Time.FrameCount;
        m_UpdateScreen = HelpersScreenshotEnd;
    }

    private void HelpersScreenshotEnd()
    {
        if (Time.FrameCount <= m_TimeStep)
            return;
        m_TimeStep = 0;
        (m_DrawScreen, m_UpdateScreen) = (m_OldDrawScreen, m_OldUpdateScreen);
    }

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

    // The window's picture, enlarged by a whole factor.
    private static bool SaveScreenshot(string file, int factor)
    {
        var picture = Enlarged(Graphics.CaptureScreen(), Math.Max(factor, 1));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return SafeFile.TryWrite(file, picture.ToPng());
    }

    private static Texture Enlarged(Texture picture, int factor)
    {
        if (factor == 1)
            return picture;
        var large = new Texture(picture.Width * factor, picture.Height * factor);
        byte[] from = picture.Pixels, to = large.Pixels;
        int pixel = Texture.kBytesPerPixel;
        for (int y = 0; y < large.Height; y++)
        {
            for (int x = 0; x < large.Width; x++)
                Array.Copy(from, ((y / factor) * picture.Width + x / factor) * pixel, to, (y * large.Width + x) * pixel, pixel);
        }
        return large;
    }

    /// <summary>One code timer.</summary>
    public sealed class CodeTimer
    {
        public bool m_TimerStarted;
        public float m_Time;
        public string m_DisplayString = "";
    }
}
