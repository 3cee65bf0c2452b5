namespace Backlot.Game;

/// <summary>Passes what touches a child collider on to the object that owns it.</summary>
public sealed class CollisionEventBroadcaster : Behaviour
{
    public event Action<Collider>? CollisionEnter;
    public event Action<Collider>? TriggerEnter;
    public event Action<Collider>? TriggerExit;

    public void OnContactEnter(Collider other) => CollisionEnter?.Invoke(other);

    public void OnColliderEnter(Collider other) => TriggerEnter?.Invoke(other);

    public void OnColliderExit(Collider other) => TriggerExit?.Invoke(other);
}
