/*
 * Runs the menu's offers: the daily video for gems, the promotion tiles with their countdowns, the
 * flash sale and the shoot-out label. Tiles change visibility through one helper, which lays the
 * column out again only on a real change, so the update methods can be called repeatedly. The gem
 * video is limited by a day stamp in the user's settings, written when a video has been watched to
 * its end. Tiles and labels that may be null are skipped.
 */
namespace Backlot.Game;

public sealed partial class MainMenuScreen
{
    /// <summary>
    /// The key under which the day is stored; with another key the stored day would not be found,
    /// and the gems would be on offer again that day.
    /// </summary>
    private const string kLastFreeGemsKey = "LastFreeTicket";

    /// <summary>The column of promotion tiles.</summary>
    public required Grid m_LeftGrid;

    /// <summary>The button of the daily video for gems.</summary>
    public SceneObject? m_FreeTickets;

    /// <summary>The free shoot-out kicks, or the time until the next.</summary>
    public Label? m_ShootoutTokens;

    /// <summary>A promotion's tile; the first label under it counts down.</summary>
    public SceneObject? m_DoubleCoinTimerTile, m_OutfitTimerTile, m_StarterPackTile;

    /// <summary>The flash sale's tile; the label named "Timer" under it counts down.</summary>
    public SceneObject? m_flashSale;

    // Each tile's countdown, found the first time the tile counts.
    private Label? m_DoubleCoinTimerLabel, m_OutfitTimerLabel, m_StarterPackTimerLabel, flashSaleTimer;

    /// <summary>
    /// Asking is not a pure read: IsLockActive opens the lock if its goals have been reached. While
    /// it is locked, the advert service is not asked at all.
    /// </summary>
    public static bool MenuAdAvailable => !TutorialController.IsLockActive(TutorialController.eTutorialLock.VideoMainMenu)
        && TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.MENU_OFFERS);

    /// <summary>The day's video for gems can be watched now.</summary>
    public static bool FreeGemsOnOffer => !HadFreeGemsToday && MenuAdAvailable;

    // By the latest day the clock has shown, so that setting it back brings no second day's gems.
    private static int DayStamp => StampOf(LatestClock.UtcNow);
    /// <summary>
    /// Packs the date into one number with separate digits for day, month and year: day 5 of month
    /// 3 in year 2000 gives 5 + 30,000 + 2,000,000,000 = 2,000,030,005. An int holds this through
    /// the year 2147.
    /// </summary>
    private static int StampOf(DateTime day) => day.Day + day.Month * 10_000 + day.Year * 1_000_000;

    /// <summary>
    /// Compares for equality only, so a stamp of any other day, or none, leaves the offer open.
    /// </summary>
    private static bool HadFreeGemsToday => User.Instance.GetSetting(kLastFreeGemsKey, out int day) && day == DayStamp;

    public void SetStarterPackPromoVisible(bool lEnabled) => SetTileVisible(m_StarterPackTile, lEnabled);

    public void SetDoubleCoinPromoVisible(bool lEnabled) => SetTileVisible(m_DoubleCoinTimerTile, lEnabled);

    public void SetOutfitPromoVisible(bool lEnabled) => SetTileVisible(m_OutfitTimerTile, lEnabled);

    public void OnTicketAdClick()
    {
        // Availability is checked again at the press, since it may have changed since the button
        // was shown.
        if (MenuAdAvailable)
            TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.MENU_OFFERS, OnFreeGemsVideoEnded);
        else
            ReportNoAdvert();
    }

    public void AdDisplayCallback(AdvertDisplayResult lObj)
    {
        if (lObj != AdvertDisplayResult.Complete)
        {
            ReportNoAdvert();
            return;
        }
        // The reward comes before the count is read, so the event reports the count as it stands
        // after the reward.
        MysteryBoxManager.Instance.RewardDailyVideoAd();
        User.Instance.GetSetting("LastGemVideoCount", out int count);
        MetricsManager.LogGoogleEvent("DailyVideoAd", "Count", count);
    }

    private static void ReportNoAdvert() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.NoAd);

    private void OnFreeGemsVideoEnded(AdvertDisplayResult result)
    {
        // A video that was not completed gives no gems and writes no stamp, so the player can try
        // again the same day.
        if (result != AdvertDisplayResult.Complete)
        {
            ReportNoAdvert();
            return;
        }
        var gems = GameController.Instance.dailyVideoGemRewards;
        User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Gems), gems);
        // From here FreeGemsOnOffer is false until the stamp of the day changes.
        User.Instance.SetSetting(kLastFreeGemsKey, DayStamp);
        Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.Congratulations),
            Texts.Counted(LocalisationEnum.VideoRewardComplete, gems));
        m_FreeTickets?.SetActive(false);
        RefreshGrids();
    }

    private void SetTileVisible(SceneObject? tile, bool visible)
    {
        // Compares the tile's own flag, not its visibility in the hierarchy, so a tile under a
        // hidden parent is still set correctly.
        if (tile == null || tile.ActiveSelf == visible)
            return;
        tile.SetActive(visible);
        m_LeftGrid.Reposition();
    }

    private void RefreshPromotionTiles()
    {
        // The starter pack's tile is set from its popup's answer here, while the other two
        // promotions are started through their popups' own triggers. A promotion without a tile is
        // not triggered.
        if (m_StarterPackTile != null)
            SetStarterPackPromoVisible(StarterPackPromoPopup.Instance.ShouldShowNotification());
        if (m_OutfitTimerTile != null)
            OutfitPromoPopup.Instance.InitialMainMenuTrigger();
        if (m_DoubleCoinTimerTile != null)
            DoubleCoinsPromoPopup.InitialMainMenuTrigger();
    }

    private void UpdatePromotionTiles()
    {
        // Only tiles now visible are counted down, so this method can hide a promotion that has
        // ended but does not bring one back.
        if (m_DoubleCoinTimerTile is { ActiveInHierarchy: true })
            CountDown(m_DoubleCoinTimerTile, ref m_DoubleCoinTimerLabel, DoubleCoinsPromoPopup.IsTimerValid()
                && !DoubleCoinsPromoPopup.ItemsPurchased(), DoubleCoinsPromoPopup.GetTimeRemainingAsString);
        // The "is var" pattern always matches; it only names the instance, and is reached only
        // when the tile is visible.
        if (m_OutfitTimerTile is { ActiveInHierarchy: true } && OutfitPromoPopup.Instance is var outfit)
            CountDown(m_OutfitTimerTile, ref m_OutfitTimerLabel, outfit.IsTimerValid() && !outfit.ItemsPurchased(), outfit.GetTimeRemainingAsString);
        if (m_StarterPackTile is { ActiveInHierarchy: true } && StarterPackPromoPopup.Instance is var pack)
            CountDown(m_StarterPackTile, ref m_StarterPackTimerLabel, pack.ShouldShowNotification(), pack.GetTimeRemainingAsString);
    }

    private void CountDown(SceneObject tile, ref Label? label, bool running, Func<string> timeLeft)
    {
        // Hides the tile as soon as the promotion stops, and then leaves its text alone. The label
        // is passed by reference, so one search fills the caller's field; if none is found, the
        // next call searches again.
        SetTileVisible(tile, running);
        if (running && (label ??= tile.GetInChildren<Label>()) is { } countdown)
            countdown.Text = timeLeft();
    }

    private void UpdateFlashSaleTile()
    {
        if (m_flashSale == null)
            return;
        var sales = FlashSaleMgr.Instance;
        // Readiness is needed only for the tile to appear. Once shown, it stays for as long as a
        // sale is active.
        var running = sales.HasActiveSale && (m_flashSale.ActiveSelf || FlashSalePopup.Instance.IsReadyToDisplay());
        SetTileVisible(m_flashSale, running);
        if (running && (flashSaleTimer ??= m_flashSale.Transform.FindInChildren("Timer")?.Get<Label>()) is { } countdown)
            countdown.Text = FlashSalePopup.Instance.GetTimeRemainString();
    }

    private void UpdateShootoutLabel()
    {
        if (m_ShootoutTokens == null)
            return;
        User.Instance.GetSetting("DailyShootoutKicks", out int kicks);
        // Kicks in hand come first: 3 shows "x3". With 0 kicks the label shows the remaining time
        // while ticks are left, and the ready text once they reach zero.
        m_ShootoutTokens.Text = kicks > 0 ? $"x{kicks}"
            : DailyShootoutTimer.GetRemainingShootoutTicks() > 0 ? DailyShootoutTimer.RemainingText()
            : Texts.Get(LocalisationEnum.ShootoutReady);
    }
}
