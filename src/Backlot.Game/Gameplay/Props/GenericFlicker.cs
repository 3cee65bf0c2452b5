namespace Backlot.Game;

/// <summary>Switches an object on and off in bursts, like a failing lamp.</summary>
public sealed class GenericFlicker : Behaviour
{
    /// <summary>Seconds between bursts, and between the switches of one burst.</summary>
    public float flickerDelayTime, flickerToggleTime;

    /// <summary>Switches in one burst.</summary>
    public int flickerToggleCount;

    /// <summary>The object that flickers.</summary>
    public required SceneObject target;

    private bool m_Flickering;
    private float m_Timer;
    private int m_Toggles;

    protected override void Tick()
    {
        m_Timer += Time.Delta;
        if (!m_Flickering && m_Timer >= flickerDelayTime)
            (m_Flickering, m_Toggles, m_Timer) = (true, 0, flickerToggleTime);
        else if (m_Flickering && m_Timer > flickerToggleTime)
        {
            target.SetActive(!target.ActiveSelf);
            m_Flickering = ++m_Toggles < flickerToggleCount;
            m_Timer = 0;
        }
    }
}
