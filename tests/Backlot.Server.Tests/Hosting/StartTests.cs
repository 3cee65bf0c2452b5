namespace Backlot.Server.Tests;

/// <summary>A start that fails leaves nothing waiting.</summary>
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

        Assert.Throws<InvalidOperationException>(() => new Router(sessions, publicIds, database, _ => { },
        [
            new Starting(started => (router, queued) = (started, started.InTurn(() => 1))),
            new Starting(_ => throw new InvalidOperationException("The feature's tables are damaged.")),
        ]));

        Assert.Equal(1, await queued!.WaitAsync(kPatience));
        // A tick that comes later, as the tournaments' do, is turned away at once instead of holding its thread for ever.
        Assert.Equal(0, await Task.Run(() => router!.OneAtATime(() => 1)).WaitAsync(kPatience));
    }

    private sealed class Starting(Action<Router> start) : IFeature
    {
        public void AddHandlers(Router router) => start(router);
    }
}
