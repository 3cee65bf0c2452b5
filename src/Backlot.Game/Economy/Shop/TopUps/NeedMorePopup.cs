namespace Backlot.Game;

/// <summary>Offers the currency pack that best covers a price, and repeats the blocked purchase once that is bought.</summary>
public abstract class NeedMorePopup<T> : UISingletonScreen<T> where T : NeedMorePopup<T>
{
    /// <summary>The way to all the packs, hidden where they are already on show.</summary>
    public required SceneObject m_more;

    /// <summary>Tells what is lacking.</summary>
    public required Label m_msg;

    /// <summary>The pack offered; hidden when none is.</summary>
    public required IAPTile m_iapTile;

    /// <summary>Tells of the pack beside it, and goes with it.</summary>
    public SceneObject? m_hint;

    /// <summary>Either buys the offered pack.</summary>
    public Button? m_purchaseButton, m_exchangeButton;

    /// <summary>
    /// Tells what brings the currency, where no pack can be offered: the packs of one currency cost the other, and a swap
    /// for the other is never topped up with the swap back.
    /// </summary>
    public SceneObject? m_NoPackHint;

    /// <summary>The day's video for gems, offered with the hint from the menus while it has not been watched.</summary>
    public SceneObject? m_FreeVideo;

    // The offered pack's name, as the purchase is reported.
    private string? _purchaseID;
    private StoreItem? p_targetItem;
    private Action? _retryPurchaseCallback;
    private Action? _pageClosedCallback;

    // The close actions of requests that a later one took the popup from. Their owners still wait to hear.
    private Action? m_DisplacedCallbacks;

    public enum ECurrencyType { Coins, Gems }

    private static StoreManager Store => StoreManager.Instance;

    /// <summary>
    /// <paramref name="required"/> is the full price of <paramref name="blocked"/>. The close action runs unless the pack is
    /// bought.
    /// </summary>
    public void DisplayPanel(ECurrencyType type, int required, Action? retryPurchaseCallback, Action? pageClosedCallback,
        StoreItem? blocked = null)
    {
        if (IsScreenActive)
            m_DisplacedCallbacks += _pageClosedCallback;
        (_retryPurchaseCallback, _pageClosedCallback) = (retryPurchaseCallback, pageClosedCallback);

        bool coins = type == ECurrencyType.Coins;
        int shortfall = required - User.Instance.SettingOr(coins ? nameof(User.UserKeys.Currency_Coins) : nameof(User.UserKeys.Currency_Gems), 0);
        string text = LocalisationManager.Instance.GetLocalisationCounted(
            coins ? nameof(LocalisationEnum.Need_More_Coins_Msg) : nameof(LocalisationEnum.Need_More_Tickets_Msg), shortfall);
        m_msg.Text = string.Format(CultureInfo.CurrentCulture, text, Emphasise(shortfall.Grouped()));
        Offer(ChoosePack(type, shortfall, blocked));
        m_more.SetActive(NeedMoreTicketsPopup.Instance.m_showMore);

        // Gems cost coins and coins cost gems, so each popup can lead to the other while that is still open.
        if (IsScreenActive && TopScreen != this)
        {
            StackRemove(this);
            DisplayPanel(m_ScreenName, false);
        }
        ShowMenu();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Popup;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        Store.PurchaseComplete -= OnPurchaseComplete;
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Unknown;
        var closed = m_DisplacedCallbacks + _pageClosedCallback;
        m_DisplacedCallbacks = _pageClosedCallback = null;
        closed?.Invoke();
    }

    public void OnMorePressed()
    {
        HideMenu();
        if (!MiniShopPopup.Instance.IsScreenActive)
            MiniShopPopup.Instance.ShowMenu();
    }

    public void OnPurchaseComplete(object sender, StoreItem item)
    {
        if (item != p_targetItem)
            return;
        (p_targetItem, _pageClosedCallback) = (null, null);
        HideMenu();
        MetricsManager.LogEventWithParameters("NeedMorePurchase", new() { ["Item"] = _purchaseID ?? item.Name });
        if (RetryBuys() is { } bought && item.Rewards is [CoinRewardPackage, ..])
            Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.Success),
                Texts.Get(LocalisationEnum.PurchaseComplete_Item, ShopTexts.TitleOf(bought)));
    }

    /// <summary>Runs the blocked purchase again, and tells what it bought, if it went through the store's buy button.</summary>
    private StoreItem? RetryBuys()
    {
        StoreItem? bought = null;
        void Note(object sender, StoreItem done) => bought = done;
        Store.PurchaseComplete += Note;
        try
        {
            _retryPurchaseCallback?.Invoke();
        }
        finally
        {
            Store.PurchaseComplete -= Note;
        }
        return bought;
    }

    /// <summary>Closes the popup for the day's video; the gems it pays buy what the player was short of, or its coins.</summary>
    public void WatchFreeVideo()
    {
        HideMenu();
        MainMenuScreen.Instance.OnTicketAdClick();
    }

    protected virtual string Emphasise(string amount) => amount;

    /// <summary>The smallest that covers the shortfall, or else the largest.</summary>
    private static StoreItem? ChoosePack(ECurrencyType type, int shortfall, StoreItem? blocked)
    {
        var packs = Store.FindStoreFront(FrontNames.kCurrency)?.Items
            .Where(item => item.ItemEnabled && Amount(item) is not null && !SpendsWhatItGives(item, blocked)) ?? [];
        return packs.Where(pack => Amount(pack) >= shortfall).MinBy(Amount) ?? packs.MaxBy(Amount);

        int? Amount(StoreItem pack) => (type, pack.Rewards) switch
        {
            (ECurrencyType.Coins, [CoinRewardPackage coins, ..]) => coins.Coins,
            (ECurrencyType.Gems, [GemRewardPackage gems, ..]) => gems.Gems,
            _ => null,
        };
    }

    // Every pack swaps one currency for the other, so a swap blocked for want of the currency that it gives is never topped up
    // with the swap back: the two together would spend what was being bought.
    private static bool SpendsWhatItGives(StoreItem pack, StoreItem? blocked) =>
        blocked is not null && Store.FindStoreFront(FrontNames.kCurrency)?.Items.Contains(blocked) == true
        && (pack.Costs.FirstOrDefault(), blocked.Rewards.FirstOrDefault()) is (CoinPackage, CoinRewardPackage)
            or (GemPackage, GemRewardPackage);

    private void Offer(StoreItem? pack)
    {
        p_targetItem = pack;
        Store.PurchaseComplete -= OnPurchaseComplete;
        // A tile left from an earlier offer would buy a pack that nothing here waits for.
        m_iapTile.Object.SetActive(pack is not null);
        m_hint?.SetActive(pack is not null);
        m_NoPackHint?.SetActive(pack is null);
        // In a run the popup stands over the revive offer, whose countdown must not go on behind a video.
        m_FreeVideo?.SetActive(pack is null && MainMenuScreen.FreeGemsOnOffer
            && GameController.Instance.m_GameState == GameController.State.MainMenu);
        if (pack is null)
            return;
        _purchaseID = pack.Name;
        Store.PurchaseComplete += OnPurchaseComplete;
        m_iapTile.Init(Store.FindStoreFront(FrontNames.kCurrency), pack, null);
        ShopPage.Instance.SetupBuyButtonFull(m_purchaseButton, pack, FrontNames.kCurrency);
        ShopPage.Instance.SetupBuyButtonFull(m_exchangeButton, pack, FrontNames.kCurrency);
    }
}
