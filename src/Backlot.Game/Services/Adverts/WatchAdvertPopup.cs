namespace Backlot.Game;

/// <summary>Lets a player who is short of a league's entry fee watch an advert instead, or buy the pack that covers it.</summary>
public sealed class WatchAdvertPopup : NeedMorePopup<WatchAdvertPopup>
{
    /// <summary>With <see cref="kRefundKey"/>, tells a drawn match to refund only what the player really paid.</summary>
    public const string kWatchedKey = "WatchedAdvert";

    /// <summary>Preference that holds what a drawn match is to refund, in coins.</summary>
    public const string kRefundKey = "RefundAmount";

    private Action? m_AllowEntryCallback;
    private int m_Stake;

    protected override string m_ScreenName => Panels.kWatchAdvertPopup;

    /// <summary><paramref name="currency"/> is what the player holds, and <paramref name="required"/> the full fee.</summary>
    public void DisplayPanel(
        ECurrencyType currencyType, int currency, int required, Action? retryPurchase, Action? pageClosed, Action? allowEntry)
    {
        (m_Stake, m_AllowEntryCallback) = (currency, allowEntry);
        DisplayPanel(currencyType, required, retryPurchase, pageClosed);
        m_msg.Text = Texts.Get(LocalisationEnum.WatchAd, currency.Grouped());
    }

    public void WatchAdvert() => TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.TOURNAMENT_ENTRY, WatchResult);

    public void WatchResult(AdvertDisplayResult result)
    {
        var allowEntry = m_AllowEntryCallback;
        m_AllowEntryCallback = null;
        HideMenu();
        if (result != AdvertDisplayResult.Complete)
        {
            Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.Error_Title), Texts.Get(LocalisationEnum.Error_Advert), error: true);
            return;
        }

        // Only now: stored any earlier, they would cut the refund of a later match that was paid in full.
        User.Instance.SetSetting(kWatchedKey, true);
        User.Instance.SetSetting(kRefundKey, m_Stake);
        allowEntry?.Invoke();
        MetricsManager.LogEvent("Watched_OneVsOne_Advert");
    }
}
