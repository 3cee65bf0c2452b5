/*
 * Builds the versus selection screen from Kit widgets and returns its scene object. Build lays out
 * the strip of cards first, then the screen component that refers to it, and then the tabs, whose
 * click handlers belong to that component. ModeTab makes a tab's button and also enters the mode
 * in the screen's m_Screens, so it needs the screen to exist already.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The versus hub: the player's trophies, a tab for each mode and a strip of league cards.</summary>
internal static class VersusSelectionLayout
{
    /// <summary>
    /// The strip's pitch and the whole-item scrolling both take this gap, so they agree on where
    /// one card ends and the next starts.
    /// </summary>
    private const int kCardGap = 24;

    /// <summary>One colour for each league rank, from the lowest; higher ranks take the last.</summary>
    private static readonly Colour[] s_RankColours = [Ink.Green, Ink.Blue, Ink.Violet, Ink.Orange, Ink.Gold];

    /// <summary>
    /// The caller also gets the transform of the strip named Leagues, the same table that the
    /// screen holds in m_Table.
    /// </summary>
    public static SceneObject Build(out Transform leagues)
    {
        var table = Strip(LeagueTileLayout.kWidth + kCardGap).Named("Leagues");
        leagues = table.Transform;
        var strip = BarredSideScroller(out var view, table).Growing().Stretched()
            .Tweened(new PositionTween { From = new(0, -WidgetRoot.kHeight, 0), Duration = 0.2f, Ease = Ease.Out }, out var slide)
            .Holder().Growing().Stretched();
        // Cards that fit the window stand in its middle; where they don't, it shows whole ones.
        view.centresWhatFits = true;
        view.Object.Add(new WholeItems { ItemWidth = LeagueTileLayout.kWidth, Gap = kCardGap });
        // m_BottomBarHideContainer gets an empty box at first, because the tabs that belong there
        // need this screen for their click handlers.
        var screen = new OneVsOneMatchSelectionScreen
        {
            m_HeadingLabel = Headline("", 50),
            m_TrophyCountLabel = Golden("0", 40),
            m_ItemsTween = slide,
            m_ScrollView = view,
            m_Table = table,
            m_OneVsOneConfigTile = LeagueTileLayout.Template(),
            m_Rank = [.. s_RankColours.Select(colour => new OneVsOneMatchSelectionScreen.RankCustomization(colour))],
            m_LoadingDisplay = Column(Icon(Icons.Ball, 72).Spinning(), Heading(LocalisationEnum.Loading, 28))
                .Named("Loading").Pinned().Hidden().Object,
            m_NoConfigs = Paragraph(Words.Key("Versus_NoLeagues"), 30, 620).Evenly().Named("No Leagues").Pinned().Hidden().Object,
            m_BottomBarHideContainer = Box().Object,
        };
        var tabs = Row(
                ModeTab(screen, OneVsOneMatchSelectionScreen.Screen.eTab.ONE_VS_ONE, Words.Key("Versus_Tab1v1"), Icons.Trophy,
                    screen.OnOneVsOneClick),
                ModeTab(screen, OneVsOneMatchSelectionScreen.Screen.eTab.TOURNAMENT, Words.Key("Versus_TabTournament"),
                    Icons.Star, screen.OnTournamentClick))
            .Named("Tabs").Spaced(10).Hidden();
        // Replaces the empty box with the finished row, which starts hidden, as do the loading
        // display and the no-leagues text.
        screen.m_BottomBarHideContainer = tabs.Object;
        var trophies = Chip(Icon(Icons.Trophy, 44), screen.m_TrophyCountLabel).Named("Trophies");

        return Screen(screen,
            Kit.Page(TitleBar(screen.m_HeadingLabel, screen.BackButtonClick, trophies),
                tabs,
                Overlay(strip, screen.m_LoadingDisplay.Require<Widget>(), screen.m_NoConfigs.Require<Widget>())
                    .Named("Table").Growing().Stretched()));
    }

    /// <summary>
    /// Each call adds one entry to m_Screens, so the order of the calls is also the order of the
    /// entries.
    /// </summary>
    private static Button ModeTab(OneVsOneMatchSelectionScreen screen, OneVsOneMatchSelectionScreen.Screen.eTab tab, Words name,
        string icon, Action onClick)
    {
        var button = Tab(name, out var highlight, onClick, icon).AtLeast(260).Gentle();
        screen.m_Screens.Add(new() { m_Tab = tab, m_Hightlight = highlight });
        return button;
    }
}
