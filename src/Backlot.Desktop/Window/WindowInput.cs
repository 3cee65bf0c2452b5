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

    // This poll's presses and typed characters as the window library queued them, each kind apart, and how far each has
    // been passed on.
    private readonly List<KeyboardKey> m_Pressed = [];
    private readonly List<int> m_Typed = [];
    private int m_PressedGone, m_TypedGone;

    // Whether each of the X server's keys types a character, learnt from its last press.
    private readonly bool[] m_Types = new bool[256];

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
        TakeQueues();
        ForwardInOrder();

        // What the X server didn't tell of, or everything where there is none. Whether Alt held an Enter is best heard with
        // the Enter itself; without that, an Alt pressed before it within this poll, or held at the poll, counts.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (; m_PressedGone < m_Pressed.Count; m_PressedGone++)
        {
            var pressed = m_Pressed[m_PressedGone];
            alt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            Forward(pressed, alt);
        }
        while (m_TypedGone < m_Typed.Count)
            InputFeed.Type(char.ConvertFromUtf32(m_Typed[m_TypedGone++]));

        for (int i = m_HeldKeys.Count - 1; i >= 0; i--)
            if (!Raylib.IsKeyDown(m_HeldKeys[i]))
                Release(m_HeldKeys[i]);
    }

    // The queues hold even a press that was released again before this poll.
    private void TakeQueues()
    {
        (m_PressedGone, m_TypedGone) = (0, 0);
        m_Pressed.Clear();
        m_Typed.Clear();
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
            m_Pressed.Add(pressed);
        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            m_Typed.Add(character);
    }

    /// <summary>
    /// Keys, what they typed and clicks, in the order that the X server sent them: each press of a key that was up is the
    /// window library's next press, and each press of a key that types, held or not, its next character. Whatever doesn't
    /// pair off, as under an input method, follows in the library's own order.
    /// </summary>
    private void ForwardInOrder()
    {
        while (XEvents.Heard.TryDequeue(out var heard))
        {
            if (heard.Button is { } button)
            {
                MovePointer(heard.X, heard.Y);
                SetButton(button, heard.Down);
                continue;
            }
            if (heard.Fresh && m_PressedGone < m_Pressed.Count)
            {
                var pressed = m_Pressed[m_PressedGone++];
                m_Types[heard.Keycode] = Types(pressed);
                Forward(pressed, heard.Alt);
            }
            // The window library types nothing while Control or Alt is held.
            if (m_Types[heard.Keycode] && !heard.Control && !heard.Alt && m_TypedGone < m_Typed.Count)
                InputFeed.Type(char.ConvertFromUtf32(m_Typed[m_TypedGone++]));
        }
    }

    private static bool Types(KeyboardKey key) =>
        key is >= KeyboardKey.Space and <= KeyboardKey.Grave or >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd or KeyboardKey.KpEqual;

    private void Forward(KeyboardKey pressed, bool alt)
    {
        if (pressed == KeyboardKey.F11 || pressed is KeyboardKey.Enter or KeyboardKey.KpEnter && alt)
            FullScreenToggled?.Invoke();
        else if (s_Keys.ContainsKey(pressed))
            Press(pressed);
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
