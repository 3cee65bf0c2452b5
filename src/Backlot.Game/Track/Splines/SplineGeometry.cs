namespace Backlot.Game;

/// <summary>The geometry that live and baked splines share.</summary>
internal static class SplineGeometry
{
    /// <summary>How far from a to b the point nearest p lies, 0 to 1; not a number when a and b coincide.</summary>
    public static float Project(Vector3 a, Vector3 b, Vector3 p) =>
        Math.Clamp(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared, 0, 1);

    /// <summary>The index of the first of the points that lie nearest to p.</summary>
    public static int Nearest(ReadOnlySpan<Vector3> points, Vector3 p)
    {
        int nearest = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if ((points[i] - p).LengthSquared < (points[nearest] - p).LengthSquared)
                nearest = i;
        }

        return nearest;
    }

    /// <summary>The point of a polyline nearest to p, counted in intervals from its start; none when it has no extent.</summary>
    public static float? NearestOnPolyline(ReadOnlySpan<Vector3> points, Vector3 p, out Vector3 nearest,
        bool projectInPlane = false)
    {
        float? along = null;
        float best = float.MaxValue;
        nearest = Vector3.Zero;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector3 a = points[i], b = points[i + 1];
            float t = projectInPlane ? Project(Flat(a), Flat(b), Flat(p)) : Project(a, b, p);
            var candidate = a + (b - a) * t;
            if ((candidate - p).LengthSquared < best)
                (along, best, nearest) = (i + t, (candidate - p).LengthSquared, candidate);
        }
        return along;
    }

    public static Vector3 Flat(Vector3 point) => new(point.X, point.Y, 0);

    public static Bounds BoundsOf(ReadOnlySpan<Vector3> points, Matrix transform)
    {
        var bounds = new Bounds(transform.MultiplyPoint(points[0]), Vector3.Zero);
        foreach (var point in points)
            bounds.Encapsulate(transform.MultiplyPoint(point));
        return bounds;
    }
}
