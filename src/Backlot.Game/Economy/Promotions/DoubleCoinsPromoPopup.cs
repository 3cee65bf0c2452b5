/*
 * Runs an offer of one hour on the discounted coin doubler. OnTestMessage arms the popup,
 * ReadyToDisplayMessage uses that up, OnMessageManagerWillShow stores the reveal time, and
 * ShowMenu fills in the labels. The hour is worked out from the stored setting at each need, and
 * the main menu's entry depends on it and on neither version being owned.
 */
namespace Backlot.Game;

/// <summary>Offers the coin doubler at a discount, for an hour from its reveal. Only a developer's trial brings it up.</summary>
public sealed class DoubleCoinsPromoPopup : PromoPopup<DoubleCoinsPromoPopup>, IMessage
{
    /// <summary>Setting that counts the results screens seen towards the next reveal.</summary>
    public const string TRIGGER_COUNTER = "DoubleCoinsPromoTriggerCount";

    /// <summary>Setting that holds when the offer was revealed, which starts its hour.</summary>
    public const string FIRST_REVEAL_TICK = "DoubleCoinsPromoRevealTick";

    private const string kMessageType = Panels.kDoubleCoinsPromo;
    /// <summary>
    /// Only fills the discount label; the price itself comes from the store item.
    /// </summary>
    private const int kPercentOff = 25;

    /// <summary>Show the time left of the offer, and the share saved.</summary>
    public required Label m_TimerLabel, m_DiscountLabel;

    /// <summary>Shows the doubler's reduced price.</summary>
    public required PriceRewardLabel m_PriceLabel;

    private bool m_PrevCutsceneCamera;
    /// <summary>
    /// Lets one showing through; ReadyToDisplayMessage clears it as it answers yes.
    /// </summary>
    private bool m_SkipConditions;

    protected override string m_ScreenName => kMessageType;

    protected override StoreItem? Product => m_StoreItem;

    private static StoreItem? m_StoreItem => Store.FindItemName(FrontNames.kDiscounts, "DoubleCoins_Discount");

    private static StoreItem? m_NonDiscountItem => Store.FindItemName(FrontNames.kPacks, "DoubleCoins");

    public static bool ItemsPurchased() => m_StoreItem?.IsOwned() == true || m_NonDiscountItem?.IsOwned() == true;

    /// <summary>
    /// Null before the reveal and never below zero after it: revealed at 10:00, the offer has 15
    /// minutes left at 10:45 and zero at 11:30.
    /// </summary>
    public static TimeSpan? GetTimeRemaining() => TimeLeftOf(FIRST_REVEAL_TICK, TimeSpan.FromHours(1));

    /// <summary>
    /// A comparison with null is false, so an offer not yet revealed counts as not running.
    /// </summary>
    public static bool IsTimerValid() => GetTimeRemaining() > TimeSpan.Zero;

    public static string GetTimeRemainingAsString() => GetTimeRemaining().GetValueOrDefault().ToReadableString();

    public static void InitialMainMenuTrigger() =>
        MainMenuScreen.Instance.SetDoubleCoinPromoVisible(IsTimerValid() && !ItemsPurchased());

    public static void ResetResultsCounter() => User.Instance.SetSetting(TRIGGER_COUNTER, 0);

    public static void CreateMessage() => MessageManager.Instance.CreateMessage(kMessageType);

    public bool ReadyToDisplayMessage()
    {
        if (Product is null || !m_SkipConditions)
            return false;
        m_SkipConditions = false;
        return true;
    }

    public void MessageSetup(MessageManager.MessageData? message)
    {
    }

    public void OnMessageManagerWillShow()
    {
        if (Product is null)
            return;
        ResetResultsCounter();
        // Keeps a reveal time already stored, so showing the popup again does not restart the
        // hour.
        Reveal(FIRST_REVEAL_TICK);
    }

    public void OnTestMessage(ref object? payload) => m_SkipConditions = true;

    public override void ShowMenu()
    {
        // Read before the product is checked, because HideMenu puts this value back even when the
        // popup gives up at once.
        m_PrevCutsceneCamera = CutsceneManager.Instance.CutsceneCameraActive;
        if (Product is not { } doubler)
        {
            SkyMite.Log("[DoubleCoinsPromo] Unable to find store item. Bailing from display request.");
            HideMenu();
            return;
        }
        base.ShowMenu();
        m_PriceLabel.SetFromItem(doubler);
        m_DiscountLabel.Text = Texts.Get(LocalisationEnum.CharacterMenu_PercentageOff, kPercentOff).Replace('\n', ' ');
        CutsceneManager.Instance.CutsceneCameraActive = false;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        CutsceneManager.Instance.CutsceneCameraActive = m_PrevCutsceneCamera;
        // OnBought runs before HideMenu, so after a purchase the ownership is already marked here
        // and the menu's entry goes away.
        InitialMainMenuTrigger();
    }

    protected override void OnBought(StoreItem product)
    {
        Store.MarkAsPurchased(product);
        // The full-price doubler is rewarded and marked too, so that DoubleCoinPopup's item counts
        // as owned as well.
        if (m_NonDiscountItem is { } fullPrice)
        {
            Store.RewardDispatch(FrontNames.kPacks, fullPrice);
            Store.MarkAsPurchased(fullPrice);
        }
        MetricsManager.LogGoogleEvent(kMessageType, "Purchased", 1);
    }

    protected override void Tick()
    {
        if (IsScreenActive)
            m_TimerLabel.Text = ShopTexts.TimeLeft(GetTimeRemainingAsString());
    }
}
