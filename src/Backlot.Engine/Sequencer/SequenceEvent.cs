namespace Backlot.Engine;

/// <summary>Something that happens at a time of a <see cref="Sequence"/>, and may last a while.</summary>
public abstract class SequenceEvent
{
    /// <summary>Second of the sequence at which the event fires.</summary>
    public float FireTime;

    /// <summary>Seconds that the event lasts after it fires; 0 for one that only fires.</summary>
    public float Duration;

    private bool m_Fired;
    private bool m_Ended;

    protected abstract void OnFire();

    /// <summary>Each time the sequence moves while the event lasts, with the seconds since it fired.</summary>
    protected virtual void OnAdvance(float time)
    {
    }

    protected virtual void OnEnd()
    {
    }

    /// <summary>The sequence was stopped after the event had fired.</summary>
    protected virtual void OnStop()
    {
    }

    /// <summary>The sequence went back to before the event.</summary>
    protected virtual void OnUndo() => OnStop();

    internal void MoveTo(float time)
    {
        if (time < FireTime)
        {
            if (Forget())
                OnUndo();
            return;
        }
        if (!m_Fired)
        {
            m_Fired = true;
            OnFire();
        }
        bool over = time >= FireTime + Duration;
        if (!m_Fired || (m_Ended && over))
            return;
        m_Ended = over;
        OnAdvance(Math.Min(time - FireTime, Duration));
        if (over)
            OnEnd();
    }

    internal void Halt()
    {
        if (Forget())
            OnStop();
    }

    private bool Forget()
    {
        bool fired = m_Fired;
        (m_Fired, m_Ended) = (false, false);
        return fired;
    }
}

/// <summary>Calls a method.</summary>
public sealed class CallEvent : SequenceEvent
{
    /// <summary>What is called when the event fires.</summary>
    public required Action Call;

    protected override void OnFire() => Call();
}
