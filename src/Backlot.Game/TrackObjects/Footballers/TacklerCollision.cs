namespace Backlot.Game;

/// <summary>A footballer's two shapes, upright and sliding.</summary>
public sealed class TacklerCollision : TrackObjectCollision
{
    public delegate void TacklerCollisionEvent(TacklerCollision sender);

    private const string kKind = "FootballerCollision";

    /// <summary>The colliders of the footballer upright; active while he runs.</summary>
    public SceneObject? m_RunningCollision;

    /// <summary>The colliders of the footballer sliding; active while he tackles.</summary>
    public SceneObject? m_SlidingCollision;

    /// <summary>The solid body that shin pads knock over. It is fatal without them, so it exists only while they last.</summary>
    public Collider[] m_ShinPadColliders = [];

    /// <summary>Called when the hero runs into his solid body.</summary>
    public TacklerCollisionEvent? OnTacklerCollisionEnter;

    /// <summary>Called when the hero enters his trigger.</summary>
    public TacklerCollisionEvent? OnTacklerTriggerEnter;

    /// <summary>Called when the hero leaves his trigger.</summary>
    public TacklerCollisionEvent? OnTacklerTriggerExit;

    public void SetActiveCollision(bool isRunning)
    {
        m_RunningCollision?.SetActive(isRunning);
        m_SlidingCollision?.SetActive(!isRunning);
    }

    public override void RunValidation()
    {
        base.RunValidation();
        ValidateHasColliders(kKind);
        if (m_RunningCollision is null || m_SlidingCollision is null)
            throw new InvalidOperationException($"No running / sliding colliders {kKind} {TemplatePath}");
        if (FindBroadcasterFault(kKind) is { } fault)
            throw new InvalidOperationException(fault);
    }

    protected override void Tick()
    {
        foreach (var body in m_ShinPadColliders)
            body.Enabled = GamePoints.shinPadCharges > 0;
    }

    protected override void OnCreate()
    {
        foreach (var broadcaster in Broadcasters())
        {
            broadcaster.CollisionEnter += _ => OnTacklerCollisionEnter?.Invoke(this);
            broadcaster.TriggerEnter += _ => OnTacklerTriggerEnter?.Invoke(this);
            broadcaster.TriggerExit += _ => OnTacklerTriggerExit?.Invoke(this);
        }
    }
}
