/*
 * Drives an enumerator from wait to wait, and serves as the handle by which others stop it or wait
 * for its end. Start runs the steps at once up to their first wait; Resume continues them only in
 * the phase that the current wait belongs to. Both go through Guarded, where an exception is
 * logged and ends the routine. A yielded enumerator runs nested, while the ones around it are kept
 * on a stack.
 */
namespace Backlot.Engine;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine : IOperation
{
    internal static readonly Routine Ended = new(null, Array.Empty<object>().GetEnumerator()) { IsDone = true };

    private IEnumerator m_Steps;
    private Stack<IEnumerator>? m_Outer;
    private object? m_Awaited;
    private double m_Due;
    private int m_YieldFrame;

    internal Routine(Behaviour? owner, IEnumerator steps)
    {
        (Owner, Outermost, m_Steps) = (owner, steps, steps);
        owner?.RoutineCount += 1;
    }

    /// <summary>It has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Behaviour? Owner { get; }
    internal IEnumerator Outermost { get; }

    private RoutinePhase Phase => (m_Awaited as Wait)?.Kind switch
    {
        WaitKind.EndOfFrame => RoutinePhase.EndOfFrame,
        WaitKind.FixedStep => RoutinePhase.FixedStep,
        _ => RoutinePhase.Frame,
    };

    /// <summary>Stopped from within itself, a routine runs on to its next wait.</summary>
    public void Stop()
    {
        // Keeps a second stop from lowering the owner's count again.
        if (IsDone)
            return;
        IsDone = true;
        Owner?.RoutineCount -= 1;
    }

    internal void Start() => Guarded(null);

    internal void Resume(RoutinePhase phase)
    {
        if (!IsDone && phase == Phase)
            Guarded(phase);
    }

    private void Guarded(RoutinePhase? phase)
    {
        try
        {
            // Only the frame phase has a wait to test. The first start, with a null phase, has
            // none yet, and for the other two phases the arrival of the phase is itself the end of
            // the wait.
            if (phase is not RoutinePhase.Frame || WaitIsOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    /// <summary>
    /// The order of the cases matters. An awaited routine is tested before the frame check, so its
    /// waiter can go on in the very frame in which it ended. Whatever else was yielded lasts into a
    /// later frame, even a wait of 0 seconds.
    /// </summary>
    private bool WaitIsOver() => m_Awaited switch
    {
        Routine other => other.IsDone,
        _ when m_YieldFrame == Time.FrameCount => false,
        Wait { Kind: WaitKind.Scaled } => Time.Scaled >= m_Due,
        Wait { Kind: WaitKind.Unscaled } => Time.Unscaled >= m_Due,
        Wait { Condition: { } condition } => condition(),
        IOperation operation => operation.IsDone,
        _ => true,
    };

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (m_Steps.MoveNext())
            {
                if (BeginWait(m_Steps.Current))
                    return;
            }
            else if (m_Outer is { Count: > 0 })
            {
                // The outer steps go on right after their yield, without losing a frame.
                m_Steps = m_Outer.Pop();
            }
            else
            {
                Stop();
            }
        }
    }

    /// <summary>False when there is nothing to wait for.</summary>
    private bool BeginWait(object? awaited)
    {
        switch (awaited)
        {
            case IEnumerator inner:
                (m_Outer ??= []).Push(m_Steps);
                // Returning false makes the loop take the inner enumerator's first step at once.
                m_Steps = inner;
                return false;
            case Routine { IsDone: true }:
            case Wait { Condition: { } condition } when condition():
                return false;
            case Wait wait:
                // For waits without a duration this value is set but not read.
                m_Due = wait.Duration + (wait.Kind == WaitKind.Scaled ? Time.Scaled : Time.Unscaled);
                break;
        }

        (m_Awaited, m_YieldFrame) = (awaited, Time.FrameCount);
        return true;
    }
}
