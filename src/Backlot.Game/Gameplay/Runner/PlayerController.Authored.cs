namespace Backlot.Game;

public sealed partial class PlayerController
{
    /// <summary>Stands at the lane position, on the track's own level.</summary>
    public required Transform m_TumoTransformRoot;

    /// <summary>The body, which carries this component: a child of the root, lifted by jumps and floors.</summary>
    public required Transform m_TumoTransform;

    /// <summary>The model of the character being worn. It leans in a lane switch and is left behind during a flight.</summary>
    public Transform? m_TumoAnimationTransform;

    /// <summary>Follows the body. Its parent must stand at the origin, as must those of the next two.</summary>
    public required Transform m_TumoCollisionTransform;

    /// <summary>One unit above the body: what pickups fly to.</summary>
    public required Transform m_TumoMidPoint;

    /// <summary>Follows the hero along z alone: on the track's middle line, at ground level.</summary>
    public required Transform m_TumoTransformTeleport;

    /// <summary>Stands at the lane position, at the height that the camera follows.</summary>
    public required Transform m_FloorTransform;

    /// <summary>The rig of the character being worn; none before the first is built.</summary>
    public Transform? m_TumoRigTransformRoot;

    /// <summary>The clips of the character being worn; none before the first is built.</summary>
    public AnimationManager? m_TumoAnimationManager;

    /// <summary>Effects of a dive, a double jump, the sky coins, high speed and a kick; null for none.</summary>
    public ParticleSystem? m_SlamEffect, m_DoubleJumpParticleEmitter, m_SkyCoinsEmitter, m_SpeedEmitter, m_BallKickEffect;

    /// <summary>A puff at his feet as he pushes off or lands, and stars round his head as he stumbles.</summary>
    public ParticleSystem? m_DustEffect, m_HurtEffect;

    /// <summary>Played when the hero leaves a theme.</summary>
    public Animation? m_RootAnimation;

    /// <summary>The blob shadow, shown while the hero is on the ground.</summary>
    public required SceneObject m_BobShadow;

    /// <summary>The box that the reward pages open.</summary>
    public SceneObject? m_CutsceneMysteryBox;

    /// <summary>Time scale over the share of a slow-down that is left.</summary>
    public required Curve m_SlowCurve;

    /// <summary>Share of the flight height over the rise into a boost.</summary>
    public required Curve m_SkyCoins_Curve;

    /// <summary>Share of the full height over a coin jump, and over a jump during a boost.</summary>
    public required Curve m_CoinJumpArc, m_SkyCoinsJumpArc;

    /// <summary>Share of the way back in over the glide that ends a flight.</summary>
    public Curve m_FlyEndCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>What things sound like when the invincible hero smashes them.</summary>
    public AudioPoolRandomClip m_InvincibleAudios = new();

    /// <summary>Sounds of a wingsuit jump, a bounce off a wall and a stumble.</summary>
    public AudioPoolClip m_AudioWingSuitJump = new(), m_AudioLaneBounce = new(), m_AudioOuch = new();

    /// <summary>Sounds of invincibility running out, a fatal crash and a kick.</summary>
    public AudioPoolClip m_InvicibilityEnd = new(), m_AudioGamOver_Obstacle = new(), m_AudioBallKick = new();

    /// <summary>Ids of the incremental achievements that each of these feats counts toward.</summary>
    public string[] m_ObstaclesDestroyedAchievements = [], m_EnemiesJumpedAchievements = [], m_HiddenRouteAchievements = [];

    /// <summary>Highest score multiplier; the mission level raises it one step a level up to this.</summary>
    public int m_maxScoreMultiplier = 30;

    /// <summary>Height of the top of a coin jump's arc, in metres.</summary>
    public float m_CoinJumpHeight = 22;

    /// <summary>Upward push of the second jump of a double jump.</summary>
    public float m_DoubleJumpForce = 50;

    /// <summary>Seconds that a double jump hangs at its top.</summary>
    public float m_DoubleJumpHangTime = 0.15f;

    /// <summary>Push of the leap that opens a delayed start.</summary>
    public float m_ThemeIntroJumpForce = 44;

    /// <summary>Seconds after leaving a floor in which a jump is still allowed.</summary>
    public float m_JumpGraceTime = 0.15f;

    /// <summary>Samples a second of the arcs that coins are laid along.</summary>
    public float m_JumpCurveSampleFPS = 30;

    /// <summary>How high above the floor any jump may go.</summary>
    public float m_TunnelMaxHeight = 3;

    /// <summary>Seconds that a slide lasts.</summary>
    public float m_DuckingTime = 0.42f;

    /// <summary>A duck with no more seconds left than this is lengthened under a barrier, by the addition.</summary>
    public float m_DuckingTimeLeway = 0.2f, m_DuckingTimeLewayAddition = 0.1f;

    /// <summary>Centres of the collision capsule from the feet: the lower, and the upper when standing and ducking.</summary>
    public Vector3 m_CC_RootPos = new(0, 0.3f, 0.15f), m_CC_StandPos = new(0, 0.7f, 0.15f), m_CC_DuckPos = new(0, 0.31f, 0.15f);

    /// <summary>Share of the speed that is left after a stumble or a revive.</summary>
    public float m_VelocityCollisionFactor = 0.65f;

    /// <summary>Seconds after a revive until the way ahead is cleared.</summary>
    public float m_HideParticleFillScreenTime = 0.15f;

    /// <summary>Seconds that a yellow card lasts: the configuration's "YellowCardTime", read at start and on each update.</summary>
    public float m_WardenChaseTime = 0.5f;

    /// <summary>Height of a boost's flight.</summary>
    public float m_SkyCoins_Height = 16;

    /// <summary>Seconds of the rise into a flight.</summary>
    public float m_BoostIntroTime = 1;

    /// <summary>Seconds of the jump into the sky coins, and its height in metres.</summary>
    public float m_SkyCoinsJumpDuration = 2, m_SkyCoinsJumpHeight = 2;

    /// <summary>How many times the distance of a head start counts.</summary>
    public float m_BoostStartDistanceMultiplier = 4;

    /// <summary>The speed that a head start aims at until it is given its peak.</summary>
    public float m_BoostStartVelocity = 10;

    /// <summary>Speed at the peak of a head start, and the speed it settles at, in metres a second.</summary>
    public float m_StartBoostPeakVelocity = 30, m_StartBoostBaseVelocity = 30;

    /// <summary>How fast a head start's speed rises and falls, in metres a second per second.</summary>
    public float m_StartBoostAcceleration = 10, m_StartBoostDeceleration = 16;

    /// <summary>Speed of a rocket boost, in metres a second, and how fast it is reached and left, per second.</summary>
    public float m_RocketBoostBaseVelocity = 30, m_RocketBoostAcceleration = 10, m_RocketBoostDeceleration = 16;

    /// <summary>Seconds of the glide that ends a flight, and how far behind the model starts it.</summary>
    public float m_FlyingEndTimerMax = 0.75f, m_FlyEndOffset = 6;

    /// <summary>The camera behaviour of ordinary running.</summary>
    public string m_CameraFollow = CameraNames.kFollow;

    /// <summary>How far the hero may rise before the camera rises with him.</summary>
    public float m_CameraPushHeight = 3.2f;

    /// <summary>How far past a tunnel's end its camera is kept.</summary>
    public float m_TunnelCameraExtraDistance = 3;

    /// <summary>Replaces the running speed when it is 0 or more.</summary>
    public float m_DebugVelocityOverride = -1;

    /// <summary>Starts a head start while the shirt editor is open.</summary>
    public bool m_DebugTriggerBoostStart;

    /// <summary>Makes the hero invincible, for trying things out.</summary>
    public bool m_DebugInvincible;
}
