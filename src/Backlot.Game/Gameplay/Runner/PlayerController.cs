/*
 * Turns the engine's callbacks into the hero's frame and governs his changes of state. Tick does
 * the frame's work only during an endless run with the hero on his feet; LateTick then updates his
 * collisions, and FixedTick records where his collision transform stood. SetState drops buffered
 * input and runs the new state's entry effects. The helpers built in the constructor hold on to
 * the hero and share their timers and flags through him, so the order of calls in TickRun decides
 * which values each step sees.
 */
namespace Backlot.Game;

/// <summary>
/// The hero. This file holds his state, the order of his frame, his speed (<see cref="HeroSpeed"/>) and his yellow card
/// (<see cref="HeroYellowCard"/>). Each other concern is a class of its own too, and the files beside this one hand on to
/// them what the rest of the game asks of him.
/// </summary>
public sealed partial class PlayerController : TBEndlessRunnerBase<PlayerController>
{
    public enum eState { Stopped, Running, Damaged, Animation }

    public enum eBoostState { None, StartBoost, RocketBoost }

    public enum eDamageState { None, Generic, Trample, Splat }

    public enum eAnimationPrefix { OnFoot, Wingsuit, UI, FootBall }

    public delegate void BasicCallback();

    /// <summary>Twice the height of the mid point above the feet, taken at the start.</summary>
    internal float m_CharacterHeight { get; private set; }

    /// <summary>
    /// Begins as Stopped, the first value of the enum, so SetState(Stopped) on a fresh hero does
    /// nothing unless forced.
    /// </summary>
    public eState m_State { get; private set; }
    public eBoostState m_BoostState { get; internal set; }
    public bool m_TutorialState { get; internal set; } = true;

    public eState TumoState => m_State;
    public eBoostState BoostState => m_BoostState;
    public bool IsTutorialState => m_TutorialState;
    /// <summary>
    /// Stricter than IsOnHisFeet: during Animation the frame still ticks, but this is false.
    /// </summary>
    public bool MaySwitchLane => m_State == eState.Running;
    public bool GameRunning => GameController.IsEndless && IsOnHisFeet;

    /// <summary>Neither stopped nor hit.</summary>
    public bool IsOnHisFeet => m_State is eState.Running or eState.Animation;

    /// <summary>
    /// A rocket boost gives 1, as an ordinary run does; the multiplier belongs to StartBoost alone.
    /// </summary>
    public float DistanceScale => m_BoostState == eBoostState.StartBoost ? m_BoostStartDistanceMultiplier : 1;
    public float OverrideVelocty => Speed.m_StartBoost_TargetVelocity;
    public float boostStartBaseVelocity => m_StartBoostBaseVelocity;
    public float rocketBoostBaseVelocity => m_RocketBoostBaseVelocity;

    /// <summary>Real seconds of slow motion left.</summary>
    public float SlowDownTime { get => Speed.SlowDownTime; set => Speed.SlowDownTime = value; }

    /// <summary>
    /// The helpers receive a hero who is still half built: while Lanes is being made, Speed is
    /// still null. A helper's constructor must therefore not read one that is assigned further
    /// down.
    /// </summary>
    public PlayerController()
    {
        Lanes = new HeroLanes(this);
        Vertical = new HeroVerticalMotion(this);
        Jumps = new HeroJumps(this);
        Arcs = new HeroArcs(this);
        Contacts = new HeroCollisions(this);
        Triggers = new HeroTriggers(this);
        Speed = new HeroSpeed(this);
        YellowCard = new HeroYellowCard(this);
        PowerUps = new HeroPowerUps(this);
        Run = new HeroRun(this);
        Views = new HeroViews(this);
        Ball = new HeroBall(this);
    }

    internal HeroSpeed Speed { get; }
    internal HeroYellowCard YellowCard { get; }

    internal static PickupManager Pickups => PickupManager.Instance;
    internal bool Boosting => m_BoostState != eBoostState.None;

    protected override void OnStart()
    {
        // Measured before the editor's early return, so the height is set there too. Doubling Y is
        // right only with the feet at 0: a mid point at 0.9 gives 1.8.
        m_CharacterHeight = 2 * m_TumoMidPoint.Position.Y;
        Vertical.m_TunnelHeight = m_TunnelMaxHeight;
        if (TShirtEditorController.EditorActive)
            return;

        // The yellow card's length is the configuration's alone: read now, and again whenever it changes.
        m_WardenChaseTime = TBS2GlobalConfig.Instance.YellowCardTimer;
        TBS2GlobalConfig.Instance.OnValuesUpdated += () => m_WardenChaseTime = TBS2GlobalConfig.Instance.YellowCardTimer;
        StartSkyCoinsParticles(false);
        SpeedParticles(false);
        LetterPickupManager.Instance.GetWordFromServer();
        MissionManager.Instance.GetFromServer();
    }

    protected override void OnActivated()
    {
        if (!m_TumoAnimationManager.Exists())
            return;
        RestartCycle();
        // Not forced, so a hero who is already Running keeps his buffered input and skips the
        // entry effects.
        SetState(eState.Running);
    }

    protected override void Tick()
    {
        if (TShirtEditorController.EditorActive && m_DebugTriggerBoostStart)
        {
            // Cleared before the pickup is handed out, so one tick of the flag gives one boost.
            m_DebugTriggerBoostStart = false;
            Pickups.OnPickup(null, "Pickup_BoostStart", true);
        }

        if (GameRunning)
            TickRun();
        // Outside the GameRunning test, so a tunnel view can still end after he is stopped or hit.
        Views.EndTunnelViewWhenClear();
    }

    protected override void LateTick()
    {
        if (Time.Scale <= 0 || !GameRunning)
            return;
        Contacts.UpdateCollisionObsticle();
        Contacts.UpdateCollisionRangeActivator();
    }

    protected override void FixedTick()
    {
        if (!TShirtEditorController.EditorActive && Time.Scale > 0 && GameRunning)
            Vertical.m_OldCollisionTransform = m_TumoCollisionTransform.Position;
    }

    private void TickRun()
    {
        // Comes before the test for stopped time, so it is also called while the time scale is 0.
        Run.ClearTheWayWhenDue();
        if (Time.Scale <= 0)
        {
            // With time stopped only the vertical motion is updated; input, speed and the timers
            // wait.
            Vertical.UpdateVerticalMotion();
            return;
        }

        // Input goes first, so a swipe takes effect before this frame's speed and vertical motion
        // are worked out.
        UpdateControllerInput();
        Speed.Drive();
        Vertical.UpdateVerticalMotion();
        Vertical.UpdateFlyingEndTimer();
        // Counted down after the vertical motion, which thus sees the time left from the frame
        // before. The floor at 0 stops overshoot: 0.01 left less a frame of 0.016 gives 0.
        Vertical.m_JumpGraceTimer = Math.Max(0, Vertical.m_JumpGraceTimer - Time.Delta);
        Contacts.m_RecoveryTime = Math.Max(0, Contacts.m_RecoveryTime - Time.Delta);
        Speed.UpdateSlowDown();
        YellowCard.Update();
    }

    protected override void UpdateControllerInput()
    {
        if (GameRunning)
            base.UpdateControllerInput();
    }

    /// <summary>
    /// Returns false, with no side effects, when the state is already set and force is off. The new
    /// state is stored before its entry effects run, so code they call reads the new one. Clearing
    /// the controls keeps a jump buffered before the change from firing after it.
    /// </summary>
    public bool SetState(eState state, bool force = false)
    {
        if (state == m_State && !force)
            return false;
        m_State = state;
        ClearControlStates();
        BeginState(state);
        return true;
    }

    private void BeginState(eState state)
    {
        switch (state)
        {
            case eState.Stopped:
                m_CurrentVelocity = 0;
                Jumps.m_DuckingState = Jumps.m_SlammingState = false;
                Pickups.PausePickups(true, false);
                MovementAudioStop();
                // Of the states here only Running switches swipes back on; going from Stopped to
                // Animation leaves them off.
                SwipeInterpreter.Instance.SwipeActive = false;
                break;
            case eState.Running:
                SwipeInterpreter.Instance.SwipeActive = true;
                break;
            case eState.Damaged:
                m_AudioGamOver_Obstacle.PlayClip();
                UI.Instance.DisableAllPanels();
                UI.Instance.DisplayPanel(Panels.kFlashDeath, true);
                // Scheduled rather than called, so the flash panel is put up before Death runs.
                this.InvokeFrameTB(nameof(Death), 2);
                break;
            case eState.Animation:
                Vertical.BeginScriptedMove();
                break;
        }
    }

    public void StartWardenChase() => YellowCard.Start();
    public void StopWardenChase() => YellowCard.Stop();
    public void RefreshConfig() => Speed.RefreshConfig();
}
