using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backlot.Server.Tests;

/// <summary>
/// A shared backend on IPv6 counts one subscriber's /64 as one address, on the API's port and the channels', however many
/// of its addresses he connects from.
/// </summary>
public class SharedAddressCapTests() : ServerTest(sharedBackend: true, flags: options => options with
{
    Urls = [new(s_From is null ? "http://127.0.0.1:0" : "http://[::1]:0")],
    ConnectionsPerAddress = kCap,
})
{
    private const int kCap = 2;

    /// <summary>How long a connection may take to be answered or closed before that fails the test.</summary>
    private static readonly TimeSpan kPatience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Loopback's addresses that test.sh adds where it may: two of one network, then one of another. Without them there is
    /// nothing to connect from, and the server listens where it always does.
    /// </summary>
    private static readonly IPAddress[]? s_From = Environment.GetEnvironmentVariable("BACKLOT_TEST_IPV6") is { Length: > 0 } list
        ? [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(IPAddress.Parse)]
        : null;

    private readonly List<IDisposable> m_Held = [];

    [Fact]
    public async Task One_network_holds_the_cap_s_connections_to_each_port_from_all_its_addresses_and_another_its_own()
    {
        // xunit can't skip a test that has started, so with nothing to connect from this one passes having tried nothing.
        if (s_From is not [var one, var sameNetwork, var otherNetwork])
            return;

        var ann = await SignIn("ann");
        var ports = new Dictionary<string, Func<IPAddress, Task<bool>>>
        {
            ["api"] = from => Answers(ann, from),
            ["channels"] = Joins,
        };
        List<string> seen = [];
        try
        {
            // The cap's worth from two addresses of one network, one more from each, and then one from another network.
            foreach (var (port, isLetIn) in ports)
            {
                List<string> letIn = [];
                foreach (var from in new[] { one, sameNetwork, one, sameNetwork, otherNetwork })
                    letIn.Add(await isLetIn(from) ? "in" : "away");
                seen.Add($"{port}: {string.Join(' ', letIn)}");
            }
        }
        finally
        {
            foreach (var connection in m_Held)
                connection.Dispose();
        }

        Assert.Equal(["api: in in away away in", "channels: in in away away in"], seen);
    }

    /// <summary>
    /// Whether the API answers a heartbeat, whatever it answers, on a new connection from this address, which it keeps
    /// open; false when the server closes it unanswered.
    /// </summary>
    private async Task<bool> Answers(Player player, IPAddress from)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var client = new HttpClient(handler) { Timeout = kPatience };
        m_Held.Add(client);
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + WireBatch.kPath)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(WireBatch.Write([new GetServerList()]))),
        };
        request.Headers.Add(WireBatch.kSessionHeader, player.Session);
        try
        {
            using var reply = await client.SendAsync(request);
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether a channel takes a join from this address, by a player of its own in one lobby, so that each holds a seat;
    /// false when the server closes the connection first.
    /// </summary>
    private async Task<bool> Joins(IPAddress from)
    {
        string name = $"entrant{m_Held.Count}";
        var player = await SignIn(name);
        var access = await player.Ask<TournamentAccessResponse>(new TournamentAccessRequest { UserId = name, TournamentConfig = "StreetCup" });
        var info = await player.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(access.LobbyIdentifier));
        var line = new Player.Line(info, from: from);
        m_Held.Add(line);
        try
        {
            return await line.Receive().WaitAsync(kPatience) is not null;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
