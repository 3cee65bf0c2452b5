namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>A bot that scores at the times of another player's recorded run.</summary>
public class OneOnOneReplayBot : OneOnOnePlayerBase
{
    /// <summary>Unless bypassed, goals recorded before the match began are skipped.</summary>
    public void SetReplayData(BotReplay? replay, bool bypassTimeCheck) { }
}
