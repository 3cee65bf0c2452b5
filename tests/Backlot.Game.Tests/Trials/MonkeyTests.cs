/*
 * Lets random actions play the whole game and fails on any problem that the sitting reports. One
 * test varies profile and connection, the other plays three sittings on one save under different
 * clocks, zones and cultures.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData("new", false)]
    [InlineData("veteran", true)]
    public void Random_play_never_breaks_the_game(string profile, bool online)
    {
        using var folder = new TempFolder();
        var report = new MonkeySitting { DataDir = folder.Path, Profile = profile, Online = online, Actions = 800 }.Run();
        AssertSound(report);
        // Proves that the random actions got as far as a run and didn't just wander through menus.
        Assert.Contains(nameof(HUDEndlessPage), report.Screens);
    }

    [Fact]
    public void A_save_outlives_changes_of_date_zone_and_culture()
    {
        // Each starts seconds before its own midnight: in the east, a day on in the west, and a year back.
        (string Culture, string Zone, DateTime Local)[] starts =
        [
            ("tr-TR", "Pacific/Auckland", new(2026, 12, 31, 23, 59, 45)),
            ("de-DE", "America/Los_Angeles", new(2027, 1, 1, 23, 59, 45)),
            ("tr-TR", "Asia/Kolkata", new(2026, 1, 1, 23, 59, 45)),
        ];
        using var folder = new TempFolder();
        Dictionary<string, object>? first = null;
        foreach (var (culture, zone, local) in starts)
        {
            // Just the first sitting is given a profile; the later ones get null and go on from
            // the save in the folder. The seeds differ too: 2057, 2028 and 2027.
            AssertSound(new MonkeySitting
            {
                DataDir = folder.Path,
                Profile = first is null ? "veteran" : null,
                Seed = local.Year + local.Day,
                Actions = 300,
                Culture = culture,
                Zone = zone,
                StartUtc = TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.FindSystemTimeZoneById(zone)),
            }.Run());
            var saved = SavedKeys.In(folder.Path);
            first ??= saved;
            Assert.Equal(first["FirstPlayedDate"], saved["FirstPlayedDate"]);
            Assert.DoesNotContain(saved.Keys, key => key.AsSpan().ContainsAny('ı', 'İ'));
        }
    }

    private static void AssertSound(SittingReport report) => Assert.True(report.Passed, string.Join('\n', report.Problems().Distinct()));
}
