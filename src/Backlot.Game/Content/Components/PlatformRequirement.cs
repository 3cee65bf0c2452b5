namespace Backlot.Game;

/// <summary>Keeps its object only in the builds that it is meant for. This game is the <see cref="m_Google"/> build.</summary>
public sealed class PlatformRequirement : Behaviour
{
    public bool m_ChinaSafe;
    public bool m_Google;
    public bool m_iOS;
    public bool m_WebPlayer;

    protected override void OnCreate() => Object.SetActive(m_Google);
}
