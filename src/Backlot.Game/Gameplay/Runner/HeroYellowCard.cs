namespace Backlot.Game;

/// <summary>The yellow card: while its clock runs, the referee chases the hero, and a second brush ends the run.</summary>
public sealed class HeroYellowCard(PlayerController hero)
{
    private float m_WardenCooldownTimer;

    /// <summary>How many seconds of the card's clock pass in a second; the worn outfit may slow it.</summary>
    public float m_WardenCooldownMultiplier { get; set; } = 1;

    public void Start()
    {
        Warden.Instance.BossFollowPlayer = true;
        m_WardenCooldownTimer = hero.m_WardenChaseTime;
    }

    public void Stop()
    {
        m_WardenCooldownTimer = 0;
        if (Warden.Instance.BossFollowPlayer)
            Warden.Instance.BossFollowPlayer = false;
    }

    public void Update()
    {
        if (m_WardenCooldownTimer <= 0)
            return;
        m_WardenCooldownTimer -= m_WardenCooldownMultiplier * Time.Delta;
        if (m_WardenCooldownTimer <= 0)
            Stop();
    }
}
