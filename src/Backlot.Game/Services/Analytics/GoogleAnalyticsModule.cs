namespace Backlot.Game;

/// <summary>The web analytics module, which has no service behind it.</summary>
public sealed class GoogleAnalyticsModule : MetricsModule
{
    /// <summary>Key of the tracking id among the module's start parameters.</summary>
    public const string INIT_PARAM_KEY = "GoogleAnalyticsID";

    /// <summary>Key of the game's package id among the module's start parameters.</summary>
    public const string INIT_PARAM_BUNDLE = "GoogleAnalyticsBundle";

    /// <summary>Key of the game's name among the module's start parameters.</summary>
    public const string INIT_PARAM_NAME = "GoogleAnalyticsName";

    /// <summary>Key of the game's version among the module's start parameters.</summary>
    public const string INIT_PARAM_VERSION = "AppVersion";

    /// <summary>Key of the log level among the module's start parameters.</summary>
    public const string INIT_PARAM_LOG_LEVEL = "LogLevel";

    public void _InternalLogEvent(string name, string action, string label, long value) { }
}
