namespace Backlot.Game;

/// <summary>Sounds as the hero comes up to its object, and fades once he has passed.</summary>
public sealed class PlaySFX : Behaviour
{
    /// <summary>One of them is drawn each time.</summary>
    public AudioClip[] ObstacleSFX = [];

    /// <summary>Seconds before the hero arrives at which the sound starts.</summary>
    public float targetTime;

    /// <summary>How far behind the hero the sound has faded out.</summary>
    public float cutOffDistance = 30;

    /// <summary>Lowest performance level at which the sound plays.</summary>
    public PerformanceDetector.PerformanceLevel minimumPerformance = PerformanceDetector.PerformanceLevel.HIGH;

    private AudioSource? m_Source;
    private bool m_InRange;

    public void PlayObstacleSFX()
    {
        if (m_Source is null || ObstacleSFX.Length == 0)
            return;
        m_Source.Clip = ObstacleSFX[Rng.Range(0, ObstacleSFX.Length)];
        m_Source.PlayOneShot(m_Source.Clip);
    }

    public void RunValidation()
    {
        if (ObstacleSFX.Any(clip => clip is null))
            throw new ValidationException($"Expected non-null SFX in ObstaclesSFX for:{Name}", Object);
        if (ObstacleSFX.Length > 0 && GetInChildren<AudioSource>(includeInactive: true) is null)
            throw new ValidationException($"{Name} has sounds but no audio source on CarraigeMesh!", Object);
    }

    protected override void OnCreate()
    {
        if (PerformanceDetector.HasInstance && PerformanceDetector.Instance.performanceLevel < minimumPerformance)
            Destroy();
        m_Source = GetInChildren<AudioSource>(includeInactive: true);
        if (m_Source is null && ObstacleSFX.Length == 0)
            Enabled = false;
        else if (m_Source is null)
            SkyMite.LogError($"{Name} expected an audio source on the object to play sfx, but none were found");
    }

    protected override void OnActivated()
    {
        m_InRange = false;
        m_Source?.Stop();
        m_Source?.Volume = 1;
    }

    protected override void Tick()
    {
        if (!GameController.IsEndless)
            return;

        var hero = PlayerController.Instance;
        var distance = Transform.Position.Z - hero.m_TumoTransformRoot.Position.Z;
        if (distance < 0)
            m_Source?.Volume = 1 - Maths.Clamp01(-distance / cutOffDistance);
        if (m_InRange || distance > targetTime * hero.CurrentVelocity)
            return;
        m_InRange = true;
        PlayObstacleSFX();
    }
}
