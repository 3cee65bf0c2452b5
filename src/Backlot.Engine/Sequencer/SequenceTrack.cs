namespace Backlot.Engine;

/// <summary>Something that a <see cref="Sequence"/> sets from its time alone.</summary>
public abstract class SequenceTrack
{
    public abstract void Apply(float time);

    /// <summary>The sequence was stopped.</summary>
    public virtual void Restore()
    {
    }
}

/// <summary>Moves a transform in its parent's space.</summary>
public sealed class MoveTrack : SequenceTrack
{
    public required Transform Target;
    public KeyedMotion? Position;

    /// <summary>Euler degrees.</summary>
    public KeyedMotion? Rotation;

    public KeyedMotion? Scale;

    public override void Apply(float time)
    {
        if (Position is not null)
            Target.LocalPosition = Position.Evaluate(time);
        if (Rotation is not null)
            Target.LocalRotation = Quaternion.Euler(Rotation.Evaluate(time));
        if (Scale is not null)
            Target.LocalScale = Scale.Evaluate(time);
    }
}

/// <summary>Keeps an object active for a stretch of the sequence, and inactive for the rest.</summary>
public sealed class SwitchTrack : SequenceTrack
{
    public required SceneObject Target;
    public float From;
    public float Until = float.PositiveInfinity;

    private bool? m_Before;

    public override void Apply(float time)
    {
        m_Before ??= Target.ActiveSelf;
        Target.SetActive(time >= From && time < Until);
    }

    public override void Restore()
    {
        if (m_Before is { } before)
            Target.SetActive(before);
        m_Before = null;
    }
}
