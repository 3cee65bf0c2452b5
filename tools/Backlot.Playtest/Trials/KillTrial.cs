namespace Backlot.Playtest;

/// <summary>
/// Kills a game that is earning and spending, again and again. Each start audits the save that the last kill left.
/// </summary>
public static class KillTrial
{
    private const int kKillsForEachPlayer = 10;
    private const int kLongestLifeMs = 1500;

    /// <summary>Answers what went wrong.</summary>
    public static List<string> Run(int kills, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, kills).Chunk(kKillsForEachPlayer)
            .SelectMany(round => KillOnePlayer(round.Length, random))];
    }

    // A new player now and then, as the last has run out of money and of things to buy.
    private static List<string> KillOnePlayer(int kills, Random random)
    {
        using var folder = new ScratchFolder();
        var sitting = new SpendingSitting { DataDir = folder.Path, Online = true, Profile = "veteran" };
        List<string> problems = [];
        for (int kill = 0; kill < kills; kill++)
        {
            problems.AddRange(Kill(sitting with { Seed = random.Next() }, random, whileStarting: kill % 5 == 1));
            sitting = sitting with { Profile = null };
        }

        return [.. problems, .. (sitting with { OnlyAudits = true }).Run().Problems()];
    }

    private static IEnumerable<string> Kill(SpendingSitting sitting, Random random, bool whileStarting)
    {
        using var process = sitting.Start();
        string output = whileStarting ? "" : process.StandardOutput.ReadLine() + "\n";
        bool ended = process.WaitForExit(random.Next(whileStarting ? 2 * kLongestLifeMs : kLongestLifeMs));
        process.Kill();
        process.WaitForExit();
        output += process.StandardOutput.ReadToEnd();
        return Sitting.ReportIn(output)?.Problems() ?? (ended ? ["The process crashed."] : []);
    }
}
