namespace Backlot.Game;

/// <summary>Slides its object along an axis, over and over.</summary>
public sealed class GenericMover : Behaviour
{
    /// <summary>The direction of the movement, in its parent's space.</summary>
    public Vector3 axis;

    /// <summary>The two ends of the movement along the axis, in metres.</summary>
    public float lowerDistance, upperDistance;

    /// <summary>Seconds of one movement.</summary>
    public float movementTime = 1;

    /// <summary>From the lower distance (0) to the upper (1), over a movement.</summary>
    public required Curve movementCurve;

    private Vector3 m_Root;
    private float m_Timer;

    protected override void OnStart() => m_Root = Transform.LocalPosition;

    protected override void Tick()
    {
        m_Timer = Maths.Repeat(m_Timer + Time.Delta, movementTime);
        var share = movementCurve.Evaluate(m_Timer / movementTime);
        Transform.LocalPosition = m_Root + axis * Maths.LerpUnclamped(lowerDistance, upperDistance, share);
    }
}
