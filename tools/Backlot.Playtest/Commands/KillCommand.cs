/*
 * Runs KillTrial for the given number of kills and succeeds only if it finds no problem.
 */
namespace Backlot.Playtest;

/// <summary>Runs the <see cref="KillTrial"/>.</summary>
internal static class KillCommand
{
    public const string kUsage = "[--seed N] [--kills N]";

    public static Outcome Run(Arguments arguments)
    {
        var (seed, kills) = (arguments.Number("--seed", 1), arguments.Number("--kills", 100));
        if (arguments.Rest().Count > 0 || kills <= 0)
            throw new UsageException("Those options make no trial.");

        // Both arguments are numbers, and the kills come before the seed, unlike in HostileTrial.
        var problems = KillTrial.Run(kills, seed);
        Report.Print(problems);
        return new Outcome(problems.Count == 0, new { kills, problems = problems.Count });
    }
}
