namespace Backlot.Engine;

/// <summary>
/// Holds stereo sound under a ceiling that the wave never crosses, between its samples too. It listens a little ahead:
/// the sound is heard <see cref="kLookAhead"/> samples late, and by the time a peak is heard the gain has already
/// eased down to what it needs, so nothing is bent or clipped. It lets the gain back up over a fifth of a second.
/// </summary>
internal sealed class Limiter
{
    /// <summary>1.5 ms: long enough to ease down without a click, short enough to go unnoticed.</summary>
    public const int kLookAhead = 64;

    private const int kDelay = kLookAhead - 1 + Oversampler.kDelay;
    private const float kAudible = 0.9886f;

    // A loud sample sways the peaks of the gaps found for this many frames after it.
    private const int kWarm = Oversampler.kTaps + 1;
    private static readonly float s_Release = 1 - MathF.Exp(-1 / (0.2f * AudioClip.kSampleRate));

    private readonly float m_Ceiling;
    private readonly Oversampler m_Left = new(), m_Right = new();

    // The gain that each of the last frames asks for, and the eased gain of each, which is averaged over the look-ahead. A
    // gap's peak asks for its gain for one frame more than the average spans, so that both its ends are held down.
    private readonly float[] m_Wanted = new float[kLookAhead + 1], m_Eased = new float[kLookAhead];
    private readonly float[] m_Delayed = new float[(kDelay + 1) * 2];
    private double m_EasedSum = kLookAhead;
    private float m_Gain = 1;
    private readonly float m_Calm;
    private float m_Least = 1;
    private int m_Next, m_WantedNext, m_DelayNext, m_HotFrames;
    private bool m_Down;

    public Limiter(float ceiling)
    {
        m_Ceiling = ceiling;
        m_Calm = ceiling / Oversampler.MostGain;
        Array.Fill(m_Wanted, 1f);
        Array.Fill(m_Eased, 1f);
    }

    /// <summary>The gain now applied, 1 while the sound is under the ceiling.</summary>
    public float Gain => (float)(m_EasedSum / kLookAhead);

    /// <summary>Frames that have gone out turned down by more than a tenth of a decibel.</summary>
    public long FramesTurnedDown { get; private set; }

    /// <summary>How often the gain has left 1 for more than a tenth of a decibel.</summary>
    public long Engagements { get; private set; }

    /// <summary>The lowest the gain has been.</summary>
    public float LeastGain { get; private set; } = 1;

    private static float Least(float[] gains)
    {
        float least = 1;
        foreach (float gain in gains)
            least = Math.Min(least, gain);
        return least;
    }

    private static double Sum(float[] gains)
    {
        double sum = 0;
        foreach (float gain in gains)
            sum += gain;
        return sum;
    }

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            (float left, float right) = (stereo[i], stereo[i + 1]);
            m_Left.Take(left);
            m_Right.Take(right);

            // Most of the time nothing near is loud enough to reach the ceiling even between samples, and the wave's peaks
            // needn't be found.
            m_HotFrames = Math.Max(left, right) > m_Calm || -Math.Min(left, right) > m_Calm ? kWarm : m_HotFrames - 1;
            float peak = m_HotFrames > 0 ? Math.Max(m_Left.Peak(), m_Right.Peak()) : 0;
            float wanted = peak > m_Ceiling ? m_Ceiling / peak : 1, leaving = m_Wanted[m_WantedNext];
            m_Wanted[m_WantedNext] = wanted;
            m_WantedNext = (m_WantedNext + 1) % m_Wanted.Length;
            m_Least = wanted <= m_Least ? wanted : leaving <= m_Least ? Least(m_Wanted) : m_Least;
            m_Gain = m_Least < m_Gain ? m_Least : m_Gain + (m_Least - m_Gain) * s_Release;
            m_EasedSum += m_Gain - m_Eased[m_Next];
            m_Eased[m_Next] = m_Gain;
            m_Next = (m_Next + 1) % kLookAhead;

            // A running sum drifts; it is summed afresh once each time round.
            if (m_Next == 0)
                m_EasedSum = Sum(m_Eased);

            float gain = Math.Min(Gain, 1);
            bool down = gain < kAudible;
            Engagements += down && !m_Down ? 1 : 0;
            FramesTurnedDown += down ? 1 : 0;
            m_Down = down;
            LeastGain = Math.Min(LeastGain, gain);
            (stereo[i], stereo[i + 1]) = (m_Delayed[m_DelayNext], m_Delayed[m_DelayNext + 1]);
            (m_Delayed[m_DelayNext], m_Delayed[m_DelayNext + 1]) = (left, right);
            m_DelayNext = (m_DelayNext + 2) % m_Delayed.Length;
            stereo[i] = Math.Clamp(stereo[i] * gain, -m_Ceiling, m_Ceiling);
            stereo[i + 1] = Math.Clamp(stereo[i + 1] * gain, -m_Ceiling, m_Ceiling);
        }
    }
}
