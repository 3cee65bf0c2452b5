/*
 * Opens on the packs tab when the catalogue is there, and otherwise closes again with an error
 * message. A request to show the mystery box waits in a flag until m_ListTable is repositioned
 * with such a row in it. That row is then toggled, and the list centres on it after a short delay.
 */
namespace Backlot.Game;

/// <summary>The full shop, reached from the main menu.</summary>
public sealed class ShopPage : ShopBaseSingleton<ShopPage>, IMessageManagerSpace
{
    private const float kScrollDelay = 0.3f;

    private bool m_FocusOnMysteryBox;

    /// <summary>Brings the mystery box into view the next time that its tab is built.</summary>
    public bool FocusOnMysteryBox { set => m_FocusOnMysteryBox = value; }

    public string MessageManagerSpaceName => "SubMenuInterstitials";
    public bool AllowMessageManagerMessages => true;

    protected override string m_ScreenName => Panels.kInnerShopMenu;

    private Centring? ListCentring => m_ListTable.Get<Centring>();

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (Store.StoreFrontList is not null)
        {
            Store.ActiveStoreLocation = StoreManager.StoreLocation.Menu_Store;
            return;
        }
        // Comes after base.ShowMenu because it undoes that call's work, such as the subscription
        // to purchases.
        HideMenu();
        ReportNoCatalogue();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        ShowScreen(eScreen.IAP, true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ListTable.Repositioned += OnTableRepositioned;
    }

    private void OnTableRepositioned()
    {
        // The flag survives a layout without a mystery box, so the request waits for a later one.
        if (!m_FocusOnMysteryBox || m_ListTable.GetAllInChildren<StoreItemTile>().Find(IsMysteryBox) is not { } tile)
            return;
        m_FocusOnMysteryBox = false;
        tile.Toggle();
        this.InvokeTB(nameof(ScrollToItemDelayed), kScrollDelay, tile);

        static bool IsMysteryBox(StoreItemTile row) =>
            row.StoreItem?.Name.StartsWith("MysteryBox_", StringComparison.Ordinal) == true;
    }

    private void ScrollToItemDelayed(StoreItemTile tile)
    {
        // A tab switch during the delay may have destroyed the row.
        if (!tile.Exists() || ListCentring is not { } centring)
            return;
        // Centring is off since the shop opened, and is switched on for this one scroll only.
        centring.Enabled = true;
        centring.CenterOn(tile.Transform);
        centring.Finished.AddOnce(SpringToMysteryBoxComplete);
    }

    private void SpringToMysteryBoxComplete() => ListCentring?.Enabled = false;
}
