namespace Backlot.Game;

/// <summary>The opponent of a run that answers a friend's challenge: the friend's recorded run.</summary>
public sealed class ChallengeBot : OneOnOneReplayBot
{
    public ChallengeBot(FernholtChallenge? challenge)
    {
        Challenge = challenge;
        PlayerData.Name = challenge?.Challenger?.name ?? "";
        if (challenge?.Metadata is BotReplay replay)
            SetReplayData(replay, true);
    }

    /// <summary>None while the player is setting a new challenge.</summary>
    public FernholtChallenge? Challenge { get; }
}
