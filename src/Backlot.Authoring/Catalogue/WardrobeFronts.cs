/*
 * Builds a priced store front for each kind of clothing and a free one for the characters, pairing
 * garments with prices purely by position. The level-up rewards read the shin pads' levels from
 * here, so FromLevel(3) puts that pad into Level_3.
 */
using static Backlot.Authoring.Goods;

namespace Backlot.Authoring;

/// <summary>The prices of the characters and their clothes. Each list follows the wardrobe's order, and null is free.</summary>
internal static class WardrobeFronts
{
    public static StoreFront[] All() =>
    [
        Front("Character", Wardrobe.Athletes.Select(athlete => Item(athlete.Name, null))),
        Priced(Wardrobe.kGear, Wardrobe.Kits,
            null, null, ForCoins(1000), ForCoins(2500), ForCoins(5000), ForGems(35), ForCoins(15_000), ForGems(150)),
        Priced(Wardrobe.kBoots, Wardrobe.Boots,
            null, null, ForCoins(600), ForCoins(1500), ForCoins(3000), ForGems(20), ForCoins(9000), ForGems(90)),
        Priced(Wardrobe.kHead, Wardrobe.Heads, null, ForCoins(1000), ForCoins(4000), ForGems(40)),
        Priced(Wardrobe.kHeadgear, Wardrobe.Hats, null, ForCoins(500), ForCoins(2000), ForGems(30), ForCoins(25_000)),
        Priced(Wardrobe.kShins, Wardrobe.Shins, null, FromLevel(3), FromLevel(8), FromLevel(15), FromLevel(24)),
    ];

    /// <summary>
    /// Zip would silently drop the surplus of the longer list, so unequal lengths throw first. A
    /// garment inserted in the middle needs its price at the same place, or all later prices shift.
    /// </summary>
    private static StoreFront Priced(string category, Garment[] garments, params StoreCostPackage?[] prices) =>
        garments.Length == prices.Length
            ? Front(category, garments.Zip(prices, (garment, price) => Item(garment.Name, price, ProgressFronts.TagsOf(garment))))
            : throw new InvalidOperationException($"{category} has {garments.Length} items but {prices.Length} prices.");
}
