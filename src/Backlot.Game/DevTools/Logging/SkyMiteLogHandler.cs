namespace Backlot.Game;

/// <summary>Sends a logger's lines to the debug console, with its tag in front if it has one.</summary>
public sealed class SkyMiteLogHandler : ILogSink
{
    private string? m_FormattedTag;
    private string? m_RawTag;
    private bool m_UseTag;

    public SkyMiteLogHandler(string? lTag, bool lLogToConsole)
    {
        Tag = lTag;
        LogToConsole = lLogToConsole;
    }

    /// <summary>Put in front of every line, in brackets; none when empty.</summary>
    public string? Tag
    {
        get => m_RawTag;
        set
        {
            m_RawTag = value;
            m_UseTag = !string.IsNullOrEmpty(value);
            m_FormattedTag = m_UseTag ? $"[{value}] " : null;
        }
    }

    /// <summary>Sends the lines to the engine's log, even while the console is off.</summary>
    public bool LogToConsole { get; set; }

    public void LogFormat(LogLevel level, object? context, string format, params object?[] args)
    {
        string text = m_UseTag ? m_FormattedTag + Format(format, args) : Format(format, args);
        if (level is LogLevel.Error or LogLevel.Assert)
            SkyMite.LogError(text, LogToConsole);
        else if (level == LogLevel.Warning)
            SkyMite.LogWarning(text, LogToConsole);
        else if (level == LogLevel.Log)
            SkyMite.Log(text, LogToConsole);
        else if (level == LogLevel.Exception)
            LogException(new Exception(text), context);
    }

    public void LogException(Exception exception, object? context) => SkyMite.LogException(exception, LogToConsole);

    private static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException cause)
        {
            Log.Exception(new FormatException("Format Exception with message: " + format, cause));
            return format;
        }
    }
}
