namespace Backlot.Engine;

/// <summary>Adds up what the sources play. The speakers call <see cref="Mix"/> from their own thread.</summary>
public static class Mixer
{
    private const float kLimiterKnee = 0.8f;

    // The limiter turns the whole mix down within 2 ms of a peak above the knee, and back up over a quarter of a second.
    private static readonly float s_Attack = 1 - MathF.Exp(-1 / (0.002f * AudioClip.kSampleRate));
    private static readonly float s_Release = 1 - MathF.Exp(-1 / (0.25f * AudioClip.kSampleRate));

    private static readonly Lock s_Lock = new();
    private static readonly Voice[] s_Voices = new Voice[64];

    // Only the thread that mixes touches it.
    private static float s_Gain = 1;

    /// <summary>Set by whoever calls <see cref="Mix"/>. Until then sources keep time, but nothing is mixed.</summary>
    public static bool HasSpeakers { get; set; }

    /// <summary>Holds every sound where it is, while the application is paused.</summary>
    public static bool Suspended { get; set; }

    /// <summary>Fills a buffer of interleaved stereo samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (Suspended)
            return;
        lock (s_Lock)
        {
            foreach (ref var voice in s_Voices.AsSpan())
                voice.AddTo(output);
        }
        Limit(output);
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

    /// <summary>
    /// Turns the mix down while many sounds at once rise above the knee, rather than bending their waves, which would
    /// crackle; what gets past before the gain has fallen is rounded off below full scale.
    /// </summary>
    private static void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += 2)
        {
            float loudest = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            float wanted = loudest > kLimiterKnee ? kLimiterKnee / loudest : 1;
            s_Gain += (wanted - s_Gain) * (wanted < s_Gain ? s_Attack : s_Release);
            output[i] = RoundOff(output[i] * s_Gain);
            output[i + 1] = RoundOff(output[i + 1] * s_Gain);
        }
    }

    private static float RoundOff(float sample)
    {
        float over = Math.Abs(sample) - kLimiterKnee;
        const float kRoom = 1 - kLimiterKnee;
        return over <= 0 ? sample : MathF.CopySign(kLimiterKnee + kRoom * MathF.Tanh(over / kRoom), sample);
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
        private float m_Level = source.AudibleVolume * gain;
        private float m_Pitch = source.Pitch;
        private bool m_Loops;

        public void AddTo(Span<float> output)
        {
            if (Source is null || !clip.IsReady)
            {
                Source = Ending ? null : Source;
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
    }
}
