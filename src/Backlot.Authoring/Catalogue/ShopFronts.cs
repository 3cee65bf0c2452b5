using static Backlot.Authoring.Goods;

namespace Backlot.Authoring;

/// <summary>What the shop sells. For scale: a minute of flawless running brings about 275 coins.</summary>
internal static class ShopFronts
{
    /// <summary>The packs that are offered one after another.</summary>
    public static readonly string[] Tiers = ["CaptainPack", "StarPack", "SuperstarPack", "LegendPack"];

    private static readonly ePickups[] s_Upgradable =
    [
        ePickups.Rocket, ePickups.Magnet, ePickups.ScoreMultiplier, ePickups.CoinMultiplier, ePickups.Invincibility,
            ePickups.DoubleJump,
    ];

    /// <summary>Coins for each level of a power-up.</summary>
    private static readonly int[] s_UpgradePrices = [200, 600, 1500, 3500, 7000, 14_000];

    public static StoreFront Boosts() => Front(FrontNames.kBoosts,
        Consumable("BoostStart_1", ForCoins(150), HeadStarts(1)),
        Consumable("ScoreBoost_1", ForCoins(300), ScoreBoosts(1)),
        Consumable("MysteryBox_1", ForGems(5), new MysteryBoxRewardPackage { Boxes = 1 }));

    public static StoreFront Upgrades() => Front(FrontNames.kUpgrades, s_Upgradable.SelectMany(kind =>
        s_UpgradePrices.Select((price, step) => Item($"{kind}", ForCoins(price), new GenericUpgrade { Level = step + 1 }))));

    /// <summary>A gem sells for at most 150 coins and costs at least 200, so changing to and fro always loses.</summary>
    public static StoreFront Currency() => Front(FrontNames.kCurrency,
        Consumable("coinspack1", ForGems(2), Coins(200)),
        Consumable("coinspack2", ForGems(5), Coins(550)),
        Consumable("coinspack3", ForGems(12), Coins(1500), Tagged(IAPTile.TAG_MOST_POPULAR)),
        Consumable("coinspack4", ForGems(30), Coins(4000)),
        Consumable("coinspack5", ForGems(80), Coins(12_000), Tagged(IAPTile.TAG_BEST_VALUE)),
        Consumable("gemspack1", ForCoins(600), Gems(2)),
        Consumable("gemspack2", ForCoins(1400), Gems(5)),
        Consumable("gemspack3", ForCoins(3000), Gems(12), Tagged(IAPTile.TAG_MOST_POPULAR)),
        Consumable("gemspack4", ForCoins(6900), Gems(30)),
        Consumable("gemspack5", ForCoins(16_000), Gems(80), Tagged(IAPTile.TAG_BEST_VALUE)));

    /// <summary>Bargains, each sold once. The shop grants only their coins, gems, head starts and included items.</summary>
    public static StoreFront Packs() => Front(FrontNames.kPacks,
        Item("DoubleCoins", ForGems(60)),
        Item("iappack1", ForGems(5), Coins(2000), HeadStarts(3), Including(Wardrobe.kBoots, "Tav_Meadow_Boots")),
        Item(Tiers[0], ForCoins(1500), Gems(8), HeadStarts(3)),
        Item(Tiers[1], ForCoins(4000), Gems(22), HeadStarts(6)),
        Item(Tiers[2], ForCoins(9000), Gems(50), HeadStarts(12)),
        Item(Tiers[3], ForCoins(20_000), Gems(120), HeadStarts(25)));

    public static StoreFront Discounts() => Front(FrontNames.kDiscounts, Item("DoubleCoins_Discount", ForGems(45)));
}
