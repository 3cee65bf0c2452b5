namespace Backlot.Game;

/// <summary>Runs the particles at and below its object in real time, so that they move while the game is stopped.</summary>
public sealed class UnscaledTimeParticles : Behaviour
{
    /// <summary>Playing speed; 1 is real time.</summary>
    public float speed = 1;

    private List<ParticleSystem> m_Systems = [];

    protected override void OnCreate() => m_Systems = GetAllInChildren<ParticleSystem>(includeInactive: true);

    protected override void Tick()
    {
        foreach (var system in m_Systems)
            system.Simulate(Time.UnscaledDelta * speed, withChildren: false);
    }
}
