namespace Backlot.Game;

// Not built yet: teams.
/// <summary>The team events and their leaderboards.</summary>
public sealed class TeamEventsScreen : UISingletonScreen<TeamEventsScreen>;
