namespace Backlot.Game;

/// <summary>Owns the phase that the game is in, the kind of run, the pause chain and the back key.</summary>
public sealed partial class GameController : SingletonBehaviour<GameController>
{
    private const string kTutorialCompleteKey = "TutorialComplete";

    /// <summary>The theme tables; the active one dresses the track.</summary>
    public required ThemeData[] themeData;

    /// <summary>Which theme table is in use.</summary>
    public int activeThemeDataId;

    /// <summary>The template of the track controller, cloned once while loading.</summary>
    public required EndlessTrackController endlessControllerReference;

    /// <summary>Where along z the track starts.</summary>
    public float endlessTrackOffsetZ = -40;

    /// <summary>How much scenery the track is dressed with.</summary>
    public DecorationLevel decorationLevel = DecorationLevel.Fantastic;

    /// <summary>The tracks that open a run in the starting mode of that name.</summary>
    public TrackSectionListData? tutorialTrackList, testTrackList, benchmarkTrackList;

    /// <summary>The criteria that a test run's track starts with; null for the ordinary track.</summary>
    public EndlessTrackCriteriaData? testCriteria;

    /// <summary>Opens every run in this mode while it is enabled.</summary>
    public StartingTracksMode debugStartingMode;

    /// <summary>Starts runs in the developer's starting mode.</summary>
    public bool debugStartingModeEnabled;

    /// <summary>The daily word's prizes, by day of the streak.</summary>
    public DailyBonusRewards[] dailyRewards = [new(), new(), new(), new(), new()];

    /// <summary>Gems paid for the daily video.</summary>
    public int dailyVideoGemRewards = 2;

    /// <summary>Whether the camera blends into the intro or cuts to it.</summary>
    public bool introTransition = true;

    /// <summary>The speed of seeded challenge tracks.</summary>
    public float tournamentSpeed = 30;

    /// <summary>Seconds of each frame that loading may use.</summary>
    public float yieldTime = 0.05f;

    /// <summary>The sender id of push messages.</summary>
    public string m_GoogleCloudProjectId = "";

    /// <summary>Gets slow assets ready at the end of loading, so that they don't hold up a run.</summary>
    public Action? m_WarmupShaders;

    /// <summary>Sound of the back key.</summary>
    public AudioPoolClip m_BackButtonSound = new();

    private EndlessTrackController? m_EndlessController;
    private PauseChain Pauses => field ??= new(this);
    private bool m_StoredTutorialComplete;
    private bool resetLaneItemsPending;
    private PauseDelegate? m_PauseCallback;
    private backButtonDelegate? m_backButtonDel;

    public event StateChange? OnWillExitState, OnDidExitState, OnWillBeginState, OnDidBeginState;
    public event Action? OnEndlessWillBeReset;
    public event EndlessStart? OnEndlessWillStart;

    /// <summary>Raised when the application really changes between paused and running, after the game's own handler.</summary>
    public event PauseDelegate? PauseCallback
    {
        add => m_PauseCallback += value;
        remove => m_PauseCallback -= value;
    }

    /// <summary>A run is being played.</summary>
    public static bool IsEndless => HasInstance && Instance.m_GameState == State.Endless;

    public State m_GameState { get; private set; }
    public State state => m_GameState;

    /// <summary>Real seconds since the state began.</summary>
    public float gameStateAge { get; private set; }

    public GameType m_ActiveGameType { get; private set; }

    /// <summary>The kind of the coming or running run. It stays until someone sets another.</summary>
    public GameType ActiveGameType
    {
        get => m_ActiveGameType;
        set
        {
            SkyMite.Log($"Set Active Game Type {value}");
            m_ActiveGameType = value;

            // Back in the menu after a versus run, the street still holds that match's seeded opening.
            if (value == GameType.Standard && Opening.ChallengeQueued && m_GameState == State.MainMenu)
            {
                // Laying it again puts the hero at its start; in the menu she stays where the menu posed her.
                var (at, facing) = (Hero.m_TumoTransformRoot.Position, Hero.m_TumoTransformRoot.Rotation);
                int tracksAdded = 0;
                AddEndlessStartingTracks(ref tracksAdded, !tutorialComplete, 1);
                Hero.SetInitialPositionAndRotation(at, facing);
            }
        }
    }

    public bool tournamentMode => m_ActiveGameType != GameType.Standard;

    public bool tutorialComplete
    {
        get => tournamentMode || debugStartingModeEnabled || m_StoredTutorialComplete;
        set
        {
            MessageManager.Instance.SetTutorialComplete(value);
            if (value == m_StoredTutorialComplete)
                return;
            m_StoredTutorialComplete = value;
            User.Instance.SetSetting(kTutorialCompleteKey, value);
            if ((int)FTUX.Level <= 0)
                FTUX.Level = FTUX.Stage.Free1v1Entry;
        }
    }

    public Stats stats { get; } = new();

    /// <summary>Runs finished since the application last resumed.</summary>
    public int RunCount { get; set; }

    /// <summary>The one handler of the back key: assigning replaces it.</summary>
    public backButtonDelegate? BackButtonFN
    {
        get => m_backButtonDel;
        set => m_backButtonDel = value;
    }

    public bool BackButtonEnabled { get; set; } = true;

    public EndlessTrackController endlessController =>
        m_EndlessController ?? throw new InvalidOperationException("The track has not been loaded yet.");

    /// <summary>None until the track has been loaded.</summary>
    public EndlessTrackController? endlessControllerIfLoaded => m_EndlessController;

    public AuthenticatedWispNetter? wispNetter => WispNetterManager.HasInstance ? WispNetterManager.Instance[null] : null;

    public bool HasInternet => Device.NetworkIsReachable;

    private static PlayerController Hero => PlayerController.Instance;

    public ThemeData GetActiveThemeData() => themeData[activeThemeDataId];

    public IEnumerable<string> GetUsedThemeNamesForBuild() => GetActiveThemeData().GetUniqueThemeNames();

    public string[] GetThemeDataIdentifiers() => [.. themeData.Select(table => table.identifier)];

    public ITrackController? GetCurrentTrackController() => m_EndlessController;

    public Camera GetCurrentCamera() => CameraController.Instance.mainCamera;

    public void SetCameraBehaviour(string name, bool doTransition) =>
        CameraController.InstanceOrNull?.BeginUse(name, doTransition);

    public void SetCameraBehaviour(string name, float lTransitionTime) =>
        CameraController.InstanceOrNull?.BeginUse(name, lTransitionTime);

    public void UpdateDailyRewards() => dailyRewards = TBS2GlobalConfig.Instance.DailyRewards ?? dailyRewards;

    public void ResetLaneItemsNextFixedUpdate() => resetLaneItemsPending = true;

    /// <summary>Set before an advert or a purchase takes the player away, so that he comes back to no pause screen.</summary>
    public void SkipPauseOnNextResume(bool skip = true) => Pauses.SkipNextResume(skip);

    public void RunValidation()
    {
        foreach (var table in themeData)
            table.RunValidation();
    }

    public void SetState(State newState, bool pForceReapply = false)
    {
        if (newState == m_GameState && !pForceReapply)
            return;
        EndState(m_GameState, newState);
        BeginState(newState);
    }

    /// <summary>True for the states in which the screen must stay awake.</summary>
    public static bool GetSleepSettingsForState(State state) =>
        state is State.Loading or State.Intro or State.Endless or State.Death or State.ChangingEndlessTheme;

    private void EndState(State ending, State next)
    {
        OnWillExitState?.Invoke(ending, next);
        if (ending == State.Endless)
            stats.SaveStats();
        else if (ending == State.Intro)
            Hero.StartRunning();
        OnDidExitState?.Invoke(ending, next);
    }

    private void BeginState(State next)
    {
        var old = m_GameState;
        OnWillBeginState?.Invoke(old, next);
        m_GameState = next;
        gameStateAge = 0;

        if (next is State.Loading or State.Intro or State.Death or State.Result)
            BackButtonFN = null;
        if (next == State.MainMenu)
            PrepareNextRun();
        else if (next == State.Intro)
            BeginIntro();
        else if (next == State.Endless)
            SwipeInterpreter.Instance.InputController.Reset();

        Screen.NeverSleep = GetSleepSettingsForState(next);
        OnDidBeginState?.Invoke(old, next);
    }

    protected override void Tick()
    {
        gameStateAge += Time.UnscaledDelta;
        if (Time.Scale > 0 && m_GameState == State.Endless && tutorialComplete)
        {
            stats.endlessDistanceSinceTutorial += Hero.CurrentVelocityDelta;
            stats.downtownDayDistance += Hero.CurrentVelocityDelta * Hero.DistanceScale;
        }

        if (BackButtonEnabled && Input.WasReleased(Key.Escape) && BackButtonFN is { } back)
        {
            m_BackButtonSound.PlayClip();
            back();
        }
    }

    protected override void FixedTick()
    {
        if (!resetLaneItemsPending)
            return;
        resetLaneItemsPending = false;
        endlessController.ResetLaneItems();
    }

    protected override void OnAppFocus(bool focused) => OnAppPause(!focused);

    protected override void OnAppPause(bool paused)
    {
        if (Pauses.Follow(paused))
            m_PauseCallback?.Invoke(paused);
        if (!paused)
            Pauses.SkipNextResume(false);
    }
}
