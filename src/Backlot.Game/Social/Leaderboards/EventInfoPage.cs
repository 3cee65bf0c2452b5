namespace Backlot.Game;

/// <summary>One panel for each league of the running event: its prizes, and where the player's team stands.</summary>
public sealed class EventInfoPage : Behaviour
{
    /// <summary>Shown while the event's information is fetched.</summary>
    public required SceneObject m_LoadingContainer;

    /// <summary>In screen order.</summary>
    public required EventInfoLeague[] m_EventLeagues;

    /// <summary>Stands in for the leagues when the event couldn't be fetched.</summary>
    public Label? m_FailureNotice;

    /// <summary>Keeps the strip of leagues to whole ones, and opens it on the team's own.</summary>
    public WholeItems? m_Strip;

    private bool m_FetchingTeamsLeaderboard;

    protected override void OnActivated()
    {
        SetLeaguesToInactive();
        FetchTeamLeaderboard();
    }

    public void SetLeaguesToInactive()
    {
        foreach (var league in m_EventLeagues)
            league.SetInactive();
    }

    public void FetchTeamLeaderboard()
    {
        m_LoadingContainer.SetActive(true);
        ShowFailure(null);
        if (m_FetchingTeamsLeaderboard)
            return;
        m_FetchingTeamsLeaderboard = true;
        LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL, OnTeamLeaderboard);
    }

    public void OnTeamLeaderboard(WispNetRequest request)
    {
        m_FetchingTeamsLeaderboard = false;
        m_LoadingContainer.SetActive(false);
        if (request.wispnetError is { } error)
        {
            bool noTeam = error is OperationFailedEntryNotFoundError && !TeamManager.Instance.isInTeam;
            if (Object.ActiveInHierarchy && !noTeam)
                TeamActions.ShowWispnetError(error);
            if (!noTeam)
                ShowFailure(error);
            return;
        }
        if (request.wispnetResponse is ActiveEventTeamLeaderboardResponse reply)
            SetLeaguesToActive(reply.board, reply.eventData);
    }

    private void ShowFailure(WispNetError? error)
    {
        EventBoardLayout.ShowFailure(m_FailureNotice, error);
        foreach (var league in m_EventLeagues)
            league.Object.SetActive(error is null);
    }

    /// <summary>
    /// A team in the lowest league, or no team, sees the leagues from 1 downward; any other from 0. The strip opens on the
    /// team's own league, or for a player without a team on the one where a new team starts.
    /// </summary>
    public void SetLeaguesToActive(ActiveEventTeamLeaderboard? board, EventData? eventData)
    {
        if (board?.brackets is not { Length: > 0 } brackets || m_EventLeagues.Length == 0)
            return;
        var team = FindTeam(board);
        int offset = team is null || team.bracket == TeamManager.MAX_TEAM_LEAGUES - 1 ? 1 : 0;
        for (int i = 0; i < m_EventLeagues.Length; i++)
        {
            int league = i + offset;
            if (league < brackets.Length && brackets[league] is { } bracket)
            {
                string? rewards = eventData?.brackets is { } paid && league < paid.Length ? paid[league]?.rewards : null;
                m_EventLeagues[i].SetActive(team, bracket, league, rewards);
            }
            else
                m_EventLeagues[i].SetInactive();
        }
        int own = (team?.bracket ?? TeamManager.MAX_TEAM_LEAGUES - 1) - offset;
        m_Strip?.Show(Math.Clamp(own, 0, m_EventLeagues.Length - 1));
    }

    public TeamLeaderboardEntry? FindTeam(ActiveEventTeamLeaderboard? board)
    {
        var teams = TeamManager.Instance;
        if (board?.data is not { } rows || !teams.isInTeam)
            return null;
        return Array.Find(rows, row => row is not null && row.uid == teams.getTeamId);
    }
}
