/*
 * Runs two servers over one folder and sends the same players through both, to show that sessions,
 * pairing, channels and goals do not depend on the node asked. xUnit makes a new instance for each
 * test, so each starts with a fresh folder and two new nodes. Nodes learn of each other by a
 * periodic beat, so tests that rely on it poll with a limit of ten seconds. Where the test
 * database is not shared, the first test checks only the session and an empty server list, and the
 * others return at once.
 */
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
        // The first node is ready before the second starts, so the second always joins a node that
        // is already running.
        await m_First.Ready;
        m_Second = LocalServer.Start(TestDatabase.Options(m_Folder.Path));
        await m_Second.Ready;
    }

    public async Task DisposeAsync()
    {
        await m_Second.DisposeAsync();
        // One test stops the first node itself, so stopping it again here must do nothing. The
        // folder goes last, once no server uses it.
        await m_First.DisposeAsync();
        m_Folder.Dispose();
    }

    [Fact]
    public async Task A_session_opened_on_one_node_serves_on_the_other_and_the_heartbeat_names_the_live_nodes()
    {
        var ann = await Player.SignIn(m_First.Address, "ann");
        // Only the session is carried over; this player never signs in on the second node.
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
        // A missing list counts as not yet settled. When time runs out the loop simply ends, and
        // the assertion after it reports the list as it stands.
        do
        {
            await Task.Delay(TimeSpan.FromSeconds(0.25));
            live = (await elsewhere.Ask<GetServerListResponse>(new GetServerList())).serverList;
        } while (live is not { Length: 1 } && patience.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Equal([m_Second.Address], live!);
        // The node that opened the session is gone, yet the session still serves, so it was not
        // held in that node's memory.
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
        // Ann's first search finds nobody and leaves her waiting. Bob's search on the other node
        // makes the pair, and her second search must return the same match.
        await ann.Search();
        var match = await bob.Search();
        Assert.Equal(match.MatchDataDocumentID, (await ann.Search()).MatchDataDocumentID);

        var annsWay = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(match.MatchDataDocumentID));
        var bobsWay = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(match.MatchDataDocumentID));
        Assert.Equal((annsWay.Hostname, annsWay.Port), (bobsWay.Hostname, bobsWay.Port));
        using var annsLine = new Player.Line(annsWay);
        // Reading ann's list first makes sure she is in the channel before bob connects. His list
        // must then hold two, and she must be told that he joined.
        await annsLine.Expect<ClientList>();
        using var bobsLine = new Player.Line(bobsWay);
        Assert.Equal(2, (await bobsLine.Expect<ClientList>()).ClientIdentifiers!.Length);
        await annsLine.Expect<ClientListJoin>();
    }

    [Fact]
    public async Task A_node_that_has_just_joined_sends_players_to_the_same_node_for_each_channel_as_the_others_do()
    {
        if (!TestDatabase.IsShared)
            return;
        // At once, before the first node's next beat has read of the second.
        var ann = await Player.SignIn(m_First.Address, "ann");
        var bob = await Player.SignIn(m_Second.Address, "bob");
        // A single channel could land on the same node by chance; eight make it plain when the two
        // nodes choose differently.
        foreach (string channel in Enumerable.Range(0, 8).Select(i => $"meeting-{i}"))
        {
            var annsWay = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(channel));
            var bobsWay = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(channel));
            Assert.Equal((annsWay.Hostname, annsWay.Port), (bobsWay.Hostname, bobsWay.Port));
        }
    }

    [Fact]
    public async Task Teammates_who_upload_on_both_nodes_at_once_lose_no_goal_and_a_batch_sent_to_both_at_once_counts_once()
    {
        if (!TestDatabase.IsShared)
            return;
        var captain = await Player.SignIn(m_First.Address, "ann");
        // The captain joins through the first node and the other four through the second, so both
        // nodes write to the same team.
        var team = await captain.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Both Ends", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        List<Player> players = [captain];
        foreach (string name in (string[])["bob", "cy", "dan", "eve"])
        {
            var player = await Player.SignIn(m_Second.Address, name);
            await player.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team.team!.uid));
            players.Add(player);
        }

        // Each sends his runs through either node in turn, all at once; each run counts three goals.
        const int kRuns = 6;
        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            for (int run = 0; run < kRuns; run++)
            {
                string node = run % 2 == 0 ? m_First.Address : m_Second.Address;
                // A Player is tied to one address, so each run gets a new one with the same
                // session. The batch identity differs from run to run, so no run is taken for a
                // retry; other players may use the same identities.
                var sender = new Player(node, player.Identity) { Session = player.Session, BatchId = $"run-{run}" };
                await sender.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(300, 3, 0, 0, null));
            }
        })));
        // A retry that reaches the other node while the first still has it.
        await Task.WhenAll(players.Skip(1).SelectMany(player => new[] { m_First.Address, m_Second.Address }.Select(node =>
            new Player(node, player.Identity) { Session = player.Session, BatchId = "both" }
                .Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(300, 3, 0, 0, null)))));

        // Six runs of three goals make 18 for each player. The four who sent the doubled batch
        // have 21, where counting it twice would give 24.
        foreach (var player in players)
            Assert.Equal(3 * kRuns + (player == captain ? 0 : 3), (await player.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!.goals);
        var kept = await captain.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData());
        // With five players the team gains 90 from the runs and 12 from the doubled batches, 102
        // in all. A lost update between the nodes would leave it short.
        Assert.Equal(team.team!.score + (3 * kRuns * players.Count) + (3 * (players.Count - 1)), kept.team!.score);
        Assert.Equal(players.Count, kept.team.members!.Length);
    }

    private static async Task KnowEachOther(params Player[] players)
    {
        var patience = Stopwatch.StartNew();
        foreach (var player in players)
        {
            // Each player asks his own node, so the wait ends only when both nodes list two. The
            // ten seconds are shared by all the players.
            while ((await player.Ask<GetServerListResponse>(new GetServerList())).serverList is not { Length: 2 })
            {
                Assert.True(patience.Elapsed < TimeSpan.FromSeconds(10), "The nodes never heard of each other.");
                await Task.Delay(TimeSpan.FromSeconds(0.1));
            }
        }
    }
}
