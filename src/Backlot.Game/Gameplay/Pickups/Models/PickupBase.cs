namespace Backlot.Game;

/// <summary>A pickup model of the game: collectable while it is active, and able to fly to the hero.</summary>
public class PickupBase : TBPickupModel, ValidationUtility.IValidatable
{
    [Flags]
    public enum eBehaviour
    {
        IgnoredByMagnet = 1,
        IgnoredByPickup = 2,
        DontDisableOnCollect = 4,
        NoCoinRotation = 8,
    }

    /// <summary>What the pickup does, as flags.</summary>
    public eBehaviour m_BehaviourFlags;

    [NotCloned] public bool m_AttractMagnet;
    [NotCloned] public bool m_AttractDoubleJump;

    /// <summary>The model itself when it is a coin; none on other models.</summary>
    public CoinPickup? m_CoinPickup { get; protected set; }

    private float m_Velocity;

    /// <summary>Seconds waited, and to wait, before a pull moves the model.</summary>
    private float m_DelayStartCurrent, m_DeltayStartMax;

    /// <summary>Seconds that the model waits once it is pulled.</summary>
    public float delayStart
    {
        set => (m_DeltayStartMax, m_DelayStartCurrent) = (Math.Max(0, value), 0);
    }

    public bool Has(eBehaviour flag) => (m_BehaviourFlags & flag) != 0;

    public override bool CanPickup() => !Has(eBehaviour.IgnoredByPickup);

    public override void OnPickup()
    {
        base.OnPickup();
        if (!Has(eBehaviour.DontDisableOnCollect))
            Object.SetActive(false);
    }

    /// <summary>One frame of a pull; the strength is an acceleration.</summary>
    public void Attract(Vector3 target, float strength)
    {
        if (m_DelayStartCurrent < m_DeltayStartMax)
        {
            m_DelayStartCurrent += Time.Delta;
            return;
        }

        m_Velocity += Time.Delta * strength;
        Transform.Position = Vector3.MoveTowards(Transform.Position, target, m_Velocity * Time.Delta);
    }

    public virtual void RunValidation() => ValidationUtility.CheckMissingMeshes(Object);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_AttractMagnet = m_AttractDoubleJump = false;
        m_Velocity = m_DelayStartCurrent = m_DeltayStartMax = 0;
        PickupManager.Instance.CollectionRegisterPickup(this);
    }

    protected override void OnDeactivated()
    {
        if (PickupManager.HasInstance)
            PickupManager.Instance.CollectionReleasePickup(this);
    }
}
