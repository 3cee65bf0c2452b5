/*
 * Builds the matchmaking screen as a tree of widgets and hands the ones that change to a
 * OneVsOneMatchmakingScreen. Build makes the shin pads, both player cards and the two cost pieces
 * first, because the screen's initializer takes references to them. It then wires the cancel
 * button, makes the ready box and lays everything out in one column. The screen and the layout
 * share the same widget objects, so a widget replaced in one must be replaced in the other.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// Between a league and its run: the league's terms, the two players face to face, and the search that turns into the
/// countdown to kick-off.
/// </summary>
internal static class MatchmakingLayout
{
    private const int kCardWidth = 300;
    private const int kCardHeight = 290;

    public static SceneObject Build()
    {
        var pads = VersusPanelLayout.ShinPads();
        var mine = Side(VersusPanelLayout.PlayerCard(OneVsOnePlayer.PlayerType.User, liveScore: false));
        var theirs = Side(VersusPanelLayout.PlayerCard(OneVsOnePlayer.PlayerType.Opponent, liveScore: false));
        // The holder made below takes the card's place in the overlay, so the card can slide in
        // from 420 to the right inside it.
        theirs.Tweened(new PositionTween { From = new(420, 0, 0), Duration = 0.35f, Ease = Ease.Out }, out PositionTween _);
        var unknown = Surface("Window", Icon(Icons.Ball, 90).Spinning(1.6f), Heading("?", 48)).Spaced(12).Filling().Tinted(Ink.Mist);
        // The spinning ball and question mark lie beneath the opponent's card at the same size, so
        // the card covers them whenever it shows.
        var opponent = Overlay(unknown, theirs.Holder()).Named("Opponent Side").Sized(kCardWidth, kCardHeight);
        var (entryFee, entry) = Cost();
        var (prizePot, prize) = Cost();
        // Starts disabled, and sits on the prize's coin alone: the gem and the entry fee's coin do
        // not swell with it.
        var potTween = prize.mCoins!.Object.Add(
            new ScaleTween { To = Vector3.One * 1.4f, Duration = 0.25f, Style = TweenStyle.PingPong, Enabled = false });
        var cancel = DangerButton(LocalisationEnum.Cancel).Named("Cancel").OnKeys(Keys.Back);
        var screen = new OneVsOneMatchmakingScreen
        {
            mCategory = Golden("", 56).AtMost(700),
            mTime = Heading("", 28),
            mRevives = Heading("", 28),
            mSearching = Column(Row(Icon(Icons.Ball, 48).Spinning(), Heading(Words.Key("Versus_Searching"), 30)).Spaced(12), cancel)
                .Named("Searching").Spaced(10).Object,
            mReadyMessage = Golden("", 72).AtMost(700),
            mReady = Box().Object,
            mBet = entry,
            mPrize = prize,
            mGoldPotTween = potTween,
            m_ShowerClip = Sounds.CoinBag,
            m_OpponentDisplay = theirs.Object,
            m_SetChallengeHideables = [pads.m_OpponentShinPadsRootUI!],
            m_ShinPads = pads,
        };
        cancel.Calling(screen.OnCancelClick);
        // Set after the initializer because the box wraps screen.mReadyMessage, and before the
        // layout below, which reads mReady. It starts hidden, sharing a slot of fixed height with
        // the search.
        screen.mReady = Box(screen.mReadyMessage.Pulsing(1.06f, 0.5f)).Named("Ready").Hidden().Object;

        var terms = Row(
                Chip(Icon(Icons.Clock, 40), screen.mTime),
                Chip(Icon(Icons.Restart, 40), screen.mRevives),
                Chip(Heading(Words.Key("Versus_Entry"), 26).Tinted(Ink.Mist), entryFee),
                Chip(Heading(Words.Key("Versus_Prize"), 26).Tinted(Ink.Mist), prizePot))
            .Spaced(14);
        var versus = Row(mine, Headline(Words.Key("Versus_Vs"), 72).Tinted(Ink.Gold).PoppingIn(0.2f), opponent).Spaced(36);
        // The shin pads get 2 * 300 + 150 = 750: two cards and two gaps of 36 make 672, leaving 78
        // for the word between them.
        return Screen(screen,
            Cover(Colour.White, "Backdrop"),
            Column(screen.mCategory, terms, versus, pads.Require<Widget>().Wide(kCardWidth * 2 + 150),
                    Overlay(screen.mSearching.Require<Widget>(), screen.mReady.Require<Widget>()).High(140))
                .Spaced(14).SlidingIn(0, -700).Pinned());
    }

    /// <summary>One side of the panel: a player's card on a window of its own.</summary>
    private static Sprite Side(OneVsOnePlayer card) =>
        Surface("Window", card.Require<Widget>()).Padded(new Insets(20, 18, 20, 8)).Sized(kCardWidth, kCardHeight)
            .Named(card.mPlayerType.ToString());

    /// <summary>
    /// Returns the piece to lay out together with the references to its parts. Coin and gem share
    /// one spot, with the gem hidden at first; each call makes new widgets, so fee and prize change
    /// independently.
    /// </summary>
    private static (Widget Piece, OneVsOneMatchmakingScreen.Cost Cost) Cost()
    {
        var coin = Icon(Icons.Coin, 40);
        var gem = Icon(Icons.Gem, 40).Hidden();
        var amount = Golden("0", 36);
        return (Row(Overlay(coin, gem), amount).Spaced(6), new() { mAmount = amount, mCoins = coin, mGems = gem });
    }
}
