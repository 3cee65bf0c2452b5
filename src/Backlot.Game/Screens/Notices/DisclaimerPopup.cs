namespace Backlot.Game;

/// <summary>The small print about the shop.</summary>
public sealed class DisclaimerPopup : UISingletonScreen<DisclaimerPopup>
{
    protected override string m_ScreenName => Panels.kDisclaimer;
}
