namespace Backlot.Game;

// Not built yet: run leaderboards.
/// <summary>A friend's row of the friends board, with the friend's runs to collect and a poke.</summary>
public sealed class RunCountLeaderboardTile : Behaviour
{
    public void Init(LeaderboardEntry entry, int runs, int rank, Action? collect, Action? poke, Behaviour? routineOwner) { }

    public void RefreshRuns(int runs) { }
}
