/*
 * Makes the flat-sided shapes of a model: boxes, ramps, rectangles, extruded outlines, stars and
 * text. Each shape becomes a set of facets handed to Begin, directly or through another shape, as
 * Beam does with Box and Star with Extrude. Box turns one square onto six sides and adds Bevels,
 * while outlines and letters go through Prism. Facets must run clockwise seen from outside, which
 * Prism gets from the outline's order and Bevels by checking against the centre.
 */
namespace Backlot.Authoring;

public sealed partial class Model
{
    /// <summary>
    /// Clockwise seen from -z. Bevels also reads these corners as the four pairs of signs.
    /// </summary>
    private static readonly Vector2[] s_Square = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    private static readonly Quaternion[] s_BoxSides =
    [
        Quaternion.Identity, Quaternion.Euler(0, 90, 0), Quaternion.Euler(0, 180, 0), Quaternion.Euler(0, 270, 0),
        Quaternion.Euler(90, 0, 0), Quaternion.Euler(270, 0, 0),
    ];

    /// <summary>12 triangles, or 44 with its edges bevelled.</summary>
    public Model Box(Vector3 size, Colour colour, float bevel = 0)
    {
        var half = Vector3.Abs(size) / 2;
        // Stops short of the smallest half size, so the flat faces never shrink to nothing: a side
        // of 0.3 allows at most 0.147.
        bevel = Math.Min(bevel, 0.98f * Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - Vector3.One * bevel;
        var sides = s_BoxSides.Select(side => new Facet([.. s_Square.Select(corner => BoxCorner(side, corner))]));
        return Begin(bevel > 0 ? sides.Concat(Bevels(core, bevel, colour)) : sides);

        FacetCorner BoxCorner(Quaternion side, Vector2 corner)
        {
            // Rounding removes the rotation's tiny errors, so corners of neighbouring sides meet
            // exactly. With size 2 and bevel 0.25 the core is 0.75, and the front lies at z -1 but
            // spans only 0.75 either way, leaving room for the bevels.
            var (normal, signs) = (Whole(side * Vector3.Back), Whole(side * new Vector3(corner.X, corner.Y, -1)));
            return new FacetCorner(
                Vector3.Scale(signs, core) + normal * bevel, normal, colour, (corner + new Vector2(1, 1)) * 0.5f);
        }
    }

    /// <summary>A square bar between two points.</summary>
    public Model Beam(Vector3 from, Vector3 to, float thickness, Colour colour) =>
        Box(new Vector3(thickness, Vector3.Distance(from, to), thickness), colour).Between(from, to);

    /// <summary>A ramp that rises towards +z.</summary>
    public Model Wedge(Vector3 size, Colour colour) =>
        Extrude([new(-size.Z / 2, -size.Y / 2), new(size.Z / 2, size.Y / 2), new(size.Z / 2, -size.Y / 2)], size.X, colour)
            .Turn(0, -90, 0);

    /// <summary>An upright rectangle that faces the player, towards -z.</summary>
    public Model Quad(float width, float height, Colour colour) => Begin([new Facet([.. s_Square.Select(corner => new FacetCorner(
        new Vector3(corner.X * width / 2, corner.Y * height / 2, 0), Vector3.Back, colour,
            (corner + new Vector2(1, 1)) * 0.5f))])]);

    /// <summary>A level rectangle that faces up.</summary>
    public Model Floor(float width, float length, Colour colour) => Quad(width, length, colour).Turn(90, 0, 0);

    /// <summary>Any convex face, clockwise from its front.</summary>
    public Model Face(Colour colour, params Vector3[] points) => Begin([Facet.Through(colour, points)]);

    /// <summary>An outline in x and y, convex or not, given a depth in z. With no depth it is one face, towards -z.</summary>
    public Model Extrude(Vector2[] outline, float depth, Colour colour) => Begin(Prism(outline, depth, colour));

    /// <summary>A star that faces -z.</summary>
    public Model Star(float radius, float depth, Colour colour, int points = 5, float inner = 0.48f) =>
        Extrude(Outlines.Star(radius, points, inner), depth, colour);

    /// <summary>Centred block capitals and digits, read from -z. With no depth they are flat, and far cheaper.</summary>
    public Model Text(string text, float height, Colour colour, float depth = 0) =>
        Begin(BlockLetters.Strokes(text, height).SelectMany(stroke => Prism(stroke, depth, colour)));

    private static Vector3 Whole(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>
    /// Four sign pairs along three axes give the 12 edge strips, and with both signs of z the 8
    /// corner triangles. Their points come in no fixed winding, so Outward turns them away from the
    /// origin, where the box is centred.
    /// </summary>
    private static IEnumerable<Facet> Bevels(Vector3 core, float bevel, Colour colour)
    {
        Vector3[] axes = [Vector3.Right, Vector3.Up, Vector3.Forward];
        Vector3 Point(Vector3 signs, Vector3 side) => Vector3.Scale(signs, core + side * bevel);
        Facet Outward(params IEnumerable<Vector3> points) => Facet.Through(colour, points).FacingAwayFrom(Vector3.Zero);

        foreach (var signs in s_Square)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                var (along, a, b) = (axes[axis], axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
                var edge = a * signs.X + b * signs.Y;
                // Joins the rims of two neighbouring faces. For signs (1, 1) along z, with core
                // 0.75 and bevel 0.25, the strip runs from (1, 0.75) to (0.75, 1).
                yield return Outward(
                    Point(edge - along, a), Point(edge + along, a), Point(edge + along, b), Point(edge - along, b));
            }
            foreach (int z in new[] { -1, 1 })
                yield return Outward(axes.Select(side => Point(new Vector3(signs.X, signs.Y, z), side)));
        }
    }

    private static IEnumerable<Facet> Prism(Vector2[] outline, float depth, Colour colour)
    {
        // The walls below face outwards only if the outline runs clockwise.
        outline = Outlines.Clockwise(outline);
        Vector3 Front(Vector2 point) => new(point.X, point.Y, -depth / 2);
        Vector3 Back(Vector2 point) => new(point.X, point.Y, depth / 2);

        foreach (var piece in Outlines.ConvexPieces(outline))
        {
            yield return Facet.Through(colour, piece.Select(Front));
            // Seen from behind, the same order would run the other way, so the back takes it
            // reversed. Without depth there is neither back nor wall.
            if (depth > 0)
                yield return Facet.Through(colour, Enumerable.Reverse(piece).Select(Back));
        }
        // Follows the whole outline rather than its convex pieces, so no walls arise along the
        // cuts inside.
        for (int i = 0; depth > 0 && i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            yield return Facet.Through(colour, Front(from), Back(from), Back(to), Front(to));
        }
    }

    /// <summary>
    /// Only turns and moves the shape, so its height must already equal the distance, as Beam sees
    /// to.
    /// </summary>
    private Model Between(Vector3 from, Vector3 to) =>
        AboutPivot(Matrix.Rotate(Quaternion.FromToRotation(Vector3.Up, to - from))).At((from + to) / 2);
}
