namespace Backlot.Game;

/// <summary>The pickups by which a track object can be shown or hidden.</summary>
public enum eTrackObjectPickup
{
    Magnet,
    DoubleJump,
    CoinJump,
    ScoreMultiplier,
    CoinMultiplier,
    BoostStart,
    Rocket,
    TrickGrind,
}
