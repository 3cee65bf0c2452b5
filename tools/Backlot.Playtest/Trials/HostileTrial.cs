namespace Backlot.Playtest;

/// <summary>
/// Plays the game against a <see cref="HostileServer"/>, and then starts it again on what it saved, against the real
/// backend. The game must never crash, never hold up its input for a second, never grow past 600 MB, back off from a server
/// that refuses every session, and keep the player's data.
/// </summary>
public static class HostileTrial
{
    public const double kMostMegabytes = 600;
    public const double kLongestFrameMs = 1000;
    public const int kMostSignInsInAMinute = 12;
    private const int kAuditActions = 100;

    /// <summary>The hostile sitting's report, and what went wrong.</summary>
    public static (SittingReport Report, List<string> Problems) Run(int seed, int actions, bool traced = false)
    {
        using var folder = new ScratchFolder();
        var report = new HostileSitting
        {
            DataDir = folder.Path,
            Seed = seed,
            Profile = "veteran",
            Online = true,
            Actions = actions,
            Traced = traced,
        }.Run();
        List<string> problems = [.. report.Problems()];
        if (report.Vanished)
            return (report, problems);

        if (report.PeakMegabytes > kMostMegabytes)
            problems.Add($"The game grew to {report.PeakMegabytes:F0} MB.");
        if (report.LongestFrameMs > kLongestFrameMs)
            problems.Add($"The game heeded no input for {report.LongestFrameMs:F0} ms.");
        if (report.MostSignInsInAMinute > kMostSignInsInAMinute)
            problems.Add($"The game signed in {report.MostSignInsInAMinute} times in a minute with a server that refused every session.");
        if (Directory.GetFiles(folder.Path, "preferences.json.damaged*").Length > 0 || SavedKeys.In(folder.Path).Count == 0)
            problems.Add("The saved data is damaged.");

        var audit = new MonkeySitting { DataDir = folder.Path, Seed = seed, Online = true, Actions = kAuditActions }.Run();
        problems.AddRange(audit.Problems().Select(problem => $"On the next start: {problem}"));
        return (report, problems);
    }
}
