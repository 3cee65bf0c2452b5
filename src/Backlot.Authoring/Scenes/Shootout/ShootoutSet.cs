/*
 * Builds the shoot-out's ground far from the street and registers the cut-scene of a kick. The
 * constructor makes the slots, targets and cannons, gathers them with the markers and cameras
 * under a hidden root, and then adds the sequence that moves the ball and the camera anchor. The
 * page's parts are exposed as properties. Signs and prizes sit on a layer of their own, which the
 * slot and prize cameras draw over the picture already there.
 */
using static Backlot.Authoring.ArenaModels;
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The ground on which the shoot-out is played, with its cameras and the cut-scene of a kick.</summary>
internal sealed class ShootoutSet
{
    /// <summary>
    /// The ball flies from 0.1 to 0.75 s, and the sequence ends at 1.9 s. Kick derives its keys
    /// from these, so the goal must stay more than 0.03 s after the strike and more than 0.2 s
    /// before the end.
    /// </summary>
    private const float kStrikeTime = 0.1f, kGoalTime = 0.75f, kKickSeconds = 1.9f;
    /// <summary>
    /// Signs shrinks its contents by this factor, so positions in metres are multiplied by it
    /// first.
    /// </summary>
    private const int kUnitsToAMetre = 100;

    /// <summary>The depth of the stands' first row of seats; each row is 1.3 farther and 0.85 higher.</summary>
    private const float kStandsFront = 13.8f;

    /// <summary>Seen by the shoot-out's own cameras, and not by the main one.</summary>
    private const int kOwnLayer = (int)GameController.GameLayers.Cutscene;

    /// <summary>
    /// The path is level and straight along z. The spot must be declared first, because static
    /// fields are initialised in the order of the text.
    /// </summary>
    private static readonly Vector3 s_Spot = (0, Football.kRadius, 0), s_PathEnd = s_Spot with { Z = kGoalLine };

    /// <summary>
    /// Properties with initialisers are ready before this body runs. Slots and Targets are not, so
    /// they must be set before the root and Signs read them.
    /// </summary>
    public ShootoutSet(Cutscenes cutscenes)
    {
        Slots = Array.ConvertAll(ArenaModels.Slots, Slot);
        // Made from the same array as the slots, so equal indices mean the same place in the goal.
        Targets = Array.ConvertAll(ArenaModels.Slots, slot => Marker("Target", (slot.X, slot.Y, kGoalLine)));
        var swoop = new PositionTween { From = (-3, 3.5f, -5), Duration = 1.1f, Ease = Ease.Out };
        // Kept in a variable because the scene and the kick must hold the same cannons; otherwise
        // the confetti would fire from objects that are not shown.
        var cannons = Array.ConvertAll([-4.95f, 4.95f], (float x) => Cannon(x));

        // Built like everything else to be seen along +z, then turned, since the ball flies along x. The street is out of sight.
        Root = new SceneObject("Shootout",
        [
            Pitch().ToObject("Pitch"), Goal().ToObject("Goal"), Stands().ToObject("Stands"),
            .. Enumerable.Range(0, 3).Select(JumpingFans),
            Signs(), HeroPosition, BallParent, ShotPosition, PathEnd, .. Targets, .. cannons,
            new SceneObject("Crane", CameraAnchor).OnShow(swoop), SlotCamera, PrizeStage(), CameraFlashes(),
        ])
        { At = (300, 0, 0), Turned = (0, 90, 0) }.Hidden();
        cutscenes.Add(PenaltyShootoutPage.CUTSCENE_NAME, Kick(cannons));
    }

    public SceneObject Root { get; }
    public PenaltyShootoutPage.GoalSlot[] Slots { get; }
    public Transform[] Targets { get; }
    public Widget[] Reticules { get; } = [Reticule(leading: true), Reticule(), Reticule()];
    public Transform HeroPosition { get; } = Marker("Hero", (-0.3f, 0, -0.38f));
    /// <summary>
    /// The kick moves this marker, while ShotPosition stays on the spot.
    /// </summary>
    public Transform BallParent { get; } = Marker("BallParent", s_Spot);
    public Transform ShotPosition { get; } = Marker("Spot", s_Spot);
    public Transform PathEnd { get; } = Marker("PathEnd", s_PathEnd);
    public Transform CameraAnchor { get; } =
        new SceneObject("Camera") { At = (0.3f, 2, -5.5f), Turned = (3.2f, -1.3f, 0) }.Transform;
    public SceneObject SlotCamera { get; } = FollowingCamera();

    /// <summary>In front of the page, and behind whatever covers it.</summary>
    public SceneObject PrizeCamera { get; } = new SceneObject("PrizeCamera",
        new Camera { Depth = 15, Clear = CameraClear.Depth, CullingMask = 1 << kOwnLayer, FieldOfView = 30, Far = 20 })
    { At = (0, -0.17f, -5.8f) }.Hidden();

    public Prize Coins { get; } = new(PrizeModels.Coins());
    public Prize Gems { get; } = new(PrizeModels.Gem());
    public Prize HeadStart { get; } = new(PrizeModels.HeadStart());
    public Prize ScoreBoost { get; } = new(PrizeModels.ScoreBoost());

    private static Transform Marker(string name, Vector3 at) => new SceneObject(name) { At = at }.Transform;

    /// <summary>
    /// A slot centred 1.5 m to the side lands at 150 units. The label starts empty and is handed
    /// out for the amount to be written later.
    /// </summary>
    private static PenaltyShootoutPage.GoalSlot Slot(Vector2 middle)
    {
        var slot = Box(Heading("", 54).AtMost(180).As(out var amount).Pinned().Shifted(0, -64)).Named("Slot").Sized(200, 200);
        slot.Transform.LocalPosition = new Vector3(middle.X, middle.Y, 0) * kUnitsToAMetre;
        return new() { p_Transform = slot.Transform, p_Label = amount };
    }

    private static Widget Reticule(bool leading = false)
    {
        // As wide as the distance between slots, in sign units; the cast drops any fraction.
        const int kSide = (int)(kSlotPitch * kUnitsToAMetre);
        var reticule = Box(Frame(Ink.Gold, 4, 1.3f)).Named("Reticule").Sized(kSide, kSide).Hidden();

        // Layered, because the page shows even the leading one at three quarters.
        return leading ? reticule.With(Frame(Ink.Gold, -8, 3), Frame(Ink.Gold, -8, 3), Frame(Colour.White, -2, 1.5f)) : reticule;

        static Sprite Frame(Colour colour, int inset, float weight) =>
            new SceneObject("Frame").Add(new Sprite { SpriteName = Chrome.Frame, Colour = colour, BorderScale = weight })
                .Filling(inset);
    }

    private static SceneObject FollowingCamera()
    {
        // Clearing only depth keeps the picture drawn before, and the mask lets in nothing but the
        // shoot-out's own layer.
        var camera = new Camera { Clear = CameraClear.Depth, CullingMask = 1 << kOwnLayer };
        return new SceneObject("SlotCamera", camera, new PenaltyShootoutCameraSpecial { p_SpecialCamera = camera });
    }

    /// <summary>
    /// The groups take 0.26, 0.31 and 0.36 s for a jump, so they drift out of step.
    /// </summary>
    private static SceneObject JumpingFans(int group) => Fans(group).ToObject("Fans").With(
        new PositionTween { To = (0, 0.3f, 0), Duration = 0.26f + 0.05f * group, Ease = Ease.Out, Style = TweenStyle.PingPong });

    /// <summary>Photographers among the crowd, each taking a picture now and then.</summary>
    private static SceneObject CameraFlashes()
    {
        const int kFlashes = 14, kRows = 8;
        // The fixed seed puts the photographers in the same places at every build.
        var random = new Random(11);
        var flashes = new SceneObject("Flashes");
        for (int i = 0; i < kFlashes; i++)
        {
            // The upper bound is exclusive, so rows run from 1 to 7. Row 1 puts a flash 2.95 high
            // and 14.9 deep.
            int row = random.Next(1, kRows);
            // The flash starts switched off, and the component that drives it sits on the parent,
            // which stays active.
            var flash = new Model().Quad(1.1f, 1.1f, Palette.White.WithAlpha(0.9f)).ToObject("Flash", Fx.Glow);
            flash.SetActive(false);
            flashes.With(new SceneObject("Photographer", flash,
                new RandomFlash { target = flash, minTime = 1.5f, maxTime = 6, duration = 0.07f })
            {
                At = (random.Between(-16, 16), 2.1f + row * 0.85f, kStandsFront + row * 1.3f - 0.2f),
            });
        }

        return flashes;
    }

    /// <summary>
    /// The place is built into the model and the object itself stays at the origin, so the confetti
    /// has to repeat the same x and z. Change both together.
    /// </summary>
    private static SceneObject Cannon(float x) => new Model()
        .Cylinder(0.26f, 0.7f, Palette.Red, top: 0.36f).Stripes(Palette.White, 0.18f, Vector3.Up).On(0, 0, 0).Glow(0.3f)
        .All().At(x, 0, kGoalLine - 0.4f).ToObject("Cannon").With(
            new SceneObject("Confetti", Fx.Confetti(90).Tuned(style => style with { Speed = (9, 22), Cone = (0, 22) }))
            {
                At = (x, 0.7f, kGoalLine - 0.4f),
            });

    private static CallEvent At(float time, Action call) => new() { FireTime = time, Call = call };

    /// <summary>
    /// The cue is made once, with the sequence, and played whenever the event fires.
    /// </summary>
    private static CallEvent At(float time, AudioPoolClip sound) => At(time, () => sound.PlayClip());

    private SceneObject Signs()
    {
        var signs = new SceneObject("Signs",
            [new WidgetRoot { InWorld = true }, .. Reticules, .. Slots.Select(slot => slot.p_Transform)])
        {
            At = (0, 0, kWall),
            Scaled = Vector3.One / kUnitsToAMetre,
        };
        // Must follow the adding of children, since it sets the layer on those already there.
        signs.SetLayerRecursively(kOwnLayer);
        return signs;
    }

    private SceneObject PrizeStage()
    {
        // Fifty below the pitch, with its camera as a child so that the two keep their distance.
        // The four prizes share one place and start hidden.
        var stage = new SceneObject("Prizes", PrizeCamera, Coins.Won, Gems.Won, HeadStart.Won, ScoreBoost.Won)
        {
            At = (0, -50, 0),
        };
        stage.SetLayerRecursively(kOwnLayer);
        return stage;
    }

    /// <summary>The ball vanishes in the burst as its parent jumps back, and a new one pops up on the spot.</summary>
    private Sequence Kick(SceneObject[] cannons)
    {
        // A moment after the goal, so that the ball's return is a jump and not a visible slide;
        // two keys at one time would leave the order unclear.
        const float kJump = kGoalTime + 0.0001f;
        // The camera's rest is read as the sequence is built. It moves 0.4 forward by the goal and
        // is back at rest by the end.
        var (rest, gone) = (CameraAnchor.LocalPosition, Vector3.One * 0.01f);
        var pushIn = new KeyedMotion((0, rest), (kGoalTime, rest + new Vector3(0, -0.05f, 0.4f)), (kKickSeconds, rest));
        return new Sequence
        {
            Duration = kKickSeconds,
            Tracks =
            [
                new MoveTrack
                {
                    // The ball arrives at 0.72 s and waits for the burst at 0.75 s, having spun
                    // three times about x and grown to 1.7. It then stays tiny on the spot until
                    // 1.7 s and grows back to full size in the last 0.2 s.
                    Target = BallParent,
                    Position = new KeyedMotion(Interpolation.Linear,
                        (kStrikeTime, s_Spot), (kGoalTime - 0.03f, s_PathEnd), (kGoalTime, s_PathEnd), (kJump, s_Spot)),
                    Rotation = new KeyedMotion(Interpolation.Linear, (kStrikeTime, Vector3.Zero), (kGoalTime, (1080, 360, 0))),
                    Scale = new KeyedMotion(Interpolation.Linear, (kStrikeTime, Vector3.One), (kGoalTime, Vector3.One * 1.7f),
                        (kJump, gone), (kKickSeconds - 0.2f, gone), (kKickSeconds, Vector3.One)),
                },
                new MoveTrack { Target = CameraAnchor, Position = pushIn },
            ],
            Events =
            [
                At(kStrikeTime, Sounds.Kick.Cue(0.9f)),
                At(kGoalTime, Sounds.Goal.Cue()),
                At(kGoalTime, Sounds.Cheer.Cue()),
                At(kGoalTime, () => CameraController.Instance.CurrentBehaviour?.CamersShake = true),
                .. cannons.Select(cannon => At(kGoalTime, () => cannon.GetInChildren<ParticleSystem>()?.Play())),
                new CutsceneFadeEvent
                {
                    FireTime = kGoalTime,
                    Duration = 0.4f,
                    fadeColour = Colour.White,
                    fadeCurve = Curve.Lines((0, 0), (0.04f, 0.45f), (0.4f, 0)),
                },
            ],
        };
    }

    /// <summary>One kind of prize, as it waits in a slot and as it is shown when won.</summary>
    internal sealed class Prize(Model model)
    {
        private static readonly Vector3 s_Resting = Vector3.One * PenaltyShootoutPage.kIconScale;

        /// <summary>
        /// Both tweens start disabled, so the prize keeps its size until one is enabled. They scale
        /// the outer object, and the holder's 1.85 multiplies with them.
        /// </summary>
        public SceneObject InSlot { get; } = new("Prize",
            new ScaleTween { From = s_Resting * 1.3f, To = s_Resting, Duration = 0.3f, Ease = Ease.Out, Enabled = false },
            new ScaleTween { From = s_Resting, To = s_Resting * 1.35f, Duration = 0.35f, Ease = Ease.Back, Enabled = false },
            new SceneObject("Holder", Swaying(model)) { At = (0, 0.4f, 0), Scaled = Vector3.One * 1.85f })
        {
            Turned = (0, 90, 0),
        };

        public SceneObject Won { get; } = new SceneObject("Prize", Swaying(model)).Hidden();

        /// <summary>
        /// Called once for the slot and once for the win, so each has its own object and tweens
        /// although they share a model.
        /// </summary>
        private static SceneObject Swaying(Model model) => model.ToObject("Model").With(
            new ScaleTween { From = Vector3.Zero, To = Vector3.One, Duration = 0.4f, Ease = Ease.Back },
            new RotationTween { From = (0, -24, 0), To = (0, 24, 0), Ease = Ease.InOut, Style = TweenStyle.PingPong });
    }
}
