namespace Backlot.Game;

/// <summary>A straight run of splines along +z that each dynamic piece bends along its own path.</summary>
public sealed class DynamicTrackRef : TrackRefBase
{
    public float boundsMinZ => inputs[0].AlignmentPoint.Position.Z;
    public float boundsMaxZ => outputs[0].AlignmentPoint.Position.Z;
    public float boundsLengthZ => boundsMaxZ - boundsMinZ;
    public TrackRefSpline? alignmentSpline => inputs[0].GetAlignment();
    public int laneCount => inputs[0].laneCount;

    public static DynamicTrackRef Create() => Create<DynamicTrackRef>(nameof(DynamicTrackRef));

    public TrackRefSpline? GetLane(int index) => inputs[0].GetLane(index);

    public int FindLaneId(Spline spline) => inputs[0].laneCPs.FindIndex(point => point?.Spline == spline);

    public override DynamicTrack CreateTrackPiece()
    {
        var piece = DynamicTrack.Create();
        piece.SetReference(this);
        return piece;
    }

    public override bool ValidateSetupForReference(bool logErrors)
    {
        bool valid = base.ValidateSetupForReference(logErrors);
        if (inputs.Count == 0 || alignmentSpline is not { ControlPointCount: <= 2 })
            return valid;
        if (logErrors)
            Log.Error("[TrackBuilder] Alignment spline is not detailed enough! Ideally, it should match the mesh for detail.");
        return false;
    }
}
