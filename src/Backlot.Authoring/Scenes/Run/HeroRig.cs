using static Backlot.Game.GameController;

namespace Backlot.Authoring;

/// <summary>The hero without his looks: how he handles, what follows him about, and the effects of his moves.</summary>
internal static class HeroRig
{
    public static PlayerController Build()
    {
        var body = new SceneObject("Tumo") { Layer = (int)GameLayers.Tumo };
        var root = new SceneObject("Root", body);
        var shadow = new SceneObject("Shadow", new BlobShadow { Size = new Vector2(0.9f, 0.9f) }) { At = (0, 0.03f, 0) };
        var floor = new SceneObject("Floor", shadow);
        var (collision, teleport) = (new SceneObject("Collision"), new SceneObject("Teleport"));

        // He takes himself to be twice as tall as this starts out high.
        var midPoint = new SceneObject("MidPoint") { At = (0, 0.5f, 0) };

        // In one tree, so that the input is read before he ticks and the chase is judged after.
        _ = new SceneObject("Hero", new SwipeInterpreter(), root, floor, collision, midPoint, teleport,
            new SceneObject("Warden", new Warden(), new FollowManager()), Referee.Build());

        return body.Add(new PlayerController
        {
            m_TumoTransformRoot = root.Transform,
            m_TumoTransform = body.Transform,
            m_TumoCollisionTransform = collision.Transform,
            m_TumoMidPoint = midPoint.Transform,
            m_TumoTransformTeleport = teleport.Transform,
            m_FloorTransform = floor.Transform,
            m_BobShadow = shadow,

            m_ControlSettings = [Controls()],
            m_TunnelMaxHeight = 6,
            m_DuckingTime = 0.6f,
            m_CameraPushHeight = 1.4f,
            m_ObstaclesDestroyedAchievements = GameServiceIds.ObstaclesDestroyed,
            m_EnemiesJumpedAchievements = GameServiceIds.EnemiesJumped,
            m_HiddenRouteAchievements = GameServiceIds.HiddenRoutes,
            m_SlowCurve = Curve.EaseInOut(0, 1, 1, 0.2f),
            m_SkyCoins_Curve = Curve.EaseInOut(),
            m_CoinJumpArc = Arc(),
            m_SkyCoinsJumpArc = Arc(),
            m_FlyEndCurve = EaseOut(),

            // After a flight the model lands a step behind the body and catches up. From further back it would start under
            // the running camera, whose view reaches the road about a unit behind the hero's feet.
            m_FlyEndOffset = 1,

            m_InvincibleAudios = Sounds.Smash.Varied(),
            m_AudioWingSuitJump = Sounds.SkyJump.Cue(),
            m_AudioLaneBounce = Sounds.Bounce.Cue(),
            m_AudioOuch = Sounds.Ouch.Cue(),
            m_InvicibilityEnd = Sounds.PowerDown.Cue(),
            m_AudioGamOver_Obstacle = Sounds.Crash.Cue(0.9f),
            m_AudioBallKick = Sounds.Kick.Cue(0.8f),

            m_SlamEffect =
                Effect(body, "Slam", Fx.Dust(Palette.Cream, 16), (0, 0.1f, 0.4f), Fx.Shockwave(Palette.White, 3.5f, flat: true)),
            m_DoubleJumpParticleEmitter =
                Effect(body, "DoubleJump", Fx.Sparkle(Palette.Lime, 14), Vector3.Zero, Fx.Shockwave(Palette.Lime)),
            m_BallKickEffect =
                Effect(body, "Kick", Fx.Sparks(Palette.Yellow), (0, 0.3f, 0.6f), Fx.Shockwave(Palette.White, 1.4f)),
            m_DustEffect = Effect(
                body, "Dust", Fx.Dust(Palette.Cream, 7).Tuned(style => style with { Size = (0.15f, 0.28f) }), (0, 0.08f, -0.1f)),
            m_HurtEffect =
                Effect(body, "Stars", Fx.Stars(Palette.Yellow, 7).Tuned(style => style with { Size = (0.2f, 0.35f) }), (0, 1, 0)),
            m_SkyCoinsEmitter = Effect(body, "Wind", Wind(), (0, 1, 22)),
        });
    }

    /// <summary>A thrown thing's rise and fall, from 0 through 1 to 0.</summary>
    public static Curve Arc() => new(new CurveKey(0, 0, 4, 4), new CurveKey(0.5f, 1), new CurveKey(1, 0, -4, -4));

    private static ControlSettings Controls() => new()
    {
        m_ControlName = "Street",

        // 2.1 high and 0.77 s long: over any hurdle, but not onto a roof.
        m_JumpForce = 44,
        m_SwipeJumpForce = 44,
        m_SwitchLaneSpeedGroundMin = 0.24f,
        m_SwitchLaneSpeedGroundMax = 0.18f,
        m_SwitchLaneSpeedAirMin = 0.22f,
        m_SwitchLaneSpeedAirMax = 0.16f,
        m_SwitchLaneVelocityCurve = Curve.Linear(),
        m_LaneChangePositionCurve = EaseOut(),
        m_LaneChangeYRotationCurve = Arc(),
        m_LaneChangeZRotationCurve = Arc(),
        m_LaneChangeYRotationGroundMax = 35,
        m_LaneChangeYRotationAirMax = 40,
        m_LaneChangeZRotationGroundMax = -14,

        m_AudioJump = Sounds.Jump.Varied(),
        m_AudioDoubleJump = Sounds.DoubleJump.Cue(),
        m_AudioLand = Sounds.Land.Varied(),
        m_AudioSlam = Sounds.Slam.Varied(),
        m_AudioDuck = Sounds.Duck.Cue(),
        m_AudioLaneSwap = Sounds.LaneSwap.Varied(),
    };

    /// <summary>Moves at once, so that a press shows in its first frame, and settles softly.</summary>
    private static Curve EaseOut() => new(new CurveKey(0, 0, 1.5f, 1.5f), new CurveKey(1, 1));

    private static ParticleSystem Wind() => Fx.Of(Fx.Disc, new ParticleStyle
    {
        Loop = true,
        Duration = 1,
        Rate = 70,
        Area = (20, 11, 6),
        Direction = Vector3.Back,
        Cone = 0,
        Speed = (45, 60),
        Lifetime = 0.55f,
        Size = (0.03f, 0.06f),
        Stretch = 0.07f,
        FadeIn = 0.3f,
        Colours = [Colour.White.WithAlpha(0.7f)],
    });

    private static ParticleSystem Effect(
        SceneObject body, string name, ParticleSystem main, Vector3 at, ParticleSystem? accent = null)
    {
        body.With(new SceneObject(name, main, accent is null ? null : new SceneObject("Accent", accent)) { At = at });
        return main;
    }
}
