namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The tutorial's spotlight on the first league card of the versus screen.</summary>
public sealed class MatchSelectionHighlightSemiPro : UISingletonScreen<MatchSelectionHighlightSemiPro>
{
    protected override string m_ScreenName => "MatchSelectionHighlightSemiProInner";

    /// <summary>The back key cannot leave the spotlight.</summary>
    public override void BackButton() { }

    public void OnClick() { }

    public void PopupCoinsToPlay() { }

    public void PlayCoachMode() { }
}
