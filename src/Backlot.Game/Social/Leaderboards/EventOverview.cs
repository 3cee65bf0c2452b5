namespace Backlot.Game;

/// <summary>
/// The running team event at a glance: the countdown to its end and the player's team score, place and league, or the
/// way to unlock or join a team.
/// </summary>
public sealed class EventOverview : Behaviour
{
    /// <summary>Shown while an event runs, while none does, and while they are fetched.</summary>
    public required SceneObject m_EventsActiveContainer, m_EventsInactiveContainer, m_LoadingContainer;

    /// <summary>Offer to unlock teams, and to join one.</summary>
    public required SceneObject m_UnlockTeamContainer, m_JoinTeamContainer;

    /// <summary>Show the time left, the team's score, its rank and its place.</summary>
    public required Label m_Timer, m_Score, m_Rank, m_Position;

    /// <summary>Shows the team's league.</summary>
    public required LeagueIcon m_LeagueIcon;

    private DateTime m_EndTime;
    private bool m_FetchingTeamsLeaderboard;

    protected override void OnActivated()
    {
        Refresh();
        bool active = TBS2GlobalConfig.Instance.EventsActive;
        m_EventsActiveContainer.SetActive(active);
        m_EventsInactiveContainer.SetActive(!active);
        if (active)
            StartRoutine(TimerTick());
    }

    public void Refresh()
    {
        SetDefaultDetails();
        SetLoading();
        if (m_FetchingTeamsLeaderboard)
            return;
        m_FetchingTeamsLeaderboard = true;
        LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL, OnTeamLeaderboard);
    }

    /// <summary>Counts down each second for as long as the block is active.</summary>
    public IEnumerator TimerTick()
    {
        while (true)
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }
    }

    public void UpdateTimer()
    {
        var left = m_EndTime - WispNetTime.UtcNow;
        m_Timer.Text = left > TimeSpan.Zero
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Days * 24 + left.Hours, left.Minutes,
                left.Seconds)
            : "00:00:00";
    }

    public void SetDefaultDetails()
    {
        m_EndTime = WispNetTime.UtcNow;
        UpdateTimer();
        (m_Score.Text, m_Rank.Text) = ("0", "0");
        m_Position.Text = TeamManager.GetLeagueName(-1);
        m_LeagueIcon.SetLeague(-1);
    }

    public void SetLoading()
    {
        m_LoadingContainer.SetActive(true);
        m_UnlockTeamContainer.SetActive(false);
        m_JoinTeamContainer.SetActive(false);
    }

    public void SetActive()
    {
        bool inTeam = TeamManager.Instance.isInTeam;
        bool locked = TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenTeams);
        m_LoadingContainer.SetActive(false);
        m_UnlockTeamContainer.SetActive(locked && !inTeam);
        m_JoinTeamContainer.SetActive(!locked && !inTeam);
    }

    public void OnTeamLeaderboard(WispNetRequest request)
    {
        m_FetchingTeamsLeaderboard = false;
        SetActive();
        if (request.wispnetError is not null || request.wispnetResponse is not ActiveEventTeamLeaderboardResponse reply)
            return;
        if (reply.eventData is { } eventData)
        {
            m_EndTime = DateTime.UnixEpoch.AddMilliseconds(eventData.endTime);
            UpdateTimer();
        }
        var teams = TeamManager.Instance;
        if (teams.isInTeam && LeaderboardEventManager.FindTeam(teams.getTeamId, request) is { } team)
        {
            m_Score.Text = team.score.Grouped();
            m_Rank.Text = team.position.Grouped();
            m_Position.Text = TeamManager.GetLeagueName(team.bracket);
            m_LeagueIcon.SetLeague(team.bracket);
        }
    }

    public void OnJoinTeamClick()
    {
        if (TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenTeams))
            return;
        TeamMenu.Instance.ShowTeamsTab();
        TeamEventsScreen.Instance.HideMenu();
        TeamMenu.Instance.ShowMenu();
    }
}
