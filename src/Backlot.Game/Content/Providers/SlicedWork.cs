namespace Backlot.Game;

/// <summary>Joins time-sliced routines into one.</summary>
internal static class SlicedWork
{
    /// <summary>
    /// Runs a routine for each item in turn, passing on its waits and giving each an equal share of the progress.
    /// </summary>
    public static IEnumerator ForEach<T>(
        IReadOnlyList<T> items, Func<T, Action<float>, IEnumerator?> start, YieldTimer timer, Action<float>? onProgress)
    {
        foreach (var (done, item) in items.Index())
        {
            var routine = start(item, progress => onProgress?.Invoke((done + progress) / items.Count));
            while (routine is not null && routine.MoveNext())
                yield return routine.Current;
            if (!timer.ShouldYield)
                continue;
            yield return null;
            timer.ResumedFromYield();
        }
    }
}
