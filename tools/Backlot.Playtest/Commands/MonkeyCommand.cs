namespace Backlot.Playtest;

/// <summary>Plays at random, over as many restarts as chance decides.</summary>
internal static class MonkeyCommand
{
    public const string kUsage =
        "[--seed N] [--actions N] [--profile new|rich|veteran] [--online [--server URL]] [--culture NAME] [--zone NAME] "
        + "[--start LOCAL_TIME] [--data-dir DIR] [--window] [--trace]";

    private const int kLongestSitting = 4000;

    public static Outcome Run(Arguments arguments)
    {
        using var scratch = new ScratchFolder();
        var sitting = new MonkeySitting
        {
            DataDir = arguments.Text("--data-dir") ?? scratch.Path,
            Seed = arguments.Number("--seed", 1),
            Actions = arguments.Number("--actions", 2000),
            Profile = arguments.Text("--profile"),
            Online = arguments.Flag("--online"),
            Culture = arguments.Text("--culture") ?? "",
            Zone = arguments.Text("--zone") ?? "UTC",
            Traced = arguments.Flag("--trace"),
            Windowed = arguments.Flag("--window"),
            Server = arguments.Text("--server"),
        };
        _ = Profiles.Named(sitting.Profile);
        if (arguments.Time("--start", sitting.Zone) is { } start)
            sitting = sitting with { StartUtc = start };
        if (arguments.Rest().Count > 0 || sitting.Actions <= 0 || (sitting.Server is not null && !sitting.Online))
            throw new UsageException("Those options make no play.");

        List<SittingReport> reports = [.. PlayThrough(sitting)];
        string[] screens = [.. reports.SelectMany(report => report.Screens).Distinct().Order(StringComparer.Ordinal)];
        Console.WriteLine($"Seen: {string.Join(' ', screens)}");
        Report.Print(reports.SelectMany(report => report.Problems()));
        return new Outcome(reports.TrueForAll(report => report.Passed), new
        {
            actions = reports.Sum(report => report.Actions),
            restarts = reports.Count - 1,
            screensSeen = screens.Length,
            errors = reports.Sum(report => report.Errors.Count),
            stuck = reports.Sum(report => report.Stuck.Count),
        });
    }

    private static IEnumerable<SittingReport> PlayThrough(MonkeySitting sitting)
    {
        var random = new Random(sitting.Seed);
        for (int left = sitting.Actions; left > 0;)
        {
            sitting = sitting with
            {
                Seed = random.Next(),
                Actions = Math.Min(left, 1 + random.Next(kLongestSitting)),
                EndsAbruptly = random.Next(2) == 0,
            };
            var report = sitting.Run();
            yield return report;
            left -= report.Actions > 0 ? report.Actions : sitting.Actions;
            sitting = sitting with { Profile = null, StartUtc = report.EndUtc.AddHours(random.NextDouble() * 30) };
        }
    }
}
