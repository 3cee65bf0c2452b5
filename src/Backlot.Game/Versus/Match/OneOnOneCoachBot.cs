namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The coach of the first 1-v-1 match, who always stays a goal behind.</summary>
public sealed class OneOnOneCoachBot : OneOnOnePlayerBase
{
    public OneOnOneCoachBot(int duration) { }

    /// <summary>The match length of the last coach made, shown in the hint.</summary>
    public static int CurrentMatchDuration => 0;
}
