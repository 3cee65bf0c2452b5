using WispNetClient.Bulletin.Core;
using WispNetClient.Store.Core;

namespace WispNetClient.TumoBogSprint2.GameBulletins;

/// <summary>A timed sale of RewardItem.</summary>
public class SalesBulletin : GlobalBulletin
{
    public StoreCostPackage[]? OldCosts;
    public StoreItem? RewardItem;
    public int TimeWindow;
}

/// <summary>The same sale, announced by a push message.</summary>
public sealed class PushSalesBulletin : SalesBulletin;

/// <summary>A timed sale of an outfit: RewardItem's rewards reference the outfit items.</summary>
public sealed class OutfitSaleBulletin : GlobalBulletin
{
    public StoreItem? RewardItem;
    public int TimeWindow;
}
