/*
 * Plays sounds on a list of sources built once in OnStart, so m_PreLoatCount has no effect after
 * that and nothing can be found before it. PlayClip uses the caller's source or the first idle one
 * and starts it at once. PlayClipTimed puts the sound on a waiting list that Tick counts down in
 * game time, handing each entry to PlayClip when its time is up.
 */
namespace Backlot.Game;

/// <summary>A fixed set of sources that every sound effect plays on. When all are busy a sound is skipped.</summary>
public sealed class AudioPoolManager : SingletonBehaviour<AudioPoolManager>
{
    private record struct AudioPoolClipTimed(AudioPoolClip m_AudioPoolClip, AudioSource? m_AudioSource, float m_Time);

    /// <summary>What the sources move along with.</summary>
    public Transform? m_PositionTracking;

    /// <summary>How many sounds can play at once.</summary>
    public int m_PreLoatCount = 16;

    private readonly List<AudioSource> m_AudiosSourceStack = [];
    private readonly List<AudioPoolClipTimed> m_TimedAudio = [];

    public AudioSource? PlayClip(AudioPoolClip sound, AudioSource? source = null) =>
        PlayClip(sound.m_Clip, sound.m_Volume, sound.m_Pitch, sound.m_Loop, source);

    public AudioSource? PlayClip(AudioClip? clip, float volume, float pitch, bool loop, AudioSource? source = null)
    {
        source ??= FindAudioSource();
        if (source is null)
            return null;
        (source.Clip, source.Pitch, source.Loop, source.Volume) = (clip, pitch, loop, volume);
        source.Play();
        return source;
    }

    public AudioSource? PlayClipTimed(AudioPoolClip sound, AudioSource? source, float seconds)
    {
        // With no idle source the entry is queued with null, and PlayClip searches again when it
        // falls due. A null result here therefore doesn't mean the sound is lost.
        source ??= FindAudioSource();
        m_TimedAudio.Add(new AudioPoolClipTimed(sound, source, seconds));
        return source;
    }

    public AudioSource? FindAudioSource() => m_AudiosSourceStack.Find(static source => !source.IsPlaying);

    protected override void OnStart()
    {
        for (var i = 0; i < m_PreLoatCount; i++)
        {
            var voice = Scene.Create("PickupAudio");
            Generic.ObjectAttach(voice.Transform, Transform);
            m_AudiosSourceStack.Add(voice.Add<AudioSource>());
        }
    }

    protected override void Tick()
    {
        // Runs backwards so that RemoveAt doesn't shift entries still to be visited.
        for (var i = m_TimedAudio.Count - 1; i >= 0; i--)
        {
            var waiting = m_TimedAudio[i];
            waiting.m_Time -= Time.Delta;
            // The entry is a struct, so the reduced time is lost unless the copy is written back.
            m_TimedAudio[i] = waiting;
            if (waiting.m_Time > 0)
                continue;
            // Records the source on the sound, so that its IsPlaying, Pitch and Stop act on the
            // delayed play too.
            waiting.m_AudioPoolClip.m_AudioSource = PlayClip(waiting.m_AudioPoolClip, waiting.m_AudioSource);
            m_TimedAudio.RemoveAt(i);
        }

        if (m_PositionTracking.Exists())
            Transform.Position = m_PositionTracking.Position;
    }
}
