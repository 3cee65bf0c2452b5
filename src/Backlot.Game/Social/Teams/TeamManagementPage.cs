namespace Backlot.Game;

/// <summary>
/// The player's team: its badge, event score, rank and league, and its five places. The captain also removes members,
/// invites players and edits the team. The team is fetched at most once a minute; its event row at every showing.
/// </summary>
public sealed class TeamManagementPage : Behaviour
{
    /// <summary>Seconds for which the team is kept.</summary>
    public const int CACHE_TIME_SECONDS = 60;

    /// <summary>Setting that marks the contribution popup as seen.</summary>
    public const string CONTRIBUTION_POPUP_KEY = "TeamContributionPopup";

    /// <summary>Shown with the team, while it is fetched, and for the captain's edit.</summary>
    public required SceneObject m_ContainerTeam, m_ContainerLoading, m_ContainerEditTeam;

    /// <summary>Show the team's name, event score, rank and league.</summary>
    public required Label m_TeamNameLabel, m_TeamScoreLabel, m_TeamRankLabel, m_TeamLeagueLabel;

    /// <summary>Shows the team's league.</summary>
    public required LeagueIcon m_TeamLeagueIcon;

    /// <summary>Shows the team's badge.</summary>
    public required TeamBadge m_TeamBadge;

    /// <summary>The captain's place.</summary>
    public required TeamSlot m_TeamCaptainSlot;

    /// <summary>The other four places.</summary>
    public required TeamSlot[] m_TeamPlayerSlots;

    private bool m_IsLoading;
    private readonly TeamPageCache m_Cache = new(CACHE_TIME_SECONDS);
    private TeamLeaderboardEntry? m_CachedTeam;

    public void ShowContent() => LoadTeam();

    public void LoadTeam()
    {
        m_ContainerTeam.SetActive(false);
        m_ContainerEditTeam.SetActive(false);
        m_ContainerLoading.SetActive(true);
        if (m_IsLoading)
            return;
        if (m_Cache.IsFresh)
        {
            LoadLeaderboards();
            return;
        }
        m_IsLoading = true;
        TeamActions.RefreshTeam(_ =>
        {
            m_IsLoading = false;
            m_Cache.Loaded();
            LoadLeaderboards();
        });
    }

    public void LoadLeaderboards() =>
        TeamEventBoard.Fetch(request =>
        {
            m_CachedTeam = LeaderboardEventManager.FindTeam(TeamManager.Instance.getTeamId, request);
            PopulateUI();
        });

    public void PopulateUI()
    {
        var teams = TeamManager.Instance;
        var team = teams.getTeamData;
        var colour = teams.getTeamColor;
        m_TeamNameLabel.Text = team?.name ?? "";
        m_TeamBadge.SetBadge(team?.icon ?? TeamIcon.STANDARD);
        m_TeamScoreLabel.Text = (m_CachedTeam?.score ?? 0).Grouped();
        m_TeamRankLabel.Text = (m_CachedTeam?.position ?? 0).Grouped();
        int league = m_CachedTeam?.bracket ?? -1;
        m_TeamLeagueLabel.Text = TeamManager.GetLeagueName(league);
        m_TeamLeagueIcon.SetLeague(league);

        bool captain = false;
        if (team?.members is { } members)
        {
            string? captainId = team.captain;
            captain = teams.m_UID != "" && teams.m_UID == captainId;
            int slot = 0;
            for (int place = 0; place < TeamManager.MAX_TEAM_SIZE; place++)
            {
                if (place < members.Length)
                {
                    if (members[place] is not { } member)
                        continue;
                    if (member.uid == captainId)
                        m_TeamCaptainSlot.SetPlayer(member, colour, false, null);
                    else if (slot < m_TeamPlayerSlots.Length)
                        m_TeamPlayerSlots[slot++].SetPlayer(member, colour, captain, captain ? OnRemoveCallback : null);
                }
                else if (slot < m_TeamPlayerSlots.Length)
                    m_TeamPlayerSlots[slot++].SetNoPlayer(OnAddCallback);
            }
        }
        m_ContainerTeam.SetActive(true);
        m_ContainerLoading.SetActive(false);
        m_ContainerEditTeam.SetActive(captain);

        if (teams.isInTeam && !User.Instance.HasKey(CONTRIBUTION_POPUP_KEY))
        {
            User.Instance.SetSetting(CONTRIBUTION_POPUP_KEY, true);
            ScoreContribPopupController.Instance.ShowMenu();
        }
    }

    public void OnRemoveCallback(TeamSlot slot)
    {
        if (slot.playerData is not { uid: { Length: > 0 } uid } member)
            return;
        TeamActions.KickUser(uid, member.name, removed =>
        {
            if (removed)
                OnRemovedCallback(member);
        });
    }

    /// <summary>Frees the member's place at once, before any refresh.</summary>
    public void OnRemovedCallback(TeamPlayerData member)
    {
        foreach (var slot in m_TeamPlayerSlots)
        {
            if (slot.playerData?.uid == member.uid)
                slot.SetNoPlayer(OnAddCallback);
        }
    }

    public void OnAddCallback(TeamSlot slot) => TeamInvitesScreen.Instance.ShowMenu();

    public void OnInfoCallback(TeamSlot slot) { }

    public void OnLeaveTeamClick() => TeamActions.LeaveTeam(null);

    public void OnEditTeamClick() => TeamCreationScreen.Instance.ShowMenu();

    protected override void OnCreate() => m_Cache.Follow();

    protected override void OnDestroyed() => m_Cache.Forget();

    protected override void OnActivated() => LoadTeam();
}
