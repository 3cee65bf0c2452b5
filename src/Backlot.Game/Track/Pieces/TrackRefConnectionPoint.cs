namespace Backlot.Game;

/// <summary>An input or output of a track's geometry: the control points at which its splines begin or end.</summary>
public sealed class TrackRefConnectionPoint : Component
{
    private const float kLaneSpacingMargin = 0.005f;

    /// <summary>The geometry that the point belongs to.</summary>
    public required TrackRefBase owner;

    /// <summary>Number of the input or output on its geometry, from 0.</summary>
    public int connectionId;

    /// <summary>Whether the point is where splines begin or end.</summary>
    public TrackConnectionDirection direction;

    /// <summary>
    /// The control point of the alignment spline at this connection; null until the splines are made.
    /// </summary>
    public SplineControlPoint? alignmentSplineCP;

    /// <summary>One for each lane, left to right.</summary>
    public List<SplineControlPoint?> laneCPs = [];

    /// <summary>The point of the neighbouring geometry that this one is joined to; null when free.</summary>
    public TrackRefConnectionPoint? other;

    public int laneCount => laneCPs.Count;

    /// <summary>The alignment control point of a geometry that has passed its validation.</summary>
    public SplineControlPoint AlignmentPoint =>
        alignmentSplineCP ?? throw new InvalidOperationException($"{Name} has no alignment spline");

    public static bool Approximately(float a, float b, float margin) => Math.Abs(a - b) < margin;

    /// <summary>Whether an output and an input have the same number of lanes, equally far apart.</summary>
    public static bool AreConnectionsSymetrical(TrackRefConnectionPoint output, TrackRefConnectionPoint input) =>
        output.direction == TrackConnectionDirection.Output && input.direction == TrackConnectionDirection.Input &&
        output.laneCount == input.laneCount &&
        output.LaneGaps().Zip(input.LaneGaps()).All(gap => Approximately(gap.First, gap.Second, kLaneSpacingMargin));

    public void Setup(TrackRefBase reference, TrackConnectionDirection dir, int id)
    {
        (owner, direction, connectionId) = (reference, dir, id);
        UpdateName();
    }

    public void UpdateName() => Object.Name = $"{direction} {connectionId}";

    public TrackRefSpline? GetAlignment() => alignmentSplineCP?.Spline as TrackRefSpline;

    public TrackRefSpline? GetLane(int index) => laneCPs[index]?.Spline as TrackRefSpline;

    public bool HasConnection() => other is not null;

    public void ConnectTo(TrackRefConnectionPoint input, SplineSync syncMode, SplineHeading headingMode)
    {
        Disconnect();
        input.Disconnect();
        (other, input.other) = (input, this);
        AlignmentPoint.ConnectTo(input.AlignmentPoint, syncMode, headingMode);
        for (int lane = 0; lane < laneCount; lane++)
        {
            if (input.laneCPs[lane] is { } entry)
                laneCPs[lane]?.ConnectTo(entry, syncMode, headingMode);
        }
    }

    public void Disconnect()
    {
        if (other is null)
            return;
        var output = direction == TrackConnectionDirection.Output ? this : other;
        output.alignmentSplineCP?.Disconnect();
        foreach (var lane in output.laneCPs)
            lane?.Disconnect();
        other.other = null;
        other = null;
    }

    public void FindConnectedAlignmentSplines(List<TrackRefSpline> foundSplines, bool restrictToThisTrack) =>
        GetAlignment()?.FindAllConnectedSplines(foundSplines, RestrictToOwnerArgument(restrictToThisTrack));

    public void FindConnectedLaneSplines(List<TrackRefSpline> foundSplines, bool restrictToThisTrack)
    {
        for (int lane = 0; lane < laneCount; lane++)
            GetLane(lane)?.FindAllConnectedSplines(foundSplines, RestrictToOwnerArgument(restrictToThisTrack));
    }

    public TrackRefBase? RestrictToOwnerArgument(bool restrictToThisTrack) =>
        restrictToThisTrack && owner.trackRefType == TrackRefBase.TrackRefType.Instance ? owner : null;

    public void OrientEndCPsToCurve()
    {
        foreach (var point in laneCPs.Prepend(alignmentSplineCP).OfType<SplineControlPoint>())
            point.Transform.Rotation = point.Spline.GetOrientationFast(direction == TrackConnectionDirection.Output ? 1 : 0);
    }

    private IEnumerable<float> LaneGaps()
    {
        var lanes = laneCPs.OfType<SplineControlPoint>().Select(point => point.Position).ToList();
        return lanes.Zip(lanes.Skip(1), Vector3.Distance);
    }
}
