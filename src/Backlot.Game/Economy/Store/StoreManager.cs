namespace Backlot.Game;

// Not built yet: the store.
/// <summary>Holds the catalogue, buys items and records what the player owns.</summary>
public sealed partial class StoreManager : SingletonBehaviour<StoreManager>
{
    public delegate void PurchaseCompleteHandler(object sender, StoreItem item);

    public enum StoreLocation
    {
        Unknown,
        Menu_Store,
        Results_Store,
        Popup,
    }

    public StoreLocation ActiveStoreLocation;

    public event PurchaseCompleteHandler? PurchaseComplete { add { } remove { } }

    public StoreFront[]? StoreFrontList => null;

    public void InitStore(StoreFront[]? storeFronts) { }

    public StoreFront? FindStoreFront(string? name) => null;

    public StoreFront? FindStoreFront(int itemId) => null;

    public StoreItem? FindItemName(string? frontName, string? itemName) => null;

    public StoreItem? FindItemName(string? itemName) => null;

    public StoreItem? FindItemID(int itemId) => null;

    public bool Purchase(StoreItem item, Action? retryPurchaseCallback) => false;

    public void MarkAsPurchased(StoreItem item) { }

    public void ProcessItemRewards(StoreItem item) { }
}
