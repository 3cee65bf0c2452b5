/*
 * Gives developers one place for checks and log lines, nearly all handed on to the engine's log.
 * Assert with an exception logs its message and then throws it, so code after the call can rely on
 * the condition. AssertLog reports a false condition and lets the caller carry on. The optional
 * context is accepted but not passed on.
 */
namespace Backlot.Game;

/// <summary>Asserts and log lines for developers. The asserts that take a message are switched off.</summary>
public static class DebugUtil
{
    /// <summary>Whether to do work that only helps debugging.</summary>
    public static bool enabled => false;

    public static void Assert([DoesNotReturnIf(false)] bool condition, Exception failureException, object? context = null)
    {
        if (condition)
            return;
        Engine.Log.Error("Assert Failed: " + failureException.Message);
        throw failureException;
    }

    /// <summary>
    /// The body is empty, so a false condition neither logs nor throws; the caller still evaluates
    /// the arguments.
    /// </summary>
    public static void Assert(bool condition, string message, object? context = null) { }

    public static void Assert(SceneObject go, bool condition, string msg, object? context = null) { }

    public static void Assert(Component component, bool condition, string msg, object? context = null) { }

    public static void AssertLog(bool condition, string message, object? context = null)
    {
        if (!condition)
            Engine.Log.Error("AssertLog Failed: " + message);
    }

    public static void AssertLog(bool condition, object? context = null)
    {
        if (!condition)
            Engine.Log.Error("AssertLog Failed");
    }

    public static void Log(string message, object? context = null) => Engine.Log.Info(message);

    public static void LogWarning(string message, object? context = null) => Engine.Log.Warning(message);

    /// <summary>
    /// Goes through SkyMite, unlike the info and warning lines.
    /// </summary>
    public static void LogError(string message, object? context = null) => SkyMite.LogError(message);

    public static void Todo(string message) => Engine.Log.Error("TODO " + message);

    public static void Todo(bool condition, string message) { }
}
