namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The analytics events of a match: its start, the end of the local run and a forfeit.</summary>
public static class OneOnOneMetrics
{
    public const string METRIC_EVENT_KEY = "OneOnOne";

    public enum eMetricEvent
    {
        StartRun = 0,
        EndRun = 1,
        Forfeit = 2,
    }

    public static void LogStartRun(OneOnOneData? match) { }

    public static void LogEndRun(OneOnOneData? match) { }

    public static void LogForfeit(OneOnOneData? match) { }

    public static void LogEvent(eMetricEvent metric, Dictionary<string, string> parameters) { }
}
