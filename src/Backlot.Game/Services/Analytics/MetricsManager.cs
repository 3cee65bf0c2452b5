namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>The game's analytics events.</summary>
public sealed class MetricsManager : SingletonBehaviour<MetricsManager>
{
    public static void LogEvent(string name, bool timed = false, bool google = false) { }

    public static void LogEventWithParameters(string name, Dictionary<string, string> parameters, bool timed = false) { }

    public static void LogGoogleEvent(string name, string action, long value) { }

    public static void LogTuneTutorialComplete() { }
}
