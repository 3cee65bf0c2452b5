namespace Backlot.Game;

/// <summary>The boss who chases the hero after a first stumble. The player sees him as the yellow card.</summary>
public sealed class Warden : SingletonBehaviour<Warden>
{
    /// <summary>Seconds that he takes to close in.</summary>
    public float m_ChaseDistanceTime = 1;

    /// <summary>Metres behind the hero at which the chase starts.</summary>
    public float m_StartDistance = 1;

    /// <summary>His model, if he has one.</summary>
    public SceneObject? m_WardenSub;

    private bool m_BossFollowPlayer, m_DoChase, m_WardenActive;

    /// <summary>How close he is, from 0 to 1.</summary>
    private float m_Distance;

    /// <summary>Stays true after it is set false, until he has dropped back.</summary>
    public bool BossFollowPlayer
    {
        get => m_BossFollowPlayer;
        set
        {
            m_BossFollowPlayer |= value;
            m_DoChase = value;
        }
    }

    /// <summary>How close he is, from 0 to 1, while he follows; 0 when he doesn't.</summary>
    public float Closeness => m_BossFollowPlayer ? m_Distance : 0;

    public void WardenStartChase() => m_Distance = m_StartDistance;

    /// <summary>Nothing is left to reset: the hero ends the chase with each run.</summary>
    public void ResetWarden() { }

    public void WardenEnd(bool animate)
    {
        m_WardenActive = m_BossFollowPlayer = m_DoChase = false;
        m_Distance = 0;
        HUDEndlessPage.Instance.ToggleYellowCard(false, animate);
    }

    protected override void LateTick()
    {
        if (!GameController.IsEndless || !m_BossFollowPlayer)
            return;

        if (m_DoChase)
        {
            if (!m_WardenActive)
                HUDEndlessPage.Instance.ToggleYellowCard(true, true);
            m_WardenActive = true;
            m_Distance = Math.Min(1, m_Distance + Time.Delta / m_ChaseDistanceTime);
            return;
        }

        m_Distance -= Time.Delta;
        if (m_Distance <= 0)
            WardenEnd(true);
    }
}
