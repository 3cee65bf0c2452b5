namespace Backlot.Game;

/// <summary>A piece whose shape is its reference geometry as authored.</summary>
public sealed class StaticTrack : TrackBase
{
    public StaticTrackRef? staticReference => reference as StaticTrackRef;
    public StaticTrackRef? staticInstance => instance as StaticTrackRef;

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
        var point = RequireReference().GetConnections(dir)[connId].AlignmentPoint;
        var toPiece = GetReferenceToInstanceMatrix();
        (pos, rot) = (toPiece.MultiplyPoint(point.Position), toPiece.GetRotation() * point.Transform.Rotation);
    }

    protected override TrackRefBase BuildPassInstance()
    {
        var copy = CopyReference();
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        copy.RefreshAllMySplines();
        return copy;
    }
}
