namespace Backlot.Game;

/// <summary>Hides an effect once its particles have died.</summary>
public sealed class ParticleAutoDestruct : Behaviour
{
    /// <summary>What is hidden, if not this object.</summary>
    public SceneObject? m_Parent;

    protected override void OnActivated() => StartRoutine(CheckIfAlive());

    private IEnumerator CheckIfAlive()
    {
        if (Get<ParticleSystem>() is not { } particles)
            yield break;
        do
            yield return Wait.Seconds(0.5f);
        while (particles.IsAlive());
        (m_Parent ?? Object).SetActive(false);
    }
}
