namespace Backlot.Engine;

/// <summary>Where the window, or a test, reports what the player does. Frames take the events in order.</summary>
public static class InputFeed
{
    internal static Queue<InputEvent> Events { get; } = [];

    public static void Press(Key key) => Events.Enqueue(new(InputEventKind.Press, key));

    public static void Release(Key key) => Events.Enqueue(new(InputEventKind.Release, key));

    /// <summary>A press in one frame and its release in the next.</summary>
    public static void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>For a loss of focus, after which releases are never reported.</summary>
    public static void ReleaseAll()
    {
        foreach (Key key in Enum.GetValues<Key>())
            Release(key);
        MoveStick(Vector2.Zero);
    }

    /// <param name="position">Pixels from the window's bottom left corner.</param>
    public static void MoveMouse(Vector2 position) => Events.Enqueue(new(InputEventKind.Move, Value: position));

    /// <param name="direction">The gamepad's stick or cross, each in -1 to 1, y up.</param>
    public static void MoveStick(Vector2 direction) => Events.Enqueue(new(InputEventKind.Stick, Value: direction));

    public static void TurnWheel(float notches) => Events.Enqueue(new(InputEventKind.Wheel, Value: new(0, notches)));

    public static void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));
}

internal readonly record struct InputEvent(InputEventKind Kind, Key Key = default, Vector2 Value = default, string? Text = null);

internal enum InputEventKind
{
    Press,
    Release,
    Move,
    Stick,
    Wheel,
    Text,
}
