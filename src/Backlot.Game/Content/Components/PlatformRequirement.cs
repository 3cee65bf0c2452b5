namespace Backlot.Game;

/// <summary>Keeps its object only in the builds that it is meant for. This game is the <see cref="m_Google"/> build.</summary>
public sealed class PlatformRequirement : Behaviour
{
    /// <summary>Keeps the object in the builds for the Chinese stores.</summary>
    public bool m_ChinaSafe;

    /// <summary>Keeps the object in this build.</summary>
    public bool m_Google;

    /// <summary>Keeps the object in builds for the other phone platform.</summary>
    public bool m_iOS;

    /// <summary>Keeps the object in the web build.</summary>
    public bool m_WebPlayer;

    protected override void OnCreate() => Object.SetActive(m_Google);
}
