/*
 * Accepts a new flash sale, fixes when it ends, stores it and queues a message that carries it to
 * the popup. At start the stored sale is read back and given to the popup directly. Times are in
 * milliseconds.
 */
namespace Backlot.Game;

/// <summary>Keeps the flash sale that the backend announced last.</summary>
public sealed class FlashSaleMgr : SingletonBehaviour<FlashSaleMgr>
{
    private const string kSaleKey = "ActiveFlashSaleV2";
    private const string kOldSaleKey = "ActiveFlashSale";

    /// <summary>A sale as the backend would send it, for <see cref="ExecuteDebugBulletin"/>.</summary>
    public string debugSalesBulletin = "";

    [NotCloned] public SalesBulletin? activeSale { get; set; }

    /// <summary>
    /// False without a sale, because comparing a null end gives false.
    /// </summary>
    public bool HasActiveSale => activeSale?.EndTimestamp >= WispNetTime.EpochNow;

    public void OnBulletin(SalesBulletin sale)
    {
        // A repeated announcement must not restart the countdown.
        if (activeSale is not null && activeSale.Identifier == sale.Identifier)
            return;
        long now = sale.StartTimestamp = WispNetTime.EpochNow;
        // A window counts from arrival: at 1,000,000 a window of 180,000 ends at 1,180,000.
        // Without one, an end of 1,060,000 gives a window of 60,000.
        if (sale.TimeWindow > 0)
            sale.EndTimestamp = now + sale.TimeWindow;
        else
            sale.TimeWindow = (int)(sale.EndTimestamp - now);
        if (now >= sale.EndTimestamp)
            return;

        activeSale = sale;
        // Stored only after the end is settled, so a restart keeps the same deadline.
        User.Instance.SetSetting(kSaleKey, sale.Serialise());
        foreach (string retired in (string[])[kOldSaleKey, "ActiveFlashSaleExpiry", "FlashSaleStartTime"])
            User.Instance.DeleteKey(retired);
        MessageManager.Instance.CreateMessage("FlashSale", sale);
    }

    public void ExecuteDebugBulletin() => TriggerDebugBulletin(debugSalesBulletin, 3);

    public void TriggerDebugBulletin(string json, float expiryMinutes)
    {
        int window = (int)(expiryMinutes * 60_000);
        SkyMite.Log("[FlashSalePopup] Triggering debug sale");
        // Three minutes become 180,000. The end is passed as well, because a push sale reads only
        // that.
        BulletinManager.Instance.TriggerDebugSale(json, Rng.Range(0, int.MaxValue), window,
            WispNetTime.DateTimeToEpoch(Time.UtcNow) + window);
    }

    protected override void OnStart()
    {
        if (User.Instance.SettingOr("AccountVersion", 0) == 0)
        {
            User.Instance.ClearSetting(kSaleKey);
            User.Instance.ClearSetting(kOldSaleKey);
        }
        // Bypasses OnBulletin, which would count the window from now and prolong the sale.
        if (BulletinManager.LoadSale<SalesBulletin>(kSaleKey) is { } stored)
            FlashSalePopup.Instance.SetupFromBulletin(activeSale = stored);
    }
}
