namespace Backlot.Game;

/// <summary>What a pickup does at one upgrade level.</summary>
public sealed class TBPickupDefinitionUpgradeBase
{
    /// <summary>An amount that depends on the kind, such as the coins that it gives.</summary>
    public int m_Value;

    /// <summary>Seconds for which the pickup is active.</summary>
    public float m_Duration;

    /// <summary>Seconds for which it still counts as active after that.</summary>
    public float m_CoolDown;
}
