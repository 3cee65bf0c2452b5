namespace Backlot.Game;

/// <summary>A straight run of splines along +z that each dynamic piece bends along its own path.</summary>
public sealed class DynamicTrackRef : TrackRefBase
{
    public float boundsMinZ => inputs[0].AlignmentPoint.Position.Z;
    public float boundsMaxZ => outputs[0].AlignmentPoint.Position.Z;
    public float boundsLengthZ => boundsMaxZ - boundsMinZ;
    public TrackRefSpline? alignmentSpline => inputs[0].GetAlignment();
    public int laneCount => inputs[0].laneCount;

    public static DynamicTrackRef Create() => Create<DynamicTrackRef>(nameof(DynamicTrackRef));

    public TrackRefSpline? GetLane(int index) => inputs[0].GetLane(index);

    public int FindLaneId(Spline spline) => inputs[0].laneCPs.FindIndex(point => point?.Spline == spline);

    /// <summary>A box as lines, its corners where they stand in the world.</summary>
    public static void DrawBoundsWorld(Bounds b) => DrawBox(BottomCorners(b), b.Size.Y, Matrix.Identity);

    /// <summary>
    /// A box in the geometry's own space, as lines: its floor taken into the world, its height raised along the world's up,
    /// and every point then drawn through <paramref name="t"/>.
    /// </summary>
    public void DrawBoundsLocal(Matrix t, Bounds b)
    {
        var corners = BottomCorners(b);
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Transform.TransformPoint(corners[i]);
        DrawBox(corners, b.Size.Y, t);
    }

    public override DynamicTrack CreateTrackPiece()
    {
        var piece = DynamicTrack.Create();
        piece.SetReference(this);
        return piece;
    }

    public override bool ValidateSetupForReference(bool logErrors)
    {
        bool valid = base.ValidateSetupForReference(logErrors);
        if (inputs.Count == 0 || alignmentSpline is not { ControlPointCount: <= 2 })
            return valid;
        if (logErrors)
            Log.Error("[TrackBuilder] Alignment spline is not detailed enough! Ideally, it should match the mesh for detail.");
        return false;
    }

    private static Vector3[] BottomCorners(Bounds b) =>
    [
        new(b.Min.X, b.Min.Y, b.Min.Z), new(b.Max.X, b.Min.Y, b.Min.Z),
        new(b.Max.X, b.Min.Y, b.Max.Z), new(b.Min.X, b.Min.Y, b.Max.Z),
    ];

    // The floor's four edges, the four upright ones and the top's four.
    private static void DrawBox(Vector3[] floor, float height, Matrix t)
    {
        var up = new Vector3(0, height, 0);
        for (int i = 0; i < floor.Length; i++)
        {
            Vector3 a = floor[i], b = floor[(i + 1) % floor.Length];
            Guides.Line(t.MultiplyPoint(a), t.MultiplyPoint(b));
            Guides.Line(t.MultiplyPoint(a), t.MultiplyPoint(a + up));
            Guides.Line(t.MultiplyPoint(a + up), t.MultiplyPoint(b + up));
        }
    }
}
