namespace Backlot.Engine;

/// <summary>All points within a radius of a box. A box collider has no radius, and a sphere no extents.</summary>
internal readonly record struct RoundedBox(Vector3 Centre, Quaternion Rotation, Vector3 Extents, float Radius)
{
    public Bounds Bounds
    {
        get
        {
            Bounds core = new Bounds(Vector3.Zero, Extents * 2).Transformed(Matrix.Rotate(Rotation));
            return new(Centre, core.Size + Vector3.One * (2 * Radius));
        }
    }
}
