namespace Backlot.Game;

/// <summary>A fixed target that scores when the ball is kicked at it.</summary>
public class BallSwitchData : TrackObjectData
{
    /// <summary>The goals that a hit is worth; there must be a marker and a colour for this number.</summary>
    public int m_AwardedPoints = 1;

    public int awardedPoints => m_AwardedPoints;
}
