namespace Backlot.Game;

/// <summary>Holds the catalogue, buys items and records what the player owns. A purchase never involves the backend.</summary>
public partial class StoreManager : SingletonBehaviour<StoreManager>
{
    [NotCloned] public StoreLocation ActiveStoreLocation;

    private StoreFront[]? m_StoreFrontList;

    public delegate void PurchaseCompleteHandler(object sender, StoreItem item);

    /// <summary>Raised by <see cref="ShopBuyCallback"/>, but not by <see cref="Purchase"/>.</summary>
    public event PurchaseCompleteHandler? PurchaseComplete;

    /// <summary>Where a purchase was started. The names are reported to the analytics.</summary>
    public enum StoreLocation
    {
        Unknown,
        Menu_Store,
        Results_Store,
        Popup,
    }

    public StoreFront[]? StoreFrontList => m_StoreFrontList;

    private IEnumerable<StoreFront> Fronts => m_StoreFrontList ?? [];

    private IEnumerable<StoreItem> Items => Fronts.SelectMany(front => front.Items);

    private IEnumerable<StoreItem> CoinDoublers =>
        new[] { FindItemName(FrontNames.kPacks, "DoubleCoins"), FindItemName(FrontNames.kDiscounts, "DoubleCoins_Discount") }
            .OfType<StoreItem>();

    public void InitStore(StoreFront[]? storeFronts)
    {
        m_StoreFrontList = storeFronts ?? m_StoreFrontList;
        if (CoinDoublers.Any(doubler => doubler.IsOwned()))
            UI.Instance.m_DoubleCoinIAP = true;
    }

    public StoreFront? FindStoreFront(string? name) => Fronts.FirstOrDefault(front => front.Name == name);

    public StoreFront? FindStoreFront(int itemId)
    {
        var holder = Fronts.FirstOrDefault(front => front.Items.Any(item => item.ItemId == itemId));
        if (holder is null && m_StoreFrontList is not null)
            SkyMite.LogError($"Failed to find storefront for item {itemId}");
        return holder;
    }

    public StoreItem? FindItemName(string? frontName, string? itemName) =>
        ItemsOf(frontName).FirstOrDefault(item => item.Name == itemName);

    public StoreItem? FindItemName(string? itemName) => Items.FirstOrDefault(item => item.Name == itemName);

    public StoreItem? FindItemID(string? frontName, int itemId) =>
        ItemsOf(frontName).FirstOrDefault(item => item.ItemId == itemId);

    public StoreItem? FindItemID(int itemId) => Items.FirstOrDefault(item => item.ItemId == itemId);

    public int FindItemIndex(string? frontName, int itemId) => Array.FindIndex(ItemsOf(frontName), item => item.ItemId == itemId);

    /// <summary>An upgrade is one item for each level, all under one name.</summary>
    public StoreItem? FindItemUpgrade(StoreFront? front, string itemName, int level) => front?.Items.FirstOrDefault(item =>
        item.Name == itemName && item.Rewards is [GenericUpgrade upgrade, ..] && upgrade.Level == level);

    public StoreItem? FindItemFromReference(ItemReferenceReward? reference) =>
        FindItemName(reference?.StoreRef, reference?.ItemRef);

    /// <summary>The item and all that it refers to, depth first and each once, even where items refer to each other.</summary>
    public List<StoreItem> WithReferences(StoreItem item)
    {
        List<StoreItem> found = [];
        Visit(item);
        return found;

        void Visit(StoreItem? next)
        {
            if (next is null || found.Contains(next))
                return;
            found.Add(next);
            foreach (var reference in next.Rewards.OfType<ItemReferenceReward>())
                Visit(FindItemFromReference(reference));
        }
    }

    private StoreItem[] ItemsOf(string? frontName) => FindStoreFront(frontName)?.Items ?? [];
}
