namespace Backlot.Game;

/// <summary>A carriage's body, which rests on two trucks.</summary>
public class TrainCarriageModel : TrackObjectModel
{
    /// <summary>The body.</summary>
    public required Transform carriageMeshes;

    /// <summary>The truck under the front of the body; null for none.</summary>
    public Transform? frontTruck;

    /// <summary>The truck under the back of the body; null for none.</summary>
    public Transform? backTruck;

    /// <summary>Distance between the centres of the two trucks, in metres.</summary>
    public float truckSpacing;

    public virtual void OnPlacedInTrack(int carriageIndex)
    {
    }

    public virtual void OnViewUpdate()
    {
    }

    public Vector3 GetPickupPosFromOffset(TrainCarriageCollision pCollision, Vector3 pOffset) =>
        carriageMeshes.TransformPoint(pOffset + pCollision.carriagePickupOffset);

    /// <summary>Puts the body and the trucks where they rest on a straight line.</summary>
    public void UpdateForSetup()
    {
        Rest(frontTruck, -truckSpacing / 2);
        Rest(backTruck, truckSpacing / 2);
        Rest(carriageMeshes, 0);
    }

    private void Rest(Transform? part, float z)
    {
        part?.Position = Transform.TransformPoint(new Vector3(0, 0, z));
        part?.LocalRotation = Quaternion.Identity;
    }
}
