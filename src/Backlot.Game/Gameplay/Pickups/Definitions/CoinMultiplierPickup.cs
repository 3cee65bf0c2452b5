namespace Backlot.Game;

/// <summary>Makes coins glow and count double.</summary>
public sealed class CoinMultiplierPickup : TBPickupDefinition
{
    public override void OnPickup(bool playEffect) => PickupManager.Instance.CoinGlow = true;
}
