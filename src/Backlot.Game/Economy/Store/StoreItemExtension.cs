/*
 * Swaps an item's costs for reduced ones and back again. IsDiscounted tells which array holds the
 * usual costs, and GetUndiscountedCosts reads it, so the flag and the two arrays must change
 * together.
 */
using Backlot.Game;

namespace WispNetClient.Store.Core;

/// <summary>Discounts. While one applies, the item's usual costs wait in CostsAlt.</summary>
public static class StoreItemExtension
{
    private const float kFree = 0.99f;

    /// <summary>Each discount is the fraction taken off the usual price, so a second one replaces the first.</summary>
    public static void SetDiscountedCosts(this StoreItem item, float coinDiscount, float gemDiscount)
    {
        // Starts from the usual costs, so 0.25 off 200 coins gives 150, and a later 0.5 gives 100,
        // not 75. From kFree upwards the cost is dropped altogether; other kinds of cost pass
        // unchanged.
        var usual = item.GetUndiscountedCosts();
        item.SetDiscountedCosts([.. usual.Select(cost => cost switch
        {
            CoinPackage price => coinDiscount < kFree ? new CoinPackage { Coins = Less(price.Coins, coinDiscount) } : null,
            GemPackage price => gemDiscount < kFree ? new GemPackage { Gems = Less(price.Gems, gemDiscount) } : null,
            _ => cost,
        }).OfType<StoreCostPackage>()]);
        // One value stands for the whole item, and the coin discount wins when it has both prices.
        item.DiscountValue = usual.OfType<CoinPackage>().Any() ? coinDiscount : usual.OfType<GemPackage>()
            .Any() ? gemDiscount : 0;
    }

    public static void SetDiscountedCosts(this StoreItem item, StoreCostPackage[] costs)
    {
        // Must precede the flag: once IsDiscounted is true, GetUndiscountedCosts would return the
        // old CostsAlt instead of the usual costs.
        item.CostsAlt = item.GetUndiscountedCosts();
        item.IsDiscounted = true;
        item.Costs = costs;
    }

    public static StoreCostPackage[] GetUndiscountedCosts(this StoreItem item) => item.IsDiscounted ? item.CostsAlt : item.Costs;

    public static void RemoveDiscount(this StoreItem item)
    {
        if (item.IsDiscounted)
            (item.Costs, item.DiscountValue, item.IsDiscounted) = (item.CostsAlt, 0, false);
        else
            SkyMite.LogError($"Discount already removed from StoreItem: {item.Name}");
    }

    /// <summary>
    /// Halves round to the even number, so half off 5 gives 2.
    /// </summary>
    private static int Less(int amount, float discount) => (int)MathF.Round((1 - discount) * amount);
}
