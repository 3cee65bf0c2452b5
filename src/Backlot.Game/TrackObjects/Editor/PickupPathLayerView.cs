namespace Backlot.Game;

/// <summary>A row of pickups: where each will stand, and two thin lines, through the pickups and along the bare spline.</summary>
public sealed class PickupPathLayerView : TrackObjectLayerView
{
    public List<Vector3> targetLayerPos { get; } = [];
    public List<Quaternion> targetLayerRot { get; } = [];

    /// <summary>The points of the line along the row that was drawn last, through the pickups' offsets or on the spline.</summary>
    private readonly List<Vector3> lineVisualisation = [];

    /// <summary>The meshes of the row's pickup model.</summary>
    private MeshVisualiser pickupVisualiser = new();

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
            targetLayerRot.Add(pose.GetRotation());
            if (path.spacing < PickupPathData.MinSpacing)
                break;
        }
    }

    public override Matrix GetObjectPosition()
    {
        pathData.GetPickupSplineOffset(0, out var offset, out var turn);
        return frame.PoseAt(data.layerSplineDist, offset, turn);
    }

    public override void BuildVisualisation()
    {
        base.BuildVisualisation();
        pickupVisualiser = VisualiserFor(GetModelTemplate());
    }

    /// <summary>The row's first pickup, as every kind shows its model, then one at each of the row's places.</summary>
    public override void DrawVisualisation()
    {
        base.DrawVisualisation();
        if (!hasFrame)
            return;
        RefreshTargets();
        for (int i = 0; i < targetLayerPos.Count; i++)
            pickupVisualiser.DrawMeshes(Matrix.Trs(targetLayerPos[i], targetLayerRot[i], Vector3.One));
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        RefreshTargets();
        var path = pathData;
        Guides.Colour = new Colour(1, 0.85f, 0.2f, 0.9f);
        GizmosDrawLine(UpdateLineVisualisation((int)MathF.Ceiling(path.zoneLength) * 5, useOffsets: true));
        Guides.Colour = new Colour(1, 1, 1, 0.35f);
        GizmosDrawLine(UpdateLineVisualisation((int)MathF.Ceiling(path.zoneLength) * 2, useOffsets: false));
        Guides.Colour = new Colour(1, 0.85f, 0.2f, 0.9f);
        foreach (var target in targetLayerPos)
            Guides.WireSphere(target, 0.35f);
    }

    /// <summary>
    /// A line along the row, from its start to its length, through the pickups' offsets or on the bare spline, with the
    /// given number of segments; none for none.
    /// </summary>
    public List<Vector3> UpdateLineVisualisation(int samples, bool useOffsets)
    {
        var path = pathData;
        lineVisualisation.Clear();
        for (int i = 0; samples > 0 && i <= samples; i++)
        {
            float along = path.zoneLength * i / samples;
            var (offset, turn) = (Vector3.Zero, Quaternion.Identity);
            if (useOffsets)
                path.GetPickupSplineOffset(along, out offset, out turn);
            lineVisualisation.Add(frame.PoseAt(path.layerSplineDist + along, offset, turn).MultiplyPoint(Vector3.Zero));
        }
        return lineVisualisation;
    }
}
