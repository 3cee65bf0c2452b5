namespace Backlot.Game;

/// <summary>
/// The captain's list of players to invite, with invite and cancel on each row. It needs the social sign-in. The list and
/// the count of open invitations are kept for a minute and updated in place, so reopening it soon asks nothing.
/// </summary>
public sealed class TeamInvitesScreen : TeamsScreen<TeamInvitesScreen>
{
    /// <summary>Seconds for which the list of players to invite is kept.</summary>
    public const int MAX_CACHE_SECONDS = 60;

    /// <summary>Shown without a social sign-in, when nobody may be invited, and over the list.</summary>
    public required SceneObject m_FacebookLoginContainer, m_NoItemsContainer, m_ItemsContainer;

    /// <summary>The row copied for each player.</summary>
    public required SceneObject m_ItemsTemplate;

    /// <summary>Scrolls the rows; null for none.</summary>
    public ScrollView? m_ItemsScrollView;

    /// <summary>Lays the rows out.</summary>
    public required Arranger m_ItemsGrid;

    /// <summary>The row that invites friends from the social network; null for none.</summary>
    public SceneObject? m_FacebookInviterTemplate;

    private int m_CachedInvitesSent;
    private InvitablePlayerData?[]? m_CachedInvites;
    private TeamCacheTimer? m_CacheTimer;

    public int cachedInvitesSent => m_CachedInvitesSent;

    protected override string m_ScreenName => Panels.kInnerTeamInvites;

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowContent();
    }

    public override void HideMenu()
    {
        base.HideMenu();
        ClearGrid();
    }

    public void ClearGrid() => TeamRows.Clear(m_ItemsGrid);

    public void ShowContent()
    {
        m_FacebookLoginContainer.SetActive(false);
        m_ItemsContainer.SetActive(false);
        m_NoItemsContainer.SetActive(false);
        if (!FacebookLoginManager.Singleton.IsLoggedIn)
        {
            m_FacebookLoginContainer.SetActive(true);
            return;
        }
        m_CacheTimer ??= new TeamCacheTimer(MAX_CACHE_SECONDS);
        if (!m_CacheTimer.CanRefreshCache())
            OnGetInvitableUserCallback(m_CachedInvites, m_CachedInvitesSent);
        else
            TeamActions.GetInvitableUsers(OnGetInvitableUserCallback);
    }

    public void OnGetInvitableUserCallback(InvitablePlayerData?[]? players, int invitesSent)
    {
        (m_CachedInvites, m_CachedInvitesSent) = (players, invitesSent);
        ClearGrid();
        if (players is not { Length: > 0 })
        {
            m_NoItemsContainer.SetActive(true);
            return;
        }
        m_ItemsContainer.SetActive(true);
        int made = 0;
        // The grid sorts by these names: those with a social account first, then the others, and the social entry last.
        foreach (var player in players)
        {
            if (player is null)
                continue;
            var row = TeamRows.Add<InvitationSlot>(m_ItemsTemplate, m_ItemsGrid);
            row.Name = $"{(string.IsNullOrEmpty(player.fbid) ? "1" : "0")} {player.name}";
            if (player.alreadyInvited)
                row.SetAsSent(player, OnCancelCallback);
            else
                row.SetAsInvite(player, OnInviteCallback);
            made++;
        }
        if (m_FacebookInviterTemplate is not null)
        {
            var inviter = m_FacebookInviterTemplate.Clone(m_ItemsGrid.Transform);
            inviter.Name = "FBFriendInviter";
            inviter.SetActive(true);
            inviter.Get<Button>()?.Clicked.Add(OnInviteFriendsSelected);
        }
        m_ItemsScrollView?.ResetPosition();
        m_ItemsGrid.Reposition();
        m_NoItemsContainer.SetActive(made == 0);
    }

    public void OnInviteCallback(InvitationSlot row)
    {
        if (row.invitablePlayerData is not { } player)
            return;
        TeamActions.SendInvite(player.uid, m_CachedInvitesSent, sent =>
        {
            if (!sent)
                return;
            m_CachedInvitesSent++;
            player.alreadyInvited = true;
            if (row.Exists())
                row.SetAsSent(player, OnCancelCallback);
        });
    }

    public void OnCancelCallback(InvitationSlot row)
    {
        if (row.invitablePlayerData is not { } player)
            return;
        TeamActions.CancelInvite(player.uid, cancelled =>
        {
            if (!cancelled)
                return;
            m_CachedInvitesSent--;
            player.alreadyInvited = false;
            if (row.Exists())
                row.SetAsInvite(player, OnInviteCallback);
        });
    }

    public void OnFacebookLoginClick() => UiInstance.MainMenuFacebookCallback(OnFacebookLoginCallback);

    public void OnFacebookLoginCallback(WispNetRequest request)
    {
        if (request.wispnetError is null && FacebookLoginManager.Singleton.IsLoggedIn)
            ShowContent();
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_GenericServerError);
    }

    /// <summary>The social network's own invitation is not offered.</summary>
    public void OnInviteFriendsSelected() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemsGrid.SortByName = true;
        ClearGrid();
    }
}
