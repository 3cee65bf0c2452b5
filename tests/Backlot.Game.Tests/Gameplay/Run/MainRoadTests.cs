/*
 * Plays the game along its main road: first start, tutorial, runs, falls, payment, resuming and
 * starting again. FirstSitting and SecondSitting share nothing but a data folder, in which the
 * first leaves its expected best score and coins for the second, so they must run in that order.
 * Pilot lets an autopilot steer until a condition holds. One further test stands in for the push
 * service and watches the log.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public sealed class MainRoadTests : WholeGame
{
    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);
    private static int Gems => User.Instance.SettingOr("Currency_Gems", 0);

    [Fact]
    public void A_newcomer_learns_runs_falls_and_finds_his_winnings_at_the_next_start()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        // Each sitting gets its own isolated run and its own driver, so the second knows only what
        // the first saved to the folder.
        Isolated.Run(() => FirstSitting(path));
        Isolated.Run(() => SecondSitting(path));
    }

    [Fact]
    public void Gems_resume_the_run_where_it_ended_and_play_again_starts_afresh() => Play(game =>
    {
        game.OnEmptyRoad().Wait(1).Crash();
        // Read after the fall and before the purchase, as the baseline for both the gem spent and
        // the distance resumed.
        var (gems, fellAt) = (Gems, game.Hero.Distance);
        game.Tap("Gems").Until(() => game.Hero.Distance > fellAt + 5, 8);
        Assert.Equal(gems - 1, Gems);
        Assert.Equal(game.Hero.Distance, game.Feet().Z, 0.5f);

        // Space lets the offer go without spending gems, and Enter on the score page starts the
        // next run.
        game.Crash().Press(Key.Space).UntilScreen(nameof(ScoreEndFlow), 10).Wait(4).Press(Key.Enter)
            .Until(() => game.Hero.GameRunning, 10);
        Assert.InRange(game.Hero.Distance, 0, 1);
        Assert.True(CameraController.Instance.mainCamera.IsActiveAndEnabled);
    });

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void The_autopilot_runs_a_minute_of_real_track_faster_and_faster(int fps) => Isolated.Run(() =>
    {
        using var game = new GameDriver { Clock = { FrameSeconds = 1.0 / fps } };
        game.Boot(Profiles.Returning).StartRun();
        // A moment in game time, not a duration. The 60 seconds must stay below the 120 that Pilot
        // allows.
        var end = Time.Now + 60;
        Pilot(game, () => Time.Now > end);
        Assert.True(game.Hero.TargetVelocity > game.Hero.MinVelocity + 2);
        Assert.Empty(game.Errors);
    });

    [Fact]
    public void The_push_address_goes_to_the_backend_but_not_into_the_log() => Play(game =>
    {
        var service = new PushService();
        // The service must be in place before the game boots, since it is during the boot that the
        // listener registers itself.
        PushMessaging.Service = service;
        List<string> lines = [];
        Log.Written += line => lines.Add(line.Text);
        game.Online = true;
        game.Boot(Profiles.Returning).Until(() => service.Listener is not null, 60);

        service.Listener?.OnRegistered("secret-address");
        service.Listener?.OnUnregistered("secret-address");
        game.Wait(1);
        // The registration is logged, but with nothing after the exclamation marks; neither call
        // may put the address in a line.
        Assert.Contains("Registered!!! ", lines);
        Assert.DoesNotContain(lines, line => line.Contains("secret-address"));
    });

    private static void FirstSitting(string folder)
    {
        using var game = new GameDriver { DataDir = folder };
        // With this preference at 0 no free gems are offered, so their page does not come between
        // the fall and the score.
        game.Boot(() => Preferences.SetInt("SaveMe_OfferFreeGems", 0)).StartRun();
        var before = Coins;
        HashSet<string> hints = [];
        UI.Instance.OnPanelEnabled += panel => hints.Add(panel.Name);
        Pilot(game, () => !game.Hero.IsTutorialState);
        // The first set must be contained in the second, so further panels may appear without
        // failing the test.
        Assert.Superset(
            new HashSet<string> { "Tutorial_SwipeLeft", "Tutorial_SwipeUp", "Tutorial_SwipeDown", "Tutorial_KickIntro1" }, hints);

        // Both a goal and a coin are needed, or the totals compared below could pass without
        // anything having been earned.
        Pilot(game, () => GamePoints.points > 0 && UI.Instance.m_Coins > 0);
        game.Crash();
        var (goals, purse) = (GamePoints.points, before + UI.Instance.m_Coins);
        // The number of pages before the score varies, so it presses on, at most 30 times half a
        // second. Space is for the offer, where Enter would revive him.
        for (var presses = 0; presses < 30 && !game.Shows(nameof(ScoreEndFlow)); presses++)
            game.Press(game.Shows(nameof(SaveMeScreen)) ? Key.Space : Key.Enter).Wait(0.5);
        game.UntilScreen(nameof(ScoreEndFlow), 1).Wait(5).Tap("Home").Wait(2);
        Assert.Contains("Store unlocked!", game.Texts);
        game.Press(Key.Space).UntilScreen(nameof(FlagSelection), 3).ClearPopups();
        Assert.True(User.Instance.BestScore >= goals);
        Assert.Equal(purse, Coins);
        // The next sitting compares its own loaded values with this text.
        File.WriteAllText(Path.Combine(folder, "expected"), $"{User.Instance.BestScore} {Coins}");
        Assert.Empty(game.Errors);
    }

    private static void SecondSitting(string folder)
    {
        using var game = new GameDriver { DataDir = folder };
        game.Boot();
        Assert.Equal(File.ReadAllText(Path.Combine(folder, "expected")), $"{User.Instance.BestScore} {Coins}");
        Assert.False(game.StartRun().Hero.IsTutorialState);
    }

    /// <summary>Lets the autopilot play until something is so, and fails if it falls first.</summary>
    private static void Pilot(GameDriver game, Func<bool> done)
    {
        var pilot = new Autopilot();
        game.Until(() =>
        {
            // Checked before steering on each pass, so a fall is reported with its place and
            // obstacle instead of as a timeout.
            Assert.True(game.Hero.GameRunning, $"Fell at {game.Feet()} on {game.Hero.DamageCollider?.Object.Path}");
            pilot.Steer();
            return done();
        }, 120);
    }

    /// <summary>
    /// Keeps the listener it is given, so that the test can play the part of the messaging
    /// platform.
    /// </summary>
    private sealed class PushService : IPushService
    {
        public IPushListener? Listener { get; private set; }

        public void Register(string[] senderIds, IPushListener listener) => Listener = listener;

        public void ShowToast(string text) { }
    }
}
