namespace Backlot.Game;

/// <summary>One team of the join page, with one action: join, ask to join, or none once the request is sent.</summary>
public sealed class JoinableTeam : Behaviour
{
    public enum eState { Request, Join, Sent }

    /// <summary>Shown for a team to ask, for one to join, and once the request is sent.</summary>
    public required SceneObject m_RequestButton, m_JoinButton, m_SentRequest;

    /// <summary>Show the team's name, score, league and size.</summary>
    public required Label m_NameLabel, m_ScoreLabel, m_LeagueLabel, m_PlayerCountLabel;

    /// <summary>Shows the team's league.</summary>
    public required LeagueIcon m_LeagueIcon;

    /// <summary>Shows the team's badge.</summary>
    public required TeamBadge m_BadgeSprite;

    /// <summary>The row's action, given the row.</summary>
    public delegate void JoinableTeamCallback(JoinableTeam team);

    private JoinableTeamCallback? m_Callback;

    // The team's league, or -1 when it lies in no bracket.
    private int m_League = -1;

    public TeamData? teamData { get; private set; }
    public int league => m_League;
    public eState state { get; private set; }

    public void SetAsRequest(TeamData team, int league, JoinableTeamCallback callback) =>
        SetAsTeam(team, league, callback, eState.Request);

    public void SetAsJoin(TeamData team, int league, JoinableTeamCallback callback) =>
        SetAsTeam(team, league, callback, eState.Join);

    public void SetAsSent(TeamData team, int league) => SetAsTeam(team, league, null, eState.Sent);

    public void SetAsTeam(TeamData team, int league, JoinableTeamCallback? callback, eState state)
    {
        (teamData, m_League, m_Callback, this.state) = (team, league, callback, state);
        m_RequestButton.SetActive(state == eState.Request);
        m_JoinButton.SetActive(state == eState.Join);
        m_SentRequest.SetActive(state == eState.Sent);
        m_NameLabel.Text = team.name ?? "";
        m_ScoreLabel.Text = Texts.Labelled(Texts.Get("Score"), team.score.Grouped());
        m_LeagueLabel.Text = TeamManager.GetLeagueName(league);
        m_PlayerCountLabel.Text = $"{team.members?.Length ?? 0}/{TeamManager.MAX_TEAM_SIZE}";
        m_LeagueIcon.SetLeague(league);
        m_BadgeSprite.SetBadge(team.icon);
    }

    public void OnRequestJoinClicked() => m_Callback?.Invoke(this);
}
