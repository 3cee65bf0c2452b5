/*
 * Builds the templates for the shop lists: a section header, an item row and a currency pack. An
 * item row carries two alternative faces, one for boosts with an upgrade bar and one for other
 * goods, which lie over the same area and both start hidden. BoostFace and PackFace make these and
 * hand out their buttons, which ItemRow connects to the one purchase handler of the tile. Texts
 * are mostly empty and icons provisional, since the shops fill them in later.
 */
using static Backlot.Authoring.Kit;
using static Backlot.Authoring.StoreKit;

namespace Backlot.Authoring;

/// <summary>The templates that the shops fill.</summary>
internal static class ShopTiles
{
    private const int kRowHeight = 108;
    private const int kButtonWidth = 270;
    private const int kIconSize = 92;

    public static Colour CoinColour => Ink.Blue;

    public static Colour GemColour => Colour.Hex(0x6F42C9);

    public static SceneObject Header(int width) =>
        Row(Golden("", 36), Divider().Growing().Aligned(Align.Centre)).Sized(width, 48).Padded((8, 0)).Object;

    public static SceneObject ItemRow(int width)
    {
        var tile = new StoreItemTile
        {
            m_ExpandableGroup = BoostFace(out var buy),
            m_NonExpandableGroup = PackFace(out var take, out var collect),
            m_CoinColour = Ink.Orange,
            m_GemColour = Ink.Violet,
            m_SkateboardColour = Ink.Blue,
            m_ScoreBoostColour = Ink.Blue,
            m_BoostStartColour = Ink.Blue,
            m_TavorinColour = Palette.Teal,
        };
        // Whichever face is showing, its buttons lead to the same handler; a new button on either
        // face has to be handed out and added here too.
        foreach (var button in (Button[])[buy, take, collect])
            button.Calling(tile.BuyButtonPressed);
        var frame = Picture(Chrome.Frame).Tinted(Ink.Gold).Filling()
            .Tweened(new AlphaTween { From = 0, Duration = 0.2f }, out var light);
        // Keeps the gold frame invisible at first. The tween that fades it in is handed over as
        // m_OnToggle, so toggling the row can light it.
        frame.Alpha = 0;
        tile.m_OnToggle = [light];
        return Card(tile, tile.m_ExpandableGroup, tile.m_NonExpandableGroup, frame).Sized(width, kRowHeight).Object;
    }

    /// <summary>A pack of coins or gems, tall enough for its picture, amount and price.</summary>
    public static IAPTile CurrencyPack(Colour colour, int width)
    {
        // Sizes follow the width in whole numbers. A pack 188 wide gets an icon of 188 × 3 / 5 =
        // 112, an amount of 188 / 5 + 2 = 39 and a button of 188 / 3 = 62 in height; the cap of 76
        // takes hold only from a width of 228.
        var tile = new IAPTile
        {
            m_NameLabel = Text("", 20).AtMost(width - 20),
            m_IconSprite = Icon("Icon_coinspack1", width * 3 / 5),
            m_AmountLabel = Golden("", width / 5 + 2).AtMost(width - 20),
            m_BonusLabel = Heading("", 20).AtMost(width - 20).Pinned(Pivot.Top, 44),
            m_BuyButton = BuyButton(out var price, Math.Min(width / 3, 76)).Stretched(),
            m_PriceLabel = price,
            m_MostPopularContainer = PackTag(LocalisationEnum.Store_MostPopular, Ink.Red, width).Object,
            m_BestValueContainer = PackTag(LocalisationEnum.Store_BestValue, Ink.Orange, width).Object,
        };
        // Taken from the button rather than the tile, so the area recorded is the button's own.
        tile.m_collider = tile.m_BuyButton.Require<HitArea>();
        // Comes after the initialiser because the tile object is itself part of the content, next
        // to the controls it already holds.
        tile.m_widget =
            Tile(colour, tile, tile.m_NameLabel, tile.m_IconSprite, tile.m_AmountLabel, tile.m_BuyButton, tile.m_BonusLabel,
            tile.m_MostPopularContainer, tile.m_BestValueContainer).Padded(new Insets(10, 20, 10, 14)).Spaced(0).Wide(width);
        return tile;
    }

    // No wider than its tile, whose row would otherwise make room for it and wrap a tile too soon.
    private static Sprite PackTag(LocalisationEnum words, Colour colour, int width) =>
        Surface(Chrome.Pill, Heading(words, 22).AtMost(width - 40)).Named("Tag").Tinted(colour).Padded((16, 4))
            .Pinned(Pivot.Top, -16);

    private static ExpandableLayout BoostFace(out Button buy)
    {
        // One segment fewer than there are levels. The array matters: the same objects go into
        // m_UpgradeSegments and into the bar, whereas a lazy query would create a second set, and
        // the popup's code would light segments that aren't on screen.
        SceneObject[] segments = [.. Enumerable.Range(1, PickupDefinitions.kLevels - 1).Select(_ => Segment())];
        var face = new ExpandableLayout
        {
            m_IconSprite = Icon(Icons.Star, kIconSize),
            m_IconCountLabel = Heading("", 26).Pinned(Pivot.BottomRight),
            m_NameLabel = Headline("", 34),
            m_ShortDescription = Text("", 24).Tinted(Ink.Gold),
            m_LongDescription = Description(),
            m_UpgradeSegments = segments,
            m_UpgradeBar = Row([.. segments.Select(lit => Picture("barsection_off").Sized(30, 22).With(lit))]).Spaced(4).Object,
            m_PrimaryButtonLabel = Headline("", 26).AtMost(110),
            m_PrimaryButton = (buy = BuyButton(out var price, 72).Wide(kButtonWidth)).Object,
            m_Cost = price,
            m_Tick = Tick(),
        };
        buy.Padded(new Insets(10, 0, 10, 8)).With(face.m_PrimaryButtonLabel);
        // With adds the label after the button's existing content; index 1 then moves it forward
        // to second place among its siblings.
        face.m_PrimaryButtonLabel.Transform.SiblingIndex = 1;
        Face(face, face.m_IconSprite.With(face.m_IconCountLabel),
            Lines(Row(face.m_NameLabel, face.m_ShortDescription, face.m_UpgradeBar).Spaced(20), face.m_LongDescription), buy,
                face.m_Tick);
        return face;
    }

    /// <summary>
    /// Holds a group with title and description and another with a single text, each with its own
    /// icon, followed by two buttons. The As calls pick pieces out of the nested layout so that the
    /// fields below them can refer to the same objects.
    /// </summary>
    private static NonExpandableLayout PackFace(out Button take, out Button collect)
    {
        var face = new NonExpandableLayout
        {
            m_TitledGroup = Row(Icon(Icons.Star, kIconSize).As(out var titledIcon),
                Lines(Headline("", 34).As(out var title), Description().As(out var titledText))).Growing().Object,
            m_TitledStoreIcon = titledIcon,
            m_TitleLabel = title,
            m_TitledDescriptionLabel = titledText,
            m_UntitledGroup = Row(Icon(Icons.Star, kIconSize).As(out var icon), Lines(Headline("", 30).As(out var text)))
                .Growing().Object,
            m_StoreIcon = icon,
            m_DescriptionLabel = text,
            m_SingleButton = (take = BuyButton(out var price, 72, Icon(Icons.Plus, 28).As(out var plus)).Wide(kButtonWidth))
                .Object,
            m_SingleEarn = plus.Object,
            m_SingleColour = take.Require<Sprite>(),
            m_PriceRewardLabel = price,
            m_TwoButtons = (collect = TextButton(Ink.Green, Headline("", 30).As(out var bottom), null, height: 72)
                .Wide(kButtonWidth)).Object,
            m_BottomButtonLabel = bottom,
            m_Tick = Tick(),
        };
        // The dice becomes part of the price tag and starts hidden. This has to wait until
        // BuyButton has made the price.
        price.With(price.m_Dice = Icon(NonExpandableLayout.kGreenDiceSprite, 40).Hidden().Object);
        Face(face, face.m_TitledGroup, face.m_UntitledGroup, take, collect, face.m_Tick);
        return face;
    }

    /// <summary>
    /// Returns nothing, because the callers keep the layout component they pass as the first item,
    /// and ItemRow places the face through that. Hides the whole row, so a face stays unseen until
    /// it is switched on.
    /// </summary>
    private static void Face(params SceneElement?[] content) => Row(content).Filling(new Insets(16, 0, 18, 4)).Hidden();

    private static Widget Lines(params SceneElement?[] lines) => Column(lines).Spaced(0).Items(Align.Start).Growing();

    private static Label Description() => Note("", 22, maxWidth: 500).Left().Lines(1);

    /// <summary>
    /// As wide as the buttons, 270, so the text beside it keeps the same room when the tick takes a
    /// button's place.
    /// </summary>
    private static Sprite Tick() => Icon(Icons.Tick, 72).Wide(kButtonWidth).Tinted(Ink.Green.Lighter(0.2f)).Hidden();

    /// <summary>
    /// The lit picture that lies over an unlit one in the upgrade bar, with its stars; it starts
    /// hidden, so the bar begins empty.
    /// </summary>
    private static SceneObject Segment() =>
        Picture("barsection_onYellow").Filling().With(Effect(Fx.Stars(Ink.Gold), scale: 50)).Hidden().Object;
}
