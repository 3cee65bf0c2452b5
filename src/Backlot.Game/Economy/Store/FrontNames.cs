namespace Backlot.Game;

/// <summary>The store fronts that the rules know by name.</summary>
public static class FrontNames
{
    public const string kBoosts = "Boosts";
    public const string kUpgrades = "Upgrades";
    public const string kCurrency = "Currency";
    public const string kPacks = "BoostIAP";
    public const string kDiscounts = "Discounts";
    public const string kLevelUpRewards = "LevelUpRewards";

    /// <summary>Not in the catalogue: a sale brings its own item.</summary>
    public const string kFlashSale = "FlashSale";
}
