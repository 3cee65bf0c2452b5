namespace Backlot.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Centre, Size);

    internal override RoundedBox ShapeAround(Vector3 origin) =>
        new(CentreAround(origin), Transform.Rotation, Vector3.Abs(Vector3.Scale(Size, Transform.WorldScale)) * 0.5f, 0);
}
