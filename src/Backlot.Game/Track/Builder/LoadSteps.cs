namespace Backlot.Game;

/// <summary>
/// Turns plain work into time-sliced routines. The work yields null wherever it could pause, or another routine to run that
/// first; whether a frame really passes there is up to the timer.
/// </summary>
internal static class LoadSteps
{
    private const int kJobsSideBySide = 20;

    public static IEnumerator Slice(this YieldTimer timer, IEnumerator work)
    {
        for (var steps = Flatten(work); steps.MoveNext();)
        {
            if (!timer.ShouldYield)
                continue;
            yield return null;
            timer.ResumedFromYield();
        }
    }

    /// <summary>Yield this to have a frame pass whatever is left of the slice.</summary>
    public static object? NextFrame(this YieldTimer timer)
    {
        timer.ForceYield();
        return null;
    }

    public static IEnumerator WaitFor(this YieldTimer timer, IResourceAsyncOperation operation)
    {
        while (!operation.IsDone)
            yield return timer.NextFrame();
    }

    /// <summary>
    /// Steps the jobs in turn, last first, so that their waits for loads overlap; during play only one at a time.
    /// </summary>
    public static IEnumerator SideBySide(this YieldTimer timer, IEnumerable<IEnumerator> work, Action<float>? onProgress = null)
    {
        var jobs = work.Select(Flatten).ToList();
        for (int total = jobs.Count; jobs.Count > 0;)
        {
            int first = Math.Max(0, jobs.Count - (timer.IsRealtime ? 1 : kJobsSideBySide));
            for (int i = jobs.Count - 1; i >= first; i--)
            {
                if (!jobs[i].MoveNext())
                    jobs.RemoveAt(i);
            }

            onProgress?.Invoke((float)(total - jobs.Count) / total);
            yield return null;
        }
    }

    /// <summary>A callback that reports into one of so many equal shares of another's range.</summary>
    public static Action<float> Share(this Action<float>? onProgress, int index, int count) =>
        progress => onProgress?.Invoke((index + progress) / count);

    private static IEnumerator Flatten(IEnumerator work)
    {
        for (var stack = new Stack<IEnumerator>([work]); stack.TryPeek(out var top);)
        {
            if (!top.MoveNext())
                stack.Pop();
            else if (top.Current is IEnumerator inner)
                stack.Push(inner);
            else
                yield return null;
        }
    }
}
