/*
 * Init_Helpers reads the console's section flags and chains the chosen sections into one update
 * delegate and one draw delegate. On each update, Update_HelperStart adds the frame to counters
 * that the sections share, and the readouts rebuild their texts only when m_Timeleft has reached a
 * second. Update_HelperFinish then takes that second off, so it has to come last. The draw methods
 * show the stored texts, except for the time controls and the pointer, which are read as they are
 * drawn. EditorUpdateHelper makes a similar pass by hand for a host's own window.
 */
using System.Globalization;

namespace Backlot.Game;

// The helper overlay: the frame rate, the time controls, the game clocks, memory and the pointer.
public sealed partial class SkyMite
{
    /// <summary>
    /// m_Frames counts frames since the last frame-rate reading. m_TimeStep holds the frame on
    /// which a single step was asked for, with 0 for no step pending.
    /// </summary>
    private int m_Frames, m_TimeStep;
    /// <summary>
    /// m_Timeleft counts up, not down: it gathers real seconds until there is one to spend on a
    /// reading.
    /// </summary>
    private float m_Timeleft, m_MinFPS = 100, m_MaxFPS, m_FPSCount, m_FPSTotal;
    private string m_fpsCurrentString = "", m_fpsMinString = "", m_fpsMaxString = "", m_fpsAverageString = "";
    /// <summary>
    /// The moments, in seconds of real time, from which the three clocks count.
    /// </summary>
    private float m_GameDateTime1, m_GameDateTime2, m_GameDateTime3;
    private string m_MemString1 = "", m_MemString2 = "";
    private string m_GameTimeString1 = "", m_GameTimeString2 = "", m_GameTimeString3 = "";

    /// <summary>The frame-rate texts: current, lowest, average and highest.</summary>
    public (string Current, string Min, string Average, string Max) FrameRateTexts =>
        (m_fpsCurrentString, m_fpsMinString, m_fpsAverageString, m_fpsMaxString);

    /// <summary>Opens the overlay with the frame rate alone.</summary>
    public static void ShowFPS()
    {
        if (Registered is not { } console)
            return;
        // The flags must be set before Init_Helpers, which reads them only while it builds the
        // delegates.
        console.m_FPS = true;
        (console.m_TimeControls, console.m_Memory, console.m_Position, console.m_Timer, console.m_Custom, console.m_Screenshot) =
            (false, false, false, false, false, false);
        // Init_Helpers goes last because it assigns the update and draw delegates, which makes the
        // overlay the current screen.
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
        // Stands in for Update_HelperFinish, which isn't called here: the second is taken off only
        // after both readouts have had the chance to use it.
        if (console.m_Timeleft < 1)
            return false;
        console.m_Timeleft -= 1;
        return true;
    }

    /// <summary>
    /// Builds the overlay afresh from the flags, so a flag changed while it is open has no effect
    /// on the sections until this runs again. The order of the tests below is the order of the
    /// sections on screen.
    /// </summary>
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
        // Added after every section, so it runs once they have all been drawn.
        m_DrawSubScreen += CalculateWindowSize;
        m_DrawSubScreen += DevGui.DragWindow;
        // Must stay at the end of the update chain: the readouts before it test m_Timeleft for a
        // full second, and would miss it if it had already been taken off.
        m_UpdateScreen += Update_HelperFinish;

        // Wraps a section so that a dividing line is drawn above it. The frame rate, which comes
        // first, is added without one.
        DrawScreen Section(Action draw) => () =>
        {
            Draw_Line();
            draw();
        };
    }

    private void Draw_Helpers(int id)
    {
        // A true answer from the top bar ends the pass before any section is drawn.
        if (TopBar(Draw_ExitHelpers))
            return;
        m_DrawSubScreen?.Invoke();
    }

    private void Draw_ExitHelpers()
    {
        Init_Menu();
        // Set after Init_Menu, so that this choice stands whatever Init_Menu leaves in the field.
        m_ToolbarIndex = 1;
    }

    private static void Draw_Line() => DevGui.Box("", null, 2);

    private void Update_HelperStart()
    {
        m_Frames++;
        // Unscaled, so the readouts keep refreshing while the time controls slow or stop the game.
        m_Timeleft += Time.UnscaledDelta;
    }

    private void Update_HelperFinish()
    {
        // Subtracts instead of clearing, so the remainder counts towards the next reading: 1.02
        // seconds leaves 0.02.
        if (m_Timeleft >= 1)
            m_Timeleft -= 1;
    }

    private void Update_HelperFPS()
    {
        if (m_Timeleft < 1)
            return;
        // Frames over the time gathered: 61 frames in 1.02 seconds give 59.8. The average is the
        // mean of these readings, not of single frames, so readings of 60 and 30 give 45.0.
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
        // Red marks the lowest rate, yellow the average and green the highest. The colour holds
        // for whatever is drawn next, so it is put back to white at the end.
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
        // Slow motion at 1.5 per cent of normal speed, which the label shows as 1 because the cast
        // drops the fraction.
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
        // Each text is the time since that clock's button was last pressed: pressed at 12.5, it
        // reads 7.50 at 20. After a press the old text stays until the next reading.
        float now = Time.RealSinceStart;
        (m_GameTimeString1, m_GameTimeString2, m_GameTimeString3) =
            (TwoDecimals(now - m_GameDateTime1), TwoDecimals(now - m_GameDateTime2), TwoDecimals(now - m_GameDateTime3));
    }

    private void Draw_HelpersGameTime()
    {
        DevGui.BeginHorizontal();
        // The reading is itself the button, and pressing it restarts that clock alone.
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
        // Holds the queries to the runtime and the process to one round a second instead of one a
        // frame.
        if (m_Timeleft < 1)
            return;
        const float kMegabyte = 1_048_576;
        var info = GC.GetGCMemoryInfo();
        // The first figure is the managed memory in use now, taken without forcing a collection.
        // The second is the heap size recorded at the last collection, so the first can be the
        // larger.
        m_MemString1 = $".NET: {TwoDecimals(GC.GetTotalMemory(false) / kMegabyte)} / {TwoDecimals(info.HeapSizeBytes / kMegabyte)}";
        // Disposed on leaving the method, since each call opens a new process object that holds
        // system resources.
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
        // The same point measured from the middle of the screen, so it is negative to the left of
        // the middle and above it.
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
        // All three sections of the format leave out the minus sign, so the colour alone tells the
        // sign: -100 appears as 0100 in red.
        DevGui.Label(value.ToString("0000;0000;0000", CultureInfo.InvariantCulture), 100);
        DevGui.ContentColour = Colour.White;
    }

    private static void Draw_Value(string title, float value)
    {
        DevGui.Label(title, 14);
        // Judged on the value before rounding, so -0.004 reads 0.00 but is still red.
        DevGui.ContentColour = Signed(value);
        DevGui.Label(string.Format(CultureInfo.InvariantCulture, "{0:0.00;0.00;0.00}", value), 60);
        DevGui.ContentColour = Colour.White;
    }

    private static Colour Signed(float value) => value == 0 ? Colour.White : value < 0 ? Colour.Red : Colour.Green;
}
