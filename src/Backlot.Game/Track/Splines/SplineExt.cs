/*
 * Answers edge cases of splines: distances at the very end, and control points that their spline
 * no longer lists.
 */
namespace Backlot.Game;

/// <summary>Small queries on splines.</summary>
public static class SplineExt
{
    /// <summary>
    /// A distance that misses the length only by rounding still gives exactly 1.
    /// </summary>
    public static float DistanceToTFSafe(this Spline spline, float distance) =>
        Maths.Approximately(distance, spline.Length) ? 1 : spline.DistanceToTF(distance);

    public static bool IsControlPointOrphaned(this SplineControlPoint point) => point.Spline.IsInitialized && point.Index == -1;
}
