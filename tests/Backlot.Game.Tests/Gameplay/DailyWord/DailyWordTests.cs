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
        foreach (var (day, word) in new[] { (1, "Ball"), (36, "Field"), (37, "Soccer"), (38, "Ball"), (366, "League") })
        {
            stage.Clock.UtcNow = new DateTime(2028, 1, 1).AddDays(day - 1);
            Assert.Equal((word, day > 37 ? 1 : 0), (DailyWordGenerator.GetDailyWord(), stage.TakeFaults().Count));
        }
    });

    [Fact]
    public void Letters_stop_at_the_end_of_the_word_and_the_prize_is_paid_once() => Play(game =>
    {
        game.Clock.UtcNow = new DateTime(2026, 1, 3, 12, 0, 0);
        game.Boot(Profiles.Returning);
        var template = Resources.Files.Select(file =>
            file.Contains("Letter") ? Resources.Load<SceneObject>(Resources.WithoutExtension(file)) : null)
            .First(found => found?.Get<LetterPickup>() is not null)!;
        Assert.Equal(["LetterG"], LettersOnANewPickup());
        Collect(2);
        Assert.Equal(["LetterA"], LettersOnANewPickup());
        game.Until(() => ToastManager.Instance.GetActiveToast()?.m_Root.ActiveInHierarchy == true);
        var toast = ToastManager.Instance.GetActiveToast()!.m_Toast;
        Assert.Equal(("G[ffffff01]oal", "Goal"), (toast.p_dailyFore.Text, toast.p_dailyBack.Text));
        Assert.Equal("[FAB600]G o [-]a l ", Word.WordToHUD("Goal"));

        Collect(4);
        Assert.Empty(LettersOnANewPickup());
        Assert.Equal((4, 4, 1),
            (Word.Progress, User.Instance.SettingOr("LetterPickupProgress", 0), Word.DailyChallengeDaysCompleted));

        int expected = Coins + 2 * Word.GetRewardValue();
        Word.ApplyDailyReward(true);
        Word.ApplyDailyReward(true);
        Assert.Equal(expected, Coins);

        IEnumerable<string> LettersOnANewPickup() => template.Clone().Require<LetterPickup>().letterModelRoot!.Children
            .Where(letter => letter.Object.ActiveSelf).Select(letter => letter.Name);
    });

    [Fact]
    public void East_of_Greenwich_the_streak_survives_midnight_and_days_off_but_not_an_unfinished_word() => Play(game =>
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "East", "East");
        game.Clock.UtcNow = new DateTime(2026, 1, 3, 13, 0, 0);
        game.Boot(Profiles.Returning);
        Assert.InRange(Word.GetTimeSeconds(), 3500, 3599);

        // This machine's clock runs half an hour ahead of the server's.
        WispNetTime.ServerDeltaMillis = -30 * 60_000;
        foreach (var (finishes, hoursAway, streak) in new[] { (true, 1.1, 1), (true, 48, 2), (false, 24, 0) })
        {
            Collect(finishes ? 10 : 1);
            if (finishes)
                Word.ApplyDailyReward(false);
            game.Clock.Skip(TimeSpan.FromHours(hoursAway));
            Word.ApplicationPause(false);
            Assert.Equal((streak, 0, false), (Word.DailyChallengeIndex, Word.Progress, Word.HasRewardBeenGiven));
        }
    });

    [Fact]
    public void The_display_reveals_collected_letters_in_turn_and_shrinks_only_so_far() => Stage.Run(stage =>
    {
        var cell = new SceneObject("Letter",
            Kit.Headline("", 40).Named("Uncollected"),
            Kit.Headline("", 40).Named("Collected").With(new ScaleTween { Duration = 0.25f, Enabled = false }));
        var display =
            new DailyWordDisplay { m_Table = new Table(), m_LetterTemplate = cell, m_RegionWidget = new Widget { Width = 400 } };
        Scene.Create("Word", display, display.m_RegionWidget, new SceneObject("Letters", display.m_Table));
        bool finished = false;
        display.SetWord("Goal", 2, 0.5f, () => finished = true);
        stage.Seconds(0.4);
        Assert.Equal("", Revealed());
        stage.Seconds(0.25);
        Assert.Equal(("G", false), (Revealed(), finished));
        stage.Seconds(1);
        Assert.Equal(("GO", true), (Revealed(), finished));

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
