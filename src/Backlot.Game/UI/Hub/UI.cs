namespace Backlot.Game;

/// <summary>The hub of the user interface: its panels, the run's counters, and the flows between the menus and a run.</summary>
public sealed partial class UI : UIBase<UI>
{
    private static readonly string[] s_MiscPanels =
    [
        Panels.kResume, Panels.kCrack, Panels.kFlash, Panels.kFlashDeath, Panels.kTutorialSwipeLeft, Panels.kTutorialSwipeRight, Panels.kTutorialSwipeUp,
        Panels.kTutorialSwipeDown, Panels.kTutorialMultiplier, Panels.kTutorialEnd, Panels.kTutorialKickIntro1, Panels.kTutorialKickIntro2,
        Panels.kTutorialKickIntro3, Panels.kTutorialWellDone, Panels.kTutorialYourTurn, Panels.kTutorialBoosts,
    ];

    /// <summary>The best score as it stands in the front-end scene. It shares a parent with its title.</summary>
    public Label? m_ScoreTextMesh;

    /// <summary>The title above the best score in the front end; null for none.</summary>
    public Label? m_ScoreTitleTextMesh;

    /// <summary>The hero's pose in the front end.</summary>
    public required Transform m_IntroCharacterPosition;

    /// <summary>The colour of a setting's button while it is on.</summary>
    public Colour m_HilightColor = Colour.White;

    /// <summary>The sting played just before the intro ends.</summary>
    public AudioPoolClip? m_Sting;

    /// <summary>The whistle that starts a run.</summary>
    public AudioClip? m_WhistleClipStart;

    /// <summary>The whistle that ends a run or a shootout.</summary>
    public AudioClip? m_WhistleClip;

    /// <summary>The tick of a wheel turning a long way; null for silence.</summary>
    public AudioPoolRandomClip? m_RadialMenuAudio_MoveHeavy;

    /// <summary>The tick of a wheel turning a little; null for silence.</summary>
    public AudioPoolRandomClip? m_RadialMenuAudio_MoveLight;

    /// <summary>The grid of friends on the front end; null for none.</summary>
    public Grid? m_FriendsGrid;

    /// <summary>The marker on the chosen tab of the friends leaderboard.</summary>
    public Transform? m_LeaderboardSelect;

    /// <summary>The font whose glyphs are prepared ahead of a run.</summary>
    public Font? m_dynamicFontCache;

    /// <summary>The part of a lesson's prompt that asks for another go, shown only after a fall.</summary>
    public const string kTryAgain = "Try Again";

    /// <summary>A step of a flow, or what runs when a fade ends.</summary>
    public delegate void UICallback();

    /// <summary>What runs when the wait panel's cancel button is pressed.</summary>
    public delegate void WaitBackButtonPressedDelegate();

    private WaitBackButtonPressedDelegate? m_OnWaitBackButtonPressed;
    private GameController.PauseDelegate? m_PauseCallback;
    private HUDEndlessPage? m_HUDEndlessPage;

    // The prompts of the lessons that only a goal passes.
    private static readonly string[] s_KickLessons =
        [Panels.kTutorialKickIntro1, Panels.kTutorialKickIntro2, Panels.kTutorialYourTurn];

    // The last tutorial prompt shown, whether the hero fell since it first came, and whether he scored since.
    private string? m_Lesson;
    private bool m_Retrying;
    private bool m_Scored;

    /// <summary>Raised with true when a run is paused and with false when it resumes.</summary>
    public event GameController.PauseDelegate? PauseCallback
    {
        add => m_PauseCallback += value;
        remove => m_PauseCallback -= value;
    }

    /// <summary>Raised when the wait panel's cancel button is pressed.</summary>
    public event WaitBackButtonPressedDelegate OnWaitBackButtonPressed
    {
        add
        {
            Log.Info("Adding callback to OnWaitBackButtonPressed");
            m_OnWaitBackButtonPressed += value;
        }
        remove
        {
            Log.Info("Removing callback from OnWaitBackButtonPressed");
            m_OnWaitBackButtonPressed -= value;
        }
    }

    public HUDEndlessPage GetHUDEndlessPage => m_HUDEndlessPage ??= HUDEndlessPage.Instance;

    /// <summary>Set by a sub-menu so that the main menu shows an interstitial advert on the way back.</summary>
    [NotCloned] public bool ForceMainMenuAd { get; set; }

    /// <summary>Switches the main camera off while a cut-scene camera has the view, and on again.</summary>
    public bool MainCameraObject
    {
        set => m_MainCameraObject.SetActive(value);
    }

    // The camera controller owns the main camera, so the hub asks it rather than keep a reference of its own.
    private static SceneObject m_MainCameraObject => CameraController.Instance.mainCamera.Object;

    public void DisplayWaitPanel(bool show) => DisplayWait(show, cancellable: false);

    public void DisplayWaitPanelWithCancelButton(bool show) => DisplayWait(show, cancellable: show);

    public void WaitCancelButtonCallback()
    {
        Log.Info("Running UI.WaitCancelButtonCallback");
        m_OnWaitBackButtonPressed?.Invoke();
        GameController.Instance.BackButtonEnabled = true;
    }

    public void Pause()
    {
        MusicBehaviour.Instance.PauseMusic(true);
        TumoVideoRecorder.PauseRecording();
        Time.Scale = 0;
        m_PauseCallback?.Invoke(true);
    }

    /// <summary>Starts the resume countdown, which is what brings the time scale back. The argument changes nothing.</summary>
    public void Unpause(bool showResume = true)
    {
        MusicBehaviour.Instance.PauseMusic(false);
        TumoVideoRecorder.ResumeOrRestartRecording();
        SwipeInterpreter.Instance.Reset();
        DisplayPanel(Panels.kResume, true);
        m_PauseCallback?.Invoke(false);
    }

    public void HideMiscPanels()
    {
        foreach (var name in s_MiscPanels)
            DisplayPanel(name, false);
    }

    /// <summary>Whether the lesson under way asks for a goal that has not come yet.</summary>
    public bool LessonWantsGoal => m_Lesson is { } lesson && s_KickLessons.Contains(lesson) && !m_Scored;

    /// <summary>Shows a tutorial prompt from its start, in place of any other.</summary>
    public void TutorialDisplay(string panelName)
    {
        foreach (var name in s_MiscPanels.Where(name => name.StartsWith("Tutorial_", StringComparison.Ordinal)))
            GetPanel(name)?.Object.SetActive(false);
        m_Retrying &= panelName == m_Lesson;
        m_Scored &= panelName == m_Lesson;
        m_Lesson = panelName;
        TryAgainLine(panelName)?.SetActive(m_Retrying);
        DisplayPanel(panelName, true);
    }

    /// <summary>After a fall in the tutorial: the lesson's prompt again, asking for another go, until the next lesson.</summary>
    public void TutorialRetry()
    {
        if (m_Lesson is not { } lesson || TryAgainLine(lesson) is null)
            return;
        (m_Retrying, m_Scored) = (true, false);
        TutorialDisplay(lesson);
    }

    // A goal ends its lesson: the prompt that asks for it goes.
    private void OnScored(int raw, int goals)
    {
        if (goals <= 0 || !LessonWantsGoal || !PlayerController.Instance.IsTutorialState)
            return;
        m_Scored = true;
        GetPanel(m_Lesson!)?.Object.SetActive(false);
    }

    public void FlashCallback() => GetPanel(Panels.kFlash)?.Object.SetActive(false);

    public void FlashDeathCallback() => GetPanel(Panels.kFlashDeath)?.Object.SetActive(false);

    public void ResetAnimators(SceneObject root)
    {
        foreach (var animation in root.GetAllInChildren<Animation>(includeInactive: true))
        {
            animation.Stop();
            animation.Transform.LocalScale = Vector3.One;
        }
    }

    public void ResetPanelAnimations()
    {
        foreach (var panel in GetAllPanels())
            panel.Object.GetInChildren<ResetAnimations>()?.DoReset();
    }

    /// <summary>Hides every panel on screen but the fade and the named one, and returns them.</summary>
    public List<Panel> GetAndDisableActivePanels(string ignoredName)
    {
        var panels = GetAllPanels()
            .Where(panel => panel.Object.ActiveSelf && panel.Object.Name != ignoredName && panel.Object.Name != kFadePanel)
            .ToList();
        foreach (var panel in panels)
            DisplayPanel(panel.Object.Name, false);
        return panels;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TextWrapStyleExtension.Install();
        CoverScreenAtBoot();
        GamePoints.rawChanged += OnScored;
    }

    protected override void OnDestroyed()
    {
        GamePoints.rawChanged -= OnScored;
        base.OnDestroyed();
    }

    protected override void OnStart()
    {
        PrepareDynamicFont();
        GetHUDEndlessPage.Initialise();
    }

    protected override void Tick()
    {
        m_Distance = (int)PlayerController.Instance.m_Distance;
        UpdateFade();
    }

    private void DisplayWait(bool show, bool cancellable)
    {
        if (DisplayPanel(Panels.kWait, show) is { } panel)
            panel.Transform.FindInChildren("BackButton")?.Object.SetActive(cancellable);
        GameController.Instance.BackButtonEnabled = !cancellable;
    }

    private SceneObject? TryAgainLine(string panelName) => GetPanel(panelName)?.Transform.FindInChildren(kTryAgain)?.Object;

    private void PrepareDynamicFont()
    {
        if (m_dynamicFontCache == null)
            return;
        LocalisationManager.Instance.PrepareDynamicFont(m_dynamicFontCache, 65);
        LocalisationManager.Instance.PrepareDynamicFont(m_dynamicFontCache, 45);
    }
}
