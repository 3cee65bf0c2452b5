namespace Backlot.Engine;

/// <summary>The kinds of line in the platform log.</summary>
public enum LogLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
