using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>Passes keys, the mouse and the gamepad on to the engine.</summary>
internal sealed class WindowInput
{
    private const float kStickThreshold = 0.5f;

    private static readonly Dictionary<KeyboardKey, Key> s_Keys = MapKeys();

    private static readonly (MouseButton Button, Key Key)[] s_MouseButtons =
        [(MouseButton.Left, Key.MouseLeft), (MouseButton.Right, Key.MouseRight), (MouseButton.Middle, Key.MouseMiddle)];

    private static readonly (GamepadButton Button, Key Key)[] s_PadButtons =
    [
        (GamepadButton.RightFaceDown, Key.JoystickButton0), (GamepadButton.RightFaceRight, Key.JoystickButton1),
        (GamepadButton.RightFaceLeft, Key.JoystickButton2), (GamepadButton.RightFaceUp, Key.JoystickButton3),
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    private readonly List<KeyboardKey> m_HeldKeys = [];

    /// <summary>Raised for F11 and Alt+Enter, which the game never hears.</summary>
    public event Action? FullScreenToggled;
    private readonly HashSet<Key> m_HeldButtons = [];
    private readonly bool m_HearsClicks = XEvents.Listen();
    private Vector2 m_Pointer;
    private Vector2 m_Stick;

    /// <summary>Call after every poll: the next one forgets what this one found.</summary>
    public void Forward()
    {
        // What the wheel or a gamepad does to a paused game would otherwise be played out on its return.
        if (Application.IsPaused && !Raylib.IsWindowFocused())
        {
            XEvents.Heard.Clear();
            XEvents.EnterPresses.Clear();

            // The engine let go of everything when it paused.
            m_HeldButtons.Clear();
            m_Stick = Vector2.Zero;
            return;
        }
        ForwardKeys();
        ForwardMouse();
        ForwardGamepad();
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Zero] = Key.Digit0,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        foreach (var key in Enum.GetValues<Key>())
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
                keys[namesake] = key;
        return keys;
    }

    // All or nothing, like a key: a lane change has no halves.
    private static float PadAxis(GamepadButton negative, GamepadButton positive, float stick) =>
        Raylib.IsGamepadButtonDown(0, negative) || stick < -kStickThreshold ? -1
        : Raylib.IsGamepadButtonDown(0, positive) || stick > kStickThreshold ? 1
        : 0;

    private void ForwardKeys()
    {
        // The queue holds even a press that was released again before this poll. Whether Alt held an Enter is best heard
        // with the Enter itself; without that, an Alt pressed before it within this poll, or held at the poll, counts.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            alt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            bool altEnter = pressed is KeyboardKey.Enter or KeyboardKey.KpEnter
                && (XEvents.EnterPresses.TryDequeue(out bool heldAlt) ? heldAlt : alt);
            if (pressed == KeyboardKey.F11 || altEnter)
                FullScreenToggled?.Invoke();
            else if (s_Keys.ContainsKey(pressed))
                Press(pressed);
        }
        // The window library keeps only this poll's presses.
        XEvents.EnterPresses.Clear();
        for (int i = m_HeldKeys.Count - 1; i >= 0; i--)
            if (!Raylib.IsKeyDown(m_HeldKeys[i]))
                Release(m_HeldKeys[i]);
        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            InputFeed.Type(char.ConvertFromUtf32(character));
    }

    private void Press(KeyboardKey key)
    {
        Release(key);
        m_HeldKeys.Add(key);
        InputFeed.Press(s_Keys[key]);
    }

    private void Release(KeyboardKey key)
    {
        if (m_HeldKeys.Remove(key))
            InputFeed.Release(s_Keys[key]);
    }

    private void ForwardMouse()
    {
        while (XEvents.Heard.TryDequeue(out var click))
        {
            MovePointer(click.X, click.Y);
            SetButton(click.Button, click.Down);
        }
        MovePointer(Raylib.GetMouseX(), Raylib.GetMouseY());
        if (!m_HearsClicks)
        {
            foreach (var (button, key) in s_MouseButtons)
                SetButton(key, Raylib.IsMouseButtonDown(button));
        }
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            InputFeed.TurnWheel(notches);
    }

    private void MovePointer(int x, int fromTop)
    {
        var position = new Vector2(x, Screen.Height - fromTop);
        if (position != m_Pointer)
            InputFeed.MoveMouse(m_Pointer = position);
    }

    private void ForwardGamepad()
    {
        foreach (var (button, key) in s_PadButtons)
            SetButton(key, Raylib.IsGamepadButtonDown(0, button));
        var stick = new Vector2(
            PadAxis(GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight, Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)),
            PadAxis(GamepadButton.LeftFaceDown, GamepadButton.LeftFaceUp, -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
        if (stick != m_Stick)
            InputFeed.MoveStick(m_Stick = stick);
    }

    private void SetButton(Key key, bool down)
    {
        if (down && m_HeldButtons.Add(key))
            InputFeed.Press(key);
        else if (!down && m_HeldButtons.Remove(key))
            InputFeed.Release(key);
    }
}
