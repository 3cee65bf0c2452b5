namespace Backlot.Game;

/// <summary>The yellow card: while its clock runs, the referee chases the hero, and a second brush ends the run.</summary>
public sealed class HeroYellowCard(PlayerController hero)
{
    private float m_CooldownTimer;

    /// <summary>How many seconds of the card's clock pass in a second; the worn outfit may slow it.</summary>
    public float Multiplier { get; set; } = 1;

    public void Start()
    {
        Warden.Instance.BossFollowPlayer = true;
        m_CooldownTimer = hero.m_WardenChaseTime;
    }

    public void Stop()
    {
        m_CooldownTimer = 0;
        if (Warden.Instance.BossFollowPlayer)
            Warden.Instance.BossFollowPlayer = false;
    }

    public void Update()
    {
        if (m_CooldownTimer <= 0)
            return;
        m_CooldownTimer -= Multiplier * Time.Delta;
        if (m_CooldownTimer <= 0)
            Stop();
    }
}
