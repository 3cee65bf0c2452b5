namespace Backlot.Game;

/// <summary>A point on the track's lanes that can move across the joins between pieces.</summary>
public readonly record struct LaneCursor(TrackRefSpline Spline, float Distance)
{
    public LaneCursor Walk(float distance) => Walk(distance, out _);

    /// <summary>The remainder is what was left of the walk when the built track ended.</summary>
    public LaneCursor Walk(float distance, out float remainder)
    {
        remainder = TrackSplineWalker.WalkSpline(Spline, Distance, distance, out var spline, out float reached);
        return new LaneCursor(spline, reached);
    }

    /// <summary>None once the piece under the cursor has been taken down.</summary>
    public TrackPose? Pose(Vector3 offset, Quaternion turn) =>
        Spline.GetCachedFromTrack()?.PoseAtDistance(Distance, offset, turn);
}
