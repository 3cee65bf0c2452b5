using WispNetClient.Store.Core;

namespace WispNetClient.Store.FlashSales;

/// <summary>Asks for the current flash-sale groups, passing free facts about the client.</summary>
public sealed class GetFlashSales : WispNetRequest
{
    public JsonMap? ClientUserInfo = [];
}

/// <summary>The flash-sale groups.</summary>
public sealed class GetFlashSalesResponse : WispNetResponse
{
    public FlashSaleGroup[]? FlashSaleGroups;
}

/// <summary>A named group of sales.</summary>
public sealed class FlashSaleGroup : WispNetObject
{
    public int FlashSaleGroupId;
    public int Priority;
    public string? Name;
    public FlashSale[]? Sales;
}

/// <summary>One sale: the item it replaces, its price and timing, and what announces it.</summary>
public sealed class FlashSale : WispNetObject
{
    public int FlashSaleId;
    public bool SaleEnabled;
    public string? Name;
    public int OriginalItemId;
    public string? OriginalItemDisplayName;
    public int Priority;
    public FlashSalesRestriction[]? Restrictions;
    public StoreCostPackage[]? Costs;
    public StoreRewardPackage[]? Rewards;
    public long StartTime;
    public long EndTime;
    public int GraceTime;
    public int RecurrenceTime;
    public int RecurrenceTotal;
    public int PurchaseTotal;
    public bool MissedNotification;
    public int DisplayNotificationDialogMaxTimes;
    public int ClientDelay;
    public NotificationInformation? DialogInfo;
    public BannerInformation? BannerInfo;
}

/// <summary>A condition on a sale.</summary>
public class FlashSalesRestriction : WispNetObject
{
    public virtual bool IsRestrictionRequirementMet => true;
}

/// <summary>The texts and picture address of a sale's dialog.</summary>
public sealed class NotificationInformation : WispNetObject
{
    public string? Title;
    public string? Message;
    public string? MediaURL;
}

/// <summary>The text and picture address of a sale's banner.</summary>
public sealed class BannerInformation : WispNetObject
{
    public string? Message;
    public string? MediaURL;
}

/// <summary>Buys a sale of a group.</summary>
public sealed class PurchaseFlashSale(int flashSaleGroupId, int flashSaleId) : WispNetRequest
{
    public int FlashSaleGroupId = flashSaleGroupId;
    public int FlashSaleId = flashSaleId;
}

/// <summary>Reports that the player has seen a sale.</summary>
public sealed class WitnessFlashSale(int flashSaleGroupId, int flashSaleId) : WispNetRequest
{
    public int FlashSaleGroupId = flashSaleGroupId;
    public int FlashSaleId = flashSaleId;
}
