/*
 * Offers a local walk from a known fraction, a search on a baked copy, and searches over evenly
 * spaced samples. The sampled ones go through NearestInPlane, which projects in the x-y plane.
 */
namespace Backlot.Game;

/// <summary>Searches a live spline for the fraction nearest to a point.</summary>
public static class SplineBase_GetNearestPointTFExt
{
    /// <summary>
    /// Each pass halves the range and moves to the nearer of the two ends, so it finds a nearby
    /// minimum, not surely the global one. A range of 0.2 with 3 iterations makes four passes,
    /// stepping 0.1, 0.05, 0.025 and 0.0125.
    /// </summary>
    public static float GetNearestPointTFFastWalk(this Spline spline, Vector3 p, float pos, float range, int iterations)
    {
        for (pos = Maths.Clamp01(pos); iterations >= 0; iterations--)
        {
            range /= 2;
            float a = Math.Max(pos - range, 0), b = Math.Min(pos + range, 1);
            pos = (spline.InterpolateFast(a) - p).LengthSquared < (spline.InterpolateFast(b) - p).LengthSquared ? a : b;
        }
        return pos;
    }

    /// <summary>
    /// Bakes a new copy on each call; for many points, bake once and query that.
    /// </summary>
    public static float GetNearestPointTFCatmulRom(this Spline spline, Vector3 p) =>
        new BakedSpline(spline).GetNearestPointTFCatmulRom(p, out _);

    /// <summary>Projects in the x-y plane only.</summary>
    public static float GetNearestPointTFWithGranularity(this Spline spline, Vector3 p, int granularity) =>
        NearestInPlane(spline.Interpolate, p, granularity * spline.Count);

    /// <summary>Projects in the x-y plane only.</summary>
    public static float GetNearestPointTFWithGlobalSamples(this Spline spline, Vector3 p, int samples) =>
        NearestInPlane(spline.InterpolateFast, p, samples);

    /// <summary>
    /// The share t is measured in x-y but applied to z as well: from (0, 0, 0) to (10, 0, 5), the
    /// point (4, 3, 9) gives t 0.4 and (4, 0, 2). The ends must differ in x or y.
    /// </summary>
    public static Vector3 GetClosetPoint(Vector3 a, Vector3 b, Vector3 p, bool segmentClamp)
    {
        var flat = SplineGeometry.Flat(b - a);
        float t = Vector3.Dot(flat, p - a) / flat.LengthSquared;
        return a + (b - a) * (segmentClamp ? Maths.Clamp01(t) : t);
    }

    private static float NearestInPlane(Func<float, Vector3> pointAt, Vector3 p, int steps)
    {
        if (steps < 1)
            return 0;
        Vector3[] points = [.. Enumerable.Range(0, steps + 1).Select(i => pointAt((float)i / steps))];
        // The result counts intervals, so 2.5 of 8 steps becomes 0.3125; a line without extent
        // gives 0.
        return SplineGeometry.NearestOnPolyline(points, p, out _, projectInPlane: true) / steps ?? 0;
    }
}
