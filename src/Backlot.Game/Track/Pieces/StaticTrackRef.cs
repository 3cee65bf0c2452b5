/*
 * Describes a rigid shape, makes pieces from it, decides which of its outputs fit another shape's
 * inputs, and checks that its spline ends turn in steps of AngleIncrement.
 */
namespace Backlot.Game;

/// <summary>A shape that pieces use exactly as authored, with any number of inputs and outputs.</summary>
public sealed class StaticTrackRef : TrackRefBase
{
    /// <summary>Degrees to which a static piece's turns are rounded.</summary>
    public const float AngleIncrement = 45;

    public static StaticTrackRef Create() => Create<StaticTrackRef>(nameof(StaticTrackRef));

    public override bool CanConnectOutputTo(int outputId, TrackRefBase target, int targetInputId) =>
        TrackRefConnectionPoint.AreConnectionsSymetrical(outputs[outputId], target.inputs[targetInputId]);

    public override StaticTrack CreateTrackPiece()
    {
        // The returned piece has its connection points but no instance until BuildInstance is
        // called on it.
        var piece = StaticTrack.Create();
        piece.SetReference(this);
        return piece;
    }

    public override bool ValidateSetupForReference(bool logErrors)
    {
        bool valid = base.ValidateSetupForReference(logErrors);
        // Points without an alignment control point are dropped by OfType and so not checked here.
        foreach (var end in GetAllConnectionPointRefs().Select(point => point.alignmentSplineCP).OfType<SplineControlPoint>())
        {
            // Yaw is measured against the shape's own rotation, so turning the whole shape changes
            // nothing. A yaw of 90 leaves remainder 0 and passes; 50 leaves 5 and fails.
            float yaw = (Quaternion.Inverse(Transform.Rotation) * end.Transform.Rotation).EulerAngles.Y;
            if (Math.Abs(yaw % AngleIncrement) <= 0.0001f)
                continue;
            valid = false;
            if (logErrors)
            {
                Log.Error("[TrackBuilder] Expected control points at ends of alignment curves to be in 45 degree increments to " +
                    "reduce floating point error.");
            }
        }
        return valid;
    }
}
