namespace Backlot.Engine;

/// <summary>This frame's keys, pointer and axes, as <see cref="InputFeed"/> delivered them.</summary>
public static class Input
{
    private static readonly int s_KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] s_Held = new bool[s_KeyCount];
    private static readonly bool[] s_Changed = new bool[s_KeyCount];
    private static Vector2 s_Stick;
    private static bool s_StickMoved;
    private static Key s_LatestHorizontal = Key.Left, s_LatestVertical = Key.Down;

    /// <summary>Pixels from the window's bottom left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The printable characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(Key key) => s_Held[(int)key];

    public static bool WasPressed(Key key) => s_Changed[(int)key] && s_Held[(int)key];

    public static bool WasReleased(Key key) => s_Changed[(int)key] && !s_Held[(int)key];

    /// <summary>
    /// "Horizontal" or "Vertical" in -1 to 1, unsmoothed, from the arrows, WASD or the gamepad. Of two opposite keys only the
    /// later one counts, because quick fingers press the next key before they lift the last.
    /// </summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Combine(s_LatestHorizontal, s_LatestHorizontal is Key.Left or Key.A, s_Stick.X),
        "Vertical" => Combine(s_LatestVertical, s_LatestVertical is Key.Down or Key.S, s_Stick.Y),
        _ => throw new ArgumentException($"There is no axis called {name}.", nameof(name)),
    };

    internal static void BeginFrame()
    {
        Array.Clear(s_Changed);
        (Wheel, TypedText, s_StickMoved) = (0, "", false);
        while (InputFeed.Events.TryPeek(out InputEvent next) && FitsThisFrame(next))
            Apply(InputFeed.Events.Dequeue());
    }

    private static float Combine(Key key, bool negative, float stick) => !IsHeld(key) ? stick : negative ? -1 : 1;

    private static bool IsHorizontal(Key key) => key is Key.Left or Key.Right or Key.A or Key.D;

    private static bool IsVertical(Key key) => key is Key.Up or Key.Down or Key.W or Key.S;

    // A key or an axis changes once a frame at most, and the pointer stays where its button changed: the rest waits for the
    // next frame, so that neither a short press nor the start of a quick swipe is lost. Typing takes turns with the keys
    // that move the keyboard to another field or change what was typed, so each character reaches the field, and the
    // place in it, that it was typed for, however slow the frame: it waits for the frame after a click, Tab, Enter or
    // Backspace, and a click for the frame after typing.
    private static bool FitsThisFrame(InputEvent next) => next.Kind switch
    {
        InputEventKind.Press when IsHorizontal(next.Key) && WasPressed(s_LatestHorizontal) => false,
        InputEventKind.Press when IsVertical(next.Key) && WasPressed(s_LatestVertical) => false,
        InputEventKind.Press or InputEventKind.Release when next.Key == Key.MouseLeft && TypedText.Length > 0 => false,
        InputEventKind.Press or InputEventKind.Release => !s_Changed[(int)next.Key],
        InputEventKind.Move => !s_Changed[(int)Key.MouseLeft],
        InputEventKind.Stick => !s_StickMoved,
        InputEventKind.Text => !(s_Changed[(int)Key.MouseLeft] || s_Changed[(int)Key.Tab] || s_Changed[(int)Key.Enter]
            || s_Changed[(int)Key.Backspace]),
        _ => true,
    };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Press or InputEventKind.Release:
                bool held = next.Kind == InputEventKind.Press;
                s_Changed[(int)next.Key] = s_Held[(int)next.Key] != held;
                s_Held[(int)next.Key] = held;
                if (held && IsHorizontal(next.Key))
                    s_LatestHorizontal = next.Key;
                else if (held && IsVertical(next.Key))
                    s_LatestVertical = next.Key;
                break;
            case InputEventKind.Move: MousePosition = next.Value; break;
            case InputEventKind.Stick: (s_StickMoved, s_Stick) = (s_Stick != next.Value, next.Value); break;
            case InputEventKind.Wheel: Wheel += next.Value.Y; break;
            case InputEventKind.Text: TypedText += next.Text; break;
        }
    }
}
