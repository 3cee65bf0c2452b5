/*
 * Runs one tour in this process or all of them in processes of their own, and totals the screens
 * seen, the screens missed and the faults. Without a tour's name, TakeAll has TakeApart start this
 * same command once for each tour with --tour, which leads to TakeOne there. The child's findings
 * come back through its standard output, and TakeAll merges them. Any fault makes the outcome a
 * failure.
 */
namespace Backlot.Playtest;

/// <summary>
/// Takes the tours, which photograph and inspect the screens, and reports any screen that none of them reached.
/// </summary>
internal static class ScreensCommand
{
    public const string kUsage = "DIR [--size WxH] [--tour NAME [--meeting DIR]] [--language CODE] [--trace]";

    public static Outcome Run(Arguments arguments)
    {
        string size = arguments.Text("--size") ?? "1280x720";
        string? only = arguments.Text("--tour");
        string? language = arguments.Text("--language");
        bool traced = arguments.Flag("--trace");
        // The second game of a tour of two, which the first starts.
        string? meeting = arguments.Text("--meeting");
        if (language is not null && !Enum.GetNames<LanguageEnum>().Contains(language))
            throw new UsageException($"The languages are {string.Join(", ", Enum.GetNames<LanguageEnum>())}.");
        if (arguments.Rest() is not [var folder])
            throw new UsageException("Name a folder for the pictures.");

        Findings findings = only is null ? TakeAll(folder, size, language, traced) : TakeOne(only, folder, size, language, traced, meeting);
        Report.Print(findings.Faults);
        // A single tour gives its full findings, because TakeApart in a parent process reads them
        // back. The whole set gives only the counts.
        return new Outcome(findings.Problems == 0, only is null ? new { findings.Screens, findings.Problems } : findings);
    }

    private static Findings TakeOne(string name, string folder, string size, string? language, bool traced, string? meeting = null)
    {
        List<Tour> tours = Catalogue.Of<Tour>();
        Tour tour = tours.Find(known => string.Equals(known.Name, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException($"The tours are {string.Join(", ", tours.Select(known => known.Name))}.");
        (tour.Traced, tour.Meeting) = (traced, meeting);
        tour.Take(folder, Options.ParseSize(size), language);
        // Inactive screens count too, so that one the tour never opened still shows up as unseen.
        string[] inScene =
            [.. Scene.FindAll<UIScreenBase>(includeInactive: true).Where(HasLooks).Select(screen => screen.GetType().Name)];
        return new Findings([.. tour.Seen.Distinct()], [.. inScene.Except(tour.Seen)], [.. tour.Problems.Distinct()]);
    }

    /// <summary>
    /// A screen without a single widget has nothing to photograph, so no tour is expected to reach
    /// it.
    /// </summary>
    private static bool HasLooks(UIScreenBase screen) => screen.GetInChildren<Widget>(includeInactive: true) is not null;

    private static Findings TakeAll(string folder, string size, string? language, bool traced)
    {
        // The tours run side by side, but their results keep the catalogue's order, so the report
        // does not depend on which ends first.
        Findings[] tours =
            [.. Catalogue.Of<Tour>().AsParallel().AsOrdered().Select(tour => TakeApart(tour.Name, folder, size, language, traced))];
        string[] seen = [.. tours.SelectMany(tour => tour.Seen).Distinct()];
        // A screen is unseen only if no tour saw it. If one tour sees A but misses B, and another
        // sees B but misses A, nothing is left here.
        string[] unseen = [.. tours.SelectMany(tour => tour.Unseen).Except(seen)];
        return new Findings(
            seen, unseen,
            [.. tours.SelectMany(tour => tour.Faults).Distinct(), .. unseen.Select(name => $"No tour reaches {name}.")]);
    }

    private static Findings TakeApart(string tour, string folder, string size, string? language, bool traced)
    {
        using var process = OwnProcess.Start(
        [
            "screens", folder, "--size", size, "--tour", tour, .. language is null ? [] : new[] { "--language", language },
            .. traced ? new[] { "--trace" } : [],
        ]);
        // Output without findings counts as a crash. It becomes a fault of that tour, so the other
        // tours' results are still reported.
        return OwnProcess.Findings<Findings>(process.StandardOutput.ReadToEnd()) ?? new([], [], [$"The tour {tour} crashed."]);
    }

    private sealed record Findings(string[] Seen, string[] Unseen, string[] Faults)
    {
        public int Screens => Seen.Length;
        public int Problems => Faults.Length;
    }
}
