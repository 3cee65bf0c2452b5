namespace Backlot.Game;

/// <summary>One member of a team, with a remove button for its captain. It shows only when given a member and a team.</summary>
public sealed class TeamPlayerScreen : TeamsScreen<TeamPlayerScreen>
{
    /// <summary>What runs once a member has been removed, given the member.</summary>
    public delegate void PlayerRemovedCallback(TeamPlayerData member);

    /// <summary>Show the member's name and score.</summary>
    public required Label m_NameLabel, m_ScoreLabel;

    /// <summary>Shown when the member has no picture.</summary>
    public required SceneObject m_FallbackPicture;

    /// <summary>The member's picture from the social network.</summary>
    public required FacebookPicture m_FacebookPicture;

    /// <summary>Mark the captain and the best player, and hold the button to remove the member.</summary>
    public required SceneObject m_CaptainContainer, m_MVPContainer, m_RemoveContainer;

    /// <summary>Shows the member's league; null for none.</summary>
    public LeagueIcon? m_LeagueIcon;

    /// <summary>Name the league and show the rank; null for none.</summary>
    public Label? m_LeagueLabel, m_RankLabel;

    private TeamPlayerData? m_CurrentPlayer;
    private TeamData? m_CurrentTeam;
    private PlayerRemovedCallback? m_RemovedCallback;

    protected override string m_ScreenName => Panels.kInnerTeamPlayer;

    public void SetPlayerTeam(TeamPlayerData? member, TeamData? team, PlayerRemovedCallback? removed) =>
        (m_CurrentPlayer, m_CurrentTeam, m_RemovedCallback) = (member, team, removed);

    public override void ShowMenu()
    {
        if (m_CurrentPlayer is null || m_CurrentTeam is null)
            return;
        base.ShowMenu();
        ShowContent();
    }

    public void ShowContent()
    {
        if (m_CurrentPlayer is not { } member || m_CurrentTeam is not { } team)
            return;
        var teams = TeamManager.Instance;
        m_NameLabel.Text = Texts.PlayerName(member.name, false);
        m_ScoreLabel.Text = member.score.Grouped();
        TeamSlot.ShowPicture(m_FacebookPicture, m_FallbackPicture, member);
        m_CaptainContainer.SetActive(member.uid == team.captain);
        m_MVPContainer.SetActive(member.uid == team.mvp);
        m_RemoveContainer.SetActive(teams.isTeamCaptain && teams.getTeamId == team.uid && !teams.isCurrentPlayer(member.uid));
        m_LeagueIcon?.Object.SetActive(false);
    }

    public void OnRemoveClick()
    {
        if (m_CurrentPlayer is not { } member)
            return;
        var removed = m_RemovedCallback;
        TeamActions.KickUser(member.uid, member.name, done =>
        {
            if (done)
                removed?.Invoke(member);
            HideMenu();
        });
    }

    public override void HideMenu()
    {
        (m_CurrentPlayer, m_CurrentTeam, m_RemovedCallback) = (null, null, null);
        base.HideMenu();
    }
}
