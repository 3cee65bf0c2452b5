/*
 * Builds the offer to carry on after a fall, for gems or for a video, with a countdown and a way
 * to skip it. The buttons come first because SaveMeScreen holds them, and their callbacks are
 * joined once that screen exists. The ball that rolls up is not part of the screen: it hangs from
 * the given MenuCorner, while the screen keeps its mesh, animation and clip.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The revive offer, high on the screen so that the fallen hero stays in view.</summary>
internal static class ReviveLayout
{
    /// <summary>
    /// Also sets the width of a grid cell and of the plate, which is 2 * 300 + 80 = 680, so both
    /// buttons fit side by side.
    /// </summary>
    private const int kButtonWidth = 300;
    private const float kBallRadius = 0.18f;
    private static readonly Insets kBelowKeyTag = new(0, 14, 0, 0);

    public static SceneObject Build(MenuCorner corner)
    {
        // Not on the kick key: a player who was hammering it when they fell must not spend gems.
        var gems = RaisedButton(Ink.Green, null, 96, Headline(LocalisationEnum.Continue, 36),
                Price(out var currency, out var cost, 38).As(out var price))
            .Wide(kButtonWidth).Named("Gems").OnKeysOnceSeen(Key.Enter, Key.JoystickButton3).With(KeyTag(LocalisationEnum.KeyEnter));
        // Price gives out its currency icon, and this makes it a gem to match what the button
        // spends.
        currency.SpriteName = Icons.Gem;
        // Pinned 70 beyond the button's left edge, the arrow points right at the gems button and
        // nudges towards it. It starts hidden, and the screen reaches it through m_FtuxFade.
        var pointer = Box(Cover(Ink.Dim), Icon(Icons.Right, 96).Tinted(Ink.Gold).Bobbing(x: 18, y: 0, seconds: 0.3f))
            .Pinned(Pivot.Left, -70);
        gems.With(pointer.Hidden());
        // No key is bound to the video, unlike the gems button.
        var video = RaisedButton(Ink.Blue, null, 96, Icon(Icons.Video, 52), Headline(LocalisationEnum.Free, 36))
            .Wide(kButtonWidth).Named("Video");
        var offer = new SaveMeScreen
        {
            m_ProgressBar = ClippedBar(Ink.Gold, 36).Growing().Aligned(Align.Centre),
            m_SaveMeTimeLabel = Golden("5", 60).Wide(50),

            // Two presses skip the offer: one stray kick doesn't lose it.
            m_SkipIncrement = 2.5f,
            m_SaveMeCostLabel = cost,
            m_GemsContainer = price.Object,
            m_GemsButton = gems.Object,
            m_GemsButtonWidget = gems.Require<Widget>(),
            m_GemsButtonCollider = gems.Require<HitArea>(),
            m_WatchVideoButton = video.Object,
            m_GridButtons = Box(gems, video).Named("Ways Back").High(96).Object
                .Add(new Grid { CellWidth = kButtonWidth + kGap, Pivot = Pivot.Centre }),
            m_BallObject = RollingBall(out var mesh, out var roll, out var clip).As(out var ball),
            m_BallMesh = mesh,
            m_BallAnimation = roll,
            m_BallClip = clip,
            p_Clips = [Bounce(0.2f, 0.8f), Bounce(0.52f, 0.6f)],
            m_ReviveJingle = Sounds.Revive.Cue(),
            m_MultiplierContainer = Bubble(Golden("", 60).As(out var multiplier), Headline("", 36).As(out var hint))
                .Across().Padded((28, 8)).PoppingIn(0.3f).Object,
            m_MultiplierAmountLabel = multiplier,
            m_MultiplierHintLabel = hint,
            // Clear of the key tag that hangs below the gems button.
            m_TournamentNoTickets = Column(Text(LocalisationEnum.NotEnoughGems, 24).Tinted(Ink.Orange)).Padded(kBelowKeyTag).Object,
            m_TournamentRevives = Column(Text("", 24).As(out var revives)).Padded(kBelowKeyTag).Object,
            m_TournamentRevivesLabel = revives,
            m_TournamentTimer = HudLayout.MatchClock(out var clock).Object,
            m_TournamentTimerLabel = clock,
            m_FtuxFade = pointer.Object,
            m_SkipHint = Heading(LocalisationEnum.SaveMeSkip, 26).Object,
        };
        // The buttons and the screen need each other, so the callbacks can be added only after
        // offer is built.
        gems.Calling(offer.SaveMeWithGems);
        video.Calling(offer.SaveMeWithVideo);
        // Without this the ball would belong to no scene, as the screen returned below doesn't
        // include it.
        corner.Root.With(ball);

        return Screen(offer,
            // The kick key skips too, so the offer must be seen first: a player kicking as he fell would throw it away.
            TapArea(offer.SaveMeSkip).OnKeysOnceSeen([Key.Space, Key.JoystickButton0, .. Keys.Back]),
            Column(offer.m_MultiplierContainer, offer.m_TournamentTimer, offer.m_SkipHint)
                .Spaced(8).Pinned(Pivot.Bottom, kGap),
            Plate(
                Ribbon(LocalisationEnum.SaveMe).Pinned(Pivot.Top, -46),
                Row(offer.m_SaveMeTimeLabel, offer.m_ProgressBar).Stretched(),
                offer.m_GridButtons,
                offer.m_TournamentNoTickets,
                offer.m_TournamentRevives)
                .Padded(new Insets(32, 38, 32, 22)).Spaced(2).Wide(kButtonWidth * 2 + 80).SlidingIn(0, 380)
                .Pinned(Pivot.Top, 62));
    }

    /// <summary>
    /// The delay is meant to match a landing in RollingBall's clip, so that the sound falls with
    /// the ball's touch; the later bounce is the quieter one.
    /// </summary>
    private static AudioPoolClip Bounce(float when, float volume) =>
        new() { m_Clip = Sounds.BallBounce, m_Delay = when, m_Volume = volume };

    private static SceneObject RollingBall(out MeshRenderer mesh, out Animation roll, out AnimationClip clip)
    {
        // Path carries the ball along the ground, and Path/Ball adds the hops and the spin. The
        // ball's height is zero at 0.2 and 0.52, the same times as the two delays in p_Clips, so
        // move them together. The track names must match the objects built below, seen from the
        // one that has the animation.
        clip = ClipBuilder.Hold("Roll up", 1.6f)
            .Move("Path", (0, 0.9f, 0, -2), (0.2f, 0.8f, 0, -0.9f), (0.52f, 0.68f, 0, 0.2f), (1, 0.6f, 0, 0.8f))
            .Move("Path/Ball", (0, 0, 0.9f, 0), (0.2f, 0, 0, 0), (0.36f, 0, 0.3f, 0), (0.52f, 0, 0, 0), (1, 0, 0, 0))
            .Turn("Path/Ball", (0, 0, 0, 0), (0.2f, 170, 0, 0), (0.52f, 330, 0, 0), (1, 430, 0, 0));
        mesh = Football.Shape().ToRenderer();
        // Runs on unscaled time, so the ball still rolls if the game's time is slowed or stopped
        // during the offer.
        roll = new Animation { Clips = [clip], UnscaledTime = true };
        var ball = new SceneObject("Ball", mesh) { At = Vector3.Up * kBallRadius };
        // The shadow is beside the ball under Path, so it follows the roll but neither hops nor
        // spins.
        return new SceneObject("Revive Ball", roll, new SceneObject("Path", new BlobShadow { Size = Vector2.One / 2 }, ball));
    }
}
