/*
 * Checks the strings that match metrics report and the prizes and display of the winning streak.
 * The metrics tests call OneOnOneMetrics directly, with a clock supplied by the test. The streak
 * tests build a widget through Streak, which feeds the prize stages in as a cached global config,
 * then report wins, draws and losses and read the labels, the bar and the user's gems. Time either
 * runs on the stage, so that the animation plays out, or is cut short with Skip.
 */
namespace Backlot.Game.Tests;

public class MetricsAndStreakTests
{
    /// <summary>
    /// With 12.6 of 60 seconds left, 47.4 have been run, which gives "47" and "13". A clock just
    /// below zero counts as 0, so the run time is "60" and not more.
    /// </summary>
    [Theory]
    [InlineData(12.6f, "47", "13", "false")]
    [InlineData(-0.3f, "60", "0", "true")]
    [InlineData(0f, "60", "0", "true")]
    public void The_match_events_round_the_clock(float left, string runTime, string remaining, string finished) => Stage.Run(_ =>
    {
        Fixtures.Basics();
        OneOnOneMetrics.TimeRemaining = () => left;
        Assert.Equal((runTime, remaining), (OneOnOneMetrics.GetRunTimeString(60), OneOnOneMetrics.GetTimeRemainingString()));
        Assert.Equal(finished, left <= 0 ? "true" : "false");
    });

    [Fact]
    public void The_opponent_and_the_winner_are_named_for_the_analytics() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var (me, coach) = (new OneOnOneLocalPlayer { Score = 2 }, new OneOnOneCoachBot(60) { Score = 2 });
        // A challenge bot is reported as a replay bot. A type without a name of its own gives
        // "error_" and its class name, and null gives "error_null".
        Assert.Equal(
            ["remote_player", "mirror_bot", "replay_bot", "replay_bot", "error_OneOnOneCoachBot", "error_null"],
            new OneOnOnePlayerBase?[] { new OneOnOneRemotePlayer(), new OneOnOneMirrorBot(), new OneOnOneReplayBot(), new ChallengeBot(null), coach, null }
                .Select(OneOnOneMetrics.GetOpponentTypeString));
        Assert.Equal("draw", OneOnOneMetrics.GetWinnerString(me, coach));
        coach.Score = 3;
        Assert.Equal(("opponent", "error_null"), (OneOnOneMetrics.GetWinnerString(me, coach), OneOnOneMetrics.GetWinnerString(me, null)));
    });

    [Fact]
    public void Streak_stages_pay_in_turn_and_come_round_again() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        var streak = Streak(stage, """[{"wins": 3, "tickets": 5}, {"wins": 5, "tickets": 20}]""");
        List<bool> finished = [];
        // Skip completes the win at once, so that eight wins need no waiting for the animation.
        void Win()
        {
            streak.Reset();
            streak.PlayerWon(finished.Add);
            streak.Skip();
        }

        for (int i = 0; i < 3; i++)
            Win();
        // The third win pays 5, moves on to the second stage and starts the count again from 0.
        Assert.Equal((5, 1, 0), (Gems, streak.GetPrizeIndex(), streak.GetStreakProgress()));
        for (int i = 0; i < 5; i++)
            Win();
        // Five more wins pay 20 on top of the 5, and the index returns to the first stage.
        Assert.Equal((25, 0, 0), (Gems, streak.GetPrizeIndex(), streak.GetStreakProgress()));
        Assert.Equal(Enumerable.Repeat(true, 8), finished);
    });

    [Fact]
    public void A_draw_or_loss_ends_the_streak_and_a_loss_at_nought_shows_nothing() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        var streak = Streak(stage, """[{"wins": 3, "tickets": 5}]""");
        List<bool> finished = [];
        // With no streak to lose, the callback gets false at once and the widget stays hidden.
        streak.PlayerLost(finished.Add);
        Assert.Equal([false], finished);
        Assert.False(streak.m_WinStreakRoot!.ActiveSelf);

        streak.PlayerWon(finished.Add);
        // Seven seconds let the animation end before the next result is reported.
        stage.Seconds(7);
        streak.PlayerWon(finished.Add);
        stage.Seconds(7);
        // The callbacks are joined into one text because a tuple would compare the lists by
        // reference.
        Assert.Equal(("2/3", "false true true"), (streak.m_StreakValues!.Text, string.Join(' ', finished).ToLowerInvariant()));

        streak.PlayerDrew(finished.Add);
        // Half a second in, the lost streak is still on show; the callback and the hiding are
        // checked after the animation.
        stage.Seconds(0.5);
        Assert.Equal(("0/3", Texts.Get(LocalisationEnum.Unlucky)), (streak.m_StreakValues.Text, streak.m_EncourageHeader!.Text));
        Assert.True(streak.m_WinStreakRoot.ActiveSelf);
        stage.Seconds(7);
        Assert.Equal([false, true, true, false], finished);
        Assert.Equal((false, 0), (streak.m_WinStreakRoot.ActiveSelf, Gems));
    });

    [Fact]
    public void The_animation_pays_once_and_the_bar_fills_to_the_progress() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        var streak = Streak(stage, """[{"wins": 2, "tickets": 4}, {"wins": 4, "tickets": 9}]""");
        streak.PlayerWon(null);
        stage.Seconds(7);
        // One win of two fills half of the 200 wide bar.
        Assert.Equal(100, streak.m_ProgressBar!.Width);
        streak.PlayerWon(null);
        // Three seconds in, the prize is already paid and the label shows the next stage, so the
        // Skip that follows must not pay again.
        stage.Seconds(3);
        Assert.Equal((4, "0/4"), (Gems, streak.m_StreakValues!.Text));
        streak.Skip();
        Assert.Equal((4, 1), (Gems, streak.GetPrizeIndex()));
    });

    private static int Gems => User.Instance.SettingOr("Currency_Gems", 0);

    /// <summary>
    /// The resources must be registered before CheckPreCache reads them, and the widget needs a
    /// frame in the scene before a test uses it.
    /// </summary>
    private static WinningStreak Streak(Stage stage, string stages)
    {
        var file = new TextAsset($$"""{"$timestamp": 99, "OneVsOneWinStreakRewards": {{stages}}}""");
        Resources.Register("PreCache/Default/PreCached_GlobalConfig", () => file);
        Resources.Register("WispNetterDefinitions.asset", () => new WispNetterDefinitions());
        Scene.Create("Config", new TBS2GlobalConfig()).Get<TBS2GlobalConfig>()!.CheckPreCache();
        var (bar, values, header, body) = (new Sprite { Width = 200 }, new Label(), new Label(), new Label());
        var widget = new SceneObject("Widget", new SceneObject("Bar", bar), new SceneObject("Values", values),
            new SceneObject("Header", header), new SceneObject("Body", body));
        var streak = new WinningStreak
        {
            m_WinStreakRoot = widget,
            m_ProgressBar = bar,
            m_StreakValues = values,
            m_EncourageHeader = header,
            m_EncourageBody = body,
        };
        Scene.Create("Streak", streak, widget);
        stage.Frames();
        return streak;
    }
}
