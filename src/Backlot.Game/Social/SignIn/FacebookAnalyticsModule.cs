namespace Backlot.Game;

/// <summary>The social network's place among the analytics services. It sends nothing, and the game registers none.</summary>
public sealed class FacebookAnalyticsModule : MetricsModule;
