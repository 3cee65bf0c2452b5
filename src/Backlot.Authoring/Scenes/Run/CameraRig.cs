using static Backlot.Game.GameController;

namespace Backlot.Authoring;

/// <summary>The main camera, its ways of framing the hero, and the sky and light that it sees.</summary>
internal static class CameraRig
{
    /// <summary>Where the running camera rides, from the hero's feet.</summary>
    public static readonly Vector3 FollowOffset = (0, 3.1f, -7.5f);

    /// <summary>Degrees that the running camera looks down.</summary>
    public static readonly Vector3 FollowAngles = (7, 0, 0);

    /// <summary>A long lens, so that what is far ahead is large enough to read.</summary>
    private const float kFieldOfView = 38;

    /// <summary>Metres round the lens within which scenery dissolves.</summary>
    private const float kLensClear = 2.5f;

    /// <summary>The controller stretches every following distance by this.</summary>
    private const float kAspectScale = 1.5f;

    internal const GameLayersFlags kHidden =
        GameLayersFlags.GUI | GameLayersFlags.UIFore | GameLayersFlags.Avatar | GameLayersFlags.ShodowProjection;

    public static SceneObject Build(PlayerController hero, MenuCorner corner, Cutscenes cutscenes, ShootoutSet shootout)
    {
        var camera = new Camera { Depth = -1, Near = 0.2f, Far = 400, CullingMask = ~(int)kHidden };
        camera.KeepsInSight = hero.m_TumoTransform;
        // The three lanes and their kerbs stay in view, and nothing passing the lens fills the window.
        var sight = new SceneObject("Sight Floor",
            new HeroSight { m_Hero = hero, m_Camera = camera, m_RoadHalfWidth = hero.LaneWidth * 1.5f + 1, m_LensClear = kLensClear });
        var gradient = new Texture(1, EffectsState.kGradientTextureHeight) { Name = "Sky" };
        var sky = new SceneObject("Sky", new Sky { GradientTexture = gradient });
        var sun = new Light();

        return new SceneObject("Cameras",
            new TumoWorldBendController { FlatDistance = 14 },
            new CameraController { defaultBehaviour = CameraNames.kFollow, mainCamera = camera, mainCameraSkyGradient = sky },
            new EffectsManager
            {
                m_MainCamera = camera,
                m_GradientTexture = gradient,
                m_Sun = sun,
                m_EffectStates = ZoneLooks.All(),
                useHSBColorLerp = false,
            },
            new SceneObject(
                "Main Camera", camera, new Bloom(), new CameraCullController(), new AudioListener())
            { Tag = Camera.kMainTag },
            sight,
            sky,
            Horizon.Build(),
            new SceneObject("Sun", sun),

            View(CameraNames.kFollow, Behind(new CameraBehaviourFollow(), FollowOffset, FollowAngles.X), blend: 0.5f),

            // Closes in but stays high, or it would meet the bar that he slides under.
            View(CameraNames.kFollowDuck, Behind(new CameraBehaviourFollow(), (0, 3.1f, -6.3f), 10), blend: 0.25f),
            View(CameraNames.kFollowTunnel, Behind(new CameraBehaviourFollow(), (0, 2.7f, -7.2f), 6), blend: 0.4f),
            View(CameraNames.kFollowThemeStart, Behind(new CameraBehaviourFollow(), (0, 1.4f, -4.3f), 3), blend: 0.5f),
            Boost(),
            View(CameraNames.kCoinJump,
                Behind(new CameraBehaviourCoinJump { m_CoinJumpCameraArc = HeroRig.Arc() }, (0, 3.4f, -6), 17),
                blend: 0.4f, fieldOfView: 56),

            // The fallen hero is turned round, so from behind the camera sees his face, below the revive offer. The cut to it
            // jolts with the crash.
            View(CameraNames.kSaveMe, Behind(Crash(), (0, 1.2f, -3.3f), 4), blend: 0, fieldOfView: 45),
            View(CameraNames.kFollowEndTheme, new CameraBehaviourFollowBoss { yOffset = 1.4f, distance = 4, pitch = 10 },
                blend: 1),
            View(CameraNames.kFollowCutscene, new CameraBehaviourFollowCutscene { m_CameraTransform = cutscenes.IntroCamera },
                blend: 0.5f),
            Penalty(shootout),
            FrontEnd(corner));
    }

    private static SceneObject Penalty(ShootoutSet shootout)
    {
        var penalty = new CameraBehaviourFollowCutscene { m_CameraTransform = shootout.CameraAnchor };
        var view = View(CameraNames.kFollowPenalty, penalty, blend: 0, fieldOfView: 43);
        (penalty.m_ShakeAmplify, penalty.YAxisBendMin, penalty.YAxisBendMax) = ((0, 0.15f, 0), 0, 0);
        return view;
    }

    private static SceneObject Boost()
    {
        var boost = Behind(new CameraBehaviourFollow(), (0, 3, -8.5f), 11);
        var view = View(CameraNames.kFollowBoost, boost, blend: 0.6f, fieldOfView: 54);
        boost.m_ShakeAmplify = (0.04f, 0.04f, 0);
        return view;
    }

    /// <summary>
    /// Its shake is so slow that it reads as a hand-held drift. A window narrower than the widest sees the street as wide,
    /// so that the screens keep to their sides of the hero and off what stands beside him.
    /// </summary>
    private static SceneObject FrontEnd(MenuCorner corner)
    {
        var menu = new CameraBehaviourFollowCutscene { m_CameraTransform = corner.MainCamera, m_NarrowestAspect = 16f / 9 };
        var view = View(CameraNames.kFollowCutsceneStatic, menu, blend: 0, fieldOfView: 42);
        (menu.m_ShakeAmplify, menu.m_TimeAmplify, menu.m_ShakeFade) = ((0.05f, 0.025f, 0), (0.09f, 0.14f, 0), 100_000);
        return view;
    }

    private static CameraBehaviourFollowShake Crash() =>
        new() { shakeIntensity = (0.09f, 0.07f, 0), shakeDuration = 0.45f, shakeFullIntensityFraction = 0.15f };

    private static CameraBehaviourFollow Behind(CameraBehaviourFollow follow, Vector3 offset, float pitch)
    {
        (follow.height, follow.distance, follow.pitch) = (offset.Y, -offset.Z / kAspectScale, pitch);

        // Most of the way across with the hero, so that he is seen to move but all three lanes stay in view.
        follow.m_LaneDistanceCurve = Curve.Linear(0, 0, 3, 2.3f);
        return follow;
    }

    private static SceneObject View(string name, CameraBehaviour behaviour, float blend, float fieldOfView = kFieldOfView)
    {
        var wave = Curve.Smooth((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));
        wave.PostWrap = WrapMode.Loop;
        (behaviour.transitionTime, behaviour.fieldOfView) = (blend, fieldOfView);
        (behaviour.m_Shake, behaviour.m_ShakeFade) = (wave, 0.4f);
        (behaviour.m_ShakeAmplify, behaviour.m_TimeAmplify) = ((0.45f, 0.35f, 0), (11, 14, 0));

        // The street drops over the horizon, and in a run winds slowly from side to side.
        behaviour.YAxisBendMin = behaviour.YAxisBendMax = -0.7f;
        if (behaviour is CameraBehaviourFollow)
            (behaviour.XAxisBendCurve, behaviour.XAxisBendDuration, behaviour.XAxisBendMin, behaviour.XAxisBendMax) =
                (wave, 36, -0.9f, 0.9f);
        return new SceneObject($"Camera_{name}", behaviour);
    }
}
