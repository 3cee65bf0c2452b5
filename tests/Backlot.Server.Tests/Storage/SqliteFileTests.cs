/*
 * Tests the SQLite store on real files: that commits move from the log into the database file,
 * that deleted rows give back disk space, that damage is recovered from, and that a full disk is
 * survived. Some tests open a Database directly, others run a whole server on the folder. The
 * store does part of its work in the background, so the tests poll file sizes until a deadline and
 * assert afterwards. Those that depend on the server's own database file return early when the
 * test database is shared.
 */
using System.Net;
using System.Security.Cryptography;

namespace Backlot.Server.Tests;

public class SqliteFileTests
{
    [Fact]
    public async Task What_was_committed_reaches_the_file_itself_while_the_server_runs_and_is_all_there_after_a_reopen()
    {
        using var folder = new TempFolder();
        string path = folder["backend.db"];
        const int kRows = 400, kBytes = 1000;
        using (var database = new Database(path))
        {
            database.Execute($"CREATE TABLE rows (n INTEGER PRIMARY KEY, text TEXT NOT NULL)");
            string filler = new('x', kBytes);
            for (int i = 0; i < kRows; i++)
                database.Execute($"INSERT INTO rows VALUES ({i}, {filler})");

            // Commits leave their log behind them; it is copied into the file beside them, or it would grow for ever.
            var until = DateTime.UtcNow.AddSeconds(10);
            // Waits for at least 400 x 1000 = 400,000 bytes in the main file. This happens before
            // the database is closed, because closing could copy the log by itself and hide a
            // failure to do so while running.
            while (new FileInfo(path).Length < kRows * kBytes && DateTime.UtcNow < until)
                await Task.Delay(50);
            Assert.True(new FileInfo(path).Length >= kRows * kBytes);
        }

        using var reopened = new Database(path);
        Assert.Equal((long)kRows, reopened.Scalar($"SELECT count(*) FROM rows"));
    }
}

public class SqliteRoomTests
{
    [Fact]
    public async Task What_is_deleted_gives_its_room_back_and_the_backup_holds_only_what_is_kept()
    {
        using var folder = new TempFolder();
        string path = folder["backend.db"];
        const int kRows = 4000, kBytes = 1000;
        using (var database = new Database(path))
        {
            database.Execute($"CREATE TABLE rows (n INTEGER PRIMARY KEY, text TEXT NOT NULL)");
            string filler = new('x', kBytes);
            // Sum runs through the whole range, which is what makes the 4000 inserts happen, all
            // in one commit.
            database.InOneTransaction(() => Enumerable.Range(0, kRows).Sum(i => database.Execute($"INSERT INTO rows VALUES ({i}, {filler})")));
            var until = DateTime.UtcNow.AddSeconds(15);
            while (new FileInfo(path).Length < kRows * kBytes && DateTime.UtcNow < until)
                await Task.Delay(50);
            Assert.True(new FileInfo(path).Length >= kRows * kBytes);

            // Keeps rows 0 to 9. The file must then shrink from over 4,000,000 bytes to at most
            // 1,333,333, within what is left of the same 15 seconds.
            database.Execute($"DELETE FROM rows WHERE n >= 10");
            while (new FileInfo(path).Length > kRows * kBytes / 3 && DateTime.UtcNow < until)
                await Task.Delay(50);
            Assert.InRange(new FileInfo(path).Length, 0, kRows * kBytes / 3);
        }

        // The callback throws whatever line BackUp passes to it instead of collecting it.
        SqliteFile.BackUp(path, line => throw new InvalidOperationException(line));
        Assert.InRange(new FileInfo(SqliteFile.BackupOf(path)).Length, 0, kRows * kBytes / 3);
        using var copy = new Database(SqliteFile.BackupOf(path));
        Assert.Equal(10L, copy.Scalar($"SELECT count(*) FROM rows"));
    }
}

public class SqliteRecoveryTests
{
    /// <summary>
    /// Each name selects a branch of the damage below; "random bytes" has none of its own and falls
    /// to the default.
    /// </summary>
    public static TheoryData<string> Damages => ["random bytes", "cut short", "a folder", "emptied", "gone"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_set_aside_and_the_server_goes_on_from_its_last_backup(string damage)
    {
        if (TestDatabase.IsShared)
            return;
        using var folder = new TempFolder();
        List<string> mended = [], faults = [];
        // The player of this first run is the one looked for at the end, in both the database and
        // its backup. The second run's player is not checked for afterwards.
        await using (var first = LocalServer.Start(new() { DataFolder = folder.Path, Log = faults.Add }))
        {
            await first.Ready;
            await Player.SignIn(first.Address, "before");
        }
        await using (var second = LocalServer.Start(new() { DataFolder = folder.Path, Log = faults.Add }))
        {
            await second.Ready;
            await Player.SignIn(second.Address, "after the backup");
        }

        string file = folder["backend.db"];
        // Read before the deletion, as "cut short" writes back the first 8192 bytes. The log is
        // deleted too, since SQLite could otherwise replay its pages into whatever stands in the
        // file's place.
        byte[] sound = File.ReadAllBytes(file);
        File.Delete(file);
        File.Delete(file + "-wal");
        if (damage == "a folder")
            Directory.CreateDirectory(file);
        else if (damage != "gone")
            File.WriteAllBytes(file, damage switch
            {
                "cut short" => sound[..8192],
                "emptied" => [],
                _ => RandomNumberGenerator.GetBytes(64 * 1024),
            });

        // The first start must restore the backup and the second must find nothing to do. Both add
        // to the same mended list, so the single entry expected below also shows that the second
        // reported no repair.
        for (int start = 0; start < 2; start++)
        {
            await using var third = LocalServer.Start(new() { DataFolder = folder.Path, Log = faults.Add, Mended = mended.Add });
            await third.Ready;
            Assert.Equal(start == 0 ? DatabaseRecovery.Restored : DatabaseRecovery.None, third.Recovery);
            await Player.SignIn(third.Address, "after the damage");
        }
        // Only "gone" leaves nothing to set aside. The "a folder" case leaves a directory there,
        // so both kinds are looked for.
        Assert.Equal(damage != "gone", File.Exists(file + ".damaged1") || Directory.Exists(file + ".damaged1"));
        Assert.Contains(damage == "gone" ? "The database is gone" : "it is kept as backend.db.damaged1", Assert.Single(mended));
        Assert.Empty(faults);
        foreach (string copy in (string[])[file, file + ".bak"])
        {
            using var database = new Database(copy);
            Assert.Equal(1L, database.Scalar($"SELECT count(*) FROM sessions WHERE identity = 'before'"));
        }
    }

    [Fact]
    public async Task With_no_sound_backup_a_damaged_database_gives_way_to_an_empty_one()
    {
        if (TestDatabase.IsShared)
            return;
        using var folder = new TempFolder();
        // Neither file was ever a database, so there is nothing to restore and recovery must
        // report Fresh.
        File.WriteAllBytes(folder["backend.db"], RandomNumberGenerator.GetBytes(64 * 1024));
        File.WriteAllText(folder["backend.db.bak"], "not a database either");
        await using var server = LocalServer.Start(new() { DataFolder = folder.Path });
        await server.Ready;
        Assert.Equal(DatabaseRecovery.Fresh, server.Recovery);
        await Player.SignIn(server.Address, "anew");
    }

    [Fact]
    public async Task The_log_stays_short_while_readers_never_stop_and_is_cut_to_nothing_when_idle()
    {
        using var folder = new TempFolder();
        string path = folder["backend.db"];
        using var database = new Database(path);
        database.Execute($"CREATE TABLE rows (n INTEGER PRIMARY KEY, text TEXT NOT NULL)");
        string filler = new('x', 1000);
        using var done = new CancellationTokenSource();
        // SQLite can't start its log again from the beginning while a reader still uses it, so
        // four readers that never pause are the hard case for keeping it short.
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
                database.Rows($"SELECT n FROM rows ORDER BY n DESC LIMIT 50");
        })).ToList();

        long longest = 0;
        // Writes 160 batches of 1000 rows of 1000 characters, about 160 MB, while the log may
        // never measure more than 48 MiB after a batch. It therefore has to be reused or cut along
        // the way.
        for (int batch = 0; batch < 160; batch++)
        {
            database.InOneTransaction(() =>
            {
                for (int i = 0; i < 1000; i++)
                    database.Execute($"INSERT INTO rows (text) VALUES ({filler})");
                return 0;
            });
            longest = Math.Max(longest, LogBytes(path));
        }
        done.Cancel();
        // Brings out any exception a reader met, and makes sure the database is idle before the
        // wait for an empty log.
        await Task.WhenAll(readers);

        Assert.InRange(longest, 0, 48L << 20);
        var until = DateTime.UtcNow.AddSeconds(20);
        while (LogBytes(path) > 0 && DateTime.UtcNow < until)
            await Task.Delay(100);
        Assert.Equal(0, LogBytes(path));
    }

    [Fact]
    public async Task A_full_disk_is_answered_and_logged_with_its_cause_and_writing_goes_on_once_there_is_room()
    {
        // Mount may give null, and the test then passes without checking anything.
        using var disk = SmallDisk.Mount(kilobytes: 8192);
        if (disk is null || TestDatabase.IsShared)
            return;
        List<string> faults = [];
        await using var server = LocalServer.Start(new() { DataFolder = disk["server"], Log = faults.Add });
        await server.Ready;
        await Player.SignIn(server.Address, "first");
        disk.Fill();

        // Sign-ins may still succeed for a while after the disk is filled, so they are repeated
        // until one is refused.
        var refused = await SignInsUntil(server, reply => reply.StatusCode != HttpStatusCode.OK);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        Assert.Contains("disk is full", await refused.Content.ReadAsStringAsync());
        // Twenty more requests on the full disk must not add to the log: the one fault is expected
        // to stand for them all.
        for (int i = 0; i < 20; i++)
            (await Post(server, $"full {i}")).Dispose();
        Assert.Contains("database or disk is full", Assert.Single(faults));

        File.Delete(disk["filler"]);
        using var accepted = await SignInsUntil(server, reply => reply.StatusCode == HttpStatusCode.OK);
    }

    /// <summary>
    /// Posts sign-ins, each with a new identity, until a reply satisfies done, and throws after
    /// 2000. Replies passed over are disposed here; the one returned belongs to the caller.
    /// </summary>
    private static async Task<HttpResponseMessage> SignInsUntil(LocalServer server, Func<HttpResponseMessage, bool> done)
    {
        for (int i = 0; i < 2000; i++)
        {
            var reply = await Post(server, $"player {i}");
            if (done(reply))
                return reply;
            reply.Dispose();
        }
        throw new TimeoutException("The server never answered so.");
    }

    /// <summary>
    /// Posts directly rather than through Player.Send, which would retry a 503 that names a delay
    /// and throw on other failures, so the test could not look at the refusal.
    /// </summary>
    private static Task<HttpResponseMessage> Post(LocalServer server, string identity) =>
        new Player(server.Address, identity).Post(System.Text.Encoding.UTF8.GetBytes(WireBatch.Write([new SimpleSignIn(identity)])));

    /// <summary>
    /// A missing log counts as empty, since FileInfo.Length throws when there is no file.
    /// </summary>
    private static long LogBytes(string path) => new FileInfo(path + "-wal") is { Exists: true } log ? log.Length : 0;
}
