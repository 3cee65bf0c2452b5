/*
 * Lays out the token hunt as a hidden tab panel and as an end page with a prize popup. The tab
 * joins a grid of weekly tiles, made from the Week template, to a plate for the grand prize, whose
 * lower part has one block for each state of the hunt. The end page shows this week's progress and
 * the overall progress, with one popup that serves both weekly and grand prizes. Outfit and
 * Garment draw the prize for both views, and the page components receive references to the parts
 * they fill or switch.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The token hunt's tab, and the page that pays its prizes.</summary>
internal static class HuntLayout
{
    private const string kToken = "Icon_Token";
    /// <summary>
    /// The grid's cells are 12 wider than the tile, which leaves that much between neighbours.
    /// </summary>
    private const int kTileWidth = 204;
    private const int kTileHeight = 372;
    private const int kPrizeWidth = 340;

    public static Panel Tab()
    {
        // The offer appears in two blocks, during the hunt and after it, and a widget has only one
        // place in the tree, so there are two buttons with a price label each. Both labels go into
        // m_price.
        var (buy, buyLate) = (StoreKit.BuyButton(out var price), StoreKit.BuyButton(out var latePrice));
        var collect = PrimaryButton(LocalisationEnum.Collect).Pulsing();
        // Collect and the owned message share a block, and the page also gets each of them
        // separately, to swap one for the other once the prize is taken.
        var owned = Column(Golden(LocalisationEnum.WeeklyHuntOwned, 40), Note(LocalisationEnum.WeeklyHuntWear, 22, 280))
            .Spaced(0);
        var running = Column(
            Row(Icon(kToken, 48), Bar(Ink.Gold, 40).As(out var bar).Growing().With(Heading("", 26).Pinned().As(out var count))
                .Aligned(Align.Centre)).Spaced(8).Stretched(),
            Note(LocalisationEnum.WeeklyHuntOrBuy), buy).Spaced(8).Stretched();
        // Of the three blocks huntInProgress, huntComplete and outiftAvailable, none is hidden
        // here; the page chooses between them.
        var page = new WeeklyHuntPage
        {
            m_TileGrid = new Grid { CellWidth = kTileWidth + 12, Pivot = Pivot.Centre },
            m_TileTemplate = Week(),
            m_TitleLabel = Golden("", 52),
            m_OutfitProgressBar = bar,
            m_OverallProgressText = count,
            m_price = [price, latePrice],
            huntInProgress = running.Object,
            huntComplete = Column(Note(LocalisationEnum.WeeklyHuntOver, 24, 280), buyLate).Object,
            outiftAvailable = Column(collect, owned).Object,
            m_OutfitWonCollect = collect.Object,
            m_OutfitWonPrizes = owned.Object,
        };
        // Collect runs the same PurchaseProduct as the two buy buttons, so a change to that method
        // reaches all three.
        foreach (var button in (Button[])[buy, buyLate, collect])
            button.Calling(page.PurchaseProduct);
        // Width is reserved for kMaxWeeks cells of 216 each, so a hunt with fewer weeks stays
        // centred and the prize plate keeps its place.
        var weeks = Column(
            Column(page.m_TitleLabel, Note(LocalisationEnum.WeeklyHuntHint, 24)).Spaced(0),
            Box(Box(page.m_TileGrid)).Sized((int)page.m_TileGrid.CellWidth * WeeklyHuntManager.kMaxWeeks, kTileHeight));
        // The plate's size is fixed, so it doesn't jump as its state blocks are switched. A taller
        // block has to fit in the 520 along with the headline and the outfit.
        var prize = Plate(Headline(LocalisationEnum.GrandPrize, 38), Outfit(), page.huntInProgress, page.huntComplete,
            page.outiftAvailable).Spaced(10).Sized(kPrizeWidth, 520);
        return GoalsLayout.TabPanel(WeeklyHuntPage.kPanel, Row(weeks, prize).Spaced(18).Items(Align.End).Pinned(), page);
    }

    public static SceneObject EndPage()
    {
        // The weekly layout is a picture with a quantity. It shares the popup's window with the
        // grand layout, and the page receives both as objects to choose from.
        var weekly = Row(Icon(Icons.Coin, 190).As(out var picture), Golden("", 80).As(out var quantity));
        var (grand, collect) = (Outfit(), PrimaryButton(LocalisationEnum.Collect).OnKeysOnceSeen(Keys.Go));
        var page = new TalentScoutEndFlow
        {
            m_FullScreenButton = TapArea(null).OnKeys(Keys.Go),
            m_WeeklyPopup = DailyWordLayout.Popup("Hunt Prize", Window(LocalisationEnum.Congratulations, weekly, grand, collect)
                .With(LevelLayout.Jingle(Sounds.Fanfare))).Object,
            m_WeeklyPrizeSprite = picture,
            m_WeeklyPrizeLabel = quantity,
            m_StandardLayout = weekly.Object,
            m_GrandPrizeLayout = grand.Object,
        };
        // Wired only now, because the handler belongs to the page and the page needs the button's
        // popup first.
        collect.Calling(page.Collect);
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            page.m_FullScreenButton,
            Column(Ribbon(LocalisationEnum.WeeklyHuntTitle), Progress(LocalisationEnum.ThisWeek, overall: false),
                Progress(LocalisationEnum.GrandPrize, overall: true), DailyWordLayout.TapToContinue()).Spaced(30).Pinned(),
            page.m_WeeklyPopup);
    }

    /// <summary>
    /// Builds new widgets on each call, so the tab and the end page have an outfit each. The boots
    /// overlap the kit's lower right corner, and the name comes from the store's text key for the
    /// prize.
    /// </summary>
    private static Widget Outfit() => Column(
        Overlay(Rays(280, Ink.Gold.WithAlpha(0.25f)), Garment(ProgressFronts.kHuntKit, 210),
            Garment(ProgressFronts.kHuntBoots + EventInfoReward.BOOTS_SUFFIX_NAME, 110).Pinned(Pivot.BottomRight).Shifted(44, 0)),
        Heading(Words.Key($"Store_{ProgressFronts.kHuntPrize}"), 28)).Spaced(0);

    /// <summary>
    /// The path uses the first athlete in the wardrobe, so that athlete's Thumbnails folder must
    /// hold both the kit and the boots pictures.
    /// </summary>
    private static TextureWidget Garment(string picture, int size)
    {
        var photo = Photo(size, size);
        photo.Texture = Resources.Require<Texture>($"Characters/{Wardrobe.Athletes[0].Name}/Thumbnails/{picture}");
        return photo;
    }

    /// <summary>
    /// Both bars share this layout; the flag picks the colour, gold for overall and green for the
    /// week, and tells HuntProgressBar which progress to show.
    /// </summary>
    private static Sprite Progress(Words name, bool overall) =>
        Plate(Icon(kToken, 110), Column(Row(Headline(name, 38), Spacer(), Golden("", 40).As(out var count)).Stretched(),
                ClippedBar(overall ? Ink.Gold : Ink.Green, 44).As(out var bar)).Spaced(8).Wide(600))
            .Across().With(new HuntProgressBar { m_Bar = bar, m_Count = count, m_Overall = overall });

    /// <summary>
    /// A template for the page's grid, so its texts are empty and its coin is only a starting
    /// picture.
    /// </summary>
    private static SceneObject Week()
    {
        // The blue fill and the gold frame form one object, so a single switch lights the week or
        // leaves the steel tile bare.
        var lit = Picture("Tile").Tinted(Ink.Blue).Filling().With(Picture(Chrome.Frame).Tinted(Ink.Gold).Filling());
        var padlock = Icon(Icons.Lock, 34).Tinted(Ink.Mist);
        // The week's name has a golden label for the active state and a plain one for the
        // inactive. Texts are limited to the inner width: the padding of 12 on each side leaves
        // 180 of the 204.
        return Tile(Ink.Steel, lit,
                Golden("", 38).As(out var active), Headline("", 34).As(out var inactive),
                Icon(Icons.Coin, 136).As(out var prize), Heading("", 40).As(out var quantity),
                Bar(Ink.Green, 40).As(out var bar).With(Heading("", 22).AtMost(kTileWidth - 44).Pinned().As(out var progress)),
                Overlay(padlock, Text("", 24).AtMost(kTileWidth - 24).As(out var time)).High(44))
            .Padded(12).Sized(kTileWidth, kTileHeight).Object.With(new WeeklyHuntTile
            {
                m_WeekLabelActive = active,
                m_WeekLabelInactive = inactive,
                m_TimeRemainingLabel = time,
                m_WeekUnavailible = padlock.Object,
                m_WeekActiveHighlight = lit.Object,
                m_PrizeSprite = prize,
                m_PrizeLabel = quantity,
                m_ProgressBar = bar,
                m_ProgressLabel = progress,
            });
    }
}
