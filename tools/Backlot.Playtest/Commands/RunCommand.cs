/*
 * Plays the game with an autopilot for a set stretch of game time and gathers frame, score, memory
 * and cover figures. Run checks the options, boots the game, then steps it through the local
 * PlayFrame, which steers, advances one frame, counts and gets the hero going again after a fall.
 * Between runs StartAfresh waits for a fall and lets the revive lapse. Both ways back into play go
 * through GetGoingAgain, which returns once a run is under way. The outcome succeeds only if the
 * game has collected no errors.
 */
namespace Backlot.Playtest;

/// <summary>
/// Lets the autopilot play for a while, reviving or starting again when it falls, and measures the game meanwhile.
/// </summary>
internal static class RunCommand
{
    public const string kUsage = """
        [--seed N] [--minutes M] [--window] [--online] [--shots DIR [--every SECONDS]] [--fps N] [--profile NAME]
            [--size WxH] [--guides] [--runs N] [--start UTC_TIME|now] [--kicks SHARE]
            gives up after M minutes and starts again, N times, to see whether memory grows. The clock starts at
            --start, but the word of the day and the hunt's week are always those of the playtest clock's day.
            --kicks: the share of the goals on offer that the autopilot shoots at (1); below 1 it runs into the others' frames
        """;

    public static Outcome Run(Arguments arguments)
    {
        var shots = arguments.Text("--shots");
        var shotSeconds = arguments.Number("--every", 10.0);
        var seconds = arguments.Number("--minutes", 1.0) * 60;
        var runs = arguments.Number("--runs", 1);
        var drawn = arguments.Flag("--window");
        var guides = arguments.Flag("--guides");
        var profile = Profiles.Named(arguments.Text("--profile") ?? "returning");
        var kicks = arguments.Number("--kicks", 1f);
        using var game = new GameDriver
        {
            Seed = arguments.Number("--seed", 1),
            FixedDay = DateOnly.FromDateTime(new ManualClock().UtcNow),
            Online = arguments.Flag("--online"),
            Windowed = drawn || shots is not null,
            Size = Options.ParseSize(arguments.Text("--size") ?? "1280x720"),
        };
        // At 60 frames a second each step is about 0.0167 s. A rate of 1 gives a step of 1 s and a
        // rate of 0 gives infinity, and the check below turns both down.
        game.Clock.FrameSeconds = 1.0 / arguments.Number("--fps", 60);
        if (arguments.Time("--start") is { } start)
            game.Clock.UtcNow = start;
        // This comes after the options have been read, so that what is left over is unknown, and
        // before the slow boot.
        if (arguments.Rest().Count > 0 || seconds <= 0 || runs < 1 || shotSeconds <= 0 || kicks is < 0 or > 1
            || game.Clock.FrameSeconds is not (> 0 and < 1))
            throw new UsageException("Those options make no run.");

        // With a window, two separate processes are started first and the second one's time is
        // reported. Without one, the boot time is this process's own age.
        var secondStart = drawn ? StartCommand.TimeSecondStart() : null;
        game.Boot(profile);
        LayerGuides.SetEnabled(guides);
        // Read straight after the boot, since the age keeps growing while the run plays.
        var bootSeconds = secondStart?.BootSeconds ?? StartCommand.Age;

        // Only a share of exactly 1 makes the pilot dodge goals, as larger ones were refused
        // above.
        var (pilot, tally, memory, cover) = (new Autopilot { KickShare = kicks, DodgesGoals = kicks >= 1, Luck = game.Seed }, new RunTally(), new MemoryMeter(), new CoverMeter());
        // One run of 60 s at 60 frames a second asks for about 3602 frames. The two to spare cover
        // the truncation and the rounding that builds up in the played time.
        var meter = new FrameMeter(game, drawn, frames: (int)(runs * seconds / game.Clock.FrameSeconds) + 2);
        var (played, pictures) = (0.0, 0);

        // As for a player, the menu has been drawn before the run begins.
        game.Window?.Show();
        TakeTheHeadStart(game.StartRun());
        for (var run = 1; run <= runs; run++)
        {
            // The played time carries on across runs: with 60 s each, the second run ends at 120.
            // Time spent getting going again is not added to it.
            for (; played < run * seconds; played += game.Clock.FrameSeconds)
                PlayFrame();
            if (runs > 1)
                StartAfresh(game, memory);
        }

        Report.Print(game.Errors);
        Dictionary<string, object?> findings = new()
        {
            ["frames"] = meter.Frames,
            ["distance"] = (int)tally.Distance,
            ["goals"] = tally.Goals,
            ["coins"] = tally.Coins,
            ["deaths"] = tally.Deaths,
            ["goalClips"] = tally.GoalClips,
            ["firstFallSeconds"] = tally.FirstFall,
            ["errors"] = game.Errors.Count,
            ["poolMisses"] = game.Errors.Count(error => error.Contains("exhausted", StringComparison.Ordinal)),
            ["bootSeconds"] = bootSeconds,
        };
        if (secondStart is not null)
            findings["loadingPictureSeconds"] = secondStart.LoadingPictureSeconds;
        meter.AddTo(findings);
        memory.AddTo(findings);
        cover.AddTo(findings);
        return new Outcome(game.Errors.Count == 0, findings);

        void PlayFrame()
        {
            pilot.Steer();
            meter.Frame();
            tally.Count();
            // Kept from before the frame, so that a rise can be told from a record that merely
            // stands.
            float worst = cover.Worst;
            cover.Frame(played);
            // The worst cover yet, as the player saw it.
            if (shots is not null && cover.Worst > worst + 0.01f && cover.Worst > 0.05f)
                game.Shot(Path.Combine(shots, "cover-worst.png"));
            // Every 10 s, 001.png is due at 10 and 002.png at 20. Raising the count for the name
            // also sets the next due time.
            if (shots is not null && played >= (pictures + 1) * shotSeconds)
                game.Shot(Path.Combine(shots, $"{++pictures:000}.png"));
            if (game.Hero.GameRunning)
                return;
            tally.Fall(played);
            GetGoingAgain(game, revive: true);
        }
    }

    /// <summary>A player who owns a head start takes it, and flies the first stretch.</summary>
    private static void TakeTheHeadStart(GameDriver game)
    {
        if (User.Instance.SettingOr(BoostStartUIController.kBoostStartStock, 0) > 0)
            game.Wait(0.5).Press(Key.Q);
    }

    /// <summary>
    /// Samples memory only once the next run is going, so that each sample is taken at the same
    /// point of a run.
    /// </summary>
    private static void StartAfresh(GameDriver game, MemoryMeter memory)
    {
        GetGoingAgain(game.UntilFallen(), revive: false);
        memory.Sample();
    }

    /// <summary>Takes the revive while the gems last. After that, each page's main action leads to the next run.</summary>
    internal static void GetGoingAgain(GameDriver game, bool revive)
    {
        game.UntilScreen(nameof(SaveMeScreen)).Wait(1.2);
        // Waiting out the offer declines it. Otherwise the screen is still up when the loop below
        // starts, and its Enter takes the revive. Gems equal to the count are enough.
        if (!revive || User.Instance.SettingOr("Currency_Gems", 0) < SaveMeScreen.Instance.SaveMeCount)
            game.Until(() => !game.Shows(nameof(SaveMeScreen)));

        for (var presses = 0; !game.Hero.GameRunning; presses++)
        {
            if (presses == 100)
                throw new PlayException($"Found no way to the next run from the screen {game.Screen}.");
            // The menu must still be there a second later, as it may only be passing. If it is
            // not, the branches below judge the newer state.
            if (game.State == GameController.State.MainMenu && game.Wait(1).State == GameController.State.MainMenu)
                game.ReturnToMenu().StartRun();
            else if (game.State == GameController.State.Intro)
                game.Until(() => game.Hero.GameRunning);
            else if (!game.Press(Key.Enter).Hero.GameRunning)
                game.Wait(0.5);
        }
    }
}
