using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Playtest;

/// <summary>
/// One simulated player's line to the backend: batches over HTTP as the game sends them, timed by kind. Like the game's
/// spool, each batch goes to a node of the list at random and fails over to the others, each node tried twice; the
/// heartbeat's reply adds the live nodes to the seeds. A node that answers that it is busy, and when to come again, is
/// asked again then, as the spool does, and counts as refusing, not failing. It speaks from its home's address, where it
/// has one.
/// </summary>
internal sealed class LoadClient(
    HttpClient http, IReadOnlyList<string> seeds, Tally tally, Failover failover, System.Net.IPAddress? from = null)
{
    private const int kAttemptsPerNode = 2;

    /// <summary>As long as the game's spool waits for busy nodes, in all, before they count as failing.</summary>
    private static readonly TimeSpan kMostBusyWait = TimeSpan.FromSeconds(60);
    private string? m_Session, m_Identity;
    private IReadOnlyList<string> m_Nodes = [.. seeds];

    /// <summary>Sends a batch and answers its replies, or none when the batch failed, which counts as an error.</summary>
    public Task<WispNetObject?[]?> Send(params WispNetRequest[] requests) => SendAs(NewBatchId(), requests);

    /// <summary>A batch identity, as the game gives each batch.</summary>
    public static string NewBatchId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// As <see cref="Send"/>, under a batch identity of the caller's: the same again is a retry. A refused session is
    /// what the game meets when its session lapsed: it signs in again and sends the batch again under its identity,
    /// and its player sees nothing, so that counts apart; only a refusal of the fresh session is an error.
    /// </summary>
    public async Task<WispNetObject?[]?> SendAs(string batchId, params WispNetRequest[] requests)
    {
        var replies = await SendOnce(batchId, requests);
        if (replies is null || !replies.Any(reply => reply is SessionAuthenticationError) || m_Identity is null)
            return Refusals(replies, requests);
        tally.SessionRenewed();
        if (!await SignIn(m_Identity))
            return null;
        return Refusals(await SendOnce(batchId, requests), requests);
    }

    private WispNetObject?[]? Refusals(WispNetObject?[]? replies, WispNetRequest[] requests)
    {
        foreach (var (request, answer) in requests.Zip(replies ?? []))
        {
            if (answer is SessionAuthenticationError)
                tally.Error(request.GetType().Name);
        }
        return replies;
    }

    private async Task<WispNetObject?[]?> SendOnce(string batchId, WispNetRequest[] requests)
    {
        string body = WireBatch.Write(requests);
        var kinds = requests.Select(request => request.GetType().Name);
        var timer = Stopwatch.StartNew();
        var sent = DateTime.UtcNow;
        bool failed = false;
        string why = "no node";
        var busyWait = TimeSpan.Zero;
        using var nodes = Attempts().GetEnumerator();
        string? again = null;
        while ((again ?? (nodes.MoveNext() ? nodes.Current : null)) is { } node)
        {
            again = null;
            var message = new HttpRequestMessage(HttpMethod.Post, node + WireBatch.kPath)
            {
                Content = new StringContent(body, Encoding.UTF8),
            };
            // The same identity on every node it goes to: a node that had it already answers as before.
            message.Headers.Add(WireBatch.kBatchHeader, batchId);
            if (m_Session is not null)
                message.Headers.Add(WireBatch.kSessionHeader, m_Session);
            string text;
            try
            {
                using var reply = await http.SendAsync(message);
                text = await reply.Content.ReadAsStringAsync();
                if (reply.Headers.RetryAfter?.Delta is { } delay && busyWait < kMostBusyWait)
                {
                    tally.Refused();
                    var wait = delay * (0.75 + (Random.Shared.NextDouble() / 2));
                    busyWait += wait;
                    await Task.Delay(wait);
                    // The time is the answered attempt's.
                    timer.Restart();
                    again = node;
                    continue;
                }
                if (!reply.IsSuccessStatusCode)
                {
                    tally.Time(kinds, timer.Elapsed.TotalMilliseconds);
                    tally.Error($"HTTP {(int)reply.StatusCode}");
                    return null;
                }
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException)
            {
                // The node is down, or went down while it had the batch: the same batch goes to another.
                failed = true;
                why = exception.GetType().Name;
                continue;
            }

            tally.Time(kinds, timer.Elapsed.TotalMilliseconds);
            if (failed)
                failover.Recovered(sent, DateTime.UtcNow);
            var list = Json.ParseMap(text)?.List(WireBatch.kListKey) ?? [];
            WispNetObject?[] replies = [.. list.Select(WispNetClientTools.ConvertObject)];
            foreach (var (request, answer) in requests.Zip(replies))
            {
                // A refusal is the game's answer to a move that its rules forbid; this is the server's own fault.
                if ((answer as WispNetError)?.message == "Internal server error.")
                    tally.Error(request.GetType().Name);
                // Nor does an honest player ever meet a limit of the hour: one that refuses him counts wrongly or too tightly.
                if ((answer as WispNetError)?.message?.EndsWith("try again later.", StringComparison.Ordinal) == true)
                    tally.Error($"{request.GetType().Name} over a limit");
                if (answer is GetServerListResponse { serverList: { } live })
                    m_Nodes = [.. seeds.Union(live.OfType<string>())];
            }
            return replies.Length == requests.Length ? replies : Failed("short reply");
        }
        return Failed(why);
    }

    public async Task<bool> SignIn(string identity)
    {
        m_Identity = identity;
        var replies = await SendOnce(NewBatchId(), [new SimpleSignIn(identity) { IsFirstUseOfIdentifier = false }]);
        m_Session = (replies?[0] as SimpleSignInResponse)?.SessionId;
        return m_Session is not null;
    }

    /// <summary>Enters a match's channel and waits until the other player is there too.</summary>
    public async Task<bool> Meet(string channel, string identity, int players, TimeSpan patience)
    {
        if ((await Send(new GetChannelConnectionInfo(channel)))?[0] is not ChannelConnectionInfo info)
            return false;
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        using var waiting = new CancellationTokenSource(patience);
        try
        {
            if (from is not null)
                socket.Bind(new System.Net.IPEndPoint(from, 0));
            await socket.ConnectAsync(info.Hostname ?? "", info.Port, waiting.Token);
            var entry = new JoinChannel
            {
                ChannelIdentifier = info.ChannelIdentifier,
                ClientIdentifier = info.ClientIdentifier,
                Ticket = info.Ticket,
            };
            await socket.SendAsync(FrameBuffer.Frame(entry.Serialise()), waiting.Token);
            var incoming = new FrameBuffer();
            byte[] buffer = new byte[4096];
            var present = new HashSet<string>();
            while (present.Count < players)
            {
                while (incoming.TryTake(out string? frame))
                {
                    switch (WispNetClientTools.ConvertObject(Json.Parse(frame)))
                    {
                        case ClientList list:
                            present.UnionWith(list.ClientIdentifiers ?? []);
                            break;
                        case ClientListJoin join when join.ClientIdentifier is { } other:
                            present.Add(other);
                            break;
                    }
                }
                if (present.Count >= players)
                    break;
                int count = await socket.ReceiveAsync(buffer, waiting.Token);
                if (count == 0)
                    return false;
                incoming.Append(buffer.AsSpan(0, count));
            }
            return true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return false;
        }
    }


    /// <summary>The nodes in a random order, each twice.</summary>
    private IEnumerable<string> Attempts()
    {
        string[] nodes = [.. m_Nodes];
        Random.Shared.Shuffle(nodes);
        return nodes.SelectMany(node => Enumerable.Repeat(node, kAttemptsPerNode));
    }

    private WispNetObject?[]? Failed(string why)
    {
        tally.Error(why);
        return null;
    }
}
