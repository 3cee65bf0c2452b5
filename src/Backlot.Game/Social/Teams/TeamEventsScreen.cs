namespace Backlot.Game;

/// <summary>
/// The running team event in four tabs: its information, and the boards of players, teams and friends. The region switch
/// applies to the players' and the teams' boards. The last tab is kept in the player's data.
/// </summary>
public sealed class TeamEventsScreen : TeamsScreen<TeamEventsScreen>
{
    /// <summary>Setting that holds the tab last shown.</summary>
    public const string PPKEY_LAST_TAB = "TeamEvents_Tab";

    /// <summary>Key of the information tab.</summary>
    public const string TAB_INFO = "Info";

    /// <summary>Key of the players tab.</summary>
    public const string TAB_PLAYERS = "Players";

    /// <summary>Key of the teams tab.</summary>
    public const string TAB_TEAMS = "Teams";

    /// <summary>Key of the friends tab.</summary>
    public const string TAB_FRIENDS = "Friends";

    private const float kDimmedRegionAlpha = 0.3f;

    /// <summary>Colour of the tabs not shown.</summary>
    public Colour m_DefaultTabColour = Colour.White;

    /// <summary>Colour of the tab shown.</summary>
    public Colour m_ActiveTabColour = Colour.White;

    /// <summary>The pages of the four tabs.</summary>
    public required SceneObject m_InfoPage, m_PlayersPage, m_TeamsPage, m_FriendsPage;

    /// <summary>The backgrounds of the four tabs, coloured by which is shown.</summary>
    public required Sprite m_InfoTabBg, m_PlayersTabBg, m_TeamsTabBg, m_FriendsTabBg;

    /// <summary>The covers of the four tabs, shown over those not shown.</summary>
    public required SceneObject m_InfoTabCover, m_PlayersTabCover, m_TeamsTabCover, m_FriendsTabCover;

    /// <summary>Choose the global and the local region; dimmed on tabs without regions; null for none.</summary>
    public Widget? m_GlobalButton, m_LocalButton;

    /// <summary>Light the region chosen.</summary>
    public SceneObject[] m_GlobalLocalHighlight = [];

    /// <summary>The event at a glance, on the information tab; null for none.</summary>
    public EventOverview? m_EventOverview;

    /// <summary>Chooses between goals and trophies on the players tab; null for none.</summary>
    public SceneObject? m_GoalTrophiesFilterPanel;

    private SceneObject? m_CurrentPage, m_CurrentTabCover;
    private Sprite? m_CurrentTabBg;

    /// <summary>The key of the active tab; none before the first.</summary>
    public string? m_ActivePageName { get; private set; }

    protected override string m_ScreenName => Panels.kInnerTeamEvents;

    public override void ShowMenu()
    {
        base.ShowMenu();
        User.Instance.GetSetting(PPKEY_LAST_TAB, out string stored);
        switch (stored)
        {
            case TAB_TEAMS:
                SetActivePage(m_TeamsPage, m_TeamsTabBg, m_TeamsTabCover, TAB_TEAMS);
                break;
            case TAB_FRIENDS:
                SetActivePage(m_FriendsPage, m_FriendsTabBg, m_FriendsTabCover, TAB_FRIENDS);
                break;
            case TAB_INFO:
                SetActivePage(m_InfoPage, m_InfoTabBg, m_InfoTabCover, TAB_INFO);
                break;
            default:
                SetActivePage(m_PlayersPage, m_PlayersTabBg, m_PlayersTabCover, TAB_PLAYERS);
                break;
        }
    }

    public void SetActivePage(SceneObject page, Sprite tabBackground, SceneObject tabCover, string key)
    {
        User.Instance.SetSetting(PPKEY_LAST_TAB, key);
        if (m_CurrentPage is { } current && current != page)
        {
            current.SetActive(false);
            m_CurrentTabBg?.Colour = m_DefaultTabColour;
            m_CurrentTabCover?.SetActive(false);
        }
        (m_CurrentPage, m_CurrentTabBg, m_CurrentTabCover) = (page, tabBackground, tabCover);
        page.SetActive(true);
        tabBackground.Colour = m_ActiveTabColour;
        tabCover.SetActive(true);
        m_ActivePageName = key;

        if (m_GlobalButton is not null)
        {
            bool regional = key is not (TAB_FRIENDS or TAB_INFO);
            m_GlobalButton.Alpha = regional ? 1 : kDimmedRegionAlpha;
            m_LocalButton?.Alpha = regional ? 1 : kDimmedRegionAlpha;
            if (!regional)
            {
                foreach (var highlight in m_GlobalLocalHighlight)
                    highlight.SetActive(false);
            }
        }
        m_GoalTrophiesFilterPanel?.SetActive(key == TAB_PLAYERS);
        m_EventOverview?.Object.SetActive(key == TAB_INFO);
    }

    public void onInfoTabSelected() => Select(m_InfoPage, m_InfoTabBg, m_InfoTabCover, TAB_INFO);

    public void onPlayersTabSelected() => Select(m_PlayersPage, m_PlayersTabBg, m_PlayersTabCover, TAB_PLAYERS);

    public void onTeamsTabSelected() => Select(m_TeamsPage, m_TeamsTabBg, m_TeamsTabCover, TAB_TEAMS);

    public void onFriendsTabSelected() => Select(m_FriendsPage, m_FriendsTabBg, m_FriendsTabCover, TAB_FRIENDS);

    public void onGlobalRegionSwitch() => SwitchRegion(global: true);

    public void onLocalRegionSwitch() => SwitchRegion(global: false);

    private void Select(SceneObject page, Sprite tabBackground, SceneObject tabCover, string key)
    {
        SetActivePage(page, tabBackground, tabCover, key);
        m_EventOverview?.Refresh();
    }

    private void SwitchRegion(bool global)
    {
        switch (m_ActivePageName)
        {
            case TAB_PLAYERS when m_PlayersPage.Get<PlayerLBPageScoreSwitcher>() is { } players:
                if (global)
                    players.OnGlobalSelected();
                else
                    players.OnLocalSelected();
                break;
            case TAB_TEAMS when m_TeamsPage.Get<TeamEventLeaderboard>() is { } teams:
                if (global)
                    teams.OnGlobalSelected();
                else
                    teams.OnLocalSelected();
                break;
        }
    }
}
