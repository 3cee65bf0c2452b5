namespace Backlot.Game;

/// <summary>A letter label that faces the camera while its first child bobs and rocks.</summary>
public sealed class LetterPickupBounce : Behaviour
{
    private static Transform? m_Camera;

    /// <summary>Height of the letter over the seconds of a bob.</summary>
    public required Curve m_YBounce;

    /// <summary>Tilt of the letter over the seconds of a bob.</summary>
    public required Curve m_ZRotate;

    /// <summary>Metres that the curve's value 1 lifts the letter.</summary>
    public float m_YBounceScale = 0.2f;

    /// <summary>Degrees that the curve's value 1 tilts the letter.</summary>
    public float m_ZRotateScale = 5;

    private float m_Time;

    /// <summary>The part that bobs and rocks: the first child.</summary>
    private Transform? m_TransformChild;

    /// <summary>The letter's two labels, when it has them.</summary>
    private Label? m_foreground, m_background;

    public void SetLetter(char v)
    {
        m_foreground?.Text = v.ToString();
        m_background?.Text = v.ToString();
    }

    protected override void OnCreate()
    {
        m_TransformChild = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        foreach (Label label in GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.Name == "Foreground")
                m_foreground ??= label;
            else if (label.Name == "Background")
                m_background ??= label;
        }
    }

    protected override void OnStart() => m_Camera ??= CameraController.Instance.mainCamera.Transform;

    protected override void OnActivated() => m_Time = 0;

    protected override void Tick()
    {
        if (m_Camera is null || m_TransformChild is not { } child)
            return;
        Transform.Forward = Transform.Position - m_Camera.Position;
        child.LocalEulerAngles = new Vector3(0, 0, m_ZRotate.Evaluate(m_Time) * m_ZRotateScale);
        child.LocalPosition = child.LocalPosition with { Y = m_YBounce.Evaluate(m_Time) * m_YBounceScale };
        m_Time += Time.Delta;
    }
}
