namespace Backlot.Game;

/// <summary>
/// Where a layer's objects stand while their guides are drawn: the spline that they name, in the space that
/// <c>layerToWorld</c> carries to the world, and where the layer starts on it and how it is stretched. A layer template has
/// its own local splines; a placed layer has its piece's splines, already in the world, and shows only the objects of the
/// configuration that its piece chose.
/// </summary>
public readonly record struct LayerViewFrame(
    IBakedSpline spline, Matrix layerToWorld, float distanceOffset = 0, float scale = 1, Context? theme = null,
    bool placed = false)
{
    public float SplineDistance(float layerDistance) => layerDistance * scale + distanceOffset;

    /// <summary>The world placement of a point offset from the spline at a distance of the layer.</summary>
    public Matrix PoseAt(float layerDistance, Vector3 offset, Quaternion turn, Vector3? scaling = null)
    {
        var pose = spline.PoseAtDistance(SplineDistance(layerDistance), offset, turn);
        return layerToWorld * Matrix.Trs(pose.Position, pose.Rotation, scaling ?? Vector3.One);
    }

    public Vector3 PointAt(float layerDistance, Vector3 offset) =>
        layerToWorld.MultiplyPoint(spline.PoseAtDistance(SplineDistance(layerDistance), offset, Quaternion.Identity).Position);
}

/// <summary>A placed view that can say where its object's layer stands.</summary>
public interface ITrackObjectLayerViewSource
{
    ITrackObjectData? iData { get; }

    bool TryGetLayerViewFrame(out LayerViewFrame frame);
}
