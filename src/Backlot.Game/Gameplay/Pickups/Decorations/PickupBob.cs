namespace Backlot.Game;

/// <summary>Bobs its object up and down, and may turn it.</summary>
public sealed class PickupBob : Behaviour
{
    /// <summary>Height over the seconds since it appeared.</summary>
    public required Curve m_YAxisCurve;

    /// <summary>Whole turns over the seconds since it appeared.</summary>
    public Curve? m_YRotCurve;

    private float _animTime;

    protected override void OnActivated() => _animTime = 0;

    protected override void Tick()
    {
        _animTime += Time.Delta;
        Transform.LocalPosition = Vector3.Up * m_YAxisCurve.Evaluate(_animTime);
        if (m_YRotCurve is not null)
            Transform.LocalRotation = Quaternion.Euler(0, m_YRotCurve.Evaluate(_animTime) * 360, 0);
    }
}
