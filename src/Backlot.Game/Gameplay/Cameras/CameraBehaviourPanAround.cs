namespace Backlot.Game;

/// <summary>Circles the focus.</summary>
public sealed class CameraBehaviourPanAround : CameraBehaviour
{
    /// <summary>Degrees a second.</summary>
    public float m_Speed = 1;

    /// <summary>
    /// Height over the focus and distance from it, in metres, and the angle at which the circling starts, in degrees.
    /// </summary>
    public float m_Height = 1, m_Distance = 3, m_StartAngle;

    /// <summary>Height of the point that is looked at.</summary>
    public float m_CarHeight = 1;

    private float angle;

    public override void BeginUse()
    {
        base.BeginUse();
        angle = m_StartAngle;
    }

    public override void InternalUpdate()
    {
        if (!inUse || controller?.focusTransform is not { } focus)
            return;
        angle += Time.Delta * m_Speed;
        var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
        position = focus.LocalPosition + (focus.Right * cos + focus.Forward * sin) * m_Distance + Vector3.Up * m_Height;
        rotation = Quaternion.LookRotation(focus.LocalPosition + Vector3.Up * m_CarHeight - position);
    }
}
