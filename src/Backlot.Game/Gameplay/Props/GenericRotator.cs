namespace Backlot.Game;

/// <summary>Swings its object about an axis, over and over.</summary>
public sealed class GenericRotator : Behaviour
{
    /// <summary>The axis of the swing, in its parent's space.</summary>
    public Vector3 axis;

    /// <summary>The two ends of the swing, in degrees.</summary>
    public float minAngle, maxAngle;

    /// <summary>Seconds of one swing.</summary>
    public float rotationTime = 1;

    /// <summary>From the least angle (0) to the greatest (1), over a swing.</summary>
    public required Curve rotationCurve;

    private Vector3 m_Root;
    private float m_Timer;

    protected override void OnStart() => m_Root = Transform.LocalEulerAngles;

    protected override void Tick()
    {
        m_Timer = Maths.Repeat(m_Timer + Time.Delta, rotationTime);
        Transform.LocalEulerAngles =
            m_Root + axis * Maths.LerpUnclamped(minAngle, maxAngle, rotationCurve.Evaluate(m_Timer / rotationTime));
    }
}
