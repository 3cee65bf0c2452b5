namespace Backlot.Authoring;

public sealed partial class Model
{
    // A lathe's profile is shaded across its gentler bends, and keeps a crisp edge at sharper ones.
    private const float kCreaseDegrees = 62;

    /// <summary>Upright; give a top radius for a bucket or a lampshade.</summary>
    public Model Cylinder(float radius, float height, Colour colour, int sides = 10, float? top = null) =>
        Lathe([new(0, -height / 2), new(radius, -height / 2), new(top ?? radius, height / 2), new(0, height / 2)], colour, sides);

    public Model Cone(float radius, float height, Colour colour, int sides = 10) =>
        Lathe([new(0, -height / 2), new(radius, -height / 2), new(0, height / 2)], colour, sides);

    /// <summary>A round bar between two points.</summary>
    public Model Rod(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6) =>
        Cylinder(radius, Vector3.Distance(from, to), colour, sides).Between(from, to);

    /// <summary>About sides² triangles. In a texture its -z side is at u = 0.25 and its +z side at 0.75.</summary>
    public Model Sphere(float radius, Colour colour, int sides = 10) =>
        Lathe([.. Arc(default, radius, -90, 90, Math.Max(3, sides / 2 + 1))], colour, sides);

    /// <summary>The upper half of a sphere, standing on the origin.</summary>
    public Model Dome(float radius, Colour colour, int sides = 10) =>
        Lathe([default, .. Arc(default, radius, 0, 90, QuarterSteps(sides))], colour, sides);

    /// <summary>Upright; the height includes both round ends.</summary>
    public Model Capsule(float radius, float height, Colour colour, int sides = 10) =>
        Capsule(Vector3.Down * (height / 2 - radius), Vector3.Up * (height / 2 - radius), radius, colour, sides);

    /// <summary>A limb whose round ends are centred on two points; give an end radius to taper it.</summary>
    public Model Capsule(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 10, float? end = null)
    {
        var (half, steps) = (new Vector2(0, Vector3.Distance(from, to) / 2), QuarterSteps(sides));
        return Lathe([.. Arc(-half, radius, -90, 0, steps), .. Arc(half, end ?? radius, 0, 90, steps)], colour, sides)
            .Between(from, to);
    }

    /// <summary>A level ring.</summary>
    public Model Torus(float radius, float tube, Colour colour, int sides = 14, int tubeSides = 6) =>
        Lathe([.. Arc(new Vector2(radius, 0), tube, -180, 180, tubeSides)], colour, sides);

    /// <summary>Spins a profile of (radius, y) points, listed from the bottom up, round the y axis.</summary>
    public Model Lathe(Vector2[] profile, Colour colour, int sides = 10)
    {
        profile = [.. profile.Where((point, i) => i == 0 || point != profile[i - 1])];
        var (bottom, top) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        return Begin(Enumerable.Range(0, profile.Length - 1)
            .SelectMany(band => Enumerable.Range(0, sides).Select(side => Patch(band, side))));

        Facet Patch(int band, int side) => new([
            Corner(band, band, side), Corner(band + 1, band, side),
            .. profile[band + 1].X > 1e-5f ? [Corner(band + 1, band, side + 1)] : Array.Empty<FacetCorner>(),
            .. profile[band].X > 1e-5f ? [Corner(band, band, side + 1)] : Array.Empty<FacetCorner>(),
        ]);

        FacetCorner Corner(int point, int band, int side)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
            Vector3 Spun(Vector2 flat) => new(-cos * flat.X, flat.Y, -sin * flat.X);
            return new FacetCorner(
                Spun(profile[point]), Spun(ProfileNormal(profile, band, point == band ? band - 1 : band + 1)), colour,
                new Vector2((float)side / sides, Maths.InverseLerp(bottom, top, profile[point].Y)));
        }
    }

    private static int QuarterSteps(int sides) => Math.Max(2, (sides + 2) / 4);

    private static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => centre + Outlines.Direction(Maths.Lerp(from, to, (float)i / steps)) * radius);

    private static Vector2 ProfileNormal(Vector2[] profile, int band, int neighbour)
    {
        Vector2 Of(int i) => new Vector2(profile[i + 1].Y - profile[i].Y, profile[i].X - profile[i + 1].X).Normalised;

        int bands = profile.Length - 1;
        var own = Of(band);
        // At the axis a band's neighbour is its own reflection.
        var other = neighbour >= 0 && neighbour < bands ? Of(neighbour)
            : profile[0] == profile[^1] ? Of((neighbour + bands) % bands)
            : profile[neighbour < 0 ? 0 : bands].X < 1e-5f ? new Vector2(-own.X, own.Y)
            : own;
        return Vector2.Dot(own, other) > MathF.Cos(float.DegreesToRadians(kCreaseDegrees)) ? (own + other).Normalised : own;
    }
}
