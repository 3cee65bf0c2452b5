namespace Backlot.Game;

/// <summary>Finds the pose of something that is offset from a spline, in the spline's own frame.</summary>
public static class SplinePoses
{
    public static TrackPose PoseAt(this IBakedSpline spline, float tf, Vector3 offset, Quaternion turn)
    {
        var orientation = spline.GetOrientationFast(tf);
        return new TrackPose(spline.InterpolateFast(tf) + orientation * offset, orientation * turn);
    }

    public static TrackPose PoseAtDistance(this IBakedSpline spline, float distance, Vector3 offset, Quaternion turn) =>
        spline.PoseAt(spline.DistanceToTF(distance), offset, turn);
}
