namespace Backlot.Game;

// Not built yet: teams and sign-in.
/// <summary>Fetches and ranks the run leaderboards.</summary>
public static class LeaderboardHelper
{
    public static bool IsNewRank(int score) => false;

    public static string GetRankName(int score) => "";

    public enum LeaderboardScope { Friends, Global, Regional }

    public static void AggregateLeaderboardsForType(
        LeaderboardScope scope, LeaderboardType type, Action<List<LeaderboardEntry>> buildContent, int friendsBuffer)
    {
    }
}
