namespace Backlot.Engine;

/// <summary>
/// Finds where a wave goes between its samples, as a speaker's converter rebuilds it: at four points in each gap, by a
/// windowed sinc. Its answers lag the samples fed to it: each is of the gap that ends <see cref="kDelay"/> samples back.
/// </summary>
public sealed class Oversampler
{
    public const int kFactor = 4;
    public const int kTaps = 12;

    /// <summary>The newest sample that an answer covers lies this many behind the one just fed.</summary>
    public const int kDelay = kTaps / 2 - 1;

    // For each point of a gap, the weight of each of the last samples.
    private static readonly float[][] s_Phases = MakePhases();

    private readonly float[] m_History = new float[kTaps * 2];
    private int m_Next;

    /// <summary>
    /// The most that a point between samples can exceed the largest of the samples around it by: under the ceiling divided
    /// by this, no sample can lead to a peak over the ceiling.
    /// </summary>
    public static float MostGain { get; } = s_Phases.Max(phase => phase.Sum(Math.Abs));

    /// <summary>Takes the next sample; returns the largest magnitude of the wave over a gap, its two ends included.</summary>
    public float Peak(float sample)
    {
        Take(sample);
        return Peak();
    }

    public void Take(float sample)
    {
        // Each sample is written twice, so that the last taps always lie in one run.
        m_History[m_Next] = m_History[m_Next + kTaps] = sample;
        m_Next = (m_Next + 1) % kTaps;
    }

    /// <summary>The largest magnitude of the wave over the gap that ends <see cref="kDelay"/> samples back.</summary>
    public float Peak()
    {
        var recent = m_History.AsSpan(m_Next, kTaps);
        float peak = Math.Max(Math.Abs(recent[kTaps - 1 - kDelay]), Math.Abs(recent[kTaps - 2 - kDelay]));
        foreach (float[] phase in s_Phases)
        {
            float point = 0;
            for (int i = 0; i < kTaps; i++)
                point += phase[i] * recent[i];
            peak = Math.Max(peak, Math.Abs(point));
        }

        return peak;
    }

    private static float[][] MakePhases()
    {
        const int kLength = kTaps * kFactor;
        var phases = new float[kFactor][];
        for (int phase = 0; phase < kFactor; phase++)
        {
            phases[phase] = new float[kTaps];
            for (int i = 0; i < kTaps; i++)
            {
                // The tap that meets the i-th oldest sample at this point; the filter is centred between them.
                double at = (kTaps - 1 - i) * kFactor + phase, x = (at - (kLength - 1) / 2.0) / kFactor;
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * (at - (kLength - 1) / 2.0) / (kLength / 2.0));
                phases[phase][i] = (float)(window * (x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x)));
            }

            float sum = phases[phase].Sum();
            for (int i = 0; i < kTaps; i++)
                phases[phase][i] /= sum;
        }

        return phases;
    }
}
