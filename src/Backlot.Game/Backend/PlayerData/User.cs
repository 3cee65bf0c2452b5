/*
 * Adds the game's named keys and owned items to the typed settings of UserBase, and holds back
 * saving at awkward moments. Calls with a UserKeys value go to the string versions under its name.
 * Owned ids are read from the preferences on first use and then kept in a list, which Purchase
 * extends and stores.
 */
namespace Backlot.Game;

/// <summary>The player's data: currencies, trophies and level, upgrades and owned items.</summary>
public sealed partial class User : UserBase<User>
{
    private const string kOwnedItemsKey = "OwnedItems";
    private const string kPickupPrefix = "Pickup_";

    private IPrefsAdaptor? m_PrefsAdaptor;
    private List<int>? m_PurchaseList;

    /// <summary>Each is stored under its name.</summary>
    public enum UserKeys
    {
        Currency_Coins,
        Currency_Gems,
        Currency_Trophies,
        Highest_Tournament,
    }

    public IPrefsAdaptor PrefsAdaptor => m_PrefsAdaptor ??= new UserBasePrefsAdaptor<User>();

    public int BestScore => Preferences.GetInt("BestScore");

    /// <summary>The ids of the owned store items.</summary>
    public IReadOnlyList<int> PurchaseList => OwnedItems;

    private List<int> OwnedItems => m_PurchaseList ??= LoadOwnedItems();

    /// <summary>Writing to disk would jolt a run, so changes wait for its end.</summary>
    public override void TryCommitChanges()
    {
        // A skipped save is not lost: LateTick tries again each frame, so the changes are written
        // once the run is over and the editor closed.
        bool running = GameController.HasInstance && GameController.Instance.m_GameState == GameController.State.Endless;
        if (!running && !TShirtEditorController.EditorActive)
            base.TryCommitChanges();
    }

    public bool GetSetting(UserKeys key, out int value) => GetSetting(key.ToString(), out value);

    public bool GetSetting(UserKeys key, out bool value) => GetSetting(key.ToString(), out value);

    public void SetSetting(UserKeys key, int value) => SetSetting(key.ToString(), value);

    public void SetSetting(UserKeys key, bool value) => SetSetting(key.ToString(), value);

    public int IncrementSetting(UserKeys key, int amount) => IncrementSetting(key.ToString(), amount);

    public int DecrementSetting(UserKeys key, int amount) => DecrementSetting(key.ToString(), amount);

    /// <summary>
    /// The text after the prefix names the setting: "Pickup_X" reads "Upgrade_X", and a name
    /// without the prefix is used whole.
    /// </summary>
    public int GetPickupUpgradeLevel(string itemName) => Preferences.GetInt("Upgrade_" + itemName.Split(kPickupPrefix, 2)[^1]);

    public bool CheckPurchase(int id) => id != 0 && OwnedItems.Contains(id);

    /// <summary>
    /// A name the store doesn't know counts as not owned.
    /// </summary>
    public bool CheckPurchase(string itemName) =>
        StoreManager.Instance.FindItemName(itemName) is { } item && CheckPurchase(item.ItemId);

    public void Purchase(int id)
    {
        if (CheckPurchase(id))
            return;

        // The cached list is changed first and then stored whole: owning 3 and 7, buying 9 writes
        // 3, 7 and 9.
        OwnedItems.Add(id);
        SetSetting(kOwnedItemsKey, Json.Write(new JsonMap { ["Items"] = OwnedItems }));
    }

    private static List<int> LoadOwnedItems()
    {
        var ids = Json.ParseMap(Preferences.GetString(kOwnedItemsKey))?.List("Items") ?? [];
        // An entry that Json.ToLong answers null for stays null through the cast, and OfType drops
        // it.
        return [.. ids.Select(id => (int?)Json.ToLong(id)).OfType<int>()];
    }
}
