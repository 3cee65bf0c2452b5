namespace Backlot.Game;

/// <summary>The screen between runs: the play button, the ways to other screens, and the scheduled popups.</summary>
public sealed partial class MainMenuScreen : UISingletonScreen<MainMenuScreen>, IMessageManagerSpace
{
    private const int kFrontendMask = 1 << (int)GameController.GameLayers.Frontend;

    private static readonly string[] s_PopupTypes =
        ["DailyShootout", "ChallengeOverview", "NewOutfitPopup", "StarterPackPromo", "UpdateAvailable", "RateMe"];

    /// <summary>Starts a first-time player's run from anywhere on the screen.</summary>
    public SceneObject? m_FullScreenPlay;

    /// <summary>The area that starts a first-time player's run.</summary>
    public required SceneObject m_TapToPlayContainer;

    /// <summary>What a first-time player sees instead of the menu.</summary>
    public required SceneObject m_TutorialContainer;

    /// <summary>The menu as everybody but a first-time player sees it.</summary>
    public required SceneObject m_NormalContainer;

    /// <summary>Laid out anew each time the menu shows.</summary>
    public Grid[] m_Grids = [];

    /// <summary>The way into the versus modes, hidden while they are off; null for none.</summary>
    public SceneObject? m_ButtonOneVsOne;

    /// <summary>Shows the player's team's badge; null for none.</summary>
    public TeamBadge? m_TeamBadge;

    /// <summary>Seconds of the camera's move back to the menu's position.</summary>
    public float m_CameraTime = 1;

    private bool m_ShouldResetMessageTrigger = true;
    private bool m_AnimationVariantsEnabled;
    private float m_AnimationVarientTimer;
    private bool _returningFromGame;

    public string MessageManagerSpaceName => "MainMenu";
    public bool AllowMessageManagerMessages => FTUX.Level == FTUX.Stage.Done;

    protected override string m_ScreenName => Panels.kMainMenu;

    private static bool InVersusTutorial => FTUX.Level is FTUX.Stage.Free1v1Entry or FTUX.Stage.CoachMatch or FTUX.Stage.Practice;
    private static float RandomIdleTime => Rng.Range(3f, 5f);

    public override void ShowMenu()
    {
        UiInstance.HideMiscPanels();
        UpdateAvailablePopup.Instance.MessageSetup(null);
        UiInstance.ResetAnimators(Object);
        RefreshGrids();
        ShowTeamBadge();
        Unsubscribe();
        TeamManager.OnTeamChanged += ShowTeamBadge;
        BulletinManager.Instance.OnBulletinsLoaded += Instance_OnBulletinsLoaded;
        m_LeftGrid.Reposition();
        SetAnimationVariationEnabled(true);
        CameraController.Instance.mainCamera.CullingMask |= kFrontendMask;
        if (m_ShouldResetMessageTrigger)
            BeginVisit();
        m_FreeTickets?.SetActive(FreeGemsOnOffer);
        GetButton("ManagedButton CharacterInfo")?.Object.SetActive(true);
        ChooseLayout();
        LetterPickupManager.Instance.ResetPerRunValues();

        // Before the padlocks show: until the tutorial is done, they count no goals.
        Log.Info("Online tutorial disabled");
        if (InVersusTutorial)
            FTUX.Level = FTUX.Stage.Done;
        base.ShowMenu();
        if (OneVsOneMatchSelectionScreen.HasInstance)
            OneVsOneMatchSelectionScreen.Instance.InitBadgeFosterChildren();
        FriendChallengeManager.Instance.UpdateNotificationCounts(false);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        if (CameraController.HasInstance)
            CameraController.Instance.mainCamera.CullingMask &= ~kFrontendMask;
        // Declining to quit leaves the prompt on the back key, where it must not stay for a run.
        if (GameController.Instance.BackButtonFN == UiInstance.ExitApplicationCallback)
            GameController.Instance.BackButtonFN = null;
        m_ShouldResetMessageTrigger = true;
        if (GameController.Instance.tutorialComplete)
            User.Instance.SetSetting("FirstRunComplete", true);
        Unsubscribe();
    }

    public override void BackButton()
    {
        if (!InVersusTutorial)
            UiInstance.ExitApplicationCallback();
    }

    /// <summary>Starts a run of the game type that is set.</summary>
    public void StartGame()
    {
        _returningFromGame = true;
        ClearStack(true);
        UiInstance.PlayEndlessStartCallback(true);
    }

    public void SetAnimationVariationEnabled(bool lEnabled) =>
        (m_AnimationVariantsEnabled, m_AnimationVarientTimer) = (lEnabled, RandomIdleTime);

    public void RefreshGrids()
    {
        m_ButtonOneVsOne?.SetActive(MatchManager.Instance.OneOnOneEnabled || TournamentManager.Instance.TournamentsEnabled);
        foreach (var grid in m_Grids)
            grid.Reposition();
    }

    public void ShowTeamBadge()
    {
        if (TeamManager.Instance.isInTeam)
            m_TeamBadge?.SetBadge(TeamManager.Instance.getTeamIcon);
        else
            m_TeamBadge?.SetDefault();
    }

    /// <summary>Whether this build is newer than the one first seen on this profile.</summary>
    public bool CheckNewUpdate()
    {
        var version = BuildConfig.GetData(BuildConfig.APP_VERSION_KEY);
        if (!User.Instance.GetSetting("LastAppVersion", out string seen))
        {
            User.Instance.SetSetting("LastAppVersion", version);
            return true;
        }
        foreach (var (ours, theirs) in version.Split('.').Zip(seen.Split('.')))
        {
            if (!int.TryParse(ours, out var now) || !int.TryParse(theirs, out var before))
                return false;
            if (now != before)
                return now > before;
        }
        return false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        TBS2GlobalConfig.Instance.CheckPreCache();
    }

    protected override void Tick()
    {
        if (!IsScreenActive)
            return;
        UpdateFlashSaleTile();
        if (m_AnimationVariantsEnabled)
            UpdateIdleVariation();
        UpdatePromotionTiles();
        UpdateShootoutLabel();
    }

    private void Unsubscribe()
    {
        TeamManager.OnTeamChanged -= ShowTeamBadge;
        BulletinManager.Instance.OnBulletinsLoaded -= Instance_OnBulletinsLoaded;
    }

    // The sale's tile asks its manager every frame, so new bulletins need no answer.
    private void Instance_OnBulletinsLoaded() { }

    private void BeginVisit()
    {
        m_ShouldResetMessageTrigger = false;
        MessageManager.Instance.MarkSpaceAsVisited(MessageManagerSpaceName);
        foreach (var type in s_PopupTypes)
            MessageManager.Instance.CreateMessage(type);
        ShowAdvertAfterRun();
        RefreshPromotionTiles();
    }

    private void ShowAdvertAfterRun()
    {
        var adverts = TumoAdverts.Instance;
        if (_returningFromGame && !adverts.SaveMeWatched
            && !TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenOutfits)
            && adverts.IsAdSectorAvailable(TumoAdverts.AdSector.INTERSTITIAL))
            adverts.DisplayAdvert(TumoAdverts.AdSector.INTERSTITIAL, null);
        _returningFromGame = adverts.SaveMeWatched = false;
    }

    private void ChooseLayout()
    {
        var firstTime = GameStats.Get(GameStats.eGameStat.TotalRunsCompleted) <= 0 && !GameController.Instance.tutorialComplete;
        if (!firstTime && FTUX.Level == 0)
            FTUX.Level = FTUX.Stage.Done;
        m_TapToPlayContainer.SetActive(firstTime);
        m_TutorialContainer.SetActive(firstTime);
        m_FullScreenPlay?.SetActive(firstTime);
        m_NormalContainer.SetActive(!firstTime);
    }

    private void UpdateIdleVariation()
    {
        const float kRetryTime = 2;
        m_AnimationVarientTimer -= Time.Delta;
        if (m_AnimationVarientTimer > 0)
            return;
        if (CharacterManager.Instance.IsCamraWindowActive)
        {
            m_AnimationVarientTimer = kRetryTime;
            return;
        }
        var (hero, variant) = (PlayerController.Instance, PlayerAnimations.FrontEndVariant);
        m_AnimationVarientTimer = hero.AnimationTime(variant) + RandomIdleTime;
        hero.PlayAnimation(variant);
        hero.PlayAnimationQueued(PlayerAnimations.FrontEndIdle);
        CutsceneManager.Instance.PlayCutscene($"Tavorin_{variant}", false);
    }
}
