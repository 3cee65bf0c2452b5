namespace Backlot.Game;

/// <summary>The store fronts that the rules know by name.</summary>
public static class FrontNames
{
    /// <summary>The front of the boosts that a run can use.</summary>
    public const string kBoosts = "Boosts";

    /// <summary>The front of the pickups' upgrades.</summary>
    public const string kUpgrades = "Upgrades";

    /// <summary>The front of the coin packs.</summary>
    public const string kCurrency = "Currency";

    /// <summary>The front of the packs bought with real money.</summary>
    public const string kPacks = "BoostIAP";

    /// <summary>The front of discounted items, such as the doubler's.</summary>
    public const string kDiscounts = "Discounts";

    /// <summary>The front that holds each level's rewards.</summary>
    public const string kLevelUpRewards = "LevelUpRewards";

    /// <summary>Not in the catalogue: a sale brings its own item.</summary>
    public const string kFlashSale = "FlashSale";
}
