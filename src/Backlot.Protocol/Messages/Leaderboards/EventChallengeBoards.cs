using WispNetClient.Leaderboards.Standard;

namespace WispNetClient.TumoBogSprint2.EventChallengeLeaderboards;

/// <summary>The board of event challenge ChallengeId.</summary>
public sealed class GetChallengeLeaderboard : GetLeaderboard
{
    public int ChallengeId;
}

/// <summary>Submits the player's result for event challenge ChallengeId.</summary>
public sealed class SubmitChallengeLeaderboardEntry : WispNetClient.Leaderboards.Standard.SubmitScore
{
    public int ChallengeId;
}

/// <summary>An event-challenge board and the position of its first row.</summary>
public sealed class GetChallengeLeaderboardResponse : GetLeaderboardResponse
{
    public int FirstEntryPosition;
}
