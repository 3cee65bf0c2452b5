namespace Backlot.Game;

/// <summary>The trigger inside which a target on wheels is offered to the ball.</summary>
public sealed class SidePopperTargetCollision : SidePopperCollision
{
    public delegate void SwitchCollision(SidePopperTargetCollision sender);

    /// <summary>Called when the ball's trigger is entered.</summary>
    public SwitchCollision? OnBallSwitchTriggerEnter;

    /// <summary>Called when the ball's trigger is left.</summary>
    public SwitchCollision? OnBallSwitchTriggerExit;

    private bool p_OnState;

    public void SetCollisionState(bool kill) => p_OnState = !kill;

    public void OnColliderEnter(Collider other)
    {
        if (!p_OnState)
            OnBallSwitchTriggerEnter?.Invoke(this);
    }

    public void OnColliderExit(Collider other) => OnBallSwitchTriggerExit?.Invoke(this);

    protected override void OnCreate()
    {
        foreach (var broadcaster in Broadcasters())
        {
            broadcaster.TriggerEnter += OnColliderEnter;
            broadcaster.TriggerExit += OnColliderExit;
        }
    }
}
