namespace Backlot.Game;

/// <summary>A module with no service behind it.</summary>
public sealed class FlurryAnalyticsModule : MetricsModule
{
    /// <summary>Key of the module's service key among its start parameters.</summary>
    public const string INIT_PARAM_KEY = "FlurryKey";

    public override void Init(Dictionary<string, object?> initParams) =>
        Metrics.MetricsManager.LogError("[FlurryAnalyticsModule] This module requires FLURRY_ENABLED define to be set.");
}
