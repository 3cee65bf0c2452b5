namespace Backlot.Game;

/// <summary>Tells the player, a second into the coach match, how the match works; it goes away by itself.</summary>
public sealed class CoachHint : UISingletonScreen<CoachHint>
{
    /// <summary>The hint's text.</summary>
    public required Label m_Label;

    /// <summary>Seconds of the run for which the hint stays.</summary>
    public float m_Stay = 6;

    protected override string m_ScreenName => Panels.kCoachHintInner;

    public override void ShowMenu()
    {
        m_Label.Text = Texts.Get(LocalisationEnum.FTUX_CoachMode, OneOnOneCoachBot.CurrentMatchDuration);
        FTUX.Level = FTUX.Stage.Practice;
        base.ShowMenu();
        CancelCalls(nameof(HideMenu));
        CallLater(nameof(HideMenu), m_Stay);
    }

    public override void HideMenu()
    {
        CancelCalls(nameof(HideMenu));
        base.HideMenu();
    }

    /// <summary>The back key does not close the hint.</summary>
    public override void BackButton() { }
}
