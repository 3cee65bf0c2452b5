/*
 * Builds the shop rows that give rather than sell, and handles what follows a press on them. The
 * Init methods set the tile's type, fill the non-expandable face and keep the link or video offer
 * for later. BuyButtonPressed passes a press to TakeOffer, which follows a link, starts the
 * sign-in or shows an advert; callbacks then remove the row or lay it out again. A recharging
 * video keeps its last watch time in the user's settings, and Tick runs its countdown through
 * CountDownToVideo until the button returns.
 */
namespace Backlot.Game;

// The rows that pay the player: links, videos and the social sign-in.
public sealed partial class StoreItemTile
{
    /// <summary>
    /// After a click accepted at frame 100, clicks up to frame 105 are dropped and one at 106 goes
    /// through.
    /// </summary>
    private const int kFramesBetweenLinkClicks = 6;

    /// <summary>
    /// Frame of the last link click let through. Being static, it makes a click on one row hold
    /// back clicks on other link rows too.
    /// </summary>
    private static int m_HackyClickStopper;

    /// <summary>The button's colour for one type of reward. Tavorin's is for tokens.</summary>
    public Colour m_SkateboardColour, m_GemColour, m_CoinColour, m_ScoreBoostColour, m_BoostStartColour, m_TavorinColour;

    private ShopBase.EarnCoinsData? m_EarnData;
    private ShopBase.EarnCoinsWaterfall? m_WaterfallData;
    /// <summary>
    /// Whether the video was ready when the row was last laid out; the countdown runs only while
    /// this is false.
    /// </summary>
    private bool m_WaterfallActive;

    public void Init(ShopBase.EarnCoinsData link)
    {
        Become(TileType.Earn);
        m_EarnData = link;
        // A reward type with no colour here keeps the colour that came with the link.
        link.colour = ColourOf(link.rewardType) ?? link.colour;
        m_NonExpandableGroup.SetupSingleButton(Texts.Get(link.localisationID ?? ""),
            Texts.Get(LocalisationEnum.EarnCoins_LinkDesc),
            "Icon_Graphic_Earn", null, $"Icon_Graphic_{link.rewardType}", link.reward, link.colour);
    }

    public void Init(ShopBase.EarnCoinsWaterfall offer)
    {
        Become(TileType.Earn);
        var wait = TimeToRecharge(offer);
        (m_WaterfallData, m_WaterfallActive) = (offer, wait < TimeSpan.Zero);
        string sprite =
            offer.rewardType == "Token" ? CharacterManager.Instance.TokenGraphicName : $"Icon_Graphic_{offer.rewardType}";
        // A ready video has an empty name, which selects the untitled face. A waiting one carries
        // the time left as its title, so the countdown can update that alone.
        var (name, description, icon) = m_WaterfallActive
            ? ("", LocalisationEnum.EarnCoins_VideoDesc, sprite)
            : (wait.ToReadableStringWithDays(), LocalisationEnum.EarnCoins_NoRewards, "");
        m_NonExpandableGroup.SetupSingleButton(name, Texts.Get(description), icon, null, icon, offer.reward,
            ColourOf(offer.rewardType) ?? offer.colour);
        // Must follow SetupSingleButton, which turns the button on. A waiting row then shows the
        // tick in its place.
        SetBuyButtonVisible(m_WaterfallActive);
    }

    public void InitAsFacebook()
    {
        Become(TileType.Facebook);
        m_NonExpandableGroup.SetupDoubleButton(Texts.Get(LocalisationEnum.EarnCoins_Facebook),
            Texts.Get(LocalisationEnum.EarnCoins_FacebookDesc),
            "Icon_Facebook", Texts.Get(LocalisationEnum.Prizes), Texts.Get(LocalisationEnum.Collect));
    }

    public void InitAsSponsoredVideo()
    {
        Become(TileType.SponsoredVideo);
        // Once the day's gem video has been had, the row offers one green dice. That sprite name
        // also makes SetupSingleButton choose the dice form of the reward label.
        var (sprite, amount) = MysteryBoxManager.HadGemVideoToday
            ? (NonExpandableLayout.kGreenDiceSprite, 1)
            : ("Icon_Graphic_Gem", GameController.Instance.dailyVideoGemRewards);
        m_NonExpandableGroup.SetupSingleButton(Texts.Get(LocalisationEnum.EarnCoins_Video),
            Texts.Get(LocalisationEnum.EarnCoins_VideoDesc),
            "ButtonIcon_Watch", null, sprite, amount);
    }

    private static string WatchedKey(ShopBase.EarnCoinsWaterfall offer) => $"Waterfall_{offer.uniqueID}";

    /// <summary>Below zero once recharged by the latest time the clock has shown; until then the wait by the clock.</summary>
    private static TimeSpan TimeToRecharge(ShopBase.EarnCoinsWaterfall offer)
    {
        // Stored times are in milliseconds and rechargeTime is in seconds. Watched at 1,000,000
        // with a recharge of 60, the video is due at 1,060,000; a latest time of 1,070,000 then
        // gives minus 10 seconds. One never watched counts from 0.
        long due = User.Instance.SettingOr(WatchedKey(offer), 0L) + offer.rechargeTime * 1000L;
        long latest = WispNetTime.LatestEpochNow;
        return TimeSpan.FromMilliseconds(due - (due < latest ? latest : WispNetTime.EpochNow));
    }

    /// <summary>
    /// With no advert available for the sector, nothing is shown and the callback is not run.
    /// </summary>
    private static void ShowAdvert(TumoAdverts.AdSector sector, Action<AdvertDisplayResult> ended)
    {
        if (TumoAdverts.Instance.IsAdSectorAvailable(sector))
            TumoAdverts.Instance.DisplayAdvert(sector, ended);
    }

    private static void Pay(string? rewardType, int amount)
    {
        switch (rewardType)
        {
            case "Coin":
                User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, amount);
                break;
            case "Gem":
                User.Instance.IncrementSetting(User.UserKeys.Currency_Gems, amount);
                break;
            case "Skateboard" or "BoostStart" or "ScoreBoost":
                User.Instance.IncrementSetting($"Boost_{rewardType}", amount);
                break;
            case "Token":
                // Tokens stop at the number still lacking: a reward of 5 with 3 lacking adds 3.
                PlayerController.Instance.AddTokens(Math.Min(amount, CharacterManager.Instance.TokensLacking), true);
                break;
            default:
                SkyMite.LogError($"Unhandled reward type {rewardType}");
                break;
        }
    }

    private Colour? ColourOf(string? rewardType) => rewardType switch
    {
        "Gem" => m_GemColour,
        "Coin" => m_CoinColour,
        "Skateboard" => m_SkateboardColour,
        "ScoreBoost" => m_ScoreBoostColour,
        "BoostStart" => m_BoostStartColour,
        "Token" => m_TavorinColour,
        _ => null,
    };

    /// <summary>
    /// Links and recharging videos share the Earn type, so they are told apart by which data the
    /// tile holds.
    /// </summary>
    private void TakeOffer()
    {
        if (m_Type == TileType.Facebook)
            UI.Instance.MainMenuFacebookCallback(OnSignInEnded);
        else if (m_Type == TileType.SponsoredVideo)
            ShowAdvert(TumoAdverts.AdSector.MENU_OFFERS, OnSponsoredVideoEnded);
        else if (m_EarnData is { } link)
            Follow(link);
        else if (m_WaterfallData is { } offer)
            ShowAdvert(TumoAdverts.AdSector.WATERFALL, _ => OnVideoEnded(offer));
    }

    private void Follow(ShopBase.EarnCoinsData link)
    {
        if (ConnectivityMonitor.Primary is not { CurrentlyOnline: true })
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.OfflineMsgTitle, LocalisationEnum.OfflineMsgBody);
            return;
        }
        if (Time.FrameCount - m_HackyClickStopper < kFramesBetweenLinkClicks)
            return;
        // Set before the address is checked, so a click on a bad address starts the wait as well.
        m_HackyClickStopper = Time.FrameCount;
        if (!Links.IsWebAddress(link.url))
        {
            SkyMite.LogError($"[StoreItemTile] Not a web address: {link.url}");
            return;
        }

        Links.Open(link.url);
        // Reached only when online and with a web address, so the earlier returns pay nothing and
        // leave the row in place. After payment the link is recorded under its localisation key
        // and the row goes.
        Pay(link.rewardType, link.reward);
        User.Instance.SetSetting(link.localisationID ?? "", true);
        Object.Destroy();
    }

    private void OnSignInEnded(WispNetRequest request)
    {
        // The tile may be gone by the time the request ends. A failed sign-in leaves the row for
        // another try.
        if (request.wispnetError is null && this.Exists())
            Object.Destroy();
    }

    private void OnVideoEnded(ShopBase.EarnCoinsWaterfall offer)
    {
        // Paid before the tile is checked, so the reward arrives even if the row was destroyed
        // during the video. The watch time must be stored before Init, which reads it to start the
        // countdown.
        Pay(offer.rewardType, offer.reward);
        User.Instance.SetSetting(WatchedKey(offer), WispNetTime.LatestEpochNow);
        if (this.Exists())
            Init(offer);
    }

    private void OnSponsoredVideoEnded(AdvertDisplayResult result)
    {
        if (result == AdvertDisplayResult.Complete)
            MysteryBoxManager.Instance.RewardDailyVideoAd();
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.NoAd);
        // Reads HadGemVideoToday again, so the row can change from gems to the green dice.
        if (this.Exists())
            InitAsSponsoredVideo();
    }

    private void CountDownToVideo()
    {
        if (m_WaterfallData is not { } offer || m_WaterfallActive)
            return;
        var wait = TimeToRecharge(offer);
        // The end of the wait changes the icon, description and button as well, so the whole row
        // is laid out again; before that only the title changes.
        if (wait < TimeSpan.Zero)
            Init(offer);
        else
            m_NonExpandableGroup.SetName(wait.ToReadableStringWithDays());
    }
}
