namespace Backlot.Game;

/// <summary>A cursor that follows one lane from piece to piece.</summary>
public sealed class TrackLane
{
    /// <summary>The fraction of the way along the current lane.</summary>
    public float lanePosition;

    private TrackRefSpline? _lane;
    private IBakedSpline? _laneBaked;

    /// <summary>Setting another lane takes its baked copy from its piece.</summary>
    public TrackRefSpline? lane
    {
        get => _lane;
        set
        {
            if (value == _lane)
                return;
            _lane = value;
            _laneBaked = value?.GetCachedFromTrack();
        }
    }

    public IBakedSpline? laneBaked => _laneBaked;
    public TrackRefSpline? nextLane => Junction?.Spline as TrackRefSpline;

    /// <summary>The fraction of the next lane at which this one joins it.</summary>
    public float nextLaneStartingPosition => Junction?.LocalFToTF(0) ?? 0;

    private SplineControlPoint? Junction => lane?.GetLastControlPoint()?.Counterpart;

    /// <summary>Stops at the end of the last connected lane.</summary>
    public void AdvancePosition(float distance)
    {
        while (laneBaked is { } baked)
        {
            float reached = baked.TFToDistance(lanePosition) + distance;
            if (reached <= baked.Length || nextLane is null)
            {
                lanePosition = baked.DistanceToTF(reached);
                return;
            }

            distance = reached - baked.Length;
            (lane, lanePosition) = (nextLane, nextLaneStartingPosition);
        }
    }

    public void UpdateClosestPosition(Vector3 position)
    {
        if (lane is not { IsInitialized: true })
            return;
        lanePosition = FindClosestLanePosition(position);
        if (lanePosition > 1)
            (lane, lanePosition) = (nextLane, lanePosition - 1 + nextLaneStartingPosition);
    }

    /// <summary>A fraction of the current lane, or 1 plus a fraction of the next.</summary>
    public float FindClosestLanePosition(Vector3 position)
    {
        if (laneBaked is not { } baked)
            return 0;
        float tf = baked.GetNearestPointTFCatmulRom(position, out var here);
        if (nextLane?.GetCachedFromTrack() is not { } next || (tf < 1 && nextLaneStartingPosition > 0))
            return tf;
        float nextTf = next.GetNearestPointTFCatmulRom(position, out var there);
        return (here - position).LengthSquared < (there - position).LengthSquared ? tf : nextTf + 1;
    }

    public Vector3 GetPosition(float lookAhead)
    {
        if (laneBaked is not { } baked)
            return Vector3.Zero;
        float tf = lanePosition + lookAhead / baked.Length;
        return tf > 1 && nextLane?.GetCachedFromTrack() is { } next
            ? next.InterpolateFast(nextLaneStartingPosition + (tf - 1) * baked.Length / next.Length)
            : baked.InterpolateFast(tf);
    }

    public Vector3 GetTangent() => laneBaked?.GetTangentFast(lanePosition) ?? Vector3.Zero;

    public Quaternion GetOrientation() => laneBaked?.GetOrientationFast(lanePosition) ?? Quaternion.Identity;

    public TrackBase? GetTrack() => lane?.GetTrackInstance();

    public TrackNode? GetTrackNode() => GetTrack()?.parentNode;
}
