namespace Backlot.Game;

/// <summary>A number that counts from one value to another, blurred and ticking while it moves.</summary>
public sealed class BlurCounter : Behaviour
{
    /// <summary>The number itself; null counts nothing.</summary>
    public Label? m_PrimaryLabel;

    /// <summary>Copies of the text, shown only while counting.</summary>
    public Label[] m_BlurLabels = [];

    /// <summary>Shows the value as ticks of a clock, "H:mm:ss", the hours going past 24.</summary>
    public bool m_AsTimer;

    /// <summary>Opacity of the number at rest, from 0 to 1.</summary>
    public float m_AlphaNormal = 1;

    /// <summary>Opacity of the number while it counts, from 0 to 1.</summary>
    public float m_AlphaCounting = 1;

    /// <summary>Sounds that play by being activated: the loop takes over when the start has run its length.</summary>
    public AudioSource? m_ScoreCountStart, m_ScoreCountLoop;

    private Action? m_OnComplete;
    private long m_FromValue;
    private long m_ToValue;
    private float m_OverTime;
    private bool m_Counting;

    public void ShowValue(int value) => ShowAtRest(value);

    public void CountUp(long from, long to, float overTime, Action? onComplete = null)
    {
        if (m_PrimaryLabel is null)
        {
            Log.Error("Unable to count value without a primary value label.");
            return;
        }

        (m_FromValue, m_ToValue, m_OverTime, m_OnComplete, m_Counting) = (from, to, overTime, onComplete, true);
        if (overTime <= 0)
        {
            ShowCompleteScore();
            return;
        }
        StartRoutine(_Counting(m_PrimaryLabel));
        StartRoutine(_CountAudio());
    }

    public void CompleteCountInstant(bool useCallback)
    {
        if (!useCallback)
            m_OnComplete = null;
        ShowCompleteScore();
    }

    private IEnumerator _Counting(Label primary)
    {
        SetBlurred(true);
        for (float t = 0; t < 1;)
        {
            t += Time.Delta / m_OverTime;
            Show((long)Maths.Lerp(m_FromValue, m_ToValue, t));
            foreach (var blur in m_BlurLabels)
                blur.Text = primary.Text;
            yield return Wait.EndOfFrame;
        }
        ShowCompleteScore();
    }

    private IEnumerator _CountAudio()
    {
        m_ScoreCountStart?.Object.SetActive(true);
        for (float clock = 0; m_Counting;)
        {
            clock += Time.Delta;
            if (clock >= (m_ScoreCountStart?.Clip?.Length ?? 0))
                SetSounds(start: false, loop: true);
            yield return null;
        }
    }

    private void ShowCompleteScore()
    {
        StopAllRoutines();
        SetSounds(start: false, loop: false);
        ShowAtRest(m_ToValue);
        m_Counting = false;
        m_OnComplete?.Invoke();
    }

    private void ShowAtRest(long value)
    {
        Show(value);
        SetBlurred(false);
    }

    private void Show(long value)
    {
        if (m_AsTimer)
            m_PrimaryLabel?.Text = new TimeSpan(Math.Max(value, 0)).ToShortClockString();
        else
            m_PrimaryLabel?.SetNumber(value);
    }

    private void SetBlurred(bool blurred)
    {
        m_PrimaryLabel?.Alpha = blurred ? m_AlphaCounting : m_AlphaNormal;
        foreach (var blur in m_BlurLabels)
            blur.Object.SetActive(blurred);
    }

    private void SetSounds(bool start, bool loop)
    {
        m_ScoreCountStart?.Object.SetActive(start);
        m_ScoreCountLoop?.Object.SetActive(loop);
    }
}
