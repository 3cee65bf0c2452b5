namespace Backlot.Game;

/// <summary>
/// What the game does each time the backend comes within reach: registers for push messages after 10 seconds, fetches the
/// store's fronts the first time, and restores the social sign-in, whose success registers again at once and asks for
/// bulletins either way. It also keeps the offline indicator, which shows only where the game allows it.
/// </summary>
internal sealed class BackendArrival(GameController game)
{
    private const float kPushRegistrationDelay = 10;

    private bool m_StoreDataLoaded;

    public ConnectivityMonitor.IndicatorController? Indicator { get; private set; }

    public void Watch()
    {
        var link = ConnectivityMonitor.Primary;
        SkyMite.Log($"ConnectivityMonitor.Primary: {(link is null ? "NULL" : "We got one!")}");
        if (link is null)
            return;
        link.OnConnectionUp += _ => Arrived();
        Indicator = new ConnectivityMonitor.IndicatorController(link);
    }

    public void AllowIndicator(bool allowed) => Indicator?.IsInsideDisplayableZone = allowed;

    private void Arrived()
    {
        game.StartRoutine(game.RegisterForPushNotifications(kPushRegistrationDelay));
        if (!m_StoreDataLoaded)
        {
            m_StoreDataLoaded = true;
            StoreDataCacheManager.GetCachedStoreData(
                User.Instance.PrefsAdaptor, game.wispNetter, GameController.OnStoreDataCacheManagerReady);
        }

        SkyMite.Log("[Facebook] Calling RestoreFacebookSession.");
        FacebookLoginManager.Singleton.RestoreFacebookSession(game.wispNetter, SessionRestored);
    }

    private void SessionRestored(ConnectFacebook? signIn)
    {
        SkyMite.Log("[Facebook] RestoreFacebookSession callback was called.");
        if (signIn?.wispnetResponse is not null)
        {
            SkyMite.Log("[Facebook] Calling FacebookConnected");
            SkyMite.Log($"[Facebook] Facebook connect result: {game.FacebookConnected()}");
            game.StartRoutine(game.RegisterForPushNotifications(0));
        }

        BulletinManager.Instance.RequestBulletins(0);
    }
}
