/*
 * Charges the player for a store item and, for a shop's buy button, carries the sale through to
 * its end. ShopBuyCallback keeps a fixed order: Purchase takes the price, RewardDispatch grants,
 * then the metrics are logged and OnPurchaseComplete raises the event and awards XP. A caller that
 * uses Purchase directly gets only the payment and its bookkeeping, and must do the rest itself.
 * Both currencies go through TryPay, which records ownership and counts the sale.
 */
namespace Backlot.Game;

public partial class StoreManager
{
    /// <summary>What a buy button does: pays, grants and announces. After a top-up it runs again by itself.</summary>
    public void ShopBuyCallback(StoreItem item, string? frontName)
    {
        // False also covers an opened top-up popup; the callback repeats this whole method, so
        // nothing is granted until a payment succeeds.
        if (!Purchase(item, () => ShopBuyCallback(item, frontName)))
            return;
        RewardDispatch(frontName, item);
        LogPurchaseMetric(frontName, item);
        OnPurchaseComplete(item);
    }

    /// <summary>Takes the price, even of an item already owned, or offers a top-up. Granting is the caller's business.</summary>
    public bool Purchase([NotNullWhen(true)] StoreItem? item, Action? retryPurchaseCallback)
    {
        if (item is null)
        {
            SkyMite.LogError("StoreManager.Purchase - StoreItem = null");
            return false;
        }

        // Only the first cost counts; an item without costs gives null here and ends in the error
        // message.
        switch (item.Costs.FirstOrDefault())
        {
            // The guard itself takes the payment, so the plain CoinPackage case below is reached
            // only when that failed: a price of 500 against 300 coins opens the popup.
            case CoinPackage price when TryPay(item, User.UserKeys.Currency_Coins, price.Coins):
                MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_spendCoins, price.Coins);
                return true;
            case CoinPackage price:
                NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, price.Coins,
                    retryPurchaseCallback, null, item);
                return false;
            case GemPackage price when TryPay(item, User.UserKeys.Currency_Gems, price.Gems):
                return true;
            case GemPackage price:
                NeedMoreTicketsPopup.Instance.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, price.Gems,
                    retryPurchaseCallback, null, item);
                return false;
            case FacebookPackage:
                return false;
            // Nothing is charged, marked as owned or counted here; a sufficient level is enough.
            case MinLevelPackage condition:
                return User.Instance.Level >= condition.MinLevel;
            default:
                Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_CostType);
                return false;
        }
    }

    public void MarkAsPurchased(StoreItem item)
    {
        // Items that this one refers to become owned with it, directly or through further
        // references.
        foreach (var owned in WithReferences(item))
            User.Instance.Purchase(owned.ItemId);
    }

    public void IncrementPurchaseChallenges()
    {
        GameStats.Increment(GameStats.eGameStat.TotalPurchases, 1);
        GooglePlay.CompleteAchievement(GameServiceIds.Purchases[0]);
        foreach (string achievement in GameServiceIds.Purchases[1..])
            GooglePlay.IncrementAchievement(achievement, 1);
    }

    public virtual void OnPurchaseComplete(StoreItem item)
    {
        PurchaseComplete?.Invoke(this, item);
        AwardPurchaseXP(item);
    }

    public void AwardPurchaseXP(StoreItem? item)
    {
        var user = User.Instance;
        // An item without costs ends the test before EarnTrophies runs, so it earns nothing.
        if (item is { Costs.Length: > 0 } && user.EarnTrophies(TBS2GlobalConfig.Instance.GetActionXP(user.Level, "Purchase")))
            LevelUpPopup.Instance.ShowMenu();
    }

    public void LogPurchaseMetric(string? frontName, StoreItem? item)
    {
        if (item is null)
            return;
        if (frontName == FrontNames.kBoosts)
            MetricsManager.LogPurchaseItem(item.Name);
        else if (frontName == FrontNames.kCurrency)
            MetricsManager.LogPurchaseCurrency(item.Name);
        else if (frontName == FrontNames.kUpgrades && item.Rewards is [GenericUpgrade upgrade, ..])
            MetricsManager.LogPurchaseUpgrade(item.Name, upgrade.Level);
        MetricsManager.LogPurchase(frontName ?? "", item.Name, item.ItemId);
    }

    private bool TryPay(StoreItem item, User.UserKeys currency, int price)
    {
        if (User.Instance.DecrementSetting(currency, price) < 0)
            return false;
        // Ownership is recorded before any reward is granted; a consumable is left unmarked here.
        if (!item.Consumable)
            MarkAsPurchased(item);
        MetricsManager.LogLocationOfPurchase(false, item.Name, ActiveStoreLocation.ToString());
        IncrementPurchaseChallenges();
        return true;
    }
}
