namespace Backlot.Game;

/// <summary>A slider that glides to a new value.</summary>
public sealed class TweenSlider : Slider
{
    /// <summary>Glides in real time, so that a pause doesn't stop it.</summary>
    public bool m_IgnoreTimeScale = true;

    private float m_CurrentTime;
    private float m_StartValue;
    private float m_EndValue;

    /// <summary>Seconds of a glide.</summary>
    public float m_TweenTime = 0.1f;

    public float tweenTime
    {
        get => m_TweenTime;
        set => m_TweenTime = value;
    }

    public void SetValue(float value)
    {
        if (value == Value)
            return;
        (m_CurrentTime, m_StartValue, m_EndValue) = (m_TweenTime, Value, value);
        if (m_TweenTime <= 0)
            Value = value;
    }

    protected override void Tick()
    {
        base.Tick();
        if (m_CurrentTime <= 0)
            return;
        m_CurrentTime -= m_IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        Value = Maths.Lerp(m_StartValue, m_EndValue, 1 - m_CurrentTime / m_TweenTime);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (m_CurrentTime > 0)
            Value = m_EndValue;
        m_CurrentTime = 0;
    }
}
