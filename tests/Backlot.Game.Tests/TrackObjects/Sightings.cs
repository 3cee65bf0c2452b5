using Backlot.Authoring;
using Backlot.Playtest;

namespace Backlot.Game.Tests;

/// <summary>What the tests of track objects and pickups put on a layer and look for in the run.</summary>
internal static class Sightings
{
    public static bool IsBooked => Warden.Instance.BossFollowPlayer;
    public static int Coins => UI.Instance.m_Coins;

    /// <summary>The collision objects in the lanes, without the road's own edges and the gates that change the look.</summary>
    public static IEnumerable<TrackObjectCollision> LaneShapes =>
        Scene.FindAll<TrackObjectCollision>().Where(shape => shape.metricDeathName is not ("Edge" or "Look"));

    public static LayerPlan Road => LayerPlan.Layer("Road");

    /// <summary>A pickup that is always there.</summary>
    public static PickupPathData One(ePickups kind) => new() { modelTemplatePath = Things.PickupPath(kind), zoneLength = 0 };

    /// <summary>The nearest one that is in the scene and switched on.</summary>
    public static T Seen<T>() where T : Component => Scene.FindAll<T>().OrderBy(found => found.Transform.Position.Z).First();

    public static T Seen<T>(this GameDriver _) where T : Component => Seen<T>();

    public static List<T> All<T>(this GameDriver _) where T : Component => Scene.FindAll<T>();

    public static int Purse(this GameDriver _) => Coins;

    public static BallTarget? Aim(this GameDriver _) => BallController.Instance.closestTarget;

    public static TBActivePickup Active(this GameDriver _, ePickups kind) => PickupManager.Instance.GetActivePickupHandler(kind)!;

    public static float Height(this GameDriver game) => game.Hero.m_TumoTransform.Position.Y;

    public static float Ahead(this GameDriver game, Transform thing) => thing.Position.Z - game.Hero.m_TumoTransform.Position.Z;

    public static void AssertFallsAt(this GameDriver game, float z) =>
        Assert.InRange(game.UntilFallen().LayerZ, z - 1.5f, z + 1.5f);

    public static void Collect(ePickups kind) => PickupManager.Instance.OnPickup(null, PickupManager.kNamePrefix + kind, true);

    /// <summary>The pools of the track's templates whose paths end like this.</summary>
    public static List<AssetPool> Pools(string ending) =>
    [
        .. GameController.Instance.endlessController.builder.layerAssetPools!.GetThemedPoolGroups()
            .SelectMany(group => group.Pools).Where(pool => pool.Key.EndsWith(ending, StringComparison.Ordinal))
            .Select(pool => pool.Value),
    ];
}
