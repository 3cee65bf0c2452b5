/*
 * Builds the popups that sell something at a special price, each as a popup object whose fields
 * are the very labels, icons and buttons shown in its window. Most of the work lies in shared
 * helpers: Offer wraps content in a window in front, DoublerOffer adds the common picture and text
 * of the two coin doubler popups, and Sale makes the body that the flash and push sales have in
 * common. Buy supplies the button and its price label together, and the builder then connects the
 * two to the popup. OutfitPromotion calls Screen directly instead of going through Offer.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The popups of sales and timed promotions.</summary>
internal static class OfferLayout
{
    private const int kPromoTileWidth = 216;

    /// <summary>
    /// The grid is three tiles and two gaps wide, and m_ItemTemplate gives the popup a tile to fill
    /// it with. Buy returns the price label for the field and hands out the button, which is needed
    /// again below for the purchase action.
    /// </summary>
    public static SceneObject StarterPack()
    {
        var popup = new StarterPackPromoPopup
        {
            m_Popup = true,
            m_ItemGrid = Box().Named("Contents").Sized(kPromoTileWidth * 3 + kGap * 2, 230).Object
                .Add(new Grid { CellWidth = kPromoTileWidth + kGap, Pivot = Pivot.Centre }),
            m_ItemTemplate = PromoTile(),
            m_PriceLabel = Buy(out var buy),
            m_DiscountLabel = Headline("", 36),
            m_TimerLabel = TimeLabel(),
        };
        return Offer(popup, Words.Key("Store_iappack1"), popup.BackButton,
            Paragraph(LocalisationEnum.StarterPack_Pitch, 30),
            popup.m_ItemGrid,
            Row(Sticker(popup.m_DiscountLabel), buy.Calling(popup.OnPurchasePressed)).Spaced(30),
            Clock(popup.m_TimerLabel));
    }

    public static SceneObject Doubler()
    {
        // Initialisers run from top to bottom, so priceTag has to stay above m_Price: it creates
        // the verb label that Buy then places inside the button, ahead of the price.
        var popup = new DoubleCoinPopup
        {
            m_Popup = true,
            priceTag = Headline("", 40).As(out var verb),
            m_Price = Buy(out var buy, verb),
        };
        return DoublerOffer(popup, buy.Calling(popup.PurchaseProduct));
    }

    public static SceneObject DoublerPromotion()
    {
        var popup = new DoubleCoinsPromoPopup
        {
            m_Popup = true,
            m_PriceLabel = Buy(out var buy),
            m_DiscountLabel = Headline("", 36),
            m_TimerLabel = TimeLabel(),
        };
        return DoublerOffer(popup, Row(Sticker(popup.m_DiscountLabel), buy.Calling(popup.PurchasePressed)).Spaced(30),
            Clock(popup.m_TimerLabel));
    }

    /// <summary>
    /// The button gets no action here; the popup receives it as m_BuyButton. Offer sets m_Popup,
    /// which is why the initialiser leaves it out.
    /// </summary>
    public static SceneObject FlashSale()
    {
        var content = Sale(out var name, out var picture, out var currency, out var quantity, out var oldCost, out var newCost,
            out var buy);
        var popup = new FlashSalePopup
        {
            m_NameLabel = name,
            m_ProductIcon = picture,
            m_PopupIcon = currency,
            m_Quantity = quantity,
            m_OldCost = oldCost,
            m_NewCost = newCost,
            m_BuyButton = buy,
            TimeLeft = TimeLabel(),
            debugSalesBulletinJSON = TrialSales.Flash,
        };
        return Offer(popup, LocalisationEnum.FlashSale, popup.BackButton, content, Clock(popup.TimeLeft));
    }

    /// <summary>
    /// Shares its body with FlashSale but has no timer, and closes through TryHideMenu instead of
    /// BackButton.
    /// </summary>
    public static SceneObject PushSale()
    {
        var content = Sale(out var name, out var picture, out var currency, out var quantity, out var oldCost, out var newCost,
            out var buy);
        var popup = new PushSalePopup
        {
            m_NameLabel = name,
            m_ProductIcon = picture,
            m_PopupIcon = currency,
            m_Quantity = quantity,
            m_OldCost = oldCost,
            m_NewCost = newCost,
            m_BuyButton = buy,
            debugSalesBulletinJSON = TrialSales.Push,
        };
        return Offer(popup, LocalisationEnum.PushSale, popup.TryHideMenu, content);
    }

    /// <summary>Not in front, since the hero stands over its left half.</summary>
    public static SceneObject OutfitPromotion()
    {
        // One placement serves each athlete in the list below. The negative x of the focal point
        // puts the figure to the left, where the empty showcase leaves room for it.
        var place =
            new CharacterManager.WindowDisplayData { m_FocalPoint = new Vector2(-160, -20), m_Scale = 4.6f, m_Rotation = 165 };
        var popup = new OutfitPromoPopup
        {
            m_Popup = true,
            m_TitleLabel = Golden("", 48).AtMost(340),
            m_ItemThumbnail = Photo(170, 170),
            m_PriceLabel = Buy(out var buy),
            m_BuyButton = buy.Object,
            m_TimerLabel = TimeLabel(),
            m_CharacterInfo = [.. Wardrobe.Athletes.Select(who =>
                new OutfitPromoPopup.CharacterInfo { _characterName = who.Name, displayData = place })],
            debugOutfitSaleBulletinJSON = TrialSales.Outfit,
        };
        // Leaves out the InFront that Offer would add, so m_Popup has to be set in the initialiser
        // above.
        return Screen(popup, Window(LocalisationEnum.New_Outfit, popup.BackButton, Row(
            StoreKit.Showcase(300),
            Column(popup.m_TitleLabel, popup.m_ItemThumbnail, buy.Calling(popup.PurchasePressed), Clock(popup.m_TimerLabel))
                .Wide(340)))
            .Announced());
    }

    /// <summary>
    /// Sets m_Popup for the caller before the screen is built, so a popup that comes through here
    /// is marked as one even if its initialiser doesn't say so.
    /// </summary>
    private static SceneObject Offer(UIScreenBase popup, Words title, Action onClose, params SceneElement?[] content)
    {
        popup.m_Popup = true;
        return Screen(popup, Window(title, onClose, content).Announced()).InFront();
    }

    /// <summary>
    /// The terms follow the picture and description in the order given: a single button for
    /// Doubler, or the sticker with its button and then the clock for DoublerPromotion.
    /// </summary>
    private static SceneObject DoublerOffer(UIScreenBase popup, params SceneElement?[] terms) =>
        Offer(popup, Words.Key("Store_DoubleCoins"), popup.BackButton,
        [
            StoreKit.Showcase(210, Icon("Icon_Graphic_DoubleCoins", 200).Rocking(4, 0.9f)),
            Paragraph(Words.Key("Store_DoubleCoins_Description"), 30, maxWidth: 460).Evenly(),
            .. terms,
        ]);

    /// <summary>
    /// Returns the finished column and hands out each piece that the popup must fill. The two
    /// prices are made first because the last row needs them; the other pieces are assigned while
    /// the column's arguments are evaluated.
    /// </summary>
    private static Widget Sale(out Label name, out Sprite picture, out Sprite currency, out Label quantity,
        out PriceRewardLabel oldCost,
        out PriceRewardLabel newCost, out Button buy)
    {
        newCost = Buy(out buy);
        // The thin red pill, stretched across the price and tilted, strikes the old cost through.
        oldCost = StoreKit.PriceTag(34)
            .With(Picture(Chrome.Pill).Tinted(Ink.Red).High(4).Anchored(Align.Stretch, Align.Centre, -8).Tilted(9));
        return Column(
            name = Headline("", 40),
            StoreKit.Showcase(190, picture = Icon(Icons.Star, 180)),
            Row(currency = Icon(Icons.Coin, 52), quantity = Golden("", 52)).Spaced(8),
            Row(oldCost, buy).Spaced(36)).Spaced(8);
    }

    /// <summary>
    /// Returns the price rather than the button, so that a popup's initialiser can assign it in
    /// place and still get the button through the out variable. At height 96 the price is 96 × 4 /
    /// 9 = 42 in size and the button at least 96 × 5 / 2 = 240 wide.
    /// </summary>
    private static PriceRewardLabel Buy(out Button button, Label? verb = null)
    {
        button = StoreKit.BuyButton(out var price, 96, verb).Named("Buy offer");
        return price;
    }

    private static Sprite Sticker(Label saving) => Tile(Ink.Red, saving).Padded(new Insets(22, 8, 22, 12)).Rocking(5, 0.8f);

    private static Label TimeLabel() => Text("", 26).Tinted(Ink.Gold);

    private static Sprite Clock(Label time) => Chip(Icon(Icons.Clock, 36).Tinted(Ink.Gold), time);

    /// <summary>
    /// Icon and photo have the same size, so either fits the tile; the photo starts hidden. The
    /// name may be 216 - 24 = 192 wide.
    /// </summary>
    private static SceneObject PromoTile()
    {
        var tile = new PromoTile
        {
            m_ItemSprite = Icon(Icons.Star, 136),
            m_ItemTexture = Photo(136, 136).Hidden(),
            m_NameLabel = Heading("", 28).AtMost(kPromoTileWidth - 24),
        };
        return Tile(Ink.Blue, tile, tile.m_ItemSprite, tile.m_ItemTexture, tile.m_NameLabel).Padded((12, 18))
            .Sized(kPromoTileWidth, 226).Object;
    }
}
