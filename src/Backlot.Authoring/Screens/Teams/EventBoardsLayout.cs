/*
 * Builds the event pages and the prize popup. Each page method makes its labels and templates,
 * stores them in the fields of a component, attaches that component and returns the scene object,
 * hidden at first. Board does the wiring shared by the goals, trophies and teams boards, while
 * Divider, PlayerRow and TeamRow make the templates that the boards hold. Where a button calls a
 * component, the component is created first with null! in the fields that depend on the button,
 * and these are filled before the method returns. Out parameters hand back the parts that the
 * calling screen still has to place or connect.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// The pages of the team events screen: the event's leagues and prizes, the boards of players, teams and friends, and the
/// popup that pays an ended event's prizes.
/// </summary>
internal static class EventBoardsLayout
{
    /// <summary>
    /// Used both for the width of a league card and for the item width of the strip that shows
    /// whole cards, so the two stay equal.
    /// </summary>
    private const int kLeagueWidth = 200;
    /// <summary>
    /// The track, its fill and the box for the team's marker share this height, so a given height
    /// on the bar matches the same height in the marker's box.
    /// </summary>
    private const int kBarHeight = 56;
    private const int kRowHeight = 78;
    /// <summary>
    /// The trackers of player rows and team rows all get this one context name.
    /// </summary>
    private const string kArrowContext = "EventRow";

    /// <summary>The countdown of the running event and the player's team in it, or the way into a team.</summary>
    public static Sprite Overview(out EventOverview overview)
    {
        // Left empty for now: its figures show labels that belong to the component, which is
        // created further down.
        var active = Row().Named("Event Running").Spaced(22);
        var inactive = Row(Icon(Icons.Clock, 56), Paragraph(Words.Key("TeamEvents_NoEvent"), 28, 560)).Named("No Event")
            .Spaced(16).Hidden();
        var loading = Icon(Icons.Ball, 48).Named("Loading").Spinning().Hidden();
        var unlock = Row(Icon(Icons.Lock, 44), Note(Words.Key("TeamEvents_TeamsLocked"), 24, 320)).Named("Teams Locked")
            .Spaced(10).Hidden();
        // m_JoinTeamContainer has to wait, because the join button inside it calls a method of
        // this same component.
        var block = new EventOverview
        {
            m_EventsActiveContainer = active.Object,
            m_EventsInactiveContainer = inactive.Object,
            m_LoadingContainer = loading.Object,
            m_UnlockTeamContainer = unlock.Object,
            m_JoinTeamContainer = null!,
            m_Timer = Golden("00:00:00", 44),
            m_Score = Heading("0", 32),
            m_Rank = Heading("0", 32),
            m_Position = Heading("", 24).AtMost(180),
            m_LeagueIcon = TeamPieces.League(48).As(out var league).Require<LeagueIcon>(),
        };
        // Created after the component so that its button can take OnJoinTeamClick, then stored in
        // the field left null above.
        var join = Row(Note(Words.Key("TeamEvents_JoinToPlay"), 24, 300).Evenly(),
                PrimaryButton(Words.Key("TeamEvents_JoinTeam"), block.OnJoinTeamClick, "Icon_Teams"))
            .Named("Join Team").Spaced(12).Hidden();
        block.m_JoinTeamContainer = join.Object;
        active.With(Figure(Words.Key("TeamEvents_EndsIn"), block.m_Timer),
            Figure(Words.Key("Score"), block.m_Score), Figure(Words.Key("Teams_Rank"), block.m_Rank),
            Figure(Words.Key("Teams_League"), Row(league, block.m_Position).Spaced(6)));
        overview = block;
        // Two stacks: the running event and the "no event" line share one place, and loading, join
        // and locked share another below. Of these five only the running event starts visible, so
        // the component has to hide one when it shows another in the same stack.
        return Card(Overlay(active, inactive).Items(Align.Start), Overlay(loading, join, unlock).Items(Align.Start))
            .Named("Event Overview").Items(Align.Start).Spaced(8).With(block);
    }

    /// <summary>One panel for each league, best first, across a strip that scrolls where the window is narrow.</summary>
    public static SceneObject InfoPage()
    {
        // One panel fewer than the constant: if it were 6, Range would give 0 to 4 and so five
        // panels. ToArray matters because panels is read twice, for the strip and for
        // m_EventLeagues; a lazy sequence would build a second set of panels that is never placed.
        // The panels are built alike, so only their position in the array tells which league each
        // stands for.
        var panels = Enumerable.Range(0, TeamManager.MAX_TEAM_LEAGUES - 1).Select(_ => League()).ToArray();
        // Room below for the bar that shows the strip scrolls.
        var strip = Row([.. panels.Select(panel => panel.Object.Require<Widget>())]).Named("Leagues").Spaced(kGap)
            .Padded(new Insets(0, 0, 0, kGap * 2));
        var page = new EventInfoPage
        {
            m_LoadingContainer = TeamPieces.Loading().Object,
            m_EventLeagues = panels,
            m_FailureNotice = FailureNotice(),
        };
        // Panels that fit the window stand in its middle; where they don't, it shows whole ones, and a bar that more lie
        // beyond.
        var leagues = BarredSideScroller(out var view, strip);
        view.centresWhatFits = true;
        // ItemWidth and Gap must match the card width and the spacing of the strip above, or the
        // view would no longer stop at whole cards.
        page.m_Strip = view.Object.Add(new WholeItems { ItemWidth = kLeagueWidth, Gap = kGap });
        return Overlay(leagues, page.m_LoadingContainer, page.m_FailureNotice).Named("Info Page").Filling().Hidden().Object
            .With(page);
    }

    /// <summary>The goals board and the trophies board, and the switch between them, which the screen places.</summary>
    public static SceneObject PlayersPage(SceneObject overview, out Widget filterPanel, out PlayerEventLeaderboard goals,
        out OneVsOneLeaderboard trophies)
    {
        // Board returns the same component it was given, now attached to a scene object, which is
        // why goals.Object can be used below.
        goals = Board(new PlayerEventLeaderboard
        {
            m_DividerTemplate = Divider(false),
            m_BoardEntryTemplate = PlayerRow(false),
            m_BoardYouEntryTemplate = PlayerRow(true),
        }, "Goals Board");
        trophies = Board(new OneVsOneLeaderboard
        {
            m_DividerTemplate = Divider(true),
            m_BoardEntryTemplate = PlayerRow(false),
            m_BoardYouEntryTemplate = PlayerRow(true),
        }, "Trophies Board");
        // Both boards fill the same box, so one must be off; goals is the one shown first.
        trophies.Object.SetActive(false);

        // Takes the overview's scene object from the caller, since the overview is placed outside
        // this page.
        var switcher = new PlayerLBPageScoreSwitcher { m_PlayerBoard = goals, m_OneVsOneBoard = trophies, m_EventOverview = overview };
        // The tabs call the filter and the filter holds the tabs, so it is created first and the
        // four null! fields are filled once the tabs exist.
        var filter = new PlayerLeaderboardFilter
        {
            m_ButtonLeft = null!,
            m_ButtonRight = null!,
            m_GoalsLeaderboardPage = goals.Object,
            m_TrophiesLeaderboardPage = trophies.Object,
            m_GoalsIndicator = null!,
            m_TrophiesIndicator = null!,
        };
        // One press informs both components: first the filter, then the score switcher. A new
        // choice needs both calls too.
        filter.m_ButtonLeft = Tab(Words.Key("TeamEvents_Goals"), out var goalsLit, () =>
        {
            filter.OnButtonLeftClicked();
            switcher.OnGoalsSelected();
        }, Icons.Ball).AtLeast(190);
        filter.m_ButtonRight = Tab(Words.Key("TeamEvents_Trophies"), out var trophiesLit, () =>
        {
            filter.OnButtonRightClicked();
            switcher.OnTrophiesSelected();
        }, Icons.Trophy).AtLeast(190);
        (filter.m_GoalsIndicator, filter.m_TrophiesIndicator) = (goalsLit.Require<Widget>(), trophiesLit.Require<Widget>());
        // The filter lights its choice by alpha, as the screen's tabs light theirs, so both lights stay on.
        goalsLit.SetActive(true);
        trophiesLit.SetActive(true);
        filterPanel = Row(filter.m_ButtonLeft.Require<Widget>(), filter.m_ButtonRight.Require<Widget>()).Named("Goals or Trophies")
            .Spaced(10);
        // The switcher and the filter live on the page's own object, although the tabs that drive
        // them are placed elsewhere by the caller.
        return Box(goals.Object.Require<Widget>(), trophies.Object.Require<Widget>()).Named("Players Page").Filling().Hidden()
            .Object.With(switcher, filter);
    }

    /// <summary>
    /// The board comes back through the out parameter so that the screen can give it the lights of
    /// the region buttons.
    /// </summary>
    public static SceneObject TeamsPage(out TeamEventLeaderboard board)
    {
        board = Board(new TeamEventLeaderboard
        {
            m_DividerTemplate = Divider(false),
            m_BoardEntryTemplate = TeamRow(false),
            m_BoardYouEntryTemplate = TeamRow(true),
        }, "Teams Board");
        return Box(board.Object.Require<Widget>()).Named("Teams Page").Filling().Hidden().Object;
    }

    /// <summary>The friends' board, which says how to fill it while the player has no social sign-in.</summary>
    public static SceneObject FriendsPage()
    {
        // Wired here rather than through Board: this board has a sign-in container as well, and
        // its component sits on the page object itself. It isn't handed back, so the caller can't
        // give it the region lights that the other boards get.
        var rows = Rows(8);
        var list = Scroller(out var view, rows);
        var board = new FriendEventLeaderboard
        {
            m_DividerTemplate = Divider(false),
            m_BoardEntryTemplate = PlayerRow(false),
            m_BoardYouEntryTemplate = PlayerRow(true),
            m_EntriesGrid = rows,
            m_ScrollPanel = view.Object.Require<Panel>(),
            m_ScrollView = view,
            m_WaitIndicator = TeamPieces.Loading().Object,
            m_FailureNotice = FailureNotice(),
            m_SignInContainer = Column(Icon(Icons.Star, 72).Tinted(Ink.Gold), Paragraph(Words.Key("TeamEvents_FriendsSignIn"), 28, 620)
                .Evenly()).Named("Sign In").Spaced(12).Pinned().Hidden().Object,
        };
        // All four parts share one place; the list lies undermost, and the notices are drawn in
        // the same area.
        return Overlay(list, board.m_WaitIndicator, board.m_SignInContainer, board.m_FailureNotice).Named("Friends Page").Filling().Hidden().Object
            .With(board);
    }

    /// <summary>The prizes of an ended event, granted as the popup shows.</summary>
    public static SceneObject PrizePopup()
    {
        // Four cells of 160 make 640, which fits the 680 wide list below, and its height of 220
        // holds one row of 200. A tile is 150 by 180, so a little space is left around each.
        var grid = Cells(160, 200, 4);
        var popup = new EventPrizePopup { m_Popup = true, m_Template = RewardTile(), m_Grid = grid };
        // The scroll view is written straight into the popup's field, so the popup has to be
        // created before the list.
        var list = Scroller(out popup.m_ScrollView, grid).Sized(680, 220);
        // Collect is the only button here and answers both the confirm and the back keys, so
        // either way out goes through OnCloseClick.
        return Screen(popup, Cover(Ink.Dim), Window(Words.Key("TeamEvents_PrizeTitle"),
            Row(Rays(300, Ink.Gold.WithAlpha(0.18f)), Icon(Icons.Trophy, 110).Rocking()).PoppingIn(0.1f),
            Paragraph(Words.Key("TeamEvents_PrizeBody"), 28, 600).Evenly(),
            list,
            PrimaryButton(LocalisationEnum.Collect, popup.OnCloseClick).AtLeast(280)
                .OnKeysOnceSeen([.. Keys.Confirm, .. Keys.Back])))
            .InFront();
    }

    /// <summary>
    /// Fills the fields that the boards have in common and attaches the board to its overlay. The
    /// caller sets the templates beforehand, and should read board.Object only after this call,
    /// since adding the board here is what ties it to a scene object.
    /// </summary>
    private static T Board<T>(T board, string name) where T : EventLeaderboardBase
    {
        var rows = Rows(8);
        var list = Scroller(out var view, rows);
        (board.m_EntriesGrid, board.m_ScrollView, board.m_ScrollPanel) = (rows, view, view.Object.Require<Panel>());
        board.m_WaitIndicator = TeamPieces.Loading().Object;
        board.m_FailureNotice = FailureNotice();
        Overlay(list, board.m_WaitIndicator, board.m_FailureNotice).Named(name).Filling().Object.Add(board);
        return board;
    }

    /// <summary>
    /// Starts empty and hidden; the component that holds it has to supply the text as well as show
    /// it.
    /// </summary>
    private static Label FailureNotice() =>
        Paragraph("", 28, 620).Named("Failure").Pinned().Hidden();

    /// <summary>
    /// Returns the component and not the card; InfoPage reaches the card through its Object. The
    /// card starts hidden, so a league stays out of sight until its panel is shown.
    /// </summary>
    private static EventInfoLeague League()
    {
        var track = Picture(Chrome.Pill).Named("Bar").Tinted(Ink.Night.WithAlpha(0.6f)).Sized(30, kBarHeight);
        var fill = Picture(Chrome.Pill).Named("Fill").Tinted(Ink.Gold).Sized(30, kBarHeight);
        // Fills upwards, so a higher score reads as a higher level on the bar.
        fill.FillDirection = FillDirection.BottomToTop;
        var badge = TeamPieces.Badge(40, out var badgePicture);
        var score = Heading("", 24).Tinted(Ink.Gold);
        // The badge and score move as one, because the component is given the transform of this
        // row as m_UserPosition.
        var marker = Row(badgePicture, score).Named("Team").Spaced(4);
        var reward = RewardMark(out var rewardWidget);
        // The league name keeps a height of 60 for up to two lines, so a short name doesn't shift
        // the bar out of line with those of the neighbouring cards.
        var league = new EventInfoLeague
        {
            m_RewardContainer = reward,
            m_BracketLabel = Heading("", 26),
            m_UserScoreLabel = score,
            m_LeagueLabel = Heading("", 24).AtMost(kLeagueWidth - 30).Lines(2).Evenly().High(60),
            m_UserPosition = marker.Transform,
            m_UserFillSprite = fill,
            m_UserTeamBadge = badge,
            m_LeagueIcon = TeamPieces.League(56).As(out var icon).Require<LeagueIcon>(),
        };
        // The marker's box is as high as the bar, which gives the marker the same range to move in
        // as the fill.
        Card(icon, league.m_LeagueLabel,
                Row(Space(60), Overlay(track, fill), Box(marker).Sized(100, kBarHeight)).Spaced(8),
                Row(Text(Words.Key("TeamEvents_UpTo"), 22).Tinted(Ink.Mist), league.m_BracketLabel).Spaced(6),
                rewardWidget)
            .Named("League").Spaced(6).Wide(kLeagueWidth).Hidden().Object.Add(league);
        return league;
    }

    // A reward with the tick of a prize the team has already earned.
    private static EventInfoReward RewardMark(out Widget made)
    {
        // Pinned to the corner over the reward, so showing the tick doesn't move the icon or the
        // amount.
        var mark = Icon(Icons.Tick, 34).Tinted(Ink.Green).Pinned(Pivot.TopRight, -6).Hidden();
        // A sprite and a photo are both made, each with its own field, so the component can use
        // either kind of image for a reward.
        made = Well(Icon(Icons.Coin, 48).As(out var sprite), Photo(48, 48).As(out var picture), Heading("", 24).As(out var amount))
            .Named("Reward").Across().Spaced(6).Sized(kLeagueWidth - 40, 64).With(mark);
        var reward = new EventInfoReward
        {
            m_AmountLabel = amount,
            m_RewardSprite = sprite,
            m_RewardTexture = picture,
            m_AwardedContainer = mark.Object,
        };
        made.Object.Add(reward);
        return reward;
    }

    /// <summary>
    /// The template for the prize popup. It uses the same component as RewardMark but sets no
    /// m_AwardedContainer, as this tile has no tick.
    /// </summary>
    private static SceneObject RewardTile() =>
        Tile(Ink.Blue, Icon(Icons.Coin, 100).As(out var sprite), Photo(100, 100).As(out var picture),
                Heading("", 32).AtMost(130).As(out var amount))
            .Named("Prize").Padded(10).Sized(150, 180).PoppingIn(0.2f).Object
            .With(new EventInfoReward { m_AmountLabel = amount, m_RewardSprite = sprite, m_RewardTexture = picture });

    private static SceneObject Divider(bool trophies)
    {
        // The trophies divider is a subclass, so both kinds are filled through the same base
        // fields below.
        BracketDivider divider = trophies ? new TrophyBracketDivider() : new BracketDivider();
        divider.m_LeagueTitle = Heading("", 28).Tinted(Ink.Gold).Left();
        divider.m_Boundaries = Heading("", 24);
        divider.m_Icon = TeamPieces.League(48).As(out var icon).Require<LeagueIcon>();
        var bounds = Row(Text(Words.Key("TeamEvents_UpTo"), 22).Tinted(Ink.Mist), divider.m_Boundaries).Spaced(6);
        // Hidden rather than left out, so m_Boundaries still refers to a real label on the
        // trophies board.
        if (trophies)
            bounds.Hidden();
        return Row(icon, divider.m_LeagueTitle, Spacer(), bounds).Named("League").Spaced(12).High(60).FullWidth(kGap + 8)
            .Object.With(divider);
    }

    /// <summary>
    /// Serves as the template for both ordinary players and the player's own row; the flag changes
    /// only the object's name and the gold frame.
    /// </summary>
    private static SceneObject PlayerRow(bool you)
    {
        var badge = TeamPieces.Badge(32, out var badgePicture);
        // The ball starts visible and the trophy hidden, in the same place, so that one template
        // can serve both the goals and the trophies boards.
        var entry = new EventPlayerEntry
        {
            m_Position = Heading("", 32).AtMost(70),
            m_PlayerName = Heading("", 28).Left().ShowingName().AtMost(380),
            m_TeamName = Text("", 22).Tinted(Ink.Mist).Left().ShowingName().AtMost(340),
            m_Score = Heading("", 32).Tinted(Ink.Gold),
            m_Badge = badge,
            m_Target = Icon(Icons.Ball, 36).Object,
            m_Trophy = Icon(Icons.Trophy, 36).Hidden().Object,
            m_NoTeamColour = Ink.Mist.WithAlpha(0.6f),
            m_UserColour = Ink.Blue.Lighter(0.2f),
        };
        // The position and score have fixed widths and the spacer takes up what is left, so these
        // columns line up from row to row whatever the length of the names.
        var row = Card(Box(entry.m_Position).Wide(70),
                Column(entry.m_PlayerName, Row(badgePicture, entry.m_TeamName).Spaced(6)).Items(Align.Start).Spaced(0),
                Spacer(), Arrows(out var tracker),
                Row(Overlay(entry.m_Target, entry.m_Trophy), entry.m_Score).Spaced(8).Wide(150))
            .Named(you ? "You" : "Player").Across().Spaced(14).High(kRowHeight).FullWidth(kGap);
        // Set afterwards because the card is built from the entry's own labels, so neither can be
        // completed in a single step.
        entry.m_Background = row;
        if (you)
            row.With(Picture(Chrome.Frame).Tinted(Ink.Gold).Filling(-6));
        return row.Object.With(entry, tracker);
    }

    /// <summary>
    /// Follows PlayerRow, with a larger badge and no second line. The ball is fixed here, because
    /// there is no trophies board for teams.
    /// </summary>
    private static SceneObject TeamRow(bool yours)
    {
        var badge = TeamPieces.Badge(56, out var badgePicture);
        var entry = new EventTeamEntry
        {
            m_Position = Heading("", 32).AtMost(70),
            m_TeamName = Heading("", 28).Left().ShowingName().AtMost(420),
            m_Score = Heading("", 32).Tinted(Ink.Gold),
            m_Badge = badge,
            m_UserColour = Ink.Blue.Lighter(0.2f),
        };
        // Uses the same widths of 70 and 150 as a player's row, so the columns sit alike on the
        // different boards.
        var row = Card(Box(entry.m_Position).Wide(70), badgePicture, entry.m_TeamName, Spacer(), Arrows(out var tracker),
                Row(Icon(Icons.Ball, 36), entry.m_Score).Spaced(8).Wide(150))
            .Named(yours ? "Your Team" : "Team").Across().Spaced(14).High(kRowHeight).FullWidth(kGap);
        entry.m_Background = row;
        if (yours)
            row.With(Picture(Chrome.Frame).Tinted(Ink.Gold).Filling(-6));
        return row.Object.With(entry, tracker);
    }

    // Places gained or lost since the player last saw the row, or the league it moved to.
    private static Widget Arrows(out PositionDeltaTracker tracker)
    {
        var arrow = Icon(Icons.Up, 30);
        var places = Heading("", 26);
        var league = TeamPieces.League(36).Hidden();
        // Hidden as a whole, with the league icon hidden separately inside it: showing the row
        // reveals the arrow and the number, but the league icon has to be shown by itself.
        var arrows = Row(arrow, places, league).Named("Moved").Spaced(4).Wide(110).Hidden();
        // One icon and one label serve both directions, told apart by the green and red colours.
        // The whole row is the single hideable element, so its parts go away together.
        tracker = new PositionDeltaTracker
        {
            m_PositionDeltaIcon = arrow,
            m_PositionDeltaLabel = places,
            m_BracketDeltaLabel = league.Require<LeagueIcon>(),
            m_ContextName = kArrowContext,
            m_PositiveIconColour = Ink.Green,
            m_PositiveLabelColour = Ink.Green,
            m_NegativeIconColour = Ink.Red,
            m_NegativeLabelColour = Ink.Red,
            m_HideableElements = [arrows.Object],
        };
        return arrows;
    }

    private static Widget Figure(Words name, SceneElement value) =>
        Column(Text(name, 22).Tinted(Ink.Mist), value).Spaced(0).Items(Align.Start);
}
