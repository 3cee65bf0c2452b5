namespace Backlot.Engine;

/// <summary>A shape that casts can hit while it is active and enabled. Nothing is simulated.</summary>
public abstract class Collider : Behaviour
{
    private protected Collider()
    {
    }

    /// <summary>In the object's own space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>For the game to read: casts hit triggers like any other collider.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's box in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The shape's box in the world.</summary>
    public Bounds Bounds => ShapeAround(Vector3.Zero).Bounds;

    internal static LiveSet<Collider> Live { get; } = new();

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, float length, out CastHit hit)
    {
        hit = default;
        return IsActiveAndEnabled && new Sweep(ray.Origin, ray.Origin, 0, ray.Direction, length).Hits(this, out hit)
            && hit.Distance > 0;
    }

    /// <summary>The shape as it stands now, in a world moved by minus <paramref name="origin"/>.</summary>
    internal abstract RoundedBox ShapeAround(Vector3 origin);

    protected override void OnActivated() => Live.Add(this);

    protected override void OnDeactivated() => Live.Remove(this);

    private protected Vector3 CentreAround(Vector3 origin) =>
        Transform.PositionRelativeTo(origin) + Transform.TransformVector(Centre);
}
