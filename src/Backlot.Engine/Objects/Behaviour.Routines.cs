namespace Backlot.Engine;

public abstract partial class Behaviour
{
    internal int RoutineCount { get; set; }

    /// <summary>
    /// Runs the first step now and the rest as its waits end (see <see cref="Wait"/>). The routine dies when this object is
    /// deactivated or destroyed; on an inactive object it logs an error and does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (ObjectIsActive)
            return RoutineRunner.Start(this, steps);
        Log.Error($"Routine {steps.GetType().Name} can't start on the inactive object {Owner?.Path}.");
        return Routine.Ended;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps) => RoutineRunner.Stop(this, steps);

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
            RoutineRunner.StopAll(this);
    }

    /// <summary>
    /// Calls a method without parameters after a delay in scaled seconds, even if the object is inactive by then.
    /// </summary>
    public void CallLater(string method, float seconds) => DelayedCalls.Add(this, method, seconds);

    /// <summary>Cancels the pending calls of one method, or of all.</summary>
    public void CancelCalls(string? method = null) => DelayedCalls.Cancel(this, method);

    public bool IsCallPending(string? method = null) => DelayedCalls.IsPending(this, method);

    /// <summary>Calls this behaviour's method of that name, if it has one.</summary>
    public bool Call(string method, object? argument = null) => NamedCalls.Call(this, method, argument);
}
