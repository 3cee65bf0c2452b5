/*
 * Builds the widgets shown over a run and fills a HUDEndlessPage with the parts it works on. Build
 * first makes the pieces that more than one place needs, then the page whose fields hold them, and
 * at the end places the pieces on the screen, taking several back out of the page's fields. The
 * private methods make one piece each and return it with its labels or tweens, so that the page
 * changes the same objects that are on screen. The top corner widgets also leave through an out
 * parameter.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The HUD: pause and pickup timers at the left, the tallies at the right, and the road ahead kept clear.</summary>
internal static partial class HudLayout
{
    /// <summary>
    /// Sets a bar's width, how far off it starts its slide and where the column of bars stands, so
    /// the three stay in step.
    /// </summary>
    private const int kPickupBarWidth = 230;
    /// <summary>
    /// The anchor among the tallies and the plate in FriendChase both take this size, so the plate
    /// fills exactly the room kept for it.
    /// </summary>
    private const int kChaseWidth = 210;
    private const int kChaseHeight = 76;

    /// <param name="disconnectWarning">From <see cref="DisconnectWarning"/>; the match manager shows it.</param>
    /// <param name="corners">What stands in the top corners, which hints over the run keep clear of.</param>
    public static SceneObject Build(SceneObject disconnectWarning, out Widget[] corners)
    {
        // Made before the page, which holds its object; the click is joined to hud.ButtonPause
        // further down, once hud exists.
        var pause = IconButton(Icons.Pause, size: 76).OnKeys([Key.P, .. Keys.Back]).Pinned(Pivot.TopLeft, kMargin);
        // A pickup timer is 66 high, so cells of 76 leave 10 between two bars.
        var bars = new Grid { Vertical = true, CellHeight = 76 };
        var multiplier = new Multiplier();
        var score = Tally(Icons.Ball, Golden("0", 72).As(out var goals), 76);
        var scoreRays = Rays(220, Ink.Gold.WithAlpha(0.7f)).Hidden();
        // Child 0 is the box round the icon, since Tally puts it first. The rays then spread from
        // the ball, not from the middle of the chip; a new first child in Tally would move them.
        score.Transform.GetChild(0).With(scoreRays);
        // Initialisers run from top to bottom, so an out variable such as coins must be set on a
        // line above the one that reads it.
        var hud = new HUDEndlessPage
        {
            p_YellowCard = YellowCard().Object,
            m_PauseContainer = pause.Object,
            m_ScoreContainer = score.Object,
            m_ScoreLabel = goals,
            m_ScoreMultiplierEffects = scoreRays.Object,
            m_CoinContainer = Tally(Icons.Coin, Heading("0", 40).As(out var coins), 48).Object,
            m_CoinsLabel = coins,
            m_TokenContainer = Tally("Icon_Token", Heading("", 30).As(out var tokens), 44).Object,
            m_TokenLabel = tokens,
            m_GoalNotches = multiplier.Notches,
            m_MultiplierLabel = multiplier.Label,
            m_MultiplierTween = multiplier.Pop,
            m_MultiplierBurst = multiplier.Burst,
            m_BallIcon = multiplier.Loss,
            p_GoalMultiplierPowerTweens = [multiplier.Power],
            m_DefaultMultiplierColour = new(Colour.White, Colour.Hex(0xD5E6FF), Ink.Night),
            m_BoostMultiplierColour = new(Colour.Hex(0xFFF3B0), Ink.Orange, Ink.Night),
            m_PowerUpMultiplierColour = new(Colour.Hex(0xF5DEFF), Ink.Violet, Ink.Night),
            m_GoalMultiplierUp = Sounds.MultiplierUp.Cue(),
            m_GoalMultiplierDown = Sounds.MultiplierDown.Cue(),
            m_BeepSfx = Sounds.Beep,
            m_ShinPadContainer = Box().Named("Shin Pads").High(44).Transform,
            m_ShinPadNotchTemplate = ShinPad(),
            m_ShinPadSpacing = 38,
            m_leftGrid = bars,
            m_assetPool = new SceneObject("Spare Bars").Transform,
            m_pickupBar = PickupTimer(),
            m_friendChaseTemplate = FriendChase(),
            m_FriendChaseAnchor = Box().Named("Friend Chase").Sized(kChaseWidth, kChaseHeight).Object,
            m_TournamentTimer = MatchClock(out var clock).As(out var clockChip).Object,
            m_TournamentTimerLabel = clock,
            m_TimerJiggleTweens = [clockChip.Object.Add(Jiggle())],
            m_JiggleResets = [clockChip.Transform],
            m_TournamentUser = VersusPanelLayout.ScoreChip(OneVsOnePlayer.PlayerType.User).Object.Hidden(),
            m_TournamentOpponent = VersusPanelLayout.ScoreChip(OneVsOnePlayer.PlayerType.Opponent).Object.Hidden(),
        };

        // A bar 230 wide, centred at kMargin + 115, has its left edge at kMargin, in line with the
        // pause button above it.
        var pickupBars = Box(bars).Named("Pickup Bars").Pinned(Pivot.TopLeft).Shifted(kMargin + kPickupBarWidth / 2, -160);
        var tallies = Column(score, multiplier.Root, hud.m_CoinContainer, hud.m_TokenContainer, hud.m_FriendChaseAnchor)
            .Items(Align.End).Spaced(8).Pinned(Pivot.TopRight, kMargin);
        // These are the same widgets that go on the screen below, already pinned, so whoever keeps
        // clear of them measures their real places.
        corners = [pause.Require<Widget>(), pickupBars, tallies];
        // No tap area: the swipe reader sees a click anywhere as a kick by itself.
        return Screen(hud, Depths.Hud,
            pause.Calling(hud.ButtonPause),
            pickupBars,
            hud.m_assetPool.Object,
            clockChip.Holder().Pinned(Pivot.Top, kMargin),
            hud.m_ShinPadContainer.Object.Pinned(Pivot.Bottom, 8),
            tallies,
            hud.p_YellowCard.Holder().Pinned(Pivot.Right, kMargin).Shifted(0, -130),
            // Under the clock, so both sides fit between the pause corner and the multiplier at any width.
            Row(hud.m_TournamentUser.Require<Widget>(), hud.m_TournamentOpponent.Require<Widget>()).Named("Match Score")
                .Spaced(24).Pinned(Pivot.Top, kMargin).Shifted(0, -84),
            disconnectWarning);
    }

    /// <summary>Under the match score while the player's own connection is down; hidden until then.</summary>
    public static SceneObject DisconnectWarning() =>
        Chip(Icon(Icons.Info, 40), Text(Words.Key("_1v1ConnectionWarning"), 26).AtMost(420).Lines(2).Evenly())
            .Named("Disconnect Warning").Tinted(Ink.Red).Hidden().Pinned(Pivot.Top, kMargin).Shifted(0, -160).Object;

    /// <summary>
    /// Gives out the label apart from the chip, so the owner can set the time and show the hidden
    /// clock separately. ReviveLayout.Build uses it too, so a change here alters both screens.
    /// </summary>
    public static Sprite MatchClock(out Label time) => Chip(Icon(Icons.Clock, 48), time = Heading("00:00", 44)).Hidden();

    /// <summary>
    /// The curve goes from 0 to 1, to -1 and back to 0, which turns the clock 6 degrees one way, 6
    /// the other and upright again in a quarter of a second. Ending where it starts lets the loop
    /// run without a jump. It is off until something enables it.
    /// </summary>
    private static RotationTween Jiggle() => new()
    {
        To = new Vector3(0, 0, 6),
        Curve = Curve.Smooth((0, 0), (0.25f, 1), (0.75f, -1), (1, 0)),
        Duration = 0.25f,
        Style = TweenStyle.Loop,
        Enabled = false,
    };

    /// <summary>
    /// The other measures follow from the icon's size: 76 gives a chip 90 high and at least 76 * 5
    /// / 2 + 20 = 210 wide, 44 gives 58 and 130. The growing label takes the rest, so digits stay
    /// at the right edge.
    /// </summary>
    private static Sprite Tally(string icon, Label count, int size) =>
        Chip(Box(Icon(icon, size)).Sized(size, size), count.Right().Growing()).High(size + 14).AtLeast(size * 5 / 2 + 20);

    /// <summary>
    /// Waits fully transparent with both tweens off. Enabled, they slide it 420 from the right to
    /// its resting place while it fades in; without the clear tint it would be in view before that.
    /// </summary>
    private static Widget YellowCard() =>
        Column(
            Picture("Hud_YellowCard").High(120).Rocking(8, 0.3f),
            Golden(LocalisationEnum.YellowCard, 38),
            Heading(LocalisationEnum.YellowCardHint, 22).AtMost(230).Lines(2)).Named("Yellow Card").Spaced(0)
        .With(
            new PositionTween { From = new Vector3(420, 0, 0), Duration = 0.35f, Ease = Ease.Back, Enabled = false },
            new AlphaTween { From = 0, Duration = 0.35f, Ease = Ease.Out, Enabled = false })
        .Tinted(Colour.White.WithAlpha(0));

    private static PickupBar PickupTimer()
    {
        // With no To, the slide ends at the bar's resting place. It starts 290 to the left: the
        // bar's width and 60 more.
        var (icon, offScreen) = (Icon(Icons.Star, 60), new Vector3(-kPickupBarWidth - 60, 0, 0));
        var timer = Chip(icon, FillBar(Ink.Green, 28, out var fill).Growing().Aligned(Align.Centre))
            .Sized(kPickupBarWidth, 66)
            .Tweened(new PositionTween { From = offScreen, Duration = 0.3f, Ease = Ease.Out }, out var slide)
            .Tweened(new AlphaTween { To = 0.4f, Duration = 0.2f }, out var fade);
        // The outer box is what a grid cell places, while the slide moves the timer inside it, so
        // the two don't set the same position.
        return Box(timer).Named("Pickup Bar")
            .Object.Add(new PickupBar { icon = icon, progressBar = fill, tweenPosition = slide, tweenAlpha = fade });
    }

    /// <summary>
    /// The pulse and the burst both scale the same icon, so they are handed over in separate lists.
    /// Burst and fade last 0.4 seconds each, so the pad is gone just as it reaches its full 2.6
    /// times.
    /// </summary>
    private static ShinPadNotch ShinPad() => Icon("Hud_ShinPad", 42)
        .Tweened(new ScaleTween { To = Vector3.One * 1.2f, Duration = 0.4f, Style = TweenStyle.PingPong }, out var pulse)
        .Tweened(new ScaleTween { To = Vector3.One * 2.6f, Duration = 0.4f, Ease = Ease.Out }, out var burst)
        .Tweened(new AlphaTween { To = 0, Duration = 0.4f }, out var fade)
        .Object.Add(new ShinPadNotch { m_ActiveTween = [pulse], m_DestroyTween = [burst, fade] });

    /// <summary>
    /// The plate is a child of the object that carries the controller, so its slide from 270 to the
    /// right leaves the parent where it was put.
    /// </summary>
    private static SceneObject FriendChase()
    {
        var plate = Surface(Chrome.Rounded,
                Row(Text("", 22).Tinted(Ink.Mist).ShowingName().Left().Growing().As(out var name), Heading("", 26).As(out var gap))
                    .Stretched(),
                FillBar(Ink.Gold, 20, out var fill))
            .Named("Transform").Tinted(Ink.Navy).Padded((16, 6)).Spaced(2).Sized(kChaseWidth, kChaseHeight)
            .With(new PositionTween { From = new Vector3(kChaseWidth + 60, 0, 0), Duration = 0.35f, Ease = Ease.Out });
        return new SceneObject("Friend Chase", plate,
            new FriendChaserController { m_DisplayName = name, m_Score = gap, m_ProgressBar = fill });
    }
}
