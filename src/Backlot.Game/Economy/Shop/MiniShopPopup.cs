/*
 * Opens on the packs tab, or with no tab and an error message when the catalogue is missing. It
 * switches m_showMore off on opening, and the base class's HideMenu switches it back on.
 */
namespace Backlot.Game;

/// <summary>The small shop that a currency counter opens over any page.</summary>
public sealed class MiniShopPopup : ShopBaseSingleton<MiniShopPopup>
{
    protected override string m_ScreenName => Panels.kInnerMiniShop;

    public override void ShowMenu()
    {
        base.ShowMenu();
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Results_Store;
        NeedMoreTicketsPopup.Instance.m_showMore = false;
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        if (Store.StoreFrontList is null)
            ReportNoCatalogue();
        else
            ShowScreen(eScreen.IAP, true);
    }
}
