/*
 * Builds the two-sided card of a league and the row template that its challenge and friend lists
 * use. Template and Embedded both go through Build and differ only in whether the card starts
 * hidden. Build lays out the front first, because its labels and buttons are handed to the tile
 * script, and then calls BackFace, which needs that script for its buttons and writes the back's
 * roots and grids into it. Both faces sit on one inner card that is squeezed to no width when it
 * flips, while the outer box keeps its size.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// The card of a league, which the versus screens clone: its terms on the front, friend challenges on the back. And the
/// row of a friend or a received challenge that both of the back's lists are made of.
/// </summary>
public static class LeagueTileLayout
{
    /// <summary>Width of a league's card, in widget units.</summary>
    public const int kWidth = 360;

    /// <summary>Height of a league's card, in widget units.</summary>
    public const int kHeight = 480;

    /// <summary>
    /// 360 - 36 = 324 units. The cells of both lists, the scroller and the result text are all
    /// measured from this, so a change here moves them together.
    /// </summary>
    private const int kBarWidth = kWidth - 36;
    /// <summary>
    /// The list's cells are 8 units taller than this, 100 in all, which is what keeps the bars
    /// apart.
    /// </summary>
    private const int kBarHeight = 92;
    /// <summary>
    /// Size of the picture in a bar. It is also taken off the room for the result text, as is the
    /// button size below.
    /// </summary>
    private const int kAvatar = 44;
    private const int kSmallButton = 48;
    /// <summary>
    /// Hundredths of a second, so 25 is a quarter of a second. It is divided by 100f, since
    /// whole-number division would give 0.
    /// </summary>
    private const int kFlipSeconds100 = 25;

    /// <summary>A dormant card, to be cloned and filled with a league.</summary>
    public static OneVsOneConfigTile Template() => Build().Object.Hidden().Require<OneVsOneConfigTile>();

    /// <summary>A card that stays where it is put, such as in a popup.</summary>
    public static OneVsOneConfigTile Embedded() => Build().Require<OneVsOneConfigTile>();

    /// <summary>
    /// The order is fixed by what needs what: front parts, the tile that refers to them, the button
    /// actions, the back face, and then the card around both faces.
    /// </summary>
    private static Widget Build()
    {
        var bet = Amount(out var betCoin, out var betGem, out var betAmount);
        var prize = Amount(out var prizeCoin, out var prizeGem, out var prizeAmount);
        // The band and the rim go into m_TintSprites together, so that code can recolour them as a
        // pair. Blue is only their first colour.
        var band = Surface("Tile").Named("Rank Band").Tinted(Ink.Blue).Filling();
        // The negative inset lets the rim stand out 2 units on each side, so the card's 360 by 480
        // becomes 364 by 484.
        var rim = Picture(Chrome.Frame).Named("Rank Rim").Tinted(Ink.Blue).Filling(-2);

        // This button and the two challenge buttons are made without an action, because the tile
        // they call does not exist yet; the actions are attached after it.
        var play = PrimaryButton(LocalisationEnum.Play, icon: Icons.Play).Named("Enter League").Stretched();
        var view = TextButton(Ink.Blue, Words.Key("VersusTile_Challenges"), null, height: 60).Named("Received")
            .With(new BadgeHandler()).Growing();
        var set = TextButton(Ink.Blue, Words.Key("VersusTile_ChallengeFriend"), null, height: 60).Named("Challenge a Friend").Growing();
        var advert = Chip(Icon(Icons.Video, 34), Text(Words.Key("VersusTile_Advert"), 22)).Named("Watch Advert").Hidden();
        var winTrophies = Heading("", 30).Tinted(Ink.Gold);
        var trophyRow = Row(Icon(Icons.Trophy, 40), Text(Words.Key("VersusTile_Win"), 24).Tinted(Ink.Mist), winTrophies)
            .Named("Trophies").Spaced(8);
        // Shares its place with the trophy row. A tournament hides that row and the challenge
        // buttons and shows this tag, through the two tournament lists of the tile.
        var knockout = Tag(Words.Key("VersusTile_Knockout"), Ink.Violet).Hidden();
        var challengeButtons = Row(view, set).Named("Challenge Buttons").Spaced(10).Stretched();

        // Building this column also produces the name, time and revives labels through out
        // variables, so it has to come before the tile that stores them.
        var front = Column(
                Overlay(band, Headline("", 36).As(out var name).AtMost(kWidth - 60)).Named("Header").High(76).Stretched(),
                Row(Fact(Icons.Clock, out var time), Fact(Icons.Restart, out var revives)).Spaced(18),
                Well(Column(Text(Words.Key("VersusTile_Entry"), 22).Tinted(Ink.Mist), bet).Spaced(2),
                        Spacer(),
                        Column(Text(Words.Key("VersusTile_Prize"), 22).Tinted(Ink.Mist), prize).Spaced(2))
                    .Across().Stretched(),
                Overlay(trophyRow, knockout),
                Spacer(),
                advert,
                play,
                challengeButtons)
            // Close enough that the advert's line, when a player is short of the fee, still leaves room for the rest.
            .Named("Front Face").Spaced(6).Padded(new Insets(20, 16, 20, 20)).Filling();

        // The back face's roots and the empty message get bare boxes here, and BackFace puts its
        // own objects in their place. It also sets the two grids, which this initialiser leaves
        // out. The button labels are searched for inside the finished buttons, so a button built
        // without a label would leave null in its field.
        var tile = new OneVsOneConfigTile
        {
            m_Category = name,
            m_Time = time,
            m_Revives = revives,
            m_TrophyWinAmount = winTrophies,
            m_Bet = new() { m_Amount = betAmount, m_Coins = betCoin, m_Gems = betGem },
            m_Prize = new() { m_Amount = prizeAmount, m_Coins = prizeCoin, m_Gems = prizeGem },
            m_TintSprites = [band, rim],
            m_WatchAdvert = advert.Object,
            m_FrontFace = front.Object,
            m_BackFace = Box().Object,
            m_FacebookLoginRoot = Box().Object,
            m_FriendListRoot = Box().Object,
            m_ChallengesRoot = Box().Object,
            m_MaxChallengeItems = 5,
            m_PersonBarTemplate = PersonBar(),
            m_NoChallengesMessage = Box().Object,
            m_TournamentHideables = [trophyRow.Object, challengeButtons.Object],
            m_TournamentVisibles = [knockout.Object],
            m_ButtonMain = play,
            m_ButtonViewChallenge = view,
            m_ButtonViewChallengeLabel = view.Object.GetInChildren<Label>()!,
            m_ButtonSetChallenge = set,
            m_ButtonSetChallengeLabel = set.Object.GetInChildren<Label>()!,
            m_DisabledButtonColor = Ink.Disabled,
        };
        play.Calling(tile.Callback_Click);
        view.Calling(tile.OnViewChallengesSelected);
        set.Calling(tile.OnSetChallengeSelected);

        // Fills fields of the tile as well as returning the widget, so it must run before the tile
        // is put to use.
        var back = BackFace(tile);
        tile.m_BackFace = back.Object;
        // The rim comes first, so it lies beneath the faces. The tween takes the width to 0 and
        // leaves the height alone, which folds the card to a line where the faces can be exchanged
        // unseen.
        var card = Surface("Plate", rim, front, back).Named("Card").Filling()
            .Tweened(new ScaleTween { To = new Vector3(0, 1, 1), Duration = kFlipSeconds100 / 100f, Ease = Ease.In },
                out var flip);
        tile.m_FaceSwitchTween = flip;
        // The script sits on the outer box, where Template and Embedded look for it. The box keeps
        // its size while the inner card folds, so neighbouring cards do not move, and the opening
        // pop scales a different object from the flip.
        return Box(card, tile).Named("League Tile").Sized(kWidth, kHeight).PoppingIn(from: 0.9f);
    }

    /// <summary>The sign-in offer, the challenges received and the friends to challenge: one at a time.</summary>
    private static Widget BackFace(OneVsOneConfigTile tile)
    {
        // Each of the three parts starts hidden, apart from the back face being hidden itself, so
        // turning the card over takes two steps: show the face, and show one part.
        var signIn = Column(Icon("Icon_Facebook", 96),
                Paragraph(Words.Key("VersusTile_SignIn"), 26, kWidth - 60).Evenly(),
                PrimaryButton(Words.Key("VersusTile_SignInButton"), tile.OnFacebookLoginSelected).Named("Sign In"))
            .Named("Sign In Face").Spaced(20).Pinned().Hidden();

        // Given to List as an extra layer, so it appears over the empty scroller and hides
        // together with the challenges.
        var none = Paragraph(Words.Key("VersusTile_NoChallenges"), 24, kWidth - 70).Evenly().Tinted(Ink.Mist)
            .Pinned().Hidden();
        var challenges = List(Words.Key("VersusTile_Received"), out var challengeGrid, none).Named("Challenges Face");
        var friends = List(Words.Key("VersusTile_PickFriend"), out var friendGrid).Named("Friends Face");

        (tile.m_FacebookLoginRoot, tile.m_ChallengesRoot, tile.m_FriendListRoot) =
            (signIn.Object, challenges.Object, friends.Object);
        (tile.m_ChallengesGrid, tile.m_FriendSelectionGrid, tile.m_NoChallengesMessage) =
            (challengeGrid, friendGrid, none.Object);

        // The close button stands outside the three parts, so the way back to the front is there
        // whichever of them is showing.
        return Box(signIn, challenges, friends,
                CloseButton(tile.OnChallengeCancelSelected).Named("Card Front").Pinned(Pivot.TopRight, 8))
            .Named("Back Face").Filling().Hidden();
    }

    /// <summary>
    /// Elements in over are laid on top of the scroller; with none given, the overlay holds the
    /// scroller alone.
    /// </summary>
    private static Widget List(Words title, out Grid grid, params SceneElement?[] over)
    {
        // One column of cells, 324 by 100. The scroller is 480 - 110 = 370 high, so it shows three
        // whole bars and part of a fourth.
        grid = Cells(kBarWidth, kBarHeight + 8, columns: 1);
        // The title keeps left of the close button on the corner.
        return Column(Heading(title, 28).Left().AtMost(kWidth - 120).Aligned(Align.Start),
                Overlay([Scroller(out _, grid).Sized(kBarWidth + 8, kHeight - 110), .. over]))
            .Spaced(10).Padded(new Insets(22, 26, 14, 14)).Filling().Hidden();
    }

    /// <summary>A template: a friend with a challenge button, or a challenge with its answer or its result.</summary>
    private static SceneObject PersonBar()
    {
        // The photo is laid over a plain icon of the same size, which is what can be seen while no
        // picture is drawn.
        var photo = Photo(kAvatar, kAvatar);
        var picture = new FacebookPicture();
        photo.Object.Add(picture);
        var score = Row(Icon(Icons.Ball, 28), Heading("0", 24).As(out var scoreLabel)).Named("Score").Spaced(4);
        var coins = Row(Icon(Icons.Coin, 28), Heading("0", 24).Tinted(Ink.Gold).As(out var coinsLabel)).Named("Coins")
            .Spaced(4);
        // The result text gets 324 - 20 - 44 - 16 - 48 = 196 units: the bar less its side padding,
        // the picture, two gaps of 8 and one button. With two buttons showing there would not be
        // that much room. The button fields get their real objects below, once the buttons can be
        // bound to this bar.
        var bar = new FriendChallengeBar
        {
            m_NameLabel = Heading("", 24).Left().ShowingName().AtMost(150),
            m_TextOnlyLabel = Text("", 20).Left().Tinted(Ink.Mist).Lines(2).Evenly().AtMost(150),
            // A result stands beside its one button, in the room that the others leave.
            m_ResultLabel = Text("", 20).Left().Lines(2).AtMost(kBarWidth - 20 - kAvatar - 2 * 8 - kSmallButton),
            m_ScoreLabel = scoreLabel,
            m_CoinsLabel = coinsLabel,
            m_ChallengeButton = Box().Object,
            m_AcceptButton = Box().Object,
            m_RejectButton = Box().Object,
            m_CollectButton = Box().Object,
            m_DismissButton = Box().Object,
            m_Avatar = picture,
            m_ScoreElement = score.Object,
            m_CoinElement = coins.Object,
        };
        // Five buttons for the different states of one bar. All are built into the template, so a
        // clone changes its state by showing and hiding them.
        var challenge = SmallButton(Icons.Play, Ink.Green, bar.OnFriendSelected, "Challenge");
        var accept = SmallButton(Icons.Tick, Ink.Green, bar.OnChallengeAccepted, "Accept");
        var reject = SmallButton(Icons.Close, Ink.Red, bar.OnChallengeRejected, "Decline");
        var collect = SmallButton(Icons.Coin, Ink.Green, bar.OnResultCollect, "Collect");
        var dismiss = SmallButton(Icons.Tick, Ink.Blue, bar.OnEntryDismiss, "Dismiss");
        (bar.m_ChallengeButton, bar.m_AcceptButton, bar.m_RejectButton, bar.m_CollectButton, bar.m_DismissButton) =
            (challenge.Object, accept.Object, reject.Object, collect.Object, dismiss.Object);
        // Everything but the picture is listed, so code can clear the bar in one pass and then
        // show what the entry needs. A label or button added to the bar belongs here too, or it
        // would stay visible in every state. The list must follow the assignment above, so that
        // both refer to the same buttons.
        bar.m_HiddenItems =
        [
            bar.m_NameLabel.Object, bar.m_TextOnlyLabel.Object, bar.m_ResultLabel.Object, score.Object, coins.Object,
            challenge.Object, accept.Object, reject.Object, collect.Object, dismiss.Object,
        ];
        return Card(Overlay(Icon("Icon_Facebook", kAvatar), photo).Naming(picture, bar.m_NameLabel, kAvatar),
                Column(bar.m_NameLabel, bar.m_TextOnlyLabel, bar.m_ResultLabel, Row(score, coins).Spaced(12))
                    .Items(Align.Start).Spaced(0).Growing(),
                Row(challenge, accept, reject, collect, dismiss).Spaced(6))
            .Named("Person Bar").Across().Spaced(8).Padded((10, 0)).Sized(kBarWidth, kBarHeight).Object.With(bar);
    }

    /// <summary>
    /// These buttons show an icon and no words, so the name given here is what tells their objects
    /// apart in the tree.
    /// </summary>
    private static Button SmallButton(string icon, Colour colour, Action onClick, string name) =>
        IconButton(icon, onClick, colour, kSmallButton).Named(name);

    /// <summary>An icon and a value of the league's terms.</summary>
    private static Widget Fact(string icon, out Label value) =>
        Row(Icon(icon, 34).Tinted(Ink.Mist), Heading("", 26).As(out value)).Spaced(6);

    /// <summary>An amount of coins or, in the same place, of gems: code switches one of the two on.</summary>
    private static Widget Amount(out Sprite coin, out Sprite gem, out Label amount)
    {
        (coin, gem) = (Icon(Icons.Coin, 38), Icon(Icons.Gem, 38));
        // Switches off the sprite and not its object, since the tile's bet and prize hold the
        // sprites themselves. Without this both icons would be drawn on top of each other.
        gem.Enabled = false;
        return Row(Overlay(coin, gem), amount = Heading("0", 30)).Named("Amount").Spaced(8);
    }
}
