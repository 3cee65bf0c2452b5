/*
 * Builds a piece by cloning its reference and laying the clone at the piece's own origin, with no
 * bending. Create makes an initialised but empty piece; SetReference then gives it a shape and
 * BuildInstance calls BuildPassInstance for the clone. Connection poses are worked out from the
 * reference through the reference-to-piece matrix.
 */
namespace Backlot.Game;

/// <summary>A piece whose shape is its reference geometry as authored.</summary>
public sealed class StaticTrack : TrackBase
{
    private const float kControlPointBoxSize = 0.5f;

    public StaticTrackRef? staticReference => reference as StaticTrackRef;
    public StaticTrackRef? staticInstance => instance as StaticTrackRef;

    /// <summary>
    /// Depth of the lane box along the piece's z. It is zero until an instance is built, because
    /// localBounds is empty until then.
    /// </summary>
    public override float Length => localBounds.Size.Z;

    public static StaticTrack Create()
    {
        var piece = new StaticTrack().OnNewObject("Static Track");
        piece.Initialize();
        return piece;
    }

    public static void PositionARelativeToB(Transform a, Transform aReference, Transform b, Transform bReference)
    {
        a.Position = b.Position - bReference.Position + aReference.Position;
        a.Rotation = Quaternion.Inverse(bReference.Rotation) * b.Rotation * aReference.Rotation;
    }

    public override void GetConnectionPosRot(TrackConnectionDirection dir, int connId, out Vector3 pos, out Quaternion rot)
    {
        // Reads the reference, not the instance, so it answers before the piece is built but
        // throws when there is no reference.
        var point = RequireReference().GetConnections(dir)[connId].AlignmentPoint;
        var toPiece = GetReferenceToInstanceMatrix();
        (pos, rot) = (toPiece.MultiplyPoint(point.Position), toPiece.GetRotation() * point.Transform.Rotation);
    }

    /// <summary>
    /// Until the piece is built, a grey box at each control point of its reference's splines, where the piece will put it.
    /// </summary>
    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (staticReference is not { } shape || HasInstance)
            return;
        var offset = Transform.Position - shape.Transform.Position;
        float grey = selected ? 1 : 0.75f;
        Guides.Colour = new Colour(grey, grey, grey);
        foreach (var spline in shape.FindAllConnectedSplines([], true))
        {
            foreach (var point in spline.ControlPoints)
                Guides.WireBox(point.Position + offset, Vector3.One * kControlPointBoxSize);
        }
    }

    protected override TrackRefBase BuildPassInstance()
    {
        var copy = CopyReference();
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // SetInstance bakes the splines for the bounds before its own refresh, so they must
        // already be up to date at the new pose.
        copy.RefreshAllMySplines();
        return copy;
    }
}
