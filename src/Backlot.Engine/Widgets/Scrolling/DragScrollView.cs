namespace Backlot.Engine;

/// <summary>Passes presses, drags and the wheel on its object, and on buttons below it, to a scroll view.</summary>
public class DragScrollView : Behaviour, IPointerHandler
{
    /// <summary>None means the nearest one above, wherever this object is by then.</summary>
    public ScrollView? scrollView;

    // The view that took the press, which must hear its release too.
    private ScrollView? mScroll;

    private ScrollView? View => !Enabled ? null : scrollView.Exists() ? scrollView : FindScrollView();

    public virtual ScrollView? FindScrollView() => GetInParents<ScrollView>(true);

    public void OnPress(bool pressed)
    {
        if (pressed)
            mScroll = View;
        if (mScroll.Exists())
            mScroll.Press(pressed);
    }

    public void OnDrag(Vector2 delta) => View?.Drag();

    public void OnScroll(float delta) => View?.Scroll(delta);
}
