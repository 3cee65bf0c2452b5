namespace Backlot.Game;

/// <summary>
/// A lane walker at its meeting point, stretched along the track as its collision is in a run, with its path and, when
/// selected, where it starts and where the hero sets it going.
/// </summary>
public class LaneWalkerLayerView : TrackObjectLayerView
{
    public LaneWalkerData walkerData => (LaneWalkerData)data;

    public override string GetTrackObjectTypeName() => "Walker";

    public override Matrix GetObjectPosition()
    {
        var walker = walkerData;
        walker.GetLaneWalkerTotalSplineOffset(walker.startDistance, out var offset, out var turn);
        return frame.PoseAt(walker.layerSplineDist, offset, turn, new Vector3(1, 1, walker.CalculateScaleZRelativeToTumo()));
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (parent?.hideGizmos ?? false)
            return;
        var walker = walkerData;
        Guides.Colour = selected ? Colour.Blue : new Colour(1, 1, 1, 0.25f);
        walker.DrawGizmoSplineOffsetCurve(frame);
        if (!selected)
            return;

        float start = walker.layerSplineDist + walker.startOffset;
        (Guides.Matrix, Guides.Colour) = (frame.PoseAt(start + walker.CalculateActivatorOffsetFromStart(), Vector3.Zero,
            Quaternion.Identity), new Colour(0, 1, 0, 0.1f));
        Guides.Box(Vector3.Zero, new Vector3(15, 1, 0.05f));
        Guides.Colour = new Colour(0, 1, 0, 0.5f);
        Guides.WireBox(Vector3.Zero, new Vector3(15, 1, 0.05f));
        (Guides.Matrix, Guides.Colour) = (frame.PoseAt(start, Vector3.Zero, Quaternion.Identity), new Colour(0, 1, 0, 0.1f));
        Guides.Box(Vector3.Zero, new Vector3(1.5f, 10, 0.05f));
        Guides.Matrix = Matrix.Identity;
    }
}
