namespace Backlot.Game;

// Not built yet: the statistics screen.
/// <summary>A player's statistics.</summary>
public sealed class StatsScreen : UISingletonScreen<StatsScreen>
{
    public void SetUser(TeamPlayerData? player) { }
}
