namespace Backlot.Game;

/// <summary>A lane runner: its speed, its place between the lanes, its buffered input and what it touches.</summary>
public abstract class TBEndlessRunnerBase<T> : SingletonBehaviour<T> where T : TBEndlessRunnerBase<T>
{
    public enum eControlState { Off, Normal, Invert }

    /// <summary>Gravity times mass is the push that just holds the runner level.</summary>
    public float m_Gravity = 9.8f, m_Mass = 3.36f;

    /// <summary>Share of the gravity scale that a jump's push loses each second.</summary>
    public float m_Drag = 0.9f;

    /// <summary>Speed at the start of a run, the least once running, and the most, in metres a second.</summary>
    public float m_StartVelocity = 7, m_MinVelocity = 16, m_MaxVelocity = 30;

    /// <summary>How fast the speed rises and falls towards its target, in metres a second per second.</summary>
    public float m_Acceleration = 3, m_Deceleration = 16;

    /// <summary>Points for each whole unit of distance.</summary>
    public int m_DistanceScoreMultiplier = 1;

    /// <summary>The first entry is the one in use.</summary>
    public required ControlSettings[] m_ControlSettings;

    /// <summary>Always run at the highest speed.</summary>
    public bool m_DebugTopSpeed;

    /// <summary>Run on the spot.</summary>
    public bool m_DebugAdvance;

    /// <summary>Whether input is taken as given, inverted, or ignored.</summary>
    public eControlState m_ControlState = eControlState.Normal;

    /// <summary>The run's distance as scored (a head start counts several times) and as travelled.</summary>
    public float m_Distance, m_DistanceUnscaled;

    protected internal float m_TargetVelocity, m_CurrentVelocity;
    protected internal bool m_OnGround = true;

    protected internal int m_BufferedLaneSwitch;
    protected internal bool m_BufferedJumping, m_BufferedDucking, m_BufferedTap, m_BufferedDoubleTap;
    protected internal bool m_KnockerActive;

    /// <summary>Seconds left of the lane switch.</summary>
    protected internal float m_LaneSwitchingProgress;
    protected internal Vector3 m_LaneSwipeDirection, m_CurrentLanePosition, m_NextLanePosition, m_InterpolatedLanePosition;
    protected internal int m_CurrentLaneChangeDirection;
    protected internal bool m_LaneChanging;
    protected internal bool m_GroundSwipe = true;

    /// <summary>This frame's cast touched the track itself, such as a ramp.</summary>
    protected internal bool m_TrackCollision;

    private readonly List<Collider> m_LastCollider = new(16), m_NewCollider = new(16);
    private float m_OldDistance;

    /// <summary>The push that just holds the runner level.</summary>
    public float m_GravityScale => m_Gravity * m_Mass;

    /// <summary>The flags that the player's swipes and keys set this frame.</summary>
    protected static InputController m_InputController => SwipeInterpreter.Instance.InputController;

    public float Gravity => m_Gravity;
    public float Mass => m_Mass;
    public float Drag => m_Drag;
    public float GravityScale => m_GravityScale;
    public bool OnGround => m_OnGround;
    public float StartVelocity => m_StartVelocity;
    public float MinVelocity => m_MinVelocity;
    public float MaxVelocity => m_MaxVelocity;
    public float Distance => m_Distance;
    public float DistanceUnscaled => m_DistanceUnscaled;

    [NotCloned]
    public eControlState ControlState { get => m_ControlState; set => m_ControlState = value; }

    public virtual float CurrentVelocity => m_CurrentVelocity;

    /// <summary>The distance covered this frame.</summary>
    public virtual float CurrentVelocityDelta => m_DebugAdvance ? 0 : m_CurrentVelocity * Time.Delta;

    public virtual float TargetVelocity
    {
        get => m_TargetVelocity;
        set => m_TargetVelocity = m_DebugTopSpeed ? m_MaxVelocity : value;
    }

    public float NormalisedSpeed => Maths.Clamp01(1 - (m_MaxVelocity - m_TargetVelocity) / (m_MaxVelocity - m_MinVelocity));

    public Vector3 PrimaryLanePosition => m_NextLanePosition;
    public float CurrentLane => m_CurrentLanePosition.X;
    public Vector3 InterpolatedLanePosition => m_InterpolatedLanePosition;

    /// <summary>The track runs straight, so the lane frame never turns.</summary>
    public Quaternion m_InterpolatedLaneOrientation => Quaternion.Identity;
    public Quaternion InterpolatedLaneOrientation => m_InterpolatedLaneOrientation;

    public ControlSettings m_CurrentControlSettings => m_ControlSettings[0];
    public float LaneWidth => m_ControlSettings.Length > 0 ? m_CurrentControlSettings.m_LaneWidth : 0;

    /// <summary>Seconds that a lane switch takes.</summary>
    public float SwitchLaneSpeed
    {
        get
        {
            var settings = m_CurrentControlSettings;
            var pace = settings.m_SwitchLaneVelocityCurve.Evaluate(NormalisedSpeed);
            return m_GroundSwipe
                ? Maths.Lerp(settings.m_SwitchLaneSpeedGroundMin, settings.m_SwitchLaneSpeedGroundMax, pace)
                : Maths.Lerp(settings.m_SwitchLaneSpeedAirMin, settings.m_SwitchLaneSpeedAirMax, pace);
        }
    }

    public float LaneSwitchingProgress => 1 - m_LaneSwitchingProgress / SwitchLaneSpeed;
    public float LaneSwitchingProgressCurve => m_CurrentControlSettings.m_LaneChangePositionCurve.Evaluate(LaneSwitchingProgress);

    public virtual void ResetDistance() => m_DistanceUnscaled = m_Distance = m_OldDistance = 0;

    public virtual void ResetVelocity()
    {
        m_TargetVelocity = m_DebugTopSpeed ? m_MaxVelocity : m_MinVelocity;
        m_CurrentVelocity = m_DebugTopSpeed ? m_MaxVelocity : m_StartVelocity;
    }

    public virtual void ClearControlStates()
    {
        SwipeInterpreter.Instance.Reset();
        m_BufferedLaneSwitch = 0;
        m_BufferedJumping = m_BufferedDucking = m_BufferedTap = m_BufferedDoubleTap = false;
    }

    /// <summary>Slowing down may undershoot; the next frames make it up.</summary>
    protected internal void Accelerate(float speed, float acceleration, float deceleration)
    {
        if (speed > m_CurrentVelocity)
            m_CurrentVelocity = Math.Min(speed, m_CurrentVelocity + Time.Delta * acceleration);
        else if (speed < m_CurrentVelocity)
            m_CurrentVelocity -= Time.Delta * deceleration;
    }

    protected internal virtual int UpdateDistanceScore()
    {
        var gain = m_Distance - m_OldDistance;
        if (gain <= 1)
            return 0;
        m_OldDistance = MathF.Floor(m_Distance);
        return (int)gain * m_DistanceScoreMultiplier;
    }

    protected virtual void UpdateControllerInput()
    {
        if (m_ControlState == eControlState.Off)
        {
            ControlsLaneChange();
            return;
        }

        BufferInput(m_InputController);
        ControlsLaneChange();

        // A refused action stays buffered, so a jump pressed just before landing still happens.
        if (m_BufferedJumping && ControlsJump())
            m_BufferedJumping = false;
        if (m_BufferedDucking && ControlsDuck())
            m_BufferedDucking = false;
        if (m_BufferedTap && ControlsTap())
            m_BufferedTap = false;
        if (m_BufferedDoubleTap && ControlsDoubleTap())
            m_BufferedDoubleTap = false;
    }

    protected virtual void ControlsLaneChange() { }

    protected virtual bool ControlsJump() => true;

    protected virtual bool ControlsDuck() => true;

    protected virtual bool ControlsTap() => true;

    protected virtual bool ControlsDoubleTap() => true;

    private void BufferInput(InputController input)
    {
        var right = m_ControlState == eControlState.Invert ? -1 : 1;
        if (!m_KnockerActive && input.WasActivated(InputController.State.Left))
            m_BufferedLaneSwitch = -right;
        else if (!m_KnockerActive && input.WasActivated(InputController.State.Right))
            m_BufferedLaneSwitch = right;

        m_BufferedJumping |= input.WasActivated(InputController.State.Up);
        m_BufferedDucking |= input.WasActivated(InputController.State.Down);
        m_BufferedDoubleTap |= input.WasActivated(InputController.State.DoubleTap);
        m_BufferedTap |= input.WasDeactivated(InputController.State.Tap) || input.WasActivated(InputController.State.Shoot);
    }

    /// <summary>Turns the hits of this frame's cast into events for the colliders entered and left.</summary>
    protected internal virtual void CollisionsSystem(List<CastHit> hits, int trackLayer)
    {
        m_NewCollider.Clear();
        if (hits.Count > 0)
            CheckCollisions(hits, trackLayer);
        CheckForColliderExit();
        m_LastCollider.Clear();
        m_LastCollider.AddRange(m_NewCollider);
    }

    protected virtual void CheckCollisions(List<CastHit> hits, int trackLayer)
    {
        m_TrackCollision = false;
        foreach (var hit in hits)
            m_TrackCollision |= hit.Collider.Object.Layer == trackLayer;

        foreach (var hit in hits)
        {
            if (m_NewCollider.Contains(hit.Collider))
                continue;
            if (!m_LastCollider.Contains(hit.Collider))
                OnColliderEnterInternal(hit, trackLayer);
            m_NewCollider.Add(hit.Collider);
        }
    }

    protected virtual void CheckForColliderExit()
    {
        for (var i = 0; i < m_LastCollider.Count; i++)
        {
            if (!m_NewCollider.Contains(m_LastCollider[i]))
                OnColliderExitInternal(m_LastCollider[i]);
        }
    }

    protected virtual void OnColliderEnterInternal(CastHit hit, int trackLayer) { }

    protected virtual void OnColliderExitInternal(Collider collider) { }

    /// <summary>Counts a floor or a side wall as touched already, so that this frame's cast doesn't run into it.</summary>
    protected internal void MarkAsTouched(Collider collider)
    {
        if (!m_LastCollider.Contains(collider))
            m_LastCollider.Add(collider);
    }

    protected internal void ForgetColliders()
    {
        m_LastCollider.Clear();
        m_NewCollider.Clear();
    }
}
