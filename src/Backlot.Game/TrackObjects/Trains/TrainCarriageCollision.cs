namespace Backlot.Game;

/// <summary>A carriage's colliders and measurements.</summary>
public sealed class TrainCarriageCollision : TrackObjectCollision
{
    /// <summary>Length of the carriage from buffer to buffer, in metres.</summary>
    public float carriageLength;

    /// <summary>Where the row of pickups starts, in the body's frame.</summary>
    public Vector3 carriagePickupOffset;

    /// <summary>Length along the roof over which its row of pickups is spread, in metres.</summary>
    public float carriagePickupLength;

    /// <summary>Where the carriage bursts when the train is knocked out.</summary>
    public Transform? placementParticles;

    public override void RunValidation()
    {
        base.RunValidation();
        if (placementParticles is null)
            throw new ValidationException("Placement particles cannot be null", Object);
    }
}
