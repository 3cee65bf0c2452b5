namespace Backlot.Game;

// What the game does when the backend comes within reach.
public sealed partial class GameController
{
    private const string kSignedInEverKey = "FacebookLoggedIn";
    private const float kPushRegistrationDelay = 10;

    private bool m_StoreDataLoaded;

    public ConnectivityMonitor.IndicatorController? OfflineIndicatorController { get; private set; }

    public bool hasFBLoggedInEver
    {
        get => User.Instance.GetSetting(kSignedInEverKey, out bool signedIn) && signedIn;
        set => User.Instance.SetSetting(kSignedInEverKey, value);
    }

    private void WatchConnection()
    {
        var link = ConnectivityMonitor.Primary;
        SkyMite.Log($"ConnectivityMonitor.Primary: {(link is null ? "NULL" : "We got one!")}");
        if (link is null)
            return;
        link.OnConnectionUp += _ => OnConnectionUp();
        OfflineIndicatorController = new ConnectivityMonitor.IndicatorController(link);
    }

    private void AllowOfflineIndicator(bool allowed) => OfflineIndicatorController?.IsInsideDisplayableZone = allowed;

    private void OnConnectionUp()
    {
        StartRoutine(RegisterForPushNotifications(kPushRegistrationDelay));
        if (!m_StoreDataLoaded)
        {
            m_StoreDataLoaded = true;
            StoreDataCacheManager.GetCachedStoreData(User.Instance.PrefsAdaptor, wispNetter, OnStoreDataCacheManagerReady);
        }

        SkyMite.Log("[Facebook] Calling RestoreFacebookSession.");
        FacebookLoginManager.Singleton.RestoreFacebookSession(wispNetter, OnSessionRestored);
    }

    private void OnSessionRestored(ConnectFacebook? signIn)
    {
        SkyMite.Log("[Facebook] RestoreFacebookSession callback was called.");
        if (signIn?.wispnetResponse is not null)
        {
            SkyMite.Log("[Facebook] Calling FacebookConnected");
            SkyMite.Log($"[Facebook] Facebook connect result: {FacebookConnected()}");
            StartRoutine(RegisterForPushNotifications(0));
        }

        BulletinManager.Instance.RequestBulletins(0);
    }

    /// <summary>Rewards the first social sign-in ever. True when this was it.</summary>
    public bool FacebookConnected()
    {
        SkyMite.Log("[Facebook] Connected");
        if (hasFBLoggedInEver)
            return false;
        hasFBLoggedInEver = true;
        FacebookReward.Instance.ShowMenu();
        return true;
    }

    public IEnumerator RegisterForPushNotifications(float waitTime)
    {
        SkyMite.Log("[PushNotifications] Registering for platforms Push Notifications...");
        yield return Wait.Seconds(waitTime);
        PushRegistration.Begin(m_GoogleCloudProjectId);
        wispNetter?.Send(new RegisterUserLocale
        {
            LanguageCode = LocalisationManager.Instance.GetLocalisationAs2CharCode(),
            TimeZoneOffset = (long)Time.Zone.GetUtcOffset(Time.UtcNow).TotalMilliseconds,
        });
    }

    public void GetRewardMysteryBoxSettings() => Ask(new MysteryBoxRequest(), request =>
    {
        if (request.wispnetError is { } error)
            SkyMite.LogError($"Error getting mystery box reward: {error.message}");
        else if (request.wispnetResponse is { } table)
        {
            User.Instance.SetSetting("MysteryBoxSettings", table.Serialise());
            User.Instance.SetSetting("MysteryBoxSettingsTimestamp", WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow, false));
        }

        MysteryBoxManager.Instance.UpdateRewardBox();
    });

    public void CheckCollectLeaderboard() => Ask(new GetFriendRaceCounts(), request =>
    {
        if (request.wispnetError is { } error)
            SkyMite.LogWarning($"[Leaderboards]Error getting friend leaderboards: {error.message}");
    });

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private void Ask(WispNetRequest request, Action<WispNetRequest> answered)
    {
        request.wispnetRequestCompleteCallback = answered;
        wispNetter?.Send(request, new BasicWispNetter.Options { networkErrorAsWispNetError = true });
    }
}
