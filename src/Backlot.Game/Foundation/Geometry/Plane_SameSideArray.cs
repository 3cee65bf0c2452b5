namespace Backlot.Game;

/// <summary>Tests many points against a plane; a point on the plane counts as behind it.</summary>
public static class Plane_SameSideArray
{
    public static bool SameSide(this Plane plane, IEnumerable<Vector3> points) =>
        points.DistinctBy(point => Vector3.Dot(plane.Normal, point) + plane.Distance > 0).Count() <= 1;
}

/// <summary>Tests whether a plane cuts a box.</summary>
public static class Plane_IntersectsBounds
{
    public static bool IntersectsBounds(this Plane plane, Bounds box) => !plane.SameSide(box.ToPoints());
}
