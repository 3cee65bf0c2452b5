/*
 * Takes the game from creation to the main menu. OnCreate seeds chance, and OnStart restores
 * themes, progress and the cached store before it starts Load as a routine. Load builds the track
 * across many frames and calls OnTrackReady, which makes the boot character and waits for its
 * downloads; OnAssetBundleLoadComplete then opens the menu. isLoading is true from the start of
 * Load until the menu state is set, and lets only the first completion through.
 */
namespace Backlot.Game;

// From nothing to the main menu.
public sealed partial class GameController
{
    private const int kBootDownloadQueue = 1;

    /// <summary>Replaces the clock as the seed of all chance, so that a run can be played again.</summary>
    public static int? FixedSeed { get; set; }

    /// <summary>
    /// Each write also goes to Application.IsLoading, so the two flags change together.
    /// </summary>
    public bool isLoading { get; private set => field = Application.IsLoading = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a fixed seed the millisecond of the clock is used, a number from 0 to 999.
        Rng.Seed(FixedSeed ?? Time.LocalNow.Millisecond);
        if (DevelopmentStart)
            return;
        SkyMite.Log("Cheats Inactive");
        if (Get<SkyMite>() is { } console)
            (console.m_State, console.Enabled) = (SkyMite.eBehaviors.Off, false);
    }

    protected override void OnStart()
    {
        StartTrace.Mark("the game controller starts");
        TrackLogger.Instance.Logger = new SkyMiteLogHandler(null, false);
        LocalisationManager.Instance.Init();
        // Forced, so that Null is applied even if it is the current state already.
        SetState(State.Null, pForceReapply: true);
        Time.Scale = 1;
        Application.TargetFrameRate = 60;
        CameraController.Instance.focusTransform = Hero.m_TumoTransformRoot;

        NoteFirstStart();
        // Theme indexes must be loaded before GetActiveThemeData is called for Load below.
        LoadThemes();
        LoadProgress();
        // Asks for the saved store fronts with no network object. Once the connection that
        // WatchConnection follows comes up, they are asked for again with one, and both answers
        // end in OnStoreDataCacheManagerReady.
        LoadCachedStore();
        WatchConnection();
        if (DevelopmentStart)
            AddDevelopmentFunctions();

        SkyMite.Log($"UI.Instance: {(UI.HasInstance ? "We got one!" : "NULL")}");
        UI.Instance.BeginGame();
        SetState(State.Loading);
        StartRoutine(
            Load(GetActiveThemeData(), new YieldTimer(yieldTime), OnTrackReady, LoadingScreen.Instance.SetLoadingProgress));
        if (!Preferences.HasKey("SelectedCountry"))
            MessageManager.Instance.CreateMessage("FlagSelection");
        StartTrace.Mark("the game controller started");
    }

    /// <summary>
    /// The presence of FirstPlayedDate marks a game that has been started before; its value isn't
    /// looked at here. Both settings are therefore written on the first start and left alone on
    /// later ones.
    /// </summary>
    private static void NoteFirstStart()
    {
        if (User.Instance.GetSetting("FirstPlayedDate", out long _))
            return;
        SkyMite.Log($"Day 1 Offer - FirstPlayedDate {Time.LocalNow:t}");
        User.Instance.SetSetting("FirstPlayedDate", WispNetTime.DateTimeToEpoch(Time.LocalNow, true));
        User.Instance.SetSetting("Day1IncentiveValid", true);
    }

    private void LoadThemes()
    {
        ResMan.Instance = new ResMan(false);
        foreach (var theme in GetUsedThemeNamesForBuild())
            ResMan.Instance.LoadThemeIndex(theme);
    }

    private void LoadProgress()
    {
        stats.LoadStats();
        PaidKicks.ReturnUnclaimed();
        User.Instance.GetSetting(kTutorialCompleteKey, out m_StoredTutorialComplete);
        MessageManager.Instance.SetTutorialComplete(m_StoredTutorialComplete);
        SkyMite.Log($"Loaded Tutorial Complete state: {(m_StoredTutorialComplete ? "true" : "false")}");
    }

    private void LoadCachedStore()
    {
        var version = BuildConfig.GetData("AppVersion");
        User.Instance.GetSetting("LastRunVersion", out string lastVersion);
        // Store fronts saved under another version are dropped before the cache is read. Going
        // from 1.2 to 1.3 clears them once; 1.3 is then stored, so the next start keeps them. With
        // no version on record they are cleared too.
        if (lastVersion.Length == 0 || lastVersion != version)
            StoreDataCacheManager.ClearCachedStoreFronts(User.Instance.PrefsAdaptor);
        User.Instance.SetSetting("LastRunVersion", version);
        StoreDataCacheManager.GetCachedStoreData(User.Instance.PrefsAdaptor, null, OnStoreDataCacheManagerReady);
    }

    /// <summary>
    /// A null response, or one without store fronts, leaves the store as it is.
    /// </summary>
    internal static void OnStoreDataCacheManagerReady(GetStoreFrontsResponse? response)
    {
        if (response?.StoreFronts is { } fronts)
            UI.Instance.InitStore(fronts);
    }

    private IEnumerator Load(ThemeData themes, YieldTimer timer, Action trackReady, Action<float> progress)
    {
        isLoading = true;
        progress(0);
        // Waits for the frame count itself to move, however many resumptions that takes, so the
        // heavy work starts in a later frame than the one that set the progress to 0.
        for (var frame = Time.FrameCount; Time.FrameCount == frame;)
            yield return null;
        yield return DetectPerformance();
        StartTrace.Mark("performance detected");

        m_EndlessController = endlessControllerReference.Clone();
        m_EndlessController.Transform.Position = new Vector3(0, 0, endlessTrackOffsetZ);
        // Stepped by hand rather than yielded whole, so that the timer shared with Build can be
        // told of each resumption straight after the pause.
        for (var build = m_EndlessController.Build(themes, decorationLevel, timer, progress); build.MoveNext();)
        {
            yield return build.Current;
            timer.ResumedFromYield();
        }

        StartTrace.Mark("the track is built");
        // Building the track leaves most of the loading's garbage, in holes that the collections on the way don't close;
        // what comes after it would otherwise be laid on top of them.
        Memory.Compact();
        // Missing shaders are logged but don't stop the loading; the call below is skipped when
        // there are none.
        if (m_WarmupShaders is null)
            SkyMite.LogError("[GameController] No warmup shaders could be found!");
        m_WarmupShaders?.Invoke();
        progress(1);
        // Leaves two frames between full progress and the work of trackReady.
        yield return null;
        yield return null;
        trackReady();
    }

    /// <summary>
    /// Polls once a frame with no time limit, so the track isn't begun until the detector reports
    /// that it is complete. The logged time includes those waiting frames.
    /// </summary>
    private static IEnumerator DetectPerformance()
    {
        var started = Time.RealSinceStart;
        PerformanceDetector.Instance.calculatePerformanceLevel();
        while (!PerformanceDetector.Instance.isComplete)
            yield return null;
        SkyMite.Log($"[TrackBuilder] Performance detector took: {Time.RealSinceStart - started}");
    }

    public void OnTrackScenesLoaded() => SkyMite.Log("[TrackBuilder] Track scenes loaded");

    private void OnTrackReady()
    {
        StartTrace.Mark("the track is ready");
        // Must precede the empty request below, which can wait only for downloads that have
        // already been asked for.
        CharacterManager.Instance.CreateBootCharacter();
        StartTrace.Mark("the boot character is made");

        // An empty request completes when the character's downloads have. Without a manifest there is nothing to wait for.
        if (AssetBundleManager.Instance.LoadAssetAsync(null, null, null, kBootDownloadQueue, OnAssetBundleLoadComplete) is null)
            OnAssetBundleLoadComplete(null);
    }

    private void OnAssetBundleLoadComplete(AssetBundleLoadedArgs? result)
    {
        // Drops a completion that arrives after loading has ended, which would otherwise throw a
        // player back to the menu. The result itself isn't read, so null will do.
        if (!isLoading)
            return;
        // Set while isLoading is still true, so code run by this change still sees a loading game;
        // LoadingEndCallback sees a finished one.
        SetState(State.MainMenu);
        isLoading = false;
        UI.Instance.LoadingEndCallback();
        AllowOfflineIndicator(true);
        StartTrace.Mark("the menu is due");
        StartRoutine(CompactBehindTheMenu());
    }

    // The loading's leavings are packed away once the menu shows, so that its holes don't stay with the game for good, and
    // its first picture doesn't wait for them.
    private static IEnumerator CompactBehindTheMenu()
    {
        yield return null;
        yield return null;
        Memory.Compact();
    }
}
