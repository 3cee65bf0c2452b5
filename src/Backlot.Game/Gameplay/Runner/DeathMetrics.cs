/*
 * Builds a dictionary of text facts about a fatal collision and sends it as a "Death" event. The
 * two public methods differ in how they name the obstacle and in which extra facts they add. Both
 * then pass through AddDistances for the run distances and Send for the track data, so a fact
 * wanted in both kinds of report belongs in one of those two.
 */
namespace Backlot.Game;

/// <summary>Tells analytics what ended a run, and where.</summary>
internal static class DeathMetrics
{
    private const string kUnnamed = "Expected metricDeathName this to have been setup already for: ";

    public static void LogObstacleHit(PlayerController hero, Collider collider, ColliderMeta? meta, string tag)
    {
        Dictionary<string, string> facts = [];
        if (collider.Object.GetInParents<TrackObjectCollision>() is { } collision && meta is not null)
        {
            if (string.IsNullOrEmpty(meta.metricDeathName))
                SkyMite.LogError(kUnnamed + collision.Object.Name);
            facts["CollisionObject"] = meta.metricDeathName;
        }
        else
            facts["Collider"] = tag;

        AddDistances(facts, hero);
        facts["TargetVelocity"] = Format(hero.TargetVelocity, "F0");
        facts["DrivingVelocity"] = Format(hero.CurrentVelocity, "F1");
        facts["SpeedLevelIncrease"] = Format(hero.CurrentVelocityDelta, "G");
        Send(facts, hero);
    }

    /// <summary>
    /// The tag is reported only when there is no collision object. One without a death name is
    /// logged as an error and sent under a fixed name, so the event still goes out.
    /// </summary>
    public static void LogSoftHit(PlayerController hero, TrackObjectCollision? collision, string tag)
    {
        Dictionary<string, string> facts = [];
        if (!collision.Exists())
            facts["Collider"] = tag;
        else if (!string.IsNullOrEmpty(collision.metricDeathName))
            facts["CollisionObject"] = collision.metricDeathName;
        else
        {
            SkyMite.LogError(kUnnamed + collision.Object.Name);
            facts["CollisionObject"] = "collision_object_unknown";
        }

        AddDistances(facts, hero);
        facts["DrivingVelocity"] = Format(hero.CurrentVelocity, "F1");
        // Worked out from the distance run, whereas LogObstacleHit reports the hero's own
        // TargetVelocity.
        facts["TargetVelocity"] = Format(GameController.Instance.endlessController.EvaluateSpeedAtDistance(hero.Distance), "F0");
        facts["Run_Coins"] = UI.Instance.m_Coins.ToString(CultureInfo.InvariantCulture);
        facts["Run_Score"] = UI.Instance.m_Score.ToString(CultureInfo.InvariantCulture);
        Send(facts, hero);
    }

    private static void AddDistances(Dictionary<string, string> facts, PlayerController hero)
    {
        facts["Distance"] = Format(hero.Distance, "F0");
        facts["DistanceUnscaled"] = Format(hero.DistanceUnscaled, "F0");
    }

    private static void Send(Dictionary<string, string> facts, PlayerController hero)
    {
        var builder = GameController.Instance.endlessController.builder;
        TrackMetrics.AddTrackData(facts, hero.GetTumoCollisionFront(), hero.TargetVelocity, builder);
        LayerGuides.NoteFall(hero.GetTumoCollisionFront());
        MetricsManager.LogEventWithParameters("Death", facts, false);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the device's language: 12.5
    /// under "F1" is never "12,5".
    /// </summary>
    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
