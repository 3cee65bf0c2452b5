/*
 * Sorts bulletins by type and passes each to its keeper: push and flash sales to their managers,
 * outfit sales to their popup, gifts to a list here. The debug triggers of both sale managers
 * enter through TriggerDebugSale, which ends in the same HandleBulletins as other bulletins. The
 * managers also use LoadSale at start to read back the sale they stored.
 */
namespace Backlot.Game;

/// <summary>Hands the backend's announcements of sales and gifts to those who keep them.</summary>
public sealed class BulletinManager : SingletonBehaviour<BulletinManager>
{
    private const float kStaleSeconds = 180;

    /// <summary>The gifts that have not been shown yet.</summary>
    [NotCloned] public List<GiftBulletin> giftList = [];

    public delegate void BulletinsLoaded();

    public event BulletinsLoaded? OnBulletinsLoaded;

    /// <summary>Asks for nothing: bulletins arrive only through the sales' debug triggers.</summary>
    public void RequestBulletins(long debugTimeOffset)
    {
    }

    public void RequestBulletinsDebugDocument(string documentName) =>
        GameController.Instance.wispNetter?.Send(new GetDebugBulletins { DebugDocumentName = documentName });

    /// <summary>
    /// Null entries are dropped. Outfit sales are gathered and handed over once per batch, even if
    /// there are none, and listeners are told last, when every keeper has its bulletins.
    /// </summary>
    public void HandleBulletins(IEnumerable<Bulletin?> bulletins)
    {
        List<OutfitSaleBulletin> outfitSales = [];
        foreach (var bulletin in bulletins.OfType<Bulletin>())
        {
            switch (bulletin)
            {
                // Has to stand before the SalesBulletin case, since a push sale is also a
                // SalesBulletin and would be caught there.
                case PushSalesBulletin sale:
                    PushSaleMgr.Instance.OnBulletin(sale);
                    break;
                case SalesBulletin sale:
                    FlashSaleMgr.Instance.OnBulletin(sale);
                    break;
                case DailyEventBulletin:
                    DebugUtil.LogError("DailyEventBulletin not implemented for this project");
                    break;
                case OutfitSaleBulletin sale:
                    outfitSales.Add(sale);
                    break;
                case GiftBulletin gift:
                    // Compares identifiers with the gifts still waiting, so a gift that is
                    // announced twice is listed once.
                    if (!giftList.Exists(known => known.Identifier == gift.Identifier))
                        giftList.Add(gift);
                    break;
                default:
                    SkyMite.LogWarning($"Unsupported bulletin {bulletin.GetType().Name}");
                    break;
            }
        }
        OutfitPromoPopup.Instance.SetBulletins(outfitSales);
        OnBulletinsLoaded?.Invoke();
    }

    /// <summary>A sale stored under the key; none when there is none or it is damaged.</summary>
    internal static T? LoadSale<T>(string key) where T : SalesBulletin, new()
    {
        string text = User.Instance.SettingOr(key, "");
        // A sale counts as readable only if its reward item is well formed too, since the popup
        // cannot present it otherwise.
        if (WispNetClientTools.Read<T>(text) is { RewardItem.IsWellFormed: true } sale)
            return sale;
        if (text != "")
        {
            SkyMite.LogError($"[Bulletins] The sale stored under {key} is damaged.");
            // Deleted so that the same damaged text is not read and reported at each start.
            User.Instance.DeleteKey(key);
        }
        return null;
    }

    /// <summary>Handles the sale in a text as if the backend had just announced it.</summary>
    internal void TriggerDebugSale(string json, int number, int timeWindow, long end)
    {
        // The text itself decides the type, so either manager's trigger may produce a push or a
        // flash sale. Text that holds no sale is ignored.
        if (WispNetClientTools.TryConvertObject(Json.Parse(json)) is not SalesBulletin sale)
            return;
        (sale.Identifier, sale.StartTimestamp, sale.TimeWindow, sale.EndTimestamp) =
            ($"Test Bulletin:{number}", 0, timeWindow, end);
        HandleBulletins([sale]);
    }

    protected override void OnStart() => GameController.Instance.PauseCallback += OnPause;

    private static void OnPause(bool paused)
    {
        if (!paused && Time.RealSinceStart > kStaleSeconds)
        {
            SkyMite.Log($"[Bulletins] OnAppUnpause: It been {Time.RealSinceStart / 60} minutes "
                + "since last bulletin received, requesting again");
        }
    }
}
