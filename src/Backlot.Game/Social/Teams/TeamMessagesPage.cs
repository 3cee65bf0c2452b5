namespace Backlot.Game;

/// <summary>
/// The team menu's messages: the invitations the player received and, for a captain, the requests to join. Each list is
/// fetched at most once a minute, also in the background for the messages badge, but never during a run.
/// </summary>
public sealed class TeamMessagesPage : Behaviour
{
    /// <summary>Seconds for which each list of messages is kept.</summary>
    public const int CACHE_TIME_SECONDS = 60;

    /// <summary>Key of the invitations tab.</summary>
    public const string INVITATIONS_TAB = "Invitations";

    /// <summary>Key of the join requests tab.</summary>
    public const string REQUESTS_TAB = "Requests";

    public enum eActiveTab { NONE, INVITATIONS, ACCESS_REQUESTS }

    /// <summary>The two tabs.</summary>
    public required TabbedButtonController m_MenuController;

    /// <summary>Scrolls the messages; null for none.</summary>
    public ScrollView? m_ItemsScrollView;

    /// <summary>Lays the messages out.</summary>
    public required Arranger m_ItemsGrid;

    /// <summary>Shown while the messages are fetched.</summary>
    public required SceneObject m_LoadingContainer;

    /// <summary>Shown when there are no invitations.</summary>
    public required SceneObject m_NoInvitationsContainer;

    /// <summary>The row copied for each invitation.</summary>
    public required SceneObject m_InvitationTemplate;

    /// <summary>Shown when there are no join requests.</summary>
    public required SceneObject m_NoRequestsContainer;

    /// <summary>The row copied for each join request.</summary>
    public required SceneObject m_RequestTemplate;

    /// <summary>The bar of the team that the player, in none, has asked to join, above his invitations.</summary>
    public required SceneObject m_OpenRequestTemplate;

    /// <summary>The row copied for each of the captain's invitations still open, below the requests to join.</summary>
    public required SceneObject m_SentInvitationTemplate;

    private eActiveTab m_ActiveTab;
    private DateTime? m_CacheTimeInvitations, m_CacheTimeRequests;
    private bool m_InvitationsLoading, m_RequestsLoading;
    private TeamInvitation?[] m_CachedInvitations = [];
    private TeamAccessRequest?[] m_CachedAccessRequests = [];
    private LeaderboardBracket?[] m_CachedBrackets = [];
    private TeamData? m_CachedOpenRequest;
    private TeamPlayerData?[] m_CachedSentInvitations = [];

    public eActiveTab activeTab => m_ActiveTab;

    public static bool messagesLocked => TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenTeams);

    /// <summary>Open invitations plus join requests. Asked while the page is hidden, it also refreshes stale lists.</summary>
    public int messageCount
    {
        get
        {
            if (messagesLocked)
                return 0;
            if (m_ActiveTab == eActiveTab.NONE && GameController.InstanceOrNull is not { m_GameState: GameController.State.Endless })
            {
                LoadInvitiations();
                LoadRequests();
            }
            return GetInvitationCount() + GetAccessRequestCount();
        }
    }

    public int GetInvitationCount() => m_CachedInvitations.Count(invitation => invitation?.team is not null);

    public int GetAccessRequestCount() =>
        TeamManager.InstanceOrNull is { isTeamCaptain: true }
            ? m_CachedAccessRequests.Count(request => request is { team: not null, user: not null })
            : 0;

    public void OnTabSelected(string? key)
    {
        if (key == INVITATIONS_TAB)
        {
            m_ActiveTab = eActiveTab.INVITATIONS;
            LoadInvitiations();
        }
        else if (key == REQUESTS_TAB)
        {
            m_ActiveTab = eActiveTab.ACCESS_REQUESTS;
            LoadRequests();
        }
    }

    public void LoadInvitiations()
    {
        if (m_ActiveTab == eActiveTab.INVITATIONS)
            ShowLoading();
        if (!messagesLocked)
        {
            if (m_InvitationsLoading)
                return;
            if (!IsFresh(m_CacheTimeInvitations))
            {
                m_InvitationsLoading = true;
                FetchInvitations(() => FetchOpenRequest(() => FetchLeaderboards(() =>
                {
                    m_InvitationsLoading = false;
                    m_CacheTimeInvitations = Time.LocalNow;
                    ShowInvitations();
                })));
                return;
            }
        }
        ShowInvitations();
    }

    public void LoadRequests()
    {
        if (m_ActiveTab == eActiveTab.ACCESS_REQUESTS)
            ShowLoading();
        if (!messagesLocked)
        {
            if (TeamManager.InstanceOrNull is not { isTeamCaptain: true })
                return;
            if (m_RequestsLoading)
                return;
            if (!IsFresh(m_CacheTimeRequests))
            {
                m_RequestsLoading = true;
                FetchAccessRequests(() => FetchSentInvitations(() =>
                {
                    m_RequestsLoading = false;
                    m_CacheTimeRequests = Time.LocalNow;
                    ShowRequests();
                }));
                return;
            }
            // The invitations change on the invite screen, so each showing of the tab asks for them again.
            if (m_ActiveTab == eActiveTab.ACCESS_REQUESTS)
            {
                m_RequestsLoading = true;
                FetchSentInvitations(() =>
                {
                    m_RequestsLoading = false;
                    ShowRequests();
                });
                return;
            }
        }
        ShowRequests();
    }

    public void FetchInvitations(Action then) =>
        TeamManager.Instance.FetchTeamInvitations(request =>
        {
            m_CachedInvitations = request.wispnetError is null && request.wispnetResponse is NFBTeamInvitationsResponse reply
                ? [.. reply.invites ?? []]
                : [];
            if (m_ActiveTab == eActiveTab.INVITATIONS)
                TeamActions.ShowWispnetError(request.wispnetError);
            then();
        });

    public void FetchAccessRequests(Action then) =>
        TeamManager.Instance.FetchTeamAccessRequests(request =>
        {
            m_CachedAccessRequests = request is { wispnetError: null, wispnetResponse: NFBTeamAccessRequestsResponse reply }
                ? [.. reply.requests ?? []]
                : [];
            if (m_ActiveTab == eActiveTab.ACCESS_REQUESTS)
                TeamActions.ShowWispnetError(request?.wispnetError);
            then();
        });

    /// <summary>The team that a player in none has asked to join, if any.</summary>
    public void FetchOpenRequest(Action then)
    {
        if (TeamManager.Instance.isInTeam)
        {
            m_CachedOpenRequest = null;
            then();
            return;
        }
        TeamActions.GetOpenAccessRequest((team, _) =>
        {
            m_CachedOpenRequest = team;
            then();
        });
    }

    /// <summary>
    /// The captain's invitations still open. Only for the tab on show: the fetch puts up the wait panel, which the background
    /// refresh of the messages badge must not; they are no messages, so the badge doesn't count them.
    /// </summary>
    public void FetchSentInvitations(Action then)
    {
        if (m_ActiveTab != eActiveTab.ACCESS_REQUESTS)
        {
            then();
            return;
        }
        TeamActions.GetSentInvites(invited =>
        {
            m_CachedSentInvitations = [.. invited ?? []];
            then();
        });
    }

    /// <summary>The team event's brackets, for the league of each inviting team.</summary>
    public void FetchLeaderboards(Action then)
    {
        if (m_CachedInvitations.Length == 0 || LeaderboardEventManager.InstanceOrNull is not { } boards)
        {
            then();
            return;
        }
        boards.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL, request =>
        {
            m_CachedBrackets = request is { wispnetError: null, wispnetResponse: ActiveEventTeamLeaderboardResponse reply }
                ? [.. reply.board?.brackets ?? []]
                : [];
            then();
        });
    }

    public void ShowInvitations()
    {
        if (m_ActiveTab != eActiveTab.INVITATIONS)
            return;
        ClearRows();
        int made = 0;
        // Above the invitations, as a space comes before any name.
        if (m_CachedOpenRequest is { } asked)
        {
            var bar = AddRow<OpenAccessRequestTeam>(m_OpenRequestTemplate, " " + asked.name);
            bar.SetTeam(asked);
            bar.setRequestCallback(OnOpenRequestCancelled);
            made++;
        }
        foreach (var invitation in m_CachedInvitations)
        {
            if (invitation?.team is not { } team)
                continue;
            var row = AddRow<TeamInvitationSlot>(m_InvitationTemplate, team.name ?? "");
            row.SetInvitation(invitation, TeamManager.GetLeagueFromBracket(m_CachedBrackets, team), OnInvitationActionCallback);
            made++;
        }
        Finish(m_NoInvitationsContainer, made);
    }

    public void ShowRequests()
    {
        if (m_ActiveTab != eActiveTab.ACCESS_REQUESTS)
            return;
        ClearRows();
        int made = 0;
        foreach (var request in m_CachedAccessRequests)
        {
            if (request is not { team: not null, user: { } user })
                continue;
            // Players with a social account come first, each group by name.
            var row = AddRow<AccessRequestSlot>(m_RequestTemplate, (string.IsNullOrEmpty(user.fbid) ? "1 " : "0 ") + user.name);
            row.SetRequest(request, OnRequestActionCallback);
            made++;
        }
        // Below the requests, as "2" comes after "0" and "1".
        foreach (var invited in m_CachedSentInvitations)
        {
            if (invited is null)
                continue;
            var row = AddRow<SentInvitation>(m_SentInvitationTemplate, "2 " + invited.name);
            row.SetPlayer(invited);
            row.SetCancelCallback(OnSentInvitationCancelled);
            made++;
        }
        Finish(m_NoRequestsContainer, made);
    }

    public void OnInvitationActionCallback(TeamInvitationSlot row, bool accepted)
    {
        if (row.teamInvitation?.team is not { } team)
            return;
        if (accepted && TeamManager.Instance.isInTeam)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_LeaveTeamFirst);
            return;
        }
        void Answered(bool done)
        {
            if (!done)
                return;
            if (accepted)
                TBAchievementManager.InstanceOrNull?.CompleteChallenge(TBAchievement.Teammate);
            RemoveItemUI(row.Object, m_NoInvitationsContainer);
            RemoveItem(m_CachedInvitations, row.teamInvitation);
        }
        if (accepted)
            TeamActions.AcceptUserInvitation(team.uid, Answered);
        else
            TeamActions.RejectUserInvitation(team.uid, Answered);
    }

    public void OnRequestActionCallback(AccessRequestSlot row, bool accepted)
    {
        if (row.teamAccessRequest?.user is not { } user)
            return;
        TeamActions.SendTeamAccessRequestDecision(user.uid, accepted, done =>
        {
            if (!done)
                return;
            RemoveItemUI(row.Object, m_NoRequestsContainer);
            RemoveItem(m_CachedAccessRequests, row.teamAccessRequest);
            if (accepted && TeamMenu.HasInstance)
                TeamMenu.Instance.NotifyTeamChanged();
        });
    }

    /// <summary>The player asked to join a team from the join page, in place of any request before.</summary>
    public void OpenRequestChanged(TeamData team) => m_CachedOpenRequest = team;

    public void OnOpenRequestCancelled(SceneObject bar) => TeamActions.CancelAccessRequest(done =>
    {
        if (!done)
            return;
        m_CachedOpenRequest = null;
        RemoveItemUI(bar, m_NoInvitationsContainer);
        if (TeamMenu.HasInstance)
            TeamMenu.Instance.m_JoinPage.OpenRequestCancelled();
    });

    public void OnSentInvitationCancelled(string? userId, SceneObject row) => TeamActions.CancelInvite(userId, done =>
    {
        if (!done)
            return;
        m_CachedSentInvitations = [.. m_CachedSentInvitations.Where(invited => invited?.uid != userId)];
        RemoveItemUI(row, m_NoRequestsContainer);
    });

    /// <summary>Takes a row away; the last one leaves the empty message in its place.</summary>
    public void RemoveItemUI(SceneObject row, SceneObject emptyMessage)
    {
        if (m_ItemsGrid.Transform.Children.Count(child => child.Object.ActiveSelf) <= 1)
            emptyMessage.SetActive(true);
        row.SetActive(false);
        row.Transform.Parent = null;
        row.Destroy();
        m_ItemsGrid.Reposition();
    }

    public static void RemoveItem<T>(T?[] items, T? item) where T : class
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] == item)
                items[i] = null;
        }
    }

    protected override void OnCreate()
    {
        m_MenuController.AddStringListener(OnTabSelected);
        m_ItemsGrid.SortByName = true;
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += MakeStale;
        TeamManager.OnTeamChanged += MakeStale;
    }

    protected override void OnDestroyed()
    {
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= MakeStale;
        TeamManager.OnTeamChanged -= MakeStale;
    }

    protected override void OnActivated()
    {
        m_MenuController.SetLocked(REQUESTS_TAB, TeamManager.InstanceOrNull is not { isTeamCaptain: true });
        m_MenuController.SetSelectedTab(INVITATIONS_TAB);
        OnTabSelected(INVITATIONS_TAB);
    }

    protected override void OnDeactivated() => m_ActiveTab = eActiveTab.NONE;

    private void MakeStale() => m_CacheTimeInvitations = m_CacheTimeRequests = null;

    private static bool IsFresh(DateTime? loaded) => loaded is { } time && (Time.LocalNow - time).TotalSeconds <= CACHE_TIME_SECONDS;

    private void ShowLoading()
    {
        ClearRows();
        m_NoInvitationsContainer.SetActive(false);
        m_NoRequestsContainer.SetActive(false);
        m_LoadingContainer.SetActive(true);
    }

    private T AddRow<T>(SceneObject template, string name) where T : Component
    {
        var row = template.Clone(m_ItemsGrid.Transform);
        row.Name = name;
        row.SetActive(true);
        return row.Require<T>();
    }

    private void ClearRows()
    {
        foreach (var row in m_ItemsGrid.Transform.Children.ToList())
        {
            row.Object.SetActive(false);
            row.Object.Destroy();
        }
    }

    private void Finish(SceneObject emptyMessage, int made)
    {
        m_ItemsScrollView?.ResetPosition();
        m_ItemsGrid.Reposition();
        emptyMessage.SetActive(made == 0);
        m_LoadingContainer.SetActive(false);
    }
}
