/*
 * Ties the game controller to its online services. Watching the connection is left to a
 * BackendArrival, made on first use, which calls back here to register for push messages and to
 * report a restored sign-in. Requests that need an answer go through Ask, which sends nothing, and
 * so brings no answer, while there is no wispNetter.
 */
namespace Backlot.Game;

// What the game does when the backend comes within reach.
public sealed partial class GameController
{
    private const string kSignedInEverKey = "FacebookLoggedIn";

    private BackendArrival Arrival => field ??= new(this);

    /// <summary>
    /// Null until Watch has found a connectivity link.
    /// </summary>
    public ConnectivityMonitor.IndicatorController? OfflineIndicatorController => Arrival.Indicator;

    public bool hasFBLoggedInEver
    {
        // A setting that was never stored counts as not signed in.
        get => User.Instance.GetSetting(kSignedInEverKey, out bool signedIn) && signedIn;
        set => User.Instance.SetSetting(kSignedInEverKey, value);
    }

    private void WatchConnection() => Arrival.Watch();

    private void AllowOfflineIndicator(bool allowed) => Arrival.AllowIndicator(allowed);

    /// <summary>Rewards the first social sign-in ever. True when this was it.</summary>
    public bool FacebookConnected()
    {
        SkyMite.Log("[Facebook] Connected");
        if (hasFBLoggedInEver)
            return false;
        // Stored before the reward menu opens, so a second call finds it set and gives no second
        // reward.
        hasFBLoggedInEver = true;
        FacebookReward.Instance.ShowMenu();
        return true;
    }

    public IEnumerator RegisterForPushNotifications(float waitTime)
    {
        SkyMite.Log("[PushNotifications] Registering for platforms Push Notifications...");
        yield return Wait.Seconds(waitTime);
        PushRegistration.Begin(m_GoogleCloudProjectId);
        // Push registration has begun by now even without a wispNetter; only the locale needs one.
        // The offset is in milliseconds: two hours ahead of UTC is 7200000.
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

        // Also runs after an error, when the settings stored earlier are still in place.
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
        // Attached before sending, so that no answer can arrive without its handler.
        request.wispnetRequestCompleteCallback = answered;
        wispNetter?.Send(request, new BasicWispNetter.Options { networkErrorAsWispNetError = true });
    }
}
