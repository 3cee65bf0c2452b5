/*
 * Builds a unit sphere from rings of vertices, lowest first, each ring joined to the one above by
 * quads of two triangles.
 */
namespace Backlot.Desktop;

/// <summary>The ball of directions on which the sky is painted, with its rings close together where the colours change.</summary>
internal static class SkyDome
{
    private const int kSides = 24;

    private static readonly float[] s_Heights =
        [-1, -0.5f, -0.034f, 0.026f, 0.086f, 0.145f, 0.205f, 0.264f, 0.324f, 0.384f, 0.7f, 1];

    public static Mesh Make() => new()
    {
        Name = "Sky",
        Vertices = [.. s_Heights.SelectMany(height => Enumerable.Range(0, kSides).Select(side => Point(height, side)))],
        Triangles = [.. Enumerable.Range(0, (s_Heights.Length - 1) * kSides).SelectMany(QuadAbove)],
    };

    private static Vector3 Point(float height, int side)
    {
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / kSides);
        // Keeps each point at distance 1 from the centre; at heights -1 and 1 the ring shrinks to
        // a single point.
        float radius = MathF.Sqrt(1 - height * height);
        return new Vector3(sin * radius, height, cos * radius);
    }

    private static int[] QuadAbove(int corner)
    {
        // Wraps round within the ring: corner 23 is followed by 0, and 47 by 24.
        int next = corner / kSides * kSides + (corner + 1) % kSides;
        return [corner, corner + kSides, next + kSides, corner, next + kSides, next];
    }
}
