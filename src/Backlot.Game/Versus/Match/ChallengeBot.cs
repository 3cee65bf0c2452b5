namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The opponent of a run that answers a friend's challenge: the friend's recorded run.</summary>
public sealed class ChallengeBot : OneOnOnePlayerBase
{
    public FernholtChallenge? Challenge { get; init; }
}
