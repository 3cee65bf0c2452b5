/*
 * Checks what the engine keeps in the player's data folder: preferences, lock, log and analytics,
 * with their permissions, and which links it agrees to open. DataFolder.Open takes the folder and
 * loads the preferences, gives null while somebody else holds it, and lets go when its result is
 * disposed. Tests that open and reopen a folder use Isolated.Run with a TempFolder, while those
 * that need only a running game use Stage.Run and Application.DataFolder.
 */
namespace Backlot.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void Preferences_come_back_by_kind_and_from_the_good_copy() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        using (DataFolder.Open(folder.Path))
        {
            Assert.Null(DataFolder.Open(folder.Path));
            Preferences.SetFloat("volume", 0.1f);
            Preferences.SetString("name", "Zoë \"Z\"");
            Preferences.SetInt("coins", 1);
            Preferences.Save();
            // This value is never saved by hand, so Shutdown has to write it. That leaves 2 in the
            // save and 1 in the backup, which the torn file further down relies on.
            Preferences.SetInt("coins", 2);
            Application.Shutdown();
        }

        // Opening loads the values into the static Preferences, which still answer once the folder
        // is closed.
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(
            (2, 0.1f, "Zoë \"Z\""), (Preferences.GetInt("coins"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        // Each kind has its own keys: coins is a whole number, so asking for it as a text gives
        // the fallback.
        Assert.Equal("none", Preferences.GetString("coins", "none"));

        // Cuts the save off inside a key. The next start must fall back on the backup's 1 and keep
        // the torn text under another name.
        File.WriteAllText(folder["preferences.json"], "{\"ints\": {\"coi");
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.Equal("{\"ints\": {\"coi", File.ReadAllText(folder["preferences.json.damaged1"]));
    });

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to itself")]
    [InlineData("a link to nowhere")]
    public void A_second_game_is_kept_out_of_the_folder_whatever_stands_in_the_lock_s_place(string odd) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string lockPath = folder["lock"];
        if (odd == "a folder")
            File.WriteAllText(Directory.CreateDirectory(lockPath).FullName + "/mine.txt", "kept");
        else
            File.CreateSymbolicLink(lockPath, odd == "a link to itself" ? lockPath : folder["elsewhere/lock"]);

        using (var first = DataFolder.Open(folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolder.Open(folder.Path));
        }
        // The lock must now be a plain file, neither a folder nor a link.
        Assert.True(File.Exists(lockPath) && new FileInfo(lockPath).LinkTarget is null);
        // What stood there was set aside, not deleted. A link that leads nowhere is looked for by
        // its LinkTarget, and the missing folder it pointed to must not have been created.
        Assert.True(Path.Exists(folder["lock.damaged1"]) || new FileInfo(folder["lock.damaged1"]).LinkTarget is not null);
        Assert.False(Directory.Exists(folder["elsewhere"]));
    });

    [Fact]
    public void A_folder_in_the_draft_s_place_is_named_and_the_save_goes_on_without_it() => Stage.Run(stage =>
    {
        string file = Path.Combine(Application.DataFolder, "preferences.json");
        // Takes the name under which a save is drafted. Both saves must still get through, leaving
        // 8 in the file and 7 in the backup, with one log line and one trouble between them.
        Directory.CreateDirectory(file + ".new");
        for (int coins = 7; coins <= 8; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Save();
        }
        Assert.Single(stage.Lines, line => line.Text.Contains("A folder named preferences.json.new stands in"));
        // A tuple is evaluated from left to right, so trouble is set before the second element
        // reads it.
        Assert.Equal((true, SaveTrouble.DraftBlocked), (Preferences.TryTakeTrouble(out var trouble), trouble));
        Assert.Contains("\"coins\": 8", File.ReadAllText(file));
        Assert.Contains("\"coins\": 7", File.ReadAllText(file + ".bak"));

        Directory.Delete(file + ".new");
        Preferences.SetInt("coins", 9);
        Preferences.Save();
        Assert.Contains("\"coins\": 9", File.ReadAllText(file));
    });

    [Fact]
    public void The_log_file_stays_bounded() => Stage.Run(_ =>
    {
        // Some 5 MB are logged from several threads at once. All files whose names begin with
        // game.log may together hold between 1 MiB and 2 MiB plus 4000 bytes.
        Parallel.For(0, 5000, i => Log.Info(new string('x', 1000)));
        Assert.InRange(new DirectoryInfo(Application.DataFolder).GetFiles("game.log*")
            .Sum(file => file.Length), 1 << 20, (2 << 20) + 4000);
    });

    [Fact]
    public void Half_an_emoji_breaks_neither_the_log_nor_the_save() => Stage.Run(_ =>
    {
        // The cup takes two UTF-16 units, and the cut leaves only the first, which has no valid
        // UTF-8 form. The pattern below accepts whatever is written in its place.
        string name = "Zoë 🏆"[..^1] + " FC";
        Log.Info(name);
        Preferences.SetString("name", name);
        Preferences.Save();
        foreach (string file in (string[])["game.log", "preferences.json"])
            Assert.Matches("Zoë .+ FC", File.ReadAllText(Path.Combine(Application.DataFolder, file)));
    });

    [Fact]
    public void No_text_can_forge_a_line_of_the_log_file() => Stage.Run(stage =>
    {
        // Holds several kinds of line break and a mark that reverses the reading direction, each
        // of which could make one entry look like another.
        string forged = "x\r\n12:00:00.000 Error: forged\u2028Error: forged\u0085Error: forged\u202e\"";
        Log.Info(forged);
        Log.Info("cut: " + LogText.Quote(forged + new string('y', 500)));
        Log.Exception(new InvalidDataException(forged));
        stage.TakeFaults();

        string[] lines = File.ReadAllLines(Path.Combine(Application.DataFolder, "game.log"));
        // A line starts either with a time and a kind or, when it continues an entry, with a tab.
        Assert.All(lines, line => Assert.Matches(@"^(\d\d:\d\d:\d\d\.\d{3} (Log|Exception): |\t)", line));
        Assert.DoesNotContain(lines, line => line.AsSpan().ContainsAny('\u2028', '\u0085', '\u202e'));
        string cut = Assert.Single(lines, line => line.Contains("cut: ", StringComparison.Ordinal));
        // Quote keeps 200 characters, counted before escaping, so the y's fill what the forged
        // text leaves of them. The number in brackets is the full length.
        Assert.EndsWith(
            @"x\r\n12:00:00.000 Error: forged\u2028Error: forged\u0085Error: forged\u202e\""" + new string('y', 200 - forged.Length)
            + $"\"… ({forged.Length + 500} in all)", cut);
        Assert.Equal("none", LogText.Quote(null));
    });

    [Fact]
    public void The_data_folder_and_its_files_are_the_user_s_own() => Isolated.Run(() =>
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode kOwn = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var parent = new TempFolder();
        string folder = Path.Combine(parent.Path, "data"), preferences = Path.Combine(folder, "preferences.json");
        using (DataFolder.Open(folder))
        {
            // A folder also needs the execute bit, without which its owner couldn't enter it.
            Assert.Equal(kOwn | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            // A log with something in it, which the next start keeps as the old one.
            Log.Info("The first sitting.");
            Preferences.SetInt("coins", 7);
            Preferences.Save();
        }

        // As an older game left them.
        const UnixFileMode kShared = kOwn | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(preferences, kShared);
        File.WriteAllText(Path.Combine(folder, "mine.txt"), "");
        File.SetUnixFileMode(Path.Combine(folder, "mine.txt"), kShared);
        using (DataFolder.Open(folder))
        {
            // Checked before the next save, so that it is the opening alone that is seen to narrow
            // the mode.
            Assert.Equal(kOwn, File.GetUnixFileMode(preferences));
            Preferences.SetInt("coins", 8);
            Preferences.Save();
            new AnalyticsFile().CustomEvent("Kick", new Dictionary<string, object?>());
        }

        string[] files = [.. Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];
        Assert.Equal(["analytics.jsonl", "game.log", "game.log.old", "lock", "mine.txt", "preferences.json", "preferences.json.bak"], files);
        // Skips the fifth of the seven sorted names, mine.txt, which isn't the game's and so keeps
        // the mode it had.
        Assert.All(files[..^3].Concat(files[^2..]), file => Assert.Equal(kOwn, File.GetUnixFileMode(Path.Combine(folder, file))));
        Assert.Equal(kShared, File.GetUnixFileMode(Path.Combine(folder, "mine.txt")));
    });

    /// <summary>
    /// Asks only for the verdict and opens nothing. A mail link passes with a bare address but not
    /// with a query, and paths, options, other schemes and null are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("mailto:help@example.org?attach=/etc/passwd", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--version", false)]
    [InlineData("ms-settings://display", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_open(string? link, bool opens) => Assert.Equal(opens, Links.CanOpen(link));
}
