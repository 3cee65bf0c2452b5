namespace Backlot.Game;

/// <summary>The hero. This file holds his state and the order of his frame; each concern has a file beside it.</summary>
public sealed partial class PlayerController : TBEndlessRunnerBase<PlayerController>
{
    public enum eState { Stopped, Running, Damaged, Animation }

    public enum eBoostState { None, StartBoost, RocketBoost }

    public enum eDamageState { None, Generic, Trample, Splat }

    public enum eAnimationPrefix { OnFoot, Wingsuit, UI, FootBall }

    public delegate void BasicCallback();

    /// <summary>Twice the height of the mid point above the feet, taken at the start.</summary>
    internal float CharacterHeight { get; private set; }

    private float m_SlowDownTime, m_SlowDownDelta;
    private float m_WardenCooldownTimer, m_WardenCooldownMultiplier = 1;
    private float m_StartBoost_TargetVelocity, m_StartBoost_CurrentAcceleration, m_StartBoost_CurrentDecceleration;

    public eState m_State { get; private set; }
    public eBoostState m_BoostState { get; private set; }
    public bool m_TutorialState { get; internal set; } = true;

    public eState TumoState => m_State;
    public eBoostState BoostState => m_BoostState;
    public bool IsTutorialState => m_TutorialState;
    public bool MaySwitchLane => m_State == eState.Running;
    public bool GameRunning => GameController.IsEndless && IsOnHisFeet;

    /// <summary>Neither stopped nor hit.</summary>
    public bool IsOnHisFeet => m_State is eState.Running or eState.Animation;

    public float DistanceScale => m_BoostState == eBoostState.StartBoost ? m_BoostStartDistanceMultiplier : 1;
    public float OverrideVelocty => m_StartBoost_TargetVelocity;
    public float boostStartBaseVelocity => m_StartBoostBaseVelocity;
    public float rocketBoostBaseVelocity => m_RocketBoostBaseVelocity;

    /// <summary>Real seconds of slow motion left.</summary>
    public float SlowDownTime
    {
        get => m_SlowDownTime;
        set => (m_SlowDownTime, m_SlowDownDelta) = (value, 1 / value);
    }

    public PlayerController()
    {
        Lanes = new HeroLanes(this);
        Vertical = new HeroVerticalMotion(this);
        Jumps = new HeroJumps(this);
        Arcs = new HeroArcs(this);
        Contacts = new HeroCollisions(this);
        Triggers = new HeroTriggers(this);
    }

    internal static PickupManager Pickups => PickupManager.Instance;
    internal bool Boosting => m_BoostState != eBoostState.None;
    internal ControlSettings Controls => m_CurrentControlSettings;

    protected override void OnStart()
    {
        CharacterHeight = 2 * m_TumoMidPoint.Position.Y;
        Vertical.TunnelHeight = m_TunnelMaxHeight;
        if (TShirtEditorController.EditorActive)
            return;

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
        SetState(eState.Running);
    }

    protected override void Tick()
    {
        if (TShirtEditorController.EditorActive && m_DebugTriggerBoostStart)
        {
            m_DebugTriggerBoostStart = false;
            Pickups.OnPickup(null, "Pickup_BoostStart", true);
        }

        if (GameRunning)
            TickRun();
        EndTunnelViewWhenClear();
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
            Vertical.OldCollisionPosition = m_TumoCollisionTransform.Position;
    }

    private void TickRun()
    {
        if (Time.UnscaledNow > m_HideItemsTime)
        {
            HideLaneItems();
            m_HideItemsTime = float.MaxValue;
        }

        if (Time.Scale <= 0)
        {
            Vertical.UpdateVerticalMotion();
            return;
        }

        UpdateControllerInput();
        Drive();
        Vertical.UpdateVerticalMotion();
        Vertical.UpdateFlyingEndTimer();
        Vertical.JumpGraceTimer = Math.Max(0, Vertical.JumpGraceTimer - Time.Delta);
        Contacts.RecoveryTime = Math.Max(0, Contacts.RecoveryTime - Time.Delta);
        UpdateSlowDown();
        UpdateWardenChase();
    }

    protected override void UpdateControllerInput()
    {
        if (GameRunning)
            base.UpdateControllerInput();
    }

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
                Jumps.Ducking = Jumps.Slamming = false;
                Pickups.PausePickups(true, false);
                MovementAudioStop();
                SwipeInterpreter.Instance.SwipeActive = false;
                break;
            case eState.Running:
                SwipeInterpreter.Instance.SwipeActive = true;
                break;
            case eState.Damaged:
                m_AudioGamOver_Obstacle.PlayClip();
                UI.Instance.DisableAllPanels();
                UI.Instance.DisplayPanel(Panels.kFlashDeath, true);
                this.InvokeFrameTB(nameof(Death), 2);
                break;
            case eState.Animation:
                Vertical.BeginScriptedMove();
                break;
        }
    }

    private void Drive()
    {
        if (m_State is eState.Stopped or eState.Animation)
            m_CurrentVelocity = 0;
        else if (m_State == eState.Running)
            UpdateSpeed();
        Advance(CurrentVelocityDelta);
    }

    private void UpdateSpeed()
    {
        if (m_DebugVelocityOverride >= 0)
            m_CurrentVelocity = m_DebugVelocityOverride;
        else if (m_BoostState == eBoostState.StartBoost)
            UpdateStartBoostSpeed();
        else if (m_BoostState == eBoostState.RocketBoost)
            m_CurrentVelocity = Maths.MoveTowards(m_CurrentVelocity, m_RocketBoostBaseVelocity, RocketRate * Time.Delta);
        else
            Accelerate(m_TargetVelocity, m_Acceleration, m_Deceleration);
    }

    internal float RocketRate =>
        m_CurrentVelocity < m_RocketBoostBaseVelocity ? m_RocketBoostAcceleration : m_RocketBoostDeceleration;

    /// <summary>A head start climbs to its peak speed, then settles to its base speed.</summary>
    private void UpdateStartBoostSpeed()
    {
        var target = m_StartBoost_TargetVelocity;
        var rising = m_CurrentVelocity <= target;
        var rate = rising ? m_StartBoost_CurrentAcceleration : m_StartBoost_CurrentDecceleration;
        m_CurrentVelocity = Maths.MoveTowards(m_CurrentVelocity, target, rate * Time.Delta);
        if (m_CurrentVelocity != target)
            return;

        if (!rising)
            SkyMite.Log($"[StartBoost]  BaseVelocity reached at: {m_DistanceUnscaled} (Unscaled)");
        else if (target > m_StartBoostBaseVelocity)
        {
            SkyMite.Log($"[StartBoost] PeakVelocity reached at: {m_DistanceUnscaled} (Unscaled)");
            m_StartBoost_TargetVelocity = m_StartBoostBaseVelocity;
        }
    }

    private void UpdateSlowDown()
    {
        if (m_SlowDownTime <= 0)
            return;
        m_SlowDownTime -= Time.UnscaledDelta;
        Time.Scale = m_SlowDownTime > 0 ? m_SlowCurve.Evaluate(m_SlowDownTime * m_SlowDownDelta) : 1;
    }

    public void StartWardenChase()
    {
        Warden.Instance.BossFollowPlayer = true;
        m_WardenCooldownTimer = m_WardenChaseTime;
    }

    public void StopWardenChase()
    {
        m_WardenCooldownTimer = 0;
        if (Warden.Instance.BossFollowPlayer)
            Warden.Instance.BossFollowPlayer = false;
    }

    private void UpdateWardenChase()
    {
        if (m_WardenCooldownTimer <= 0)
            return;
        m_WardenCooldownTimer -= m_WardenCooldownMultiplier * Time.Delta;
        if (m_WardenCooldownTimer <= 0)
            StopWardenChase();
    }

    /// <summary>Takes the tuning that the backend and the worn outfit may have changed since the last run.</summary>
    public void RefreshConfig()
    {
        var config = TBS2GlobalConfig.Instance;
        RefreshBoosts(config);

        var reduction = config.YellowCardReductionBase(-1);
        m_WardenCooldownMultiplier = reduction > 0 ? reduction * Power(OutfitPowerManager.eOutfitPower.YellowCardTimer) : 1;

        var outfitAcceleration = config.GetAccelerationBase(0.2f) * Power(OutfitPowerManager.eOutfitPower.Acceleration);
        m_Acceleration = config.GetAccelerationMin(2) + Math.Max(0, outfitAcceleration);
        m_Deceleration = config.GetDecelerationAmount(m_Deceleration);
        m_StartVelocity = config.GetStartVelocity(m_StartVelocity);

        static float Power(OutfitPowerManager.eOutfitPower power) => OutfitPowerManager.Instance.GetPowerAttribute(power);
    }

    private void RefreshBoosts(TBS2GlobalConfig config)
    {
        if (config.PlayerBoostValues is not { } boosts)
            return;

        RefreshDuration(ePickups.BoostStart, "StartBoostDuration");
        Refresh(ref m_StartBoostPeakVelocity, "StartBoostPeakVelocity");
        Refresh(ref m_StartBoostBaseVelocity, "StartBoostBaseVelocity");
        Refresh(ref m_StartBoostAcceleration, "StartBoostAcceleration");
        Refresh(ref m_StartBoostDeceleration, "StartBoostDeceleration");
        RefreshDuration(ePickups.Rocket, "RocketBoostDuration");
        Refresh(ref m_RocketBoostBaseVelocity, "RocketBoostBaseVelocity");
        Refresh(ref m_RocketBoostAcceleration, "RocketBoostAcceleration");
        Refresh(ref m_RocketBoostDeceleration, "RocketBoostDeceleration");

        void Refresh(ref float value, string key) => value = TBS2GlobalConfig.FetchFloat(boosts, key, value);

        void RefreshDuration(ePickups kind, string key)
        {
            if (Pickups.FindPickupFromTag(PickupManager.kNamePrefix + kind)?.DataReference is { } definition)
                definition.SetDurationFromBase(
                    TBS2GlobalConfig.FetchFloat(boosts, key, definition.GetUpgradeLevelAt(0).m_Duration));
        }
    }
}
