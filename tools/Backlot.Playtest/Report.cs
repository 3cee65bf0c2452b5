namespace Backlot.Playtest;

/// <summary>Prints what went wrong, above a command's last line.</summary>
internal static class Report
{
    private const int kMaxKinds = 60;
    private const int kMaxLinesEach = 7;

    /// <summary>Each different problem once, with how often it came.</summary>
    public static void Print(IEnumerable<string> problems)
    {
        foreach (var (problem, count) in problems.CountBy(problem => problem).Take(kMaxKinds))
            Console.WriteLine($"{(count > 1 ? $"{count} x " : "")}{string.Join('\n', problem.Split('\n').Take(kMaxLinesEach))}");
    }
}
