/*
 * Puts something odd in the data folder before a server starts, then checks which of two ways the
 * start goes. Things that can be made again are renamed with a .damaged1 ending, reported through
 * Mended, and replaced while the server carries on. Things that must stay put make Ready fail with
 * an InTheWayException that names the path. Start itself does not throw in either case, so each
 * test has to await Ready to learn the outcome.
 */
namespace Backlot.Server.Tests;

/// <summary>What a real machine leaves in the server's data folder: it starts on what it may make anew, and names the rest.</summary>
public class DataFolderTests
{
    /// <summary>
    /// The second value is the name expected to be set aside, or null where nothing should be moved
    /// or reported.
    /// </summary>
    [Theory]
    [InlineData("a secret that is no secret", "server-secret")]
    [InlineData("a folder named like the secret", "server-secret")]
    [InlineData("a folder named like the reward codes", "reward-codes.json")]
    [InlineData("a link to nowhere among the files", null)]
    public async Task What_only_the_server_makes_is_made_anew_with_the_old_kept_aside(string odd, string? setAside)
    {
        using var folder = new TempFolder();
        switch (odd)
        {
            case "a secret that is no secret":
                File.WriteAllText(folder["server-secret"], "not base64 at all!");
                break;
            case "a link to nowhere among the files":
                // As a journal is, when SQLite takes it away between the listing of the folder and the setting of its mode.
                File.CreateSymbolicLink(folder["notes.txt"], folder["gone"]);
                break;
            default:
                // The folder gets a file inside, so it is not empty and can't simply be removed as
                // such. The only row with a null name was taken by the case above.
                File.WriteAllText(Directory.CreateDirectory(folder[setAside!]).FullName + "/mine.txt", "kept");
                break;
        }

        List<string> faults = [], mended = [];
        // The server is disposed at the end of this block, so both lists are complete when they
        // are checked.
        await using (var server = LocalServer.Start(TestDatabase.Options(folder.Path) with { Log = faults.Add, Mended = mended.Add }))
        {
            await server.Ready;
            await Player.SignIn(server.Address, "ann");
        }
        Assert.Empty(faults);
        if (setAside is null)
            return;
        Assert.Contains($"it is kept as {setAside}.damaged1, and a fresh one is made", Assert.Single(mended));
        // File.Exists is false for a folder, so this proves that a real file took the place. The
        // old one may be either, hence Path.Exists below.
        Assert.True(File.Exists(folder[setAside]));
        Assert.True(Path.Exists(folder[setAside + ".damaged1"]));
    }

    [Theory]
    [InlineData("a file in the folder's place", "")]
    [InlineData("a link round in a loop in the database's place", "backend.db")]
    [InlineData("a folder in the place of the database's log", "backend.db-wal")]
    [InlineData("a folder in the place of the database's index", "backend.db-shm")]
    public async Task What_the_server_must_not_move_is_named_as_the_reason_it_can_t_start(string odd, string name)
    {
        // The rows that name a database file apply only where the database lies in this folder;
        // the empty name stands for the folder itself and is tested either way.
        if (TestDatabase.IsShared && name != "")
            return;
        using var parent = new TempFolder();
        string folder = parent["server"], blocked = name == "" ? folder : Path.Combine(folder, name);
        if (name == "")
            File.WriteAllText(folder, "");
        else
        {
            Directory.CreateDirectory(folder);
            // A link to its own path never resolves to a file, however far it is followed.
            if (odd.Contains("loop", StringComparison.Ordinal))
                File.CreateSymbolicLink(blocked, blocked);
            else
                Directory.CreateDirectory(blocked);
        }

        await using var server = LocalServer.Start(TestDatabase.Options(folder));
        var reason = await Assert.ThrowsAsync<InTheWayException>(() => server.Ready);
        Assert.Equal(blocked, reason.Path);
        Assert.EndsWith($"move {blocked} elsewhere.", reason.Message);
    }
}
