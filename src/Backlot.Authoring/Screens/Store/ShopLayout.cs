/*
 * Builds the two shops, a full page with tabs and a smaller popup, around the same scrolling list
 * and the same kinds of template. List supplies the scroll view with one table for item rows and
 * one for currency packs, ShopTiles supplies the templates at the list's width, and Stocked fills
 * in the price tiers and spending sounds. The shop object holds all of these as fields, and its
 * own code takes over from there.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The full shop and the mini shop.</summary>
internal static class ShopLayout
{
    private const int kPageWidth = 980;
    private const int kPopupWidth = 880;
    /// <summary>
    /// Pack width follows from this and the list width: on the page (980 + 10) / 5 - 10 = 188, in
    /// the popup (880 + 10) / 5 - 10 = 168.
    /// </summary>
    private const int kPacksInARow = 5;
    private const int kTileGap = 10;

    public static SceneObject Page()
    {
        var list = List(kPageWidth, out var view, out var rows, out var packs);
        // The tween moves the list in from a full root height away. The holder around it takes the
        // free space of the page, and the shop gets the tween as m_ItemsTween.
        var slider = list.Tweened(new PositionTween { From = new(0, -WidgetRoot.kHeight, 0), Duration = 0.18f, Ease = Ease.Out },
            out var slide)
            .Holder().Growing();
        var shop = new ShopPage
        {
            m_HeaderLabel = Headline("", 50),
            m_ItemsScrollView = view,
            m_ListTable = rows,
            m_CurrencyTable = packs,
            m_ListItemTemplate = ShopTiles.ItemRow(kPageWidth),
            m_ListHeaderTemplate = ShopTiles.Header(kPageWidth),
            m_ItemCoinTemplate = Pack(ShopTiles.CoinColour, kPageWidth),
            m_ItemGemTemplate = Pack(ShopTiles.GemColour, kPageWidth),
            m_ItemsTween = slide,
            m_ItemsInSound = new PlaySound { Clip = Sounds.WhooshIn, Volume = SoundDescriptions.kEffectVolume },
            m_ItemsOutSound = new PlaySound { Clip = Sounds.WhooshOut, Volume = SoundDescriptions.kEffectVolume },
        };
        // Needs the shop to exist already, since each ShopTab call also registers its tab there;
        // the order of the calls is the order in m_Screens.
        var tabs = Row(
            ShopTab(shop, ShopBase.eScreen.IAP, LocalisationEnum.Currencies, Icons.Coin, shop.OnIAPClick),
            ShopTab(shop, ShopBase.eScreen.Boosts, LocalisationEnum.Boosts, "Icon_Graphic_BoostStart", shop.OnBoostsClick),
            ShopTab(shop, ShopBase.eScreen.Earn, LocalisationEnum.EarnCoins, "Icon_Graphic_Earn", shop.OnEarnClick),
            ShopTab(shop, ShopBase.eScreen.Info, LocalisationEnum.Store_Info, Icons.Info, shop.OnInfoClick)).Spaced(kTileGap)
                .Wide(kPageWidth);
        // The wallet doesn't open the mini shop here, as the player is already in a shop.
        return Screen(Stocked(shop), new SceneObject("Sounds", shop.m_ItemsInSound, shop.m_ItemsOutSound),
            Kit.Page(TitleBar(shop.m_HeaderLabel, shop.BackButton, StoreKit.Wallet(opensMiniShop: false)), tabs, slider));
    }

    /// <summary>It has no tabs: a mystery box bought here would open the shoot-out over whatever page lies below.</summary>
    public static SceneObject Popup()
    {
        var list = List(kPopupWidth, out var view, out var rows, out var packs).High(510);
        var shop = new MiniShopPopup
        {
            m_Popup = true,
            m_HeaderLabel = Headline("", 46),
            m_ItemsScrollView = view,
            m_ListTable = rows,
            m_CurrencyTable = packs,
            m_ListItemTemplate = ShopTiles.ItemRow(kPopupWidth),
            m_ListHeaderTemplate = ShopTiles.Header(kPopupWidth),
            m_ItemCoinTemplate = Pack(ShopTiles.CoinColour, kPopupWidth),
            m_ItemGemTemplate = Pack(ShopTiles.GemColour, kPopupWidth),
        };
        return Screen(Stocked(shop),
            Window(shop.m_HeaderLabel, shop.BackButton, StoreKit.Wallet(opensMiniShop: false), list).Spaced(8)
            .Padded(new Insets(40, 56, 40, 28)).Announced()).InFront();
    }

    /// <summary>
    /// Changes the shop it is given and returns the same object, so that it can be used inside the
    /// call to Screen.
    /// </summary>
    private static ShopBase Stocked(ShopBase shop)
    {
        (shop.m_TieredIAP, shop.m_coinsSpendSound, shop.m_gemsSpendSound) =
            ([.. ShopFronts.Tiers], Sounds.SpendCoins, Sounds.SpendGems);
        return shop;
    }

    /// <summary>
    /// The flow is one gap wider than the list because each pack brings a gap with it: five packs
    /// of 188 take 5 × 198 = 990, which is 980 + 10. Without that extra gap the fifth would wrap.
    /// </summary>
    private static Widget List(int width, out ScrollView view, out Table rows, out Table packs) =>
        Scroller(out view, rows = Rows(kTileGap).With(new Centring { Enabled = false }), packs = Flow(width + kTileGap, kTileGap))
            .Wide(width);

    // In a box that is higher by a badge's overhang, so that tiles with and without one line up.
    private static SceneObject Pack(Colour colour, int listWidth) =>
        Column(ShopTiles.CurrencyPack(colour, (listWidth + kTileGap) / kPacksInARow - kTileGap)).Padded(new Insets(0, 16, 0, 0))
            .Object;

    /// <summary>
    /// Makes the button and records it with its screen and highlight in m_Screens, so that the shop
    /// can tell which tab belongs to which screen.
    /// </summary>
    private static Button ShopTab(ShopBase shop, ShopBase.eScreen tab, Words name, string icon, Action onClick)
    {
        var button = Tab(name, out var highlight, onClick, icon).Growing().Gentle();
        shop.m_Screens.Add(new() { m_Screen = tab, m_Button = button.Object, m_Highlight = highlight });
        return button;
    }
}
