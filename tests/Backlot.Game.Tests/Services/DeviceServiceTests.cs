/*
 * Checks the services a device would provide: analytics, achievements, reminders, the web view
 * guard and push registration. Tests that need menus or a run boot the game through Play; the
 * others use Stage.Run and create just the scene objects they call. Results are read where the
 * service leaves them, in a file, a profile or the log, and several tests repeat a call to show
 * that it adds or loses nothing the second time.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class DeviceServiceTests : WholeGame
{
    [Fact]
    public void A_run_leaves_its_events_in_the_analytics_file_and_an_achievement_that_outlives_a_restart()
    {
        using var folder = new TempFolder();
        string dataDir = folder.Path;
        Play(game =>
        {
            game.DataDir = dataDir;
            game.Boot(Profiles.Returning);
            GooglePlay.SetStepsAtleast(GameServiceIds.RunsCompleted[0], 2);
            game.StartRun().UntilFallen().UntilScreen(nameof(ScoreEndFlow)).Wait(3);

            var events = File.ReadLines(AnalyticsFile.FilePath).Select(line => Json.ParseMap(line)?.Text("name"));
            // The check is for a superset, as a run may log other events too.
            Assert.Superset(new HashSet<string?> { "ShowMenu", "Death", "Run_Stats" }, events.ToHashSet());
        });
        Play(game =>
        {
            game.DataDir = dataDir;
            game.Boot().ClearPopups().Tap("Show achievements").Wait(1);
            Assert.Contains("Finish 50 runs", game.Texts);
            // A task of one is a sentence of its own, with no count before it.
            Assert.Contains("Spell a daily word", game.Texts);
            // One lit star among all the achievements, so progress has survived the restart
            // without spilling over to others.
            Assert.Single(AchievementsScreen.Instance.m_Feats.SelectMany(feat => feat.Stars), star => star.ActiveInHierarchy);
        });
    }

    [Fact]
    public void A_pause_schedules_the_reminders_and_a_resume_clears_them() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var reminders = LocalNotificationsMgr.Instance;
        // The second round shows that a resume leaves nothing behind that would double or block
        // the next schedule.
        for (int round = 0; round < 2; round++)
        {
            Application.SetFocus(false);
            reminders.LoadNotifications();
            // The idle reminders are the last six of the list; others may stand before them.
            var idle = reminders.pendingNotifications.TakeLast(6).ToList();
            // Days are counted by the calendar, not in spans of 24 hours. At 20:00 a reminder 775
            // minutes ahead falls at 08:55 and counts as day 1.
            Assert.Equal([1, 2, 3, 7, 14, 21],
                idle.Select(note => (Time.LocalNow.AddMinutes(note.minutes).Date - Time.LocalNow.Date).Days));
            // The window is just over a minute wide, which leaves room for an offset cut to whole
            // minutes and for the clock moving on.
            Assert.All(
                idle, note => Assert.InRange(Time.LocalNow.AddMinutes(note.minutes).TimeOfDay, new(8, 54, 0), new(8, 55, 1)));
            // Six reminders share three texts, two to each.
            Assert.Equal([2, 2, 2], idle.CountBy(note => note.body).Select(text => text.Value));
            Assert.Equal(0, reminders.pendingNotifications[0].id);
            // The file holds one line for each pending reminder.
            Assert.Equal(reminders.pendingNotifications.Count, File.ReadLines(NotificationSchedule.FilePath).Count());

            Application.SetFocus(true);
            Assert.False(reminders.HasCreatedNotitifications || File.Exists(NotificationSchedule.FilePath));
        }
    });

    [Fact]
    public void Only_events_of_one_to_ten_parameters_are_kept_and_their_file_stays_small() => Stage.Run(stage =>
    {
        DeviceServices.Analytics = new AnalyticsFile(maxBytes: 2000);
        Scene.Create("Metrics", new MetricsManager());
        stage.Frames().TakeFaults();
        MetricsManager.LogEvent("Plain");
        MetricsManager.LogPurchaseItem("Ball");
        foreach (int count in new[] { 0, 10, 11 })
            MetricsManager.LogEventWithParameters(
                $"With{count}", Enumerable.Range(0, count).ToDictionary(i => $"p{i}", _ => "x"));
        // Of the five calls above only the one with ten parameters leaves a line. Those without
        // any, the purchase and the one with eleven are dropped.
        Assert.Contains("With10", Assert.Single(File.ReadLines(AnalyticsFile.FilePath)));

        for (int i = 0; i < 200; i++)
            MetricsManager.LogEventWithParameters("Again", new() { ["a"] = "b" });
        // Two hundred events would outgrow the 2000 bytes. The upper limit allows a little
        // overshoot, the lower one rules out an emptied file.
        Assert.InRange(new FileInfo(AnalyticsFile.FilePath).Length, 1, 2200);
    });

    [Fact]
    public void The_profile_keeps_the_ten_best_scores_once_each_and_never_takes_steps_back() => Stage.Run(_ =>
    {
        var profile = new LocalGameProfile();
        // Scores 0 to 12 are reported and then 12 again. The ten best are 12 down to 3, and the
        // repeated 12 takes no second place.
        foreach (int score in Enumerable.Range(0, 13).Append(12))
            profile.ReportScore("best", score);
        Assert.Equal([12, 11, 10, 9, 8, 7, 6, 5, 4, 3], profile.LoadScores("best").Select(score => score.Value));

        profile.Unlock("done");
        profile.Increment("done", 5);
        profile.SetStepsAtLeast("done", 1);
        // Neither adding 5 steps nor asking for at least 1 may move an unlocked achievement off
        // its final value.
        Assert.Equal([new("done", AchievementProgress.kUnlocked)], profile.LoadAchievements());
    });

    [Fact]
    public void A_named_achievement_is_reported_only_while_signed_in() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var manager = TBAchievementManager.Instance;
        manager.CompleteChallenge(TBAchievement.Teammate);
        // Three achievements are completed: before signing in, from the sign-in callback and after
        // signing out. Only the middle one may reach the profile.
        manager.SignIn(_ => manager.CompleteChallenge(TBAchievement.Captain));
        game.Until(() => manager.LoggedIn);
        manager.SignOut();
        manager.CompleteChallenge(TBAchievement.TopTeam);

        var unlocked = DeviceServices.GameServices.LoadAchievements().Where(feat => feat.Steps == AchievementProgress.kUnlocked);
        Assert.Equal(GameServiceIds.Of(TBAchievement.Captain), Assert.Single(unlocked).Id);
    });

    [Fact]
    public void Weeks_as_the_teams_most_valuable_player_are_steps_of_an_achievement_that_never_go_back() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var manager = TBAchievementManager.Instance;
        manager.SignIn(null);
        game.Until(() => manager.LoggedIn);
        manager.CompleteChallenge(TBAchievement.LeadByExample_Rank2, 3);
        manager.CompleteChallenge(TBAchievement.LeadByExample_Rank2, 1);

        var feat = DeviceServices.GameServices.LoadAchievements().Single(feat => feat.Id == GameServiceIds.Of(TBAchievement.LeadByExample_Rank2));
        // The count is a high-water mark: 3 followed by 1 stays 3, neither falling to 1 nor adding
        // up to 4.
        Assert.Equal(3, feat.Steps);
    });

    [Fact]
    public void After_a_crash_in_a_web_view_only_listed_items_pass_until_the_server_asks_for_a_new_check() => Stage.Run(stage =>
    {
        // The flag is stored before the guard exists, so that the guard finds the crash when it
        // starts.
        Scene.Create("User").Add<User>().SetSetting("CrashCheckActive", true);
        var guard = Scene.Create("Guard").Add<WebViewCrashDetector>();
        stage.Frames();
        guard.setWhitelist("LIST|news|help");
        // Items match whatever their case, as News shows. The leading LIST isn't an item itself,
        // so "list" is refused.
        Assert.Equal([true, false, false], new[] { "News", "shop", "list" }.Select(guard.isWhitelisted));

        // A new index from the server lifts the restriction, and "shop" passes though it was never
        // listed.
        guard.setServerTriggerIndex(1);
        Assert.True(guard.isWhitelisted("shop"));
    });

    [Fact]
    public void A_push_address_reaches_its_callback_but_not_the_log() => Stage.Run(stage =>
    {
        string? received = null;
        ADM.SetRegisteredCallback(id => received = id);
        var receiver = Scene.Create("Receiver", new ADMReceiver());
        receiver.Send("OnRegistered", "secret");
        receiver.Send("OnUnregistered", "secret");
        Assert.Equal("secret", received);
        // Both messages carried the address, so neither handler may write it out.
        Assert.DoesNotContain(stage.Lines, line => line.Text.Contains("secret"));
    });
}
