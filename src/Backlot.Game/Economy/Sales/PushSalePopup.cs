namespace Backlot.Game;

/// <summary>Presents a sale that is gone once the popup closes.</summary>
public sealed class PushSalePopup : SalePopupBase<PushSalePopup>
{
    protected override string m_ScreenName => Panels.kPushSale;

    public void TryHideMenu() => Message.Instance.DisplayYesNoMessage(
        Texts.Get(LocalisationEnum.PushSale_Confirm_Title), Texts.Get(LocalisationEnum.PushSale_Confirm_Message), HideMenu, null);

    public override void HideMenu()
    {
        base.HideMenu();
        PushSaleMgr.Instance.MarkAsSeen();
    }
}
