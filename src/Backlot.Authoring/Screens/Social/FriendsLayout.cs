using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// Friends: the overview of the challenges' results, the page that ends a challenge run, and the friends' board with
/// their runs.
/// </summary>
internal static class FriendsLayout
{
    private const int kRowWidth = 760;
    private const int kRowHeight = 96;
    private const int kAvatar = 64;

    public static SceneObject Overview()
    {
        var popup = new ChallengeOverviewPopup
        {
            m_Popup = true,
            m_EntryBarTemplate = OverviewRow(),
            m_EntriesGrid = Cells(kRowWidth, kRowHeight + 10, columns: 1),
            m_WonAmount = Golden("0", 40),
            m_RefundedAmount = Golden("0", 40),
            m_WonRoot = Box().Object,
            m_RefundedRoot = Box().Object,
            m_PlayerName = Heading("", 34).ShowingName().AtMost(420),
            m_CollectAllButton = Box().Object,
        };
        var won = Chip(Text(LocalisationEnum.ChallengeWon, 26), Icon(Icons.Coin, 44), popup.m_WonAmount);
        var refunded = Chip(Text(LocalisationEnum.ChallengeRefunded, 26), Icon(Icons.Coin, 44), popup.m_RefundedAmount);
        var collectAll = PrimaryButton(LocalisationEnum.CollectAll, popup.OnCollectAll).Named("Collect all").OnKeys(Keys.Go);
        (popup.m_WonRoot, popup.m_RefundedRoot, popup.m_CollectAllButton) = (won.Object, refunded.Object, collectAll.Object);
        return Screen(popup, Window(LocalisationEnum.ChallengeResults, popup.HideMenu,
            Row(Avatar(out popup.m_Avatar, popup.m_PlayerName), popup.m_PlayerName).Spaced(14),
            Scroller(out _, popup.m_EntriesGrid).Sized(kRowWidth, 330),
            Row(won, refunded).Spaced(18),
            collectAll).With(LevelLayout.Jingle(Sounds.Reward)));
    }

    public static SceneObject ResultPage()
    {
        var back = PrimaryButton(LocalisationEnum.Continue).Named("Continue").OnKeys([.. Keys.Go, .. Keys.Back]);
        var retry = SecondaryButton(LocalisationEnum.Retry, icon: Icons.Restart).Named("Retry");
        var page = new EndChallengeResult
        {
            m_ResultLabel = Golden("", 80).AtMost(700),
            m_TierNameLabel = Heading("", 28),
            m_PlayerName = Heading("", 32).ShowingName().AtMost(260),
            m_PlayerScore = Golden("0", 96),
            m_OpponentName = Heading("", 32).ShowingName().AtMost(260),
            m_OpponentScore = Golden("0", 96),
            m_Amount = Golden("", 48),
            m_TrophyDeltaLabel = Golden("", 48),
            m_CoinsDeltaRoot = Box().Object,
            m_TrophyDeltaRoot = Box().Object,
            m_BackButton = back.Object,
            m_SyncRetryButton = retry.Object,
            m_WhistleClip = Sounds.WhistleEnd,
        };
        back.Calling(page.Button_SelectTournament);
        retry.Calling(page.OnSyncRetry);
        var coins = Chip(Icon(Icons.Coin, 56), page.m_Amount).PoppingIn(0);
        var trophies = Chip(Icon(Icons.Trophy, 56), page.m_TrophyDeltaLabel).PoppingIn(0);
        var sending = Chip(Icon(Icons.Clock, 40), Text(LocalisationEnum.ChallengeSending, 28));
        var sent = Chip(Icon(Icons.Tick, 40).Tinted(Ink.Green), Heading(LocalisationEnum.ChallengeSent, 32));
        var opponent = Player(page.m_OpponentName, page.m_OpponentScore);
        (page.m_CoinsDeltaRoot, page.m_TrophyDeltaRoot) = (coins.Object, trophies.Object);
        (page.m_ChallengeSendingRoot, page.m_ChallengeSentRoot) = (sending.Object, sent.Object);
        page.m_SetChallengeHideables = [opponent.Object];

        var card = Surface("Window",
                Column(page.m_ResultLabel, page.m_TierNameLabel).Spaced(0),
                Row(Player(page.m_PlayerName, page.m_PlayerScore), opponent).Spaced(40),
                Overlay(Row(trophies, coins).Spaced(20), sending, sent).High(80),
                Row(retry, back).Spaced(20),
                MatchResultLayout.FullTime(page))
            .Padded(new Insets(40, 68, 40, 34)).Spaced(18).AtLeast(640);
        var wallet = StoreKit.Wallet();
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            MatchResultLayout.BelowWallet(card, wallet),
            wallet.FadingIn(0.9f).Pinned(Pivot.TopLeft, kMargin));
    }

    /// <summary>A template: one settled challenge, with the friend, both scores and what it pays.</summary>
    private static SceneObject OverviewRow()
    {
        var entry = new ChallengeOverviewEntry
        {
            m_NameLabel = Heading("", 30).ShowingName().AtMost(260),
            m_PlayerScore = Golden("0", 40),
            m_OpponentScore = Golden("0", 40),
            m_WonRoot = Tag(LocalisationEnum._1v1EndWin, Ink.Green).Object,
            m_DrawRoot = Tag(LocalisationEnum._1v1EndDraw, Ink.Blue).Object,
            m_LoseRoot = Tag(LocalisationEnum._1v1EndLose, Ink.Red).Object,
            m_RefundButton = Box().Object,
            m_CollectButton = Box().Object,
        };
        var refund = SecondaryButton(LocalisationEnum.Refund).Named("Refund").Calling(entry.OnRefund);
        var collect = PrimaryButton(LocalisationEnum.Collect).Named("Collect").Calling(entry.OnCollect);
        (entry.m_RefundButton, entry.m_CollectButton) = (refund.Object, collect.Object);
        return Card(entry,
                Avatar(out entry.m_Avatar, entry.m_NameLabel),
                Column(entry.m_NameLabel,
                    Row(entry.m_PlayerScore, Heading("-", 34), entry.m_OpponentScore).Spaced(8)).Spaced(0).Items(Align.Start),
                Spacer(),
                Overlay(entry.m_WonRoot.Get<Widget>()!, entry.m_DrawRoot.Get<Widget>()!, entry.m_LoseRoot.Get<Widget>()!),
                refund, collect)
            .Across().Spaced(14).Padded((18, 0)).Sized(kRowWidth, kRowHeight).Object;
    }

    /// <summary>
    /// The friends' best scores, each with the runs that count towards coins for the player; a sign-in offer while the
    /// player has no social sign-in.
    /// </summary>
    public static SceneObject FriendsPage()
    {
        var screen = new FriendsScreen();
        var rows = Rows(10);
        var list = Scroller(out _, rows);
        var signIn = PrimaryButton(Words.Key("Teams_SignIn")).Named("Sign in").OnKeys(Keys.Go);
        var page = new FriendsPage
        {
            m_Connected = Overlay(list).Named("Connected").Growing().Stretched().Object,
            m_NotConnected = Column(Icon("Icon_Facebook", 96), Paragraph(Words.Key("FriendsPage_SignIn"), 30, 620).Evenly(), signIn)
                .Named("Not Connected").Spaced(22).Pinned().Hidden().Object,
            m_LoadingIndicator = Column(Icon(Icons.Ball, 72).Spinning(), Heading(LocalisationEnum.Loading, 28))
                .Named("Loading").Pinned().Hidden().Object,
            m_ErrorLabel = Paragraph("", 28, 620).Evenly().Pinned().Hidden(),
            m_ListTemplate = RunCountRow(),
            m_TBGrid = new TBGrid(),
            m_ItemTable = rows,
            m_DragControll = list.Object,
        };
        rows.Object.Add(page.m_TBGrid);
        signIn.Calling(page.ConnectPressed);
        return Screen(screen, Page(TitleBar(Words.Key("Friends"), screen.BackButton),
            Overlay(page.m_Connected.Require<Widget>(), page.m_NotConnected.Require<Widget>(),
                    page.m_LoadingIndicator.Require<Widget>(), page.m_ErrorLabel)
                .Named("Friends Page").Growing().Stretched().Object.With(page)));
    }

    /// <summary>A template: a friend's best score, with the friend's runs to collect and a poke.</summary>
    private static SceneObject RunCountRow()
    {
        var photo = Photo(kAvatar, kAvatar);
        var tile = new RunCountLeaderboardTile
        {
            m_RankLabel = Heading("", 32).AtMost(56),
            m_NameLabel = Heading("", 30).Left().ShowingName().AtMost(220),
            m_ScoreLabel = Text("", 26).Tinted(Ink.Gold).Left(),
            m_Avatar = photo,
            m_PlayerColourData = new() { BgColor = Ink.Blue.Lighter(0.2f) },
            m_ProgressLabel = Text("", 24),
            m_ProgressBar = Bar(Ink.Green, 18).Wide(200),
            m_CollectAmountLabel = Heading(RunCountLeaderboardTile.kCollectAmountString, 34).Tinted(Ink.Gold),
        };
        var collect = PrimaryButton(LocalisationEnum.Collect).Named("Collect");
        var poke = SecondaryButton(Words.Key("FriendsPage_Poke")).Named("Poke");
        (tile.m_CollectButton, tile.m_PokeButton) = (collect, poke);
        tile.m_ProgressContainer = Column(tile.m_ProgressLabel, tile.m_ProgressBar).Named("Progress").Spaced(6).Object;
        tile.m_CollectContainer = Row(Icon(Icons.Coin, 40), tile.m_CollectAmountLabel, collect).Named("Collect Runs").Spaced(8)
            .Hidden().Object;
        tile.m_PokeContainer = Box(poke).Named("Poke Friend").Hidden().Object;
        var row = Card(Box(tile.m_RankLabel).Wide(56),
                Overlay(Icon("Icon_Facebook", kAvatar), photo),
                Column(tile.m_NameLabel, tile.m_ScoreLabel).Items(Align.Start).Spaced(2),
                Spacer(),
                Overlay(tile.m_ProgressContainer.Require<Widget>(), tile.m_CollectContainer.Require<Widget>()),
                Box(tile.m_PokeContainer.Require<Widget>()).Wide(210))
            .Named("Friend").Across().Spaced(14).High(kRowHeight).FullWidth(kGap);
        tile.m_Background = row;
        return row.Object.With(tile);
    }

    private static Widget Player(Label name, Label score) => Column(name, score).Spaced(0).AtLeast(240);

    /// <summary>The network's sign behind the friend's picture, which the badge of the name beside it covers.</summary>
    private static Widget Avatar(out FacebookPicture? picture, Label name)
    {
        var photo = Photo(kAvatar, kAvatar);
        var made = new FacebookPicture();
        photo.Object.Add(made);
        picture = made;
        return Overlay(Icon("Icon_Facebook", kAvatar), photo).Naming(made, name, kAvatar);
    }
}
