/*
 * Drives the opponents of a one-on-one match by hand and checks how each turns time, clocks and
 * messages into a score. The tests run inside Stage.Run and call Fixtures.Basics before building a
 * participant. A participant then moves in one of three ways: by ticking, by a change in the clock
 * delegate it reads, or by being told the other side's score, state or message. The mirror bot
 * needs stage time to pass, so its tests go through the private Tick helper, while the replay
 * tests move only their own clock.
 */
namespace Backlot.Game.Tests;

public class ParticipantTests
{
    [Fact]
    public void The_mirror_bot_follows_most_goals_soon_after_and_never_gets_ahead() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        int player = 0;
        // The bot reads the player's score through this delegate, so the local variable and the
        // reported score must move together, as the increment inside the call below ensures.
        var bot = new OneOnOneMirrorBot(() => player);
        Assert.Equal(("MirrorBot", true, true), (bot.PlayerData.TallowIdentifier, bot.PlayerData.IsBot, bot.CurrentlyConnected));
        List<int> behind = [];
        for (int goal = 0; goal < 40; goal++)
        {
            bot.OpponentScoreChanged(++player);
            Tick(stage, bot, 0.6f);
            behind.Add(player - bot.Score);
        }

        // A gap of 0 is allowed along the way, but the last check is stricter: with the player at
        // 40, a score of 28 to 39 means the bot is still 1 to 12 behind.
        Assert.All(behind, gap => Assert.InRange(gap, 0, 12));
        Assert.InRange(bot.Score, 28, 39);
    });

    [Fact]
    public void After_the_player_finishes_the_mirror_bot_may_catch_up_but_only_to_a_draw() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        (int player, var bot) = (6, new OneOnOneMirrorBot(() => 6));
        bot.OpponentStateChanged(OneOnOnePlayerBase.PlayerState.Completed);
        Tick(stage, bot, 200);
        Assert.Equal(player, bot.Score);
        // Drawing level does not finish the bot: the player's Completed state is not copied to it.
        Assert.Equal(OneOnOnePlayerBase.PlayerState.Unknown, bot.State);

        var idle = new OneOnOneMirrorBot(() => 0);
        idle.OpponentStateChanged(OneOnOnePlayerBase.PlayerState.Completed);
        // Reporting an unchanged 0 twice must not count as goals to catch up on.
        idle.OpponentScoreChanged(0);
        idle.OpponentScoreChanged(0);
        Tick(stage, idle, 200);
        Assert.Equal(0, idle.Score);
    });

    [Fact]
    public void The_replay_bot_scores_at_its_recorded_times_one_goal_a_frame() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        float left = 60;
        // Times are seconds since the start, so 57.5 left of 60 means 2.5 have passed. The two
        // negative times are already counted when the first report comes, which is why it reads 3
        // and not 1.
        var bot = new OneOnOneReplayBot(new BotReplay { Timestamps = [-3, -1, 2.0f, 2.1f, 30] })
        {
            MatchClock = () => (60, left),
        };
        List<int> scores = [];
        bot.OnScoreChanged = scores.Add;

        left = 57.5f;
        bot.Tick();
        bot.Tick();
        // The third tick finds nothing due, since the next time is 30 and only 2.5 seconds have
        // passed.
        bot.Tick();
        Assert.Equal([3, 4], scores);

        // With the clock at zero, one tick has to do both: score the goal from second 30 and
        // complete the run.
        left = 0;
        bot.Tick();
        Assert.Equal([3, 4, 5], scores);
        Assert.Equal(OneOnOnePlayerBase.PlayerState.Completed, bot.State);
        bot.OpponentStateChanged(OneOnOnePlayerBase.PlayerState.Abandoned);
        Assert.Equal(OneOnOnePlayerBase.PlayerState.Abandoned, bot.State);
    });

    [Fact]
    public void The_challenge_bot_races_the_friends_whole_run_or_nothing() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var challenge = new FernholtChallenge
        {
            Challenger = new TeamPlayerData { name = "Ada" },
            Metadata = new BotReplay { Timestamps = [-1, 5], MetaData = new JsonMap { [FernholtMatchmakingUtils.CHARACTER_KEY] = "Zuri" } },
        };
        // Ten of the 60 seconds have passed, so both times are due, yet a single tick leaves the
        // score at 1.
        var bot = new ChallengeBot(challenge) { MatchClock = () => (60, 50) };
        bot.Tick();
        Assert.Equal(("Ada", "ReplayBot", 1, "Zuri"),
            (bot.PlayerData.Name, bot.PlayerData.TallowIdentifier, bot.Score, bot.PlayerData.Character));

        var none = new ChallengeBot(null) { MatchClock = () => (60, -1) };
        none.Tick();
        Assert.Equal(("", 0), (none.PlayerData.Name, none.Score));
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void The_coach_climbs_a_goal_at_a_time_and_stays_behind(int player, int most) => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var coach = new OneOnOneCoachBot(45);
        // The leading 0 lets the pairwise check below cover the very first step too.
        List<int> seen = [0];
        for (int i = 0; i < 200; i++)
        {
            // The score reported stays the same; the coach climbs by being told it again, at most
            // one goal a call, and stops one short: 5 gives 4, and 1 gives 0.
            coach.OpponentScoreChanged(player);
            seen.Add(coach.Score);
        }

        Assert.Equal(45, OneOnOneCoachBot.CurrentMatchDuration);
        Assert.Equal(most, seen[^1]);
        Assert.All(seen.Zip(seen.Skip(1)), step => Assert.InRange(step.Second - step.First, 0, 1));
    });

    [Fact]
    public void The_coach_counts_a_second_of_play_only_while_the_game_runs() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        var coach = new OneOnOneCoachBot(60);
        // Both halves run the same 120 frames and ticks, so only the time scale can explain the
        // difference in time played.
        Time.Scale = 0;
        for (int i = 0; i < 120; i++)
        {
            stage.Frames();
            coach.Tick();
        }
        Assert.Equal(0, coach.lTimePlayed);

        Time.Scale = 1;
        for (int i = 0; i < 120; i++)
        {
            stage.Frames();
            coach.Tick();
        }
        Assert.InRange(coach.lTimePlayed, 1, 1.1f);
    });

    [Fact]
    public void A_human_opponents_score_counts_only_once_he_is_running() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var opponent = new OneOnOneRemotePlayer { MatchElapsed = () => 30 };
        List<int> scores = [];
        opponent.OnScoreChanged = scores.Add;
        // A score that arrives before Running is dropped and not held back, so the 2 never shows
        // up in the list.
        opponent.ProcessIncomingMessage(new ClientMessageContainer { Message = new OneOnOneData.SyncScoreMessage { Score = 2 } });
        opponent.SetState(OneOnOnePlayerBase.PlayerState.Running);
        opponent.ProcessIncomingMessage(new ClientMessageContainer { Message = new OneOnOneData.SyncScoreMessage { Score = 3 } });
        opponent.ProcessIncomingMessage(new ClientMessageContainer { Message = new OneOnOneData.SeedAgreementMessage { Seed = 4 } });
        Assert.Equal([3], scores);
        Assert.Equal(3, opponent.Score);
    });

    [Fact]
    public void A_bot_is_named_Player_and_six_characters() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var names = Enumerable.Range(0, 300).Select(_ => new OneOnOneReplayBot().PlayerData.Name).ToList();
        // The part after the underscore is six characters long, sign included, so a negative
        // number has only five digits.
        Assert.All(names, name => Assert.Matches(@"^Player_(\d{6}|-\d{5})$", name));
        Assert.True(names.Distinct().Count() > 250);
        Assert.Equal("Player_105767", OneOnOnePlayerBase.BotName(Guid.Empty));
    });

    private static void Tick(Stage stage, OneOnOnePlayerBase bot, float seconds)
    {
        // The stage advances before the bot in each step, so the bot sees the new time. A part of
        // a frame counts as a whole one, so the loop may run slightly past the seconds asked for.
        for (double time = 0; time < seconds; time += stage.Clock.FrameSeconds)
        {
            stage.Frames();
            bot.Tick();
        }
    }
}
