namespace Backlot.Engine;

/// <summary>The points p for which dot(Normal, p) + Distance is 0.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance)
{
    public static Plane Through(Vector3 point, Vector3 normal) => new(normal.Normalised, -Vector3.Dot(normal.Normalised, point));

    /// <summary>Positive on the side that the normal points to.</summary>
    public float SignedDistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>Whether the plane lies ahead on the ray; the distance is negative when it lies behind.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        float slope = Vector3.Dot(ray.Direction, Normal);
        distance = slope == 0 ? 0 : -SignedDistanceTo(ray.Origin) / slope;
        return distance > 0;
    }
}
