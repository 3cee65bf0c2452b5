namespace Backlot.Game;

/// <summary>An aid to authoring that traces a spline along one edge of a strip of triangles.</summary>
public static class CreateSplineFromTriStrip
{
    private const int kGranularity = 4;

    /// <summary>Visits each triangle's corners from the start corner on, leaving out the skipped one.</summary>
    public static void Create(Spline spl, Mesh mesh, Transform? localTransform, int startVert, int skipVert, bool clockwise,
        bool flippedDirection)
    {
        int[] corners = [.. Enumerable.Range(0, 3).Select(i => (startVert + (clockwise ? i : 3 - i)) % 3).Except([skipVert])];
        var points = mesh.Triangles.Chunk(3)
            .SelectMany(triangle => corners.Select(corner => mesh.Vertices[triangle[corner]]))
            .Select(vertex => localTransform?.TransformPoint(vertex) ?? vertex)
            .Distinct();

        spl.Resize(0);
        foreach (var point in flippedDirection ? points.Reverse() : points)
            spl.Append().Transform.Position = point;
        OrientSplineCPsInDirection(spl);
        spl.Granularity = kGranularity;
        spl.Resample();
    }

    /// <summary>Turns each control point to the next, and the last away from the one before it.</summary>
    public static void OrientSplineCPsInDirection(Spline spl)
    {
        foreach (var point in spl.ControlPoints)
        {
            var heading = point.Next?.Position - point.Position ?? point.Position - point.Previous?.Position ?? Vector3.Forward;
            point.Transform.Rotation = Quaternion.LookRotation(heading, Vector3.Up);
        }
    }
}
