/*
 * Keeps the optional scroll bars and the content's place in step, both ways. Movement of the
 * content reaches a bar through UpdateScrollbars, which turns the hidden lengths into a value and
 * a thumb size. A change of a bar comes back through OnScrollBar, which scrolls the content;
 * mIgnoreCallbacks keeps the two from answering each other. FadeScrollBars, run from LateTick,
 * shows and hides the bars by their alpha.
 */
namespace Backlot.Engine;

public partial class ScrollView
{
    // Set while the view moves its own bars, which would otherwise move it back.
    private bool mIgnoreCallbacks;

    private bool HasBars => horizontalScrollBar is not null || verticalScrollBar is not null;

    public void UpdateScrollbars() => UpdateScrollbars(true);

    public virtual void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
            InvalidateBounds();
        if (!HasBars)
            return;
        // A spring's steps pass false and so leave mShouldMove, which LateTick relies on, as it
        // was.
        if (recalculateBounds)
            mShouldMove = shouldMove;

        var (content, region) = (bounds, panel.Region);
        Update(horizontalScrollBar, content.Min.X, content.Max.X, region.Centre.X, region.Width, panel.Softness.X, false);
        Update(verticalScrollBar, content.Min.Y, content.Max.Y, region.Centre.Y, region.Height, panel.Softness.Y, true);

        void Update(ProgressBar? bar, float min, float max, float centre, float size, float softness, bool inverted)
        {
            float half = MathF.Floor(MathF.Round(size) / 2) - softness;
            // Empty content has no size to divide by, so its bar is left as it was.
            if (bar is not null && min < max)
                UpdateScrollbars(bar, centre - half - min, max - (centre + half), max - min, half * 2, inverted);
        }
    }

    /// <summary>Sets a bar from how much content is hidden before and after the view.</summary>
    public void UpdateScrollbars(
        ProgressBar slider, float contentMin, float contentMax, float contentSize, float viewSize, bool inverted)
    {
        bool fits = contentSize <= viewSize;
        // With 400 units of content, a view of 100 and 75 hidden below it, before is 0.1875 and
        // after 0.5625. The value is 0.25, inverted to 0.75 because a vertical bar counts from the
        // top, and the thumb is 0.25.
        float before = Maths.Clamp01((fits ? -contentMin : contentMin) / contentSize);
        float after = Maths.Clamp01((fits ? -contentMax : contentMax) / contentSize);
        float hidden = before + after, value = hidden > 0.001f ? before / hidden : 1;
        if (fits && contentSize > 0)
            hidden = Maths.Clamp01(before / contentSize) + Maths.Clamp01(after / contentSize);

        (bool ignored, mIgnoreCallbacks) = (mIgnoreCallbacks, true);
        slider.Value = inverted ? 1 - value : value;
        (slider as ScrollBar)?.BarSize = 1 - hidden;
        // Put back rather than cleared, since UpdatePosition calls with the flag set and needs it
        // to stay so.
        mIgnoreCallbacks = ignored;
    }

    public void OnScrollBar()
    {
        if (mIgnoreCallbacks)
            return;
        mIgnoreCallbacks = true;
        SetDragAmount(horizontalScrollBar?.Value ?? 0, verticalScrollBar?.Value ?? 0, false);
        mIgnoreCallbacks = false;
    }

    /// <summary>Scrolls to where the bars point, after the content has changed.</summary>
    public void UpdatePosition()
    {
        if (mIgnoreCallbacks || !HasBars)
            return;
        mIgnoreCallbacks = true;
        InvalidateBounds();
        var pivot = contentPivot.Offset();
        // A missing bar leaves its axis at the pivot, with Y flipped because drag amounts run down
        // from the top.
        SetDragAmount(horizontalScrollBar?.Value ?? pivot.X, verticalScrollBar?.Value ?? 1 - pivot.Y, false);
        UpdateScrollbars(true);
        mIgnoreCallbacks = false;
    }

    private void Connect(ProgressBar? bar, bool vertical)
    {
        bar?.Changed.Add(OnScrollBar);
        bar?.Alpha = showScrollBars == ShowCondition.Always || Overflows(vertical) ? 1 : 0;
    }

    private bool Overflows(bool vertical) => vertical ? shouldMoveVertically : shouldMoveHorizontally;

    private void FadeScrollBars(float seconds)
    {
        if (showScrollBars == ShowCondition.Always || !HasBars)
            return;
        // Content that was rearranged since the last frame changes the thumb's length and place.
        if (mBounds is null)
            UpdateScrollbars(false);
        bool wanted = showScrollBars != ShowCondition.WhenDragging || m_Dragged || mMomentum.Length > 0.01f;
        Fade(horizontalScrollBar, vertical: false);
        Fade(verticalScrollBar, vertical: true);

        // A full rise takes a sixth of a second, a full fade a third.
        void Fade(ProgressBar? bar, bool vertical) =>
            bar?.Alpha = Maths.Clamp01(bar.Alpha + seconds * (wanted && Overflows(vertical) ? 6 : -3));
    }
}
