namespace Backlot.Engine;

/// <summary>Passes presses, drags and the wheel on its object, and on buttons below it, to a scroll view.</summary>
public class DragScrollView : Behaviour, IPointerHandler
{
    /// <summary>None means the nearest one above, wherever this object is by then.</summary>
    public ScrollView? scrollView;

    private ScrollView? m_Pressed;

    private ScrollView? View => !Enabled ? null : scrollView.Exists() ? scrollView : FindScrollView();

    public virtual ScrollView? FindScrollView() => GetInParents<ScrollView>(true);

    public void OnPress(bool pressed)
    {
        if (pressed)
            m_Pressed = View;
        if (m_Pressed.Exists())
            m_Pressed.Press(pressed);
    }

    public void OnDrag(Vector2 delta) => View?.Drag();

    public void OnScroll(float delta) => View?.Scroll(delta);
}
