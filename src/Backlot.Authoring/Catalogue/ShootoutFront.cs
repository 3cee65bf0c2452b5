using static Backlot.Authoring.Goods;

namespace Backlot.Authoring;

/// <summary>The prizes in the shoot-out's goal. On average a kick must win less than the shop's mystery box costs.</summary>
internal static class ShootoutFront
{
    public static StoreFront Prizes() => Front(PenaltyShootoutPage.STORE_FRONT_DEFAULT,
        Prize("FewCoins", weight: 26, limit: 2, Coins(60), Coins(150)),
        Prize("SomeCoins", weight: 22, limit: 2, Coins(150), Coins(300)),
        Prize("ManyCoins", weight: 8, limit: 1, Coins(300), Coins(500)),
        Prize("FewGems", weight: 18, limit: 2, Gems(1), Gems(4)),
        Prize("HeadStarts", weight: 14, limit: 1, HeadStarts(1), HeadStarts(3)),
        Prize("ScoreBoost", weight: 12, limit: 1, ScoreBoosts(1)),
        Jackpot("CoinJackpot", weight: 6, Coins(1000)),
        Jackpot("GemJackpot", weight: 3, Gems(10)),
        Jackpot("GrandJackpot", weight: 1, Coins(2500)));

    /// <summary>The limit is how many slots it may fill at once. Two amounts are a range, the upper one excluded.</summary>
    private static StoreItem Prize(string name, int weight, int limit, params StoreRewardPackage[] amounts) =>
        Consumable(name, null, amounts).WithMetaTag($"{weight} {limit}");

    private static StoreItem Jackpot(string name, int weight, StoreRewardPackage amount) =>
        Consumable(name, null, amount).WithMetaTag($"{weight} 1 Jackpot");
}
