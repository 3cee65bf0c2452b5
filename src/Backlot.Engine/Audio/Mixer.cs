namespace Backlot.Engine;

/// <summary>Adds up what the sources play. The speakers call <see cref="Mix"/> from their own thread.</summary>
public static class Mixer
{
    /// <summary>
    /// The highest the wave may reach, between samples too: 1.3 dB under full scale, so that a converter's own rebuilding
    /// of the wave, which differs a little from ours, stays under the −1 dBTP that players' devices expect.
    /// </summary>
    public const float kCeiling = 0.861f;

    // A pause or a return fades the whole mix over 10 ms, rather than cutting it off mid-wave.
    private const float kFadePerFrame = 1f / (AudioClip.kSampleRate / 100);

    private static readonly Lock s_Lock = new();
    private static readonly Voice[] s_Voices = new Voice[64];

    // Only the thread that mixes touches them.
    private static readonly Limiter s_Limiter = new(kCeiling);
    private static float s_Fade = 1;

    private static bool s_HasSpeakers;
    private static int s_Arrivals;
    private static bool s_Arrived;

    /// <summary>
    /// Set by whoever calls <see cref="Mix"/>. Until then sources keep time, but nothing is mixed. Speakers that come, or
    /// come back, start from an empty mix, and each source that plays takes its sound up where its own time has it.
    /// </summary>
    public static bool HasSpeakers
    {
        get => Volatile.Read(ref s_HasSpeakers);
        set
        {
            lock (s_Lock)
            {
                if (value && !s_HasSpeakers)
                {
                    // What played before they went has kept no time since.
                    Array.Clear(s_Voices);
                    Interlocked.Increment(ref s_Arrivals);
                    Volatile.Write(ref s_Arrived, true);
                }
                Volatile.Write(ref s_HasSpeakers, value);
            }
        }
    }

    /// <summary>How often the speakers came or came back.</summary>
    internal static int Arrivals => Volatile.Read(ref s_Arrivals);

    /// <summary>Fades every sound out and holds it where it is, while the application is paused.</summary>
    public static bool Suspended { get; set; }

    /// <summary>Frames that the limiter has turned down, of all mixed so far, and how often it began to.</summary>
    public static long FramesLimited => s_Limiter.FramesTurnedDown;

    public static long TimesLimited => s_Limiter.Engagements;

    /// <summary>The lowest gain that the limiter has applied.</summary>
    public static float LeastLimiterGain => s_Limiter.LeastGain;

    /// <summary>Told of each sound that starts, with its volume then, for whoever measures the mix.</summary>
    internal static event Action<AudioClip, float>? Started;

    /// <summary>Fills a buffer of interleaved stereo samples.</summary>
    public static void Mix(Span<float> output)
    {
        if (Volatile.Read(ref s_Arrived))
            Forget();
        output.Clear();
        if (Suspended && s_Fade == 0)
            return;
        lock (s_Lock)
        {
            foreach (ref var voice in s_Voices.AsSpan())
                voice.AddTo(output);
        }
        s_Limiter.Process(output);
        Fade(output);
    }

    // The limiter still holds the last moment before the speakers went, which would be heard as a click ahead of the new mix.
    private static void Forget()
    {
        Volatile.Write(ref s_Arrived, false);
        Span<float> silence = stackalloc float[(Limiter.kLookAhead + Oversampler.kTaps) * 2];
        silence.Clear();
        s_Limiter.Process(silence);
    }

    private static void Fade(Span<float> output)
    {
        float target = Suspended ? 0 : 1;
        for (int i = 0; i + 1 < output.Length && (s_Fade != 1 || target != 1); i += 2)
        {
            s_Fade = Math.Clamp(s_Fade + (target > s_Fade ? kFadePerFrame : -kFadePerFrame), 0, 1);
            output[i] *= s_Fade;
            output[i + 1] *= s_Fade;
        }
    }

    /// <summary>
    /// A negative <paramref name="from"/> is a wait before the start. With every voice busy, the sound is lost.
    /// </summary>
    internal static void Start(AudioSource source, AudioClip clip, double from, float gain, bool oneShot)
    {
        if (!HasSpeakers)
            return;
        clip.Prepare();
        lock (s_Lock)
        {
            int free = Array.FindIndex(s_Voices, static voice => voice.Source is null);
            if (free >= 0)
                s_Voices[free] = new Voice(source, clip, from, gain, oneShot);
        }
        Started?.Invoke(clip, source.AudibleVolume * gain);
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        if (!HasSpeakers)
            return;
        lock (s_Lock)
        {
            foreach (ref var voice in s_Voices.AsSpan())
                voice.Ending |= voice.Source == source && (oneShotsToo || !voice.OneShot);
        }
    }

    private struct Voice(AudioSource source, AudioClip clip, double from, float gain, bool oneShot)
    {
        // Volume changes and stops are spread over a few milliseconds, or they would click.
        private const float kSlewPerSample = 1f / 256;

        /// <summary>The source that plays the voice; null when the voice is free.</summary>
        public AudioSource? Source = source;

        /// <summary>A one-shot never loops, and only a stop that names one-shots too ends it.</summary>
        public readonly bool OneShot = oneShot;

        /// <summary>The voice fades out over the next block and then frees itself.</summary>
        public bool Ending;

        private double m_Frame = from * AudioClip.kSampleRate;
        // A sound begins in silence, but one taken up again part way through fades in.
        private float m_Level = from > 0 ? 0 : source.AudibleVolume * gain;
        private float m_Pitch = source.Pitch;
        private bool m_Loops;

        public void AddTo(Span<float> output)
        {
            if (Source is null || !clip.IsReady)
            {
                Source = Ending ? null : Source;
                if (Source is not null)
                    KeepTime(output.Length / 2);
                return;
            }
            // A stopped voice fades out as it was: its source may already be set up for another sound.
            if (!Ending)
                (m_Pitch, m_Loops) = (Math.Max(0, Source.Pitch), Source.Loop && !OneShot);
            float target = Ending ? 0 : Source.AudibleVolume * gain;
            float[] samples = clip.Samples;
            int channels = clip.Channels, frames = samples.Length / channels;

            for (int i = 0; i < output.Length; i += 2)
            {
                m_Level += Math.Clamp(target - m_Level, -kSlewPerSample, kSlewPerSample);
                if (m_Frame >= frames && m_Loops && frames > 0)
                    m_Frame %= frames;
                if (m_Frame >= frames || (Ending && m_Level == 0))
                {
                    Source = null;
                    return;
                }
                if (m_Frame < 0)
                {
                    m_Frame++;
                    continue;
                }
                int frame = (int)m_Frame, next = frame + 1 < frames ? frame + 1 : m_Loops ? 0 : frame;
                float between = (float)(m_Frame - frame);
                var (a, b, right) = (frame * channels, next * channels, channels - 1);
                output[i] += float.Lerp(samples[a], samples[b], between) * m_Level;
                output[i + 1] += float.Lerp(samples[a + right], samples[b + right], between) * m_Level;
                m_Frame += m_Pitch;
            }
        }

        // A sound whose samples are still being made goes on in silence, as its source does, so that it is heard from
        // where it has got to once they are made, fading in, rather than late by as long as they took.
        private void KeepTime(int frames)
        {
            double waited = Math.Min(frames, Math.Max(0, -m_Frame));
            double played = (frames - waited) * Math.Max(0, Source!.Pitch);
            m_Frame += waited + played;
            if (played > 0)
                m_Level = 0;
        }
    }
}
