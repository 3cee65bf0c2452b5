namespace Backlot.Game;

/// <summary>A row of pickups: where each will stand, and two thin lines, through the pickups and along the bare spline.</summary>
public sealed class PickupPathLayerView : TrackObjectLayerView
{
    public List<Vector3> targetLayerPos { get; } = [];
    public List<Quaternion> targetLayerRot { get; } = [];

    public PickupPathData pathData => (PickupPathData)data;

    public override string GetTrackObjectTypeName() => hasData && pathData.skyPickup ? "PathSky" : "Path";

    /// <summary>The pickups' places along the row, in the world: one at each spacing from the start, up to its length.</summary>
    public void RefreshTargets()
    {
        targetLayerPos.Clear();
        targetLayerRot.Clear();
        var path = pathData;
        float end = Math.Min(frame.spline.Length, frame.SplineDistance(path.layerSplineDist + path.zoneLength));
        for (float along = 0; frame.SplineDistance(path.layerSplineDist + along) <= end; along += path.spacing)
        {
            path.GetPickupSplineOffset(along, out var offset, out var turn);
            var pose = frame.PoseAt(path.layerSplineDist + along, offset, turn);
            targetLayerPos.Add(pose.MultiplyPoint(Vector3.Zero));
            targetLayerRot.Add(turn);
            if (path.spacing < PickupPathData.MinSpacing)
                break;
        }
    }

    public override Matrix GetObjectPosition()
    {
        pathData.GetPickupSplineOffset(0, out var offset, out var turn);
        return frame.PoseAt(data.layerSplineDist, offset, turn);
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        RefreshTargets();
        var path = pathData;
        Guides.Colour = new Colour(1, 0.85f, 0.2f, 0.9f);
        GizmosDrawLine(Samples(path, (int)MathF.Ceiling(path.zoneLength) * 5, offsets: true));
        Guides.Colour = new Colour(1, 1, 1, 0.35f);
        GizmosDrawLine(Samples(path, (int)MathF.Ceiling(path.zoneLength) * 2, offsets: false));
        Guides.Colour = new Colour(1, 0.85f, 0.2f, 0.9f);
        foreach (var target in targetLayerPos)
            Guides.WireSphere(target, 0.35f);
    }

    /// <summary>Ring centres along the row, from its start to its length, through the pickups' offsets or on the spline.</summary>
    public List<Vector3> Samples(PickupPathData path, int samples, bool offsets)
    {
        List<Vector3> points = [];
        for (int i = 0; samples > 0 && i <= samples; i++)
        {
            float along = path.zoneLength * i / samples;
            var (offset, turn) = (Vector3.Zero, Quaternion.Identity);
            if (offsets)
                path.GetPickupSplineOffset(along, out offset, out turn);
            points.Add(frame.PoseAt(path.layerSplineDist + along, offset, turn).MultiplyPoint(Vector3.Zero));
        }
        return points;
    }
}
