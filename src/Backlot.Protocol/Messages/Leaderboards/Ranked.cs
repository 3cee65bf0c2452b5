using WispNetClient.Leaderboards.Standard;

namespace WispNetClient.Leaderboards.Ranked;

/// <summary>One rank of a ranked board: its rows, its number and its score boundary.</summary>
public sealed class LeaderboardRank : WispNetObject
{
    public LeaderboardEntry[]? Entries;
    public int RankIndex;
    public int RankBoundary;
}

/// <summary>The board split into ranks.</summary>
public class GetRankedLeaderboard : GetLeaderboard;

/// <summary>The rank boundaries of a board.</summary>
public class GetRanksList : WispNetRequest
{
    public string? LeaderboardKey;
}

/// <summary>A ranked board.</summary>
public class GetRankedLeaderboardResponse : WispNetResponse
{
    public LeaderboardRank[]? Ranks;
}

/// <summary>The rank boundaries in ascending order and the player's stored score on the board.</summary>
public sealed class GetRanksListResponse : WispNetResponse
{
    public int[]? Ranks;
    public int OwnScore;
}

/// <summary>The ranked board is not ready yet.</summary>
public sealed class RankedLeaderboardNotReady : WispNetError;
