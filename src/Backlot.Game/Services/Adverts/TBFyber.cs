using static Backlot.Game.TBAdSector;

namespace Backlot.Game;

/// <summary>The one advert provider: it drives the device's advert service and turns its notifications into results.</summary>
public sealed class TBFyber : Behaviour, IAdProvider, IAdvertListener
{
    /// <summary>The provider's name in the backend's priority list.</summary>
    public const string kProviderKey = "fyber";

    /// <summary>Placement of the provider's interstitial adverts.</summary>
    public const string m_IntersitialPlacementID = "100002";

    /// <summary>Placement of the provider's rewarded adverts.</summary>
    public const string m_RewardPlacementID = "100003";

    private const string m_AppID = "100001";
    private const float RETRY_FETCH_ADS_DELAY = 10;
    private const float FYBER_INITIAL_REQUEST_DELAY = 10;

    private IAdvertService? m_Service;
    private Action<AdvertDisplayResult>? m_Callback;

    /// <summary>Kept for a later start while the service can't be started.</summary>
    private Dictionary<string, object?>? m_InitData;
    private Routine? m_RetryFetchRoutine;
    private AdType m_ShowType;
    private bool m_GameLock;

    /// <summary>It starts once, and is then enabled or blocked as the network comes and goes.</summary>
    public enum eSTATE { UNINITIALISED, ENABLED, NETWORK_BLOCKED }

    public static TBFyber? Instance { get; private set; }

    public eSTATE m_State { get; private set; }

    public static TBFyber GetOrCreateSceneObject(Transform parent)
    {
        if (Instance.Exists())
            return Instance;
        WispNetAdManager.DebugLog("[TBFyber] GetOrCreate");
        Instance = parent.FindOrCreateChildTransform("TBFyber").Object.Add<TBFyber>();
        WispNetAdManager.DebugLog("[TBFyber] GetOrCreate Complete");
        return Instance;
    }

    public static bool HasInternet() => Device.NetworkIsReachable;

    public static bool IsMediator(IAdProvider provider) =>
        provider.getName().Equals(kProviderKey, StringComparison.OrdinalIgnoreCase);

    /// <summary>If it can't start now, it tries again whenever it is asked for an advert.</summary>
    public void init(Dictionary<string, object?>? initData)
    {
        if (m_GameLock || m_State != eSTATE.UNINITIALISED || !HasInternet() || (m_Service = DeviceServices.Adverts) is null)
        {
            m_InitData = initData;
            return;
        }

        m_InitData = null;
        m_Service.Start(m_AppID, this);
        SkyMite.ApplicationData(0, $"Fyber ID : {m_AppID}");
        m_State = eSTATE.ENABLED;
        FetchAdsAfterSeconds(FYBER_INITIAL_REQUEST_DELAY);
        SkyMite.AddFunction(SkyMite.kFreshId, "Fyber Test Suite", m_Service.OpenTestSuite);
        WispNetAdManager.DebugLog("[TBFyber] Init Complete");
    }

    public string getName() => "Fyber";

    public bool isEnabled() => !m_GameLock && m_State == eSTATE.ENABLED;

    /// <summary>Only the game lock and the network decide that, so this does nothing.</summary>
    public void setEnabled(bool enabled) { }

    public void setGameLock(bool isLocked) => m_GameLock = isLocked;

    public bool isAvailable(AdType type)
    {
        if (m_State == eSTATE.UNINITIALISED)
            init(m_InitData);
        else
            m_State = HasInternet() ? eSTATE.ENABLED : eSTATE.NETWORK_BLOCKED;

        if (!isEnabled())
            return false;
        if (AdIsNotNull(type))
            return true;
        FetchAdsAfterSeconds(RETRY_FETCH_ADS_DELAY);
        return false;
    }

    public bool AdIsNotNull(AdType type) => PlacementOf(type) is { } placement && m_Service?.IsAvailable(placement) == true;

    public void showAd(AdType type, Action<AdvertDisplayResult>? callback)
    {
        if (!isAvailable(type) || PlacementOf(type) is not { } placement)
        {
            callback?.Invoke(AdvertDisplayResult.NotReady);
            return;
        }

        (m_ShowType, m_Callback) = (type, callback);
        m_Service?.Show(placement);
    }

    public void FetchAdsAfterSeconds(float seconds)
    {
        if (m_RetryFetchRoutine is not null)
            return;
        WispNetAdManager.DebugLogWarning("[TBFyber] FetchAdsAfterSeconds");
        m_RetryFetchRoutine = StartRoutine(FetchAfter(seconds));
    }

    public void FetchAds()
    {
        m_RetryFetchRoutine?.Stop();
        m_RetryFetchRoutine = null;
        Fetch(m_IntersitialPlacementID, AdvertFormat.Interstitial);
        Fetch(m_RewardPlacementID, AdvertFormat.Rewarded);
    }

    public void TriggerCallback(AdvertDisplayResult result)
    {
        // Dropped first, since the callback may ask for another advert.
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(result);
    }

    public void OnRequestStart(string placementId) => Notified(nameof(OnRequestStart), placementId);

    public void OnRequestEnd(string placementId) => Notified(nameof(OnRequestEnd), placementId);

    public void OnAvailable(string placementId) => Notified(nameof(OnAvailable), placementId);

    public void OnUnavailable(string placementId) => Notified(nameof(OnUnavailable), placementId, AdvertDisplayResult.Failed);

    public void OnShow(string placementId) => Notified(nameof(OnShow), placementId);

    public void OnShowFailure(string placementId) => Notified(nameof(OnShowFailure), placementId, AdvertDisplayResult.Failed);

    public void OnClick(string placementId) => Notified(nameof(OnClick), placementId);

    public void OnCompletion(string placementId, bool rewarded) =>
        Notified("OnCompleation", placementId, rewarded ? AdvertDisplayResult.Complete : AdvertDisplayResult.Failed);

    // An interstitial has no completion: being closed is its success.
    public void OnHide(string placementId) =>
        Notified(nameof(OnHide), placementId, placementId == m_IntersitialPlacementID ? AdvertDisplayResult.Complete : null);

    private static string? PlacementOf(AdType type) => type switch
    {
        AdType.Interstitial => m_IntersitialPlacementID,
        AdType.RewardedVideo => m_RewardPlacementID,
        _ => null,
    };

    private IEnumerator FetchAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        FetchAds();
    }

    private void Fetch(string placementId, AdvertFormat format)
    {
        WispNetAdManager.DebugLogWarning($"[TBFyber] FetchAds {format} ({placementId})");
        m_Service?.Request(placementId, format);
    }

    /// <summary>News of the other placement, such as a fetch in the background, never ends the advert on show.</summary>
    private void Notified(string notification, string placementId, AdvertDisplayResult? result = null)
    {
        WispNetAdManager.DebugLog($"[TBFyber]:{notification} {m_ShowType}");
        if (result is { } outcome && placementId == PlacementOf(m_ShowType))
            TriggerCallback(outcome);
    }
}
