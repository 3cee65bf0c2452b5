namespace WispNetClient.Fernholt.FacebookClan;

/// <summary>The active event.</summary>
public sealed class EventData : WispNetObject
{
    public string? id;
    public string? start;
    public string? end;
    public long startTime;
    public long endTime;
    public EventBracket[]? brackets;
}

/// <summary>What one league of the event pays.</summary>
public sealed class EventBracket : WispNetObject
{
    public int percentage;
    public string? rewards;
}

/// <summary>One league of a board and its score range.</summary>
public sealed class LeaderboardBracket : WispNetObject
{
    public int index;
    public int lower;
    public int upper;
}

/// <summary>One player row of a board.</summary>
public sealed class PlayerLeaderboardEntry : TeamPlayerData
{
    public int position;
    public string? eventId;
    public int bracket;
    public string? teamName;
    public string? rawIcon;

    public TeamIcon teamIcon => EnumNames.Parse(rawIcon, TeamIcon.STANDARD);
}

/// <summary>One team row of a board.</summary>
public sealed class TeamLeaderboardEntry : TeamData
{
    public int position;
    public string? eventId;
    public int bracket;
}

/// <summary>A player board.</summary>
public sealed class ActiveEventPlayerLeaderboard : WispNetObject
{
    public LeaderboardBracket[]? brackets;
    public PlayerLeaderboardEntry[]? data;
}

/// <summary>A team board.</summary>
public sealed class ActiveEventTeamLeaderboard : WispNetObject
{
    public LeaderboardBracket[]? brackets;
    public TeamLeaderboardEntry[]? data;
}

/// <summary>A prize the player won.</summary>
public sealed class EventPrize : WispNetObject
{
    public long endTime;
    public string? eventId;
    public string? prize;
    public long timestamp;
    public string? uid;
}

/// <summary>A league and a position in it.</summary>
public sealed class RankInformation : WispNetObject
{
    public int league;
    public int position;
}

/// <summary>The player board of the active event.</summary>
public sealed class PullActiveEventPlayerLeaderboards(bool local) : WispNetRequest
{
    public bool localOnly = local;
}

/// <summary>The team board of the active event, local or global.</summary>
public sealed class PullActiveEventTeamLeaderboards(bool local) : WispNetRequest
{
    public bool localOnly = local;
}

/// <summary>The player's friends on the active event.</summary>
public sealed class PullActiveEventFriendLeaderboards : WispNetRequest;

/// <summary>The players ranked by 1-v-1 trophies, local or global.</summary>
public sealed class PullActiveEventPlayerTrophyLeaderboards(bool local) : WispNetRequest
{
    public bool localOnly = local;
}

/// <summary>The prizes the player has won in ended events.</summary>
public sealed class PullEventPrizes : WispNetRequest;

/// <summary>The league and position of the player and of the player's team.</summary>
public sealed class FetchUserRankInformation : WispNetRequest;

/// <summary>A player board and the event it belongs to.</summary>
public sealed class ActiveEventPlayerLeaderboardResponse : WispNetResponse
{
    public ActiveEventPlayerLeaderboard? board;
    public EventData? eventData;
}

/// <summary>A team board and its event.</summary>
public sealed class ActiveEventTeamLeaderboardResponse : WispNetResponse
{
    public ActiveEventTeamLeaderboard? board;
    public EventData? eventData;
}

/// <summary>The prizes won.</summary>
public sealed class EventPrizesResponse : WispNetResponse
{
    public EventPrize[]? prizes;
}

/// <summary>The player's and the team's league and position.</summary>
public sealed class RankInformationResponse : WispNetResponse
{
    public RankInformation? player;
    public RankInformation? teams;
}

/// <summary>A reply without fields.</summary>
public sealed class ActiveEventsResponse : WispNetResponse;
