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
        GizmosDrawLine(PathPoints(walker));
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

    /// <summary>
    /// The walker's path, from its start over its whole walk: one straight segment without offset curves, else one point
    /// for each 0.3 walked.
    /// </summary>
    public List<Vector3> PathPoints(LaneWalkerData walker)
    {
        bool straight = walker.splineOffsetCurveX.Count == 0 && walker.splineOffsetCurveY.Count == 0;
        int count = straight ? 1 : (int)(walker.maxDistance / 0.3f);
        List<Vector3> points = [];
        for (int j = 0; count > 0 && j <= count; j++)
        {
            float walked = (float)j / count * walker.maxDistance;
            walker.GetLaneWalkerTotalSplineOffset(walked, out var offset, out _);
            float along = walker.layerSplineDist + walker.startOffset + walked * (walker.speedFactor > 0 ? 1 : -1);
            points.Add(frame.PointAt(along, offset));
        }
        return points;
    }
}
