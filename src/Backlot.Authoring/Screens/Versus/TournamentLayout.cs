using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// The tournament between its matches: the league's length, revives and prize, the coming round, the bracket of eight
/// entrants over three rounds, and the waiting, the countdown and the way out below it.
/// </summary>
internal static class TournamentLayout
{
    private const int kTileWidth = 236;
    private const int kTileHeight = 44;
    private const int kLineLength = 22;
    private const int kPairGap = 6;
    private const int kBracketHeight = 440;

    /// <summary>
    /// How far a round's entrants stand from their match's middle: a quarter-final's pair is close, and each later
    /// entrant stands level with the middle of the match that sends him, where the lines from its pair meet.
    /// </summary>
    private static int Reach(UIBracket.eBracket round) =>
        round == UIBracket.eBracket.QUARTER ? (kTileHeight + kPairGap) / 2 : kBracketHeight / (4 >> (int)round) / 4;

    public static SceneObject Overview()
    {
        var tints = new List<Sprite>();
        var quit = DangerButton(Words.Key("Tournament_Quit"), icon: Icons.Close).Named("Quit");
        var waiting = Row(Icon(Icons.Ball, 40).Spinning(), Heading(LocalisationEnum.WaitingForPlayers, 30)).Named("Waiting").Spaced(14);
        var countdown = Chip(Icon(Icons.Clock, 40), Golden("", 40).As(out var countdownLabel)).Named("Countdown").Hidden();
        var (brackets, tweenHolders) = Brackets(tints, out var particles);
        var screen = new TournamentOverviewScreen
        {
            m_WaitingForPlayersContainer = waiting.Object,
            m_QuitButtonContainer = Overlay(quit).Named("Quit Holder").Hidden().Object,
            m_CountdownGroup = countdown.Object,
            m_CountdownLabel = countdownLabel,
            m_TournamentTimeLabel = Heading("", 28),
            m_ReviveAmountLabel = Heading("", 28),
            m_TournamentNameLabel = Headline("", 40).AtMost(420),
            m_MatchNameLabel = Golden("", 36).AtMost(300),
            m_CoinPrize = Icon(Icons.Coin, 40).Object,
            m_TicketPrize = Icon(Icons.Gem, 40).Hidden().Object,
            m_PrizeAmountLabel = Golden("0", 34),
            m_Brackets = [.. brackets.Select(column => column.Bracket).OfType<UIBracket>()],
            m_BracketTweenHolders = tweenHolders,
            m_ParticleHolder = particles.Object,
            m_TournamentTintSprites = tints,
            m_TileTemplate = Template(),
        };
        quit.Calling(screen.OnQuitClick);

        var header = Card(
                Icon(Icons.Trophy, 56).Tinted(Ink.Gold).As(out var cup),
                Column(screen.m_TournamentNameLabel, screen.m_MatchNameLabel).Items(Align.Start).Spaced(0),
                Spacer(),
                Chip(Icon(Icons.Clock, 36), screen.m_TournamentTimeLabel),
                Chip(Icon(Icons.Restart, 36), screen.m_ReviveAmountLabel),
                Chip(Text(Words.Key("Tournament_Prize"), 24).Tinted(Ink.Mist),
                    Overlay(screen.m_CoinPrize.Require<Widget>(), screen.m_TicketPrize.Require<Widget>()), screen.m_PrizeAmountLabel))
            .Named("League").Across().Spaced(16).Stretched();
        tints.Add(cup);

        var footer = Row(Overlay(waiting, countdown), screen.m_QuitButtonContainer.Require<Widget>()).Named("Status").Spaced(24).High(70);
        return Screen(screen, Page(TitleBar(Words.Key("Tournament_Bracket"), screen.BackButton),
                header,
                Row([.. brackets.Select(column => column.View)]).Named("Bracket").Spaced(0).Items(Align.Stretch).Growing(),
                footer));
    }

    /// <summary>The three rounds side by side, the final's winner's cup at the end; each round slides in after the last.</summary>
    private static (List<(UIBracket? Bracket, Widget View)> Columns, List<SceneObject> TweenHolders) Brackets(
        List<Sprite> tints, out Widget particles)
    {
        var columns = new List<(UIBracket?, Widget)>();
        var holders = new List<SceneObject>();
        foreach (var round in (UIBracket.eBracket[])[UIBracket.eBracket.QUARTER, UIBracket.eBracket.SEMI, UIBracket.eBracket.FINAL])
        {
            int matches = 4 >> (int)round;
            var bracket = new UIBracket { m_Bracket = round };
            var slots = new List<SceneElement>();
            for (int i = 0; i < matches; i++)
            {
                var slot = Slot(round, out var match);
                bracket.m_Matches.Add(match);
                slots.Add(slot);
            }

            var slide = new PositionTween { From = new Vector3(-60, 0, 0), Duration = 0.35f, Delay = 0.15f * (int)round, Ease = Ease.Out };
            var alpha = new AlphaTween { From = 0, Duration = 0.35f, Delay = 0.15f * (int)round };
            var view = Column([.. slots]).Named(round.ToString()).Spaced(0).High(kBracketHeight).With(bracket, slide, alpha);
            holders.Add(view.Object);
            columns.Add((bracket, view.Holder()));
        }

        var cup = Icon(Icons.Trophy, 72).Tinted(Ink.Gold).Pulsing();
        tints.Add(cup);
        particles = Box(Sparkles().Object.Get<Widget>()!).Named("Particles").Filling(-16);
        columns.Add((null, Column(Overlay(cup, particles)).Named("Winner").Packed(Align.Centre).High(kBracketHeight)
            .Padded((14, 0))));
        return (columns, holders);
    }

    /// <summary>One match: its two entrants one over the other, evenly spread down the round's column.</summary>
    private static Widget Slot(UIBracket.eBracket round, out UIBracket.UIMatchDef match)
    {
        int reach = round == UIBracket.eBracket.FINAL ? 0 : Reach(round);
        var a = Tile(reach, out var tileA);
        var b = Tile(reach, out var tileB);
        tileB.m_LineSprite?.Flip = Flip.Vertical;
        var tween = new PositionTween { Duration = 0.4f, Ease = Ease.Out, Enabled = false };
        var pair = Column(a, b).Spaced(2 * Reach(round) - kTileHeight).Named("Match").With(tween);
        match = new UIBracket.UIMatchDef
        {
            m_UserATile = tileA,
            m_UserBTile = tileB,
            m_TransitionTween = tween,
            m_UserATweenOffset = new Vector3(0, 12, 0),
            m_UserBTweenOffset = new Vector3(0, -12, 0),
        };
        return Column(pair.Holder()).Named("Slot").Packed(Align.Centre).Growing();
    }

    private static TournamentOverviewTile Template()
    {
        Tile(Reach(UIBracket.eBracket.QUARTER), out var tile);
        return tile;
    }

    /// <summary>An entrant: searching, waiting, or the player's picture and name, with the line to the next round.</summary>
    /// <param name="reach">How far his line goes down to the middle of his match; 0 for none.</param>
    private static Widget Tile(int reach, out TournamentOverviewTile tile)
    {
        var photo = Photo(32, 32);
        var name = Heading("", 22).Left().ShowingName().AtMost(150);
        var searching = Row(Icon(Icons.Ball, 26).Spinning(), Text(Words.Key("Tournament_Searching"), 22).Tinted(Ink.Mist))
            .Named("Searching").Spaced(8);
        // Beside the name, since a known entrant may wait for a later round too.
        var pending = Icon(Icons.Clock, 24).Tinted(Ink.Mist).Named("Pending").Hidden();
        var player = Row(Overlay(Icon(Icons.Ball, 32).Tinted(Ink.Mist), photo,
                Badge(34, Ink.Mist, out var badge)), name).Named("Player").Spaced(10).Hidden();
        var loser = Icon(Icons.Close, 24).Tinted(Ink.Red).Named("Beaten").Hidden();
        var you = Picture(Chrome.Frame).Tinted(Ink.Gold).Filling(-3).Named("You").Hidden();
        var highlight = new ScaleTween { From = Vector3.One * 1.06f, Duration = 0.3f, Ease = Ease.Out, Enabled = false };
        you.Object.Add(highlight);
        // The line to the middle of his match and on to the next round, drawn for the upper entrant and flipped for the
        // lower: as tall as twice the way down, so that it is centred on his tile.
        var lineSprite = Picture(reach > 0 ? $"BracketElbow{reach}" : Chrome.Solid).Named("Line")
            .Sized(kLineLength, 2 * reach + 4).Pinned();
        var body = Surface("Card", Overlay(searching, player).Items(Align.Start), Spacer(), pending, loser, you)
            .Named("Entrant").Across().Spaced(8).Padded((12, 0)).Sized(kTileWidth, kTileHeight);
        tile = new TournamentOverviewTile
        {
            m_SearchingContainer = searching.Object,
            m_PendingContainer = pending.Object,
            m_PlayerContainer = player.Object,
            m_CurrentUserContainer = you.Object,
            m_CurrentUserTween = highlight,
            m_LoserContainer = loser.Object,
            m_UserTexture = photo,
            m_Badge = badge,
            m_NameLabel = name,
            m_LineSprite = lineSprite,
        };
        // Out of the flow, so that it reaches above or below the tile without making the row taller.
        var lineHolder = Box(lineSprite).Named("Line Holder").Sized(kLineLength, kTileHeight);
        if (reach == 0)
            lineHolder.Object.SetActive(false);
        var row = Row(body, lineHolder).Named("Tile").Spaced(0);
        tile.m_WidgetContainer = row;
        row.Object.Add(tile);
        return row;
    }
}
