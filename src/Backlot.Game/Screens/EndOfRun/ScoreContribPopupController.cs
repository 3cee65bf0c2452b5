namespace Backlot.Game;

/// <summary>Tells a new team member, once, that their scores count for the team.</summary>
public sealed class ScoreContribPopupController : UISingletonScreen<ScoreContribPopupController>
{
    /// <summary>The popup's text, which names the team.</summary>
    public required Label m_BodyText;

    protected override string m_ScreenName => Panels.kTeamContributionPopup;

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (TeamManager.Instance is not { isInTeam: true } team)
            return;
        var text =
            team.isTeamCaptain ? LocalisationEnum.TeamCreate_ScoreContribMessage : LocalisationEnum.TeamJoin_ScoreContribMessage;
        (m_BodyText.Text, m_BodyText.Names) = (Texts.Get(text, team.getTeamName), [team.getTeamName ?? ""]);
    }

    public void Callback_Close() => HideMenu();
}
