namespace WispNetClient.Store.Core;

/// <summary>A named page of the store.</summary>
public sealed class StoreFront : WispNetObject
{
    public int StoreFrontId;
    public string Name = "";
    public StoreItem[] Items = [];
    public string? MetaTag;

    /// <summary>Reading leaves out whatever the text lacks, so test this before trusting a front from outside.</summary>
    public bool IsWellFormed => !string.IsNullOrEmpty(Name) && Items?.All(item => item is { IsWellFormed: true }) == true;

    public static StoreFront OnInstanceAddedToWispNetEditor() => new() { StoreFrontId = WispNetUniqueIdProvider.GetUniqueId() };

    public static string? GetHeaderTextForCollapsedItem(StoreFront? record) =>
        record is null ? null : FormattableString.Invariant($"StoreFront '{record.Name}' (#{record.StoreFrontId})");
}

/// <summary>Base of store items: the item's id and key name.</summary>
public class ClientStoreItem : WispNetClientSerialisable
{
    public int ItemId;
    public string Name = "";
}

/// <summary>One thing that can be bought or granted.</summary>
public sealed class StoreItem : ClientStoreItem
{
    public bool ItemEnabled;
    public bool Consumable;
    public StoreCostPackage[] Costs = [];
    public StoreCostPackage[] CostsAlt = [];
    public StoreRewardPackage[] Rewards = [];
    public string? MetaTag;
    public bool IsDiscounted;
    public float DiscountValue;

    /// <summary>Reading leaves out whatever the text lacks, so test this before trusting an item from outside.</summary>
    public bool IsWellFormed => !string.IsNullOrEmpty(Name) && IsWhole(Costs) && IsWhole(CostsAlt) && IsWhole(Rewards);

    public static StoreItem OnInstanceAddedToWispNetEditor() => new() { ItemId = WispNetUniqueIdProvider.GetUniqueId() };

    public static string? GetHeaderTextForCollapsedItem(StoreItem? record) =>
        record is null ? null : FormattableString.Invariant($"StoreItem '{record.Name}' (#{record.ItemId})");

    private static bool IsWhole(object?[]? packages) => packages is not null && !packages.Contains(null);
}

/// <summary>Base of all cost packages.</summary>
public class StoreCostPackage : WispNetObject;

/// <summary>Base of all reward packages.</summary>
public class StoreRewardPackage : WispNetObject;

/// <summary>Asks for every store front.</summary>
public sealed class GetStoreFronts : WispNetRequest
{
    public bool ExcludeDoNotMigrate;
}

/// <summary>The whole catalogue.</summary>
public sealed class GetStoreFrontsResponse : WispNetResponse
{
    public StoreFront[]? StoreFronts;
}

/// <summary>Buys an item on the backend by front and item name.</summary>
public sealed class PurchaseStoreItem : WispNetRequest
{
    public string? StoreFrontName;
    public string? ItemName;
}

/// <summary>A purchase on the backend failed.</summary>
public sealed class PurchaseFailed : WispNetError;
