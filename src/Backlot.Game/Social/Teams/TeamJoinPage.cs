namespace Backlot.Game;

/// <summary>
/// The teams a player without one may join, each with its action, and the offer to create one. The list is fetched at most
/// once a minute; a team or identity change makes it stale. A player has at most one pending request to join.
/// </summary>
public sealed class TeamJoinPage : Behaviour
{
    /// <summary>Seconds for which the list of teams is kept.</summary>
    public const int CACHE_TIME_SECONDS = 60;

    /// <summary>The row copied for each team.</summary>
    public required SceneObject m_JoinableTemplate;

    /// <summary>Lays the rows out.</summary>
    public required Arranger m_ItemsGrid;

    /// <summary>Scrolls the rows; null for none.</summary>
    public ScrollView? m_ItemsScrollView;

    /// <summary>
    /// Shown when no team may be joined, while the list is fetched, and with the offer to create one.
    /// </summary>
    public required SceneObject m_NoTeamsContainer, m_LoadingContainer, m_CreateTeamContainer;

    /// <summary>Shows the price of creating a team.</summary>
    public required Label m_CostLabel;

    /// <summary>Shown beside the price when it is in coins, or in gems.</summary>
    public required SceneObject m_CostCoinsIcon, m_CostGemsIcon;

    private bool m_IsLoading;
    private readonly TeamPageCache m_Cache = new(CACHE_TIME_SECONDS);
    private JoinableTeam? m_OpenRequestUI;
    private TeamData?[]? m_CachedJoinable;
    private TeamData? m_CachedOpenRequest;
    private LeaderboardBracket?[]? m_CachedBrackets;

    /// <summary>The rows of the last filling, in order.</summary>
    public IEnumerable<JoinableTeam> rows => m_ItemsGrid.GetAllInChildren<JoinableTeam>().Where(row => row.Object.ActiveSelf);

    public void LoadContent()
    {
        TeamRows.Clear(m_ItemsGrid);
        m_CreateTeamContainer.SetActive(false);
        m_NoTeamsContainer.SetActive(false);
        m_LoadingContainer.SetActive(true);
        if (m_IsLoading)
            return;
        if (m_Cache.IsFresh)
        {
            PopulateUI();
            return;
        }

        m_IsLoading = true;
        TeamActions.GetOpenAccessRequest((team, error) =>
        {
            m_CachedOpenRequest = team;
            ReportIfShown(error);
            TeamActions.GetJoinableTeams((teams, error) =>
            {
                m_CachedJoinable = teams;
                ReportIfShown(error);
                TeamEventBoard.Fetch(request =>
                {
                    if (request.wispnetError is null && request.wispnetResponse is ActiveEventTeamLeaderboardResponse reply)
                        m_CachedBrackets = reply.board?.brackets;
                    m_IsLoading = false;
                    m_Cache.Loaded();
                    PopulateUI();
                });
            });
        });
    }

    public void PopulateUI()
    {
        if (Object.ActiveInHierarchy)
            TeamTutorialScreen.Instance.ShowMenu();
        m_OpenRequestUI = null;
        int count = 0;
        string me = TeamManager.Instance.m_UID;
        foreach (var team in m_CachedJoinable ?? [])
        {
            if (team is null || (team.members?.Length ?? 0) >= TeamManager.MAX_TEAM_SIZE || (me != "" && team.captain == me))
                continue;
            var row = TeamRows.Add<JoinableTeam>(m_JoinableTemplate, m_ItemsGrid);
            row.Object.Name = team.name ?? "";
            count++;
            int league = TeamManager.GetLeagueFromBracket(m_CachedBrackets, team);
            if (!team.locked)
                row.SetAsJoin(team, league, OnJoinSelected);
            else if (m_CachedOpenRequest is { } open && open.uid == team.uid)
            {
                row.SetAsSent(team, league);
                m_OpenRequestUI = row;
            }
            else
                row.SetAsRequest(team, league, OnRequestAccessSelected);
        }
        m_ItemsScrollView?.ResetPosition();
        m_ItemsGrid.Reposition();
        m_CreateTeamContainer.SetActive(true);
        m_NoTeamsContainer.SetActive(count == 0);
        m_LoadingContainer.SetActive(false);
    }

    /// <summary>Fills the cache as a load would, so that the next showing lists these.</summary>
    internal void UseCache(TeamData?[]? joinable, TeamData? openRequest, LeaderboardBracket?[]? brackets)
    {
        (m_CachedJoinable, m_CachedOpenRequest, m_CachedBrackets) = (joinable, openRequest, brackets);
        m_Cache.Loaded();
    }

    public void ShowCreationCost() => TeamCreationScreen.ShowPrice(m_CostLabel, m_CostCoinsIcon, m_CostGemsIcon);

    public void OnJoinSelected(JoinableTeam row) => TeamActions.JoinOpenTeam(row.teamData?.uid, joined =>
    {
        if (joined)
            TBAchievementManager.Instance.CompleteChallenge(TBAchievement.Teammate);
    });

    public void OnRequestAccessSelected(JoinableTeam row) =>
        TeamActions.SendAccessRequest(m_CachedOpenRequest, row.teamData, sent => OnAccessRequested(row, sent));

    private void OnAccessRequested(JoinableTeam row, bool sent)
    {
        if (!sent || row.teamData is not { } team)
            return;
        if (m_OpenRequestUI.Exists() && m_OpenRequestUI.teamData is { } previous)
            m_OpenRequestUI.SetAsRequest(previous, m_OpenRequestUI.league, OnRequestAccessSelected);
        (m_CachedOpenRequest, m_OpenRequestUI) = (team, row);
        row.SetAsSent(team, row.league);
        if (TeamMenu.HasInstance)
            TeamMenu.Instance.m_MessagesPage.OpenRequestChanged(team);
    }

    /// <summary>The request was taken back elsewhere: the teams are shown afresh at the next visit.</summary>
    public void OpenRequestCancelled() => m_Cache.MakeStale();

    public void OnCreateTeamClick() => TeamCreationScreen.Instance.ShowMenu();

    protected override void OnCreate() => m_Cache.Follow();

    protected override void OnDestroyed() => m_Cache.Forget();

    protected override void OnActivated()
    {
        LoadContent();
        ShowCreationCost();
    }

    private void ReportIfShown(WispNetError? error)
    {
        if (Object.ActiveInHierarchy)
            TeamActions.ShowWispnetError(error);
    }
}
