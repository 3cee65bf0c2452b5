using System.Collections;
using System.Globalization;

namespace Backlot.Game;

/// <summary>The versus hub: a tab of 1-v-1 leagues and a tab of tournaments, one card per league.</summary>
public sealed class OneVsOneMatchSelectionScreen : UISingletonScreen<OneVsOneMatchSelectionScreen>, IMessageManagerSpace
{
    /// <summary>One tab and its button's highlight.</summary>
    public sealed class Screen
    {
        public enum eTab
        {
            ONE_VS_ONE = 0,
            TOURNAMENT = 1,
        }

        /// <summary>The tab.</summary>
        public eTab m_Tab;

        /// <summary>Lights the tab's button while it shows; null for none.</summary>
        public SceneObject? m_Hightlight;

        public eTab tab => m_Tab;

        public void ShowScreen(bool active) => m_Hightlight?.SetActive(active);
    }

    /// <summary>The colour of a league rank.</summary>
    public record struct RankCustomization(Colour m_Colour)
    {
        public readonly Colour colour => m_Colour;
    }

    /// <summary>The tab bar, shown only when both modes are open.</summary>
    public required SceneObject m_BottomBarHideContainer;

    /// <summary>Slides the table in, and out before a tab changes.</summary>
    public required Tweener m_ItemsTween;

    /// <summary>The two tabs.</summary>
    public List<Screen> m_Screens = [];

    /// <summary>Scrolls the league cards.</summary>
    public required ScrollView m_ScrollView;

    /// <summary>The league cards' parent.</summary>
    public required Grid m_Table;

    /// <summary>The card that each league clones.</summary>
    public required OneVsOneConfigTile m_OneVsOneConfigTile;

    /// <summary>The colour of each league rank, by rank.</summary>
    public List<RankCustomization> m_Rank = [];

    /// <summary>Shown while the leagues are fetched.</summary>
    public required SceneObject m_LoadingDisplay;

    /// <summary>Shown when no league could be had.</summary>
    public required SceneObject m_NoConfigs;

    /// <summary>Shows which card is in view; null for none.</summary>
    public PipTabUpdater? m_PipUpdater;

    /// <summary>Shows the player's trophies.</summary>
    public required Label m_TrophyCountLabel;

    /// <summary>Names the tab shown.</summary>
    public required Label m_HeadingLabel;

    /// <summary>Offers the entry advert on the next showing.</summary>
    public bool m_ShowAdNextEntry = true;

    private bool m_OneVsOneLoading;
    private bool m_TournamentLoading;
    private Screen? m_CurrentScreen;

    public string MessageManagerSpaceName => "ScreenReentryInterstitial";

    public bool AllowMessageManagerMessages => true;

    protected override string m_ScreenName => Panels.kInnerOneVsOneMatchSelectionScreen;

    /// <summary>The tab shown, if any.</summary>
    public Screen.eTab? CurrentTab => m_CurrentScreen?.tab;

    private static bool InTutorial => FTUX.Level is FTUX.Stage.Free1v1Entry or FTUX.Stage.CoachMatch;

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowDefaultScreen();
        if (InTutorial)
            MatchSelectionHighlightSemiPro.Instance.ShowMenu();
        else
        {
            ShowAdvert();
            UiInstance.ForceMainMenuAd = true;
        }
        User.Instance.SetSetting("LastOneVsOneTime", DateTime.Now.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the screen, then the tutorial's spotlight on a league.</summary>
    public void ShowMenuCoachMode()
    {
        ShowMenu();
        MatchSelectionHighlightSemiPro.Instance.ShowMenu();
    }

    public void ShowDefaultScreen()
    {
        foreach (var screen in m_Screens)
            screen.ShowScreen(false);
        bool oneVsOne = MatchManager.Instance.OneOnOneEnabled, tournaments = TournamentManager.Instance.TournamentsEnabled;
        m_BottomBarHideContainer.SetActive(oneVsOne && tournaments);
        if (!oneVsOne && !tournaments)
        {
            ClearTable();
            m_LoadingDisplay.SetActive(false);
            m_NoConfigs.SetActive(true);
            return;
        }

        var tab = m_CurrentScreen?.tab == Screen.eTab.TOURNAMENT
            ? tournaments ? Screen.eTab.TOURNAMENT : Screen.eTab.ONE_VS_ONE
            : oneVsOne ? Screen.eTab.ONE_VS_ONE : Screen.eTab.TOURNAMENT;
        m_CurrentScreen = null;
        if (InTutorial)
            tab = Screen.eTab.ONE_VS_ONE;
        ShowScreen(tab);
    }

    public void ShowScreen(Screen.eTab tab)
    {
        m_TrophyCountLabel.Text = User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0).Grouped();
        StartRoutine(SwitchTab(tab));
    }

    public void OnOneVsOneClick() => ShowScreen(Screen.eTab.ONE_VS_ONE);

    public void OnTournamentClick() => ShowScreen(Screen.eTab.TOURNAMENT);

    public void LoadOneVsOne()
    {
        m_HeadingLabel.Text = Texts.Get(LocalisationEnum._1v1OneVsOne);
        ClearTable();
        m_LoadingDisplay.SetActive(true);
        m_NoConfigs.SetActive(false);
        if (m_OneVsOneLoading)
            return;
        if (MatchManager.Instance.Configs.Count > 0)
        {
            ShowOneVsOne();
            return;
        }
        m_OneVsOneLoading = true;
        MatchManager.Instance.FetchConfigs(() =>
        {
            m_OneVsOneLoading = false;
            ShowOneVsOne();
        });
    }

    public void ShowOneVsOne()
    {
        if (m_CurrentScreen?.tab == Screen.eTab.ONE_VS_ONE)
            _PopulateConfigTiles(MatchManager.Instance.ConfigsAsArray(), GameController.GameType.OneVsOne);
        m_ItemsTween.PlayForward();
    }

    public void LoadTournaments()
    {
        m_HeadingLabel.Text = Texts.Get(LocalisationEnum.Tournament);
        ClearTable();
        m_LoadingDisplay.SetActive(true);
        m_NoConfigs.SetActive(false);
        if (m_TournamentLoading)
            return;
        if (TournamentManager.Instance.Configs.Count > 0)
        {
            ShowTournaments();
            return;
        }
        m_TournamentLoading = true;
        TournamentManager.Instance.FetchConfigs(() =>
        {
            m_TournamentLoading = false;
            ShowTournaments();
        });
    }

    public void ShowTournaments()
    {
        if (m_CurrentScreen?.tab == Screen.eTab.TOURNAMENT)
            _PopulateConfigTiles([.. TournamentManager.Instance.Configs], GameController.GameType.Tournament);
        m_ItemsTween.PlayForward();
    }

    public void _PopulateConfigTiles(MatchConfigBase[]? configs, GameController.GameType type)
    {
        if (InTutorial && configs is null or [])
            configs = MatchManagerCacheUtil.GetCahcedConfigs();
        m_LoadingDisplay.SetActive(false);
        if (configs is not null)
        {
            m_NoConfigs.SetActive(configs.Length == 0);
            // The game keeps one copy of the friends, with the online modes, unless the screen has its own.
            var friends = GetInChildren<OneVsOneFriendshipCache>(includeInactive: true) ?? Scene.Find<OneVsOneFriendshipCache>();
            foreach (var config in configs)
            {
                if (config is not OneVsOneConfig league)
                    continue;
                var tile = m_OneVsOneConfigTile.Clone(m_Table.Transform);
                tile.Object.SetActive(true);
                if (!tile.Init(league, type))
                {
                    Log.Error("[OneVsOneMatchSelectionScreen] Failed to init Config tile");
                    continue;
                }
                tile.Object.Name = league.Category;
                tile.Transform.LocalPosition = Vector3.Zero;
                tile.SetFriendshipCache(friends);
                tile.Transform.LocalScale = Vector3.One;
            }
            m_PipUpdater?.SetTabInfo(configs.Length);
            TBBadgeManager.Instance.UpdateTree();
        }
        else
            m_NoConfigs.SetActive(true);
        StartRoutine(Reposition());
    }

    public void ShowAdvert()
    {
        var adverts = TumoAdverts.Instance;
        if (m_ShowAdNextEntry && adverts.IsAdSectorAvailable(TumoAdverts.AdSector.SUBMENU_INTERSTITIAL))
            adverts.DisplayAdvert(TumoAdverts.AdSector.SUBMENU_INTERSTITIAL);
        m_ShowAdNextEntry = false;
    }

    public void ResetAdvertFlag() => m_ShowAdNextEntry = true;

    /// <summary>Leaves the versus modes: every search and match ends and the next run is a normal one.</summary>
    public override void BackButton()
    {
        MatchManager.Instance.EndAllOfTheThings();
        TournamentManager.Instance.LeaveTournament();
        GameController.Instance.ActiveGameType = GameController.GameType.Standard;
        base.BackButton();
    }

    public void BackButtonClick() => BackButton();

    public override void HideMenu()
    {
        // A versus run leaves the track queue to its seed; the next normal run chooses its own again.
        if (GameController.Instance.endlessControllerIfLoaded is { } track)
            track.SetTrackQueueState(EndlessTrackController.TrackQueueState.AddAutomatically);
        base.HideMenu();
        StopAllRoutines();
    }

    public void ShowMiniStore() => MiniShopPopup.Instance.ShowMenu();

    /// <summary>The 1-v-1 tab's badge sums the friend challenges of every league.</summary>
    public void InitBadgeFosterChildren()
    {
        foreach (var config in MatchManager.Instance.ConfigsAsArray())
            TBBadgeManager.Instance.RegisterFosterChild("1v1TabFriendChallenge", $"FriendChallenge_{config.Category}");
        TBBadgeManager.Instance.UpdateTree();
    }

    /// <summary>The colour of that rank; past the end of the list, the last.</summary>
    public Colour GetRank(int index)
    {
        if (m_Rank.Count == 0)
        {
            Log.Error("[OneVsOneMatchSelectionScreen] No rank customization data set");
            return Colour.White;
        }
        return m_Rank[Math.Clamp(index, 0, m_Rank.Count - 1)].colour;
    }

    private IEnumerator SwitchTab(Screen.eTab tab)
    {
        var found = m_Screens.Find(screen => screen.tab == tab);
        if (found is not null && found == m_CurrentScreen)
            yield break;
        m_CurrentScreen?.ShowScreen(false);
        var previous = m_CurrentScreen;
        m_CurrentScreen = found;
        if (found is null)
            yield break;
        found.ShowScreen(true);
        if (previous is not null)
        {
            m_ItemsTween.PlayReverse();
            yield return Wait.RealSeconds(m_ItemsTween.Duration);
        }
        else
            m_ItemsTween.ResetToBeginning();

        if (tab == Screen.eTab.TOURNAMENT)
            LoadTournaments();
        else
            LoadOneVsOne();
    }

    private void ClearTable()
    {
        foreach (var tile in m_Table.Transform.Children)
            tile.Object.Destroy();
        // The destroyed cards stay children until the end of the frame; out of the layout they take no room.
        foreach (var tile in m_Table.Transform.Children)
            tile.Object.SetActive(false);
    }

    private IEnumerator Reposition()
    {
        yield return null;
        m_Table.Reposition();
        yield return null;
        m_ScrollView.ResetPosition();
    }
}
