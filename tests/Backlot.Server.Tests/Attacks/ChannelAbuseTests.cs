/*
 * Runs a live server and checks what one client can learn, use up or force on others through the
 * channel port. Most tests sign players in, get a ChannelConnectionInfo over the API and open a
 * Player.Line with it, directly or through Join; others use bare sockets to act before any join. A
 * null from Receive is taken to mean that the line has ended, which is how a refusal shows.
 * TicketsKept and DataFolderBytes look past the server at its database and folder. Wait moves the
 * server's clock, while closings, sweeps and floods are waited for in real time.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Backlot.Server.Tests;

/// <summary>What one client of the channel port can do to the server and to the others on a channel.</summary>
public class ChannelAbuseTests : ServerTest
{
    [Fact]
    public async Task Nobody_who_reads_a_channel_s_traffic_learns_an_identity_and_an_identity_alone_gets_nobody_in()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var annsWay = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        using var annsLine = new Player.Line(annsWay);
        // Ann's text gathers three messages in order: what greets her own join, what follows
        // bob's, and his chat line. Bob's line has to be open before her second read, or that read
        // would have nothing to wait for.
        string annHears = (await annsLine.Receive())!;
        var bobsWay = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        using var bobsLine = new Player.Line(bobsWay);
        string bobHears = (await bobsLine.Receive())!;
        annHears += await annsLine.Receive();
        bobsLine.Send(new ClientMessageContainer { Message = new SimpleMessage { Sender = bobsLine.Name, Message = "hi" } }.Serialise());
        annHears += await annsLine.Receive();

        Assert.Equal((PublicId("ann"), PublicId("bob")), (annsWay.ClientIdentifier, bobsWay.ClientIdentifier));
        // The names are sought with their JSON quotes, so that only a whole value counts and not
        // the same letters inside a longer one.
        Assert.All(new[] { annHears, bobHears }, heard =>
        {
            Assert.DoesNotContain("\"ann\"", heard);
            Assert.DoesNotContain("\"bob\"", heard);
        });

        // Joining as a game did before, by the identity, admits nobody.
        await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("other"));
        // Ann has just been granted "other", so the channel itself is open to her. Only the
        // ClientIdentifier differs from what the server handed out, and so it alone must be the
        // cause of the refusal.
        using var asBefore = new Player.Line(new ChannelConnectionInfo
        {
            ChannelIdentifier = "other",
            Hostname = annsWay.Hostname,
            Port = annsWay.Port,
            ClientIdentifier = "ann",
        });
        Assert.Null(await asBefore.Receive());
    }

    [Fact]
    public async Task A_flood_of_tickets_leaves_a_player_his_newest_few_and_the_data_folder_as_it_was_and_the_clock_sweeps_them()
    {
        var ann = await SignIn("ann");
        var oldest = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("first"));
        // Measured after the sign-in and the first ticket, so that the later comparison counts
        // only what the flood adds.
        long before = DataFolderBytes();
        ChannelConnectionInfo? newest = null;
        // 100 batches of 32 requests make 3,200 tickets, each for a channel name of its own, from
        // made-up-0-0 to made-up-99-31.
        for (int batch = 0; batch < 100; batch++)
        {
            var replies = await ann.Send(WireBatch.Write(
                [.. Enumerable.Range(0, 32).Select(channel => new GetChannelConnectionInfo($"made-up-{batch}-{channel}"))]));
            // Replies stand in the order of their requests, so the last of the last batch is the
            // newest ticket.
            newest = Assert.IsType<ChannelConnectionInfo>(replies[^1]);
        }

        // Only ann has asked for tickets, so the whole table is hers. The one for "first" is older
        // than the 3,200 others and must be among those dropped, while the newest still admits
        // her.
        Assert.Equal(ChannelServer.kTicketsHeld, TicketsKept());
        using (var turnedAway = new Player.Line(oldest))
            Assert.Null(await turnedAway.Receive());
        using (var line = new Player.Line(newest!))
            await line.Expect<ClientList>();

        // Nobody joins again, yet what expired goes, and the folder gives back its room.
        Wait(61);
        // The server's clock has jumped, but its sweep runs on its own, so the result is polled
        // for up to 20 real seconds.
        var patience = Stopwatch.StartNew();
        while ((TicketsKept() > 0 || DataFolderBytes() > before + (1 << 20)) && patience.Elapsed < TimeSpan.FromSeconds(20))
            await Task.Delay(100);
        Assert.Equal(0, TicketsKept());
        // Only growth is bounded, at 1 MiB (1 << 20 bytes); a folder that has shrunk below its
        // first size passes too.
        Assert.InRange(DataFolderBytes() - before, long.MinValue, 1 << 20);
    }

    [Theory]
    [InlineData("says nothing")]
    [InlineData("sends an endless join")]
    public async Task A_connection_that_has_not_joined_is_let_go_within_seconds(string how)
    {
        var info = await (await SignIn("ann")).Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(info.Hostname!, info.Port);
        // The 16 KiB are all zero bytes and make up no join, so this connection is as little a
        // member as the silent one.
        if (how == "sends an endless join")
            await socket.SendAsync(new byte[16 * 1024]);

        var heard = socket.ReceiveAsync(new byte[16]);
        // WhenAny gives back whichever task ends first. If it is the read, the server has acted
        // within eight real seconds; if it is the delay, the connection was still open.
        Assert.Same(heard, await Task.WhenAny(heard, Task.Delay(TimeSpan.FromSeconds(8))));
        // A closed connection shows either as a read of 0 bytes or as a reset, which faults the
        // read. Both become 0 here, so only bytes sent by the server would fail the check.
        Assert.Equal(0, await heard.ContinueWith(read => read.IsFaulted ? 0 : read.Result));
    }

    /// <summary>
    /// Two shapes of flood: 16 messages of about 1 MiB are 16 MiB in few pieces, and 400 of about 3
    /// KiB are only some 1.2 MB but many pieces. A limit on size alone or on count alone need not
    /// catch both.
    /// </summary>
    [Theory]
    [InlineData(16, 1024 * 1024)]
    [InlineData(400, 3 * 1024)]
    public async Task A_flooder_is_let_go_and_the_one_who_reads_slowly_stays(int messages, int bytes)
    {
        using var ann = await (await SignIn("ann")).Join("match");
        using var bob = await (await SignIn("bob")).Join("match");
        using var cy = await (await SignIn("cy")).Join("match");
        // The 200 characters taken off leave room for the JSON around the text, so the whole
        // message comes near the given size: 3,072 gives 2,872 times 'x'.
        string flood = new ClientMessageContainer { Message = new SimpleMessage { Sender = bob.Name, Message = new string('x', bytes - 200) } }
            .Serialise();
        try
        {
            for (int i = 0; i < messages; i++)
                bob.Send(flood);
        }
        catch (SocketException)
        {
            // Let go already.
        }

        // Ann read nothing meanwhile; she hears bob go, and then still hears cy.
        await ann.Await<ClientListLeave>(leave => leave.ClientIdentifier == PublicId("bob"));
        cy.Send(new ClientMessageContainer { Message = new SimpleMessage { Sender = cy.Name, Message = "still here?" } }.Serialise());
        // Waiting for bob's leave has read past whatever of his flood was passed on, so the first
        // SimpleMessage from here on must be cy's. One from bob after his leave would fail the
        // comparison below.
        var heard = await ann.Await<ClientMessageContainer>(container => container.Message is SimpleMessage);
        Assert.Equal("still here?", ((SimpleMessage)heard.Message!).Message);
    }

    [Fact]
    public async Task A_member_who_never_reads_is_let_go_once_a_megabyte_waits_for_him_and_those_who_read_stay()
    {
        // This line is kept open but never read, so that what the server sends him piles up.
        using var idle = await (await SignIn("idle")).Join("match");
        var senders = new List<Player.Line>();
        for (int i = 0; i < 12; i++)
            senders.Add(await (await SignIn($"sender{i}")).Join("match"));
        // 400 below the limit leaves room for the container's JSON, so that each message is nearly
        // as large as allowed without being refused for its size.
        string payload = new('x', ChannelConnection.kMaxMessageBytes - 400);
        // heard[i] counts the payloads that sender i has read. His reader task raises it while the
        // test's loop looks at it, hence Interlocked there and Volatile here.
        var heard = new int[senders.Count];
        // Several readers will see the same leave or the same last message, so they use
        // TrySetResult: the first one completes the source and the rest do nothing.
        var idleLeft = new TaskCompletionSource();
        var stillHere = new TaskCompletionSource();
        foreach (var (reader, index) in senders.Select((reader, index) => (reader, index)))
            _ = Task.Run(async () =>
            {
                while (await reader.Receive() is { } text)
                {
                    // The large payloads are told apart by a plain text search first, so that only
                    // the few other messages are parsed. Parsing them all would slow the readers
                    // whom the test needs to keep up.
                    if (text.Contains(payload, StringComparison.Ordinal))
                        Interlocked.Increment(ref heard[index]);
                    else if (text.Contains("still here?", StringComparison.Ordinal))
                        stillHere.TrySetResult();
                    else if (WispNetClientTools.ConvertObject(Json.Parse(text)) is ClientListLeave leave && leave.ClientIdentifier == PublicId("idle"))
                        idleLeft.TrySetResult();
                }
            });

        // Round by round each sends as much as a member may send at once, and those who read keep up with every round,
        // however slowly this machine lets them read: only the idle one falls behind, by more than a member may.
        var texts = senders.Select(sender =>
            new ClientMessageContainer { Message = new SimpleMessage { Sender = sender.Name, Message = payload } }.Serialise()).ToArray();
        for (int round = 1; round <= SendAllowance.kBurst && !idleLeft.Task.IsCompleted; round++)
        {
            for (int i = 0; i < senders.Count; i++)
                senders[i].Send(texts[i]);
            // Each reader is owed one payload a round from each of the others, not counting his
            // own: with 12 senders that is 11 a round, so 33 after the third.
            int expected = round * (senders.Count - 1);
            var watch = Stopwatch.StartNew();
            // The wait also ends once the idle member is gone, since the test has then seen what
            // it came for.
            while (Enumerable.Range(0, heard.Length).Any(i => Volatile.Read(ref heard[i]) < expected) && !idleLeft.Task.IsCompleted)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "A member who reads fell a whole round behind.");
                await Task.Delay(5);
            }
        }
        await idleLeft.Task.WaitAsync(TimeSpan.FromMinutes(1));

        senders[1].Send(new ClientMessageContainer { Message = new SimpleMessage { Sender = senders[1].Name, Message = "still here?" } }.Serialise());
        await stillHere.Task.WaitAsync(TimeSpan.FromMinutes(1));
        foreach (var sender in senders)
            sender.Dispose();
    }

    [Fact]
    public async Task In_a_lobby_an_entrant_s_own_state_is_relayed_and_nothing_else_he_writes()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        string lobby = "";
        // The last answer's lobby is used for both players, so the test relies on the two being
        // placed in the same one.
        foreach (var player in new[] { ann, bob })
            lobby = (await player.Ask<TournamentAccessResponse>(
                new TournamentAccessRequest { UserId = player.Identity, TournamentConfig = "StreetCup" })).LobbyIdentifier!;
        using var annsLine = await ann.Join(lobby);
        using var bobsLine = await bob.Join(lobby);
        await annsLine.Expect<ClientListJoin>();

        bobsLine.Send(new ClientMessageContainer { Message = new SimpleMessage { Sender = bobsLine.Name, Message = "the final is off" } }.Serialise());
        // The class name is swapped in the finished text, because a message of a type that the
        // server doesn't know can't be built as an object here.
        bobsLine.Send(new ClientMessageContainer { Message = new DeleteDefinition() }.Serialise().Replace("DeleteDefinition", "KnownOnlyToTheGame"));
        bobsLine.Send(new ClientMessageContainer { Message = new TournamentStateMessage(bobsLine.Name, TournamentState.Ready) }.Serialise());

        // The permitted message was sent last. As it is the first container that ann hears, the
        // two before it were dropped and not merely delayed.
        var heard = await annsLine.Expect<ClientMessageContainer>();
        var state = Assert.IsType<TournamentStateMessage>(heard.Message);
        Assert.Equal((PublicId("bob"), TournamentState.Ready), (state.Identifier, state.state));
    }

    [Fact]
    public async Task One_address_holds_a_few_hundred_connections_to_the_api_and_to_the_channels_at_most()
    {
        var info = await (await SignIn("ann")).Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        var api = new Uri(Address);
        List<Socket> held = [];
        try
        {
            // The channel port is filled first and its sockets stay open while the API's port is
            // filled. The limit comes from default ServerOptions, so it has to match what the
            // tested server runs with.
            foreach (var (host, port) in new[] { (info.Hostname!, info.Port), (api.Host, api.Port) })
            {
                for (int i = 0; i < new ServerOptions { DataFolder = "" }.ConnectionsPerAddress; i++)
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    // Listed before it connects, so that the finally block also disposes a socket
                    // whose connect failed.
                    held.Add(socket);
                    try
                    {
                        await socket.ConnectAsync(host, port);
                    }
                    catch (SocketException)
                    {
                        // The test's own client holds one of the API's already.
                    }
                }

                Assert.True(await IsTurnedAway(host, port));
            }
        }
        finally
        {
            foreach (var socket in held)
                socket.Dispose();
        }

        // Once they are gone, the address is served again.
        await Task.Delay(200);
        // Signing in goes through the API, whose port was filled last, so it fails if the closed
        // sockets still count against the address.
        await SignIn("bob");
    }

    private int TicketsKept()
    {
        // Opens the server's own database beside it while it runs, so the count is what is stored
        // and not what a reply says.
        using var database = TestDatabase.Open(Folder);
        return Convert.ToInt32(database.Scalar($"SELECT count(*) FROM channel_tickets"), CultureInfo.InvariantCulture);
    }

    private long DataFolderBytes() =>
        new DirectoryInfo(Folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);

    /// <summary>Whether a connection is closed at once, which may come before its connect has been told to succeed.</summary>
    private static async Task<bool> IsTurnedAway(string host, int port)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(host, port);
            var heard = socket.ReceiveAsync(new byte[16]);
            // WhenAny doesn't throw when the read faults, so a reset counts as turned away just
            // like an orderly close. Three seconds of silence mean that the connection was kept.
            return await Task.WhenAny(heard, Task.Delay(TimeSpan.FromSeconds(3))) == heard;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
