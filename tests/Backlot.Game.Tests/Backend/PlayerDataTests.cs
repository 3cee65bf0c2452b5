/*
 * Tests what the game keeps about a player: saved settings and purchases, trophies and levels, and
 * the time between sessions. Values go in through User and are read back from preferences or from
 * the file on disk, after a frame, a quit or a simulated restart. The session test moves the
 * stage's clock and resumes the application.
 */
namespace Backlot.Game.Tests;

public class PlayerDataTests
{
    [Fact]
    public void Settings_are_on_disk_by_the_end_of_the_frame_and_at_quit() => Stage.Run(stage =>
    {
        string OnDisk() => File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json"));
        var user = Scene.Create("User").Add<User>();
        user.IncrementSetting(User.UserKeys.Currency_Coins, 3);
        stage.Frames();
        Assert.Contains("Currency_Coins", OnDisk());

        user.Purchase(490);
        // Bought twice, yet listed once in the file checked below.
        user.Purchase(490);
        user.SetSetting("long", long.MinValue);
        user.SetSetting("double", 0.1 + 0.2);
        user.SetSetting("colour", new Colour(1, 0.5f, 0, 1));
        new CachedBool("seen", false).value = true;
        // No frame has passed since these changes, so only the shutdown can write them.
        Assert.DoesNotContain("OwnedItems", OnDisk());

        Application.Shutdown();
        using var copy = new TempFolder();
        // Reopening a copy of the file in a new folder stands for a restart: values can come only
        // from what was written.
        File.WriteAllText(copy["preferences.json"], OnDisk());
        using var restarted = DataFolder.Open(copy.Path);
        user.Object.DestroyNow();
        var saved = Scene.Create("User").Add<User>().PrefsAdaptor;

        Assert.Equal(("""{"Items":[490]}""", true), (saved.GetString("OwnedItems"), User.Instance.CheckPurchase(490)));
        // Both numbers would change if they passed through a narrower or rounded type.
        Assert.Equal((long.MinValue, 0.1 + 0.2, true), (saved.GetLong("long"), saved.GetDouble("double"), saved.GetBool("seen")));
        Assert.Equal("RGBA(255, 128, 0, 255)", saved.GetString("colour"));
        // Taking 5 from 3 is refused with -1 and leaves 3, unless a floor is given, which then
        // becomes the result.
        Assert.Equal((-1, 3), (User.Instance.DecrementSetting(User.UserKeys.Currency_Coins, 5), saved.GetInt("Currency_Coins")));
        Assert.Equal(0, User.Instance.DecrementSetting("Currency_Coins", 5, floor: 0));
    });

    [Theory]
    [InlineData("{}", "249+341 499+91 500+0")]
    [InlineData("""{"2": 120}""", "120+0")]
    public void An_award_climbs_one_level_and_a_floor_discards_the_rollover(string floors, string steps) => Stage.Run(_ =>
    {
        var user = Scene.Create("User").Add<User>();
        Scene.Create("Config").Add<TBS2GlobalConfig>().ConfigKeyValues = Json.ParseMap($$"""
            {"Levels": [{"MinTrophies": 0}, {"MinTrophies": 100}, {"MinTrophies": 250}, {"MinTrophies": 500}],
             "LevelBoundaryCaps": {{floors}} }
            """);
        Assert.False(user.EarnTrophies(90));
        Assert.Equal(0.9f, user.CalculateNextLevelProgress());

        List<string> seen = [];
        // 90 + 500 makes 590. The first step stops at 249, one below the next level, and carries
        // 341; awards of 0 then release the rest until the last level holds 500. With a floor of
        // 120 at level 2 the remaining 470 are dropped.
        for (int award = 500; user.EarnTrophies(award); award = 0)
            seen.Add($"{Preferences.GetInt("Currency_Trophies")}+{Preferences.GetInt("TrophyRollover")}");
        Assert.Equal(steps, string.Join(' ', seen));
    });

    /// <summary>
    /// Parts of a day round up, so 84 hours, or 3.5 days, count as 4. Exactly 168 hours is already
    /// over a week.
    /// </summary>
    [Theory]
    [InlineData(12, "Within 12 Hours")]
    [InlineData(20, "Within 1 Days")]
    [InlineData(84, "Within 4 Days")]
    [InlineData(168, "Greater than 1 Week")]
    public void Time_away_is_reported_in_coarse_steps(int hours, string label) =>
        Assert.Equal(label, LastPlayedHelper._GetBucketForInterval(hours * 60));

    [Fact]
    public void Only_a_long_gap_begins_a_new_session() => Stage.Run(stage =>
    {
        Scene.Create("User", new User(), new MetricsManager(), new LastPlayedHelper());
        stage.Frames(2).TakeFaults();
        // Four minutes are too short, eight since the start are enough, and the third return is
        // again only four after the new start.
        foreach (int minutes in new[] { 4, 4, 4 })
        {
            stage.Clock.Skip(TimeSpan.FromMinutes(minutes));
            Application.ReportPause(false);
        }

        // The gap counts from the start of the last session, so the second return is the one.
        Assert.Single(stage.Frames().Lines, line => line.Text.Contains("TimeBetweenSessions"));
    });
}
