/*
 * Drives one audio source that carries either music or ambience, depending on m_MusicOn. Writing
 * playing or PlayingAmbient only queues a piece; Tick then fades the current one to zero, stops
 * it, and on a later frame calls PlayQueuedMusic, which loads the next through Start. Pausing uses
 * the same fade but gives way to a pending change of piece. Current and queued values are kept
 * separately for music and ambience, so switching the setting can bring back what was last chosen
 * on that side.
 */
namespace Backlot.Game;

/// <summary>Plays the music, or the ambience when music is off, fading one piece out before the next starts.</summary>
public sealed class MusicBehaviour : SingletonBehaviour<MusicBehaviour>
{
    public enum eMusic { None = -1, Menu, Game, Invincible, StarPower, EndFlow }

    public enum eAmbient { None = -1, Menu, Slums }

    public enum ePauseState { FaneIn, Normal, FadeOut }

    public sealed record Music(eMusic m_Music, AudioPoolClip m_Audio);

    public sealed record Ambient(eAmbient m_Ambient, AudioPoolClip m_Audio);

    private const float kStartDelay = 0.5f;

    /// <summary>Volume lost each second between pieces. A pause fades twice as fast.</summary>
    public float m_FadeoutSpeed = 1;

    /// <summary>The music of each moment of the game.</summary>
    public Music[] m_Musics = [];

    /// <summary>The ambience of each moment of the game.</summary>
    public Ambient[] m_Ambients = [];

    /// <summary>
    /// m_Volume is where the fade stands now; m_VolumeMax is the authored volume of the loaded
    /// piece, to which a resumed piece climbs back.
    /// </summary>
    private float m_Volume, m_VolumeMax;
    private bool m_PlayOtherMusic, m_PlayOtherAmbient;
    private eMusic m_CurrentMusic = eMusic.None, m_QueuedMusic = eMusic.None;
    private eAmbient m_CurrentAmbient = eAmbient.None, m_QueuedAmbient = eAmbient.None;
    private bool m_MusicOn = true, m_SoundOn = true;
    private ePauseState m_PauseState = ePauseState.Normal;

    /// <summary>Reads the current track; writing queues one.</summary>
    public eMusic playing
    {
        get => m_CurrentMusic;
        set
        {
            // While a change is pending even the current track is accepted, so it replaces the one
            // that was queued.
            if (value != m_CurrentMusic || m_PlayOtherMusic)
                (m_PlayOtherMusic, m_QueuedMusic) = (true, value);
        }
    }

    /// <summary>Reads the current ambience; writing queues one.</summary>
    public eAmbient PlayingAmbient
    {
        get => m_CurrentAmbient;
        set
        {
            if (value != m_CurrentAmbient || m_PlayOtherAmbient)
                (m_PlayOtherAmbient, m_QueuedAmbient) = (true, value);
        }
    }

    /// <summary>The player's music setting.</summary>
    public bool OnOff
    {
        get => m_MusicOn;
        set
        {
            m_MusicOn = value;
            if (value)
                SwitchToMusic();
            else
                SwitchToAmbience();
        }
    }

    /// <summary>The player's sound setting, which the ambience obeys.</summary>
    public bool SoundOnOff
    {
        set
        {
            m_SoundOn = value;
            MusicVolume();
        }
    }

    public bool isPlaying => m_MusicSource.IsPlaying;

    private AudioSource m_MusicSource => field ??= Require<AudioSource>();

    /// <summary>
    /// Skips the fade-out, though Start still waits kStartDelay before sounding. With music off the
    /// track stays queued until music is switched on.
    /// </summary>
    public void PlayMusicNow(eMusic track)
    {
        if (track == m_CurrentMusic)
            return;
        playing = track;
        PlayQueuedMusic();
        m_Volume = m_VolumeMax;
    }

    public void PauseMusic(bool pause)
    {
        // Only sets the direction of the fade; Tick pauses the source once the volume reaches
        // zero. Resuming halfway through turns the fade round from the volume it has reached.
        m_PauseState = pause ? ePauseState.FadeOut : ePauseState.FaneIn;
        if (pause)
            return;
        m_MusicSource.Resume();
        if (!isPlaying)
            m_MusicSource.Play();
    }

    /// <summary>
    /// Silent only when both settings are off: music plays with effects off, and ambience needs
    /// just the sound setting.
    /// </summary>
    public void MusicVolume() => m_MusicSource.Volume = m_MusicOn || m_SoundOn ? m_Volume : 0;

    public void PlayQueuedMusic()
    {
        if (m_MusicOn && m_QueuedMusic != eMusic.None)
        {
            (m_CurrentMusic, m_QueuedMusic) = (m_QueuedMusic, eMusic.None);
            Start(Array.Find(m_Musics, entry => entry.m_Music == m_CurrentMusic)?.m_Audio);
        }
        else if (!m_MusicOn && m_QueuedAmbient != eAmbient.None)
        {
            (m_CurrentAmbient, m_QueuedAmbient) = (m_QueuedAmbient, eAmbient.None);
            Start(Array.Find(m_Ambients, entry => entry.m_Ambient == m_CurrentAmbient)?.m_Audio);
        }
    }

    protected override void Tick()
    {
        // Unscaled time keeps fades running while game time is slowed or stopped. At speed 1 a
        // piece at volume 0.5 takes half a second to fade for a change, and a quarter for a pause.
        var fade = m_FadeoutSpeed * Time.UnscaledDelta;
        if (m_MusicOn ? m_PlayOtherMusic : m_PlayOtherAmbient)
        {
            if (!isPlaying)
                PlayQueuedMusic();
            else if (FadeTo(0, fade))
                m_MusicSource.Stop();
        }
        else if (m_PauseState == ePauseState.FadeOut && FadeTo(0, 2 * fade))
        {
            m_MusicSource.Pause();
            m_PauseState = ePauseState.Normal;
        }
        else if (m_PauseState == ePauseState.FaneIn && FadeTo(m_VolumeMax, 2 * fade))
            m_PauseState = ePauseState.Normal;
    }

    /// <summary>True once the volume has arrived.</summary>
    private bool FadeTo(float volume, float step)
    {
        m_Volume = Maths.MoveTowards(m_Volume, volume, step);
        MusicVolume();
        // MoveTowards lands exactly on its goal, so comparing floats for equality works here.
        return m_Volume == volume;
    }

    /// <summary>
    /// A null piece, from a track without an entry in its table, leaves the loaded clip and volumes
    /// as they are and starts that clip again.
    /// </summary>
    private void Start(AudioPoolClip? piece)
    {
        if (piece is not null)
            (m_MusicSource.Clip, m_MusicSource.Loop, m_Volume, m_VolumeMax) =
                (piece.m_Clip, piece.m_Loop, piece.m_Volume, piece.m_Volume);
        // AudioController mutes effects through the listener, which would otherwise silence the
        // music as well.
        m_MusicSource.IgnoreListenerVolume = true;
        m_PauseState = ePauseState.Normal;
        m_PlayOtherMusic = m_PlayOtherAmbient = false;
        MusicVolume();
        m_MusicSource.PlayDelayed(kStartDelay);
    }

    private void SwitchToMusic()
    {
        m_PlayOtherMusic = true;
        if (m_QueuedMusic == eMusic.None)
            m_QueuedMusic = m_CurrentMusic;
        // m_MusicOn is already true here, so fading would make the muted ambience audible;
        // stopping it avoids that.
        if (!m_SoundOn)
            m_MusicSource.Stop();
    }

    private void SwitchToAmbience()
    {
        // Applies the new setting at once: with sound off too, the music falls silent now rather
        // than fading.
        MusicVolume();
        m_PlayOtherAmbient = true;
        if (m_QueuedAmbient == eAmbient.None)
            m_QueuedAmbient = m_CurrentAmbient;
    }
}
