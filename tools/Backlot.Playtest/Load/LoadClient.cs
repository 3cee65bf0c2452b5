using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Playtest;

/// <summary>One simulated player's line to the backend: batches over HTTP as the game sends them, timed by kind.</summary>
internal sealed class LoadClient(HttpClient http, string address, Tally tally)
{
    private string? m_Session;

    /// <summary>Sends a batch and answers its replies, or none when the batch failed, which counts as an error.</summary>
    public Task<WispNetObject?[]?> Send(params WispNetRequest[] requests) => SendAs(NewBatchId(), requests);

    /// <summary>A batch identity, as the game gives each batch.</summary>
    public static string NewBatchId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>As <see cref="Send"/>, under a batch identity of the caller's: the same again is a retry.</summary>
    public async Task<WispNetObject?[]?> SendAs(string batchId, params WispNetRequest[] requests)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, address + WireBatch.kPath)
        {
            Content = new StringContent(WireBatch.Write(requests), Encoding.UTF8),
        };
        message.Headers.Add(WireBatch.kBatchHeader, batchId);
        if (m_Session is not null)
            message.Headers.Add(WireBatch.kSessionHeader, m_Session);
        var kinds = requests.Select(request => request.GetType().Name);
        var timer = Stopwatch.StartNew();
        try
        {
            using var reply = await http.SendAsync(message);
            string text = await reply.Content.ReadAsStringAsync();
            tally.Time(kinds, timer.Elapsed.TotalMilliseconds);
            if (!reply.IsSuccessStatusCode)
            {
                tally.Error($"HTTP {(int)reply.StatusCode}");
                return null;
            }
            var list = Json.ParseMap(text)?.List(WireBatch.kListKey) ?? [];
            WispNetObject?[] replies = [.. list.Select(WispNetClientTools.ConvertObject)];
            foreach (var (request, answer) in requests.Zip(replies))
            {
                // A refusal is the game's answer to a move that its rules forbid; these are the server's own faults.
                if (answer is SessionAuthenticationError || (answer as WispNetError)?.message == "Internal server error.")
                    tally.Error(request.GetType().Name);
            }
            return replies.Length == requests.Length ? replies : Failed("short reply");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException)
        {
            return Failed(exception.GetType().Name);
        }
    }

    public async Task<bool> SignIn(string identity)
    {
        var replies = await Send(new SimpleSignIn(identity) { IsFirstUseOfIdentifier = false });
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
            await socket.ConnectAsync(info.Hostname ?? "", info.Port, waiting.Token);
            var entry = new JoinChannel { ChannelIdentifier = info.ChannelIdentifier, ClientIdentifier = identity };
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

    private WispNetObject?[]? Failed(string why)
    {
        tally.Error(why);
        return null;
    }
}
