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
    private static readonly float s_Release = 1 - MathF.Exp(-1 / (0.2f * AudioClip.kSampleRate));

    private readonly float m_Ceiling;
    private readonly Oversampler m_Left = new(), m_Right = new();

    // The gain that each of the last frames asks for, and the eased gain of each, which is averaged over the look-ahead. A
    // gap's peak asks for its gain for one frame more than the average spans, so that both its ends are held down.
    private readonly float[] m_Wanted = new float[kLookAhead + 1], m_Eased = new float[kLookAhead];
    private readonly float[] m_Delayed = new float[(kDelay + 1) * 2];
    private double m_EasedSum = kLookAhead;
    private float m_Gain = 1;
    private int m_Next, m_WantedNext, m_DelayNext;
    private bool m_Down;

    public Limiter(float ceiling)
    {
        m_Ceiling = ceiling;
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

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = Math.Max(m_Left.Peak(stereo[i]), m_Right.Peak(stereo[i + 1]));
            m_Wanted[m_WantedNext] = peak > m_Ceiling ? m_Ceiling / peak : 1;
            m_WantedNext = (m_WantedNext + 1) % m_Wanted.Length;
            float least = 1;
            foreach (float wanted in m_Wanted)
                least = Math.Min(least, wanted);
            m_Gain = least < m_Gain ? least : m_Gain + (least - m_Gain) * s_Release;
            m_EasedSum += m_Gain - m_Eased[m_Next];
            m_Eased[m_Next] = m_Gain;
            m_Next = (m_Next + 1) % kLookAhead;

            // A running sum drifts; it is summed afresh once each time round.
            if (m_Next == 0)
                m_EasedSum = m_Eased.Sum(eased => (double)eased);

            float gain = Math.Min(Gain, 1);
            bool down = gain < kAudible;
            Engagements += down && !m_Down ? 1 : 0;
            FramesTurnedDown += down ? 1 : 0;
            m_Down = down;
            LeastGain = Math.Min(LeastGain, gain);
            (float left, float right) = (m_Delayed[m_DelayNext], m_Delayed[m_DelayNext + 1]);
            (m_Delayed[m_DelayNext], m_Delayed[m_DelayNext + 1]) = (stereo[i], stereo[i + 1]);
            m_DelayNext = (m_DelayNext + 2) % m_Delayed.Length;
            stereo[i] = Math.Clamp(left * gain, -m_Ceiling, m_Ceiling);
            stereo[i + 1] = Math.Clamp(right * gain, -m_Ceiling, m_Ceiling);
        }
    }
}
