/*
 * Merges solid contacts and trigger entries from the object's broadcasters into one event that
 * carries this component. OnCreate makes the subscriptions, and the event fires on every touch, so
 * a listener that wants only the first must filter. Validation runs the base checks, then the
 * colliders, then the broadcasters, and throws at the first fault.
 */
namespace Backlot.Game;

/// <summary>Tells a breakable's view when any of its sensing colliders is touched.</summary>
public sealed class BreakableObjectCollision : TrackObjectCollision
{
    public event Action<BreakableObjectCollision>? OnBreakableCollision;

    public void OnContactEnter(Collider other) => OnBreakableCollision?.Invoke(this);

    public void OnColliderEnter(Collider other) => OnBreakableCollision?.Invoke(this);

    public override void RunValidation()
    {
        base.RunValidation();
        ValidateCollisionSetup();
    }

    public void ValidateHasCollision()
    {
        const GameController.GameLayers kLayer = GameController.GameLayers.Obstacle;
        ValidateHasColliders(nameof(BreakableObjectCollision));
        // Layer and tag must match on the same collider's object; a right layer on one and a right
        // tag on another fails. Inactive colliders count.
        if (!Object.GetAllInChildren<Collider>(includeInactive: true)
                .Any(collider => collider.Object is { Layer: (int)kLayer, Tag: "Obstacle" or "ObstacleNoKill" }))
        {
            throw new InvalidOperationException(
                $"Expected at least one collider with tag:Obstacle or ObstacleNoKill and game layer:{kLayer}");
        }
    }

    public void ValidateCollisionSetup()
    {
        ValidateHasCollision();
        if (FindBroadcasterFault(nameof(BreakableObjectCollision)) is { } fault)
            throw new ValidationException(fault, Object);
    }

    protected override void OnCreate()
    {
        foreach (var broadcaster in Broadcasters())
        {
            broadcaster.CollisionEnter += OnContactEnter;
            broadcaster.TriggerEnter += OnColliderEnter;
        }
    }
}
