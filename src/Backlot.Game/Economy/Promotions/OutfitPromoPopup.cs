/*
 * Presents the one sale that ProcessBulletins picks from the bulletins given to SetBulletins. That
 * sale, in m_Data, feeds the product, the timer, the pictures and the main menu's tile, and
 * without it the popup closes as soon as it opens. ShowMenu records the first showing, which can
 * set the end time, then fills in the labels and dresses the hero after a delay through
 * PopupCharacterHandler. Tick closes the popup when the time runs out, and a purchase stores the
 * bought garments as the character's outfit.
 */
namespace Backlot.Game;

/// <summary>Shows the hero in an outfit that is on sale for a while, and dresses him in it when it is bought.</summary>
public sealed partial class OutfitPromoPopup : PromoPopup<OutfitPromoPopup>, IMessage
{
    /// <summary>Setting, with the item id after it, that marks a sale as once shown.</summary>
    public const string POPUP_SHOWN = "OutfitPromoHasFirstShown_ItemV2";

    /// <summary>Setting, with the item id after it, that holds when the sale was first shown.</summary>
    public const string FIRST_SHOW_TIME = "OutfitPromoFirstShowTime_ItemV2";

    private const string kMessageType = Panels.kOutfitPromo;
    private const int kPercentOff = 25;
    private const float kHeroDelay = 0.5f;

    /// <summary>Show the time left of the sale, and its title.</summary>
    public required Label m_TimerLabel, m_TitleLabel;

    /// <summary>Tells what the sale gives; null for none.</summary>
    public Label? m_OfferLabel;

    /// <summary>Shows the outfit's price.</summary>
    public required PriceRewardLabel m_PriceLabel;

    /// <summary>The button that buys the outfit.</summary>
    public required SceneObject m_BuyButton;

    /// <summary>The outfit's picture, and a white copy of it that fades in over it.</summary>
    public TextureWidget? m_ItemThumbnail, m_ItemWhiteFadeThumbnail;

    /// <summary>How each character stands in the popup, one entry each.</summary>
    public List<CharacterInfo> m_CharacterInfo = [];

    /// <summary>Places the hero anew every frame, for tuning.</summary>
    public bool m_TestCharacterPosition;

    /// <summary>A sale as the backend would send it, for a developer's trial.</summary>
    public string debugOutfitSaleBulletinJSON = "";

    private readonly PopupCharacterHandler m_CharacterHandler = new();
    /// <summary>
    /// Null until a usable sale arrives; each call of SetBulletins replaces it, with null too if
    /// none is usable.
    /// </summary>
    private BulletinData? m_Data;
    /// <summary>
    /// Set at each opening from the price label, and needed by CanBuy.
    /// </summary>
    private bool m_IsValidPrice;

    public bool HasBulletinData => m_Data is not null;

    /// <summary>
    /// Null when the list has no entry for the character; the handler then keeps its last
    /// placement.
    /// </summary>
    public CharacterInfo? CurrentCharacterInfo => m_CharacterInfo.Find(info => info.characterName == m_Data?.characterName);

    protected override string m_ScreenName => kMessageType;

    protected override StoreItem? Product => m_Data?.bulletin.RewardItem;

    /// <summary>
    /// Without a price, a press on the button gets the connection message from PurchasePressed
    /// instead of a purchase.
    /// </summary>
    protected override bool CanBuy => base.CanBuy && m_IsValidPrice;

    private Texture? Thumbnail =>
        m_Data is null ? null : Resources.Load<Texture>(m_Data.chosenItem.GetClothingItemTexturePath(m_Data.characterName));

    public static void CreateMessage() => MessageManager.InstanceOrNull?.CreateMessage(kMessageType);

    public void SetBulletins(IReadOnlyList<OutfitSaleBulletin?>? bulletins)
    {
        m_Data = ProcessBulletins(bulletins);
        if (HasBulletinData && MainMenuScreen.Instance.IsScreenActive)
            InitialMainMenuTrigger();
    }

    public void InitialMainMenuTrigger()
    {
        if (HasBulletinData && GetTexture("ManagedTexture OutfitTile") is { } picture)
        {
            picture.Object.SetActive(true);
            picture.Texture = Thumbnail;
        }
        // The tile stays hidden until the popup itself has been shown once for this item.
        MainMenuScreen.Instance.SetOutfitPromoVisible(
            IsTimerValid() && !ItemsPurchased() && User.Instance.SettingOr(POPUP_SHOWN + Product?.ItemId, false));
    }

    /// <summary>
    /// Null without a sale, and below zero once the sale is over, which Tick relies on to close the
    /// popup.
    /// </summary>
    public TimeSpan? GetTimeRemaining() => m_Data?.endTime - Time.LocalNow;

    public string GetTimeRemainingAsString() => GetTimeRemaining().GetValueOrDefault().ToReadableStringWithDays();

    /// <summary>
    /// An unlocked character is required as well as time left, since the tile leads to an outfit
    /// that only he wears.
    /// </summary>
    public bool IsTimerValid() =>
        GetTimeRemaining() > TimeSpan.Zero && CharacterManager.Instance.IsCharacterUnlocked(m_Data?.characterName);

    public bool ItemsPurchased() => Product?.IsOwned() == true;

    /// <summary>
    /// IsRunning works the end time out afresh from the bulletin and the stored first showing,
    /// rather than from the times kept in m_Data.
    /// </summary>
    public bool ReadyToDisplayMessage() =>
        m_Data is { } sale && !ItemsPurchased() && !sale.chosenItem.IsOwned() && IsRunning(sale.bulletin);

    public void MessageSetup(MessageManager.MessageData? message)
    {
    }

    public void OnMessageManagerWillShow()
    {
    }

    public void OnTestMessage(ref object? payload)
    {
        if (Product is { } product)
        {
            SkyMite.Log("[OutfitPromo] Using server bulletin for test message. "
                + "Disable internet on startup to trigger local JSON message instead.");
            // Forgetting the first showing lets a sale with a time window start its window anew
            // when the popup opens.
            User.Instance.ClearSetting(FIRST_SHOW_TIME + product.ItemId);
        }
        else if (WispNetClientTools.Read<OutfitSaleBulletin>(debugOutfitSaleBulletinJSON) is { RewardItem: { } item } bulletin)
        {
            // Set twelve hours back because IsRunning refuses a sale that has not begun.
            bulletin.StartTimestamp = WispNetTime.DateTimeToEpoch(Time.LocalNow.AddHours(-12));
            // Cleared before SetBulletins, which works out the end time from this setting.
            User.Instance.ClearSetting(FIRST_SHOW_TIME + item.ItemId);
            SetBulletins([bulletin]);
            SkyMite.LogWarning("[OutfitPromo] No bulletin received so creating test message data from local JSON");
        }
        else
        {
            SkyMite.LogError("[OutfitPromo] Test message cannot be created because the reward item cannot be parsed. "
                + "This is probably because it is a WispNetReference object which gets converted by the server. "
                + "Catch the bulletin data using fiddler and copy that instead of copying "
                + "JSON directly from the AdminPanel AFTER it has been processed");
        }
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (m_Data is not { bulletin.RewardItem: { } item } sale)
        {
            HideMenu();
            return;
        }

        // Comes before InitialMainMenuTrigger, which needs both the shown mark and the end time
        // worked out here.
        RecordShowing(sale, item);
        Present(sale, item);
        InitialMainMenuTrigger();
        CallLater(nameof(SetupCharacterForPopup), kHeroDelay);
    }

    public override void HideMenu()
    {
        // Cancelled first, or a popup closed within the delay would still dress the hero after he
        // has been reset.
        CancelCalls(nameof(SetupCharacterForPopup));
        base.HideMenu();
        m_CharacterHandler.ResetCharacter();
    }

    public void SetupCharacterForPopup()
    {
        if (m_Data is { clothingIds: var clothes } sale)
        {
            m_CharacterHandler.SetupCharacterForPopup(CurrentCharacterInfo?.displayData, sale.characterName,
                clothes["Gear"], clothes["Headgear"], clothes["Skateboard"], "");
        }
    }

    /// <summary>
    /// Replaces the base's dispatch of rewards: the item is only marked as purchased, and OnBought
    /// then puts the garments on.
    /// </summary>
    protected override void Grant(StoreItem product) => Store.MarkAsPurchased(product);

    protected override void OnBought(StoreItem product)
    {
        string? wearer = product.GetCharacters().FirstOrDefault();
        foreach (var reference in product.Rewards.OfType<ItemReferenceReward>())
        {
            // A reward without a store front, or one not found in the store, is skipped. One from
            // the front "Gear" has its name stored under the wearer's key for "Gear".
            if (reference.StoreRef is { } front && Store.FindItemFromReference(reference) is { } garment)
                User.Instance.SetSetting(CharacterManager.OutfitKey(wearer, front), garment.Name);
        }
    }

    protected override void Tick()
    {
        if (!IsScreenActive)
            return;
        if (!HasBulletinData)
            SkyMite.LogError("Was not expecting this");
        // Null fails this pattern just as a negative time does, so a popup whose sale has been
        // taken away closes too.
        if (GetTimeRemaining() is not { Ticks: >= 0 })
        {
            HideMenu();
            return;
        }
        if (m_TestCharacterPosition)
            m_CharacterHandler.UpdateCharacterPosition();
        m_TimerLabel.Text = ShopTexts.TimeLeft(GetTimeRemainingAsString());
    }

    private static void RecordShowing(BulletinData sale, StoreItem item)
    {
        User.Instance.SetSetting(POPUP_SHOWN + item.ItemId, true);
        // Stored only once, so opening the popup again does not lengthen the sale. With a
        // TimeWindow of 3,600,000 milliseconds, a popup reopened 20 minutes after its first
        // showing has 40 minutes left.
        if (!User.Instance.HasKey(FIRST_SHOW_TIME + item.ItemId))
            User.Instance.SetSetting(FIRST_SHOW_TIME + item.ItemId, NowMs);
        // Must follow the storing, because the end time of a sale with a window is counted from
        // that setting.
        RecalcTimeForActive(sale);
    }

    private void Present(BulletinData sale, StoreItem item)
    {
        m_PriceLabel.SetFromItem(item);
        // Read after SetFromItem, which is what gives the label its costs.
        m_IsValidPrice = m_PriceLabel.HasReceivedCosts;
        if (m_IsValidPrice)
            m_BuyButton.SetActive(true);
        m_ItemThumbnail?.Texture = Thumbnail;
        m_ItemWhiteFadeThumbnail?.Texture = Thumbnail;
        m_TitleLabel.Text = Texts.Get(sale.chosenItem.GetLocaleId());
        m_OfferLabel?.Text =
            Texts.Get(LocalisationEnum.Limited_Edition_Outfit, Texts.Get(LocalisationEnum.New_Outfit), kPercentOff);
        m_OfferLabel?.Object.SetActive(false);
        SkyMite.LogError("Outfit has invlaid powerup, unable to display powerup label");
    }
}
