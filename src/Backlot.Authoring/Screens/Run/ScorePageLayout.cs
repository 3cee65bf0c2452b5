/*
 * Builds the page shown after a run, and a small popup about the team's contribution. Build makes
 * the card's parts, gives them to a ScoreEndFlow and then joins the buttons to its callbacks.
 * Inside the card, the four tiles and the carousel of event boards are made to the same size, and
 * the carousel starts hidden. The tile methods return components that already sit on their
 * finished cards, which lets Board and Build lay them out directly.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The score page: the hero celebrates at the left, beside a card with the run's result.</summary>
internal static class ScorePageLayout
{
    /// <summary>
    /// The card's side padding of 36 and 36 leaves 528 inside, written as kCardWidth - 72 in
    /// Carousel and Tile. Change the padding and those must follow.
    /// </summary>
    private const int kCardWidth = 600;
    /// <summary>
    /// Hero space, gap and card are centred together, so the middle of the hero's space is at -(400
    /// + kGap + 600) / 2 + 200 = -(600 + kGap) / 2. That is the x in HeroPlace, which therefore
    /// doesn't depend on this width.
    /// </summary>
    private const int kHeroWidth = 400;
    /// <summary>
    /// Together with the gap this makes a step of 80 from tile to tile, which the column, the grid
    /// and the carousel's height all rely on.
    /// </summary>
    private const int kTileHeight = 72;
    private const int kTileGap = 8;

    public static SceneObject Build()
    {
        // Each row's number starts counting as the row fades in: goals run from 0.25 to 0.95
        // seconds, coins from 0.45 to 1.15.
        var totals = Column(
            Total(Icons.Ball, LocalisationEnum.GoalsScored, Golden("0", 84).As(out var goals), 80, delay: 0.25f),
            Total(Icons.Coin, LocalisationEnum.Coins, Headline("0", 56).As(out var coins), 60, delay: 0.45f))
            .Spaced(10).Stretched();
        var tiles = Column(Tile(), Tile(), Tile(), Tile()).Spaced(kTileGap).PoppingIn(0.7f);
        var home = IconButton(Icons.Home, size: 104).OnKeys(Keys.Back);
        // Play again and collect take the same keys and show the same key tag; they differ in
        // label, icon and callback.
        var again = WayOn(LocalisationEnum.PlayAgain, Icons.Play);
        var collect = WayOn(LocalisationEnum.Collect, "Icon_MysteryBox");
        // Hidden at first, so it takes no part until the page shows it through
        // m_ButtonDoubleCoins.
        var doubler = SecondaryButton(LocalisationEnum.DoubleCoins, icon: Icons.Video).Hidden();
        var buttons = Row(home, again, collect).Stretched().PoppingIn(0.9f);
        var carousel = Carousel(out var boards);
        // Four tiles or the boards, under the ribbon and over the key's tag, fit in the window's height.
        var card = Surface("Window", totals, tiles, carousel, doubler, buttons, Ribbon(LocalisationEnum.FullTime).Pinned(Pivot.Top, -40))
            .Padded(new Insets(36, 56, 36, 30)).Spaced(12).Wide(kCardWidth);
        var page = new ScoreEndFlow
        {
            m_FullScreenButton = TapArea(null),
            m_LabelScore = goals,
            m_LabelCoins = coins,
            m_TileGrid =
                tiles.Object.Add(new Grid { Vertical = true, CellHeight = kTileHeight + kTileGap, Pivot = Pivot.Centre }),
            m_ButtonDoubleCoins = doubler.Object,
            m_ButtonHome = home.Object,
            m_ButtonPlay = again.Object,
            m_ButtonCollect = collect.Object,
            m_WhistleClip = Sounds.WhistleEnd,
            p_Clips = [Sounds.Cheer.Cue(0.5f)],
            m_OrderedSkipTweens = [card.Object],
            m_PlayerFocalPointDefault = HeroPlace(),
            m_PlayerFocalPointCollect = HeroPlace(),
            m_LeaderboardController = boards,
            m_LeaderboardActiveContainer = carousel.Object,
            m_LeaderboardInactiveContainer = tiles.Object,
        };
        // Home and collect both continue, while play again restarts. The callbacks wait until here
        // because page is built from these buttons.
        home.Calling(page.OnContinueClick);
        collect.Calling(page.OnContinueClick);
        again.Calling(page.OnRestartClick);
        doubler.Calling(page.OnDoubleCoinsClick);

        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            page.m_FullScreenButton,
            Row(Spotlight(), card.SlidingIn(700, 0)).Pinned().Shifted(0, -16),
            StoreKit.Wallet().FadingIn(0.9f).Pinned(Pivot.TopLeft, kMargin),
            LevelLayout.Bar().Pinned(Pivot.BottomLeft, kMargin),
            page.m_PlayerFocalPointDefault.Object,
            page.m_PlayerFocalPointCollect.Object);
    }

    public static SceneObject TeamContribution()
    {
        // The popup exists before its window, since the window shows its text and the button calls
        // its close method. Both the confirm and the back keys close it.
        var popup =
            new ScoreContribPopupController { m_Popup = true, m_BodyText = Paragraph("", 32, maxWidth: 560).Verbatim().Evenly() };
        return Screen(popup, WindowFrames.Sliding(660, 440,
            Icon(Icons.Trophy, 110),
            popup.m_BodyText,
            PrimaryButton(LocalisationEnum.Ok, popup.Callback_Close).OnKeys([.. Keys.Confirm, .. Keys.Back])));
    }

    /// <summary>
    /// The event boards around the player, one at a time, in the tiles' place. The game leaves them off; the tiles show.
    /// </summary>
    private static Widget Carousel(out EndScreenLeaderboardController boards)
    {
        // The height is 4 * 72 + 3 * 8 = 312, just that of the four tiles, so the card keeps its
        // size whichever of the two is shown.
        const int width = kCardWidth - 72, height = 4 * kTileHeight + 3 * kTileGap;
        var strip = Strip(width);
        var centring = new Centring { NextPageThreshold = 60 };
        var left = IconButton(Icons.Previous, null, Ink.Blue, 56).Named("Previous Board");
        var right = IconButton(Icons.Next, null, Ink.Blue, 56).Named("Next Board");
        // Five player rows of 48 with gaps of 4 take 256 of the 312, and three team rows of 72
        // take 224; the header and its gap of 8 must fit in what is left. The board names are the
        // controller's own constants, so both sides agree on them.
        var players = Board(EndScreenLeaderboardController.PLAYER_BOARD_NAME, Words.Key("TeamEvents_Players"), width,
            height, 5, PlayerTile, out var playerTiles, out var playerLeague, out var playerIcon, out var playerWait,
            out var playerElements);
        var teams = Board(EndScreenLeaderboardController.TEAM_BOARD_NAME, LocalisationEnum.Teams, width, height, 3, TeamTile,
            out var teamTiles, out var teamLeague, out var teamIcon, out var teamWait, out var teamElements);
        boards = new EndScreenLeaderboardController
        {
            m_GridComponent = strip,
            m_CenterComponent = centring,
            m_PlayerTiles = playerTiles,
            m_PlayerLeagueLabel = playerLeague,
            m_PlayerLeagueIcon = playerIcon,
            m_PlayersWaitIndicator = playerWait,
            m_PlayerBoardElements = playerElements,
            m_TeamEntriesRoot = teams.Object,
            m_TeamTiles = teamTiles,
            m_TeamLeagueLabel = teamLeague,
            m_TeamLeagueIcon = teamIcon,
            m_TeamsWaitIndicator = teamWait,
            m_TeamBoardElements = teamElements,
            p_ButtonLeft = left.Object,
            p_ButtonRight = right.Object,
        };
        left.Calling(boards.ChangeBoardLeft);
        right.Calling(boards.ChangeBoardRight);
        // The order of the boards in the strip is the order they are paged through: players, then
        // teams.
        strip.With(centring, players, teams);
        // The row of arrows is 40 wider than the boards, so each arrow stands 20 outside them. The
        // spacer between holds the arrows at the two ends.
        return Overlay(SideScroller(out _, strip).Sized(width, height),
                Row(left, Spacer(), right).Named("Board Buttons").Wide(width + 40))
            .Named("Event Boards").Sized(width, height).Hidden().With(boards);
    }

    /// <summary>
    /// Makes one board for either kind of tile. The caller supplies the method that makes a row,
    /// and gets back the parts its controller needs; TTile must be a Component so that the row's
    /// object can be reached.
    /// </summary>
    private static Widget Board<TTile>(string name, Words title, int width, int height, int count, Func<TTile> tile,
        out TTile[] tiles, out Label league, out LeagueIcon icon, out SceneObject wait, out SceneObject[] elements)
        where TTile : Component
    {
        // Filled into an array at once, because the tiles are read again for the rows. A lazy
        // query would run the maker a second time and show rows other than those handed out.
        tiles = [.. Enumerable.Range(0, count).Select(_ => tile())];
        league = Heading("", 28).Tinted(Ink.Gold).AtMost(300);
        icon = TeamPieces.League(44).As(out var badge).Require<LeagueIcon>();
        var header = Row(Heading(title, 28), Spacer(), badge, league).Named("Header").Spaced(10).Wide(width - 150);
        var rows = Column([.. tiles.Select(made => made.Object.Require<Widget>())]).Named("Rows").Spaced(4);
        // The waiting sign lies over the header and rows. It is given out apart from them, so that
        // the controller can switch between loading and loaded.
        var loading = Column(Icon(Icons.Ball, 64).Spinning(), Heading(LocalisationEnum.Loading, 26)).Named("Waiting");
        (wait, elements) = (loading.Object, [header.Object, rows.Object]);
        return Overlay(Column(header, rows).Spaced(8).Items(Align.Centre), loading).Named(name).Sized(width, height);
    }

    private static PlayerLeaderboardTile PlayerTile()
    {
        var picture = TeamPieces.Avatar(44, out var avatar, out _);
        // The tile and its card need each other: the card is built from the tile's labels, and the
        // tile keeps the card as its border. So m_Border is empty until the card is made a few
        // lines down.
        var tile = new PlayerLeaderboardTile
        {
            m_Position = Heading("", 26).AtMost(60),
            m_PlayerName = Heading("", 26).Left().ShowingName().AtMost(250),
            m_PlayerScore = Heading("", 28).Tinted(Ink.Gold),
            m_Border = null!,
            m_BorderColour = Colour.White,
            m_HighlightColour = Ink.Blue.Lighter(0.2f),
            m_Avatar = avatar,
            m_DefaultAvatar = Photo(44, 44),
        };
        picture.Naming(avatar, tile.m_PlayerName, 44);
        // At 460 wide in a board of 528, the row leaves 34 at each side towards the arrows.
        tile.m_Border = Card(Box(tile.m_Position).Wide(60), Overlay(picture, tile.m_DefaultAvatar), tile.m_PlayerName, Spacer(),
                Icon(Icons.Ball, 30), tile.m_PlayerScore)
            .Named("Player").Across().Spaced(10).Padded((16, 0)).Sized(kCardWidth - 140, 48);
        // Puts the tile on the card's object, which Board needs when it reaches each row through
        // made.Object.
        tile.m_Border.Object.Add(tile);
        return tile;
    }

    private static TeamLeaderboardTile TeamTile()
    {
        // The component comes back as the result and the widget through the out parameter, the
        // other way round from the avatar in PlayerTile.
        var badge = TeamPieces.Badge(48, out var picture);
        var tile = new TeamLeaderboardTile
        {
            m_Position = Heading("", 26).AtMost(60),
            m_TeamName = Heading("", 26).Left().ShowingName().AtMost(250),
            m_TeamScore = Heading("", 28).Tinted(Ink.Gold),
            m_TeamIcon = badge,
            m_Border = null!,
            m_BorderColour = Colour.White,
            m_HighlightColour = Ink.Blue.Lighter(0.2f),
        };
        // Filled in late for the same reason as in PlayerTile. Rows are 72 high here against 48
        // there, as the team board has three and not five.
        tile.m_Border = Card(Box(tile.m_Position).Wide(60), picture, tile.m_TeamName, Spacer(), Icon(Icons.Ball, 30),
                tile.m_TeamScore)
            .Named("Team").Across().Spaced(10).Padded((16, 0)).Sized(kCardWidth - 140, 72);
        tile.m_Border.Object.Add(tile);
        return tile;
    }

    /// <summary>
    /// Far enough back, and low enough, that a new best's two jumps keep the tallest hat in the window and under the wallet,
    /// with his feet over the level's bar.
    /// </summary>
    private static Transform HeroPlace() => new SceneObject("Hero Place")
    {
        At = new Vector3(-(kCardWidth + kGap) / 2f, -72, 0),
        Turned = new Vector3(0, 165, 0),
        Scaled = new Vector3(4.1f, 1, 1),
    }.Transform;

    /// <summary>
    /// The light is far larger than the box, 1100 and 700 against 400, so it spills past the hero's
    /// space while the row still counts just kHeroWidth.
    /// </summary>
    private static Widget Spotlight() => Box(
        Rays(1100, Colour.White.WithAlpha(0.16f)),
        Icon(Chrome.Glow, 700).Tinted(Ink.Blue.Lighter(0.3f).WithAlpha(0.7f))).Wide(kHeroWidth);

    /// <summary>
    /// Made without a callback, which Build adds once the page exists. Growing lets the button take
    /// the width that home leaves.
    /// </summary>
    private static Button WayOn(Words words, string icon) =>
        TextButton(Ink.Green, words, null, icon, height: 104).OnKeys(Keys.Go).With(KeyTag(LocalisationEnum.KeySpace)).Growing();

    /// <summary>
    /// The name's size follows the icon's: 80 gives 42 and 60 gives 37. The icon's box is 92 wide
    /// for either, so the names start at the same x. One delay drives both the fade and the count.
    /// </summary>
    private static Sprite Total(string icon, Words name, Label amount, int size, float delay) =>
        Well(Box(Icon(icon, size)).Sized(92, size), Headline(name, size / 4 + 22), amount.Right().Growing()
                .With(new CountTween { Delay = delay, Duration = 0.7f, Ease = Ease.Out }))
            .Across().Padded(new Insets(14, 8, 26, 8)).Stretched().FadingIn(delay);

    /// <summary>
    /// Holds an icon and a photo, both 64 square, and hands SaveMeTile both along with the two
    /// labels. The 64 fits in the tile's 72 with 4 to spare above and below.
    /// </summary>
    private static SaveMeTile Tile() =>
        Card(Icon(Icons.Trophy, 64).As(out var icon), Photo(64, 64).As(out var picture),
                Column(Golden("", 32).As(out var top), Text("", 22).Tinted(Ink.Mist).Verbatim().As(out var bottom)).Spaced(-4)
                    .Items(Align.Start))
            .Across().Padded((20, 0)).Sized(kCardWidth - 72, kTileHeight)
            .Object.Add(new SaveMeTile { m_Sprite = icon, m_Texture = picture, m_TopLabel = top, m_BottomLabel = bottom });
}
