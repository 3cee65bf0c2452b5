namespace Backlot.Game;

/// <summary>Makes the hero jump higher, and pulls the pickups inside its box to him.</summary>
public sealed class DoubleJumpPickup : AttractingPickup
{
    /// <summary>The acceleration of what is pulled.</summary>
    public float m_DoubleJumpStrength = 200;
}
