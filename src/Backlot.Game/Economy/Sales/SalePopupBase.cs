/*
 * Fills a popup from a sale, usually delivered as a message through MessageSetup, and closes it
 * when the time runs out or a purchase completes. SetupFromBulletin does the filling and records
 * the sale, its end and the old price; ShowMenu runs it again so that the contents are current.
 * The readiness checks, the countdown and Tick all read that recorded state.
 */
namespace Backlot.Game;

/// <summary>Presents one item at a reduced price, until its sale ends.</summary>
public abstract class SalePopupBase<T> : UISingletonScreen<T>, IMessage where T : SalePopupBase<T>
{
    /// <summary>The place of a "save so much" line, which no sale has.</summary>
    public Label? m_SaveLabel;

    /// <summary>The coin or gem beside the quantity.</summary>
    public required Sprite m_PopupIcon;

    /// <summary>Show the item's name and how many it holds.</summary>
    public required Label m_NameLabel, m_Quantity;

    /// <summary>Shows the item's sprite.</summary>
    public required Sprite m_ProductIcon;

    /// <summary>Show the reduced price and the old one.</summary>
    public required PriceRewardLabel m_NewCost, m_OldCost;

    /// <summary>Buys the item at its reduced price.</summary>
    public required Button m_BuyButton;

    /// <summary>A sale as the backend would send it, for a developer's trial.</summary>
    public string debugSalesBulletinJSON = "";

    /// <summary>
    /// Null until the first set-up, blank when a set-up found no old price, otherwise the price as
    /// shown.
    /// </summary>
    private string? oldCostFound;
    private DateTime _targetTime;
    private SalesBulletin? _activeSale;

    protected TimeSpan TimeRemaining => _targetTime - WispNetTime.UtcNow;

    /// <summary>
    /// True after any set-up, even a refused one; ReadyToDisplayMessage asks for more, namely an
    /// old price and the new costs.
    /// </summary>
    public bool IsReadyToDisplay() => oldCostFound is not null;

    public bool ReadyToDisplayMessage() => !string.IsNullOrEmpty(oldCostFound) && m_NewCost.HasReceivedCosts;

    public void OnMessageManagerWillShow()
    {
    }

    public void OnTestMessage(ref object? payload) => payload = GetDebugBulletin();

    /// <summary>
    /// A payload of another type is reported and leaves the popup as it was; a null message is
    /// passed over silently.
    /// </summary>
    public virtual void MessageSetup(MessageManager.MessageData? message)
    {
        if (message?.messageData is SalesBulletin sale)
        {
            SetupFromBulletin(sale);
            CheckReadyToUpdatePanelPrices();
        }
        else if (message is not null)
        {
            SkyMite.LogError($"[SalePopupBase] Expected some server data with the MessageManager MessageData for:{Name}");
        }
    }

    /// <summary>
    /// Replaces the sample's own times with an hour's span, so an old sample can be reused.
    /// </summary>
    public virtual SalesBulletin GetDebugBulletin()
    {
        if (debugSalesBulletinJSON == "")
            SkyMite.LogError($"Debug sales bulletin is empty in {Name} set this with JSON from the Server to test");
        var sale = WispNetClientTools.Read<SalesBulletin>(debugSalesBulletinJSON) ?? new SalesBulletin();
        sale.StartTimestamp = WispNetTime.DateTimeToEpoch(Time.LocalNow);
        sale.EndTimestamp = WispNetTime.DateTimeToEpoch(Time.LocalNow.AddMinutes(60));
        return sale;
    }

    /// <summary>Fills the popup, unless the sale has ended.</summary>
    public virtual bool SetupFromBulletin(SalesBulletin sale)
    {
        (_activeSale, oldCostFound, _targetTime) = (null, "", WispNetTime.EpochToDateTime(sale.EndTimestamp, false));
        // Needs the target time set just above. The earlier sale is cleared by then, so a refusal
        // leaves none active; exactly zero time left is still accepted.
        if (TimeRemaining < TimeSpan.Zero || sale.RewardItem is not { IsWellFormed: true } item)
            return false;

        _activeSale = sale;
        m_NewCost.SetFromItem(item);
        // Matches only when there is a price; otherwise oldCostFound stays blank and
        // ReadyToDisplayMessage returns false.
        if (PriceRewardLabel.PriceOf(sale.OldCosts?.FirstOrDefault()) is var (oldPrice, currency))
            m_OldCost.Set(oldCostFound = oldPrice.Grouped(), currency);
        m_NameLabel.Text = ShopTexts.NameOf(item);
        (m_Quantity.Text, m_PopupIcon.SpriteName) = item.Rewards switch
        {
            [CoinRewardPackage coins, ..] => ($"x{coins.Coins.Grouped()}", "Icon_Graphic_Coin"),
            [GemRewardPackage gems, ..] => ($"x{gems.Gems.Grouped()}", "Icon_Graphic_Gem"),
            _ => ("", ""),
        };
        UiInstance.SetSprite(m_ProductIcon, item.GetSpriteName());
        ShopPage.Instance.SetupBuyButtonFull(m_BuyButton, item, FrontNames.kFlashSale);
        return true;
    }

    public override void ShowMenu()
    {
        CheckReadyToUpdatePanelPrices();
        // Removing before adding keeps a single subscription when the menu is shown twice without
        // being hidden.
        StoreManager.Instance.PurchaseComplete -= PurchaseComplete;
        StoreManager.Instance.PurchaseComplete += PurchaseComplete;
        // If the sale has ended since, this clears it, and Tick closes the popup once it is
        // active.
        if (_activeSale is not null)
            SetupFromBulletin(_activeSale);
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        base.HideMenu();
        StoreManager.Instance.PurchaseComplete -= PurchaseComplete;
    }

    /// <summary>
    /// Closes through the virtual HideMenu, so a push sale that runs out on screen is also marked
    /// as seen.
    /// </summary>
    protected override void Tick()
    {
        if (!IsScreenActive || TimeRemaining >= TimeSpan.Zero)
            return;
        HideMenu();
        _activeSale = null;
    }

    private void PurchaseComplete(object sender, StoreItem item) => HideMenu();

    private void CheckReadyToUpdatePanelPrices()
    {
        m_SaveLabel?.Text = "";
        SkyMite.Log("[FLASHSALE] CheckReadyToShow");
        if (ReadyToDisplayMessage())
            SkyMite.Log("[FLASHSALE] Got old and new cost so making visible");
    }
}
