namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One match: its league and its two players.</summary>
public sealed class OneOnOneData
{
    public required OneVsOneConfig Config;
    public required OneOnOnePlayerBase mPlayer;
    public required OneOnOnePlayerBase mOpponent;

    public int RevivesAvailable { get; private set; }

    public void UseRevive() => RevivesAvailable = Math.Max(RevivesAvailable - 1, 0);
}
