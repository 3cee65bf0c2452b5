/*
 * Sells the full-price coin doubler through the purchase steps of PromoPopup, filling in the price
 * at each opening and logging the purchase. The product is looked up in the store at each use, so
 * nothing is kept between openings.
 */
namespace Backlot.Game;

/// <summary>Offers the coin doubler at its full price.</summary>
public sealed class DoubleCoinPopup : PromoPopup<DoubleCoinPopup>
{
    /// <summary>Shows what the doubler costs.</summary>
    public required Label priceTag;

    /// <summary>Shows what the doubler costs.</summary>
    public PriceRewardLabel? m_Price;

    /// <summary>
    /// Runs after the base has closed the popup, and so also after a purchase, which closes it
    /// through HideMenu.
    /// </summary>
    [NotCloned] public Action<DoubleCoinPopup>? OnHidden;

    protected override string m_ScreenName => Panels.kDoubleCoinsPopup;

    protected override StoreItem? Product => _storeItem;

    private static StoreItem? _storeItem => Store.FindItemName(FrontNames.kPacks, "DoubleCoins");

    public override void ShowMenu()
    {
        base.ShowMenu();
        priceTag.Text = Texts.Get(LocalisationEnum.Buy);
        m_Price?.SetFromCost(Product?.Costs.FirstOrDefault());
    }

    public override void HideMenu()
    {
        base.HideMenu();
        OnHidden?.Invoke(this);
    }

    public override void PurchaseProduct()
    {
        SkyMite.Log("PurchaseProduct");
        base.PurchaseProduct();
    }

    protected override void OnBought(StoreItem product) => SkyMite.Log("Instance_PurchaseComplete");
}
