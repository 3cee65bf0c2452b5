using Npgsql;

namespace Backlot.Server.Tests;

/// <summary>Requests that come while the server starts wait for it, however late it is, and a start that fails leaves nothing waiting.</summary>
public sealed class StartTests
{
    private static readonly TimeSpan kPatience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_sign_in_sent_while_another_nodes_lock_holds_up_the_start_is_answered_once_the_lock_is_let_go()
    {
        if (!TestDatabase.IsShared)
            return;
        using var folder = new TempFolder();
        await using (var first = LocalServer.Start(TestDatabase.Options(folder.Path)))
            await first.Ready;

        // The driver gives up on a statement after a second, and the nodes' table, which a start brings up to date, is
        // held for three.
        var options = TestDatabase.Options(folder.Path);
        string impatient = new NpgsqlConnectionStringBuilder(options.SharedDatabase) { CommandTimeout = 1 }.ConnectionString;
        await using var holder = new NpgsqlConnection(options.SharedDatabase);
        await holder.OpenAsync();
        await using var hold = await holder.BeginTransactionAsync();
        await using (var command = new NpgsqlCommand("LOCK TABLE nodes IN ACCESS EXCLUSIVE MODE", holder, hold))
            await command.ExecuteNonQueryAsync();

        await using var server = LocalServer.Start(options with { SharedDatabase = impatient });
        var signIn = Player.SignIn(server.Address, "ann");
        await Task.Delay(TimeSpan.FromSeconds(3));
        bool heldUp = !server.Ready.IsCompleted;
        await hold.RollbackAsync();

        Assert.NotEmpty((await signIn.WaitAsync(kPatience)).Session!);
        Assert.True(heldUp);
        await server.Ready;
    }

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
