namespace Backlot.Game;

/// <summary>A set of sounds of which one is drawn for each play.</summary>
public sealed class AudioPoolRandomClip : BaseAudioPoolClip
{
    /// <summary>The sounds of which one is drawn.</summary>
    public AudioPoolClip[] m_Clips = [];

    private AudioPoolClip? m_CurrentClip;

    /// <summary>The entry drawn last, while it plays.</summary>
    public AudioPoolClip? CurrentClip => m_CurrentClip is { IsPlaying: true } ? m_CurrentClip : null;

    public override float Length => m_Clips is [var first, ..] ? first.Length : 0;

    public AudioPoolClip? GetClip() => m_Clips.Length > 0 ? m_Clips[Rng.Range(0, m_Clips.Length)] : null;

    public override AudioSource? PlayClip(AudioSource? source = null) =>
        m_AudioSource = (m_CurrentClip = GetClip())?.PlayClip(source);

    public override AudioSource? PlayClipTimed(float seconds, AudioSource? source = null) =>
        (m_CurrentClip = GetClip())?.PlayClipTimed(seconds, source);
}
