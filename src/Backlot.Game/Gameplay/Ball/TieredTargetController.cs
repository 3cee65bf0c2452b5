/*
 * Looks up, by a target's points, the pool its marker comes from and the colour that the reticule
 * takes. Both lookups go through FindTier, which needs an exact match and logs an error when there
 * is none. Callers then get a null marker or white instead of an exception.
 */
namespace Backlot.Game;

/// <summary>The marker and the colour that tell how many goals a target is worth.</summary>
public sealed class TieredTargetController : SingletonBehaviour<TieredTargetController>
{
    public sealed record TieredTargetPool(int m_AwardedPoints, Pool m_Pool);

    public sealed record TieredTargetColour(int m_AwardedPoints, Colour m_Colour);

    /// <summary>The marker of each worth.</summary>
    public TieredTargetPool[] m_TieredTargets = [];

    /// <summary>The colour of each worth.</summary>
    public TieredTargetColour[] m_TieredColours = [];

    public Transform? GetTarget(int awardedPoints, Transform parent) =>
        FindPool(awardedPoints)?.Take(parent, Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Pass the points that the marker was taken with, since they alone decide which pool gets it
    /// back. A marker that no longer exists is ignored.
    /// </summary>
    public void ReturnTarget(int awardedPoints, Transform? marker)
    {
        if (marker.Exists())
            FindPool(awardedPoints)?.Return(marker);
    }

    public Colour GetTargetColour(int awardedPoints) => FindColour(awardedPoints) ?? Colour.White;

    private Colour? FindColour(int points) =>
        FindTier(m_TieredColours, static tier => tier.m_AwardedPoints, points, "colours", "colour")?.m_Colour;

    private Pool? FindPool(int points) =>
        FindTier(m_TieredTargets, static tier => tier.m_AwardedPoints, points, "targets", "pool")?.m_Pool;

    /// <summary>
    /// The first match wins, so a later tier with the same points is never used. An empty array
    /// logs two errors, one for the missing list and one for the score.
    /// </summary>
    private static T? FindTier<T>(T[] tiers, Func<T, int> pointsOf, int points, string all, string one) where T : class
    {
        foreach (var tier in tiers)
        {
            if (pointsOf(tier) == points)
                return tier;
        }

        if (tiers.Length == 0)
            SkyMite.LogError($"[TieredTargets] No {all} could be found");
        SkyMite.LogError($"[TieredTargets] Could not find {one} for score of {points}");
        return null;
    }
}
