/*
 * Each pickup update tests whether the pickup lies in the pull box of an active magnet or double
 * jump, latches the matching flag on the PickupBase beside it, and moves it through
 * PickupBase.Attract. The flags last until the pickup is next activated, so a pull outlives the
 * power that began it.
 */
namespace Backlot.Game;

/// <summary>Lets a magnet or a double jump pull the pickup beside it to the hero. A pull, once begun, does not let go.</summary>
public sealed class AttractComponent : Behaviour, IPickupUpdateReceiver
{
    private float m_MagnetStrength;

    private PickupBase _pickup => field ??= Object.Require<PickupBase>();
    private TBPickupData _magnetData => field ??= PickupManager.Instance.GetPickup(ePickups.Magnet);
    private TBPickupData _djData => field ??= PickupManager.Instance.GetPickup(ePickups.DoubleJump);
    private TBPickupData _pickupData =>
        field ??= PickupManager.Instance.GetPickup(PickupManager.Instance.TypeToPickup(_pickup.ModelType.GetType()));

    public void OnPickupUpdate()
    {
        // Checked ahead of the latched flags, so setting IgnoredByMagnet also halts a pull that
        // has begun, by either power.
        if (_pickup.Has(PickupBase.eBehaviour.IgnoredByMagnet))
            return;

        var pickups = PickupManager.Instance;
        if (_pickup.m_CoinPickup is not null && pickups.Magnet && _magnetData.PullBox.Contains(Transform.Position))
            _pickup.m_AttractMagnet = true;
        if (pickups.DoubleJump && _djData.PullBox.Contains(Transform.Position))
            _pickup.m_AttractDoubleJump = true;

        // With both flags set, as on rewards launched by PickupSpawner, the double jump's strength
        // wins.
        if (_pickup.m_AttractDoubleJump)
            _pickup.Attract(_pickupData.CollectionOrigin.Position,
                ((DoubleJumpPickup)_djData.DataReference).m_DoubleJumpStrength);
        else if (_pickup.m_AttractMagnet)
            _pickup.Attract(_pickupData.CollectionOrigin.Position, m_MagnetStrength);
    }

    protected override void OnStart()
    {
        var magnet = (MagnetPickup)_magnetData.DataReference;
        m_MagnetStrength =
            Maths.Lerp(magnet.m_MagnetStrengthMin, magnet.m_MagnetStrengthMax, PlayerController.Instance.NormalisedSpeed);
    }
}
