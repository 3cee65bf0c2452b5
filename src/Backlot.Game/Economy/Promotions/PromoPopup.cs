namespace Backlot.Game;

/// <summary>A popup that sells one item, once.</summary>
public abstract class PromoPopup<T> : UISingletonScreen<T> where T : PromoPopup<T>
{
    protected static StoreManager Store => StoreManager.Instance;

    protected abstract StoreItem? Product { get; }

    protected virtual bool CanBuy => GameController.Instance.HasInternet;

    public override void ShowMenu()
    {
        base.ShowMenu();
        Store.PurchaseComplete -= OnPurchaseComplete;
        Store.PurchaseComplete += OnPurchaseComplete;
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Popup;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        Store.PurchaseComplete -= OnPurchaseComplete;
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Unknown;
    }

    public void PurchasePressed()
    {
        if (CanBuy)
            PurchaseProduct();
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Connectivity);
    }

    public virtual void PurchaseProduct()
    {
        var product = Product;
        if (product?.IsOwned() == true || !Store.Purchase(product, PurchaseProduct))
            return;
        Grant(product);
        OnPurchaseComplete(Store, product);
    }

    /// <summary>Also hears of a purchase made in a shop that opened over the popup.</summary>
    public void OnPurchaseComplete(object sender, StoreItem item)
    {
        if (item.ItemId != Product?.ItemId)
            return;
        OnBought(item);
        HideMenu();
    }

    /// <summary>The time until a stored moment of the local clock is so long ago; none when nothing is stored.</summary>
    protected static TimeSpan? TimeLeftOf(string revealKey, TimeSpan window) =>
        User.Instance.GetSetting(revealKey, out long revealed)
        ? TimeSpan.FromTicks(Math.Max(revealed + window.Ticks - Time.LocalNow.Ticks, 0))
        : null;

    protected static void Reveal(string revealKey)
    {
        if (!User.Instance.HasKey(revealKey))
            User.Instance.SetSetting(revealKey, Time.LocalNow.Ticks);
    }

    /// <summary>Runs when the popup itself has taken the price.</summary>
    protected virtual void Grant(StoreItem product) => Store.RewardDispatch(FrontNames.kPacks, product);

    /// <summary>Runs wherever the product was bought.</summary>
    protected abstract void OnBought(StoreItem product);
}
