namespace Backlot.Engine;

/// <summary>A slider whose thumb is as long as the visible share of a list.</summary>
public sealed class ScrollBar : Slider
{
    private const int kShortestThumb = 36;

    /// <summary>The thumb's share of the bar.</summary>
    public float BarSize = 1;

    private protected override void Show()
    {
        if (Track is { } track && Thumb?.Get<Widget>() is { } thumb)
        {
            int length = Math.Max((int)(Maths.Clamp01(BarSize) * (IsVertical ? track.Height : track.Width)), kShortestThumb);
            if (IsVertical)
                thumb.Height = length;
            else
                thumb.Width = length;
            ThumbMargin = length / 2f;
        }
        base.Show();
    }
}
