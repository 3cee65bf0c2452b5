namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The opponent of a run that answers a friend's challenge: the friend's recorded run.</summary>
public sealed class ChallengeBot : OneOnOneReplayBot
{
    public ChallengeBot(FernholtChallenge? challenge) => Challenge = challenge;

    /// <summary>None while the player is setting a new challenge.</summary>
    public FernholtChallenge? Challenge { get; }
}
