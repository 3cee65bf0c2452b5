/*
 * Shows and clears the spray. Play restarts the particles at full colour, and Stop halts them and
 * starts a routine that fades the material out over kFadeSeconds. m_Playing makes a repeated call
 * of either do nothing.
 */
namespace Backlot.Game;

/// <summary>The cloud of spray that hides the hero while he changes clothes.</summary>
public sealed class SprayOverlayController : SingletonBehaviour<SprayOverlayController>
{
    private const float kFadeSeconds = 0.25f;

    /// <summary>The spray's particles.</summary>
    public ParticleSystem[] m_ParticelSystems = [];

    /// <summary>The spray's material, which fades as it clears.</summary>
    public required Material m_SprayMaterial;

    /// <summary>
    /// Starts true so that the Stop in OnStart passes its guard and the spray clears at the start.
    /// </summary>
    private bool m_Playing = true;
    private Routine? m_Fade;

    public void Play()
    {
        if (m_Playing)
            return;
        m_Playing = true;
        foreach (var system in m_ParticelSystems)
        {
            system.Clear();
            system.Play();
        }

        // Must come before the colour is set: a fade still running would thin the new cloud.
        StopRoutine(m_Fade);
        m_SprayMaterial.Colour = Colour.White;
    }

    public void Stop()
    {
        if (!m_Playing)
            return;
        m_Playing = false;
        foreach (var system in m_ParticelSystems)
            system.Stop();
        m_Fade = StartRoutine(Fade());
    }

    protected override void OnStart() => Stop();

    private IEnumerator Fade()
    {
        for (var left = kFadeSeconds; left > 0;)
        {
            left = Math.Max(0, left - Time.Delta);
            m_SprayMaterial.Colour = Colour.White.WithAlpha(left / kFadeSeconds);
            yield return null;
        }
    }
}
