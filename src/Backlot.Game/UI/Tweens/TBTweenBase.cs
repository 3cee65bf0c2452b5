namespace Backlot.Game;

/// <summary>A light tween of a transform. Components keep one as a template and play copies of it.</summary>
public abstract class TBTweenBase
{
    public enum ePlayStyle
    {
        Forward,
        Reverse,
    }

    /// <summary>Seconds from start to end.</summary>
    public float m_Duration = 1;

    /// <summary>Seconds before it starts.</summary>
    public float m_Delay;

    /// <summary>Share of the way over the share of the time, both 0..1; null goes evenly.</summary>
    public Curve? m_Curve;

    /// <summary>Whether the tween plays once, loops or runs back and forth.</summary>
    public ePlayStyle m_PlayStyle;

    /// <summary>Value at the start.</summary>
    public Vector3 m_From;

    /// <summary>Value at the end.</summary>
    public Vector3 m_To;

    private float m_Time;
    private SceneObject? m_TargetObject;
    private Transform? m_TargetTrans;

    public Transform? target => m_TargetTrans;

    public void Copy(SceneObject targetObject, TBTweenBase template)
    {
        (m_TargetObject, m_TargetTrans) = (targetObject, targetObject.Transform);
        (m_Duration, m_Delay, m_Curve, m_PlayStyle) =
            (template.m_Duration, template.m_Delay, template.m_Curve, template.m_PlayStyle);
        (m_From, m_To) = (template.m_From, template.m_To);
    }

    /// <summary>Takes the start pose at once, delay or not, and starts running.</summary>
    public void Play()
    {
        m_Time = 0;
        Apply(0);
        TBTweenManager.Instance.RegisterTween(this);
    }

    /// <summary>Advances one frame, and returns whether there is more to do.</summary>
    public bool Update()
    {
        if (!m_TargetObject.Exists() || !m_TargetObject.ActiveInHierarchy || m_Duration <= 0 || m_Delay < 0)
            return false;
        m_Time += Time.Delta;
        if (m_Time < m_Delay)
            return true;
        var fraction = Math.Min(1, (m_Time - m_Delay) / m_Duration);
        Apply(fraction);
        return fraction < 1;
    }

    protected static void PlayCopy<T>(Transform? transform, T template) where T : TBTweenBase, new()
    {
        if (!transform.Exists())
            return;
        var tween = new T();
        tween.Copy(transform.Object, template);
        tween.Play();
    }

    protected abstract void OnUpdate(Transform transform, Vector3 value);

    private void Apply(float fraction)
    {
        var t = m_PlayStyle == ePlayStyle.Reverse ? 1 - fraction : fraction;
        if (m_TargetTrans.Exists())
            OnUpdate(m_TargetTrans, Vector3.Lerp(m_From, m_To, Maths.Clamp01(m_Curve?.Evaluate(t) ?? t)));
    }
}
