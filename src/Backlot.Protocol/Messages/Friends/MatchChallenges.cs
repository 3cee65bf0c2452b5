namespace WispNetClient.Challenge.Core;

/// <summary>How far a match challenge has come; it travels by name.</summary>
public enum ChallengeState
{
    Waiting, Attempted, Rejected, ChallengerWon, ChallengerLost, ChallengerDraw, Acknowledged,
}

/// <summary>One challenge.</summary>
public class Challenge : WispNetObject
{
    public long ChallengeId;
    public string? ChallengerIdentifier;
    public string? ChallengeeIdentifier;
    public string? ChallengeType;
    public WispNetClientSerialisable? Metadata;
    public string? State;
    public int Score;
    public int ChallengeeScore;
    public long ProposedTimestamp;
    public long AttemptedTimestamp;
    public long RejectedTimestamp;
    public long AcknowledgedTimestamp;
}

/// <summary>The player's challenges.</summary>
public class GetChallenges : WispNetRequest;

/// <summary>Proposes a challenge.</summary>
public sealed class ProposeChallenge(
    string? challengeType, int score, WispNetClientSerialisable? metadata, string? challengeeIdentifier) : WispNetRequest
{
    public string? ChallengeType = challengeType;
    public WispNetClientSerialisable? Metadata = metadata;
    public int Score = score;
    public string? ChallengeeIdentifier = challengeeIdentifier;
}

/// <summary>The challenged player starts to play the challenge.</summary>
public sealed class AttemptChallenge(long challengeId) : WispNetRequest
{
    public long ChallengeId = challengeId;
}

/// <summary>The challenged player declines the challenge.</summary>
public sealed class RejectChallenge(long challengeId) : WispNetRequest
{
    public long ChallengeId = challengeId;
}

/// <summary>The challenged player's goals against the recording.</summary>
public sealed class CompleteChallenge(long challengeId, int score) : WispNetRequest
{
    public long ChallengeId = challengeId;
    public int Score = score;
}

/// <summary>Marks the result of a completed challenge as seen.</summary>
public sealed class AcknowledgeCompletedChallenge(long challengeId) : WispNetRequest
{
    public long ChallengeId = challengeId;
}

/// <summary>The challenges.</summary>
public sealed class GetChallengesResponse : WispNetResponse
{
    public Challenge[]? Challenges;
}
