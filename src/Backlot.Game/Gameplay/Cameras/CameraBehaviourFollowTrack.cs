namespace Backlot.Game;

/// <summary>Rides ahead of the hero's lane position and keeps looking at him.</summary>
public sealed class CameraBehaviourFollowTrack : CameraBehaviour
{
    /// <summary>Height over the hero's lane and distance ahead of him, in metres.</summary>
    public float m_Height = 1, m_Distance = 3;

    /// <summary>Degrees round the hero.</summary>
    public float m_YRoataionOffset;

    public override void InternalUpdate()
    {
        var lane = Hero.m_InterpolatedLaneOrientation.EulerAngles;
        var ahead = Quaternion.Euler(lane.X, lane.Y + m_YRoataionOffset, 0) * Vector3.Forward;
        position = Hero.InterpolatedLanePosition + Vector3.Up * m_Height + ahead * m_Distance;
        rotation = Quaternion.LookRotation(Hero.m_TumoTransform.Position - position);
    }
}
