/*
 * Checks what the player keeps when a save is torn, emptied, unreadable, blocked or short of disk
 * space. A test lays out preferences.json with its backup (.bak) or draft (.new), opens the
 * folder, and compares the values, the reported trouble and the files left behind. Opening loads
 * the static Preferences, which still answer after the folder is disposed, so several tests open,
 * close at once and only then assert. TryTakeTrouble hands a trouble out once, so asking it is
 * itself a step whose place matters.
 */
namespace Backlot.Engine.Tests;

public class SaveTests
{
    /// <summary>
    /// Parses without error, so only its lack of entries can tell it from a good save.
    /// </summary>
    private const string kEmpty = """{"ints":{},"floats":{},"texts":{}}""";
    /// <summary>
    /// Breaks off inside a key. Its 9 coins stand before the break, yet no case expects them: a
    /// torn save counts for nothing.
    /// </summary>
    private const string kTorn = """{"ints":{"coins":9,"le""";

    /// <summary>A save of a player with some progress: his coins and a dozen other keys.</summary>
    private static string Played(int coins) =>
        "{\"ints\":{\"coins\":" + coins.ToString(CultureInfo.InvariantCulture)
        + string.Concat(Enumerable.Range(0, 12).Select(i => $",\"key{i}\":{i}")) + "},\"floats\":{},\"texts\":{}}";

    /// <summary>
    /// Arguments are file, backup and draft, spelled out by Content. An empty file beside a backup
    /// with progress counts as damage and the backup is used, but an empty file alone is no
    /// trouble. A whole draft wins over the file, giving 6, while a torn or empty one is passed
    /// over silently. If file and backup are both torn, the coins are lost.
    /// </summary>
    [Theory]
    [InlineData(nameof(kEmpty), "played 5", null, 5, SaveTrouble.Restored)]
    [InlineData(nameof(kTorn), "played 5", null, 5, SaveTrouble.Restored)]
    [InlineData(nameof(kTorn), nameof(kTorn), null, 0, SaveTrouble.Lost)]
    [InlineData("played 5", "played 4", "played 6", 6, SaveTrouble.None)]
    [InlineData("played 5", "played 4", nameof(kTorn), 5, SaveTrouble.None)]
    [InlineData("played 5", "played 4", nameof(kEmpty), 5, SaveTrouble.None)]
    [InlineData(null, null, "played 6", 6, SaveTrouble.None)]
    [InlineData(kEmpty, null, null, 0, SaveTrouble.None)]
    public void A_start_reads_the_newest_whole_save_that_holds_what_the_player_had(
        string? file, string? backup, string? draft, int coins, SaveTrouble trouble) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        // Written in the order backup, file, draft, so that the draft is the latest of them.
        foreach (var (name, content) in (ReadOnlySpan<(string, string?)>)[(".bak", backup), ("", file), (".new", draft)])
        {
            if (content is not null)
                File.WriteAllText(folder["preferences.json" + name], Content(content));
        }

        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(coins, Preferences.GetInt("coins"));
        Assert.Equal(trouble, Preferences.TryTakeTrouble(out var told) ? told : SaveTrouble.None);
        // The rows with a trouble all have a file, and its text must be kept unchanged under the
        // new name.
        if (trouble != SaveTrouble.None)
            Assert.Equal(Content(file!), File.ReadAllText(folder["preferences.json.damaged1"]));
        Assert.False(Preferences.TryTakeTrouble(out _));
    });

    /// <summary>A played save with <paramref name="odd"/> in place of its coins, or of the section that it names.</summary>
    private static string Played(int coins, string odd) => Played(coins).Replace(
        odd.StartsWith("\"coins\"", StringComparison.Ordinal) ? "\"coins\":" + coins.ToString(CultureInfo.InvariantCulture)
        : odd[..(odd.IndexOf(':') + 1)] + "{}", odd);

    /// <summary>
    /// The odd text replaces its own entry in a played save: "floats":7 takes the place of
    /// "floats":{}. Coins of 2.5 are no whole number, so the backup's 4 is used; "abc" in both
    /// files leaves 0, as does 99999999999, which is too big for an int and has no backup. The utf
    /// rows name encodings of an intact save, so they expect no trouble.
    /// </summary>
    [Theory]
    [InlineData("\"coins\":\"abc\"", "\"coins\":\"abc\"", 0, SaveTrouble.Mended)]
    [InlineData("\"coins\":2.5", "\"coins\":4", 4, SaveTrouble.Mended)]
    [InlineData("\"coins\":99999999999", null, 0, SaveTrouble.Mended)]
    [InlineData("\"floats\":7", null, 5, SaveTrouble.Mended)]
    [InlineData("utf-8", null, 5, SaveTrouble.None)]
    [InlineData("utf-16", null, 5, SaveTrouble.None)]
    [InlineData("utf-16BE", null, 5, SaveTrouble.None)]
    public void A_value_that_can_t_be_read_costs_that_value_alone(string odd, string? backupOdd, int coins, SaveTrouble trouble) =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            string file = odd.StartsWith("utf", StringComparison.Ordinal) ? Played(5) : Played(5, odd);
            // With its byte-order mark, as an editor may have written it.
            File.WriteAllText(folder["preferences.json"], file,
                odd.StartsWith("utf", StringComparison.Ordinal) ? System.Text.Encoding.GetEncoding(odd) : new System.Text.UTF8Encoding(false));
            if (backupOdd is not null)
                File.WriteAllText(folder["preferences.json.bak"], Played(4, backupOdd));

            using (DataFolder.Open(folder.Path))
            {
                // The last of the twelve other keys shows that the neighbours of the bad value
                // were read.
                Assert.Equal((coins, 11), (Preferences.GetInt("coins"), Preferences.GetInt("key11")));
                Assert.Equal(trouble, Preferences.TryTakeTrouble(out var told) ? told : SaveTrouble.None);
                Assert.False(Preferences.TryTakeTrouble(out _));
                // Changing another key and saving writes the mended state out, so the second start
                // must find the same coins and nothing more to report.
                Preferences.SetInt("key0", 100);
                Preferences.Save();
            }
            // A copy of the file as it was is kept only if something in it had to be mended;
            // otherwise there must be none.
            Assert.Equal(trouble == SaveTrouble.Mended ? file : null,
                File.Exists(folder["preferences.json.damaged1"]) ? File.ReadAllText(folder["preferences.json.damaged1"]) : null);
            DataFolder.Open(folder.Path)?.Dispose();
            Assert.Equal((coins, 100, false), (Preferences.GetInt("coins"), Preferences.GetInt("key0"), Preferences.TryTakeTrouble(out _)));
        });

    [Fact]
    public void What_a_newer_game_saved_comes_through_a_save_as_it_was() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        const string kNewer = "\"doubles\":{\"pi\":3.14159265358979,\"list\":[1,{\"a\":null}]}";
        // Cuts off the closing brace to add one more section, which this game doesn't know, and
        // closes the text again.
        File.WriteAllText(folder["preferences.json"], Played(5)[..^1] + "," + kNewer + "}");
        using (DataFolder.Open(folder.Path))
        {
            Preferences.SetInt("coins", 6);
            Preferences.Save();
        }

        string saved = File.ReadAllText(folder["preferences.json"]);
        using var document = System.Text.Json.JsonDocument.Parse(saved);
        // Compares the raw text without its layout, so a digit dropped from the number or a lost
        // null would show.
        Assert.Equal("""{"pi":3.14159265358979,"list":[1,{"a":null}]}""", document.RootElement.GetProperty("doubles").GetRawText()
            .Replace(" ", "").Replace("\n", "").Replace("\r", ""));
        Assert.Equal(6, Coins(folder["preferences.json"]));
    });

    [Fact]
    public void A_text_too_long_for_a_save_is_refused_when_set_and_when_read_and_the_rest_is_saved() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        // One character over the limit.
        string huge = new('x', PreferenceFile.kLongestText + 1);
        using (DataFolder.Open(folder.Path))
        {
            Preferences.SetString("name", "Zoë");
            // The refused text leaves the earlier name standing and doesn't keep the coins from
            // being saved.
            Preferences.SetString("name", huge);
            Preferences.SetInt("coins", 7);
            Preferences.Save();
        }
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(("Zoë", 7), (Preferences.GetString("name"), Preferences.GetInt("coins")));

        // Puts the same text into the file directly, past the check in SetString. Reading must
        // drop the name alone and report the save as mended.
        File.WriteAllText(folder["preferences.json"], Played(5, "\"texts\":{\"name\":\"" + huge + "\"}"));
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(("", 11, SaveTrouble.Mended), (Preferences.GetString("name"), Preferences.GetInt("key11"),
            Preferences.TryTakeTrouble(out var told) ? told : SaveTrouble.None));
    });

    [Theory]
    [InlineData("the folder", null)]
    [InlineData("the save", null)]
    [InlineData("the backup", nameof(kTorn))]
    [InlineData("the backup", "played 5")]
    public void A_save_that_can_t_be_read_is_said_so_and_nothing_is_written_over_it(string unreadable, string? file) => Isolated.Run(() =>
    {
        if (OperatingSystem.IsWindows())
            return;
        using var parent = new TempFolder();
        string folder = parent["data"];
        // Picks the path that will become unreadable. If that is the folder itself it isn't
        // created first, since the link has to take its place.
        string loop = unreadable switch
        {
            "the folder" => folder,
            "the save" => Path.Combine(folder, "preferences.json"),
            _ => Path.Combine(folder, "preferences.json.bak"),
        };
        if (loop != folder)
            Directory.CreateDirectory(folder);
        if (file is not null)
            File.WriteAllText(Path.Combine(folder, "preferences.json"), Content(file));
        // A link to itself: whoever the user, it can't be read.
        File.CreateSymbolicLink(loop, loop);
        // Only a backup that is needed matters.
        bool whole = file == "played 5";
        using (DataFolder.Open(folder))
        {
            // With a whole save the bad backup goes unnoticed and the coins are 5. With a torn one
            // the backup is needed, so the values start at 0 and the trouble is told.
            Assert.Equal(whole ? 5 : 0, Preferences.GetInt("coins"));
            Assert.Equal(whole ? SaveTrouble.None : SaveTrouble.Unreadable, Preferences.TryTakeTrouble(out var told) ? told : SaveTrouble.None);
            Preferences.SetInt("coins", 7);
            // After an unreadable start this save must write nothing, or 7 coins would replace
            // progress that may still be there. It also reports no second trouble.
            Preferences.Save();
            Assert.False(Preferences.TryTakeTrouble(out _));
        }
        if (whole)
            Assert.Equal(7, Coins(Path.Combine(folder, "preferences.json")));
        else
        {
            // The link still points to itself, so nothing was put in its place.
            Assert.Equal(loop, new FileInfo(loop).LinkTarget);
            Assert.False(File.Exists(Path.Combine(folder, "preferences.json.new")));
            // The dot at the end leaves out preferences.json itself and matches only a backup, a
            // draft or a damaged copy beside it.
            if (unreadable == "the save")
                Assert.DoesNotContain(Directory.GetFiles(folder), name => name.Contains("preferences.json.", StringComparison.Ordinal));
        }
    });

    [Fact]
    public void An_emptied_save_never_costs_the_backup_but_emptying_on_purpose_does() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["preferences.json"], kEmpty);
        File.WriteAllText(folder["preferences.json.bak"], Played(5));
        using (DataFolder.Open(folder.Path))
        {
            // The start has restored 5 from the backup. The first save must not turn the empty
            // file into the new backup; after the second one the file holds 7 and the backup 6.
            Preferences.SetInt("coins", 6);
            Preferences.Save();
            Preferences.SetInt("coins", 7);
            Preferences.Save();
        }

        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal((7, 6), (Preferences.GetInt("coins"), Coins(folder["preferences.json.bak"])));
        Assert.Equal(kEmpty, File.ReadAllText(folder["preferences.json.damaged1"]));

        // Emptying on purpose has to remove the backup too. Otherwise the next start would take
        // the empty save for damage, as above, and bring the 6 coins back.
        Preferences.DeleteAll();
        Preferences.Save();
        Assert.False(File.Exists(folder["preferences.json.bak"]));
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal((0, false), (Preferences.GetInt("coins"), Preferences.TryTakeTrouble(out _)));
    });

    [Theory]
    [InlineData("preferences.json.bak")]
    [InlineData("preferences.json")]
    public void A_folder_in_the_way_of_the_save_or_its_backup_stops_no_save(string blocked) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["preferences.json"], Played(5));
        File.WriteAllText(folder["preferences.json.bak"], Played(4));
        // Swaps the file for a folder of the same name, so that this path can't simply be
        // overwritten.
        File.Delete(folder[blocked]);
        Directory.CreateDirectory(folder[blocked]);
        using (DataFolder.Open(folder.Path))
        {
            // Saves three times, so that the blocked name is met again after the first save has
            // dealt with it.
            for (int coins = 6; coins <= 8; coins++)
            {
                Preferences.SetInt("coins", coins);
                Preferences.Save();
            }
        }

        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal((8, false), (Preferences.GetInt("coins"), Preferences.TryTakeTrouble(out _)));
    });

    [Fact]
    public void A_full_disk_or_a_read_only_one_keeps_the_last_save_and_is_told_once() => Isolated.Run(() =>
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        // Where no small disk can be mounted, the test ends here without checking anything.
        if (disk is null)
            return;
        string folder = disk["data"];
        using (DataFolder.Open(folder))
        {
            Preferences.SetInt("coins", 5);
            Preferences.Save();
            disk.Fill();
            for (int coins = 6; coins < 9; coins++)
            {
                // A text of 100,000 characters doesn't fit on the filled disk, and its length
                // changes each round, so each save has something new to write. The three failures
                // must add up to one report.
                Preferences.SetString("story", new string('x', 100_000 + coins));
                Preferences.SetInt("coins", coins);
                Preferences.Save();
            }
            Assert.Equal((true, SaveTrouble.DiskFull), (Preferences.TryTakeTrouble(out var full), full));
            Assert.False(Preferences.TryTakeTrouble(out _));
            // The failed saves left the 5 coins in place and no half-written draft beside them.
            Assert.Equal(5, Coins(Path.Combine(folder, "preferences.json")));
            Assert.False(File.Exists(Path.Combine(folder, "preferences.json.new")));

            File.Delete(disk["filler"]);
            // Nothing is set again before this save, so the changes that failed must still be
            // waiting to be written.
            Preferences.Save();
            Assert.Equal(8, Coins(Path.Combine(folder, "preferences.json")));
        }

        disk.MakeReadOnly();
        using (DataFolder.Open(folder))
        {
            Preferences.SetInt("coins", 9);
            Preferences.Save();
            Assert.Equal((true, SaveTrouble.ReadOnly), (Preferences.TryTakeTrouble(out var locked), locked));
        }
        Assert.Equal(8, Coins(Path.Combine(folder, "preferences.json")));
    });

    [Fact]
    public void A_full_disk_leaves_no_torn_line_of_analytics() => Isolated.Run(() =>
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        if (disk is null)
            return;
        using var folder = DataFolder.Open(disk["data"]);
        var analytics = new AnalyticsFile();
        // Twelve events of 30,000 characters need more than the 256 kB there are. Eight come to
        // 240,000 and nine would pass 262,144, hence the upper bound of 8 lines.
        for (int i = 0; i < 12; i++)
            analytics.CustomEvent("Kick", new Dictionary<string, object?> { ["story"] = new string('x', 30_000 + i) });

        string[] lines = File.ReadAllLines(AnalyticsFile.FilePath);
        Assert.InRange(lines.Length, 1, 8);
        // Parse throws on a line that was cut short.
        Assert.All(lines, line => System.Text.Json.JsonDocument.Parse(line).Dispose());
    });

    [Fact]
    public void The_log_goes_on_once_a_full_disk_has_room_again_and_an_empty_one_never_replaces_the_last_sittings() =>
        Isolated.Run(() =>
    {
        using var disk = SmallDisk.Mount(kilobytes: 256);
        if (disk is null)
            return;
        string folder = disk["data"];
        string log = Path.Combine(folder, "game.log");
        using (DataFolder.Open(folder))
        {
            Log.Info("before the disk filled");
            disk.Fill();
            // These lines find no room. Once there is some, the log must say how many went
            // unwritten.
            for (int i = 0; i < 40; i++)
                Log.Info($"the disk is full {i} " + new string('x', 200));
            File.Delete(disk["filler"]);
            var waiting = System.Diagnostics.Stopwatch.StartNew();
            // Writing may resume only a while after room is made, so the line is repeated until it
            // shows up in the file, for ten seconds at most.
            while (!File.ReadAllText(log).Contains("room again") && waiting.Elapsed < TimeSpan.FromSeconds(10))
            {
                Log.Info("room again");
                Thread.Sleep(100);
            }
        }
        string sitting = File.ReadAllText(log);
        Assert.Contains("before the disk filled", sitting);
        Assert.Contains("room again", sitting);
        Assert.Matches(@"\[Log\] \d+ lines went unwritten", sitting);
        // A line torn by the full disk would leave a piece without a time at its start.
        Assert.All(sitting.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} ", line));

        // A sitting on a disk that stays full leaves its log empty, which the next start keeps apart from the last good one.
        disk.Fill();
        using (DataFolder.Open(folder))
            Log.Info("the disk is full");
        // This second start is the one that matters: it finds the empty log of the first, which
        // must not push out the good one already kept as game.log.old.
        using (DataFolder.Open(folder))
            Log.Info("the disk is still full");
        Assert.Equal(sitting, File.ReadAllText(log + ".old"));
    });

    /// <summary>
    /// Turns a row's short name into the text of a save: "played 5" becomes a save with 5 coins,
    /// the two constants are looked up by name, and anything else is taken as the text itself.
    /// </summary>
    private static string Content(string name) => name switch
    {
        nameof(kEmpty) => kEmpty,
        nameof(kTorn) => kTorn,
        _ when name.StartsWith("played ", StringComparison.Ordinal) => Played(int.Parse(name[7..], CultureInfo.InvariantCulture)),
        _ => name,
    };

    /// <summary>
    /// Reads the file itself and not Preferences, so it shows what reached the disk. It throws if
    /// the file is torn or has no coins.
    /// </summary>
    private static int Coins(string file) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("ints").GetProperty("coins").GetInt32();
}
