namespace Backlot.Game;

/// <summary>Where a logger with a replaceable handler sends its lines.</summary>
public interface ILogSink
{
    void LogFormat(LogLevel level, object? context, string format, params object?[] args);

    void LogException(Exception exception, object? context);
}
