using static Backlot.Authoring.Goods;

namespace Backlot.Authoring;

/// <summary>Sales as the backend would announce them, for developers to try the popups with.</summary>
internal static class TrialSales
{
    public static string Flash => new SalesBulletin
    {
        OldCosts = [ForGems(30)],
        RewardItem = Outside(9101, Consumable("coinspack4", ForGems(22), Coins(4000))),
    }.Serialise();

    public static string Push => new PushSalesBulletin
    {
        OldCosts = [ForCoins(6900)],
        RewardItem = Outside(9102, Consumable("gemspack4", ForCoins(5700), Gems(30))),
    }.Serialise();

    public static string Outfit => new OutfitSaleBulletin
    {
        EndTimestamp = DateTimeOffset.Parse("2100-01-01Z", System.Globalization.CultureInfo.InvariantCulture)
            .ToUnixTimeMilliseconds(),
        TimeWindow = (int)TimeSpan.FromHours(6).TotalMilliseconds,
        RewardItem = Outside(9103, Item("BlazeOutfit", ForGems(70), Tagged(Wardrobe.Athletes[0].Name),
            Including(Wardrobe.kGear, "Tav_Blaze_Gear"), Including(Wardrobe.kHeadgear, "Tav_Headphones_Headgear"))),
    }.Serialise();

    /// <summary>No front holds a sale's item, so it needs an id of its own.</summary>
    private static StoreItem Outside(int id, StoreItem item)
    {
        item.ItemId = id;
        return item;
    }
}
