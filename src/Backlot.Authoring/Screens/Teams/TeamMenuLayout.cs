/*
 * Assembles the widget trees of the team menu and of the tutorial over it, and ties each tree to
 * the script object that runs it. Build has to come before Tutorial, because it hands out the two
 * hidden gold frames that Tutorial points at. JoinPage, ManagementPage and Slot create the script
 * first, since their buttons are bound to its methods, then fill in the fields that had to wait as
 * null, and last attach the script to the finished tree. Build places the page scripts themselves
 * in the layout, so the trees come in through them.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The team menu with its tabs: the join page or the team page, and the messages; and the tutorial over it.</summary>
internal static class TeamMenuLayout
{
    /// <summary>
    /// Width of one place in the team. The name in it is held to 180 - 24 = 156 units, so that it
    /// stays inside the card.
    /// </summary>
    private const int kSlotWidth = 180;

    /// <summary>
    /// The marks are handed out beside the menu because they are attached inside its tree, while
    /// the tutorial that shows them is a screen of its own.
    /// </summary>
    public static SceneObject Build(out TeamMenuMarks marks)
    {
        // The order counts: the Messages tab comes second, and its mark is attached below by index
        // 1.
        var tabs = Tabs((TeamMenu.TEAMS_TAB_NAME, LocalisationEnum.Teams),
            (TeamMenu.MESSAGES_TAB_NAME, Words.Key("Teams_Messages")));
        // Built ahead of the menu because the create offer it hands out is needed again for a
        // mark.
        var join = JoinPage(out var createOffer);
        // TeamPieces.Badge returns the script, which the menu keeps, and hands out the widget,
        // which goes into the title bar.
        var menu = new TeamMenu
        {
            m_JoinPage = join,
            m_ManagementPage = ManagementPage(),
            m_MessagesPage = TeamMessagesLayout.MessagesPage(),
            m_MenuController = tabs,
            m_TeamBadge = TeamPieces.Badge(72, out var badge),
        };
        // Both arguments are sprites, so the compiler would not notice a swap: the messages mark
        // goes first, the create mark second.
        marks = new(Mark(tabs.m_Buttons[1].m_Button), Mark(createOffer));
        // The three pages lie in the same box and each is built hidden, so the space under the
        // tabs stays empty until code shows one of them.
        return Screen(menu, Page(TitleBar(LocalisationEnum.Teams, menu.BackButton, badge, StoreKit.Wallet()),
            tabs.Require<Widget>().Wide(520),
            Box(menu.m_JoinPage, menu.m_ManagementPage, menu.m_MessagesPage).Named("Team Pages").Growing().Stretched()));
    }

    /// <summary>Four taps of explanation; the menu's parts that it points at carry the marks it shows.</summary>
    public static SceneObject Tutorial(TeamMenuMarks marks)
    {
        // The join stage points at this sample row and not at a row of the real list, so it has
        // something to show even when no team can be joined.
        var sample = SampleTeam();
        var tutorial = new TeamTutorialScreen
        {
            m_Popup = true,
            m_MessageLabel = Paragraph("", 28, maxWidth: 420).Lines(4).Evenly(),
        };
        var next = PrimaryButton(Words.Key("Teams_Tutorial_Next"), tutorial.OnCloseClick).OnKeys(Keys.Go);
        // Add returns the component it attaches, so bubble is the clamp and not the widget. The
        // same object serves as the tutorial's field and as the element given to Screen.
        var bubble = Overlay(Bubble(Icon("Icon_Teams", 72), Column(tutorial.m_MessageLabel, next).Spaced(12)).Across()
                .Wide(620).Announced().PoppingIn(from: 0.6f))
            .Padded(kMargin).Object.Add<ScreenClampedPanel>();
        tutorial.m_MessageClamp = bubble;
        // The first two objects belong to the menu's tree and the third to this screen, so the
        // marks must come from the very menu that the tutorial stands over.
        tutorial.m_TutorialResources =
        [
            Stage(TeamTutorialScreen.eStage.Messages, marks.Messages.Object, ScreenClampedPanel.ePivot.Top),
            Stage(TeamTutorialScreen.eStage.Create, marks.Create.Object, ScreenClampedPanel.ePivot.Bot),
            Stage(TeamTutorialScreen.eStage.Join, sample.Object, ScreenClampedPanel.ePivot.Top),
        ];
        // A tap beside the bubble puts the explanation off until the next visit, and does what it was meant for.
        return Screen(tutorial, Depths.Popup,
            Cover(Ink.Dim.WithAlpha(0.3f)).GivingWay(tutorial.HideMenu), sample.Pinned(Pivot.Top, 250), bubble);
    }

    // The stage that the tutorial has no entry for, the welcome, has its bubble in the middle.
    private static TeamTutorialScreen.TutorialResource Stage(TeamTutorialScreen.eStage stage, SceneObject shown,
        ScreenClampedPanel.ePivot side) => new() { m_Stage = stage, m_Resource = shown, m_Pivot = side };

    /// <summary>
    /// Returns the script already attached to its hidden tree. The create offer comes out
    /// separately so that Build can mark it.
    /// </summary>
    private static TeamJoinPage JoinPage(out Sprite createOffer)
    {
        // The same grid is the scroller's content and the page's m_ItemsGrid, so whatever the page
        // puts into it scrolls.
        var rows = Rows(12);
        var list = Scroller(out var view, rows);
        var price = Price(out var coin, out var cost, 30);
        // Hidden at first, so the cost reads as coins until code switches the icons.
        var gem = Icon(Icons.Gem, 38).Hidden();
        price.With(gem);
        // Sibling indexes count from zero, so this makes the gem the second child of the price,
        // wherever With had put it.
        gem.Transform.SiblingIndex = 1;
        // m_CreateTeamContainer stays null for now: the card it refers to holds a button bound to
        // page.OnCreateTeamClick, so the page must exist first.
        var page = new TeamJoinPage
        {
            m_JoinableTemplate = JoinableRow(),
            m_ItemsGrid = rows,
            m_ItemsScrollView = view,
            m_NoTeamsContainer = Note(Words.Key("Teams_NoTeams"), 28, maxWidth: 560).Evenly().Pinned().Hidden().Object,
            m_LoadingContainer = TeamPieces.Loading().Object,
            m_CostLabel = cost,
            m_CostCoinsIcon = coin.Object,
            m_CostGemsIcon = gem.Object,
            m_CreateTeamContainer = null!,
        };
        createOffer = Card(Icon("Icon_Teams", 64), Heading(Words.Key("Teams_CreateOffer"), 30).AtMost(360), Spacer(), price,
                PrimaryButton(LocalisationEnum.Teams_CreateTeam, page.OnCreateTeamClick, Icons.Plus))
            .Named("Create Offer").Across().Spaced(20).Stretched();
        page.m_CreateTeamContainer = createOffer.Object;
        // The list, the empty note and the loading sign share one area that takes the spare
        // height; the offer stays below them whichever is showing.
        Column(Overlay(list, page.m_NoTeamsContainer, page.m_LoadingContainer).Named("List").Growing().Stretched(), createOffer)
            .Named("Join Page").Filling().Hidden().Object.Add(page);
        return page;
    }

    private static SceneObject JoinableRow()
    {
        // The buttons get no action yet, because the row whose method they call is itself built
        // from them.
        var request = SecondaryButton(Words.Key("Teams_RequestJoin")).Named("Ask to join");
        var joinButton = PrimaryButton(Words.Key("Teams_Join")).Named("Join");
        var sent = Tag(Words.Key("Teams_RequestSent"), Ink.Orange);
        var row = new JoinableTeam
        {
            m_RequestButton = request.Object,
            m_JoinButton = joinButton.Object,
            m_SentRequest = sent.Object,
            m_NameLabel = Heading("", 30).Left().ShowingName().AtMost(340),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Mist).Left(),
            m_LeagueLabel = Text("", 24).AtMost(180),
            m_PlayerCountLabel = Heading("", 28),
            m_LeagueIcon = TeamPieces.League(44).As(out var league).Require<LeagueIcon>(),
            m_BadgeSprite = TeamPieces.Badge(72, out var badge),
        };
        // Both buttons call the same method, so a click does not tell it which of them was
        // pressed.
        request.Calling(row.OnRequestJoinClicked);
        joinButton.Calling(row.OnRequestJoinClicked);
        // The two buttons and the tag lie in one space of 250 units and none starts hidden, so
        // whoever fills the row has to choose the one to show.
        return Card(badge, Column(row.m_NameLabel, row.m_ScoreLabel).Items(Align.Start).Spaced(2).Growing(),
                Row(league, row.m_LeagueLabel).Spaced(8).Wide(240),
                Row(Icon("Icon_Player", 40), row.m_PlayerCountLabel).Spaced(6).Wide(110),
                Overlay(request, joinButton, sent).Wide(250))
            .Named("Team").Across().Spaced(18).High(104).FullWidth(kGap).Object.With(row);
    }

    /// <summary>
    /// Looks like a row of the join list, but carries a plain tag where the button would be, so it
    /// cannot be pressed to join. It is not stretched to a list's width, hence the fixed 300 for
    /// the name column.
    /// </summary>
    private static TutorialJoinableTeam SampleTeam()
    {
        var row = new TutorialJoinableTeam
        {
            m_NameLabel = Heading("", 30).Left(),
            m_ScoreLabel = Text("", 24).Tinted(Ink.Mist).Left(),
            m_LeagueLabel = Text("", 24).AtMost(180),
            m_PlayerCountLabel = Heading("", 28),
            m_BadgeSprite = TeamPieces.Badge(72, out var badge),
        };
        Card(badge, Column(row.m_NameLabel, row.m_ScoreLabel).Items(Align.Start).Spaced(2).Wide(300),
                Row(TeamPieces.League(44), row.m_LeagueLabel).Spaced(8).Wide(240),
                Row(Icon("Icon_Player", 40), row.m_PlayerCountLabel).Spaced(6).Wide(110),
                Tag(Words.Key("Teams_Join"), Ink.Green).AtLeast(160))
            .Named("Sample Team").Across().Spaced(18).High(104).With(Picture(Chrome.Frame).Tinted(Ink.Gold).Filling(-8))
            .Hidden().Object.Add(row);
        return row;
    }

    private static TeamManagementPage ManagementPage()
    {
        // The null fields and the empty slot array are filled in below, once the buttons can be
        // bound to this page and the slots are made.
        var page = new TeamManagementPage
        {
            m_ContainerTeam = null!,
            m_ContainerLoading = TeamPieces.Loading().Object,
            m_ContainerEditTeam = null!,
            m_TeamNameLabel = Headline("", 44).ShowingName().AtMost(420),
            m_TeamScoreLabel = Heading("0", 34),
            m_TeamRankLabel = Heading("0", 34),
            m_TeamLeagueLabel = Heading("", 28).AtMost(200),
            m_TeamLeagueIcon = TeamPieces.League(56).As(out var league).Require<LeagueIcon>(),
            m_TeamBadge = TeamPieces.Badge(112, out var badge),
            m_TeamCaptainSlot = null!,
            m_TeamPlayerSlots = [],
        };
        var edit = SecondaryButton(Words.Key("Teams_EditTeam"), page.OnEditTeamClick, Icons.Settings);
        page.m_ContainerEditTeam = edit.Object;
        page.m_TeamCaptainSlot = Slot(out var captain);
        captain.With(Tag(LocalisationEnum.Teams_Captain, Ink.Blue).Pinned(Pivot.Bottom, -14));
        // One place fewer than the team's size, because the captain has a slot of his own: a size
        // of 5 would give 4 places here and 5 cards in the row.
        var places = new Widget[TeamManager.MAX_TEAM_SIZE - 1];
        page.m_TeamPlayerSlots = new TeamSlot[places.Length];
        // Script and widget keep the same index, so m_TeamPlayerSlots[i] always runs the card in
        // places[i].
        for (int i = 0; i < places.Length; i++)
            page.m_TeamPlayerSlots[i] = Slot(out places[i]);
        var header = Card(badge,
                Column(page.m_TeamNameLabel,
                    Row(Figure(Words.Key("Score"), page.m_TeamScoreLabel), Figure(Words.Key("Teams_Rank"), page.m_TeamRankLabel),
                        Figure(Words.Key("Teams_League"), Row(league, page.m_TeamLeagueLabel).Spaced(6))).Spaced(28))
                    .Items(Align.Start).Spaced(6),
                Spacer(),
                Column(edit, DangerButton(Words.Key("Teams_Leave"), page.OnLeaveTeamClick)).Spaced(10).Items(Align.Stretch))
            .Named("Team Header").Across().Spaced(24).Stretched();
        var slots = Row([captain, .. places]).Named("Places").Spaced(kGap);
        var team = Column(header, slots).Named("Team").Spaced(20).Filling();
        page.m_ContainerTeam = team.Object;
        // The header and the places hide together through m_ContainerTeam, which leaves the
        // loading sign free to show alone in the same box.
        Box(team, page.m_ContainerLoading).Named("Team Page").Filling().Hidden().Object.Add(page);
        return page;
    }

    /// <summary>
    /// The value may be any element: the league passes a row of icon and name where the others pass
    /// a label.
    /// </summary>
    private static Widget Figure(Words name, SceneElement value) =>
        Column(Text(name, 22).Tinted(Ink.Mist), value).Spaced(0).Items(Align.Start);

    /// <summary>
    /// One place with three faces on top of one another: a player, an offer to invite, or a free
    /// place. Returns the script and hands out the widget to lay out.
    /// </summary>
    private static TeamSlot Slot(out Widget made)
    {
        var picture = TeamPieces.Avatar(96, out var avatar, out var fallback);
        var slot = new TeamSlot
        {
            m_AddRoot = null!,
            m_EmptyRoot = null!,
            m_PlayerRoot = null!,
            m_NameLabel = Heading("", 26).ShowingName().AtMost(kSlotWidth - 24).Lines(2).Evenly(),
            m_TotalScoreLabel = Text("", 24).Tinted(Ink.Gold),
            m_FacebookPicture = avatar,
            m_FallbackPicture = fallback.Object,
            m_MVPIcon = Surface(Chrome.Disc, Icon(Icons.Star, 40)).Named("MVP").Tinted(Ink.Gold).Sized(52, 52)
                .Pinned(Pivot.TopLeft, -12).Hidden().Object,
            m_KickContainer = IconButton(Icons.Close, null, Ink.Red, 48).Sounding(kBackSound).Named("Remove")
                .Pinned(Pivot.TopRight, -10).Hidden().Object,
            m_EventBadge = Icon("Icon_EventBoard", 40).Pinned(Pivot.BottomRight, 8).Hidden().Object,
        };
        // The remove button was made with a null action, since the slot cannot be named inside its
        // own initialiser. The field holds only the scene object, so the button is looked up on
        // it.
        slot.m_KickContainer.Require<Button>().Calling(slot.OnInfoSelected);
        var player = Card(picture.Naming(avatar, slot.m_NameLabel, 96), slot.m_NameLabel, slot.m_TotalScoreLabel).Named("Player")
            .Spaced(6).Filling()
            .Clickable(slot.OnStatsSelected).Gentle();
        // Added to the card rather than listed in its column, because they are pinned to its
        // corners and must not push the name and score about.
        player.With(slot.m_MVPIcon, slot.m_EventBadge, slot.m_KickContainer);
        var add = Surface("Card", Icon(Icons.Plus, 72).Tinted(Ink.Green), Heading(Words.Key("Teams_Invite"), 28))
            .Named("Add").Tinted(Ink.Green.Lighter(0.5f)).Spaced(8).Filling().Clickable(slot.OnAddSelected).Gentle();
        var empty = Well(Text(Words.Key("Teams_FreePlace"), 24).Tinted(Ink.Mist)).Named("Free").Filling();
        (slot.m_PlayerRoot, slot.m_AddRoot, slot.m_EmptyRoot) = (player.Object, add.Object, empty.Object);
        // The player's face is the one visible at first. The script goes on this outer box, so
        // hiding a face never switches off the object that carries it.
        made = Box(player, add.Hidden(), empty.Hidden()).Named("Place").Sized(kSlotWidth, 250);
        made.Object.Add(slot);
        return slot;
    }

    /// <summary>
    /// Attaches the frame to the target itself, so it keeps to that element's place and size. The
    /// inset of -10 takes it outside the edge: a target of 200 by 60 gets a frame of 220 by 80.
    /// </summary>
    private static Sprite Mark(Component target)
    {
        var mark = Picture(Chrome.Frame).Named("Tutorial Mark").Tinted(Ink.Gold).Filling(-10).Pulsing(1.03f).Hidden();
        target.Object.With(mark);
        return mark;
    }
}

/// <summary>The parts of the team menu that the tutorial points at.</summary>
internal sealed record TeamMenuMarks(Sprite Messages, Sprite Create);
