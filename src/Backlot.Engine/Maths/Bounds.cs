/*
 * Keeps a box as its centre and full size and derives corners, tests and merges from them. Sizes
 * must not be negative, or Min passes Max and Contains fails for every point.
 */
namespace Backlot.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Centre, Vector3 Size)
{
    public readonly Vector3 Extents => Size * 0.5f;
    public readonly Vector3 Min => Centre - Extents;
    public readonly Vector3 Max => Centre + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The faces count as inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// Widens this box by the other's size and tests the other's centre: on one axis, sizes 2 and 4
    /// still meet at centres 3 apart.
    /// </summary>
    public readonly bool Intersects(Bounds other) => new Bounds(Centre, Size + other.Size).Contains(other.Centre);

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box along the axes that holds this one after the transformation.</summary>
    public readonly Bounds Transformed(in Matrix matrix) => new(
        matrix.MultiplyPoint(Centre),
        Vector3.Abs(matrix.Axis(0) * Size.X) + Vector3.Abs(matrix.Axis(1) * Size.Y) + Vector3.Abs(matrix.Axis(2) * Size.Z));
}
