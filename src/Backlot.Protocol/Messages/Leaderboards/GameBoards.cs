using WispNetClient.Leaderboards.Ranked;
using WispNetClient.Leaderboards.Standard;
using WispNetClient.UserAccount.Common;

namespace WispNetClient.TumoBogSprint2.LeaderboardOverride;

/// <summary>The figure that a board ranks; its name is the board's key.</summary>
public enum LeaderboardType
{
    BestCoins, BestScore, BestDistance,
}

/// <summary>A row with the name of its award.</summary>
public sealed class DecoratedLeaderboardEntry : LeaderboardEntry
{
    public string? MedalType;
}

/// <summary>A friend and the friend's race count that the player may collect.</summary>
public sealed class FriendRunCounter : WispNetObject
{
    public BasicSocialUserInformation? User;
    public int Count;
}

/// <summary>The game's score submission.</summary>
public sealed class SubmitScore : WispNetClient.Leaderboards.Standard.SubmitScore;

/// <summary>The game's friends board.</summary>
public sealed class GetFriendLeaderboard : WispNetClient.Leaderboards.Friend.GetFriendLeaderboard;

/// <summary>The game's weekly ranked board.</summary>
public sealed class GetRankedLeaderboard : WispNetClient.Leaderboards.Ranked.GetRankedLeaderboard;

/// <summary>The game's rank boundaries.</summary>
public sealed class GetRanksList : WispNetClient.Leaderboards.Ranked.GetRanksList;

/// <summary>The player's result of the previous week.</summary>
public sealed class GetLastWeeksLeaderboardRank : WispNetRequest;

/// <summary>The race counters of the player's friends.</summary>
public sealed class GetFriendRaceCounts : WispNetRequest;

/// <summary>Collects the race counts of the friends whose Identifier is listed.</summary>
public sealed class CollectFriendRaceCount : WispNetRequest
{
    public string[]? Identifiers;
}

/// <summary>The weekly ranked board, the number of the week and the end of the current week.</summary>
public sealed class WeeklyRankedLeaderboardResponse : GetRankedLeaderboardResponse
{
    public int WeekNumber;
    public long CurrentWeekEndTime;
}

/// <summary>The player's rank and score in week WeekNumber.</summary>
public sealed class GetLastWeeksLeaderboardRankResponse : WispNetResponse
{
    public int Rank;
    public int WeekNumber;
    public int OldScore;
}

/// <summary>The friends' race counters.</summary>
public sealed class GetFriendRaceCountsResponse : WispNetResponse
{
    public FriendRunCounter[]? FriendCounters;
}
