namespace Backlot.Game;

/// <summary>Follows the hero from behind and above.</summary>
public class CameraBehaviourFollow : CameraBehaviour
{
    /// <summary>Height over the hero and distance behind him, in metres.</summary>
    public float height = 1, distance = 3;

    /// <summary>Degrees down, and degrees round the hero.</summary>
    public float pitch, m_YRoataionOffset;

    /// <summary>Shifts the camera along the track.</summary>
    public float m_FocusOffset;

    /// <summary>Stays at its height above the lane, whatever the hero climbs.</summary>
    public bool m_StaticHeight;

    /// <summary>Share of <see cref="m_LaneRotation"/> by the hero's distance from the middle of the road.</summary>
    public Curve? m_LaneRotationCurve;

    /// <summary>Degrees that the camera turns toward the side the hero is on.</summary>
    public float m_LaneRotation;

    /// <summary>The camera's distance from the middle of the road by the hero's.</summary>
    public Curve? m_LaneDistanceCurve;

    public override void InternalUpdate()
    {
        var lane = Hero.m_InterpolatedLaneOrientation.EulerAngles;
        var floor = Hero.FloorPosition;
        var yaw = lane.Y + m_YRoataionOffset;
        var behind = Quaternion.Euler(lane.X, yaw, 0) * Vector3.Back * (distance * (controller?.AspectScale ?? 1));

        rotation = Quaternion.Euler(pitch - lane.X, yaw + Mirrored(m_LaneRotationCurve, floor.X) * m_LaneRotation, 0);
        position = m_StaticHeight
            ? Hero.InterpolatedLanePosition + Vector3.Up * height + behind
            : new Vector3(Mirrored(m_LaneDistanceCurve, floor.X), floor.Y + height, floor.Z) + behind
                + Quaternion.Euler(lane.X, lane.Y, 0) * Vector3.Forward * m_FocusOffset;
        DoShake(false);
    }

    public override void Reset()
    {
        base.Reset();
        ResetBehindFocus(pitch);
    }

    private static float Mirrored(Curve? curve, float side) => Maths.Sign(side) * (curve?.Evaluate(Math.Abs(side)) ?? 0);
}
