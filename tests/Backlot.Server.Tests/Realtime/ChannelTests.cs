/*
 * Drives a channel over raw sockets, through Player.Line, to check who gets in, what is relayed
 * and who is dropped. A test signs players in and joins them by a ticket, then reads what the
 * server sends to each line. Order matters throughout: Expect takes the very next message and
 * fails on another type, so a stray message shows up as a wrong one. A null from Receive means
 * that the server has hung up.
 */
namespace Backlot.Server.Tests;

public class ChannelTests : ServerTest
{
    [Fact]
    public async Task Messages_are_relayed_in_order_with_their_sender_by_his_public_id_but_forgeries_are_not()
    {
        // Ann joins before Bob, so his arrival is the next message she reads. Cy is in another
        // channel and must cause her none.
        using var ann = await (await SignIn("ann")).Join("match");
        using var elsewhere = await (await SignIn("cy")).Join("other");
        using var bob = await (await SignIn("bob")).Join("match");
        Assert.Equal(PublicId("bob"), (await ann.Expect<ClientListJoin>()).ClientIdentifier);

        // None of these six may reach Ann. Bob's go down the same connection as his true messages
        // below, so one that got through would be read in place of the first of those.
        elsewhere.Send(Wrapped(new SimpleMessage { Sender = "cy" }));
        bob.Send(new ClientListLeave { ClientIdentifier = "ann" }.Serialise());
        bob.Send(Wrapped(new SimpleMessage { Sender = "ann" }));
        bob.Send(Wrapped(new TournamentData()));
        bob.Send(Wrapped(new TournamentStateMessage("ann", TournamentState.Ready)));
        bob.Send("rubbish");
        string[] messages =
        [
            .. Enumerable.Range(1, 20).Select(i => Wrapped(new SimpleMessage { Sender = "bob", Message = $"⚽ {i}" })),
            Wrapped(new DeleteDefinition()).Replace("DeleteDefinition", "KnownOnlyToTheGame"),
            Wrapped(new TournamentStateMessage("bob", TournamentState.Idle)),
        ];
        // The piece size grows with the index: the first of the 22 messages goes byte by byte, the
        // last in pieces of 22 bytes, so frames arrive split at many different places.
        foreach (var (i, message) in messages.Index())
            bob.Send(message, bytesAtATime: i + 1);

        foreach (string message in messages)
        {
            string relayed = message.Replace("\"bob\"", $"\"{PublicId("bob")}\"", StringComparison.Ordinal);
            Assert.Equal(Json.Write(Json.Parse(relayed)), Json.Write(Json.Parse(await ann.Receive())));
        }
        ann.Dispose();
        Assert.Equal(PublicId("ann"), (await bob.Expect<ClientListLeave>()).ClientIdentifier);
    }

    [Fact]
    public async Task Only_a_ticket_of_that_channel_gets_in_once_while_its_session_lasts()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var info = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        var elsewhere = await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("other"));
        Assert.Equal(PublicId("ann"), info.ClientIdentifier);
        // The true ticket is tried only after these, so a failed attempt must not use it up.
        foreach (string? forged in new[] { "", "ann", elsewhere.Ticket, info.Ticket + "0" })
        {
            using var intruder = new Player.Line(info, forged);
            Assert.Null(await intruder.Receive());
        }

        using (var real = new Player.Line(info))
            await real.Expect<ClientList>();
        using (var again = new Player.Line(info))
            Assert.Null(await again.Receive());

        // A ticket outlives neither its minute nor its session.
        var late = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        // Moves the server's clock only; no real time passes.
        Wait(61);
        using (var stale = new Player.Line(late))
            Assert.Null(await stale.Receive());
        // Asked for after the clock moved, so this ticket is still within its minute and only the
        // sign-out can have ended it.
        var closed = await bob.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo("match"));
        await bob.Ask<VoidResponse>(new SimpleSignOut());
        using (var orphan = new Player.Line(closed))
            Assert.Null(await orphan.Receive());
    }

    [Fact]
    public async Task A_client_that_sends_too_much_is_dropped()
    {
        using var ann = await (await SignIn("ann")).Join("match");
        using var bob = await (await SignIn("bob")).Join("match");
        bob.Send(Wrapped(new SimpleMessage { Sender = "bob", Message = new string('x', 1100 * 1024) }));

        // The text alone is 1,126,400 characters. Had it been relayed, it would come between the
        // join and the leave and fail the second Expect.
        await ann.Expect<ClientListJoin>();
        await ann.Expect<ClientListLeave>();
    }

    private static string Wrapped(WispNetClientSerialisable payload) =>
        new ClientMessageContainer { Message = payload }.Serialise();

    /// <summary>
    /// A class of its own, because the heartbeat is set in the constructor; the tests above run
    /// with the default of 60.
    /// </summary>
    public class Heartbeat() : ServerTest(channelHeartbeat: 1)
    {
        [Fact]
        public async Task A_client_that_stops_pinging_is_dropped()
        {
            // Ann's line sends nothing after its join. Receive throws after a minute of silence,
            // so null can only come from the server hanging up.
            using var ann = await (await SignIn("ann")).Join("match");
            Assert.Null(await ann.Receive());
        }
    }
}
