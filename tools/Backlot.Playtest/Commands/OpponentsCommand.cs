using System.Text.Json.Nodes;

namespace Backlot.Playtest;

/// <summary>
/// Records the opponents that the local backend ships: the autopilot plays league matches through the real game, one for
/// each seed of each league, at a skill drawn for the resident whose run it becomes. With --race it plays against them
/// instead, and tells the results.
/// </summary>
internal static class OpponentsCommand
{
    public const string kUsage = """
        [--out FILE] [--leagues A,B] [--seed N] | --race [--matches N] [--skill S]
            records each league's seeds as residents' runs into FILE; --race plays the first matches of each league
        """;

    /// <summary>Where the backend finds them.</summary>
    public const string kShippedFile = "assets/server/RecordedOpponents.json";

    public static Outcome Run(Arguments arguments)
    {
        bool race = arguments.Flag("--race");
        var output = arguments.Text("--out") ?? kShippedFile;
        var only = arguments.Text("--leagues")?.Split(',');
        int matches = arguments.Number("--matches", 3);
        float skill = arguments.Number("--skill", 0.7f);
        int seed = arguments.Number("--seed", 1);
        if (arguments.Rest().Count > 0 || matches < 1 || skill is < 0 or > 1)
            throw new UsageException("Those options make no recording.");

        using var game = new GameDriver { Online = true, Seed = seed };
        game.Boot(Profiles.Rich).ClearPopups();
        var leagues = MatchManager.Instance.ConfigsAsArray().OfType<OneVsOneConfig>()
            .Where(league => only is null || only.Contains(league.Category)).ToArray();
        if (leagues.Length == 0)
            throw new PlayException("The backend serves no league.");

        return race ? Race(game, leagues, matches, skill) : Record(game, leagues, output, new Random(seed));
    }

    private static Outcome Record(GameDriver game, OneVsOneConfig[] leagues, string output, Random random)
    {
        JsonArray recorded = [];
        var residents = new Queue<int>(Enumerable.Range(0, 60).OrderBy(_ => random.Next()));
        foreach (var league in leagues)
        {
            for (int seed = league.seedMin; seed < Math.Max(league.seedMax, league.seedMin + 1); seed++)
            {
                // Most are close to a good player, some beatable, a few as sharp as the autopilot itself.
                float skill = random.NextDouble() switch { < 0.15 => 1, < 0.6 => 0.4f, _ => 0.65f }
                    + (float)(random.NextDouble() * 0.15 - 0.075);
                var goals = game.PlayLeagueMatch(league, seed, Math.Clamp(skill, 0.2f, 1), random.Next());
                int resident = residents.Dequeue();
                residents.Enqueue(resident);
                recorded.Add(new JsonObject
                {
                    ["Resident"] = $"resident-{resident:D2}",
                    ["Config"] = league.Category,
                    ["Seed"] = seed,
                    ["Shinpads"] = PadsFor(league.rank, random),
                    ["Goals"] = new JsonArray([.. goals.Select(time => JsonValue.Create(MathF.Round(time, 2)))]),
                });
                Console.Error.WriteLine($"{league.Category} seed {seed}: {goals.Count} goals at skill {Math.Clamp(skill, 0.2f, 1):0.00}");
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        // One line for each run, so that a new recording reads as a plain change of lines.
        File.WriteAllText(output, $"[\n  {string.Join(",\n  ", recorded.Select(run => run!.ToJsonString()))}\n]\n");
        Report.Print(game.Errors);
        return new Outcome(game.Errors.Count == 0, new Dictionary<string, object> { ["recorded"] = recorded.Count, ["errors"] = game.Errors.Count });
    }

    private static Outcome Race(GameDriver game, OneVsOneConfig[] leagues, int matches, float skill)
    {
        var (won, lost, drawn) = (0, 0, 0);
        List<string> opponents = [];
        var random = new Random(game.Seed);
        foreach (var league in leagues)
        {
            for (int match = 0; match < matches; match++)
            {
                var mine = game.PlayLeagueMatch(league, seed: null, skill, random.Next()).Count;
                var opponent = MatchManager.Instance.ActiveOneOnOne?.mOpponent;
                int theirs = opponent?.Score ?? 0;
                opponents.Add($"{league.Category}: {opponent?.PlayerData.Name} {theirs}, me {mine}");
                Console.Error.WriteLine(opponents[^1]);
                (won, lost, drawn) = mine > theirs ? (won + 1, lost, drawn) : mine < theirs ? (won, lost + 1, drawn)
                    : (won, lost, drawn + 1);
                game.ReturnToMenu();
            }
        }

        Report.Print(game.Errors);
        return new Outcome(game.Errors.Count == 0, new Dictionary<string, object>
        {
            ["won"] = won,
            ["lost"] = lost,
            ["drawn"] = drawn,
            ["opponents"] = opponents,
            ["errors"] = game.Errors.Count,
        });
    }

    /// <summary>Shin pads that the shop sells at about the league's level, so the opponent's trophies suit it.</summary>
    private static string PadsFor(int rank, Random random) => (rank, random.Next(2)) switch
    {
        (0, 0) => "Tav_Tape_Shins",
        (0, _) or (1, 0) => "Tav_Rookie_Shins",
        (1, _) or (_, 0) => "Tav_Striker_Shins",
        _ => "Tav_Ironclad_Shins",
    };
}
