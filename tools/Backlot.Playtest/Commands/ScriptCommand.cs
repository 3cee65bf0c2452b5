/*
 * Reads a script into pairs of a verb and the rest of its line, boots the game and hands the pairs
 * in order to Perform, which maps each to a call on the driver. The first step to fail with a
 * PlayException ends the script, and its message joins the game's own errors. The outcome succeeds
 * only if that list is empty, and it also tells how many steps were completed.
 */
namespace Backlot.Playtest;

/// <summary>Boots the game and plays a script: one step a line, with # for comments.</summary>
internal static class ScriptCommand
{
    public const string kUsage = """
        FILE [--window] [--data-dir DIR] [--size WxH] [--profile new|returning|rich] [--seed N] [--online]
            steps: tap NAME_OR_LABEL | key NAME | swipe left|right|up|down | type TEXT | wait SECONDS | menu | run | fall
                   play SECONDS | home | away SECONDS | expect screen NAME | expect text TEXT | shot FILE | look
        """;

    public static Outcome Run(Arguments arguments)
    {
        using var game = new GameDriver
        {
            Windowed = arguments.Flag("--window"),
            Online = arguments.Flag("--online"),
            DataDir = arguments.Text("--data-dir"),
            Seed = arguments.Number("--seed", 1),
            Size = Options.ParseSize(arguments.Text("--size") ?? "1280x720"),
        };
        Action? profile = Profiles.Named(arguments.Text("--profile"));
        if (arguments.Rest() is not [var file] || !File.Exists(file))
            throw new UsageException("Name one script that exists.");

        // Only the first space splits, so "tap Play Now" becomes "tap" and "Play Now". A blank
        // line yields an empty verb and is dropped, as is a line that starts with #.
        string[][] script = [.. File.ReadAllLines(file).Select(line => line.Trim().Split(' ', 2))
            .Where(step => step[0] is not ("" or ['#', ..]))];
        // Pictures need the windowed mode, which has to be settled before the boot.
        game.Windowed |= script.Any(step => step[0] == "shot");
        // Declared outside the try so that the catch can name the step. A failure with two steps
        // done reads "Step 3", counted without blank lines and comments.
        int steps = 0;
        try
        {
            game.Boot(profile);
            for (; steps < script.Length; steps++)
                Perform(game, script[steps][0], script[steps].ElementAtOrDefault(1) ?? "");
        }
        catch (PlayException failure)
        {
            game.Errors.Insert(0, $"Step {steps + 1}: {failure.Message}");
        }

        Report.Print(game.Errors);
        return new Outcome(game.Errors.Count == 0, new { steps, errors = game.Errors.Count });
    }

    /// <summary>
    /// The rest is split once more for the verbs that take a fixed word: "expect text Hello World"
    /// looks for "Hello World". A known verb with a wrong word, such as an unknown key or
    /// direction, falls through to the last arm.
    /// </summary>
    private static GameDriver Perform(GameDriver game, string verb, string rest) => (verb, rest.Split(' ', 2)) switch
    {
        ("tap", _) => game.Tap(rest),
        ("key", _) when Enum.TryParse(rest, ignoreCase: true, out Key key) => game.Press(key),
        ("swipe", ["left"]) => game.Swipe(Vector2.Left),
        ("swipe", ["right"]) => game.Swipe(Vector2.Right),
        ("swipe", ["up"]) => game.Swipe(Vector2.Up),
        ("swipe", ["down"]) => game.Swipe(Vector2.Down),
        ("type", _) => game.Type(rest),
        ("wait", _) => game.Wait(Seconds(rest)),
        ("away", _) => game.LoseFocus(TimeSpan.FromSeconds(Seconds(rest))),
        ("menu", _) => game.ClearPopups(),
        ("run", _) => game.StartRun(),
        ("fall", _) => game.UntilFallen(),
        ("play", _) => game.PlayWell(Seconds(rest)),
        ("home", _) => game.ReturnToMenu(),
        ("expect", ["screen", var screen]) => game.UntilScreen(screen, 15),
        ("expect", ["text", var text]) => game.Until(() => game.Texts.Any(shown => shown.Contains(text)), 5, $"the text {text}"),
        ("shot", _) => game.Shot(rest),
        ("look", _) => Look(game),
        _ => throw new UsageException($"Unknown step: {verb} {rest}."),
    };

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double seconds) ? seconds : throw new UsageException(
            $"{text} is no time.");

    /// <summary>
    /// Returns the game unchanged so that it fits among the arms of Perform.
    /// </summary>
    private static GameDriver Look(GameDriver game)
    {
        Console.WriteLine($"{game.State} {game.Screen}; controls: {string.Join(", ", game.Reachable.Select(area => area.Name))}");
        Console.WriteLine($"  texts: {string.Join(" | ", game.Texts)}");
        return game;
    }
}
