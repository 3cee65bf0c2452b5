/*
 * Turns the hero's distance from the meeting point into a place on the lane, and leaves taking,
 * showing and placing models to derived classes. OnPlaced finds the lane, walks from the meeting
 * point to the start and takes the models. UpdateAssetsInRange then walks afresh from that start,
 * so no error builds up between frames. Updates rely on the cursors that OnPlaced sets and
 * OnRemoving clears.
 */
namespace Backlot.Game;

/// <summary>Walks along a lane. The position is a function of the hero's, so the two meet at any speed.</summary>
public abstract class LaneWalkerTrackViewBase : TrackView<LaneWalkerData>
{
    [Flags]
    public enum UpdateType : byte
    {
        None = 0,
        Model = 1,
        Collision = 2,
    }

    private TrackRefSpline? startSpline;
    private float startSplineDistance;
    private TrackRefSpline? currentSpline;
    private float currentSplineDistance;

    public float SpeedFactor => iData is null ? 0 : data.speedFactor;

    /// <summary>Distance walked: 0 at the start, the data's start distance at the meeting point.</summary>
    public float totalDistance { get; private set; }

    /// <summary>Where the hero is, relative to the meeting point, when the walk begins.</summary>
    protected float activatorDistance { get; private set; }

    public abstract bool HasModels();

    public abstract void OnInvincibleHit();

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        if (IsInRange(distViewToHero, rangeAhead, rangeBehind))
        {
            // With a speed factor of -0.8 and an activator distance of -62.5, a hero at -31.25
            // gives 31.25 * -0.8 = -25: the walker has come 25 towards him, and totalDistance is
            // 25. Before activation totalDistance is negative.
            float travel = (distViewToHero - activatorDistance) * data.speedFactor;
            totalDistance = data.speedDirection * travel;
            (currentSpline, currentSplineDistance) = new LaneCursor(startSpline!, startSplineDistance).Walk(travel);
        }

        if (HasModels())
            UpdateModelPosition(UpdateType.Model, totalDistance, new LaneCursor(currentSpline!, currentSplineDistance), 1);
    }

    public override bool HasAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind,
        TrackLayer.RangeType rangeType)
    {
        // Converts distance walked to a place relative to the meeting point: with factor -0.8 and
        // start distance 50, it runs from 50 at the start to 0 at the meeting.
        float position = data.speedDirection * (totalDistance - data.startDistance);
        return TrackLayer.IsInRange(position, position, trackLayerScale, distViewToHero, rangeAhead, rangeBehind, rangeType);
    }

    protected abstract void TakeModels();

    protected abstract void ReturnModels();

    protected abstract void SetModelsActive(bool active);

    protected abstract void UpdateModelPosition(UpdateType update, float distanceTravelled, LaneCursor cursor, float scaleZ);

    protected override void OnPlaced(TrackBase track)
    {
        spline.PoseAt(trackSplineTf, Vector3.Zero, Quaternion.Identity).ApplyTo(Transform);
        var intersectSpline = track.FindSpline(data.splineName) as TrackRefSpline
            ?? throw new InvalidOperationException($"No lane named {data.splineName}");
        var meetingPoint = new LaneCursor(intersectSpline, trackSplineDist);

        // A start beyond the end of the built lanes lies that much further along the last of them.
        var reached = meetingPoint.Walk(data.startOffset, out float startRemainder);
        (startSpline, startSplineDistance) = (reached.Spline, reached.Distance + startRemainder);
        (currentSpline, currentSplineDistance) = (startSpline, startSplineDistance);
        // Shifts the activator from start-relative to meeting-relative: for -0.8 and 50, -112.5 +
        // 50 = -62.5.
        activatorDistance = data.CalculateActivatorOffsetFromStart() + data.startOffset;
        totalDistance = 0;

        TakeModels();
        if (!HasModels())
            return;

        // At the start distance the offset curves are read at 0. A factor of -0.8 shortens the
        // collider to 1 / 1.8, about 0.56.
        UpdateModelPosition(UpdateType.Collision, data.startDistance, meetingPoint, data.CalculateScaleZRelativeToTumo());
        UpdateModelPosition(UpdateType.Model, 0, new LaneCursor(currentSpline, currentSplineDistance), 1);
        // Shown only after both are placed, so neither appears at an old pose.
        SetModelsActive(true);
    }

    protected override void OnRemoving()
    {
        ReturnModels();
        (startSpline, currentSpline) = (null, null);
        (startSplineDistance, currentSplineDistance) = (0, 0);
    }

    protected TrackPose? PoseAt(LaneCursor cursor, float distanceTravelled)
    {
        data.GetLaneWalkerTotalSplineOffset(distanceTravelled, out var offset, out var turn);
        return cursor.Pose(offset, turn);
    }

    protected static void Place(Transform? target, TrackPose pose, float scaleZ)
    {
        if (target is null)
            return;

        pose.ApplyTo(target);
        // Overwrites the whole local scale, so a pooled object does not keep the stretch of an
        // earlier placement.
        target.LocalScale = new Vector3(1, 1, scaleZ);
    }
}
