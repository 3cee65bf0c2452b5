namespace Backlot.Authoring;

/// <summary>
/// A stretch of sound that tones and noise are laid onto. Times are seconds. On a looping tape, whatever runs off the end
/// comes in at the start, so the join can't click.
/// </summary>
internal sealed class Tape(float seconds, bool loops = false)
{
    private const int kRate = AudioClip.kSampleRate;
    private const float kRelease = 0.04f;
    private const float kKnee = 0.6f, kCeiling = 0.9f;

    // The loudest that a sample may be brought to before it is rounded off, and how much of a loop is measured, round and round.
    private const float kFurthest = 1.2f;
    private const float kLoopHeard = 2;

    private readonly Random m_Noise = new(7);

    public float[] Samples { get; } = new float[(int)(seconds * kRate)];

    /// <summary>A note that glides from one frequency to another.</summary>
    public Tape Tone(Timbre timbre, float at, float length, float fromHertz, float toHertz, float gain = 1)
    {
        var note = new float[(int)((length + kRelease) * kRate)];
        double glide = Math.Pow(toHertz / fromHertz, 1 / (length * kRate));
        foreach (var (ratio, strength) in timbre.Partials)
        {
            double phase = 0, step = Math.Tau * fromHertz * ratio / kRate;
            float level = strength, fade = MathF.Exp(-timbre.Decay * (0.6f + 0.4f * ratio) / kRate);
            for (int i = 0; i < note.Length && step < Math.PI; i++, step *= glide, level *= fade)
            {
                float wobble = timbre.Vibrato.Depth == 0 ? 0
                    : timbre.Vibrato.Depth * MathF.Sin(MathF.Tau * timbre.Vibrato.Rate * i / kRate);
                phase += step * (1 + wobble);
                note[i] += level * (float)Math.Sin(phase);
            }
        }

        for (int i = 0; i < note.Length; i++)
            note[i] *= MathF.Min(i / (timbre.Attack * kRate), 1) * MathF.Min((note.Length - i) / (kRelease * kRate), 1);
        return Lay(note, at, gain);
    }

    /// <summary>Named notes one after another, <paramref name="gap"/> apart; a gap of 0 makes a chord.</summary>
    public Tape Notes(Timbre timbre, float at, float length, string notes, float gap = 0, float gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Tone(timbre, at + index * gap, length, Pitch.Hertz(note), Pitch.Hertz(note), gain);
        return this;
    }

    /// <summary>
    /// Noise round a frequency that glides. It swells until <paramref name="peak"/> (0 to 1) of its length, then dies.
    /// </summary>
    public Tape Noise(float at, float length, float fromHertz, float toHertz, float gain = 1, float peak = 0.02f, float width = 1)
    {
        var burst = new float[(int)(length * kRate)];
        float low = 0, band = 0;
        for (int i = 0; i < burst.Length; i++)
        {
            float t = (float)i / burst.Length;
            float g = MathF.Tan(MathF.PI * Maths.Lerp(fromHertz, toHertz, t) / kRate);
            float passed = (band + g * (m_Noise.NextSingle() * 2 - 1 - low)) / (1 + g * (g + width));
            (band, low) = (2 * passed - band, low + 2 * g * passed);

            // Scaled so that a low rumble is as strong as a high hiss.
            float envelope = t < peak ? t / peak : (1 - t) / (1 - peak);
            burst[i] = passed * MathF.Sqrt(width / g) * envelope * envelope;
        }

        return Lay(burst, at, gain);
    }

    /// <summary>Does something several times, evenly spread from the start of the tape.</summary>
    public Tape Every(float interval, Action<Tape, float> lay)
    {
        for (int i = 0; i * interval < seconds - 1e-3f; i++)
            lay(this, i * interval);
        return this;
    }

    /// <summary>A crowd's voices, swelling and falling away.</summary>
    public Tape Crowd(float at, float length, float gain = 1, float peak = 0.25f) =>
        Noise(at, length, 520, 700, gain, peak, 0.5f).Noise(at, length, 1050, 1250, gain * 0.6f, peak, 0.4f)
            .Noise(at, length, 2400, 2600, gain * 0.2f, peak);

    public Tape Echo(float delay, float gain) => Lay([.. Samples], delay, gain).Lay([.. Samples], delay * 1.63f, gain * 0.4f);

    public Tape Lay(float[] sound, float at, float gain)
    {
        int position = (int)(at * kRate);
        if (loops)
            position %= Samples.Length;
        // A piece of music is many thousands of notes laid down, so this adds a stretch at a time.
        for (var rest = sound.AsSpan(); !rest.IsEmpty && position < Samples.Length; position = loops ? 0 : Samples.Length)
        {
            var onto = Samples.AsSpan(position, Math.Min(rest.Length, Samples.Length - position));
            for (int i = 0; i < onto.Length; i++)
                onto[i] += rest[i] * gain;
            rest = rest[onto.Length..];
        }

        return this;
    }

    /// <summary>
    /// Brings the tape to a loudness in LUFS, as heard alone at volume 1 from both speakers, rounds off the peaks, and fades
    /// an end that isn't a join. An effect is judged by its loudest 400 ms, a <paramref name="piece"/> of music or ambience by
    /// the whole, as the standard gates it. A sound whose peaks would go far past full scale is left quieter instead.
    /// </summary>
    public float[] Mastered(double lufs, bool piece = false)
    {
        var meter = LoudnessMeter.Of(loops && !piece ? Repeated(kLoopHeard) : Samples, 1, 1, truePeak: false);
        double measured = piece ? meter.Integrated : meter.MaxMomentary;
        float gain = MathF.Min((float)Math.Pow(10, (lufs - measured) / 20), kFurthest / MathF.Max(meter.SamplePeak, 1e-6f));
        float fadeLength = MathF.Min(0.1f * Samples.Length, 0.3f * kRate);
        for (int i = 0; i < Samples.Length; i++)
        {
            float fade = loops ? 1 : MathF.Min((Samples.Length - 1 - i) / fadeLength, 1);
            Samples[i] = RoundOff(Samples[i] * gain) * fade;
        }

        return Samples;
    }

    /// <summary>Leaves the wave as it is up to the knee, and bends what lies above it smoothly under the ceiling.</summary>
    private static float RoundOff(float sample)
    {
        float over = MathF.Abs(sample) - kKnee;
        const float kRoom = kCeiling - kKnee;
        return over <= 0 ? sample : MathF.CopySign(kKnee + kRoom * MathF.Tanh(over / kRoom), sample);
    }

    private float[] Repeated(float seconds)
    {
        var heard = new float[Math.Max(Samples.Length, (int)(seconds * kRate))];
        for (int i = 0; i < heard.Length; i++)
            heard[i] = Samples[i % Samples.Length];
        return heard;
    }
}
