using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>Challenges between friends: the overview of their results, and the page that ends a challenge run.</summary>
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
            m_PlayerName = Heading("", 34).Verbatim().AtMost(420),
            m_CollectAllButton = Box().Object,
        };
        var won = Chip(Text(LocalisationEnum.ChallengeWon, 26), Icon(Icons.Coin, 44), popup.m_WonAmount);
        var refunded = Chip(Text(LocalisationEnum.ChallengeRefunded, 26), Icon(Icons.Coin, 44), popup.m_RefundedAmount);
        var collectAll = PrimaryButton(LocalisationEnum.CollectAll, popup.OnCollectAll).Named("Collect all").OnKeys(Keys.Go);
        (popup.m_WonRoot, popup.m_RefundedRoot, popup.m_CollectAllButton) = (won.Object, refunded.Object, collectAll.Object);
        return Screen(popup, Window(LocalisationEnum.ChallengeResults, popup.HideMenu,
            Row(Avatar(out popup.m_Avatar), popup.m_PlayerName).Spaced(14),
            Scroller(out _, popup.m_EntriesGrid).Sized(kRowWidth, 330),
            Row(won, refunded).Spaced(18),
            collectAll).With(LevelLayout.Jingle(Sounds.Reward)));
    }

    public static SceneObject ResultPage()
    {
        var back = PrimaryButton(LocalisationEnum.Continue).Named("Continue").OnKeys(Keys.Go);
        var retry = SecondaryButton(LocalisationEnum.Retry, icon: Icons.Restart).Named("Retry");
        var page = new EndChallengeResult
        {
            m_ResultLabel = Golden("", 80).AtMost(700),
            m_TierNameLabel = Heading("", 28),
            m_PlayerName = Heading("", 32).Verbatim().AtMost(260),
            m_PlayerScore = Golden("0", 96),
            m_OpponentName = Heading("", 32).Verbatim().AtMost(260),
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
                Ribbon(LocalisationEnum.FullTime).Pinned(Pivot.Top, -40))
            .Padded(new Insets(40, 68, 40, 34)).Spaced(18).AtLeast(640);
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            card.SlidingIn(0, -700).Pinned(),
            StoreKit.Wallet().FadingIn(0.9f).Pinned(Pivot.TopLeft, kMargin));
    }

    /// <summary>A template: one settled challenge, with the friend, both scores and what it pays.</summary>
    private static SceneObject OverviewRow()
    {
        var entry = new ChallengeOverviewEntry
        {
            m_NameLabel = Heading("", 30).Verbatim().AtMost(260),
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
                Avatar(out entry.m_Avatar),
                Column(entry.m_NameLabel,
                    Row(entry.m_PlayerScore, Heading("-", 34), entry.m_OpponentScore).Spaced(8)).Spaced(0).Items(Align.Start),
                Spacer(),
                Overlay(entry.m_WonRoot.Get<Widget>()!, entry.m_DrawRoot.Get<Widget>()!, entry.m_LoseRoot.Get<Widget>()!),
                refund, collect)
            .Across().Spaced(14).Padded((18, 0)).Sized(kRowWidth, kRowHeight).Object;
    }

    private static Widget Player(Label name, Label score) => Column(name, score).Spaced(0).AtLeast(240);

    /// <summary>The network's sign behind the friend's picture, which covers it once it has come.</summary>
    private static Widget Avatar(out FacebookPicture? picture)
    {
        var photo = Photo(kAvatar, kAvatar);
        picture = new FacebookPicture();
        photo.Object.Add(picture);
        return Overlay(Icon("Icon_Facebook", kAvatar), photo);
    }
}
