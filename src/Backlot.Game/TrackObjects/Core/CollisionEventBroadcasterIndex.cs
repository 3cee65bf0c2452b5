namespace Backlot.Game;

/// <summary>Tells an object which of its numbered triggers was entered or left.</summary>
public sealed class CollisionEventBroadcasterIndex : Component
{
    /// <summary>Number of the trigger that this object reports.</summary>
    public int p_index;

    public event Action<int>? TriggerEnter;
    public event Action<int>? TriggerExit;

    public void OnColliderEnter(Collider other) => TriggerEnter?.Invoke(p_index);

    public void OnColliderExit(Collider other) => TriggerExit?.Invoke(p_index);
}
