using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Lets the autopilot play for a while, reviving or starting again when it falls, and measures the game meanwhile.
/// </summary>
internal static class RunCommand
{
    public const string kUsage =
        "[--seed N] [--minutes M] [--window] [--shots DIR [--every SECONDS]] [--fps N] [--profile new|returning|rich]";

    public static Outcome Run(Arguments arguments)
    {
        var shots = arguments.Text("--shots");
        var shotSeconds = arguments.Number("--every", 10.0);
        var seconds = arguments.Number("--minutes", 1.0) * 60;
        var profile = Profiles.Named(arguments.Text("--profile") ?? "returning");
        using var game =
            new GameDriver { Seed = arguments.Number("--seed", 1), Windowed = arguments.Flag("--window") || shots is not null };
        game.Clock.FrameSeconds = 1.0 / arguments.Number("--fps", 60);
        if (arguments.Rest().Count > 0 || seconds <= 0 || shotSeconds <= 0 || game.Clock.FrameSeconds is not (> 0 and < 1))
            throw new UsageException("Those options make no run.");
        if (shots is not null)
            Directory.CreateDirectory(shots);

        // The endless track is seeded by the clock's second.
        game.Clock.UtcNow += TimeSpan.FromSeconds(game.Seed % 60);
        var boot = Stopwatch.StartNew();
        game.Boot(profile);
        boot.Stop();

        var (pilot, tally, meter) = (new Autopilot(), new RunTally(), new FrameMeter(game));
        game.StartRun();
        for (var (played, pictures) = (0.0, 0); played < seconds; played += game.Clock.FrameSeconds)
        {
            pilot.Steer();
            meter.Frame();
            tally.Count();
            if (shots is not null && played >= (pictures + 1) * shotSeconds)
                game.Shot(Path.Combine(shots, $"{++pictures:000}.png"));
            if (game.Hero.GameRunning)
                continue;
            tally.Fall(played);
            GetGoingAgain(game);
        }

        Report.Print(game.Errors);
        Dictionary<string, object?> findings = new()
        {
            ["frames"] = meter.Frames,
            ["distance"] = (int)tally.Distance,
            ["goals"] = tally.Goals,
            ["coins"] = tally.Coins,
            ["deaths"] = tally.Deaths,
            ["firstFallSeconds"] = tally.FirstFall,
            ["errors"] = game.Errors.Count,
            ["poolMisses"] = game.Errors.Count(error => error.Contains("exhausted", StringComparison.Ordinal)),
            ["bootSeconds"] = Math.Round(boot.Elapsed.TotalSeconds, 2),
        };
        meter.AddTo(findings);
        return new Outcome(game.Errors.Count == 0, findings);
    }

    /// <summary>Takes the revive while the gems last. After that, each page's main action leads to the next run.</summary>
    private static void GetGoingAgain(GameDriver game)
    {
        game.UntilScreen(nameof(SaveMeScreen)).Wait(1.2);
        if (User.Instance.SettingOr("Currency_Gems", 0) < SaveMeScreen.Instance.SaveMeCount)
            game.Until(() => !game.Shows(nameof(SaveMeScreen)));

        for (var presses = 0; !game.Hero.GameRunning; presses++)
        {
            if (presses == 100)
                throw new PlayException($"Found no way to the next run from the screen {game.Screen}.");
            if (game.State == GameController.State.MainMenu && game.Wait(1).State == GameController.State.MainMenu)
                game.StartRun();
            else if (game.State == GameController.State.Intro)
                game.Until(() => game.Hero.GameRunning);
            else if (!game.Press(Key.Enter).Hero.GameRunning)
                game.Wait(0.5);
        }
    }
}
