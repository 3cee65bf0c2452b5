/*
 * Takes the game's advert requests to WispNetAdManager and brings the result back. OnStart
 * attaches to the manager's static events before the delayed Init, because Init loads the priority
 * list, and that load already raises some of those events and calls the validation method.
 * DisplayAdvert turns a request down on the spot or passes it to HandOver, which keeps
 * isTakeoverAdActive true until the first result. The four interstitial sectors share one
 * cooldown, and a flag found while the list is read can make one of their requests fail.
 */
namespace Backlot.Game;

/// <summary>
/// The game's one way to adverts: it names the placements, rations interstitials and silences the game for videos.
/// </summary>
public sealed class TumoAdverts : SingletonBehaviour<TumoAdverts>
{
    /// <summary>
    /// In seconds, so five minutes.
    /// </summary>
    private const float kInterstitialGap = 300;
    private const string kInterstitialSector = "GeneralInterstitial";
    /// <summary>
    /// Setting that holds the last index applied, so that the same flag in a reloaded list isn't
    /// applied again.
    /// </summary>
    private const string kReducedAnalyticsIndexKey = "ReducedAnalyticsIdx";

    /// <summary>How many runs a new player gets before the first interstitial.</summary>
    public int m_RunsWithoutInterstitials;

    private readonly HashSet<string> m_StoredDisplayMarkers = [];
    /// <summary>
    /// Null until OnStart has run; until then no sector is available and a request that isn't
    /// refused earlier gets Failed.
    /// </summary>
    private WispNetAdManager? _adManager;
    private bool _interstitialOnCooldown;
    /// <summary>
    /// The list is read again on later resumes, so this limits the IGNORE_FIRST_REQUEST marker to
    /// one use in the life of this object.
    /// </summary>
    private bool m_NeedToCheckInterstitialFlag = true;
    /// <summary>
    /// Set while the list is read, and spent by the first INTERSTITIAL request that passes the
    /// cooldown and the run count.
    /// </summary>
    private bool m_ForceFailInterstitial;

    /// <summary>The sound setting to go back to, while an advert has silenced the game.</summary>
    private bool? m_LastAudioSetting;

    /// <summary>The places in the game that show adverts.</summary>
    public enum AdSector
    {
        INTERSTITIAL,
        SAVE_ME,
        START_BOOST,
        MENU_OFFERS,
        SKATEBOARD_OFFER,
        WATERFALL,
        DOUBLE_VIDEO,
        BOOT_INTERSTITIAL,
        SUBMENU_INTERSTITIAL,
        LIFELOST_INTERSTITIAL,
        TOURNAMENT_ENTRY,
        SHOOTOUT,
    }

    /// <summary>A revive was paid for with an advert, so the main menu skips its next interstitial.</summary>
    public bool SaveMeWatched { get; set; }

    /// <summary>True from when an advert is asked for until its result.</summary>
    public bool isTakeoverAdActive { get; private set; }

    public bool SubMenuAdvertShouldPlay => false;

    /// <summary>No offer wall pays points in this game.</summary>
    public static void OnTapjoyPointsEarned(int amount) { }

    /// <summary>
    /// Writes whatever the manager's LogMode is, unlike the manager's own method of the same name.
    /// </summary>
    public static void DebugLog(string text) => Log.Info(WispNetAdManager.kLogTag + text);

    public static void DebugLogWarning(string text) => Log.Warning(WispNetAdManager.kLogTag + text);

    public static void DebugLogError(string text) => Log.Error(WispNetAdManager.kLogTag + text);

    /// <summary>
    /// Gives the name under which the priority list knows a sector. The four interstitial sectors
    /// and SKATEBOARD_OFFER fall through to the same name, so they share one list entry with its
    /// cap and cooldown.
    /// </summary>
    public static string GetSectorName(AdSector sector) => sector switch
    {
        AdSector.SAVE_ME => "SaveMe",
        AdSector.START_BOOST => "StartBoost",
        AdSector.MENU_OFFERS => "MenuRewards",
        AdSector.WATERFALL => "Waterfall",
        AdSector.DOUBLE_VIDEO => "DoubleVideo",
        AdSector.TOURNAMENT_ENTRY => "TournamentEntry",
        AdSector.SHOOTOUT => "Shootout",
        _ => kInterstitialSector,
    };

    public bool HasDisplayMarkerSet(string marker) => m_StoredDisplayMarkers.Contains(marker);

    /// <summary>Notes, until the game ends, that a one-time advert has been shown.</summary>
    public void SetDisplayMarker(string marker) => m_StoredDisplayMarkers.Add(marker);

    /// <summary>The gap between interstitials plays no part in this.</summary>
    public bool IsAdSectorAvailable(AdSector sector) => _adManager?.isAdSectorAvailable(GetSectorName(sector)) ?? false;

    /// <summary>
    /// Null both before the manager exists and when the list has no such sector.
    /// </summary>
    public TBAdSector? GetSector(AdSector sector) => _adManager?.FindSector(GetSectorName(sector));

    public WispNetAdManager? GetManagerHack() => _adManager;

    /// <summary>The callback gets exactly one result, at once if no advert is shown.</summary>
    public void DisplayAdvert(AdSector sector, Action<AdvertDisplayResult>? callback = null)
    {
        // The running advert is tested first: RefusesInterstitial starts the cooldown, and a
        // request made during another advert mustn't use it up.
        if (isTakeoverAdActive || RefusesInterstitial(sector))
            callback?.Invoke(AdvertDisplayResult.NotReady);
        else if (_adManager is null)
            callback?.Invoke(AdvertDisplayResult.Failed);
        else
            HandOver(_adManager, sector, callback);
    }

    protected override void OnStart()
    {
        _adManager = WispNetAdManager.CreateInstance(WispNetAdManager.LoggingMode.Silent);
        WispNetAdManager.OnPluginCreated += _OnProviderInit;
        WispNetAdManager.CustomMetaDataValidationMethod = _CustomMetaDataValidation;
        WispNetAdManager.OnPresentSector += _OnAboutToShowSector;
        WispNetAdManager.OnProcessServerFlags += _OnProcessServerFlags;
        StartRoutine(_DelayedInit(_adManager));

        var game = GameController.Instance;
        game.PauseCallback += ApplicationPause;
        game.OnWillBeginState += WillBeginState;
        game.OnWillExitState += WillExitState;
    }

    /// <summary>
    /// The manager's events are static, so handlers left on them would keep this object alive and
    /// still be called.
    /// </summary>
    protected override void OnDestroyed()
    {
        WispNetAdManager.OnPluginCreated -= _OnProviderInit;
        WispNetAdManager.OnPresentSector -= _OnAboutToShowSector;
        WispNetAdManager.OnProcessServerFlags -= _OnProcessServerFlags;
    }

    /// <summary>
    /// Init needs the netter and the device's performance level, and neither has to be there yet
    /// when OnStart runs.
    /// </summary>
    private static IEnumerator _DelayedInit(WispNetAdManager manager)
    {
        yield return Wait.Until(() => GameController.Instance.wispNetter is not null && PerformanceDetector.HasInstance);
        var level = PerformanceDetector.Instance.performanceLevel;
        // The level's number becomes the device tier that each provider's lowest tier is compared
        // with. An unknown level counts as HIGH, so a device that couldn't be rated isn't barred
        // from a provider.
        int tier =
            (int)(level == PerformanceDetector.PerformanceLevel.UNKNOWN ? PerformanceDetector.PerformanceLevel.HIGH : level);
        manager.Init(GameController.Instance.wispNetter, BuildConfig.GetData(BuildConfig.APP_VERSION_KEY), tier);
    }

    /// <summary>
    /// The manager calls this for a provider it has just made, before adding it to its own list.
    /// Only the mediator gets a placement ID; another provider starts with no settings.
    /// </summary>
    private static void _OnProviderInit(IAdProvider provider, string[]? tags) =>
        provider.init(TBFyber.IsMediator(provider) ? new() { ["PlacementID"] = BuildConfig.GetData("FyberAppID") } : []);

    /// <summary>
    /// Applies an index that is higher than the stored one. With 2 stored,
    /// "REDUCED_ANALYTICS_IDX=3" stores 3 and turns reduced analytics off; at the next load 3 is no
    /// longer higher and is skipped. A negative index is applied each time it comes, which lowers
    /// the stored value and lets old indexes count again.
    /// </summary>
    private static void _OnProcessServerFlags(string[] flags)
    {
        foreach (string flag in flags.Where(flag => flag.Contains("REDUCED_ANALYTICS_IDX=")))
        {
            if (!int.TryParse(flag.Split('=')[1], CultureInfo.InvariantCulture, out int index)
                || (index >= 0 && index <= User.Instance.SettingOr(kReducedAnalyticsIndexKey, -1)))
                continue;
            User.Instance.SetSetting(kReducedAnalyticsIndexKey, index);
            User.Instance.SetSetting("ReducedAnalytics", false);
        }
    }

    /// <summary>
    /// Uses the manager's validation step only to look at the metadata. It accepts every sector, so
    /// it never keeps one out of the list.
    /// </summary>
    private bool _CustomMetaDataValidation(string sectorName, AdSectorMetaData metaData)
    {
        if (m_NeedToCheckInterstitialFlag && sectorName.Equals(kInterstitialSector, StringComparison.OrdinalIgnoreCase)
            && metaData.additionalMisc?.Contains("IGNORE_FIRST_REQUEST") == true)
            (m_NeedToCheckInterstitialFlag, m_ForceFailInterstitial) = (false, true);
        return true;
    }

    private void ApplicationPause(bool paused) => _adManager?.handleActiveStateChange(paused);

    private void WillBeginState(GameController.State last, GameController.State next) => SetLockAround(next, isLocked: true);

    private void WillExitState(GameController.State last, GameController.State next) => SetLockAround(last, isLocked: false);

    /// <summary>
    /// Only Endless matters: the lock goes on as that state is about to begin and comes off as it
    /// is about to end.
    /// </summary>
    private void SetLockAround(GameController.State state, bool isLocked)
    {
        if (state == GameController.State.Endless)
            _adManager?.setGameLock(isLocked);
    }

    /// <summary>A request that gets past the cooldown starts it anew, even if it is then refused.</summary>
    private bool RefusesInterstitial(AdSector sector)
    {
        if (sector is not (AdSector.INTERSTITIAL or AdSector.BOOT_INTERSTITIAL or AdSector.SUBMENU_INTERSTITIAL
            or AdSector.LIFELOST_INTERSTITIAL))
            return false;
        // Leaves before the timer is started, so requests refused here don't lengthen the wait.
        if (_interstitialOnCooldown || GameStats.Get(GameStats.eGameStat.TotalRunsCompleted) < m_RunsWithoutInterstitials)
            return true;
        StartRoutine(InterstitialTimer());
        // Only a plain INTERSTITIAL spends the forced failure; the other three kinds go ahead and
        // leave it set.
        if (sector != AdSector.INTERSTITIAL || !m_ForceFailInterstitial)
            return false;
        m_ForceFailInterstitial = false;
        return true;
    }

    /// <summary>
    /// An interstitial let through at second 0 blocks one at second 120, and one after second 300
    /// passes again. The flag isn't saved, so a new start of the game begins without a cooldown.
    /// </summary>
    private IEnumerator InterstitialTimer()
    {
        _interstitialOnCooldown = true;
        yield return Wait.Seconds(kInterstitialGap);
        _interstitialOnCooldown = false;
    }

    private void HandOver(IAdManager manager, AdSector sector, Action<AdvertDisplayResult>? callback)
    {
        // The manager can answer twice, once with its fallback Failed and again when the provider
        // reports late. Each request has its own variable, so a late answer can't end a newer
        // advert.
        bool answered = false;
        // Must come before showAd, which can answer before it returns, for example when the sector
        // isn't ready. Set afterwards, the flag would stay true and block later adverts.
        isTakeoverAdActive = true;
        _OnAboutToShowSector(GetSector(sector));
        manager.showAd(GetSectorName(sector), result =>
        {
            if (answered)
                return;
            (answered, isTakeoverAdActive) = (true, false);

            // Before the callback, which may throw or ask for another advert.
            RestoreAudio();
            callback?.Invoke(result);
        });
    }

    /// <summary>
    /// Interstitials, unknown sectors and a game without music are left as they are, and
    /// m_LastAudioSetting then stays null.
    /// </summary>
    private void _OnAboutToShowSector(TBAdSector? sector)
    {
        if (sector is null or { sectorType: TBAdSector.AdType.Interstitial } || !MusicBehaviour.HasInstance)
            return;
        MusicBehaviour.Instance.PauseMusic(true);
        m_LastAudioSetting = AudioController.Instance.sfxEnabledTemp;
        AudioController.Instance.sfxEnabledTemp = false;
        Log.Info("[AUDIO] Turning off and saving state " + m_LastAudioSetting);
    }

    /// <summary>
    /// Does nothing when no setting was stored, as after an interstitial.
    /// </summary>
    private void RestoreAudio()
    {
        if (m_LastAudioSetting is not { } soundWasOn)
            return;
        m_LastAudioSetting = null;
        MusicBehaviour.Instance.PauseMusic(false);
        AudioController.Instance.sfxEnabledTemp = soundWasOn;
        Log.Info("[AUDIO] Recovering to " + soundWasOn);
    }
}
