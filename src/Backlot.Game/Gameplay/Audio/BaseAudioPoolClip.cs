namespace Backlot.Game;

/// <summary>An authored sound that plays through the pool and remembers where it last played.</summary>
public abstract class BaseAudioPoolClip
{
    /// <summary>The source that last played it; null until it plays.</summary>
    [NotCloned]
    public AudioSource? m_AudioSource;

    [NotCloned]
    public float Pitch { get => m_AudioSource?.Pitch ?? 1; set => m_AudioSource?.Pitch = value; }

    public bool IsPlaying => m_AudioSource is { IsPlaying: true };

    /// <summary>In seconds.</summary>
    public abstract float Length { get; }

    /// <summary>Gives the source it plays on, or none when there is no sound or no free source.</summary>
    public abstract AudioSource? PlayClip(AudioSource? source = null);

    public abstract AudioSource? PlayClipTimed(float seconds, AudioSource? source = null);

    public void Stop() => m_AudioSource?.Stop();
}
