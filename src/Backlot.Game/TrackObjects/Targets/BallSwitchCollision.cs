namespace Backlot.Game;

/// <summary>A fixed target's triggers: those that offer it to the ball, and those tagged "Soft" that trip the hero.</summary>
public sealed class BallSwitchCollision : TrackObjectCollision
{
    public delegate void SwitchCollision(BallSwitchCollision sender);

    /// <summary>Active until the target is hit.</summary>
    public required SceneObject p_Off;

    /// <summary>Active once the target is hit.</summary>
    public required SceneObject p_On;

    /// <summary>Running into the soft part does not slow the hero.</summary>
    public bool p_NoKill;

    /// <summary>Called when the hero runs into a trigger tagged "Soft".</summary>
    public SwitchCollision? OnBallSwitchHurtEnter;

    /// <summary>Called when a trigger that offers the target to the ball is entered.</summary>
    public SwitchCollision? OnBallSwitchTriggerEnter;

    /// <summary>Called when a trigger that offers the target to the ball is left.</summary>
    public SwitchCollision? OnBallSwitchTriggerExit;

    private bool p_OnState;

    public bool noKill => p_NoKill;

    public void SetCollisionState(bool kill)
    {
        p_Off.SetActive(kill);
        p_On.SetActive(!kill);
        p_OnState = !kill;
    }

    public void OnContactEnter(Collider other) => OnColliderEnter(other);

    public void OnColliderEnter(Collider other)
    {
        if (!p_OnState)
            OnBallSwitchTriggerEnter?.Invoke(this);
    }

    public void OnColliderExit(Collider other) => OnBallSwitchTriggerExit?.Invoke(this);

    public void OnHurtEnter(Collider other) => OnBallSwitchHurtEnter?.Invoke(this);

    public override void RunValidation()
    {
        base.RunValidation();
        ValidateHasColliders(nameof(BallSwitchCollision));
        if (FindBroadcasterFault(nameof(BallSwitchCollision)) is { } fault)
            throw new InvalidOperationException(fault);
    }

    protected override void OnCreate()
    {
        foreach (var broadcaster in Broadcasters())
        {
            if (broadcaster.Object.Tag == "Soft")
            {
                broadcaster.TriggerEnter += OnHurtEnter;
                continue;
            }

            broadcaster.CollisionEnter += OnContactEnter;
            broadcaster.TriggerEnter += OnColliderEnter;
            broadcaster.TriggerExit += OnColliderExit;
        }
    }
}
