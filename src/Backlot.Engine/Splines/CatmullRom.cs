namespace Backlot.Engine;

/// <summary>The uniform Catmull-Rom curve, worked in double precision.</summary>
public static class CatmullRom
{
    /// <summary>The point a fraction of the way from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Vector3 Evaluate(Vector3 before, Vector3 start, Vector3 end, Vector3 after, float fraction) => new(
        Evaluate(before.X, start.X, end.X, after.X, fraction),
        Evaluate(before.Y, start.Y, end.Y, after.Y, fraction),
        Evaluate(before.Z, start.Z, end.Z, after.Z, fraction));

    private static float Evaluate(double t0, double p0, double p1, double t1, double f) =>
        (float)(p0 + f * (0.5 * (p1 - t0) + f * (t0 - 2.5 * p0 + 2 * p1 - 0.5 * t1 + f * (1.5 * (p0 - p1) + 0.5 * (t1 - t0)))));
}
