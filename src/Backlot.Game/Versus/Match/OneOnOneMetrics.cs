namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The analytics events of a match.</summary>
public static class OneOnOneMetrics
{
    public static void LogEndRun(OneOnOneData? match) { }
}
