/*
 * Accepts a push sale that has not ended, stores it and queues a message for its popup. Closing
 * the popup calls MarkAsSeen, and at the next start the stored sale is offered again only if its
 * identifier differs from the one marked.
 */
namespace Backlot.Game;

/// <summary>Keeps the push sale, which is offered until its popup has been closed once.</summary>
public sealed class PushSaleMgr : SingletonBehaviour<PushSaleMgr>
{
    private const string kSaleKey = "PushSale";
    private const string kLastSeenKey = "PushSale LastSeen";

    /// <summary>A push sale as the backend would send it, for <see cref="ExecuteDebugBulletin"/>.</summary>
    public string debugSalesBulletin = "";

    [NotCloned] public PushSalesBulletin? activeSale { get; set; }

    public string lastSeenIdentifier => User.Instance.SettingOr(kLastSeenKey, "");

    public void OnBulletin(PushSalesBulletin sale)
    {
        // Unlike a flash sale, the end stays as announced, so a stored sale can safely pass
        // through here again at start.
        if ((activeSale is not null && activeSale.Identifier == sale.Identifier) || WispNetTime.EpochNow >= sale.EndTimestamp)
            return;
        activeSale = sale;
        User.Instance.SetSetting(kSaleKey, sale.Serialise());
        MessageManager.Instance.CreateMessage("PushSale", sale);
    }

    /// <summary>
    /// Records only the identifier; the sale stays active, so a repeat of it is still recognised in
    /// this session.
    /// </summary>
    public void MarkAsSeen()
    {
        if (activeSale is not null)
            User.Instance.SetSetting(kLastSeenKey, activeSale.Identifier ?? "");
    }

    public void ExecuteDebugBulletin() => TriggerDebugBulletin(debugSalesBulletin, 3, false);

    public void TriggerDebugBulletin(string json, float expiryMinutes, bool randomId)
    {
        SkyMite.Log("[PushSalePopup] Triggering debug sale");
        // Without a random identifier the number is 0, so a second trigger is ignored while the
        // first test sale is active. The window is 0 because only the end counts here.
        BulletinManager.Instance.TriggerDebugSale(json, randomId ? Rng.Range(0, int.MaxValue) : 0, 0,
            WispNetTime.EpochNow + (long)(expiryMinutes * 60_000));
    }

    protected override void OnStart()
    {
        if (BulletinManager.LoadSale<PushSalesBulletin>(kSaleKey) is { } stored && stored.Identifier != lastSeenIdentifier)
            OnBulletin(stored);
    }
}
