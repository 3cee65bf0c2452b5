/*
 * Picks the damaged sittings that the options ask for, tries them several at a time on one shared
 * DamageTrial and prints what went wrong. The command succeeds only if no sitting reports a
 * problem.
 */
namespace Backlot.Playtest;

/// <summary>Runs the <see cref="DamageTrial"/>.</summary>
internal static class DamageCommand
{
    public const string kUsage = "[--only PART_OF_NAME] [--at-once] [--jobs N]";

    private const int kActionsToFillSave = 3000;

    public static Outcome Run(Arguments arguments)
    {
        var (only, atOnce, jobs) = (arguments.Text("--only") ?? "", arguments.Flag("--at-once"), arguments.Number("--jobs", 3));
        if (arguments.Rest().Count > 0 || jobs is < 1 or > 64)
            throw new UsageException("Those options make no trial.");

        using var trial = new DamageTrial(kActionsToFillSave);
        DamagedSitting[] cases = [.. (atOnce ? trial.AllAtOnce() : trial.EachInTurn()).Where(Matches)];
        // AsOrdered keeps the problems in the order of the cases, whichever finishes first, so
        // that two reports can be compared.
        string[] problems = [.. cases.AsParallel().AsOrdered().WithDegreeOfParallelism(jobs).SelectMany(trial.Try)];
        Report.Print(problems);
        return new Outcome(problems.Length == 0, new { cases = cases.Length, problems = problems.Length });

        // The text may be part of a key, a file, a document or the name of the trouble, and its
        // case matters.
        bool Matches(DamagedSitting sitting) =>
            sitting.Keys.Concat(sitting.Files).Concat(sitting.Documents).Append(sitting.Trouble.ToString())
                .Any(name => name.Contains(only, StringComparison.Ordinal));
    }
}
