namespace Backlot.Game;

/// <summary>A bar whose fill is uncovered by a clipping panel, gliding in unscaled time.</summary>
public sealed class ClippedProgressBar : Behaviour
{
    public enum BarDirection { RIGHT, UP }

    /// <summary>Seconds that a bar takes to glide to its new value unless told otherwise.</summary>
    public const float DEFAULT_ANIM_TIME = 1.5f;

    /// <summary>The panel that uncovers the fill; null for none.</summary>
    public Panel? m_ClippingPanel;

    /// <summary>Drawn above the fill.</summary>
    public Panel? m_NonClippingPanel;

    /// <summary>Whether the bar fills rightwards or upwards.</summary>
    public BarDirection m_Direction;

    private float m_Value;
    private float m_RealValue;
    private float m_PreAnimationValue;
    private float m_AnimationDuration;
    private float m_AnimationTime;

    public Widget? Widget => field ??= Get<Widget>();

    /// <summary>The fraction shown. Writing it jumps there on the next frame.</summary>
    public float value
    {
        get => m_RealValue;
        set => SetValue(value, 0);
    }

    public bool IsAnimating => m_AnimationDuration != 0 && m_AnimationTime < m_AnimationDuration;

    public void SetValue(float value, float overTime) =>
        (m_Value, m_PreAnimationValue, m_AnimationDuration, m_AnimationTime) = (Maths.Clamp01(value), m_RealValue, overTime, 0);

    public void ForceAnimationEnd()
    {
        (m_AnimationTime, m_RealValue) = (m_AnimationDuration, m_Value);
        Redraw();
    }

    public void SetDepth(int depth)
    {
        m_ClippingPanel?.Depth = depth;
        m_NonClippingPanel?.Depth = depth + 1;
    }

    protected override void OnCreate()
    {
        if (m_ClippingPanel is { } panel)
            (panel.Clipping, panel.ClipSoftness, panel.AnchoredTo) = (Clipping.Soft, Vector2.Zero, Widget);
        Redraw();
    }

    // The clock runs even when the fraction stays put, or whoever waits on IsAnimating would wait for ever.
    // Redrawing every frame costs two integers, and keeps the fill right when a layout resizes the bar.
    protected override void Tick()
    {
        m_AnimationTime = Math.Min(m_AnimationTime + Time.UnscaledDelta, m_AnimationDuration);
        m_RealValue = IsAnimating ? Maths.Lerp(m_PreAnimationValue, m_Value, m_AnimationTime / m_AnimationDuration) : m_Value;
        Redraw();
    }

    private void Redraw()
    {
        if (Widget is null || m_ClippingPanel is not { } panel)
            return;
        (panel.AnchorLeft, panel.AnchorBottom) = (0, 0);
        panel.AnchorRight = m_Direction == BarDirection.RIGHT ? (int)((1 - m_RealValue) * -Widget.Width) : 0;
        panel.AnchorTop = m_Direction == BarDirection.UP ? (int)((1 - m_RealValue) * -Widget.Height) : 0;
    }
}
