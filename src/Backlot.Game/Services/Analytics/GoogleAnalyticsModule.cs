namespace Backlot.Game;

/// <summary>The web analytics module, which has no service behind it.</summary>
public sealed class GoogleAnalyticsModule : MetricsModule
{
    public const string INIT_PARAM_KEY = "GoogleAnalyticsID";
    public const string INIT_PARAM_BUNDLE = "GoogleAnalyticsBundle";
    public const string INIT_PARAM_NAME = "GoogleAnalyticsName";
    public const string INIT_PARAM_VERSION = "AppVersion";
    public const string INIT_PARAM_LOG_LEVEL = "LogLevel";

    public void _InternalLogEvent(string name, string action, string label, long value) { }
}
