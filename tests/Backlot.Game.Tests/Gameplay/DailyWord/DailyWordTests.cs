/*
 * Covers the daily word from its choice by date to the letters shown on the page. Most tests boot
 * a whole game at a chosen UTC time and zone, collect letters through the manager, move the clock
 * and read back progress, streak and reward state. The day that counts is the player's local one,
 * so the times are picked to lie close to local midnight. Two tests use a bare stage instead, for
 * the word table and for the display widget.
 */
using Backlot.Authoring;
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class DailyWordTests : WholeGame
{
    private static LetterPickupManager Word => LetterPickupManager.Instance;

    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    [Fact]
    public void The_word_follows_the_day_of_the_year() => Stage.Run(stage =>
    {
        // The words come round again after 37 days: day 38 gives Ball as day 1 does. Each day past
        // 37 also reports one fault, which has to be taken here or it would count against the next
        // case.
        foreach (var (day, word) in new[] { (1, "Ball"), (36, "Field"), (37, "Soccer"), (38, "Ball"), (366, "League") })
        {
            // 2028 is a leap year, so day 366 is 31 December and not the next year's first day.
            stage.Clock.UtcNow = new DateTime(2028, 1, 1).AddDays(day - 1);
            Assert.Equal((word, day > 37 ? 1 : 0), (DailyWordGenerator.GetDailyWord(), stage.TakeFaults().Count));
        }
    });

    [Fact]
    public void Letters_stop_at_the_end_of_the_word_and_the_prize_is_paid_once() => Play(game =>
    {
        game.Clock.UtcNow = new DateTime(2026, 1, 3, 12, 0, 0);
        game.Boot(Profiles.Returning);
        // Finds the letter pickup by what it carries, not by its file name, since other files may
        // have "Letter" in their names too.
        var template = Resources.Files.Select(file =>
            file.Contains("Letter") ? Resources.Load<SceneObject>(Resources.WithoutExtension(file)) : null)
            .First(found => found?.Get<LetterPickup>() is not null)!;
        // A new pickup shows just the letter that is due next: G with none collected, A once G and
        // o are in.
        Assert.Equal(["LetterG"], LettersOnANewPickup());
        Collect(2);
        Assert.Equal(["LetterA"], LettersOnANewPickup());
        game.Until(() => ToastManager.Instance.GetActiveToast()?.m_Root.ActiveInHierarchy == true);
        var toast = ToastManager.Instance.GetActiveToast()!.m_Toast;
        // Two letters are in, but this toast still shows the state after the first, with the
        // colour change right behind the G. The HUD text is made from the current progress, so its
        // coloured part covers G and o.
        Assert.Equal(("G[ffffff01]oal", "Goal"), (toast.p_dailyFore.Text, toast.p_dailyBack.Text));
        Assert.Equal("[FAB600]G o [-]a l ", Word.WordToHUD("Goal"));

        // Two letters were in already, so this makes six calls for a word of four; progress has to
        // stay at 4.
        Collect(4);
        Assert.Empty(LettersOnANewPickup());
        Assert.Equal((4, 4, 1),
            (Word.Progress, User.Instance.SettingOr("LetterPickupProgress", 0), Word.DailyChallengeDaysCompleted));

        // Read before paying. The argument true pays double the reward, and the second call must
        // add nothing, or the sum would be four times the reward.
        int expected = Coins + 2 * Word.GetRewardValue();
        Word.ApplyDailyReward(true);
        Word.ApplyDailyReward(true);
        Assert.Equal(expected, Coins);

        // Clones the template on each call, because the check is on what a fresh pickup shows at
        // the progress of that moment.
        IEnumerable<string> LettersOnANewPickup() => template.Clone().Require<LetterPickup>().letterModelRoot!.Children
            .Where(letter => letter.Object.ActiveSelf).Select(letter => letter.Name);
    });

    [Fact]
    public void East_of_Greenwich_the_streak_survives_midnight_and_days_off_but_not_an_unfinished_word() => Play(game =>
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "East", "East");
        // 13:00 UTC is 23:00 for the player, so 3600 seconds remain, less the few that booting
        // takes.
        game.Clock.UtcNow = new DateTime(2026, 1, 3, 13, 0, 0);
        game.Boot(Profiles.Returning);
        Assert.InRange(Word.GetTimeSeconds(), 3500, 3599);

        // This machine's clock runs half an hour ahead of the server's.
        WispNetTime.ServerDeltaMillis = -30 * 60_000;
        // The first skip goes from 23:00 to 00:06 by this machine, while the server's clock would
        // say 23:36, and the word must have turned. The second leaves out a whole day and the
        // streak still grows to 2. In the third a single letter is collected, so the next day sets
        // the streak to 0.
        foreach (var (finishes, hoursAway, streak) in new[] { (true, 1.1, 1), (true, 48, 2), (false, 24, 0) })
        {
            // Ten calls are more than the word needs; those past its end are dropped.
            Collect(finishes ? 10 : 1);
            if (finishes)
                Word.ApplyDailyReward(false);
            game.Clock.Skip(TimeSpan.FromHours(hoursAway));
            // Coming back from a pause makes the manager look at the date again after the jump,
            // before its state is read.
            Word.ApplicationPause(false);
            Assert.Equal((streak, 0, false), (Word.DailyChallengeIndex, Word.Progress, Word.HasRewardBeenGiven));
        }
    });

    [Fact]
    public void At_midnight_the_open_page_moves_on_to_the_next_word_with_its_letters_and_timer() => Play(game =>
    {
        // East of Greenwich, where the UTC day turns ten hours after the player's.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "East", "East");
        // 23:50 for the player, ten minutes before the word changes.
        game.Clock.UtcNow = new DateTime(2026, 1, 2, 13, 50, 0);
        game.Boot(Profiles.Returning).ClearPopups();
        Collect(2);
        game.Tap("GoalsMenu").Wait(1).Tap("DailyWord").Wait(1);
        // Five seconds before local midnight the old word and its two letters must still stand.
        game.Clock.UtcNow = new DateTime(2026, 1, 2, 13, 59, 55);
        Assert.Equal(("PITCH", 2), (Shown(), Word.Progress));

        // The waits add up to about 5, 18 and 138 seconds past midnight, so the timer begins with
        // 23:5 each time. Looking three times also catches a later refresh that would bring back
        // the old word or a stale timer.
        foreach (int seconds in (int[])[10, 13, 120])
        {
            game.Wait(seconds);
            Assert.Equal(("GOAL", 0, "23:5"), (Shown(), Word.Progress, Word.GetTimeStringWithoutPrefix()[..4]));
            Assert.Contains(game.Texts, text => text.Contains(Word.GetTimeStringWithoutPrefix(), StringComparison.Ordinal));
        }

        static string Shown() => string.Concat(GoalsMenu.Instance.GetAllInChildren<DailyWordDisplay>().Single().m_Table
            .GetAllInChildren<Label>().Where(label => label.Name == "Uncollected").Select(label => label.Text));
    });

    /// <summary>A save of the last day of the year, with a streak of five and the word complete and paid.</summary>
    [Theory]
    [InlineData("Cup", "the clock a day back", 0, 0, 12.0, -24.0)]
    [InlineData("Ball", "the zone west over midnight", 14, 0, 10.5, 0.02)]
    public void A_day_earlier_than_the_latest_played_changes_nothing_kept(
        string word, string how, int firstZone, int secondZone, double firstHour, double hoursLater)
    {
        // The text just names the case in the test's results.
        _ = how;
        // All four runs below use this folder, so each one boots from the save that the run before
        // it left.
        using var folder = new TempFolder();
        string path = folder.Path;
        var first = new DateTime(2026, 12, 31).AddHours(firstHour);
        // In the second case 10:30 UTC on 31 December is 00:30 on 1 January in the first zone, so
        // the day is 1 and the word Ball. In the first case it is 365 and the word Cup.
        int day = Local(first, firstZone).DayOfYear;
        Play(game =>
        {
            (game.DataDir, game.Clock.Zone, game.Clock.UtcNow) = (path, Zone(firstZone), first);
            // The saved day is the current one, so this boot counts as the same day and keeps the
            // streak of five.
            game.Boot(() =>
            {
                Profiles.Returning();
                Preferences.SetInt("DailyChallenge_CurrentIndex", 5);
                Preferences.SetInt("LetterPickupDay", day);
            });
            Collect(10);
            Word.ApplyDailyReward(false);
        });

        // First a run on the earlier day, then one back in the first zone three minutes after the
        // start. Going back must not reset the word, and returning must not count as a new day,
        // which would move the streak to 6.
        foreach (var (zone, time) in new[] { (secondZone, first.AddHours(hoursLater)), (firstZone, first.AddMinutes(3)) })
        {
            Play(game =>
            {
                (game.DataDir, game.Clock.Zone, game.Clock.UtcNow) = (path, Zone(zone), time);
                game.Boot(Profiles.Returning);
                Assert.Equal((word, word.Length, 5, true), (Word.CurrentWord, Word.Progress, Word.DailyChallengeIndex,
                    Word.HasRewardBeenGiven));
            });
        }

        // A real next day does move on: the word starts empty and the streak goes from 5 to 6. In
        // the first case the day of the year drops from 365 to 1 here, so a smaller number alone
        // must not be taken for an earlier day.
        Play(game =>
        {
            (game.DataDir, game.Clock.Zone, game.Clock.UtcNow) = (path, Zone(firstZone), first.AddDays(1));
            game.Boot(Profiles.Returning);
            Assert.Equal((0, 6, false), (Word.Progress, Word.DailyChallengeIndex, Word.HasRewardBeenGiven));
        });

        static TimeZoneInfo Zone(int hours) => hours == 0 ? TimeZoneInfo.Utc
            : TimeZoneInfo.CreateCustomTimeZone($"UTC+{hours}", TimeSpan.FromHours(hours), "Far east", "Far east");

        static DateTime Local(DateTime utc, int hours) => utc.AddHours(hours);
    }

    [Fact]
    public void The_display_reveals_collected_letters_in_turn_and_shrinks_only_so_far() => Stage.Run(stage =>
    {
        // The tween starts disabled, and the display finds the two labels of each cloned cell by
        // their names.
        var cell = new SceneObject("Letter",
            Kit.Headline("", 40).Named("Uncollected"),
            Kit.Headline("", 40).Named("Collected").With(new ScaleTween { Duration = 0.25f, Enabled = false }));
        var display =
            new DailyWordDisplay { m_Table = new Table(), m_LetterTemplate = cell, m_RegionWidget = new Widget { Width = 400 } };
        Scene.Create("Word", display, display.m_RegionWidget, new SceneObject("Letters", display.m_Table));
        bool finished = false;
        // The reveal begins after half a second: nothing shows at 0.4 s, only the G at 0.65 s, and
        // both letters by 1.65 s, when the callback has run too.
        display.SetWord("Goal", 2, 0.5f, () => finished = true);
        stage.Seconds(0.4);
        Assert.Equal("", Revealed());
        stage.Seconds(0.25);
        Assert.Equal(("G", false), (Revealed(), finished));
        stage.Seconds(1);
        Assert.Equal(("GO", true), (Revealed(), finished));

        // Seven letters cannot fit a width of 2, so the font size stops at 1 and doesn't fall to
        // 0. Nine collected letters are more than the word has; all seven show at once, with no
        // time passing.
        display.m_RegionWidget!.Width = 2;
        display.SetWord("Stadium", 9, false, 0);
        Assert.Equal("STADIUM", Revealed());
        Assert.All(display.m_Table.GetAllInChildren<Label>(), label => Assert.Equal(1, label.FontSize));

        string Revealed() =>
            string.Concat(display.m_Table.GetAllInChildren<Label>().Where(label => label.Name == "Collected")
                .Select(label => label.Text));
    });

    private static void Collect(int letters)
    {
        for (int i = 0; i < letters; i++)
            Word.LetterCollected();
    }
}
