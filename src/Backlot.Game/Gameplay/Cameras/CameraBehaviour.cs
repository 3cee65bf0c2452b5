namespace Backlot.Game;

/// <summary>One way of placing the main camera, with its shake and its swing of the world bend.</summary>
public class CameraBehaviour : Behaviour
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>
    /// In a window narrower than this, width to height, the view grows taller so as to keep the width that it has at this;
    /// 0 to keep the height in any window.
    /// </summary>
    public float m_NarrowestAspect;

    /// <summary>The vertical field of view, in degrees, in a window of that width to height.</summary>
    public float FieldOfViewAt(float aspect) => aspect <= 0 || aspect >= m_NarrowestAspect
        ? fieldOfView
        : 2 * MathF.Atan(MathF.Tan(fieldOfView * MathF.PI / 360) * m_NarrowestAspect / aspect) * 180 / MathF.PI;

    /// <summary>Seconds of the blend into this behaviour.</summary>
    public float transitionTime = 1;

    /// <summary>Takes over when this one has run its course.</summary>
    public CameraBehaviour? returnBehaviour;

    /// <summary>One wobble, repeating.</summary>
    public Curve? m_Shake;

    /// <summary>Size and pace of the shake along each axis.</summary>
    public Vector3 m_ShakeAmplify, m_TimeAmplify;

    /// <summary>Seconds that a shake lasts. It fades out over its last second.</summary>
    public float m_ShakeFade = 1;

    /// <summary>Swings the bend from its minimum (-1) to its maximum (1), over the duration.</summary>
    public Curve? XAxisBendCurve, YAxisBendCurve;

    /// <summary>Seconds of one swing of the sideways bend, and its least and largest size.</summary>
    public float XAxisBendDuration, XAxisBendMin, XAxisBendMax;

    /// <summary>Seconds of one swing of the upward bend, and its least and largest size.</summary>
    public float YAxisBendDuration, YAxisBendMin, YAxisBendMax;

    /// <summary>The pose worked out this frame.</summary>
    protected Vector3 position;
    protected Quaternion rotation = Quaternion.Identity;

    private float _xBendTimer, _yBendTimer;
    private Vector3 m_ShakeTime, m_ShakePos;
    private bool m_UseShake;
    private float m_ShakeAmount;

    public CameraController? controller { get; set; }
    public bool inUse { get; private set; }

    /// <summary>A shake starts again each time it ends.</summary>
    private bool m_LoopShake;

    [NotCloned]
    public bool LoopShake { get => m_LoopShake; set => m_LoopShake = value; }

    public bool CamersShake
    {
        get => m_ShakeAmount > 0;
        set => (m_UseShake, m_ShakeAmount) = (value, m_ShakeFade);
    }

    protected static PlayerController Hero => PlayerController.Instance;

    public virtual void InternalUpdate() { }

    public virtual void InterpolateUpdateResults() => (Transform.LocalPosition, Transform.LocalRotation) = (position, rotation);

    public virtual void Reset() => rotation = Quaternion.Identity;

    public virtual void BeginUse()
    {
        m_UseShake = m_LoopShake = false;
        _xBendTimer = _yBendTimer = 0;
        inUse = true;
    }

    public virtual void EndUse() => m_UseShake = m_LoopShake = inUse = false;

    public void ApplyReturnBehaviour() => controller?.BeginUse(returnBehaviour, true);

    public void DoShake(bool paused)
    {
        if (!m_UseShake)
            return;
        if (!paused)
            AdvanceShake();
        position += m_ShakePos * Math.Min(1, m_ShakeAmount);
    }

    public void UpdateWorldBend(WorldBendController bend, float weight)
    {
        var elapsed = weight >= 1 ? Time.Delta : 0;
        bend.HorizontalSize += weight * Swing(ref _xBendTimer, XAxisBendCurve, XAxisBendDuration, XAxisBendMin, XAxisBendMax);
        bend.VerticalSize += weight * Swing(ref _yBendTimer, YAxisBendCurve, YAxisBendDuration, YAxisBendMin, YAxisBendMax);

        float Swing(ref float timer, Curve? curve, float duration, float min, float max)
        {
            timer = timer + elapsed > duration ? 0 : timer + elapsed;
            var swing = curve?.Evaluate(duration > 0 ? timer / duration : 0) ?? 0;
            return (min + max + (max - min) * swing) / 2;
        }
    }

    /// <summary>Starts out behind the focus, looking down by the pitch.</summary>
    protected void ResetBehindFocus(float pitch)
    {
        if (controller?.focusTransform is { } focus)
            (position, rotation) = (Vector3.Zero, focus.LocalRotation * Quaternion.Euler(pitch, 0, 0));
    }

    private void AdvanceShake()
    {
        m_ShakeAmount -= Time.Delta;
        if (m_ShakeAmount < 0)
            (m_UseShake, m_ShakeAmount) = (m_LoopShake, m_LoopShake ? m_ShakeAmount + m_ShakeFade : 0);

        m_ShakeTime += m_TimeAmplify * Time.Delta;
        if (m_Shake is { } wobble)
            m_ShakePos = Vector3.Scale(
                m_ShakeAmplify, (wobble.Evaluate(m_ShakeTime.X), wobble.Evaluate(m_ShakeTime.Y), wobble.Evaluate(m_ShakeTime.Z)));
    }
}
