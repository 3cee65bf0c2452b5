namespace Backlot.Game;

public sealed partial class SkyMite
{
    private const int kDefaultPage = 1;

    /// <summary>Lines kept; the oldest go first.</summary>
    public int m_MaxLogs = 500;

    /// <summary>At most 31 names; a line that holds one in square brackets is filed under that page.</summary>
    public List<string> m_PageList = [];

    /// <summary>Sends every line to the engine's log as well.</summary>
    public bool m_ForceToConsole;

    /// <summary>Stops taking lines while set.</summary>
    public bool m_PauseLog;

    /// <summary>Whether an error pops up as it is captured.</summary>
    public bool m_ExceptionPopup;

    private readonly List<ConsoleLog> m_ConsoleLog = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ConsoleLog> CapturedLines => m_ConsoleLog;

    /// <summary>The error that has popped up, if any.</summary>
    public ConsoleLog? m_ExceptionLog { get; private set; }

    public static void Log(string message, bool lConsole = false) => Route(LogLevel.Log, message, lConsole);

    public static void LogWarning(string message, bool lConsole = false) => Route(LogLevel.Warning, message, lConsole);

    public static void LogError(string message, bool lConsole = false) => Route(LogLevel.Error, message, lConsole);

    public static void LogException(Exception exception, bool lConsole = false)
    {
        if (KeepsToItself(lConsole))
            Route(LogLevel.Exception, exception.Message, lConsole);
        else
            Engine.Log.Exception(exception);
    }

    public static void ExceptionPopup(bool lShow) => Registered?.m_ExceptionPopup = lShow;

    private static bool KeepsToItself(bool forced) => !forced && Registered is { m_ForceToConsole: false };

    private static void Route(LogLevel level, string text, bool forced)
    {
        if (KeepsToItself(forced))
            Engine.Log.Withhold(level, text);
        else
            Engine.Log.Write(level, text);
    }

    private void PlatformLogCallback(LogLine logged)
    {
        if (m_State == eBehaviors.Off || m_PauseLog)
            return;

        var line = new ConsoleLog(logged.Text, logged.StackTrace, logged.Level, PagesOf(logged.Text));
        m_ConsoleLog.Add(line);
        if (m_ExceptionPopup && logged.Level is LogLevel.Error or LogLevel.Exception)
            ExceptionPopup(line);
        if (m_ConsoleLog.Count > m_MaxLogs)
            m_ConsoleLog.RemoveAt(0);
    }

    private int PagesOf(string text)
    {
        int pages = 0;
        for (int open = text.IndexOf('['), close; open >= 0; open = text.IndexOf('[', close))
        {
            if ((close = text.IndexOf(']', open)) < 0)
                break;
            if (m_PageList.IndexOf(text[(open + 1)..close]) is >= 0 and int index)
                pages |= kDefaultPage << (index + 1);
        }

        return pages == 0 ? kDefaultPage : pages;
    }

    /// <summary>One captured line.</summary>
    public sealed partial class ConsoleLog(string text, string stackTrace, LogLevel level, int pages)
    {
        /// <summary>The line's text.</summary>
        public readonly string m_Text = text;

        /// <summary>The stack at the line; empty for an ordinary line.</summary>
        public readonly string m_Stack = level == LogLevel.Log ? "" : stackTrace;

        /// <summary>Frame in which the line was logged.</summary>
        public readonly int m_Frame = Time.FrameCount;

        /// <summary>Real time at which the line was logged, in seconds.</summary>
        public readonly float m_Time = Time.RealSinceStart;

        /// <summary>Whether the line is ordinary, a warning or an error.</summary>
        public readonly LogLevel m_Type = level;

        /// <summary>Bit 0 is the default page, and each further bit an entry of the page list.</summary>
        public readonly int m_Page = pages;

        /// <summary>Colour of the line in the console: white, yellow for warnings, red for errors.</summary>
        public Colour m_Color = level switch { LogLevel.Log => Colour.White, LogLevel.Warning => Colour.Yellow, _ => Colour.Red };

        /// <summary>Whether the stack trace shows under the line.</summary>
        public bool m_Foldout;
    }
}
