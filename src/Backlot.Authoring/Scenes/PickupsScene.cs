/*
 * Builds the "TrackObjects" root, which holds the managers of everything to be collected on the
 * track, and sets the numbers that tune them. Build hangs an effects object on the hero, makes one
 * PickupManager, and sets the spawner, the chooser, the boosts, the particles and the clouds
 * beside it. ChooserTable writes the chooser's rows through Extra, which fills a row, and PowerUp,
 * which takes such a row and overrides part of it. Boosts lists the sets for the boost controller.
 */
using Entry = Backlot.Game.PlaceholderPickupMgr.PickupData;

namespace Backlot.Authoring;

/// <summary>The managers that the things on the track need: pickups, rewards, boosts, effects and clouds.</summary>
public static class PickupsScene
{
    public static SceneObject Build(PlayerController hero)
    {
        var effects = new SceneObject("PickupEffects") { At = (0, 0.55f, 0) };
        // Build changes the hero it is given: the effects object becomes his child, so what the
        // manager attaches to it travels with him. A second call with the same hero would hang a
        // second one on him.
        hero.m_TumoTransform.Object.With(effects);
        // The entries are made from PickupDefinitions.All, so a new definition gets one without a
        // change here, whereas its row in ChooserTable has to be written by hand.
        var pickups = new PickupManager
        {
            _pickups =
            [
                .. PickupDefinitions.All
                    .Select(kind => new TBPickupData { DataReference = kind, CollectionOrigin = hero.m_TumoMidPoint }),
            ],
            _attachParticlesTo = effects.Transform,
            m_PickupEffectOffset = (0, 0.3f, 0.5f),
            m_CoinMaterial = PickupModels.CoinMaterial,
        };
        var manager = new SceneObject("PickupManager", pickups);
        // The locator is given the same PickupManager that stands in the scene, so the service and
        // the scene object share one state.
        return new SceneObject("TrackObjects",
            new ServiceLocator { _services = [ServiceLocator.ServiceObject.For(pickups)] },
            manager,
            new SceneObject("PlaceholderPickupMgr", new PlaceholderPickupMgr { data = ChooserTable() }),
            new SceneObject("PickupSpawner",
                new PickupSpawner { p_Pools = [new() { p_PickupType = ePickups.CoinSmall, p_PoolCount = 40 }] }),
            new SceneObject("BoostPickupController", Boosts()),
            new SceneObject("TrackParticleMgr", TrackEffects.Manager()),
            new SceneObject("Clouds", new CloudsController { m_BaseHeight = 30 }));
    }

    // Intervals are run distances; the hero covers about 1,200 in his first minute and 1,800 in a later one.
    private static PlaceholderPickupMgr.Data ChooserTable() => new()
    {
        globalMinimumPickupInterval = 220,
        pickupData =
        [
            PowerUp(ePickups.Magnet, interval: 700, from: 0),
            PowerUp(ePickups.CoinMultiplier, interval: 1000, from: 200),
            PowerUp(ePickups.ScoreMultiplier, interval: 1000, from: 200),
            PowerUp(ePickups.DoubleJump, interval: 1200, from: 400),
            PowerUp(ePickups.Invincibility, interval: 1400, from: 500),
            PowerUp(ePickups.Rocket, interval: 1500, from: 600),
            Extra(ePickups.CoinJump, interval: 500),
            Extra(ePickups.LetterPickup, interval: 450),
            Extra(ePickups.PointsLarge, interval: 1100),
            Extra(ePickups.Token, interval: 900),
            Extra(ePickups.MysteryBox, interval: 2000, perRun: 2),
            Extra(ePickups.Gem, interval: 3000, perRun: 2, perDay: 6),

            // Never offered by a spot, but the spawner finds its model here.
            Extra(ePickups.CoinSmall, interval: 0),
        ],
    };

    /// <summary>
    /// Overrides the row from Extra, whose exemption from the shared interval it takes away. Magnet
    /// ends with maxInterval 700 and minDistance 0, and is subject to the global 220 as well.
    /// </summary>
    private static Entry PowerUp(ePickups kind, int interval, int from)
    {
        var entry = Extra(kind, interval);
        entry.minDistance = from;
        entry.unaffectedByGlobalInterval = false;
        entry.isIntervalPausedWhenPickupActive = true;
        return entry;
    }

    /// <summary>
    /// Identifier, type and model path all come from kind, so they can't disagree. A cap that the
    /// caller leaves out stays at -1: Gem has 2 per run and 6 per day, MysteryBox 2 and -1, and a
    /// power-up -1 for both.
    /// </summary>
    private static Entry Extra(ePickups kind, int interval, int perRun = -1, int perDay = -1) => new()
    {
        identifier = kind.ToString(),
        type = kind,
        modelPath = Things.PickupPath(kind),
        maxInterval = interval,
        maxPickupsPerRun = perRun,
        maxPickupsPerDay = perDay,
        unaffectedByGlobalInterval = true,
    };

    /// <summary>
    /// A set names kinds only. Gem's caps, for instance, are written in its ChooserTable row and
    /// not here.
    /// </summary>
    private static BoostPickupController Boosts() => new()
    {
        startBoostPickupTrim = 30,
        landingSiteDestroyRangeAhead = 35,
        landingSiteDestroyRangeBehind = 35,
        boostPickups =
        [
            new() { pickups = [ePickups.Magnet, ePickups.CoinMultiplier, ePickups.ScoreMultiplier] },
            new() { pickups = [ePickups.Magnet, ePickups.DoubleJump, ePickups.ScoreMultiplier] },
            new() { pickups = [ePickups.Invincibility, ePickups.CoinMultiplier, ePickups.Gem] },
        ],
    };
}
