namespace Backlot.Game;

/// <summary>A sound with its volume, pitch and delay. Without a clip it is silent.</summary>
public sealed class AudioPoolClip : BaseAudioPoolClip
{
    /// <summary>The sound; null for silence.</summary>
    public AudioClip? m_Clip;

    /// <summary>Loudness, from 0 to 1.</summary>
    public float m_Volume = 0.5f;

    /// <summary>Pitch; 1 is as recorded.</summary>
    public float m_Pitch = 1;

    /// <summary>Plays over and over until stopped.</summary>
    public bool m_Loop;

    /// <summary>Seconds of game time before it plays.</summary>
    public float m_Delay;

    public override float Length => m_Clip?.Length ?? 0;

    public override AudioSource? PlayClip(AudioSource? source = null) =>
        m_Clip is null || m_Delay > 0
            ? PlayClipTimed(m_Delay, source)
            : m_AudioSource = AudioPoolManager.Instance.PlayClip(this, source);

    public override AudioSource? PlayClipTimed(float seconds, AudioSource? source = null) =>
        m_Clip is null ? null : AudioPoolManager.Instance.PlayClipTimed(this, source, seconds);
}
