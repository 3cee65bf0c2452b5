namespace Backlot.Game;

/// <summary>A halo that faces the camera, turns slowly and pulses.</summary>
public sealed class PickupGlow : Behaviour
{
    private const float kDegreesPerSecond = 50;

    /// <summary>Scale over the seconds since it appeared.</summary>
    public required Curve m_ScaleCurve;

    private float m_Time;

    protected override void OnActivated() => m_Time = 0;

    protected override void Tick()
    {
        if (!CameraController.HasInstance)
            return;

        Transform.LookAt(CameraController.Instance.mainCamera.Transform.Position);
        Transform.LocalScale = Vector3.One * m_ScaleCurve.Evaluate(m_Time);
        m_Time += Time.Delta;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = kDegreesPerSecond * m_Time };
    }
}
