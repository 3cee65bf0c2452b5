namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Tells the player, a second into the coach match, how the match works.</summary>
public sealed class CoachHint : UISingletonScreen<CoachHint>
{
    protected override string m_ScreenName => "CoachHintInner";
}
