using WispNetClient.UserAccount.Common;

namespace WispNetClient.TumoBogSprint2.FriendChallenge;

/// <summary>How far a score challenge has come; it travels by name.</summary>
public enum ChallengeState
{
    Waiting, Attempted, ChallengerWon, ChallengerLost, Acknowledged,
}

/// <summary>A friend challenge on a leaderboard figure.</summary>
public sealed class FriendChallenge : WispNetObject
{
    public long ChallengeId;
    public BasicSocialUserInformation? Challenger;
    public BasicSocialUserInformation? Challengee;
    public string? LeaderboardType;
    public int Result;
    public string? State;
}

/// <summary>The player's friend challenges.</summary>
public sealed class GetFriendChallenges : WispNetRequest;

/// <summary>Proposes a friend challenge on a figure with the challenger's result to a friend.</summary>
public sealed class ProposeFriendChallenge(
    LeaderboardOverride.LeaderboardType leaderboardType, int result, string? targetIdentifier) : WispNetRequest
{
    public string? LeaderboardType = leaderboardType.ToString();
    public int Result = result;
    public string? TargetIdentifier = targetIdentifier;
}

/// <summary>Starts a friend challenge.</summary>
public sealed class AttemptFriendChallenge(long challengeId) : WispNetRequest
{
    public long ChallengeId = challengeId;
}

/// <summary>Reports the challenged player's figure after the run.</summary>
public sealed class CompleteFriendChallenge(long challengeId, int result) : WispNetRequest
{
    public long ChallengeId = challengeId;
    public int Result = result;
}

/// <summary>Marks a friend challenge's result as seen.</summary>
public sealed class AcknowledgeCompletedFriendChallenge(long challengeId) : WispNetRequest
{
    public long ChallengeId = challengeId;
}

/// <summary>The friend challenges.</summary>
public sealed class GetFriendChallengesResponse : WispNetResponse
{
    public FriendChallenge[]? FriendChallenges;
}
