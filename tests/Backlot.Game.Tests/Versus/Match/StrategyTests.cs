/*
 * Checks how the matchmaking strategy records a finished match as a replay, picks a bot to play
 * against, gives that bot trophies and finds the league for a trophy count. Tests that need the
 * backend start a node answered by a lambda, connect to its address, and call Settle so that
 * requests finish before anything is asserted. Recorder builds a strategy whose clock and goals
 * come from a Run object, which the test changes between updates to play out a match.
 */
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

public class StrategyTests
{
    [Fact]
    public void A_match_played_to_the_end_is_kept_as_a_replay_with_one_time_per_rise() => Stage.Run(stage =>
    {
        List<string> sent = [];
        using var node = Node(request =>
        {
            sent.Add(request);
            return new VoidResponse();
        });
        Connect([node.Address]);
        Fixtures.Basics();
        var run = new Run();
        var (strategy, match) = Recorder(run);
        var bot = (OneOnOneMirrorBot)match.mOpponent!;
        // Wires the player's score to the bot, so goals noted by the strategy's updates reach the
        // bot as pending ones.
        match.mPlayer!.OnScoreChanged = bot.OpponentScoreChanged;

        strategy.OnMatchStarted(match);
        match.mPlayer.SetState(OneOnOnePlayerBase.PlayerState.Running);
        (run.Goals, run.Left) = (2, 48.5f);
        // Two goals in one update give a single time, 60 - 48.5 = 11.5, and the repeated update
        // sees no rise and adds none. The third goal adds 60 - 30 = 30.
        strategy.OnActiveMatchUpdate(match);
        strategy.OnActiveMatchUpdate(match);
        (run.Goals, run.Left) = (3, 30);
        strategy.OnActiveMatchUpdate(match);
        Assert.Equal(3, match.mPlayer.Score);
        Assert.True(bot.m_PendingScore > 0);

        // Abandoned, or with time left: nothing is sent.
        strategy.OnMatchEnded(match);
        // Completed is not enough while 30 seconds remain. Both refused endings must also keep the
        // recording, because the third call still has to send it.
        match.mPlayer.SetState(OneOnOnePlayerBase.PlayerState.Completed);
        strategy.OnMatchEnded(match);
        stage.Settle();
        Assert.DoesNotContain(sent, request => request.Contains(nameof(BotReplaySubmission)));

        run.Left = -0.2f;
        strategy.OnMatchEnded(match);
        stage.Settle();
        string submission = Assert.Single(sent, request => request.Contains(nameof(BotReplaySubmission)));
        // The replay's times are cut out of the raw request text, so this depends on the field
        // name and on the list being written without nesting.
        var times = System.Text.RegularExpressions.Regex.Match(submission, "\"Timestamps\":\\[([^\\]]*)\\]").Groups[1].Value;
        // The invariant culture keeps the decimal point readable on machines whose locale uses a
        // comma.
        Assert.Equal([11.5, 30], times.Split(',').Select(time => double.Parse(time, CultureInfo.InvariantCulture)));
        Assert.Contains("\"Seed\":7", submission, StringComparison.Ordinal);
        // The recorder is let go once its replay is sent.
        Assert.Null(strategy.m_ReplayUtil);
    });

    [Fact]
    public void A_bot_match_meets_a_stored_run_if_there_is_one_else_the_mirror_bot() => Stage.Run(stage =>
    {
        BotReplay? stored = null;
        // The lambda captures the variable and not its value, so assigning stored later changes
        // what the same node answers.
        using var node = Node(_ => new BotReplayResponse { BotData = stored });
        Connect([node.Address]);
        Fixtures.Basics();
        var strategy = Scene.Create("Strategy").Add<FernholtMatchmakingUtils>();
        var config = new OneVsOneConfig("Street", Fixtures.League());
        User.Instance.SetSetting("Currency_Trophies", 7);

        OneOnOnePlayerBase? met = null;
        strategy.GetBotOpponent(config, Fixtures.Match(new OneOnOneLocalPlayer(), new OneOnOneMirrorBot()), bot => met = bot);
        stage.Settle();
        var mirror = Assert.IsType<OneOnOneMirrorBot>(met);
        // Seven trophies are too few to be varied, which makes an exact comparison possible here.
        Assert.Equal((7, null), (mirror.PlayerData.PlayerDataExtras!.trophies, mirror.PlayerData.PlayerDataExtras.shinpads));

        stored = new BotReplay { Config = "Street", Seed = 7, Timestamps = [3, 9], MetaData = new() { ["shinpads"] = "Tav_Tape_Shins" } };
        strategy.GetBotOpponent(config, Fixtures.Match(new OneOnOneLocalPlayer(), new OneOnOneMirrorBot()), bot => met = bot);
        stage.Settle();
        var replay = Assert.IsType<OneOnOneReplayBot>(met);
        Assert.Equal([3, 9], replay.m_Replay!.Timestamps!);
        Assert.Equal(("Tav_Tape_Shins", 7), (replay.PlayerData.PlayerDataExtras!.shinpads, replay.PlayerData.PlayerDataExtras.trophies));

        // A run without metadata leaves the extras null, so code that shows a replay bot has to
        // cope with that.
        stored = new BotReplay { Timestamps = [1] };
        strategy.GetBotOpponent(config, Fixtures.Match(new OneOnOneLocalPlayer(), new OneOnOneMirrorBot()), bot => met = bot);
        stage.Settle();
        Assert.Null(Assert.IsType<OneOnOneReplayBot>(met).PlayerData.PlayerDataExtras);
    });

    [Theory]
    [InlineData(7, 7, 7)]
    [InlineData(50, 45, 54)]
    [InlineData(0, 0, 0)]
    public void A_bot_without_shin_pads_has_about_the_players_trophies(int own, int least, int most) => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var strategy = Scene.Create("Strategy").Add<FernholtMatchmakingUtils>();
        User.Instance.SetSetting("Currency_Trophies", own);
        // The bounds fit a tenth either way with the top value left out: 50 gives 45 to 54, while
        // a tenth of 7 is less than one and changes nothing. Both ends must turn up, and with ten
        // equally likely values 300 draws practically cannot miss one.
        var seen = Enumerable.Range(0, 300).Select(_ => strategy.GetBotTrophies(null)).ToHashSet();
        Assert.Equal((least, most), (seen.Min(), seen.Max()));
    });

    [Theory]
    [InlineData(-5, null)]
    [InlineData(0, "Street")]
    [InlineData(299, "Street")]
    [InlineData(300, "Park")]
    [InlineData(99999, "Stadium")]
    public void A_trophy_count_names_its_league(int trophies, string? league) => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var strategy = Scene.Create("Strategy").Add<FernholtMatchmakingUtils>();
        var configs = strategy.ParseConfigs([
            Fixtures.League("Street"), Fixtures.League("Park", ("UnlockTrophies", 300L)),
            Fixtures.League("Stadium", ("UnlockTrophies", 1100L)),
        ]);
        Assert.Equal(["Street", "Park", "Stadium"], configs.Select(config => config.Category));
        // A league starts at its own unlock count, so 299 is still Street and 300 is Park. Below
        // zero there is no league, and the highest one has no upper limit.
        Assert.Equal(league, FernholtMatchmakingUtils.BracketOf(configs, trophies)?.Category);
    });

    /// <summary>The match clock and the run's goals, as the test sets them.</summary>
    private sealed class Run
    {
        /// <summary>
        /// The tests work out elapsed time from this full minute.
        /// </summary>
        public float Left = 60;
        public int Goals;
    }

    private static (FernholtMatchmakingUtils, OneOnOneData) Recorder(Run run)
    {
        var strategy = Scene.Create("Strategy").Add<FernholtMatchmakingUtils>();
        // The strategy reads the run through delegates, so a change to the run's fields takes
        // effect at the next update without further wiring.
        strategy.TimeRemaining = () => run.Left;
        strategy.RunGoals = () => run.Goals;
        var player = new OneOnOneLocalPlayer();
        return (strategy, Fixtures.Match(player, new OneOnOneMirrorBot(() => player.Score)));
    }
}
