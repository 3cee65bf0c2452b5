namespace Backlot.Game;

// The window shell that every console window shares, and the main menu.
public sealed partial class SkyMite
{
    /// <summary>Name and version shown at the top of the console.</summary>
    public const string kVersion = "SkyMite v1.19";
    private const int kWindow = 512, kBar = 257;

    /// <summary>
    /// Which of the overlay's sections show: frame rate, time controls, game time, memory, position, timers, custom,
    /// shots.
    /// </summary>
    public bool m_FPS = true, m_TimeControls, m_GameTime, m_Memory, m_Position, m_Timer, m_Custom, m_Screenshot;

    /// <summary>Where the mailed report is addressed.</summary>
    public string m_DefaultEmailAddress = "", m_DefaultSubject = "";

    /// <summary>The virtual screen width that sets how large the console is drawn.</summary>
    public int m_ScreenScaleWidth = 700;

    private DevGui.WindowContent? m_DrawScreen, m_OldDrawScreen;
    private UpdateScreen? m_UpdateScreen, m_OldUpdateScreen;
    private DrawScreen? m_DrawSubScreen;
    private int m_ScreenWidth, m_ScreenHeight, m_ButtonWidth, m_ButtonHalf;
    private bool m_CalculateSize, m_Minimum;
    private Vector2 m_ScrollPos, m_EditorScrollPos;
    private Rect m_WindowRect, m_OLDWindowRect, m_TitleRect, m_ExitRect, m_OptionRect, m_MinimumRect;
    private int m_ToolbarIndex, m_SubToolbarIndex;
    private float m_tScale = 1;

    private static readonly string[] m_MenuToolbarLabels = ["Main", "Helper", "Quality", "User"];

    /// <summary>One section of the helper overlay, drawn in its window.</summary>
    public delegate void DrawScreen();

    /// <summary>A step that runs once a frame, before anything is drawn.</summary>
    public delegate void UpdateScreen();

    /// <summary>The window on show, if any.</summary>
    public string? ShownWindow => m_DrawScreen?.Method.Name;

    public Rect WindowRect => m_WindowRect;

    /// <summary>The virtual screen, in console units.</summary>
    public (int Width, int Height, float Scale) VirtualScreen => (m_ScreenWidth, m_ScreenHeight, m_tScale);

    public void Init_Menu()
    {
        ScreenMatrix();
        (m_UpdateScreen, m_DrawScreen, m_CalculateSize) = (null, Draw_Menu, true);
        m_WindowRect = m_WindowRect.X == 0
            ? new Rect((m_ScreenWidth - 400) / 2, m_ScreenHeight / 2, 400, 0)
            : m_WindowRect with { Width = 400 };
        m_ButtonWidth = (int)m_WindowRect.Width;
        m_ButtonHalf = m_ButtonWidth / 2;
        DoTitleBar();
    }

    /// <summary>Opens the main menu at one of its tabs, and the user page at one of its own.</summary>
    public void ShowMenuTab(int tab, int subTab = 0)
    {
        Init_Menu();
        (m_ToolbarIndex, m_SubToolbarIndex) = (tab, subTab);
    }

    /// <summary>Closes the console and waits for the opening gesture.</summary>
    public void Init_Inital() => (m_UpdateScreen, m_DrawScreen) = (Update_Inital, null);

    /// <summary>Console units follow the window's width, so the console looks alike on any screen.</summary>
    public void ScreenMatrix()
    {
        m_tScale = ScaleFor(m_ScreenScaleWidth);
        (m_ScreenWidth, m_ScreenHeight) = ((int)(Screen.Width / m_tScale), (int)(Screen.Height / m_tScale));
    }

    /// <summary>
    /// Draws a window that another part of the game offers, at the console's scale and as tall as its content, kept on
    /// the screen. Answers where it is now, which the caller keeps.
    /// </summary>
    public static Rect DrawOwnedWindow(int id, Rect window, DevGui.WindowContent content)
    {
        float scale = OwnedWindowScale;
        DevGui.Scale = scale;
        float height = window.Height;
        var moved = DevGui.Window(id, window, drawn =>
        {
            content(drawn);
            height = DevGui.LastRect.YMax + 4;
        });
        return OnScreen(moved with { Height = height }, scale);
    }

    /// <summary>The scale of the console's windows, also while it is off.</summary>
    public static float OwnedWindowScale => ScaleFor(Registered?.m_ScreenScaleWidth ?? 700);

    private static float ScaleFor(int width) => width < Screen.Width ? Screen.Width / (float)width : 1;

    // A window larger than the screen keeps its top left corner on it.
    private static Rect OnScreen(Rect window, float scale)
    {
        float right = Screen.Width / scale - window.Width, bottom = Screen.Height / scale - window.Height;
        return window with { X = Math.Clamp(window.X, 0, Math.Max(right, 0)), Y = Math.Clamp(window.Y, 0, Math.Max(bottom, 0)) };
    }

    public void DoTitleBar()
    {
        float width = m_WindowRect.Width;
        m_TitleRect = new Rect(0, 0, width, 40);
        m_ExitRect = new Rect(width - 40, 0, 40, 40);
        m_OptionRect = new Rect(width - 80, 0, 40, 40);
        m_MinimumRect = new Rect(160, 0, 40, 40);
        (m_ToolbarIndex, m_SubToolbarIndex) = (0, 0);
    }

    /// <summary>The version bar with the minimise and close buttons. True when either was pressed.</summary>
    private bool TopBar(Action close)
    {
        DevGui.Box(kVersion, null, 40);
        if (DevGui.ButtonAt(m_MinimumRect, "^"))
        {
            m_Minimum = true;
            m_OLDWindowRect = new Rect(m_WindowRect.X, m_WindowRect.Y, 200, 40);
            return true;
        }
        if (!DevGui.ButtonAt(m_ExitRect, "X"))
            return false;
        close();
        return true;
    }

    private void TopBarMinimum(int id)
    {
        DevGui.Box(kVersion, null, 32);
        if (DevGui.ButtonAt(m_MinimumRect with { X = 156, Height = 40 }, "^"))
        {
            m_Minimum = false;
            m_WindowRect = m_WindowRect with { X = m_OLDWindowRect.X, Y = m_OLDWindowRect.Y };
        }
        DevGui.DragWindow();
    }

    private void CalculateWindowSize()
    {
        if (!m_CalculateSize || !DevGui.IsRepaint)
            return;
        m_CalculateSize = false;
        bool first = m_WindowRect.Height == 0;
        m_WindowRect = m_WindowRect with { Height = DevGui.LastRect.YMax + 4 };
        if (first)
            m_WindowRect = m_WindowRect with { Y = (m_ScreenHeight - m_WindowRect.Height) * 0.5f };
    }

    // The engine's GUI pass comes after every behaviour has ticked.
    protected override void LateTick() => OnDrawGui();

    /// <summary>Draws the window on show, and takes its drag.</summary>
    private void OnDrawGui()
    {
        m_FrameProfiler.DrawingBegins();
        if (m_DrawScreen is null)
            return;
        DevGui.Scale = m_tScale;
        // A window may resize itself as it draws, so only the drag is taken from what the pass answers.
        var (before, bar) = (m_WindowRect, m_OLDWindowRect);
        var moved = m_Minimum ? DevGui.Window(kBar, bar, TopBarMinimum) : DevGui.Window(kWindow, before, m_DrawScreen);
        var drag = moved.Min - (m_Minimum ? bar : before).Min;
        if (m_Minimum)
            m_OLDWindowRect = OnScreen(m_OLDWindowRect with { X = m_OLDWindowRect.X + drag.X, Y = m_OLDWindowRect.Y + drag.Y }, m_tScale);
        else
            m_WindowRect = OnScreen(m_WindowRect with { X = m_WindowRect.X + drag.X, Y = m_WindowRect.Y + drag.Y }, m_tScale);
        m_FrameProfiler.DrawingEnds();
    }

    private void Draw_Menu(int id)
    {
        if (TopBar(Init_Inital))
            return;
        int tab = DevGui.Toolbar(m_ToolbarIndex, m_MenuToolbarLabels, 32);
        if (tab != m_ToolbarIndex)
            (m_ToolbarIndex, m_CalculateSize) = (tab, true);
        DevGui.Box("", null, 2);
        switch (m_ToolbarIndex)
        {
            case 0: MenuMain(); break;
            case 1: MenuHelper(); break;
            case 2: MenuQuality(); break;
            case 3: UserMenu(m_ButtonWidth * 0.85f); break;
        }
        CalculateWindowSize();
        DevGui.DragWindow();
    }

    private void MenuMain()
    {
        float half = m_ButtonHalf - 6;
        DevGui.BeginHorizontal();
        if (DevGui.Button("Console", half, 40))
            Init_Log();
        if (DevGui.Button("Application", half, 40))
            Init_Application();
        DevGui.EndHorizontal();
        DevGui.BeginHorizontal();
        if (DevGui.Button("Hierarchy", half, 40))
            Init_Hierarchy();
        if (DevGui.Button("System", half, 40))
            Init_System();
        DevGui.EndHorizontal();
        if (DevGui.Button("Objects", half, 40))
            Init_Objects();
        DevGui.BeginHorizontal();
        if (DevGui.Button("Profiler", half, 40))
            Init_Profiler();
        Record(DevGui.Toggle(m_FrameProfiler.m_Profiler, "Record", half, 40));
        DevGui.EndHorizontal();
        DevGui.Box("", null, 2);
        DevGui.BeginHorizontal();
        DevGui.Label("UI Scale", 90, 32);
        ReadOnlySpan<(string Label, int Width)> scales = [("-2", 900), ("-1", 800), ("0", 700), ("+1", 600), ("+2", 500)];
        foreach (var (label, width) in scales)
        {
            if (DevGui.Button(label, 52, 32))
            {
                m_ScreenScaleWidth = width;
                Init_Menu();
            }
        }
        DevGui.EndHorizontal();
        DevGui.Box("", null, 2);
        DevGui.BeginHorizontal();
        DevGui.Label($"FPS {Application.TargetFrameRate}", 90, 32);
        Application.TargetFrameRate = (int)DevGui.Slider(Application.TargetFrameRate, 10, 60);
        DevGui.EndHorizontal();
    }

    private void MenuHelper()
    {
        bool any = m_FPS || m_TimeControls || m_Memory || m_Position || m_Timer || m_Custom || m_Screenshot;
        DevGui.Enabled = any;
        if (DevGui.Button("Helpers", null, 32))
            Init_Helpers();
        DevGui.Enabled = true;
        DevGui.BeginIndent(32);
        m_FPS = DevGui.Toggle(m_FPS, "Frame Rate", null, 24);
        m_TimeControls = DevGui.Toggle(m_TimeControls, "Time Controls", null, 24);
        m_GameTime = DevGui.Toggle(m_GameTime, "Game Time", null, 24);
        m_Memory = DevGui.Toggle(m_Memory, "Memory", null, 24);
        m_Position = DevGui.Toggle(m_Position, "Mouse Position", null, 24);
        m_Timer = DevGui.Toggle(m_Timer, "Code Timers", null, 24);
        m_Custom = DevGui.Toggle(m_Custom, "Custom Text", null, 24);
        m_Screenshot = DevGui.Toggle(m_Screenshot, "Screenshot", null, 24);
        DevGui.EndIndent();
    }

    private static void MenuQuality()
    {
        DevGui.Label($"  Current: {Quality.Names[Quality.Level]}");
        for (int level = 0; level < Quality.Names.Count; level++)
        {
            if (DevGui.Button(Quality.Names[level], null, 32))
                Quality.Level = level;
        }
    }

    /// <summary>Opens a window of the console over the rest of the shell's state.</summary>
    private void Open(DevGui.WindowContent draw, Rect window)
    {
        (m_UpdateScreen, m_DrawScreen, m_ScrollPos, m_WindowRect) = (null, draw, Vector2.Zero, window);
        DoTitleBar();
    }

    private bool TopBarToMenu() => TopBar(Init_Menu);
}
