namespace Backlot.Game;

/// <summary>Stands on an anchor, and glides from one anchor to the next in real time.</summary>
public sealed class CameraBehaviourFollowCutscene : CameraBehaviour
{
    /// <summary>The anchor.</summary>
    public Transform? m_CameraTransform;

    /// <summary>Shift from the anchor, in metres.</summary>
    public Vector3 m_Offset;

    /// <summary>Share of the way to the next anchor over the time of the move.</summary>
    public Curve m_Tween = Curve.EaseInOut();

    private Transform? m_NewCameraTransform;
    private Vector3 m_NewOffset;
    private float m_NewCameraTime, m_NewCameraTimeDelta;

    public void NewCameraPositon(Transform? anchor, Vector3 offset, float time)
    {
        if (!anchor.Exists())
            return;
        if (time <= 0.01f || !m_CameraTransform.Exists())
            StandOn(anchor, offset);
        else
            (m_NewCameraTransform, m_NewOffset, m_NewCameraTime, m_NewCameraTimeDelta) = (anchor, offset, time, 1 / time);
    }

    public override void InternalUpdate()
    {
        if (m_NewCameraTransform.Exists() && (m_NewCameraTime -= Time.UnscaledDelta) <= 0)
            StandOn(m_NewCameraTransform, m_NewOffset);
        if (!m_CameraTransform.Exists())
            return;

        (position, rotation) = (m_CameraTransform.Position + m_Offset, m_CameraTransform.Rotation);
        if (m_NewCameraTransform.Exists())
        {
            var share = m_Tween.Evaluate(1 - m_NewCameraTime * m_NewCameraTimeDelta);
            position = Vector3.Slerp(position, m_NewCameraTransform.Position + m_NewOffset, share);
            rotation = Quaternion.Slerp(rotation, m_NewCameraTransform.Rotation, share);
        }

        DoShake(paused: m_NewCameraTransform.Exists());
    }

    public override void Reset()
    {
        base.Reset();
        m_NewCameraTransform = null;
    }

    private void StandOn(Transform anchor, Vector3 offset) =>
        (m_CameraTransform, m_Offset, m_NewCameraTransform) = (anchor, offset, null);
}
