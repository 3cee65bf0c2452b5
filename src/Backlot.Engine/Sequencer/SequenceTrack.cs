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
    /// <summary>The transform that is moved, in its parent's space.</summary>
    public required Transform Target;

    /// <summary>Local position against the sequence's seconds; null leaves the position alone.</summary>
    public KeyedMotion? Position;

    /// <summary>Euler degrees.</summary>
    public KeyedMotion? Rotation;

    /// <summary>Local scale against the sequence's seconds; null leaves the scale alone.</summary>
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
    /// <summary>The object that is switched on and off.</summary>
    public required SceneObject Target;

    /// <summary>Second of the sequence at which the object becomes active.</summary>
    public float From;

    /// <summary>Second of the sequence at which it goes inactive again; infinity keeps it on to the end.</summary>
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
