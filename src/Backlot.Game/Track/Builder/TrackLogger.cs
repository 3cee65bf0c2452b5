/*
 * Messages go through Write to whichever sink Logger holds at that moment, so replacing the sink
 * redirects later calls from the shared Instance.
 */
namespace Backlot.Game;

/// <summary>The track's own log, which the game sends to the debug console.</summary>
public sealed class TrackLogger
{
    public static TrackLogger Instance { get; } = new();

    public ILogSink Logger { get; set; } = new SkyMiteLogHandler(null, true);

    public void Log(string message, object? context = null) => Write(LogLevel.Log, message, context);

    public void LogWarning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void LogError(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>
    /// The message is passed as the argument of "{0}", not as the format, so braces in a message
    /// are not read as placeholders.
    /// </summary>
    private void Write(LogLevel level, string message, object? context) => Logger.LogFormat(level, context, "{0}", message);
}
