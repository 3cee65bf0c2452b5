namespace Backlot.Game;

/// <summary>A pickup that pays its level's value in coins, twice over while a coin multiplier is active.</summary>
public abstract class CoinPickupDefinition : TBPickupDefinition
{
    public override void OnPickup(bool playEffect) =>
        UI.Instance.AddCoins(GetCurrentUpgradeLevel().m_Value * (PickupManager.Instance.CoinMultipler ? 2 : 1));
}
