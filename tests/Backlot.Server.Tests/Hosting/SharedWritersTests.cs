namespace Backlot.Server.Tests;

/// <summary>On a database that nodes share, a node writes for several players at once.</summary>
public class SharedWritersTests : ServerTest
{
    [Fact]
    public async Task A_batch_that_waits_for_another_nodes_lock_holds_up_only_its_own_player()
    {
        if (!TestDatabase.IsShared)
            return;
        var ann = await SignIn("ann");
        var others = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => SignIn($"other{i}")));
        using var database = TestDatabase.Open(Folder);
        using var release = new ManualResetEventSlim();
        var held = new TaskCompletionSource();
        // Another node's transaction holds Ann's key, as while it writes a batch of hers.
        var otherNode = Task.Run(() => database.InOneTransaction(() =>
        {
            database.Lock($"player/{ann.Identity}");
            held.SetResult();
            release.Wait(TimeSpan.FromSeconds(30));
            return 0;
        }));
        await held.Task;
        try
        {
            var waiting = ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(100, 1, 0, 0, null));
            // Her batch has reached a writer, which waits for the key.
            while (database.Scalar($"SELECT count(*) FROM pg_locks WHERE locktype = 'advisory' AND NOT granted") is not > 0L)
                await Task.Delay(10);
            var writes = others.Select(other => other.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(100, 1, 0, 0, null)))
                .ToList();
            await Task.WhenAny(Task.WhenAny(writes), Task.Delay(TimeSpan.FromSeconds(10)));

            // Those whose batches go to Ann's writer wait with her; the rest are written.
            Assert.Contains(writes, write => write.IsCompletedSuccessfully);
            Assert.False(waiting.IsCompleted);
            release.Set();
            await otherNode;
            await waiting;
            await Task.WhenAll(writes);
        }
        finally
        {
            release.Set();
        }
    }
}
