namespace Backlot.Game;

/// <summary>Added to a smashed thing: throws it up and away, shrinking, then hides it as it was and removes itself.</summary>
public sealed class ObjectDisappear : Behaviour
{
    private static readonly Vector3 s_Throw = new(0, 10, 10);

    /// <summary>Seconds that the throw takes.</summary>
    public float p_MaxTime = 0.25f;

    private Vector3 m_StartPosition, m_StartScale;
    private float m_Elapsed;

    protected override void OnActivated() =>
        (m_StartPosition, m_StartScale, m_Elapsed) = (Transform.Position, Transform.LocalScale, 0);

    protected override void Tick()
    {
        m_Elapsed += Time.Delta;
        var share = Maths.Clamp01(m_Elapsed / p_MaxTime);
        Transform.Position = m_StartPosition + s_Throw * share;
        Transform.LocalScale = Vector3.One * (1 - share);
        if (share >= 1)
            Enabled = false;
    }

    protected override void OnDeactivated()
    {
        Object.SetActive(false);
        (Transform.Position, Transform.LocalScale) = (m_StartPosition, m_StartScale);
        Destroy();
    }
}
