/*
 * Checks matchmaking and realtime channels against three kinds of peer: the project's LocalServer,
 * a Node that answers from a lambda, and a bare listener from Listening whose accepted socket the
 * test drives itself. The games run inside Stage.Run, where stage.Until and stage.Frames move time
 * on while a test waits. Channels got through RealtimeChannelManager are served by those frames;
 * channels built directly with new have no manager, so their tests call Update by hand to have
 * messages delivered. PlayMatch is one player's whole side of a match and can't finish without a
 * second copy running beside it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Net;
using System.Net.Sockets;
using Backlot.Server;
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

public class RealtimeTests
{
    /// <summary>
    /// The number in front makes each call distinct, so a swapped or doubled one shows up in the
    /// comparison. The lengths grow by 40 letters a step, from none at 0 to 1160 at 29, which puts
    /// short and long messages through the same channel.
    /// </summary>
    private static readonly string[] kCalls = [.. Enumerable.Range(0, 30).Select(i => $"⚽ {i} {new string('é', 40 * i)}")];

    [Fact]
    public async Task Two_games_are_matched_and_hear_each_other_in_order()
    {
        using var folder = new TempFolder();
        await using var server = LocalServer.Start(new() { DataFolder = folder.Path, ChannelHeartbeat = 60 });
        // Both matches have to run at once, since each blocks until it finds the other.
        // LongRunning asks for a thread of its own for each, so that neither waits for a free pool
        // thread.
        await Task.WhenAll(Enumerable.Range(0, 2)
            .Select(_ => Task.Factory.StartNew(() => PlayMatch(server.Address), TaskCreationOptions.LongRunning)));
    }

    [Fact]
    public void A_search_ends_once_when_it_times_out_or_is_cancelled() => Stage.Run(stage =>
    {
        // A document ID without any data must not count as a match: the results expected below
        // hold only the cancellation and the timeout.
        using var node = Node(_ => new MatchmakingResponse { MatchDataDocumentID = "early", Data = [] });
        Connect([node.Address]);
        Scene.Create("Matchmaker", new Matchmaker { m_WispNetterName = "Game" });
        List<string?> results = [];
        Matchmaker.Instance.FindMatch("Street", null, result => results.Add(result.Error), timeout: 3);
        Matchmaker.Instance.FindMatch("Park", null, result => results.Add(result.Error), timeout: 3);
        Matchmaker.Instance.CancelRequest("Park");
        // The repeated cancel finds no search left to end, so it must add no second result for
        // Park.
        Matchmaker.Instance.CancelRequest("Park");
        // The wait goes on for three seconds after both results are in, so that a late duplicate
        // would still land in the list before it is compared.
        stage.Until(() => results.Count == 2).Seconds(3).Settle();

        Assert.Equal(["Cancelled", "Timed Out"], results);
        // Park is cancelled twice and Street times out, yet only two cancel requests may reach the
        // server for the two searches, not three.
        Assert.Equal(2, node.Requests.Count(request => request.Contains(nameof(MatchmakingCancelRequest))));
    });

    /// <summary>
    /// Asked for in a frame before the matchmaker's own turn, so that each pass falls on whole intervals of the search, and
    /// off the clock's origin, where its time read in single precision falls short of them.
    /// </summary>
    [Theory]
    [InlineData(0.1, 2, 10, 5)]
    [InlineData(1.0 / 60, 1, 3, 3)]
    [InlineData(0.02, 1, 4, 4)]
    public void A_search_times_out_at_the_pass_where_its_time_is_up(double frame, float interval, float timeout, int polls) =>
        Stage.Run(stage =>
        {
            using var node = Node(_ => new MatchmakingResponse { Data = [] });
            Connect([node.Address]);
            stage.Clock.FrameSeconds = frame;
            stage.Frames(7);
            List<string?> results = [];
            Scene.Create("Searcher", new Searcher(() =>
                Matchmaker.Instance.FindMatch("Street", null, result => results.Add(result.Error), timeout)));
            Scene.Create("Matchmaker", new Matchmaker { m_WispNetterName = "Game", PollingInterval = interval });
            int frames = 0;
            // The limit of 1000 frames ends the loop when no result comes; the longest row needs
            // only about 200.
            while (results.Count == 0 && frames < 1000)
                (frames, _) = (frames + 1, stage.Frames());
            stage.Settle();

            Assert.Equal(["Timed Out"], results);
            // The first frame counted is the one in which the search is asked for, so it is taken
            // off. The rows give 10 / 0.1 = 100, 3 * 60 = 180 and 4 / 0.02 = 200 frames; rounding
            // removes the small error of the division.
            Assert.Equal(Math.Round(timeout / frame), frames - 1);
            var searched = node.Requests.SelectMany(request => Regex.Matches(request, @"""TimeSearching"" ?: ?([0-9.E-]+)"))
                .Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
            // The upper bound is the timeout divided by the interval, 10 / 2 = 5 in the first row,
            // so a poll sent at the moment of the timeout itself would be one too many.
            Assert.InRange(searched.Count, 1, polls);
            // Half an interval of slack tells the last proper poll from one at the timeout without
            // depending on exact fractions. In the first row the limit is 10 - 1 = 9 seconds,
            // which lets a poll at 8 pass and fails one at 10.
            Assert.All(searched, seconds => Assert.True(seconds < timeout - interval / 2, $"{seconds}"));
        });

    /// <summary>
    /// Starts the search from inside a Tick, and only on the first one, so that its start falls
    /// within a frame and not between two.
    /// </summary>
    private sealed class Searcher(Action search) : Behaviour
    {
        private bool m_Asked;

        protected override void Tick()
        {
            if (!m_Asked)
                search();
            m_Asked = true;
        }
    }

    [Fact]
    public void A_channel_keeps_its_place_while_a_frame_is_held_up_past_the_server_s_patience() => Stage.Run(stage =>
    {
        // The server lets a client go after three missed pings, here of a second each.
        var server = stage.AtEnd(LocalServer.Start(new() { DataFolder = Application.DataFolder, ChannelHeartbeat = 1 }));
        Connect([server.Address]);
        Scene.Create("Channels", new RealtimeChannelManager());
        RealtimeChannel? lobby = null;
        // The callback may be handed null; lobby then stays null and the wait below goes on.
        RealtimeChannelManager.Instance.GetChannelConnection("lobby", channel => (lobby = channel)?.SetMessageCallback(_ => { }));
        stage.Until(() => lobby is not null);

        // One frame that a crowded machine holds up for longer than that, as a run's first may be: a client that fell silent
        // would have been let go after three seconds, and have heard the server hang up long before the frame ends.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        // These frames let the channel take in whatever arrived during the sleep, so a hang-up by
        // the server would show in the flags checked next.
        stage.Frames(5);
        Assert.True(lobby!.Stable && lobby.Connected);
    });

    [Fact]
    public void A_channel_joins_on_its_ticket_and_carries_the_identity_only_as_the_name_that_came_with_it() => Stage.Run(stage =>
    {
        using var listener = Listening(out var info);
        (info.Ticket, info.ClientIdentifier) = ("ticket-1", "pub.me");
        // The channel gets two names for one player: the private identity here and the public
        // ClientIdentifier in info. It has to swap the first for the second on the way out and
        // back again on the way in.
        var channel = new RealtimeChannel(info, "secret-me");
        List<string?> others = [];
        List<string?> states = [];
        channel.OnOtherClientConnect += change => others.Add(change.ClientIdentifier);
        channel.SetMessageCallback(container => states.Add((container.Message as TournamentStateMessage)?.Identifier));
        // The system completes a loopback connection while it waits in the listener's backlog, so
        // the constructor above can connect before anything is accepted here.
        using var server = listener.AcceptSocket();
        server.NoDelay = true;
        // Sent before the server has answered anything; the join must still be the first frame on
        // the wire, as sent[0] is checked below.
        channel.SendData(new TournamentStateMessage("secret-me", TournamentState.Ready));

        var incoming = new FrameBuffer();
        List<string> sent = [];
        byte[] buffer = new byte[512];
        while (sent.Count < 2)
        {
            // TCP keeps no message borders, so one Receive may bring part of a frame or several.
            // The FrameBuffer collects the pieces and gives up a message only when it is whole.
            incoming.Append(buffer.AsSpan(0, server.Receive(buffer)));
            while (incoming.TryTake(out string? message))
                sent.Add(message);
        }
        // The pattern "is var join" matches whatever comes, and serves only to name the parsed
        // message so that three of its properties can be compared as one tuple.
        Assert.Equal(("match", "pub.me", "ticket-1"),
            Assert.IsType<JoinChannel>(WispNetClientTools.ConvertObject(Json.Parse(sent[0]))) is var join
                ? (join.ChannelIdentifier, join.ClientIdentifier, join.Ticket) : default);
        Assert.Contains("\"pub.me\"", sent[1]);
        Assert.All(sent, message => Assert.DoesNotContain("secret-me", message));

        // What names the channel's name names the player as the rest of the game knows him.
        string[] replies =
        [
            new ClientList { ClientIdentifiers = ["pub.me", "pub.other"] }.Serialise(),
            new ClientMessageContainer { Message = new TournamentStateMessage("pub.me", TournamentState.Idle) }.Serialise(),
        ];
        // Both replies leave in a single send, so the channel has to split them itself.
        server.Send([.. replies.SelectMany(FrameBuffer.Frame)]);
        stage.Until(() =>
        {
            // No manager runs this channel, so its events and callbacks wait for this call.
            channel.Update();
            return states.Count > 0;
        });
        // The list from the server also holds the player's own public name, which must not be
        // announced as another client.
        Assert.Equal(["pub.other"], others);
        Assert.Equal(["secret-me"], states);
    });

    [Fact]
    public void A_channel_skips_rubbish_and_delivers_what_came_before_the_server_hung_up() => Stage.Run(stage =>
    {
        using var listener = Listening(out var info);
        var channel = new RealtimeChannel(info, "me");
        List<string?> heard = [];
        channel.SetMessageCallback(container => heard.Add((container.Message as SimpleMessage)?.Message));
        string good = new ClientMessageContainer { Message = new SimpleMessage { Message = "é⚽" } }.Serialise();

        using var server = listener.AcceptSocket();
        server.NoDelay = true;
        // Of the three messages, the first is no JSON, the second has its zero numbers turned into
        // text, and only the third is good. Sending single bytes, with NoDelay set so that they
        // aren't held back to be merged, splits frames and the multi-byte letters at every
        // possible place.
        foreach (byte one in new[] { "rubbish", good.Replace(": 0", ": \"0\""), good }.SelectMany(FrameBuffer.Frame))
            server.Send([one]);
        // Closes only the sending half: the channel sees the end of the stream after the bytes
        // already sent, not an abrupt reset.
        server.Shutdown(SocketShutdown.Send);
        // Connected turns false without an Update, so by then the messages have been received but
        // not yet delivered. The single Update that follows has to hand them over.
        stage.Until(() => !channel.Connected);
        channel.Update();

        Assert.Equal(["é⚽"], heard);
        Assert.False(channel.Stable);
        // One fault for each of the two bad messages, and none for the hang-up.
        Assert.Equal([true, true], stage.TakeFaults().Select(line => line.Contains("Unable to parse")));

        // A join too long to be taken by a server that never reads, and then no server at all.
        var huge = new ChannelConnectionInfo { Hostname = "127.0.0.1", Port = info.Port, Heartbeat = 1000, Ticket = new string('x', 32 << 20) };
        // The join is over 33 million characters and nobody accepts or reads this connection, so
        // the send can't complete. The constructor must give up and return an unstable channel
        // instead of blocking.
        Assert.False(new RealtimeChannel(huge, "me").Stable);
        listener.Stop();
        // Each check builds a fresh channel, until connecting to the closed port has failed. The
        // faults reported on the way are taken out without being compared.
        stage.Until(() => !new RealtimeChannel(info, "me").Stable).Frames().TakeFaults();
    });

    [Fact]
    public void A_message_longer_than_the_server_s_limit_drops_the_channel_and_a_flood_is_read_a_share_a_frame() =>
        Stage.Run(stage =>
    {
        using var listener = Listening(out var info);
        byte[] flood = [.. Enumerable.Range(0, 1000).SelectMany(i =>
            FrameBuffer.Frame(new ClientMessageContainer { Message = new SimpleMessage { Message = $"{i}" } }.Serialise()))];

        var flooded = new RealtimeChannel(info, "me");
        int heard = 0;
        flooded.SetMessageCallback(_ => heard++);
        using (var server = listener.AcceptSocket())
        {
            server.Send(flood);
            server.Shutdown(SocketShutdown.Send);
            // Waits until the whole flood and the end of the stream are in, so that the counts
            // below depend on Update alone and not on network timing.
            stage.Until(() => !flooded.Connected);
        }

        // Stable outlasts Connected while messages are still waiting. An Update delivers at most
        // 64: the first gives 64, the fifteenth 960, and the sixteenth the last 40, after which
        // the count must stay at 1000.
        for (int frame = 1; flooded.Stable; frame++)
        {
            flooded.Update();
            Assert.Equal(Math.Min(1000, 64 * frame), heard);
        }

        var endless = new RealtimeChannel(info, "me");
        endless.SetMessageCallback(_ => heard++);
        using (var server = listener.AcceptSocket())
        {
            byte[] chunk = new byte[64 << 10];
            Array.Fill(chunk, (byte)'x');
            // Offers up to 32 MiB in pieces of 64 KiB, but stops as soon as the channel has
            // dropped the connection.
            for (int sent = 0; sent < 32 << 20 && endless.Connected; sent += chunk.Length)
            {
                try
                {
                    server.Send(chunk);
                }
                catch (SocketException)
                {
                    // A failed send means the other end has closed the connection, which is the
                    // outcome wanted here.
                    break;
                }
            }

            stage.Until(() => !endless.Connected);
        }

        endless.Update();
        Assert.False(endless.Stable);
        // Still the count from the flood: nothing of the endless message may reach the callback.
        Assert.Equal(1000, heard);
        Assert.EndsWith("match: The server sent more than a message may hold; dropping the channel.", Assert.Single(stage.TakeFaults()));
    });

    /// <summary>A server of the test's own on a free port of this machine, and the way a channel reaches it.</summary>
    private static TcpListener Listening(out ChannelConnectionInfo info)
    {
        // Port 0 lets the system pick a free port, and the real number can be read only after
        // Start. The caller owns the listener and has to dispose of it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        info = new ChannelConnectionInfo
        {
            ChannelIdentifier = "match",
            Hostname = "127.0.0.1",
            Port = ((IPEndPoint)listener.LocalEndpoint).Port,
            Heartbeat = 1000,
        };
        return listener;
    }

    private static void PlayMatch(string address) => Stage.Run(stage =>
    {
        Connect([address]);
        Scene.Create("Versus", new Matchmaker { m_WispNetterName = "Game" }, new RealtimeChannelManager());
        MatchData? match = null;
        Matchmaker.Instance.FindMatch("Street", null, result => match = result.DocumentData, timeout: 1000);
        stage.Until(() => match is not null);

        List<string?> heard = [];
        RealtimeChannelManager.Instance.GetChannelConnection(match?.DocumentID ?? "", channel =>
        {
            Assert.NotNull(channel);
            channel.SetMessageCallback(container => heard.Add((container.Message as SimpleMessage)?.Message));
            // The calls go out only once the opponent is seen in the channel, so none is sent
            // while nobody is there to hear it.
            channel.OnOtherClientConnect += other =>
            {
                Assert.Equal(match?.GetOpponentId(0), other.ClientIdentifier);
                foreach (string call in kCalls)
                    channel.SendData(
                        new SimpleMessage { Sender = AnonymousIdentifierManager.AnonymousIdentifier, Message = call });
            };
        });
        // Only the opponent's calls may be counted: if a player heard his own as well, the list
        // would hold more than the 30 expected.
        stage.Until(() => heard.Count == kCalls.Length);
        Assert.Equal(kCalls, heard);
    });
}
