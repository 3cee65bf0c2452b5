namespace Backlot.Game;

/// <summary>Sets the height of all clouds from its own.</summary>
public sealed class CloudsController : SingletonBehaviour<CloudsController>
{
    /// <summary>Height of the clouds when this object stands at 0, in metres.</summary>
    public float m_BaseHeight;

    /// <summary>How much of this object's own height the clouds follow.</summary>
    public float m_HeightFactor;

    public float CloudHeight => m_BaseHeight + Transform.Position.Y * m_HeightFactor;
}
