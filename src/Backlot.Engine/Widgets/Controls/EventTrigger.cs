namespace Backlot.Engine;

/// <summary>Turns the pointer's events on any hit area into event lists.</summary>
public sealed class EventTrigger : Behaviour, IPointerHandler
{
    /// <summary>Called on a click, and on two clicks in quick succession.</summary>
    public EventList Clicked = new(), DoubleClicked = new();

    /// <summary>Called when the pointer goes down and up on the area, and for each move while it is held.</summary>
    public EventList Pressed = new(), Released = new(), Dragged = new();

    /// <summary>Called when the pointer comes over the area and leaves it.</summary>
    public EventList HoverBegan = new(), HoverEnded = new();

    /// <summary>Called when the area becomes the selected one and when it stops being.</summary>
    public EventList Selected = new(), Deselected = new();

    private static EventTrigger? s_Current;

    /// <summary>The trigger whose event is being handled.</summary>
    public static EventTrigger? Current => s_Current;

    public void OnClick() => Fire(Clicked);

    public void OnDoubleClick() => Fire(DoubleClicked);

    public void OnPress(bool pressed) => Fire(pressed ? Pressed : Released);

    public void OnDrag(Vector2 delta) => Fire(Dragged);

    public void OnHover(bool over) => Fire(over ? HoverBegan : HoverEnded);

    public void OnSelect(bool selected) => Fire(selected ? Selected : Deselected);

    private void Fire(EventList list) => list.Invoke(ref s_Current, this);
}
