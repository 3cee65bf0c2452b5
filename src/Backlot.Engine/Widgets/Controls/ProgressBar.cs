namespace Backlot.Engine;

public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>Shows a fraction along the widget on its object.</summary>
public class ProgressBar : Behaviour
{
    /// <summary>Spans the whole bar; only the part up to the value is drawn.</summary>
    public Sprite? Foreground;

    /// <summary>Kept at the value's place along the bar.</summary>
    public Transform? Thumb;

    /// <summary>How far the thumb's centre stays from the ends.</summary>
    public float ThumbMargin;

    /// <summary>The edge from which the bar fills as its value grows from 0 to 1.</summary>
    public FillDirection Direction;

    /// <summary>Called when the value changes, with the bar as the current sender.</summary>
    public EventList Changed = new();

    private static ProgressBar? s_Current;
    [Authored] private float m_Value;

    public static ProgressBar? Current => s_Current;

    public float Value
    {
        get => m_Value;
        set
        {
            value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (m_Value == value)
                return;
            m_Value = value;
            Show();
            Changed.Invoke(ref s_Current, this);
        }
    }

    public float Alpha
    {
        get => Track?.Alpha ?? 1;
        set => Track?.Alpha = value;
    }

    private protected Widget? Track => IsAttached ? Get<Widget>() : null;

    private protected bool IsVertical => Direction is FillDirection.BottomToTop or FillDirection.TopToBottom;

    /// <summary>Where the thumb's centre is at the values 0 and 1.</summary>
    private protected (float Start, float End) Travel(Widget track)
    {
        var rect = track.LocalRect;
        float low = (IsVertical ? rect.Y : rect.X) + ThumbMargin, high = (IsVertical ? rect.YMax : rect.XMax) - ThumbMargin;
        return Direction is FillDirection.LeftToRight or FillDirection.BottomToTop ? (low, high) : (high, low);
    }

    protected override void LateTick() => Show();

    private protected virtual void Show()
    {
        if (Foreground is not null)
            (Foreground.FillDirection, Foreground.FillAmount) = (Direction, m_Value);
        if (Thumb is null || Track is not { } track)
            return;
        var (start, end) = Travel(track);
        float place = Maths.Lerp(start, end, m_Value);
        Thumb.LocalPosition = IsVertical ? Thumb.LocalPosition with { Y = place } : Thumb.LocalPosition with { X = place };
    }
}
