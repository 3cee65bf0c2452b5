/*
 * Turns store items into what the player receives: balances, upgrade levels, unlocks, mystery
 * boxes and ownership. RewardDispatch serves a shop sale that Purchase has already charged, and
 * lets the front choose the kind of grant. ProcessItemRewards serves prizes and gifts: it walks
 * all the rewards, follows references by calling itself through GrantReward, and marks the item as
 * owned at the end. Both paths share TryAddToBalance, SetUpgradeLevel and OpenMysteryBox, and both
 * can switch on the UI's coin doubler flag before they refresh the displayed values.
 */
namespace Backlot.Game;

public partial class StoreManager
{
    private const string kMysteryBox = "MysteryBox";

    private static readonly string[] s_ClothingFronts =
        ["Torso", "Hat", "Feet", "Legs", "Accessory", "Headgear", "Gear", "Shins"];

    /// <summary>
    /// Items whose rewards are being granted right now, from the outermost call down to the
    /// innermost; it is no record of past grants.
    /// </summary>
    private readonly HashSet<StoreItem> m_BeingProcessed = [];

    /// <summary>Grants what was bought in a shop. The front decides which of the item's rewards count.</summary>
    public void RewardDispatch(string? frontName, StoreItem item)
    {
        // Fronts without a case, such as the clothing ones, grant nothing here, because TryPay has
        // already marked a non-consumable as owned.
        switch (frontName)
        {
            case FrontNames.kPacks or FrontNames.kCurrency:
            // The condition binds to the flash sale label alone. A flash sale whose first reward
            // is coins or gems is a pack; any other falls to the boost case below, so this order
            // matters.
            case FrontNames.kFlashSale when item.Rewards is [CoinRewardPackage or GemRewardPackage, ..]:
                GrantPack(item);
                break;
            case FrontNames.kBoosts or FrontNames.kFlashSale:
                GrantBoost(item);
                break;
            case FrontNames.kUpgrades when item.Rewards is [GenericUpgrade upgrade, ..]:
                SetUpgradeLevel(item, upgrade);
                break;
        }
        if (frontName is not null && IsCoinDoubler(item))
            UI.Instance.m_DoubleCoinIAP = true;
        UI.Instance.UpdateValues();
    }

    /// <summary>Grants all of a prize or gift, whatever its front, and records it as owned.</summary>
    public void ProcessItemRewards(StoreItem item)
    {
        // Only an owned bundle is refused; other owned items are granted again. The tag match is
        // case-sensitive.
        if (item.MetaTag?.Contains("Bundle", StringComparison.Ordinal) == true && item.IsOwned())
        {
            SkyMite.Log($"Not allowing purchase {item.Name} as you already own it and its a BUNDLE product");
            return;
        }
        // Stops endless recursion: if A refers to B and B back to A, the inner call for A returns
        // at once. An item reached twice in turn, through B and then C, is still granted twice.
        if (!m_BeingProcessed.Add(item))
            return;

        try
        {
            SkyMite.Log($"Granting {item.Name}");
            foreach (var (position, reward) in item.Rewards.Index())
            {
                SkyMite.Log($"Reward {position} of {item.Rewards.Length} of {item.Name}");
                GrantReward(item, reward);
            }
        }
        finally
        {
            // Runs even when a grant throws, or the item would be turned away on each later call.
            m_BeingProcessed.Remove(item);
        }
        if (item.Rewards is [])
            CheckForCoinDoubler(item);
        // Comes after the loop because it marks referenced items too; done earlier, a nested
        // bundle could count as owned and be refused. Consumables are marked here as well.
        MarkAsPurchased(item);
        UI.Instance.UpdateValues();
    }

    private static void GrantPack(StoreItem pack)
    {
        foreach (var reward in pack.Rewards)
        {
            // Narrower than TryAddToBalance, which also knows score boosts and shootout tokens;
            // those are passed over in a pack.
            if (reward is CoinRewardPackage or GemRewardPackage or SkateboardRewardPackage or BoostStartRewardPackage)
                TryAddToBalance(reward);
            if (reward is CoinRewardPackage)
                Message.Instance.DisplaySimpleMessage(LocalisationEnum.Success, LocalisationEnum.PurchaseComplete);
        }
    }

    private static void GrantBoost(StoreItem item)
    {
        string boost = item.GetBaseName();
        if (boost == kMysteryBox)
        {
            OpenMysteryBox("FlashSale");
            return;
        }
        // Only the first reward is counted, and the balance rises before the pickup check, which
        // merely logs an unknown name and takes nothing back.
        if (item.Rewards is [GenericRewardPackage counted, ..])
            User.Instance.IncrementSetting($"Boost_{boost}", counted.Count);

        // A score boost is spent on the HUD, and has no pickup.
        if (boost != "ScoreBoost" && PickupManager.Instance.FindPickupFromTag(PickupManager.kNamePrefix + boost) is null)
            SkyMite.LogError($"Did not expect unknown Pickup: '{boost}'");
    }

    /// <summary>
    /// Replaces the stored level rather than adding to it: buying level 3 stores 3. The levels of
    /// an upgrade share one item name, and so one key.
    /// </summary>
    private static void SetUpgradeLevel(StoreItem item, GenericUpgrade upgrade) =>
        User.Instance.SetSetting($"Upgrade_{item.Name}", upgrade.Level);

    /// <summary>
    /// The result tells whether the reward is of a kind kept as a balance, whatever its amount: 50
    /// gems add 50 to Currency_Gems and give true, while null or another kind changes nothing and
    /// gives false.
    /// </summary>
    private static bool TryAddToBalance(StoreRewardPackage? reward)
    {
        (string? key, int amount) = reward switch
        {
            CoinRewardPackage coins => (nameof(User.UserKeys.Currency_Coins), coins.Coins),
            GemRewardPackage gems => (nameof(User.UserKeys.Currency_Gems), gems.Gems),
            SkateboardRewardPackage boards => ("Boost_Skateboard", boards.Count),
            BoostStartRewardPackage starts => ("Boost_BoostStart", starts.Count),
            ScoreMultiplierBooster boosts => ("Boost_ScoreBoost", boosts.Count),
            ShootoutTokensRewardPackage kicks => (DailyShootoutPurchase.kTokensKey, kicks.Tokens),
            _ => (null, 0),
        };
        if (key is not null)
            User.Instance.IncrementSetting(key, amount);
        return key is not null;
    }

    private static void OpenMysteryBox(string reason)
    {
        // Read before ShowMenu below, which may put another screen on top.
        if (UIScreenBase.TopScreen is ShopPage shop)
            shop.FocusOnMysteryBox = true;
        PlayerController.Instance.MysteryBoxesCollected++;
        PaidKicks.Add();
        MetricsManager.LogEventWithParameters("ShootoutPurchase_Enter", new() { ["Reason"] = reason });
        PenaltyShootoutPage.Instance.ShowMenu();
    }

    private void GrantReward(StoreItem item, StoreRewardPackage? reward)
    {
        if (TryAddToBalance(reward))
            return;
        switch (reward)
        {
            case MysteryBoxRewardPackage boxes:
                // Only raises the count; unlike OpenMysteryBox, it adds no paid kick and opens no
                // page.
                PlayerController.Instance.MysteryBoxesCollected += boxes.Boxes;
                break;
            case OneVsOneRankRewardPackage league:
                OneVsOneConfig.SetUnlocked(league.Rank);
                break;
            case GenericUpgrade upgrade:
                SetUpgradeLevel(item, upgrade);
                break;
            // The referenced item gets the full treatment, its own references and ownership
            // included. When the lookup fails, the next case logs it and the remaining rewards
            // still go ahead.
            case ItemReferenceReward reference when FindItemFromReference(reference) is { } referenced:
                ProcessItemRewards(referenced);
                break;
            case ItemReferenceReward reference:
                SkyMite.LogError($"Unable to locate item referenced by ItemReferenceReward. Item Id is : {reference.ItemRef}");
                break;
            default:
                // Reached by a null reward too. An item in no front gives a null name, which
                // matches no clothing front, so the mystery box test follows.
                if (s_ClothingFronts.Contains(FindStoreFront(item.ItemId)?.Name, StringComparer.OrdinalIgnoreCase))
                    MarkAsPurchased(item);
                else if (item.GetBaseName() == kMysteryBox)
                    OpenMysteryBox("Store");
                break;
        }
    }

    /// <summary>
    /// Compares ids, so the front through which the item was reached makes no difference; a doubler
    /// missing from the catalogue is simply not in the list.
    /// </summary>
    private bool IsCoinDoubler(StoreItem item) => CoinDoublers.Any(doubler => doubler.ItemId == item.ItemId);

    private void CheckForCoinDoubler(StoreItem item)
    {
        SkyMite.Log("CHECKING FOR COIN DOUBLER");
        bool doubler = IsCoinDoubler(item);
        SkyMite.Log(doubler ? "CHOO GOT IT!" : "NO BUENO");
        // Keeps a flag that is already on, so a later item that is no doubler can't clear it.
        UI.Instance.m_DoubleCoinIAP |= doubler;
    }
}
