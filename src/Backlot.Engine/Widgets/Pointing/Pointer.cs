namespace Backlot.Engine;

/// <summary>What the player points with; a controller drags no lists.</summary>
public enum ControlScheme { Mouse, Touch, Controller }

/// <summary>Sends the mouse's hovers, presses, drags and clicks to the topmost hit area.</summary>
public static class Pointer
{
    // In widget units, so they feel the same in any window.
    private const float kDragThreshold = 4;
    private const float kListClickSlop = 12;
    private const float kClickSlop = 30;
    private const float kDoubleClickSeconds = 0.35f;

    private static SceneObject? s_Pressed;
    private static SceneObject? s_Selected;
    private static DragScrollView? s_PressedList;
    private static SceneObject? s_LastClicked;
    private static float s_LastClickTime;
    private static Vector2 s_Position;
    private static float s_Slop;
    private static bool s_Dragging;

    public static ControlScheme Scheme { get; set; }

    public static SceneObject? Hovered { get; private set; }

    /// <summary>What was pressed last; it has the keyboard.</summary>
    public static SceneObject? Selected => s_Selected.Exists() ? s_Selected : null;

    public static Vector3 WorldPosition { get; private set; }

    /// <summary>Whether letting go now would still count as a click.</summary>
    public static bool CanClick { get; private set; }

    /// <summary>Pixels moved since the press.</summary>
    public static Vector2 TotalDelta { get; private set; }

    public static void Select(SceneObject? target)
    {
        if (target == s_Selected)
            return;
        (var previous, s_Selected) = (s_Selected, target);
        Send(previous, static (handler, on) => handler.OnSelect(on), false);
        Send(target, static (handler, on) => handler.OnSelect(on), true);
    }

    /// <summary>The press is moving a list, so a shorter drag than usual cancels its click.</summary>
    internal static void TightenClick() => s_Slop = kListClickSlop;

    internal static void Update(WidgetRoot root)
    {
        var delta = Input.MousePosition - s_Position;
        s_Position = Input.MousePosition;
        WorldPosition = root.ScreenToWorld(s_Position);
        var over = WidgetRoot.HitTest(s_Position)?.Object;

        if (s_Pressed is not null)
            Drag(delta);
        if (s_Pressed is not null && !Input.IsHeld(Key.MouseLeft))
            Release(over);
        Hover(s_Pressed is null || over == s_Pressed ? over : null);
        if (Input.WasPressed(Key.MouseLeft))
            Press(GiveWay(over));
        if (Input.Wheel != 0 && over.Exists())
            Scroll(over, Input.Wheel);
    }

    private static SceneObject? GiveWay(SceneObject? over)
    {
        if (!over.Exists() || over.Get<HitArea>() is not { GivesWay: true })
            return over;
        Send(over, static (handler, _) => handler.OnClick(), 0);
        return WidgetRoot.HitTest(s_Position, pastGivingWay: true)?.Object;
    }

    private static void Hover(SceneObject? over)
    {
        if (over == Hovered)
            return;
        (var previous, Hovered) = (Hovered, over);
        Send(previous, static (handler, on) => handler.OnHover(on), false);
        Send(over, static (handler, on) => handler.OnHover(on), true);
    }

    private static void Press(SceneObject? over)
    {
        (s_Pressed, s_PressedList) = (over, ListAbove(over));
        (TotalDelta, CanClick, s_Slop, s_Dragging) = (Vector2.Zero, true, kClickSlop, false);
        Select(over);
        Send(over, static (handler, on) => handler.OnPress(on), true);
        s_PressedList?.OnPress(true);
    }

    private static void Drag(Vector2 delta)
    {
        TotalDelta += delta;
        float distance = TotalDelta.Length / WidgetRoot.PixelsPerUnit;
        s_Dragging |= distance > kDragThreshold;
        if (!s_Dragging || delta == Vector2.Zero)
            return;
        Send(s_Pressed, static (handler, moved) => handler.OnDrag(moved), delta);
        if (s_PressedList.Exists())
            s_PressedList.OnDrag(delta);
        CanClick &= distance <= s_Slop;
    }

    private static void Release(SceneObject? over)
    {
        (var pressed, s_Pressed) = (s_Pressed, null);
        Send(pressed, static (handler, on) => handler.OnPress(on), false);
        if (s_PressedList.Exists())
            s_PressedList.OnPress(false);
        if (!CanClick || over != pressed)
            return;

        bool twice = pressed == s_LastClicked && Time.RealSinceStart - s_LastClickTime <= kDoubleClickSeconds;
        (s_LastClicked, s_LastClickTime) = (twice ? null : pressed, Time.RealSinceStart);
        Send(pressed, static (handler, _) => handler.OnClick(), 0);
        if (twice)
            Send(pressed, static (handler, _) => handler.OnDoubleClick(), 0);
    }

    private static void Scroll(SceneObject over, float amount)
    {
        Send(over, static (handler, turned) => handler.OnScroll(turned), amount);
        ListAbove(over)?.OnScroll(amount);
    }

    /// <summary>Buttons inside a list pass drags and the wheel on to it, without each needing a relay of its own.</summary>
    private static DragScrollView? ListAbove(SceneObject? target) =>
        !target.Exists() || target.Get<DragScrollView>() is not null || target.Get<Slider>() is not null
            ? null
            : target.GetInParents<DragScrollView>();

    // An object that an earlier handler hid still tells the later ones, so a closing button keeps its sound.
    private static void Send<T>(SceneObject? target, Action<IPointerHandler, T> send, T value)
    {
        for (int i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is IPointerHandler handler and not Behaviour { Enabled: false })
                send(handler, value);
        }
    }
}
