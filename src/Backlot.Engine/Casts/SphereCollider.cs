/*
 * Gives casts a sphere as a box without extents, whose rotation can be dropped because turning a
 * sphere changes nothing.
 */
namespace Backlot.Engine;

/// <summary>A sphere that grows with its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds LocalBounds => new(Centre, Vector3.One * (2 * Radius));

    internal override RoundedBox ShapeAround(Vector3 origin)
    {
        // Mirroring must not make the radius negative: scale (-3, 1, 2) turns 0.5 into 1.5.
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        return new(
            CentreAround(origin), Quaternion.Identity, Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
