/*
 * Gathers the manager singletons into one cached object. The first Get looks each up and logs an
 * error for one that is missing, but still builds and keeps the object; the gap shows only when
 * track code reads that property, whose getter then throws. Get must therefore first run after the
 * managers exist, since later calls don't look again.
 */
namespace Backlot.Game;

/// <summary>The run's managers as track code sees them. They are looked up once, at the first <see cref="Get"/>.</summary>
public sealed class StaticTrackServiceProvider
{
    private static StaticTrackServiceProvider? s_Instance;

    /// <summary>
    /// AllowNull lets the lookup store null here, while a reader gets a non-null value or an
    /// exception. Assigning the property later fills a gap.
    /// </summary>
    [AllowNull] public GameController gameController { get => Present(field); set; }
    [AllowNull] public PlayerController playerController { get => Present(field); set; }
    [AllowNull] public PickupManager pickupManager { get => Present(field); set; }
    [AllowNull] public PlaceholderPickupMgr placeholderPickupManager { get => Present(field); set; }
    [AllowNull] public TrackParticleMgr trackParticleMgr { get => Present(field); set; }

    public static StaticTrackServiceProvider Get() => s_Instance ??= GetServices();

    private static StaticTrackServiceProvider GetServices() => new()
    {
        gameController = Expect(GameController.InstanceOrNull, "gameController"),
        playerController = Expect(PlayerController.InstanceOrNull, "tumoController"),
        pickupManager = Expect(PickupManager.HasInstance ? PickupManager.Instance : null, "pickupManager"),
        placeholderPickupManager = Expect(PlaceholderPickupMgr.InstanceOrNull, "placeholderPickupManager"),
        trackParticleMgr = Expect(TrackParticleMgr.InstanceOrNull, "trackParticleManager"),
    };

    private static T? Expect<T>(T? service, string name) where T : class
    {
        if (service is null)
            DebugUtil.LogError($"Expected {name} to be created by now");
        return service;
    }

    private static T Present<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"There was no {typeof(T).Name} when the track first looked for it");
}
