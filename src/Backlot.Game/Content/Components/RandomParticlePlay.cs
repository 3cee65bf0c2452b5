namespace Backlot.Game;

/// <summary>Plays its object's particles, with a sound, at random intervals.</summary>
public sealed class RandomParticlePlay : Behaviour, ValidationUtility.IValidatable
{
    /// <summary>The chance that the object stays on when it is activated.</summary>
    public float awakeChance = 1;

    /// <summary>The sound played with each burst; null for silence.</summary>
    public AudioPoolRandomClip? playSfx;

    /// <summary>The source that plays the sound; null for the pool's own.</summary>
    public AudioSource? audioSource;

    /// <summary>Shortest wait between two bursts, in seconds.</summary>
    public float minPlayTime = 1;

    /// <summary>Longest wait between two bursts, in seconds.</summary>
    public float maxPlayTime = 5;

    private ParticleSystem? particles;
    private float playTimeCountDown;

    public void RunValidation()
    {
        if (GetAllInChildren<ParticleSystem>(includeInactive: true).Exists(system => system.PlayOnActivation))
            throw new ValidationException("Expected particle systems to be played manually, not on awake! " + Name, Object);
    }

    protected override void OnCreate() => particles = Get<ParticleSystem>();

    protected override void OnActivated()
    {
        if (awakeChance < Rng.Value)
            Object.SetActive(false);
        else
            playTimeCountDown = Rng.Range(minPlayTime, maxPlayTime);
    }

    protected override void Tick()
    {
        if ((playTimeCountDown -= Time.Delta) >= 0)
            return;
        playTimeCountDown = Rng.Range(minPlayTime, maxPlayTime);
        particles?.Play();
        playSfx?.PlayClip(audioSource);
    }
}
