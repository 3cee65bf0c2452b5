namespace Backlot.Engine;

/// <summary>This frame's keys, pointer and axes, as <see cref="InputFeed"/> delivered them.</summary>
public static class Input
{
    private static readonly int s_KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] s_Held = new bool[s_KeyCount];
    private static readonly bool[] s_Changed = new bool[s_KeyCount];
    private static Vector2 s_Stick;

    /// <summary>Pixels from the window's bottom left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The printable characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(Key key) => s_Held[(int)key];

    public static bool WasPressed(Key key) => s_Changed[(int)key] && s_Held[(int)key];

    public static bool WasReleased(Key key) => s_Changed[(int)key] && !s_Held[(int)key];

    /// <summary>"Horizontal" or "Vertical" in -1 to 1, unsmoothed, from the arrows, WASD or the gamepad.</summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Combine(IsHeld(Key.Left) || IsHeld(Key.A), IsHeld(Key.Right) || IsHeld(Key.D), s_Stick.X),
        "Vertical" => Combine(IsHeld(Key.Down) || IsHeld(Key.S), IsHeld(Key.Up) || IsHeld(Key.W), s_Stick.Y),
        _ => throw new ArgumentException($"There is no axis called {name}.", nameof(name)),
    };

    internal static void BeginFrame()
    {
        Array.Clear(s_Changed);
        (Wheel, TypedText) = (0, "");
        while (InputFeed.Events.TryPeek(out InputEvent next) && FitsThisFrame(next))
            Apply(InputFeed.Events.Dequeue());
    }

    private static float Combine(bool negative, bool positive, float stick) =>
        negative || positive ? (positive ? 1 : 0) - (negative ? 1 : 0) : stick;

    // A key changes once a frame at most, and the pointer stays where its button changed: the rest waits for the next
    // frame, so that neither a short press nor the start of a quick swipe is lost.
    private static bool FitsThisFrame(InputEvent next) => next.Kind switch
    {
        InputEventKind.Press or InputEventKind.Release => !s_Changed[(int)next.Key],
        InputEventKind.Move => !s_Changed[(int)Key.MouseLeft],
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
                break;
            case InputEventKind.Move: MousePosition = next.Value; break;
            case InputEventKind.Stick: s_Stick = next.Value; break;
            case InputEventKind.Wheel: Wheel += next.Value.Y; break;
            case InputEventKind.Text: TypedText += next.Text; break;
        }
    }
}
