namespace Backlot.Game;

/// <summary>Rocks its object about its forward axis.</summary>
public sealed class PickupZRotate : Behaviour
{
    /// <summary>The lean over seconds.</summary>
    public required Curve m_ZRotate;

    /// <summary>Degrees at a lean of 1.</summary>
    public float m_ZRotateScale = 5;

    private float _animTime;

    protected override void Tick()
    {
        _animTime += Time.Delta;
        Transform.LocalRotation = Quaternion.Euler(0, 0, m_ZRotate.Evaluate(_animTime) * m_ZRotateScale);
    }
}
