namespace Backlot.Game;

/// <summary>
/// The home of the player's team: the join page or, in a team, the management page under "Teams", and the messages under
/// "Messages". The last tab is kept in the player's data. A team change while it shows switches the page in place.
/// </summary>
public sealed class TeamMenu : TeamsScreen<TeamMenu>, IMessageManagerSpace
{
    /// <summary>Setting that holds the tab last shown.</summary>
    public const string PPKEY_LAST_TAB = "TeamsPage_Tab";

    /// <summary>Name of the menu's message space.</summary>
    public const string MESSAGE_SPACE_NAME = "TeamMenu";

    /// <summary>Key of the teams tab.</summary>
    public const string TEAMS_TAB_NAME = "Teams";

    /// <summary>Key of the messages tab.</summary>
    public const string MESSAGES_TAB_NAME = "Messages";

    /// <summary>The page of teams to join.</summary>
    public required TeamJoinPage m_JoinPage;

    /// <summary>The page of the player's team.</summary>
    public required TeamManagementPage m_ManagementPage;

    /// <summary>The page of messages.</summary>
    public required TeamMessagesPage m_MessagesPage;

    /// <summary>The two tabs.</summary>
    public required TabbedButtonController m_MenuController;

    /// <summary>Shows the player's team's badge.</summary>
    public required TeamBadge m_TeamBadge;

    private SceneObject? m_CurrentPage;
    private bool m_ShowAdNextEntry = true;

    public string MessageManagerSpaceName => MESSAGE_SPACE_NAME;
    public bool AllowMessageManagerMessages => true;

    /// <summary>Open invitations plus join requests, for the team button's badge.</summary>
    public int messageCount => m_MessagesPage.messageCount;

    /// <summary>The page on show, or none.</summary>
    public SceneObject? currentPage => m_CurrentPage;

    protected override string m_ScreenName => Panels.kInnerTeamMenu;

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowAdvert();
        UpdateHUD();
        string tab = User.Instance.GetSetting(PPKEY_LAST_TAB, out string stored) ? stored : TEAMS_TAB_NAME;
        m_MenuController.SetSelectedTab(tab);
        OnTabSelected(tab);
        UiInstance.ForceMainMenuAd = true;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        HidePage();
    }

    /// <summary>Arms the entry advert for the next showing; only the main menu's button does.</summary>
    public void ResetAdvertFlag() => m_ShowAdNextEntry = true;

    public void ShowAdvert()
    {
        var adverts = TumoAdverts.Instance;
        if (m_ShowAdNextEntry && adverts.IsAdSectorAvailable(TumoAdverts.AdSector.SUBMENU_INTERSTITIAL))
            adverts.DisplayAdvert(TumoAdverts.AdSector.SUBMENU_INTERSTITIAL);
        m_ShowAdNextEntry = false;
    }

    public void UpdateHUD()
    {
        var teams = TeamManager.Instance;
        if (teams.getTeamData is { } team && teams.isInTeam)
            m_TeamBadge.SetBadge(team.icon);
        else
            m_TeamBadge.SetDefault();
    }

    /// <summary>The tab bar's listener. An unknown key shows no page, and is kept all the same.</summary>
    public void OnTabSelected(string? tab)
    {
        if (tab == TEAMS_TAB_NAME)
            ShowPage(TeamManager.Instance.isInTeam ? m_ManagementPage.Object : m_JoinPage.Object);
        else if (tab == MESSAGES_TAB_NAME)
            ShowPage(m_MessagesPage.Object);
        User.Instance.SetSetting(PPKEY_LAST_TAB, tab ?? "");
    }

    /// <summary>Each page loads itself as it is activated, so showing the current page again reloads it.</summary>
    public void ShowPage(SceneObject page)
    {
        HidePage();
        m_CurrentPage = page;
        page.SetActive(true);
    }

    public void HidePage()
    {
        m_CurrentPage?.SetActive(false);
        m_CurrentPage = null;
    }

    public override void OnTeamChanged()
    {
        UpdateHUD();
        m_MenuController.SetSelectedTab(TEAMS_TAB_NAME);
        OnTabSelected(TEAMS_TAB_NAME);
    }

    /// <summary>After the captain's edit: the new badge, and the team page reloaded.</summary>
    public void NotifyTeamEdited()
    {
        UpdateHUD();
        if (m_CurrentPage == m_ManagementPage.Object)
            m_ManagementPage.LoadTeam();
    }

    public void NotifyTeamChanged()
    {
        if (m_CurrentPage == m_ManagementPage.Object)
            m_ManagementPage.LoadTeam();
    }

    /// <summary>Opens on "Teams": now when the menu shows, else at its next showing.</summary>
    public void ShowTeamsTab()
    {
        if (!IsScreenActive)
        {
            User.Instance.SetSetting(PPKEY_LAST_TAB, TEAMS_TAB_NAME);
            return;
        }
        m_MenuController.SetSelectedTab(TEAMS_TAB_NAME);
        OnTabSelected(TEAMS_TAB_NAME);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_MenuController.AddStringListener(OnTabSelected);
    }
}
