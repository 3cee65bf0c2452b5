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

    /// <summary>
    /// The carriage's measurements as guides, placed by the matrix: the pickup row on the roof, the length from buffer to
    /// buffer and where it bursts.
    /// </summary>
    public void DrawGizmosForTransform(Matrix localToWorld, bool selected)
    {
        float roof = carriagePickupOffset.Y;
        (Guides.Matrix, Guides.Colour) = (localToWorld, selected ? new Colour(0.1f, 0.1f, 1) : Colour.Grey);
        Guides.WireBox(new Vector3(0, roof, 0), new Vector3(1, 0, carriagePickupLength));
        Guides.WireBox(new Vector3(0, roof / 2, 0), new Vector3(0, 1, carriageLength));
        if (placementParticles is not null)
            Guides.WireSphere(placementParticles.LocalPosition, 0.2f);
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>The same guides in a carriage model's frame.</summary>
    public void DrawGizmosForModel(TrainCarriageModel model, bool selected) =>
        DrawGizmosForTransform(model.Transform.LocalToWorld, selected);

    public override void RunValidation()
    {
        base.RunValidation();
        if (placementParticles is null)
            throw new ValidationException("Placement particles cannot be null", Object);
    }
}
