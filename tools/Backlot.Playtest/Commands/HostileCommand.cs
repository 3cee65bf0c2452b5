/*
 * Reads the seed and the number of actions, hands them to HostileTrial and sums up its report.
 * Anything left over among the arguments, or a count below one, is a usage error before the trial
 * starts.
 */
namespace Backlot.Playtest;

/// <summary>Runs the <see cref="HostileTrial"/>.</summary>
internal static class HostileCommand
{
    public const string kUsage = "[--seed N] [--actions N] [--trace]";

    public static Outcome Run(Arguments arguments)
    {
        var (seed, actions, traced) = (arguments.Number("--seed", 1), arguments.Number("--actions", 2000), arguments.Flag("--trace"));
        if (arguments.Rest().Count > 0 || actions <= 0)
            throw new UsageException("Those options make no trial.");

        var (report, problems) = HostileTrial.Run(seed, actions, traced);
        Report.Print(problems);
        // Only the list of problems decides success; the other figures are there to be read and
        // don't fail the command by themselves.
        return new Outcome(problems.Count == 0, new
        {
            actions = report.Actions,
            peakMb = Math.Round(report.PeakMegabytes),
            longestFrameMs = Math.Round(report.LongestFrameMs),
            mostSignInsInAMinute = report.MostSignInsInAMinute,
            faults = report.Faults,
            errors = report.Errors.Count,
            stuck = report.Stuck.Count,
            problems = problems.Count,
        });
    }
}
