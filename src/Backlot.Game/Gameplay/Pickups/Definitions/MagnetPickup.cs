namespace Backlot.Game;

/// <summary>Pulls the coins inside its box to the hero.</summary>
public sealed class MagnetPickup : AttractingPickup
{
    /// <summary>The coins' acceleration at the hero's lowest speed.</summary>
    public float m_MagnetStrengthMin = 50;

    /// <summary>The coins' acceleration at the hero's highest speed.</summary>
    public float m_MagnetStrengthMax = 150;
}
