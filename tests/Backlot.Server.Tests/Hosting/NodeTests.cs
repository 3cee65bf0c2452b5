using System.Diagnostics;

namespace Backlot.Server.Tests;

/// <summary>Two nodes on one shared database serve the same players; a node of its own file knows only itself.</summary>
public sealed class NodeTests : IAsyncLifetime
{
    private readonly TempFolder m_Folder = new();
    private LocalServer m_First = null!, m_Second = null!;

    public async Task InitializeAsync()
    {
        m_First = LocalServer.Start(TestDatabase.Options(m_Folder.Path));
        await m_First.Ready;
        m_Second = LocalServer.Start(TestDatabase.Options(m_Folder.Path));
        await m_Second.Ready;
    }

    public async Task DisposeAsync()
    {
        await m_Second.DisposeAsync();
        await m_First.DisposeAsync();
        m_Folder.Dispose();
    }

    [Fact]
    public async Task A_session_opened_on_one_node_serves_on_the_other_and_the_heartbeat_names_the_live_nodes()
    {
        var ann = await Player.SignIn(m_First.Address, "ann");
        var elsewhere = new Player(m_Second.Address, "ann") { Session = ann.Session };
        var beat = await elsewhere.Ask<GetServerListResponse>(new GetServerList());
        if (!TestDatabase.IsShared)
        {
            // The game's own server: the client keeps the address it was given.
            Assert.Empty(beat.serverList!);
            return;
        }
        Assert.Equal(new[] { m_First.Address, m_Second.Address }.Order(), beat.serverList!.Order());

        // A node that stops leaves the list by the others' next beat, a second later (given longer on a busy machine).
        await m_First.DisposeAsync();
        var patience = Stopwatch.StartNew();
        string[]? live;
        do
        {
            await Task.Delay(TimeSpan.FromSeconds(0.25));
            live = (await elsewhere.Ask<GetServerListResponse>(new GetServerList())).serverList;
        } while (live is not { Length: 1 } && patience.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Equal([m_Second.Address], live!);
        await elsewhere.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData());
    }

    [Fact]
    public async Task Two_who_search_on_different_nodes_are_paired_and_meet_on_the_one_node_that_holds_their_channel()
    {
        if (!TestDatabase.IsShared)
            return;
        var ann = await Player.SignIn(m_First.Address, "ann");
        var bob = await Player.SignIn(m_Second.Address, "bob");
        // Each node learns of the other at its next beat; until then each would keep every channel for itself.
        await KnowEachOther(ann, bob);
        await ann.Search();
        var match = await bob.Search();
        Assert.Equal(match.MatchDataDocumentID, (await ann.Search()).MatchDataDocumentID);

        var annsWay = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(match.MatchDataDocumentID));
        var bobsWay = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(match.MatchDataDocumentID));
        Assert.Equal((annsWay.Hostname, annsWay.Port), (bobsWay.Hostname, bobsWay.Port));
        using var annsLine = new Player.Line(annsWay, "ann");
        await annsLine.Expect<ClientList>();
        using var bobsLine = new Player.Line(bobsWay, "bob");
        Assert.Equal(2, (await bobsLine.Expect<ClientList>()).ClientIdentifiers!.Length);
        await annsLine.Expect<ClientListJoin>();
    }

    private static async Task KnowEachOther(params Player[] players)
    {
        var patience = Stopwatch.StartNew();
        foreach (var player in players)
        {
            while ((await player.Ask<GetServerListResponse>(new GetServerList())).serverList is not { Length: 2 })
            {
                Assert.True(patience.Elapsed < TimeSpan.FromSeconds(10), "The nodes never heard of each other.");
                await Task.Delay(TimeSpan.FromSeconds(0.1));
            }
        }
    }
}
