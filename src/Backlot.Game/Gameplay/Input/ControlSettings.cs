namespace Backlot.Game;

/// <summary>How a runner handles: its jump, its probes, its lane switch and the sounds of its moves.</summary>
public sealed class ControlSettings
{
    /// <summary>Name of the handling, as the log shows it.</summary>
    public string m_ControlName = "";

    /// <summary>Upward push of a jump. Only what exceeds the runner's gravity scale lifts him.</summary>
    public float m_JumpForce = 30;

    /// <summary>Upward push of a jump by swipe; as with a key, only what exceeds the gravity scale lifts him.</summary>
    public float m_SwipeJumpForce = 30;

    /// <summary>Radius of the collision capsule.</summary>
    public float m_CC_Radius = 0.28f;

    /// <summary>How far ahead of the capsule the runner's front is reckoned.</summary>
    public float m_CC_Distance = 0.25f;

    /// <summary>Radius of the sphere that looks for a floor.</summary>
    public float m_WalkableSphereRadius = 0.28f;

    /// <summary>Width of a lane, in metres.</summary>
    public float m_LaneWidth = 3;

    /// <summary>Degrees of yaw (Y) and roll (Z) at the height of a lane switch.</summary>
    public float m_LaneChangeYRotationAirMax = 85, m_LaneChangeYRotationGroundMax = 85, m_LaneChangeZRotationGroundMax = 25;

    /// <summary>Share of the yaw (Y) and the roll (Z) over the way across.</summary>
    public required Curve m_LaneChangeYRotationCurve, m_LaneChangeZRotationCurve;

    /// <summary>Size of the sideways probe that looks for walls.</summary>
    public float m_LaneChangeRadius = 0.3f, m_LaneChangeLength = 3;

    /// <summary>The gap kept between the runner's centre and a wall he bounces off.</summary>
    public float m_LaneChangeSize = 0.35f;

    /// <summary>Where the sideways probe starts, from the runner's feet.</summary>
    public Vector3 m_LaneChangePosition = new(0, 0.75f, 0.5f);

    /// <summary>Share of the way across over the time of a switch.</summary>
    public required Curve m_LaneChangePositionCurve;

    /// <summary>Seconds of a switch begun on the ground, at the lowest (Min) and the highest (Max) speed.</summary>
    public float m_SwitchLaneSpeedGroundMin = 0.3f, m_SwitchLaneSpeedGroundMax = 0.2f;

    /// <summary>Seconds of a switch begun in the air, at the lowest (Min) and the highest (Max) speed.</summary>
    public float m_SwitchLaneSpeedAirMin = 0.2f, m_SwitchLaneSpeedAirMax = 0.125f;

    /// <summary>Blends the two switch times by the normalised speed.</summary>
    public required Curve m_SwitchLaneVelocityCurve;

    /// <summary>Sounds of a jump, a landing, a dive and a change of lane; one drawn each time.</summary>
    public AudioPoolRandomClip m_AudioJump = new(), m_AudioLand = new(), m_AudioSlam = new(), m_AudioLaneSwap = new();

    /// <summary>Sounds of a move, a slide and a double jump.</summary>
    public AudioPoolClip m_AudioMove = new(), m_AudioDuck = new(), m_AudioDoubleJump = new();

    public float SwitchLaneSpeedAir(float progress) =>
        Maths.Lerp(m_SwitchLaneSpeedGroundMin, m_SwitchLaneSpeedAirMax, m_SwitchLaneVelocityCurve.Evaluate(progress));

    public float SwitchLaneSpeedGround(float progress) =>
        Maths.Lerp(m_SwitchLaneSpeedAirMin, m_SwitchLaneSpeedAirMax, m_SwitchLaneVelocityCurve.Evaluate(progress));
}
