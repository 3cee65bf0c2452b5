namespace Backlot.Engine;

/// <summary>One line of the platform log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, string StackTrace)
{
    /// <summary>Not to be printed or stored.</summary>
    public bool IsWithheld { get; init; }

    public bool IsFault => Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception;

    public override string ToString() => $"{Level}: {(Level == LogLevel.Exception && StackTrace != "" ? StackTrace : Text)}";
}
