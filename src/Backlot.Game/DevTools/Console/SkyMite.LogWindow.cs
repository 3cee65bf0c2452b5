/*
 * Draws the captured log as a scrolling console with a filter tab, pops up a single error, and
 * writes the log out as a mail report. Init_Log sizes the window and puts Draw_Log in
 * m_DrawScreen; each pass then handles the top bar and size buttons before DrawLogContent, which a
 * caller can also run inside a window of its own. Both routes read m_ConsoleLog, which the capture
 * code fills, through the two filter masks. The popup uses the same m_DrawScreen slot, so it opens
 * only while that slot is empty.
 */
using System.Globalization;
using System.Text;

namespace Backlot.Game;

// The log window, the mailed report and the popup of an error as it is captured.
public sealed partial class SkyMite
{
    private static readonly string[] m_LogToolbarLabels = ["Console", "Filter", "Search"];
    /// <summary>
    /// Indexed by the numeric value of LogLevel, both for the popup's heading and for the filter
    /// bits, so the order here must follow that enum.
    /// </summary>
    private static readonly string[] s_LevelNames = ["Error", "Assert", "Warning", "Log", "Exception"];

    /// <summary>Bit n lets lines of level n through.</summary>
    public int m_FilterType = -1;

    /// <summary>Page bits, as the lines carry them; the default page alone at first.</summary>
    public int m_Filter = kDefaultPage;

    /// <summary>
    /// Number of the next marker. Clearing the log leaves it alone, so numbers go on rising
    /// afterwards.
    /// </summary>
    private int m_Marker;
    private bool m_Compact;
    private Rect m_ScrollPosRect;

    /// <summary>The content of the scroll area, whose height follows the lines shown.</summary>
    private Rect m_ScrollViewRect;

    /// <summary>The content's height is fitted at the next repaint.</summary>
    private bool m_CalculateViewSize;

    /// <summary>The lines that the log window shows, oldest first.</summary>
    public IEnumerable<ConsoleLog> ShownLines =>
        m_ConsoleLog.Where(line => (m_FilterType & (1 << (int)line.m_Type)) != 0 && (line.m_Page & m_Filter) != 0);

    /// <summary>Draws the log view into the caller's own window.</summary>
    public static void Draw_Log() => Registered?.DrawLogContent();

    public static void Draw_LogInit(Rect lWindow) => Registered?.ResizeLogWindow(lWindow);

    public void Init_Log()
    {
        m_Compact = false;
        m_UpdateScreen = null;
        m_DrawScreen = Draw_Log;
        ResizeLogWindow(new Rect(0, 0, m_ScreenWidth, m_ScreenHeight));
    }

    /// <summary>
    /// Stores the rectangle first, because the overload called at the end takes its width and
    /// height from m_WindowRect.
    /// </summary>
    public void ResizeLogWindow(Rect window)
    {
        m_WindowRect = window;
        DoTitleBar();
        ResizeLogWindow(110);
    }

    /// <summary>
    /// Lays out the area below a header of the given height and scrolls back to the top. A 1000 by
    /// 600 window with header 110 gives an area of 1000 by 490 at y 110 and a content of 966 by
    /// 980, a first height that CalculateViewSize later replaces.
    /// </summary>
    private void ResizeLogWindow(float header)
    {
        m_ScrollPos = Vector2.Zero;
        m_ScrollPosRect = new Rect(0, header, m_WindowRect.Width, m_WindowRect.Height - header);
        m_ScrollViewRect = new Rect(0, 0, m_ScrollPosRect.Width - 34, m_ScrollPosRect.Height * 2);
        m_CalculateSize = true;
    }

    private void Draw_Log(int id)
    {
        if (TopBarToMenu())
            return;
        // The two buttons share one else-if chain, so a pass changes the size at most once.
        // m_Compact must change together with the rectangle, since it decides which button the
        // next pass offers.
        if (!m_Compact && DevGui.ButtonAt(m_OptionRect, ">"))
        {
            ResizeLogWindow(new Rect(0, 0, 0.8f * m_ScreenWidth, 0.5f * m_ScreenHeight));
            m_Compact = true;
        }
        else if (m_Compact && DevGui.ButtonAt(m_OptionRect, "<"))
        {
            ResizeLogWindow(new Rect(0, 0, m_ScreenWidth, m_ScreenHeight));
            m_Compact = false;
        }
        DrawLogContent();
        // The full-size window covers the screen, so only the compact one can be dragged.
        if (m_Compact)
            DevGui.DragWindow();
    }

    private void DrawLogContent()
    {
        int tab = DevGui.Toolbar(m_ToolbarIndex, m_LogToolbarLabels, 30);
        // Lays out again only when the tab changes. ResizeLogWindow sets the scroll position to
        // zero, so calling it on each pass would pin the view to the top.
        if (tab != m_ToolbarIndex)
        {
            m_ToolbarIndex = tab;
            ResizeLogWindow(tab == 0 ? 110 : 78);
        }
        if (m_ToolbarIndex == 0)
        {
            DevGui.BeginHorizontal();
            if (DevGui.Button(m_PauseLog ? "UnPause" : "Pause", 90, 30))
                m_PauseLog = !m_PauseLog;
            if (DevGui.Button("Clear", 90, 30))
                m_ConsoleLog.Clear();
            if (DevGui.Button("Marker", 90, 30))
                AddMarker();
            if (DevGui.Button("E-Mail", 90, 30))
                SendEmail();
            DevGui.EndHorizontal();
            m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
            // ShownLines is evaluated lazily over the live list, so adding or removing a line
            // inside this loop would make the enumeration throw. Clear and Marker act before it
            // starts, and show their effect in the same pass.
            foreach (var line in ShownLines)
            {
                line.Display(eLogPassage.Time);
                // An opened stack or a changed filter alters the height, so each drawn line asks
                // for a new fit.
                m_CalculateViewSize = true;
            }
            // Display leaves the colour of its line set, so white is restored for whatever is
            // drawn next.
            DevGui.ContentColour = Colour.White;
            CalculateViewSize(DevGui.EndScrollView());
        }
        else if (m_ToolbarIndex == 1)
        {
            m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
            DevGui.Box("", null, 2);
            m_FilterType = FilterRow("Types:", m_FilterType, s_LevelNames);
            DevGui.Space(10);
            DevGui.Box("", null, 2);
            // "Default" comes first to take bit 0, which moves entry i of the page list to bit i +
            // 1, as PagesOf files it. With pages Net and UI, a line holding [UI] carries 1 << 2 =
            // 4, the bit of the third toggle here.
            m_Filter = FilterRow("Pages:", m_Filter, ["Default", .. m_PageList]);
            m_CalculateViewSize = true;
            CalculateViewSize(DevGui.EndScrollView());
        }
    }

    /// <summary>At a repaint after a change, the content becomes as high as what was drawn in it.</summary>
    private void CalculateViewSize(float contentBottom)
    {
        // Other passes leave the request standing, so it waits until a repaint supplies the
        // height.
        if (!m_CalculateViewSize || !DevGui.IsRepaint)
            return;
        m_CalculateViewSize = false;
        m_ScrollViewRect = m_ScrollViewRect with { Height = contentBottom + 4 };
    }

    /// <summary>
    /// Draws one mask as a row of buttons and a toggle per name, and returns the changed mask for
    /// the caller to store. All and Invert touch all 32 bits, named or not. Name i owns bit i, so
    /// there is room for 32 names.
    /// </summary>
    private static int FilterRow(string title, int bits, IReadOnlyList<string> names)
    {
        DevGui.BeginHorizontal();
        DevGui.Label(title, 70, 24);
        if (DevGui.Button("All", 70, 24))
            bits = -1;
        if (DevGui.Button("Invert", 70, 24))
            bits = ~bits;
        if (DevGui.Button("None", 70, 24))
            bits = 0;
        DevGui.EndHorizontal();
        DevGui.BeginIndent(32);
        for (int i = 0; i < names.Count; i++)
        {
            bool on = (bits & (1 << i)) != 0;
            // The toggle returns its new state, so the bit flips only on a click. Unticking
            // Warning (bit 2) in a mask of -1 gives -5, and Invert then gives 4, Warning alone.
            if (DevGui.Toggle(on, names[i], null, 24) != on)
                bits ^= 1 << i;
        }
        DevGui.EndIndent();
        return bits;
    }

    /// <summary>Puts a numbered line into the log, to find a moment again.</summary>
    public void AddMarker()
    {
        // Goes straight into the list rather than through the capture callback, so a marker is
        // added even while the log is paused. It is still subject to the filters, as an ordinary
        // line of the default page.
        m_ConsoleLog.Add(new ConsoleLog($">>> MARKER {m_Marker} <<<", "", LogLevel.Log, kDefaultPage) { m_Color = Colour.Green });
        m_Marker++;
    }

    /// <summary>The report of the whole log, whatever the filters.</summary>
    public string ReportBody()
    {
        var body = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "Version = {0}\nDevice Name = {1}\nOS = {2}\nRun Time = {3:F2}",
            BuildConfig.GetData(BuildConfig.APP_VERSION_KEY), Environment.MachineName, Device.OperatingSystem, Time.SinceSceneLoad));
        foreach (var line in m_ConsoleLog)
        {
            // The invariant culture keeps a decimal point on every machine: a line at 12.5 seconds
            // reads "12.50:text".
            body.Append(CultureInfo.InvariantCulture, $"\n{line.m_Time:F2}:{line.m_Text}");
            if (line.m_Stack.Length > 0)
                body.Append("\nSTACK - ").Append(line.m_Stack);
        }
        return body.ToString();
    }

    /// <summary>Keeps the report in a file and opens it in the mail program.</summary>
    public string SendEmail() => MailComposer.Compose(m_DefaultEmailAddress, m_DefaultSubject, ReportBody());

    /// <summary>
    /// Returns while any screen is open, an earlier popup included, so the first error of a burst
    /// stays up and later ones are found in the log only.
    /// </summary>
    public void ExceptionPopup(ConsoleLog entry)
    {
        if (m_DrawScreen is not null)
            return;
        ScreenMatrix();
        m_ScrollPos = Vector2.Zero;
        m_WindowRect = new Rect(0, 0, m_ScreenWidth, 150);
        DoTitleBar();
        m_ExceptionLog = entry;
        m_DrawScreen = Draw_ExceptionPopup;
    }

    private void Draw_ExceptionPopup(int id)
    {
        if (TopBar(ExceptionPopupExit))
            return;
        m_ScrollPos = DevGui.BeginScrollView(m_ScrollPos);
        if (m_ExceptionLog is { } entry)
        {
            DevGui.Label(string.Format(CultureInfo.InvariantCulture, "{0:F2}:{1}", entry.m_Time, s_LevelNames[(int)entry.m_Type]));
            DevGui.Label(entry.m_Text);
            DevGui.Box("", null, 2);
            DevGui.Label(entry.m_Stack);
        }
        DevGui.EndScrollView();
        DevGui.DragWindow();
    }

    /// <summary>
    /// Emptying m_DrawScreen is what lets the next error pop up.
    /// </summary>
    public void ExceptionPopupExit() => (m_DrawScreen, m_ExceptionLog) = (null, null);

    /// <summary>How a displayed line begins.</summary>
    public enum eLogPassage { None, Time, Frame }

    public sealed partial class ConsoleLog
    {
        /// <summary>
        /// Time 12.5 and text "Door" give "12.50 ~ Door"; frame 120 gives "120.00 ~ Door", since
        /// the frame number is formatted as a float.
        /// </summary>
        public string Displayed(eLogPassage passage) => passage switch
        {
            eLogPassage.Time => string.Format(CultureInfo.InvariantCulture, "{0:F2} ~ {1}", m_Time, m_Text),
            eLogPassage.Frame => string.Format(CultureInfo.InvariantCulture, "{0:F2} ~ {1}", (float)m_Frame, m_Text),
            _ => m_Text,
        };

        /// <summary>
        /// Ordinary lines hold no stack and get a plain text area; the listed levels get the Stack
        /// button too. The colour stays set for the caller to reset.
        /// </summary>
        public void Display(eLogPassage passage)
        {
            DevGui.ContentColour = m_Color;
            if (m_Type == LogLevel.Log)
                DevGui.TextArea(Displayed(passage));
            else if (m_Type is LogLevel.Error or LogLevel.Assert or LogLevel.Warning or LogLevel.Exception)
                DisplayStack(Displayed(passage));
        }

        public void DisplayStack(string text)
        {
            DevGui.BeginHorizontal();
            // Leaves 84 free at the right for the button, which is 80 wide.
            DevGui.TextArea(text, DevGui.AvailableWidth - 84);
            if (DevGui.Button("Stack", 80, 24))
                m_Foldout = !m_Foldout;
            DevGui.EndHorizontal();
            if (m_Foldout)
                DevGui.TextArea(m_Stack);
        }
    }
}
