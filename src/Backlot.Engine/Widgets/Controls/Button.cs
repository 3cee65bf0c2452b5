namespace Backlot.Engine;

/// <summary>Fires when its hit area is clicked, and swells and sinks under the pointer.</summary>
public class Button : Behaviour, IPointerHandler
{
    private const float kResponse = 28;

    /// <summary>Called when the button is clicked while it is on.</summary>
    public EventList Clicked = new();

    /// <summary>Called when the pointer goes down on the button.</summary>
    public EventList Pressed = new();

    /// <summary>Called when the pointer comes up again after pressing the button.</summary>
    public EventList Released = new();

    /// <summary>Scale of the widget while the pointer is over it; 1 keeps it still.</summary>
    public float HoverZoom = 1.05f;

    /// <summary>Scale of the widget while it is held down; 1 keeps it still.</summary>
    public float PressZoom = 0.94f;

    /// <summary>Shade of the widget while it is held down, from 0 (black) to 1 (unchanged).</summary>
    public float PressShade = 0.86f;

    /// <summary>Replaces the colour of the widget on this object while the button is off.</summary>
    public Colour? DisabledColour;

    private static Button? s_Current;
    private bool m_Hovered;
    private bool m_Held;

    /// <summary>The button whose event is being handled.</summary>
    public static Button? Current => s_Current;

    /// <summary>Whether it can be clicked. A button that is off lets the pointer through.</summary>
    public bool IsEnabled
    {
        get => Enabled && Get<HitArea>() is not { Enabled: false };
        set
        {
            if (Get<HitArea>() is { } area)
                area.Enabled = value;
            else
                Enabled = value;
        }
    }

    /// <summary>Drops the hover and press look at once.</summary>
    public void ResetState()
    {
        m_Hovered = m_Held = false;
        Show(1);
    }

    public void OnClick()
    {
        if (IsEnabled)
            Clicked.Invoke(ref s_Current, this);
    }

    public void OnHover(bool over) => m_Hovered = over;

    public void OnPress(bool pressed)
    {
        m_Held = pressed;
        if (IsEnabled)
            (pressed ? Pressed : Released).Invoke(ref s_Current, this);
    }

    protected override void OnCreate() => ResetState();

    protected override void OnActivated() => ResetState();

    protected override void OnDeactivated() => ResetState();

    protected override void LateTick() => Show(Damping.Fraction(kResponse, Time.UnscaledDelta));

    private void Show(float blend)
    {
        if (Get<Widget>() is not { } widget)
            return;
        bool on = IsEnabled, sunk = on && m_Held && Pointer.CanClick;
        widget.Zoom = Maths.Lerp(widget.Zoom, sunk ? PressZoom : on && m_Hovered ? HoverZoom : 1, blend);
        widget.Shade = Maths.Lerp(widget.Shade, sunk ? PressShade : 1, blend);
        widget.ColourOverride = on ? null : DisabledColour;
    }
}
