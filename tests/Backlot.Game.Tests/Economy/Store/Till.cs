/*
 * Gives the store's tests short ways to read and set what the player holds, to build items, and to
 * bring a game to the menu or the shop. Purse and Held work on the same user settings as the game,
 * so a value set here is what the next purchase sees. AtMenu comes first in a test, since the shop
 * helpers tap on a running game.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

/// <summary>What the store's tests share.</summary>
internal static class Till
{
    public static StoreManager Store => StoreManager.Instance;

    public static (int Coins, int Gems) Purse
    {
        get => (Held("Currency_Coins"), Held("Currency_Gems"));
        set
        {
            User.Instance.SetSetting("Currency_Coins", value.Coins);
            User.Instance.SetSetting("Currency_Gems", value.Gems);
        }
    }

    /// <summary>
    /// A key that was never set counts as zero.
    /// </summary>
    public static int Held(string key) => User.Instance.SettingOr(key, 0);

    public static StoreItem Find(string name) => Store.FindItemName(name) ?? throw new KeyNotFoundException(name);

    /// <summary>
    /// Looks at the first cost alone and gives 0 for an item without costs.
    /// </summary>
    public static int Price(this StoreItem item) => PriceRewardLabel.PriceOf(item.Costs.FirstOrDefault())?.Amount ?? 0;

    public static int Given<T>(this StoreItem item, Func<T, int> amount) => item.Rewards.OfType<T>().Sum(amount);

    /// <summary>
    /// Without a cost the array is empty rather than holding a null. The item is only built, not
    /// added to a store front.
    /// </summary>
    public static StoreItem Item(int id, string name, StoreCostPackage? cost, params StoreRewardPackage[] rewards) =>
        new() { ItemId = id, Name = name, ItemEnabled = true, Costs = cost is null ? [] : [cost], Rewards = rewards };

    /// <summary>At the top level, so that no purchase brings a level's rewards with it.</summary>
    public static void Veteran()
    {
        Profiles.Shopper();
        Preferences.SetInt("TutorialLockState_ScreenOutfits", (int)TutorialController.eLockState.NOTIFIED);
        Preferences.SetInt("Currency_Trophies", 1_000_000);
    }

    /// <summary>
    /// The extra step runs after the profile and before the game starts, so it can override what
    /// the profile saved.
    /// </summary>
    public static GameDriver AtMenu(this GameDriver game, Action? more = null) => game.Boot(() =>
    {
        Veteran();
        more?.Invoke();
    }).ClearPopups();

    public static GameDriver OpenShop(this GameDriver game, string tab = "Packs") =>
        game.Tap("Store").Wait(1).Tap($"InnerShopMenu/{tab}").Wait(1);

    public static GameDriver ScrollDown(this GameDriver game) => game.Drag(new(0.5f, 0.1f), new(0.5f, 0.72f)).Wait(1);
}
