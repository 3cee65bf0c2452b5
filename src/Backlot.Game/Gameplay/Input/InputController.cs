namespace Backlot.Game;

/// <summary>The steering flags of this frame and the last, so that their edges can be read.</summary>
public sealed class InputController
{
    /// <summary>The steering flags. <see cref="Shoot"/> is a key's or a button's, where a tap is the pointer's.</summary>
    public enum State { Left, Right, Up, Down, Tap, DoubleTap, Shoot, _Count }

    /// <summary>Where on the screen the last tap went down.</summary>
    public Vector3 m_TapPosition;

    private readonly bool[] states = new bool[(int)State._Count];
    private readonly bool[] statesLast = new bool[(int)State._Count];

    public void Tick()
    {
        states.CopyTo(statesLast, 0);
        Array.Clear(states);
    }

    public bool IsActive(State flag) => states[(int)flag];

    public bool WasActivated(State flag) => states[(int)flag] && !statesLast[(int)flag];

    public bool WasDeactivated(State flag) => !states[(int)flag] && statesLast[(int)flag];

    public void SetState(State flag, bool value)
    {
        if (flag < State._Count)
            states[(int)flag] = value;
    }

    public void Reset()
    {
        Array.Clear(states);
        Array.Clear(statesLast);
    }
}
