namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The leagues shipped with the game, for the first match when the backend's are not at hand.</summary>
public static class MatchManagerCacheUtil
{
    public static MatchConfigBase[]? GetCahcedConfigs() => null;
}
