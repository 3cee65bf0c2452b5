namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The game's side of matchmaking.</summary>
public sealed class FernholtMatchmakingUtils
{
    public OneVsOneConfig? CalculateOneVsOneBracket(int trophies) => null;
}
