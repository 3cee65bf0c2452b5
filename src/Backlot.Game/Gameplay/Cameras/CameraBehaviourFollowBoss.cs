namespace Backlot.Game;

/// <summary>Looks back at the hero from ahead.</summary>
public sealed class CameraBehaviourFollowBoss : CameraBehaviour
{
    /// <summary>Where the camera stands from the hero, in metres, and how far ahead it looks.</summary>
    public float xOffset, yOffset, zOffset, distance;

    /// <summary>In degrees.</summary>
    public float pitch, roll, m_YRoataionOffset;

    /// <summary>Swings round the hero by the three offsets, read as angles.</summary>
    public bool m_SwitchLanes;

    public override void InternalUpdate()
    {
        var lane = Hero.m_InterpolatedLaneOrientation.EulerAngles;
        var offset = new Vector3(xOffset, yOffset, zOffset);
        var ahead = offset + Quaternion.Euler(lane.X, lane.Y, 0) * Vector3.Forward * distance;
        rotation = Quaternion.Euler(pitch - lane.X, lane.Y + 180 + m_YRoataionOffset, roll);
        position = Hero.FloorPosition + Quaternion.Euler(m_SwitchLanes ? offset : Vector3.Up * m_YRoataionOffset) * ahead;
    }

    public override void Reset()
    {
        base.Reset();
        ResetBehindFocus(pitch);
    }
}
