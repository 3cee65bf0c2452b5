using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// The page that ends a 1-v-1 or tournament run: both players and their goals, the clock while the opponent plays on, the
/// result, what it pays, the winning streak, and the way to another match; and the coin that settles a level tournament match.
/// </summary>
internal static class MatchResultLayout
{
    private const int kPayoutHeight = 84;
    private const int kStreakWidth = 220;
    internal const int kRibbonOverhang = 40;

    /// <summary>Stands before the cut-scene camera, far below the street, and lands on the face it is told.</summary>
    public static FlippingCoin TossedCoin()
    {
        // Heads, the star, lies on the far side: the coin turns it to the camera.
        var face = new Model()
            .Cylinder(0.36f, 0.07f, Palette.DeepGold, 24).Turn(90, 0, 0).Glow(0.15f)
            .Extrude(Outlines.Circle(0.3f, 24), 0, Palette.Gold).At(0, 0, -0.036f).Glow(0.3f).MirrorZ()
            .Star(0.2f, 0, Palette.Yellow.Lighter(0.6f)).Turn(0, 180, 0).At(0, 0, 0.04f).Glow(0.4f)
            .Football(0.15f, Palette.White, Palette.Navy).Scale(1, 1, 0.12f).At(0, 0, -0.04f);
        var inner = face.ToObject("Faces");
        var toss = ClipBuilder.Hold("Toss", 1.6f)
            .Move("Spin", (0, 0, -2.2f, 0), (0.45f, 0, 0.45f, 0), (0.8f, 0, 0.7f, 0), (1.25f, 0, 0.15f, 0), (1.6f, 0, 0, 0))
            .Turn("Spin", (0, 0, 0, 0), (0.8f, 1080, 0, 0), (1.6f, 1800, 0, 0));
        AnimationClip tossClip = toss;
        var animation = new Animation { Clips = [tossClip], Clip = tossClip, UnscaledTime = true };
        var coin = new FlippingCoin { m_InnerCoin = inner.Transform, m_Animation = animation };
        var stage = new SceneObject("Coin Toss", coin, animation, new SceneObject("Spin", inner))
        {
            // Between the two players' scores, clear of the headline and the VS.
            At = Cutscenes.ShowcaseCamera + new Vector3(0, -0.5f, 9),
        };
        stage.SetLayerRecursively((int)GameController.GameLayers.Tumo);
        stage.SetActive(false);
        return coin;
    }

    public static SceneObject Build(FlippingCoin coin)
    {
        // Back is whichever of the two ways out shows: forfeiting while the opponent is awaited, then the leagues.
        var forfeit = DangerButton(LocalisationEnum._1v1Forfeit).Named("Forfeit").OnKeys(Keys.Back);
        var leagues = SecondaryButton(Words.Key("VersusResults_Leagues"), icon: Icons.Back).Named("Leagues").OnKeys(Keys.Back);
        var reentryCoin = Icon(Icons.Coin, 42);
        var reentryGem = Icon(Icons.Gem, 42).Hidden();
        var reentryCost = Heading("0", 34);
        var replay = RaisedButton(Ink.Green, null, 80, Headline(LocalisationEnum.PlayAgain, 36),
                Row(reentryCoin, reentryGem, reentryCost).Named("Price").Spaced(8))
            .Named("Play again").OnKeys(Keys.Go)
            .Tweened(new ScaleTween { From = Vector3.Zero, Duration = 0.35f, Ease = Ease.Back }, out var replayPop);
        var collect = PrimaryButton(LocalisationEnum.Collect).Named("Collect refund");
        var amount = Golden("0", 44);
        var trophyDelta = Golden("", 44);
        var refundAmount = Golden("0", 44);
        var refund = Refund(collect, refundAmount, out var refundIcons, out var refundBursts);
        var coins = Chip(Icon(Icons.Coin, 52).As(out var coinIcon), amount)
            .Tweened(new ScaleTween { From = Vector3.Zero, Duration = 0.3f, Ease = Ease.Back }, out var coinsPop);
        var trophies = Chip(Icon(Icons.Trophy, 52).As(out var trophyIcon), trophyDelta)
            .Tweened(new ScaleTween { From = Vector3.Zero, Duration = 0.3f, Ease = Ease.Back }, out var trophiesPop);

        var page = new End1v1Result
        {
            m_TimerLabel = Heading("00:00", 40),
            m_ResultLabel = Golden("", 56).AtMost(720),
            m_Amount = amount,
            m_CoinIcon = coinIcon.Object,
            m_Refund = refund.Object,
            m_RefundAmount = refundAmount,
            m_RefundCoinIcon = refundIcons.Coin.Object,
            m_RefundTicketIcon = refundIcons.Gem.Object,
            m_CoinParticles = refundBursts.Coins,
            m_TicketParticles = refundBursts.Gems,
            m_Forefit = forfeit.Object,
            m_Replay = replayPop,
            m_ReentryCost = reentryCost,
            m_ReentryCoinIcon = reentryCoin.Object,
            m_ReentryGemIcon = reentryGem.Object,
            m_SelectTournament = leagues.Object,
            m_TrophyDeltaLabel = trophyDelta,
            m_RefundTrophy = trophyIcon,
            m_CoinsDeltaRoot = coinsPop,
            m_TrophyDeltaRoot = trophiesPop,
            m_CoinFlip = coin,
            m_TournamentResultLabel = Heading("", 32).AtMost(620),
            m_TournamentDelay = 2.5f,
            m_TournamentLoserTint = new Colour(0.45f, 0.45f, 0.52f, 1),
            m_WhistleClip = Sounds.WhistleEnd,
            m_BeepSfx = Sounds.Beep,
        };
        forfeit.Calling(page.Button_ForfeitPressed);
        leagues.Calling(page.Button_SelectTournament);
        replay.Calling(page.Button_ReEnterTournament);
        collect.Calling(page.Button_RefundCollect);


        var through = Chip(Icon(Icons.Tick, 44).Tinted(Ink.Green), page.m_TournamentResultLabel).Named("Through");
        var champion = Row(Icon(Icons.Trophy, 80).Rocking(), Icon(Icons.Star, 48).Tinted(Ink.Gold).Pulsing()).Named("Champion");
        var toss = Chip(Icon(Icons.Coin, 44).Spinning(0.8f), Heading(Words.Key("VersusResults_CoinToss"), 30)).Named("Coin Toss");
        var tossCoins = Row(Face(Icons.Star), Face(Icons.Ball)).Named("Faces").Spaced(24);
        (page.m_TournamentResults, page.m_TournamentFinalUserWinContainer) = (through.Object, champion.Object);
        (page.m_TournamentDraw, page.m_TournamentDrawCoins) = (toss.Object, tossCoins.Object);

        var clock = Column(Chip(Icon(Icons.Clock, 40), page.m_TimerLabel), Text(Words.Key("VersusResults_OpponentPlaying"), 22))
            .Named("Clock").Spaced(4);
        page.m_TimeGroup = clock.Object;
        var confetti = Box(Effect(Fx.Confetti().Automatic(), scale: 80)).Named("Celebration").Pinned(Pivot.Top, 60);
        page.m_ParticleTrigger = confetti.Object;

        page.m_Player = VersusPanelLayout.PlayerCard(OneVsOnePlayer.PlayerType.User, scoreSize: 60);
        page.m_Opponent = VersusPanelLayout.PlayerCard(OneVsOnePlayer.PlayerType.Opponent, scoreSize: 60);
        page.m_ShinPads = VersusPanelLayout.ShinPads(picture: 60);
        var (me, them) = (page.m_Player.Object.Require<Widget>(), page.m_Opponent.Object.Require<Widget>());

        var card = Surface("Window",
                FullTime(page),
                page.m_ResultLabel,
                Row(me, Column(Heading("VS", 44).Tinted(Ink.Mist), clock, tossCoins).Spaced(8), them).Spaced(36)
                    .Items(Align.Start),
                page.m_ShinPads.Object.Require<Widget>(),
                Overlay(Row(trophies, coins, Streak(out page.m_WinStreak)).Spaced(20), refund, through, champion, toss)
                    .High(kPayoutHeight),
                Row(leagues, forfeit, replay).Spaced(20))
            .Padded(new Insets(40, 52, 40, 24)).Spaced(4).AtLeast(760);
        // The card is short enough to fit below the wallet.
        var wallet = StoreKit.Wallet();
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            BelowWallet(card, wallet),
            confetti.Hidden(),
            wallet.FadingIn(0.9f).Pinned(Pivot.TopLeft, kMargin));
    }

    /// <summary>The ribbon that says a match was played to its whistle, standing out of the top of its result card.</summary>
    internal static Widget FullTime<T>(EndFlowPage<T> page) where T : EndFlowPage<T>
    {
        var ribbon = Ribbon(LocalisationEnum.FullTime).Pinned(Pivot.Top, -kRibbonOverhang);
        page.m_FullTimeRibbon = ribbon.Object;
        return ribbon;
    }

    /// <summary>
    /// A result card with a ribbon standing <see cref="kRibbonOverhang"/> out of its top, sliding in to the middle of the
    /// screen, or down below the wallet where the window is too narrow for the wallet beside the ribbon (4:3, 16:10, or a
    /// long ribbon). The room above the card is the ribbon's.
    /// </summary>
    internal static Widget BelowWallet(Widget card, Widget wallet) =>
        Column(card).Padded(new Insets(0, kRibbonOverhang, 0, 0)).Named("Result Card")
            .SlidingIn(0, -700).Pinned(Pivot.Centre, new Insets(0, 8)).ClearOf(wallet);

    /// <summary>A draw's entry fee back, paid as it is collected, with a burst of its currency.</summary>
    private static Sprite Refund(Button collect, Label amount, out (Sprite Coin, Sprite Gem) icons,
        out (ParticleSystem Coins, ParticleSystem Gems) bursts)
    {
        icons = (Icon(Icons.Coin, 48), Icon(Icons.Gem, 48));
        bursts = (Effect(Fx.Sparkle(Ink.Gold, 24), scale: 80), Effect(Fx.Sparkle(Ink.Violet, 24), scale: 80));
        return Chip(Text(Words.Key("VersusResults_Refund"), 26), icons.Coin, icons.Gem, amount, collect)
            .Named("Refund").With(bursts.Coins.Object, bursts.Gems.Object).Hidden();
    }

    /// <summary>Wins in a row towards a prize of gems.</summary>
    private static Widget Streak(out WinningStreak? streak)
    {
        var bar = FillBar(Ink.Gold, 20, out var fill).Wide(kStreakWidth);
        fill.Pinned(Pivot.Left, 3).Sized(kStreakWidth - 6, 14);
        var burst = Box(Effect(Fx.Stars(Ink.Gold, 16).Automatic(), scale: 80)).Named("Prize Burst").Hidden();
        var texts = Column(Heading("", 24).As(out var header), Text("", 20).AtMost(kStreakWidth + 120).As(out var body))
            .Spaced(0);
        var values = Row(bar, Heading("", 22).As(out var progress), Icon(Icons.Gem, 28), Heading("", 22).As(out var prize))
            .Spaced(8);
        streak = new WinningStreak
        {
            m_PrizeBurst = burst.Object,
            m_ProgressBar = fill,
            m_StreakValues = progress,
            m_StreakPrizeValue = prize,
            m_EncourageValue = Heading("", 24),
            m_FadePanel = texts,
            m_FadeBar = values,
            m_EncourageHeader = header,
            m_EncourageBody = body,
            m_WinSfx = Sounds.Reward.Cue(),
            m_LoseSfx = Sounds.PowerDown.Cue(),
        };
        var root = Column(texts, values, burst).Named("Winning Streak").Spaced(4);
        streak.m_WinStreakRoot = root.Object;
        return Box(root.Hidden()).With(streak);
    }

    /// <summary>A face of the coin.</summary>
    private static Widget Face(string icon) => Overlay(Icon(Icons.Coin, 52), Icon(icon, 28).Tinted(Ink.Navy));
}
