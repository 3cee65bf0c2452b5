namespace Backlot.Game;

// Not built yet: team events.
/// <summary>The team board of the running team event.</summary>
public sealed class TeamEventLeaderboard : EventLeaderboardBase;
