using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Measures what the real program costs the processors at its main menu while it has the focus, while it shows without it
/// and while it is minimised, under a window manager on a screen of its own.
/// </summary>
internal static class RestCommand
{
    public const string kUsage = """
        [--program FILE] [--seconds S]
            the share of a core that the program takes at the menu with the focus, shown without it, and minimised, over S
            seconds each (5); the program that players start (`./playtest.sh rest` gives the one that `./play.sh` plays),
            or a plain build (a .dll); without one, the plain build beside this tool
        """;

    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan kSettling = TimeSpan.FromSeconds(2);

    public static Outcome Run(Arguments arguments)
    {
        var program = arguments.Text("--program") ?? Path.Combine(AppContext.BaseDirectory, "Backlot.Desktop.dll");
        var seconds = arguments.Number("--seconds", 5.0);
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        if (!File.Exists(program))
            throw new UsageException($"There is no program {program}.");

        using var folder = new ScratchFolder();
        using var screen = new OwnScreen(windowManager: true);
        using var game = StartCommand.StartProgram(program, folder.Path, asked: null, screen, background: false);
        _ = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            string window = AwaitMenu(game, screen, folder.Path);
            screen.Keys("windowactivate", "--sync", window);
            double focused = CoresTaken(game, seconds);
            screen.TurnAway();
            double unfocused = CoresTaken(game, seconds);
            screen.Keys("windowminimize", "--sync", window);
            double minimised = CoresTaken(game, seconds);
            screen.Keys("windowactivate", "--sync", window);
            return new Outcome(!game.HasExited, new Findings(focused, unfocused, minimised));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            if (game.ExitCode is not (0 or 137 or -1))
                Console.Error.WriteLine(errors.Result);
        }
    }

    /// <summary>The window, once the main menu has been saved for the first time.</summary>
    private static string AwaitMenu(Process game, OwnScreen screen, string folder)
    {
        string preferences = Path.Combine(folder, "preferences.json");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < kPatience && !game.HasExited; Thread.Sleep(200))
        {
            if (screen.WindowOf(game) is { Length: > 0 } window && MenuSaved(preferences))
                return window;
        }
        throw new PlayException("The game's main menu never showed.");
    }

    private static bool MenuSaved(string preferences)
    {
        try
        {
            return File.ReadAllText(preferences).Contains("Outfit_Tavorin_Gear", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The share of one core that the process took over the seconds after it settled.</summary>
    private static double CoresTaken(Process game, double seconds)
    {
        Thread.Sleep(kSettling);
        game.Refresh();
        var before = game.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        game.Refresh();
        return Math.Round((game.TotalProcessorTime - before) / watch.Elapsed, 3);
    }

    /// <param name="FocusedCores">At the menu, with the focus.</param>
    /// <param name="UnfocusedCores">Shown, but without the focus: paused.</param>
    /// <param name="MinimisedCores">Minimised.</param>
    private sealed record Findings(double FocusedCores, double UnfocusedCores, double MinimisedCores);
}
