namespace Backlot.Authoring;

/// <summary>Flat shapes, and what it takes to fill them.</summary>
public static class Outlines
{
    /// <summary>The unit vector at an angle anticlockwise from +x.</summary>
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Direction(90 - 360f * i / sides) * radius)];

    public static Vector2[] Star(float radius, int points, float inner) =>
        [.. Circle(radius, points * 2).Select((point, i) => i % 2 == 0 ? point : point * inner)];

    internal static Vector2[] Clockwise(Vector2[] outline) =>
        outline.Select((point, i) => Turn(default, point, outline[(i + 1) % outline.Length])).Sum() > 0
            ? [.. Enumerable.Reverse(outline)]
            : outline;

    /// <summary>Cuts ears off a clockwise outline until what is left is convex.</summary>
    internal static IEnumerable<Vector2[]> ConvexPieces(Vector2[] outline)
    {
        var left = outline.ToList();
        Vector2[] CornerAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        bool IsEar(Vector2[] t) => Turn(t[0], t[1], t[2]) < 0 && !left.Except(t).Any(
            point => Turn(t[0], t[1], point) <= 0 && Turn(t[1], t[2], point) <= 0 && Turn(t[2], t[0], point) <= 0);

        while (Enumerable.Range(0, left.Count).Select(CornerAt).Any(t => Turn(t[0], t[1], t[2]) > 1e-7f))
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)), -1);
            if (ear < 0)
                throw new ArgumentException("The outline crosses itself.", nameof(outline));
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }
        yield return [.. left];
    }

    // Positive for a turn to the left.
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
