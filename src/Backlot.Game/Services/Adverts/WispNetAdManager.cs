/*
 * Owns the sectors and providers and runs each advert from request to result. CreateInstance comes
 * first, then Init, which stores version and tier and loads the list; before that no sector is
 * found. showAd leaves its callback in m_ActiveCallback until the provider answers. When the game
 * resumes with that callback still there, handleActiveStateChange starts a short wait that ends in
 * Failed, so that the caller isn't left without a result.
 */
namespace Backlot.Game;

/// <summary>
/// Turns the advert priority list into sectors, shows their adverts and keeps count of them. It knows nothing of the game.
/// </summary>
public sealed partial class WispNetAdManager : Behaviour, IAdManager
{
    /// <summary>Prefix of the advert log's lines.</summary>
    public const string kLogTag = "[Advert]";

    private const int kFramesToAnswer = 3;

    /// <summary>
    /// Not null only while an advert is waiting for its result.
    /// </summary>
    private static Action<AdvertDisplayResult>? m_ActiveCallback;
    /// <summary>
    /// Set by showAd and cleared at the next resume, which is taken to be the return from that
    /// advert.
    /// </summary>
    private static bool m_IgnoreNextResume;
    private static LoggingMode m_LogMode;

    private readonly Dictionary<string, TBAdSector> m_Sectors = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<IAdProvider> m_Providers = [];
    private string m_AppVersion = "";
    private int m_TierSetting = 1;
    private bool m_GameLock;

    public delegate void PluginCreated(IAdProvider provider, string[]? tags);

    public delegate bool MetaDataValidationDelegate(string sectorName, AdSectorMetaData metaData);

    public delegate void PrePresentSectorDelegate(TBAdSector sector);

    public delegate void ProcessServerFlagsDelegate(string[] flags);

    /// <summary>Whoever handles it starts the provider; without a handler no provider is made.</summary>
    public static event PluginCreated? OnPluginCreated;

    /// <summary>Raised just before a sector's advert is shown.</summary>
    public static event PrePresentSectorDelegate? OnPresentSector;

    /// <summary>Raised with the flags that the backend sends with the priority list.</summary>
    public static event ProcessServerFlagsDelegate? OnProcessServerFlags;

    /// <summary>Whether the manager explains itself in the log.</summary>
    public enum LoggingMode { Silent, Verbose }

    public static WispNetAdManager? Instance { get; private set; }

    public static LoggingMode LogMode { get => m_LogMode; set => m_LogMode = value; }

    /// <summary>Has the last word on each sector that passes the manager's own checks.</summary>
    public static MetaDataValidationDelegate? CustomMetaDataValidationMethod { get; set; }

    /// <summary>
    /// Returns the existing manager if there is one, and logMode is then ignored. Otherwise one
    /// found in the scene is preferred to a new object, and it is kept when scenes change.
    /// </summary>
    public static WispNetAdManager CreateInstance(LoggingMode logMode)
    {
        if (Instance.Exists())
        {
            DebugLog("WispNetAdManager Instance already exists.");
            return Instance;
        }

        LogMode = logMode;
        DebugLog("Creating WispNetAdManager Instance with log mode set to: " + logMode);
        Instance = Scene.Find<WispNetAdManager>() ?? Scene.Create("WispNetAdManager").Add<WispNetAdManager>();
        Scene.KeepAcrossLoads(Instance);
        return Instance;
    }

    public static void DebugLog(string text) => Write(LogLevel.Log, text);

    public static void DebugLogWarning(string text) => Write(LogLevel.Warning, text);

    public static void DebugLogError(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Throws for a tier below 1 before anything is stored. Without a netter, version and tier are
    /// kept but no list is loaded.
    /// </summary>
    public void Init(BasicWispNetter? netter, string appVersion, int tierSetting)
    {
        if (tierSetting < 1)
            throw new ArgumentOutOfRangeException(
                nameof(tierSetting), "Invalid tier setting, must be non-zero possitive integer.");
        DebugLog($"WispNetAdManager.Init() called with app version: {appVersion} and tier setting: {tierSetting}");
        (m_AppVersion, m_TierSetting) = (appVersion, tierSetting);
        if (netter is null)
        {
            DebugLogError("Unable to initialize WispNetAdManager without a valid WispNetter provided.");
            return;
        }

        DebugLog("Initialising WispNetAdManager.");
        GetOrLoadPriorityList();
    }

    /// <summary>The name's letter case doesn't matter.</summary>
    public TBAdSector? FindSector(string sectorName) => m_Sectors.GetValueOrDefault(sectorName);

    /// <summary>Caps, cooldowns and grace periods play no part in this.</summary>
    public bool isAdSectorAvailable(string sectorName) => Device.NetworkIsReachable && FindSector(sectorName)?.isReady() == true;

    /// <summary>
    /// Answers Failed at once, with no impression or cooldown recorded, if the sector is unknown or
    /// not ready.
    /// </summary>
    public void showAd(string sectorName, Action<AdvertDisplayResult>? callback)
    {
        if (FindSector(sectorName) is not { } sector || !sector.isReady())
        {
            callback?.Invoke(AdvertDisplayResult.Failed);
            return;
        }

        (m_ActiveCallback, m_IgnoreNextResume) = (OnResult, true);
        OnPresentSector?.Invoke(sector);
        // Counted before the result is known, so an advert that then fails uses up an impression
        // too.
        User.Instance.IncrementSetting(kImpressionsKey + sector.sectorName, 1);
        sector.showAd(OnResult);

        void OnResult(AdvertDisplayResult result)
        {
            DebugLog("m_ActiveCallback has been called, nulling m_ActiveCallback to ensure fallback not used.");
            // Cleared before the caller is told: the caller may ask for another advert, whose
            // callback would be lost if this came afterwards.
            m_ActiveCallback = null;
            callback?.Invoke(result);
            // The cooldown starts after every result, Failed included.
            ForceCooldownTrigger(sector);
        }
    }

    /// <summary>
    /// Acts on resume only. The new day's reset runs even when the list isn't reloaded.
    /// </summary>
    public void handleActiveStateChange(bool paused)
    {
        if (paused)
            return;
        _ResetTimeBasedData();
        // An advert pauses the game too, and the resume after it mustn't replace the sectors while
        // its result may still be due.
        if (!m_IgnoreNextResume)
            GetOrLoadPriorityList();
        m_IgnoreNextResume = false;
        if (m_ActiveCallback is not null)
            StartRoutine(_FallbackToFailedAdvert());
    }

    public void setGameLock(bool isLocked)
    {
        // Providers hear of a change only, not of each call.
        if (m_GameLock == isLocked)
            return;
        m_GameLock = isLocked;
        foreach (var provider in m_Providers)
            provider.setGameLock(isLocked);
    }

    private static void Write(LogLevel level, string text)
    {
        if (LogMode == LoggingMode.Verbose)
            Log.Write(level, kLogTag + text);
    }

    /// <summary>
    /// A provider may report just after the game resumes, so it gets three frames before the advert
    /// counts as failed.
    /// </summary>
    private static IEnumerator _FallbackToFailedAdvert()
    {
        DebugLog("_FallbackToFailedAdvert() has started, active provider has 3 frames to resolve.");
        for (int frame = 0; frame < kFramesToAnswer; frame++)
            yield return Wait.EndOfFrame;
        // Read after the wait, since the provider may have answered in the meantime. Calling it
        // runs showAd's OnResult, which clears the field and starts the cooldown.
        if (m_ActiveCallback is not { } unanswered)
            yield break;
        DebugLog("_FallbackToFailedAdvert() complete, failing advert by default.");
        unanswered(AdvertDisplayResult.Failed);
    }
}
