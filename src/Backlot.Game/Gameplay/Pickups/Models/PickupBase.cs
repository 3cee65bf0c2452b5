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

    private float m_Velocity;
    private float m_DelayLeft;

    /// <summary>Seconds that the model waits once it is pulled.</summary>
    public float delayStart
    {
        set => m_DelayLeft = value;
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
        if (m_DelayLeft > 0)
        {
            m_DelayLeft -= Time.Delta;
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
        m_Velocity = m_DelayLeft = 0;
        PickupManager.Instance.CollectionRegisterPickup(this);
    }

    protected override void OnDeactivated()
    {
        if (PickupManager.HasInstance)
            PickupManager.Instance.CollectionReleasePickup(this);
    }
}
