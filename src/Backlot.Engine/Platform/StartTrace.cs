using System.Diagnostics;

namespace Backlot.Engine;

/// <summary>
/// Marks on the way from the process's start to the menu, written to the error stream as they come when the environment
/// asks for them (<see cref="kAskedFor"/>): what each step cost and on which thread, so that the start's critical path shows.
/// </summary>
public static class StartTrace
{
    /// <summary>The environment variable that turns the marks on.</summary>
    public const string kAskedFor = "BACKLOT_START_TRACE";

    /// <summary>Whether the marks are written; off, a mark costs a test.</summary>
    public static readonly bool On = Environment.GetEnvironmentVariable(kAskedFor) is "1";

    private static readonly DateTime s_ProcessStart = On ? Process.GetCurrentProcess().StartTime : default;

    /// <summary>Seconds since the process began.</summary>
    public static double Age => (DateTime.Now - s_ProcessStart).TotalSeconds;

    /// <summary>Notes that something happened now.</summary>
    public static void Mark(string what)
    {
        if (On)
            Write(what, null);
    }

    /// <summary>Notes that something took this long, from a timestamp of <see cref="Stopwatch"/>.</summary>
    public static void Took(string what, long started)
    {
        if (On)
            Write(what, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    private static void Write(string what, double? milliseconds) => Console.Error.WriteLine(milliseconds is { } took
        ? string.Create(CultureInfo.InvariantCulture, $"[start] {Age,7:F3} #{Environment.CurrentManagedThreadId,-3} {what} {took:F1} ms")
        : string.Create(CultureInfo.InvariantCulture, $"[start] {Age,7:F3} #{Environment.CurrentManagedThreadId,-3} {what}"));
}
