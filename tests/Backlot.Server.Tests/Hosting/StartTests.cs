/*
 * Tests two sides of a start: what becomes of work already queued when a Router's constructor
 * throws, and whether three servers can start together on one database. The first test builds a
 * Router by hand from stub features, while the second runs whole servers and returns early, as a
 * pass, unless the test database is shared. kPatience bounds the waits on queued work and on
 * readiness, so a hang there ends in a TimeoutException.
 */
namespace Backlot.Server.Tests;

/// <summary>A start that fails leaves nothing waiting, and nodes that start together wait for one another.</summary>
public sealed class StartTests
{
    private static readonly TimeSpan kPatience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Work_that_a_feature_queued_as_it_started_is_done_though_a_later_feature_fails_to_start()
    {
        using var folder = new TempFolder();
        using var database = TestDatabase.Open(folder.Path);
        var sessions = new Sessions(database, TimeProvider.System);
        var publicIds = new PublicIds(database, folder.Path);
        Router? router = null;
        Task<int>? queued = null;

        // The constructor throws, so it never hands back a router; the first stub has to capture
        // the router and its queued task before the second one fails.
        Assert.Throws<InvalidOperationException>(() => new Router(sessions, publicIds, database, _ => { },
        [
            new Starting(started => (router, queued) = (started, started.InTurn(() => 1))),
            new Starting(_ => throw new InvalidOperationException("The feature's tables are damaged.")),
        ]));

        Assert.Equal(1, await queued!.WaitAsync(kPatience));
        // A tick that comes later, as the tournaments' do, is turned away at once instead of holding its thread for ever.
        Assert.Equal(0, await Task.Run(() => router!.OneAtATime(() => 1)).WaitAsync(kPatience));
    }

    [Fact]
    public async Task Nodes_started_together_on_a_new_shared_database_all_serve()
    {
        if (!TestDatabase.IsShared)
            return;
        using var folder = new TempFolder();
        var options = TestDatabase.Options(folder.Path);
        // No start is awaited before the next begins, so the three can overlap.
        LocalServer[] nodes = [.. Enumerable.Range(0, 3).Select(_ => LocalServer.Start(options))];
        try
        {
            await Task.WhenAll(nodes.Select(node => node.Ready)).WaitAsync(kPatience);
            foreach (var node in nodes)
                await (await Player.SignIn(node.Address, "ann")).Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData());
        }
        finally
        {
            foreach (var node in nodes)
                await node.DisposeAsync();
        }
    }

    private sealed class Starting(Action<Router> start) : IFeature
    {
        public void AddHandlers(Router router) => start(router);
    }
}
