namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The game's side of matchmaking.</summary>
public sealed class FernholtMatchmakingUtils
{
    public OneVsOneConfig? CalculateOneVsOneBracket(int trophies) => null;

    /// <summary>The goals of the run just played, as a replay for others to race.</summary>
    public BotReplay? GetChallengeReplayData(bool includeMetadata) => null;
}
