namespace Backlot.Desktop;

/// <summary>A key pressed, or a mouse button pressed or let go, as the X server told of it.</summary>
internal readonly record struct HeardInput
{
    /// <summary>The mouse button; none for a key.</summary>
    public Key? Button { get; init; }

    public bool Down { get; init; }

    /// <summary>Where a button was pressed or let go, in the window's pixels from its top left.</summary>
    public int X { get; init; }

    public int Y { get; init; }

    public byte Keycode { get; init; }

    /// <summary>The key was up before, so this is no repeat of a key held down.</summary>
    public bool Fresh { get; init; }

    public bool Alt { get; init; }

    public bool Control { get; init; }
}
