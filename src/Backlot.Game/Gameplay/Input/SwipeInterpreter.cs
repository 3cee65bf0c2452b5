/*
 * Once a tick, reads the mouse, or the stick while the mouse is idle, and writes the result as
 * flags into one InputController for other code to read. ProcessSwipe treats a press as a small
 * state machine: StartPoint records where it began, ProcessPoint turns a long enough drag into one
 * direction, and a press that ends without a direction becomes a tap. m_IsDown and m_Detected
 * carry the press from tick to tick, so a press gives one swipe however far it goes on.
 */
using static Backlot.Game.InputController;

namespace Backlot.Game;

/// <summary>Turns drags of the pointer, keys and the stick into the frame's steering flags, the shooting keys too.</summary>
public sealed class SwipeInterpreter : SingletonBehaviour<SwipeInterpreter>
{
    public enum SwipeState { Begin, Moving, End, Cancel }

    /// <summary>
    /// The calls made here ignore the result.
    /// </summary>
    public delegate bool ProcessPointCallback(Vector3 position);

    private const float kAxisThreshold = 0.5f;

    /// <summary>The longest time between two taps that makes a double tap.</summary>
    public float m_TapTolerance = 1;

    /// <summary>A swipe is sideways while the sine of its slope is within this, on a 4:3 and on a 16:9 screen.</summary>
    public float m_SwipeDelta_4_3 = 0.6f, m_SwipeDelta_16_9 = 0.6f;

    private bool m_IsDown;

    /// <summary>This press has had its swipe.</summary>
    private bool m_Detected;

    private float m_TapTime;

    /// <summary>Where the press went down.</summary>
    private Vector3 m_NspDownAt;

    /// <summary>Swipes are read only while this is set.</summary>
    private bool m_Active;

    private readonly InputController m_InputController = new();
    private ProcessPointCallback? m_Debug_StartCallback, m_Debug_PressCallback;

    public InputController InputController => m_InputController;

    [NotCloned]
    public bool SwipeActive { get => m_Active; set => m_Active = value; }

    public Vector3 TouchStartPosition => m_NspDownAt;

    [NotCloned]
    public ProcessPointCallback? Debug_StartCallback { get => m_Debug_StartCallback; set => m_Debug_StartCallback = value; }

    [NotCloned]
    public ProcessPointCallback? Debug_PressCallback { get => m_Debug_PressCallback; set => m_Debug_PressCallback = value; }

    // Read each time, because the window can be resized.
    private static float m_SwipeMinDist => Screen.Height * 0.04f;

    /// <summary>
    /// Without an AspectControl the fraction is 1, which gives the 16:9 value.
    /// </summary>
    private float m_Aspect => Maths.Lerp(m_SwipeDelta_4_3, m_SwipeDelta_16_9, AspectControl.InstanceOrNull?.AspectDelta ?? 1);

    /// <summary>
    /// A mouse button still held after this begins a new press on the next tick that reads input,
    /// from wherever the pointer is then, because m_IsDown is cleared.
    /// </summary>
    public void Reset()
    {
        m_InputController.Reset();
        m_Detected = m_IsDown = false;
        m_NspDownAt = Vector3.Zero;
        m_TapTime = 0;
    }

    protected override void Tick()
    {
        // The flags are not advanced here either, so the last flags and their edges stay readable
        // until ticks are handled again. The stick and the shooting keys stop along with the
        // swipes.
        if (!m_Active || Time.Scale <= 0)
            return;
        // Has to come before the reads: it moves the current flags to the last ones and clears
        // them, so a flag set earlier would be lost.
        m_InputController.Tick();
        if (!ProcessSwipeFromMouse())
            ProcessSwipeFromJoystick();
        ProcessShootKeys();
    }

    /// <summary>
    /// Also true on the tick of the release, because m_IsDown is still set then; the stick gets its
    /// turn on the tick after.
    /// </summary>
    private bool ProcessSwipeFromMouse()
    {
        var held = Input.IsHeld(Key.MouseLeft);
        if (!held && !m_IsDown)
            return false;
        ProcessSwipe(!held ? SwipeState.End : m_IsDown ? SwipeState.Moving : SwipeState.Begin, Input.MousePosition);
        return true;
    }

    private void ProcessSwipeFromJoystick()
    {
        ProcessAxis(Input.Axis("Horizontal"), State.Left, State.Right);
        ProcessAxis(Input.Axis("Vertical"), State.Down, State.Up);
    }

    private void ProcessShootKeys()
    {
        if (Input.WasReleased(Key.Space) || Input.WasReleased(Key.JoystickButton0))
            m_InputController.SetState(State.Shoot, true);
    }

    /// <summary>
    /// A value of exactly 0.5 still counts as centred. A stick held over sets its flag again on
    /// each tick, so a single step has to be read with WasActivated.
    /// </summary>
    private void ProcessAxis(float value, State negative, State positive)
    {
        if (Math.Abs(value) <= kAxisThreshold)
            return;
        m_InputController.SetState(value < 0 ? negative : positive, true);
        m_Detected = true;
    }

    public void ProcessSwipe(SwipeState state, Vector3 position)
    {
        switch (state)
        {
            // A second Begin during a press is ignored, which keeps the first start point.
            case SwipeState.Begin when !m_IsDown:
                StartPoint(position);
                m_Detected = false;
                break;
            // Once a swipe is found, the rest of the press is skipped until the next Begin clears
            // m_Detected.
            case SwipeState.Moving when !m_Detected:
                if (!m_IsDown)
                    StartPoint(position);
                m_Detected = ProcessPoint(position);
                break;
            case SwipeState.End when m_IsDown:
                m_IsDown = false;
                // Catches a quick flick that passes the least length only between the last move
                // and the release, which would otherwise count as a tap.
                m_Detected = m_Detected || ProcessPoint(position);
                if (m_Detected)
                    m_Debug_PressCallback?.Invoke(position);
                else
                    Tap();
                break;
            // Ends the press with neither a tap nor a swipe.
            case SwipeState.Cancel:
                m_IsDown = false;
                break;
        }
    }

    public void StartPoint(Vector3 position)
    {
        m_IsDown = true;
        m_NspDownAt = position;
        m_Debug_StartCallback?.Invoke(position);
    }

    /// <summary>Sets the one direction of a drag that has gone far enough.</summary>
    public bool ProcessPoint(Vector3 position)
    {
        if (DragDirection(position, m_SwipeMinDist) is not { } drag)
            return false;
        // The drag has length 1, so its Y is the sine of the slope. With a limit of 0.6, a drag of
        // (90, 40) has Y of about 0.41 and is sideways, while (60, 80) has 0.8 and goes up.
        var sideways = drag.X != 0 && Math.Abs(drag.Y) <= m_Aspect;
        m_InputController.SetState(sideways ? Horizontal(drag) : Vertical(drag), true);
        m_Debug_PressCallback?.Invoke(position);
        return true;
    }

    /// <summary>Like <see cref="ProcessPoint"/>, but a longer, diagonal drag sets both its directions.</summary>
    public bool ProcessPointSquare(Vector3 position)
    {
        if (DragDirection(position, 2 * m_SwipeMinDist) is not { } drag)
            return false;
        // At 45 degrees both parts are about 0.71, so both flags are set; below a slope of about
        // 14 degrees only the sideways one is.
        if (Math.Abs(drag.Y) > 0.25f)
            m_InputController.SetState(Vertical(drag), true);
        if (Math.Abs(drag.X) > 0.25f)
            m_InputController.SetState(Horizontal(drag), true);
        m_Debug_PressCallback?.Invoke(position);
        return true;
    }

    private static State Horizontal(Vector2 drag) => drag.X < 0 ? State.Left : State.Right;

    private static State Vertical(Vector2 drag) => drag.Y > 0 ? State.Up : State.Down;

    private Vector2? DragDirection(Vector3 position, float leastLength)
    {
        var drag = (Vector2)(position - m_NspDownAt);
        // The strict comparison rejects a drag of no length, which has no direction to normalise.
        return drag.Length > leastLength ? drag.Normalised : null;
    }

    private void Tap()
    {
        // A double tap clears the stored time, so a third quick tap starts a new pair. With a
        // tolerance of 1, taps at 10.0, 10.4 and 10.8 seconds read as single, double, single. The
        // second tap of a pair sets both Tap and DoubleTap.
        var second = Time.SinceSceneLoad - m_TapTime < m_TapTolerance;
        m_TapTime = second ? 0 : Time.SinceSceneLoad;
        m_InputController.SetState(State.DoubleTap, second);
        m_InputController.SetState(State.Tap, true);
        m_InputController.m_TapPosition = m_NspDownAt;
    }
}
