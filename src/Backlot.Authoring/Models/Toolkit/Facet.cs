/*
 * Holds the convex, coloured polygons that models are made of, and the operations that shape, move
 * and cut them. Corner order decides which side is the front, so whatever mirrors or turns a facet
 * must also reverse its corners. Flatten, ChangeEach and Transform write into the Corners array
 * and suit only facets with a single holder; Flat, With and Transformed work on new arrays
 * instead. Sliced cuts a facet into bands by clipping it twice with Beyond.
 */
namespace Backlot.Authoring;

/// <summary>A corner of a <see cref="Facet"/>.</summary>
internal readonly record struct FacetCorner(
    Vector3 Position, Vector3 Normal, Colour Colour, Vector2 Uv = default, float Glow = 0, byte Bone = 0)
{
    // Few corners share a position, and hashing the rest would take longer than telling those apart.
    public override int GetHashCode() => HashCode.Combine(Position.X, Position.Y, Position.Z);

    // Written out, since the generated one goes through comparers that can't be compiled ahead of time.
    public bool Equals(FacetCorner other) => Position.Equals(other.Position) && Normal.Equals(other.Normal)
        && Colour.Equals(other.Colour) && Uv.Equals(other.Uv) && Glow == other.Glow && Bone == other.Bone;

    /// <summary>
    /// Blends all but the bone, which can't be mixed and stays that of this corner.
    /// </summary>
    public FacetCorner Towards(FacetCorner other, float t) => new(
        Vector3.Lerp(Position, other.Position, t), Vector3.Lerp(Normal, other.Normal, t).Normalised,
        Colour.Lerp(Colour, other.Colour, t), Vector2.Lerp(Uv, other.Uv, t), Maths.Lerp(Glow, other.Glow, t), Bone);
}

/// <summary>A convex face of a model, clockwise from the front.</summary>
internal sealed record Facet(FacetCorner[] Corners)
{
    /// <summary>
    /// Slack for cuts, so that rounding doesn't shave slivers off a corner that lies on the line.
    /// </summary>
    private const float kHair = 1e-4f;

    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    /// <summary>
    /// Adds up the cross products of a fan of triangles from the first corner, so larger triangles
    /// weigh more and corners in a straight line add nothing. A square running (-1,-1), (-1,1),
    /// (1,1), (1,-1) sums to -8 in z and gives (0, 0, -1). A facet without area gives zero.
    /// </summary>
    public Vector3 Normal
    {
        get
        {
            var (first, sum) = (Corners[0].Position, Vector3.Zero);
            for (int i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1].Position - first, Corners[i].Position - first);
            return sum.Length > 0 ? sum / sum.Length : sum;
        }
    }

    public static Facet Through(Colour colour, params IEnumerable<Vector3> points)
    {
        var facet = new Facet([.. points.Select(point => new FacetCorner(point, default, colour))]);
        facet.Flatten();
        return facet;
    }

    public Facet With(Func<FacetCorner, FacetCorner> change)
    {
        var corners = new FacetCorner[Corners.Length];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = change(Corners[i]);
        return new Facet(corners);
    }

    /// <summary>Changes each corner where it lies, for a facet that nothing else holds.</summary>
    public void ChangeEach(Func<FacetCorner, FacetCorner> change)
    {
        for (int i = 0; i < Corners.Length; i++)
            Corners[i] = change(Corners[i]);
    }

    public Facet Flat()
    {
        var copy = Copy();
        copy.Flatten();
        return copy;
    }

    /// <summary>As <see cref="Flat"/>, where it lies.</summary>
    public void Flatten()
    {
        var normal = Normal;
        for (int i = 0; i < Corners.Length; i++)
            Corners[i] = Corners[i] with { Normal = normal };
    }

    public Facet Copy() => new([.. Corners]);

    /// <summary>
    /// Flips the winding but keeps the corners' normals, so a flat facet needs Flatten afterwards.
    /// </summary>
    public Facet Reversed() => new([.. Enumerable.Reverse(Corners)]);

    /// <summary>
    /// May return this very facet, so the result isn't necessarily a copy.
    /// </summary>
    public Facet FacingAwayFrom(Vector3 inside)
    {
        if (Vector3.Dot(Normal, Centre - inside) >= 0)
            return this;
        var facing = Reversed();
        facing.Flatten();
        return facing;
    }

    public static List<Facet> Transformed(List<Facet> facets, Matrix matrix)
    {
        var copies = facets.ConvertAll(facet => facet.Copy());
        Transform(copies, matrix);
        return copies;
    }

    /// <summary>Moves facets that nothing else holds, where they lie.</summary>
    public static void Transform(List<Facet> facets, Matrix matrix)
    {
        // The inverse transpose keeps normals at right angles to their surface under uneven
        // scaling. A negative determinant means a mirror image, which would turn fronts into backs
        // unless the corners were reversed.
        var (forNormals, mirrors) = (matrix.Inverse.Transposed, matrix.Determinant < 0);
        foreach (var facet in facets)
        {
            if (mirrors)
                Array.Reverse(facet.Corners);
            for (int i = 0; i < facet.Corners.Length; i++)
            {
                var corner = facet.Corners[i];
                facet.Corners[i] = corner with
                {
                    Position = matrix.MultiplyPoint(corner.Position),
                    Normal = forNormals.MultiplyVector(corner.Normal).Normalised,
                };
            }
        }
    }

    public (float Min, float Max) Reach(Vector3 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in Corners)
            (min, max) = (Math.Min(min, Vector3.Dot(corner.Position, axis)), Math.Max(max, Vector3.Dot(corner.Position, axis)));
        return (min, max);
    }

    /// <summary>Cuts it into bands of a width along an axis, numbered from <paramref name="start"/>.</summary>
    public IEnumerable<(int Band, Facet Piece)> Sliced(Vector3 axis, float width, float start = 0)
    {
        var (min, max) = Reach(axis);
        // The slack keeps edges on a boundary out of the next band: from 0 to 2 with width 1 gives
        // bands 0 and 1, not an empty band 2.
        int first = (int)MathF.Floor((min - start + kHair) / width), last = (int)MathF.Floor((max - start - kHair) / width);
        if (first >= last)
        {
            // A facet lying flat on a boundary has first one above last. At 2 with width 1 it
            // joins band 1, the one below, but at the start it joins band 0 rather than -1.
            yield return (Math.Min(first, Math.Max(0, last)), this);
            yield break;
        }
        for (int band = first; band <= last; band++)
            yield return (band, Beyond(axis, start + band * width).Beyond(-axis, -(start + (band + 1) * width)));
    }

    /// <summary>
    /// Walks the edges in order, keeping corners past the limit and adding one where an edge
    /// crosses it, so the winding survives. An edge from -1 to 3 is cut at a share of 0.25.
    /// </summary>
    private Facet Beyond(Vector3 axis, float limit)
    {
        var kept = new List<FacetCorner>();
        for (int i = 0; i < Corners.Length; i++)
        {
            var (from, to) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            var (here, there) = (Vector3.Dot(from.Position, axis) - limit, Vector3.Dot(to.Position, axis) - limit);
            if (here >= -kHair)
                kept.Add(from);
            if (Math.Min(here, there) < -kHair && Math.Max(here, there) > kHair)
                kept.Add(from.Towards(to, here / (here - there)));
        }
        return new Facet([.. kept]);
    }
}
