using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// Between a league and its run: the league's terms, the two players face to face, and the search that turns into the
/// countdown to kick-off.
/// </summary>
internal static class MatchmakingLayout
{
    private const int kCardWidth = 300;
    private const int kCardHeight = 330;
    private const int kPhoto = 140;

    public static SceneObject Build()
    {
        var pads = new OneVsOneShinPads();
        var mine = PlayerCard(OneVsOnePlayer.PlayerType.User, Ink.Blue, pads, out _);
        var theirs = PlayerCard(OneVsOnePlayer.PlayerType.Opponent, Ink.Red, pads, out var theirPads);
        theirs.Tweened(new PositionTween { From = new(420, 0, 0), Duration = 0.35f, Ease = Ease.Out }, out PositionTween _);
        var unknown = Surface("Window", Icon(Icons.Ball, 90).Spinning(1.6f), Heading("?", 48)).Spaced(12).Filling().Tinted(Ink.Mist);
        var opponent = Overlay(unknown, theirs.Holder()).Named("Opponent Side").Sized(kCardWidth, kCardHeight);
        var (entryFee, entry) = Cost();
        var (prizePot, prize) = Cost();
        var potTween = prize.mCoins!.Object.Add(
            new ScaleTween { To = Vector3.One * 1.4f, Duration = 0.25f, Style = TweenStyle.PingPong, Enabled = false });
        var cancel = DangerButton(LocalisationEnum.Cancel).Named("Cancel").OnKeys(Keys.Back);
        var screen = new OneVsOneMatchmakingScreen
        {
            mCategory = Golden("", 56).AtMost(700),
            mTime = Heading("", 28),
            mRevives = Heading("", 28),
            mSearching = Column(Icon(Icons.Ball, 64).Spinning(), Heading(Words.Key("Versus_Searching"), 30), cancel)
                .Named("Searching").Spaced(12).Object,
            mReadyMessage = Golden("", 72).AtMost(700),
            mReady = Box().Object,
            mBet = entry,
            mPrize = prize,
            mGoldPotTween = potTween,
            m_ShowerClip = Sounds.CoinBag,
            m_OpponentDisplay = theirs.Object,
            m_SetChallengeHideables = [theirPads],
            m_ShinPads = pads,
        };
        cancel.Calling(screen.OnCancelClick);
        screen.mReady = Box(screen.mReadyMessage.Pulsing(1.06f, 0.5f)).Named("Ready").Hidden().Object;

        var terms = Row(
                Chip(Icon(Icons.Clock, 40), screen.mTime),
                Chip(Icon(Icons.Restart, 40), screen.mRevives),
                Chip(Heading(Words.Key("Versus_Entry"), 26).Tinted(Ink.Mist), entryFee),
                Chip(Heading(Words.Key("Versus_Prize"), 26).Tinted(Ink.Mist), prizePot))
            .Spaced(14);
        var versus = Row(mine, Headline(Words.Key("Versus_Vs"), 72).Tinted(Ink.Gold).PoppingIn(0.2f), opponent).Spaced(36);
        return Screen(screen,
            Cover(Colour.White, "Backdrop"),
            Column(screen.mCategory, terms, versus,
                    Overlay(screen.mSearching.Require<Widget>(), screen.mReady.Require<Widget>()).High(190))
                .Spaced(22).SlidingIn(0, -700).Pinned(),
            new SceneObject("Shin Pads", pads));
    }

    /// <summary>One side of the panel: picture, name, level and score, then the shin pads worn.</summary>
    private static Widget PlayerCard(OneVsOnePlayer.PlayerType type, Colour colour, OneVsOneShinPads pads, out SceneObject padsRoot)
    {
        var photo = Photo(kPhoto, kPhoto);
        var avatar = new FacebookPicture();
        photo.Object.Add(avatar);
        var card = new OneVsOnePlayer
        {
            mPlayerType = type,
            mTexture = photo,
            m_Avatar = avatar,
            mName = Heading("", 32).Verbatim().AtMost(kCardWidth - 40),
            mLevel = Heading("", 24),
            mScore = Golden("", 40),
            mUpdateScore = false,
        };
        var padPicture = Photo(56, 56);
        var padName = Text("", 22).AtMost(kCardWidth - 110);
        var padRow = Chip(padPicture, padName).Named("Shin Pads").Hidden();
        padsRoot = padRow.Object;
        if (type == OneVsOnePlayer.PlayerType.User)
            (pads.m_UserShinpadTexture, pads.m_UserShinpadName, pads.m_UserShinPadsRootUI) = (padPicture, padName, padsRoot);
        else
            (pads.m_OpponentShinpadTexture, pads.m_OpponentShinpadName, pads.m_OpponentShinPadsRootUI) = (padPicture, padName, padsRoot);

        return Surface("Window",
                Overlay(Tile(colour, Icon(Icons.Ball, 90)).Sized(kPhoto, kPhoto), photo),
                card.mName, Row(Icon(Icons.Star, 30), card.mLevel).Named("Level").Spaced(4), padRow)
            .Padded(new Insets(20, 22, 20, 22)).Spaced(8).Sized(kCardWidth, kCardHeight).Named(type.ToString())
            .With(card);
    }

    private static (Widget Piece, OneVsOneMatchmakingScreen.Cost Cost) Cost()
    {
        var coin = Icon(Icons.Coin, 40);
        var gem = Icon(Icons.Gem, 40).Hidden();
        var amount = Golden("0", 36);
        return (Row(Overlay(coin, gem), amount).Spaced(6), new() { mAmount = amount, mCoins = coin, mGems = gem });
    }
}
