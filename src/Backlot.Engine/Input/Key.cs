namespace Backlot.Engine;

/// <summary>Everything that is pressed and released: keys, mouse buttons and the gamepad's buttons.</summary>
public enum Key
{
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Enter, Backspace, Delete, Tab, Home, End, Control, Shift, Alt,

    /// <summary>The back key.</summary>
    Escape,

    /// <summary>The finger.</summary>
    MouseLeft,
    MouseRight,
    MouseMiddle,
    JoystickButton0,
    JoystickButton1,
    JoystickButton2,
    JoystickButton3,
    Digit0,
}
