namespace Backlot.Engine;

/// <summary>
/// Measures stereo sound as the ear weighs it, in the units that games and broadcasters master to: loudness in LUFS
/// (weighted lows down and highs up, and measured over 400 ms windows every 100 ms), loudness range in LU, and the true
/// peak, between the samples too, in dBTP.
/// </summary>
public sealed class LoudnessMeter
{
    private const int kBlock = AudioClip.kSampleRate / 10;
    private const int kMomentaryBlocks = 4, kShortTermBlocks = 30;
    private const double kSilence = -70;

    private readonly Weighting[] m_Weighting = [new(), new()];
    private readonly Oversampler[] m_Oversamplers = [new(), new()];
    private readonly double[] m_Blocks = new double[kShortTermBlocks];
    private readonly List<double> m_Momentary = [], m_ShortTerm = [];
    private double m_Energy;
    private int m_Filled, m_BlocksSeen;
    private bool m_FindsWavePeak = true;

    /// <summary>The loudest sample's magnitude.</summary>
    public float SamplePeak { get; private set; }

    /// <summary>The loudest point of the wave, between samples too.</summary>
    public float WavePeak { get; private set; }

    /// <summary>Samples at or beyond full scale.</summary>
    public long Clipped { get; private set; }

    public long Frames { get; private set; }

    /// <summary>The loudness of the loudest 400 ms.</summary>
    public double MaxMomentary => m_Momentary.Count == 0 ? double.NegativeInfinity : Lufs(m_Momentary.Max());

    /// <summary>The loudness of the whole, its silences and its quietest passages left out, as the standard gates them.</summary>
    public double Integrated => Lufs(Gated(m_Momentary, relative: 10).DefaultIfEmpty(0).Average());

    /// <summary>How far the loudness of 3 s windows spreads: from the 10th to the 95th percentile of those the standard keeps.</summary>
    public double Range
    {
        get
        {
            double[] kept = [.. Gated(m_ShortTerm, relative: 20).Select(Lufs).Order()];
            return kept.Length < 2 ? 0 : kept[(int)Math.Round(0.95 * (kept.Length - 1))] - kept[(int)Math.Round(0.1 * (kept.Length - 1))];
        }
    }

    public double TruePeak => Decibels(WavePeak);

    public double Seconds => (double)Frames / AudioClip.kSampleRate;

    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    /// <summary>The loudness of a clip played alone at a volume, with the silence after it that a short one is heard against.</summary>
    public static LoudnessMeter Of(AudioClip clip, float volume = 1) => Of(clip.Samples, clip.Channels, volume);

    /// <param name="samples">Interleaved, of one channel or two.</param>
    /// <param name="truePeak">Whether to find the wave's peak between samples too, which takes most of the time.</param>
    public static LoudnessMeter Of(ReadOnlySpan<float> samples, int channels, float volume, bool truePeak = true)
    {
        var meter = new LoudnessMeter { m_FindsWavePeak = truePeak };
        for (int i = 0; i + channels - 1 < samples.Length; i += channels)
            meter.Take(samples[i] * volume, samples[i + channels - 1] * volume);
        for (int i = 0; i < kMomentaryBlocks * kBlock; i++)
            meter.Take(0, 0);
        return meter;
    }

    /// <summary>Takes interleaved stereo samples.</summary>
    public void Add(ReadOnlySpan<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
            Take(stereo[i], stereo[i + 1]);
    }

    private void Take(float left, float right)
    {
        (double weightedLeft, double weightedRight) = (m_Weighting[0].Filter(left), m_Weighting[1].Filter(right));
        m_Energy += weightedLeft * weightedLeft + weightedRight * weightedRight;
        SamplePeak = Math.Max(SamplePeak, Math.Max(Math.Abs(left), Math.Abs(right)));
        Clipped += (Math.Abs(left) >= 1 ? 1 : 0) + (Math.Abs(right) >= 1 ? 1 : 0);
        if (m_FindsWavePeak)
            WavePeak = Math.Max(WavePeak, Math.Max(m_Oversamplers[0].Peak(left), m_Oversamplers[1].Peak(right)));
        Frames++;
        if (++m_Filled == kBlock)
            EndBlock();
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-12));

    private static IEnumerable<double> Gated(List<double> powers, double relative)
    {
        double[] audible = [.. powers.Where(power => Lufs(power) > kSilence)];
        if (audible.Length == 0)
            return [];
        double threshold = Lufs(audible.Average()) - relative;
        return audible.Where(power => Lufs(power) > threshold);
    }

    private void EndBlock()
    {
        m_Blocks[m_BlocksSeen++ % kShortTermBlocks] = m_Energy / kBlock;
        (m_Energy, m_Filled) = (0, 0);
        if (m_BlocksSeen >= kMomentaryBlocks)
            m_Momentary.Add(Recent(kMomentaryBlocks));
        if (m_BlocksSeen >= kShortTermBlocks)
            m_ShortTerm.Add(Recent(kShortTermBlocks));
    }

    private double Recent(int blocks)
    {
        double sum = 0;
        for (int i = 1; i <= blocks; i++)
            sum += m_Blocks[(m_BlocksSeen - i) % kShortTermBlocks];
        return sum / blocks;
    }

    /// <summary>The standard's two filters: a shelf that lifts what lies above 1.7 kHz by 4 dB, and a cut below 38 Hz.</summary>
    private sealed class Weighting
    {
        private static readonly double[] s_Shelf = Shelf(), s_Cut = Cut();
        private readonly double[] m_Shelf = new double[4], m_Cut = new double[4];

        public double Filter(double sample) => Biquad(s_Cut, m_Cut, Biquad(s_Shelf, m_Shelf, sample));

        private static double Biquad(double[] c, double[] s, double x)
        {
            double y = c[0] * x + c[1] * s[0] + c[2] * s[1] - c[3] * s[2] - c[4] * s[3];
            (s[1], s[0], s[3], s[2]) = (s[0], x, s[2], y);
            return y;
        }

        private static double[] Shelf()
        {
            double k = Math.Tan(Math.PI * 1681.974450955533 / AudioClip.kSampleRate), q = 0.7071752369554196;
            double high = Math.Pow(10, 3.999843853973347 / 20), band = Math.Pow(high, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return [(high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
        }

        private static double[] Cut()
        {
            double k = Math.Tan(Math.PI * 38.13547087602444 / AudioClip.kSampleRate), q = 0.5003270373238773;
            double a0 = 1 + k / q + k * k;
            return [1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
        }
    }
}
