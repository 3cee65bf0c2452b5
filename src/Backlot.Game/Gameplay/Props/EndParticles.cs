namespace Backlot.Game;

/// <summary>Stops its object's particles once they have gone out of sight.</summary>
public sealed class EndParticles : Behaviour
{
    private bool m_WasVisible;

    private ParticleSystem Particles => field ??= Require<ParticleSystem>();

    protected override void Tick()
    {
        if (m_WasVisible && !Particles.IsVisible)
            Particles.Stop();
        m_WasVisible = Particles.IsVisible;
    }
}
