namespace Backlot.Game;

/// <summary>A sample team row for the tutorial, made up afresh each time it shows.</summary>
public sealed class TutorialJoinableTeam : Behaviour
{
    /// <summary>Show the sample team's name, score, league and size.</summary>
    public required Label m_NameLabel, m_ScoreLabel, m_LeagueLabel, m_PlayerCountLabel;

    /// <summary>Shows the sample team's badge.</summary>
    public required TeamBadge m_BadgeSprite;

    protected override void OnActivated()
    {
        m_NameLabel.Text = $"{Texts.Get(LocalisationEnum.Teams)} {Rng.Range(0, 999)}";
        m_ScoreLabel.Text = $"{Texts.Get("Score")} {Rng.Range(0, 999)}";
        m_LeagueLabel.Text = TeamManager.GetLeagueName(0);
        m_PlayerCountLabel.Text = $"{Rng.Range(1, TeamManager.MAX_TEAM_SIZE + 1)}/{TeamManager.MAX_TEAM_SIZE}";
        m_BadgeSprite.SetBadge((TeamIcon)Rng.Range(0, (int)TeamIcon._BADGE_COUNT));
    }
}
