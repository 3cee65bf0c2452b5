namespace Backlot.Game;

/// <summary>Offers the starter pack for some hours from its first showing of the day.</summary>
public sealed class StarterPackPromoPopup : PromoPopup<StarterPackPromoPopup>, IMessage
{
    /// <summary>Setting that holds when the pack was first revealed, which starts its hours.</summary>
    public const string FIRST_REVEAL_TICK = "StarterPromoRevealTick";

    /// <summary>Setting that holds the day of the year on which the menu last offered the pack.</summary>
    public const string LAST_MENU_DAY = "StarterPromoLastMenuDay";
    /// <summary>Name of the message that brings the popup up.</summary>
    public const string MESSAGE_TYPE = Panels.kStarterPackPromo;
    public const string PROMO_STORE_FRONT = FrontNames.kPacks;

    /// <summary>Item id of the pack in its store front.</summary>
    public const string PROMO_ITEM_ID = "iappack1";

    private const int kPercentSaved = 80;

    /// <summary>Shows the pack's price.</summary>
    public required PriceRewardLabel m_PriceLabel;

    /// <summary>Show the share saved and the time left of the offer.</summary>
    public required Label m_DiscountLabel, m_TimerLabel;

    /// <summary>Gets one <see cref="PromoTile"/> for each reward.</summary>
    public required Grid m_ItemGrid;

    /// <summary>A tile copied for each reward of the pack.</summary>
    public required SceneObject m_ItemTemplate;

    private bool m_SkipConditions;

    protected override string m_ScreenName => MESSAGE_TYPE;

    protected override StoreItem? Product => m_PromoItem;

    // Looked up at each need, so that a catalogue installed again is followed.
    private static StoreItem? m_PromoItem => Store.FindItemName(PROMO_STORE_FRONT, PROMO_ITEM_ID);

    private bool IsOnSale => Product?.IsOwned() == false;

    public static void CreateMessage() => MessageManager.InstanceOrNull?.CreateMessage(MESSAGE_TYPE);

    public TimeSpan? GetTimeRemaining() =>
        TimeLeftOf(FIRST_REVEAL_TICK, TimeSpan.FromHours(TBS2GlobalConfig.Instance.StarterPackPromoHours));

    public string GetTimeRemainingAsString() => GetTimeRemaining().GetValueOrDefault().ToReadableStringWithDays();

    public bool ShouldShowNotification() => GetTimeRemaining() > TimeSpan.Zero && IsOnSale;

    public bool ReadyToDisplayMessage()
    {
        if (m_SkipConditions)
            return true;
        if (User.Instance.SettingOr(LAST_MENU_DAY, 0) != Time.LocalNow.DayOfYear)
        {
            User.Instance.SetSetting(LAST_MENU_DAY, Time.LocalNow.DayOfYear);
            User.Instance.ClearSetting(FIRST_REVEAL_TICK);
        }
        return IsOnSale && GetTimeRemaining() != TimeSpan.Zero;
    }

    public void MessageSetup(MessageManager.MessageData? message)
    {
    }

    public void OnMessageManagerWillShow()
    {
    }

    public void OnTestMessage(ref object? payload) => m_SkipConditions = true;

    public override void ShowMenu()
    {
        Reveal(FIRST_REVEAL_TICK);
        User.Instance.SetSetting(LAST_MENU_DAY, Time.LocalNow.DayOfYear);
        if (Product is { } pack)
            Present(pack);
        MainMenuScreen.Instance.SetStarterPackPromoVisible(ShouldShowNotification());
        m_SkipConditions = false;
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        if (IsScreenActive)
            base.HideMenu();
    }

    public void OnPurchasePressed() => PurchasePressed();

    public void DebugResetPrefs()
    {
        User.Instance.ClearSetting(FIRST_REVEAL_TICK);
        User.Instance.ClearSetting(LAST_MENU_DAY);
    }

    protected override void OnBought(StoreItem product)
    {
        MainMenuScreen.Instance.SetStarterPackPromoVisible(false);
        MetricsManager.LogGoogleEvent(MESSAGE_TYPE, "Purchased", 1);
    }

    protected override void Tick()
    {
        if (IsScreenActive)
            m_TimerLabel.Text = ShopTexts.TimeLeft(GetTimeRemainingAsString());
    }

    private void Present(StoreItem pack)
    {
        Generic.DestroyChildren(m_ItemGrid.Transform);
        foreach (var reward in pack.Rewards)
        {
            var tile = m_ItemTemplate.Clone(m_ItemGrid.Transform);
            tile.SetLayerRecursively(m_ItemGrid.Object.Layer);
            tile.Require<PromoTile>().Init(reward);
        }
        m_ItemGrid.Reposition();
        m_PriceLabel.SetFromItem(pack);
        m_DiscountLabel.Text = Texts.Get(LocalisationEnum.SavePercent, kPercentSaved);
    }
}
