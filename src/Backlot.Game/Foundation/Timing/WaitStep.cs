namespace Backlot.Game;

/// <summary>Something for a routine to yield: it is asked once a frame, and the routine goes on when it says no.</summary>
public abstract class WaitStep : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset() { }

    protected static float Now(bool ignoreTimeScale) => ignoreTimeScale ? Time.UnscaledNow : Time.Now;
}
