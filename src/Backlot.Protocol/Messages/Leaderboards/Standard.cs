using WispNetClient.UserAccount.Common;

namespace WispNetClient.Leaderboards.Standard;

/// <summary>One row: the player, the score, and whether the row is the asking player's own.</summary>
public class LeaderboardEntry : WispNetObject
{
    public BasicSocialUserInformation? User;
    public int Score;
    public bool IsMe;

    /// <summary>The player's picture, in whatever form the client draws it.</summary>
    public object? Picture { get; set; }
}

/// <summary>A board: its key, the number of rows asked for, and the sort order.</summary>
public class GetLeaderboard : WispNetRequest
{
    public string? LeaderboardKey;
    public int UserBuffer;
    public bool Ascending;
}

/// <summary>Submits a score to board LeaderboardKey.</summary>
public class SubmitScore : WispNetRequest
{
    public int Score;
    public string? LeaderboardKey;
    public bool Ascending;
}

/// <summary>The rows and the asking player's estimated position.</summary>
public class GetLeaderboardResponse : WispNetResponse
{
    public LeaderboardEntry[]? Entries;
    public int PersonalPositionEstimate;
}
