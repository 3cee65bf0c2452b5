using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>Times the real program, with its window, clock and server, from the start of its process to the main menu.</summary>
internal static class StartCommand
{
    public const string kUsage = """
        [--data-dir DIR] [--program FILE [--run]] [--language CODE]
            times the second start in an empty folder, or the next start in DIR; the game hosted in this tool, or the
            program that players start (`./playtest.sh start` gives the one that `./play.sh` plays); --run: the first
            start only, on a screen of its own, where Space is pressed until a run has lasted a few seconds; --language:
            chosen in the folder before the start (a folder name of assets/resources/Languages)
        """;

    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(3);

    /// <summary>Seconds since this process began.</summary>
    public static double Age => StartTimes.Age;

    public static Outcome Run(Arguments arguments)
    {
        var folder = arguments.Text("--data-dir");
        var program = arguments.Text("--program");
        var language = arguments.Text("--language");
        bool throughARun = arguments.Flag("--run");
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        if (program is not null && !File.Exists(program))
            throw new UsageException($"There is no program {program}.");
        if (throughARun && program is null)
            throw new UsageException("--run plays the program given with --program.");

        using var scratch = folder is null ? new ScratchFolder() : null;
        folder ??= scratch!.Path;
        if (language is not null)
            ChooseLanguage(folder, language);
        if (throughARun)
            return new Outcome(true, PlayARun(program!, folder, language ?? "(the system's)"));
        if (program is null && scratch is null)
            return new Outcome(true, TimeHere(folder));
        if (scratch is not null)
            TimeApart(program, folder);
        return new Outcome(true, TimeApart(program, folder));
    }

    /// <param name="program">The game to start; without one, this tool hosts it.</param>
    public static StartTimes TimeSecondStart(string? program = null)
    {
        using var folder = new ScratchFolder();
        TimeApart(program, folder.Path);
        return TimeApart(program, folder.Path);
    }

    private static void ChooseLanguage(string folder, string language)
    {
        if (!Directory.Exists(Path.Combine(Application.AssetsFolder, "resources", "Languages", language)))
            throw new UsageException($"There is no language {language}.");
        string preferences = Path.Combine(folder, "preferences.json");
        if (File.Exists(preferences))
            throw new UsageException("--language chooses it in a folder that has no preferences yet.");
        File.WriteAllText(preferences, System.Text.Json.JsonSerializer.Serialize(new
        {
            ints = new { },
            floats = new { },
            texts = new Dictionary<string, string> { [Game.LocalisationManager.kLanguagePreference] = language },
        }));
    }

    private static StartTimes TimeApart(string? program, string folder)
    {
        using var process = program is null ? OwnProcess.Start("start", "--data-dir", folder) : StartProgram(program, folder);
        var times = OwnProcess.Findings<StartTimes>(process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        return process.ExitCode == 0 && times is not null ? times : throw new PlayException("The game did not start.");
    }

    /// <summary>Starts the program, or a plain build of it (a .dll), with its start timed when <paramref name="asked"/>.</summary>
    /// <param name="background">Whether it plays on without the focus.</param>
    internal static Process StartProgram(
        string program, string folder, string? asked = "1", OwnScreen? screen = null, bool background = true)
    {
        string[] options = ["--data-dir", folder, .. background ? ["--background"] : Array.Empty<string>()];
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, .. options])
            : new ProcessStartInfo(program, options);
        if (screen is not null)
            screen.WithDisplay(start);
        start.RedirectStandardOutput = true;
        if (asked is not null)
            start.Environment[StartTimes.kAskedFor] = asked;
        return Process.Start(start) ?? throw new PlayException("Could not start the game.");
    }

    /// <summary>
    /// Plays the program's first start as a player does, through the privacy notice and the menu into a run, on an X server of
    /// its own so that its keys go to it alone. The program quits once the run has lasted a few seconds.
    /// </summary>
    private static StartTimes PlayARun(string program, string folder, string language)
    {
        using var screen = new OwnScreen();
        using var game = StartProgram(program, folder, StartTimes.kThroughARun, screen);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string? window = null;
        for (var waited = Stopwatch.StartNew(); !game.WaitForExit(500);)
        {
            // The program itself gives up after two minutes.
            if (waited.Elapsed > kPatience)
                game.Kill();
            window ??= screen.WindowOf(game);
            if (window is { Length: > 0 })
                screen.Keys("windowfocus", window, "key", "space");
        }
        var times = OwnProcess.Findings<StartTimes>(output.Result);
        if (game.ExitCode == 0 && times is { RunSeconds: > 0 })
            return times;
        // A fault's message comes first, before its stack.
        string said = string.Join('\n', errors.Result.TrimEnd().Split('\n').Take(12).Append(output.Result.TrimEnd()));
        throw new PlayException(
            $"With language {language} the game ended with exit code {game.ExitCode} before a run had lasted. It said:\n{said}");
    }

    private static StartTimes TimeHere(string folder)
    {
        StartTimes? times = null;
        StartTimes.Watch(reached => times = reached);
        Desktop.Program.Main(["--data-dir", folder, "--background"]);
        return times ?? throw new PlayException("The main menu never showed.");
    }
}
