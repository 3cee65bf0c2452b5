namespace Backlot.Game;

/// <summary>The kinds of pickup. A kind's definition is named "Pickup_" followed by its name here.</summary>
public enum ePickups
{
    None,
    Tumo,
    Skateboard,
    Rocket,
    Magnet,
    ScoreMultiplier,
    CoinMultiplier,
    Invincibility,
    BoostStart,
    CoinSmall,
    CoinJump,
    CoinLarge,
    DoubleJump,
    CoinCharm,
    TrickGrind,
    MysteryBox,
    LetterPickup,
    Token,
    Gem,
    ScoreBoost,
    CoinRing,
    GiftDice,
    PointsLarge,
    TimeExtend,
    _END,
}
