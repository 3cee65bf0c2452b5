using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Backlot.Server.Tests;

/// <summary>A bare client of the server, free to misbehave.</summary>
internal sealed class Player(string address, string identity)
{
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>How long a batch may be turned away for a busy server before that fails the test, as in the game.</summary>
    private static readonly TimeSpan kMostBusyWait = TimeSpan.FromSeconds(60);

    public string Identity => identity;

    public string? Session { get; set; }

    /// <summary>Names the batches sent from here on, as the game names each of its own; none as an older game sends.</summary>
    public string? BatchId { get; set; }

    public static async Task<Player> SignIn(string address, string identity)
    {
        var player = new Player(address, identity);
        player.Session = (await player.Ask<SimpleSignInResponse>(new SimpleSignIn(identity))).SessionId;
        return player;
    }

    public async Task<T> Ask<T>(WispNetRequest request) => Assert.IsType<T>((await Send(WireBatch.Write([request])))[0]);

    /// <summary>
    /// Sends a batch and reads its replies. A batch that a busy server turned away, having run none of it, goes again once
    /// the time that the server named is up, as the game's spool sends it, for a while at most.
    /// </summary>
    public async Task<WispNetObject?[]> Send(string body)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        for (var busy = Stopwatch.StartNew(); ;)
        {
            using var reply = await Post(bytes);
            if (reply is { StatusCode: HttpStatusCode.ServiceUnavailable, Headers.RetryAfter.Delta: { } delay }
                && busy.Elapsed < kMostBusyWait)
            {
                await Task.Delay(delay);
                continue;
            }
            var replies = Json.ParseMap(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync())?.List("r");
            return [.. (replies ?? []).Select(WispNetClientTools.ConvertObject)];
        }
    }

    public Task<HttpResponseMessage> Post(byte[] body, string? scrambleKey = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, address + "/api") { Content = new ByteArrayContent(body) };
        request.Headers.ExpectContinue = body.Length > 1024 * 1024;
        if (Session is not null)
            request.Headers.Add("sessionid", Session);
        if (BatchId is not null)
            request.Headers.Add(WireBatch.kBatchHeader, BatchId);
        if (scrambleKey is not null)
            request.Headers.Add("obfusc", scrambleKey);
        return s_Http.SendAsync(request);
    }

    public Task<MatchmakingResponse> Search(string category = "Street", bool queue = true) =>
        Ask<MatchmakingResponse>(new MatchmakingRequest
        {
            UserId = identity,
            MatchmakingCategory = category,
            QueueIfNoImmediateMatch = queue,
            MatchmakingData = new JsonMap { ["from"] = identity },
        });

    public async Task<Line> Join(string channel)
    {
        var info = await Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo(channel));
        var line = new Line(info) { Identity = identity };
        Assert.Contains(identity, (await line.Expect<ClientList>()).ClientIdentifiers ?? []);
        return line;
    }

    /// <summary>A connection to a channel that has sent its join.</summary>
    internal sealed class Line : IDisposable
    {
        private readonly Socket m_Socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        private readonly FrameBuffer m_Incoming = new();

        /// <summary>Joins with the ticket that came with the address, or with another; from one of this host's addresses.</summary>
        public Line(ChannelConnectionInfo info, string? ticket = null, IPAddress? from = null)
        {
            if (from is not null)
                m_Socket.Bind(new IPEndPoint(from, 0));
            m_Socket.Connect(info.Hostname ?? "", info.Port);
            Name = info.ClientIdentifier ?? "";
            Send(new JoinChannel { ChannelIdentifier = info.ChannelIdentifier, ClientIdentifier = Name, Ticket = ticket ?? info.Ticket }
                .Serialise());
        }

        /// <summary>How the channel names this client.</summary>
        public string Name { get; }

        /// <summary>Who the client is, by which the messages that it expects name it, as the game reads them.</summary>
        public string? Identity { get; init; }

        public void Send(string message, int bytesAtATime = int.MaxValue)
        {
            foreach (byte[] chunk in FrameBuffer.Frame(message).Chunk(bytesAtATime))
                m_Socket.Send(chunk, SocketFlags.None, out _);
        }

        /// <summary>None once the server has hung up.</summary>
        public async Task<string?> Receive()
        {
            byte[] buffer = new byte[512];
            string? message;
            while (!m_Incoming.TryTake(out message)
                && await m_Socket.ReceiveAsync(buffer).WaitAsync(TimeSpan.FromMinutes(1)) is > 0 and var count)
                m_Incoming.Append(buffer.AsSpan(0, count));
            return message;
        }

        public async Task<T> Expect<T>() => Assert.IsType<T>(WispNetClientTools.ConvertObject(Json.Parse(AsRead(await Receive()))));

        /// <summary>Reads on, past anything else, until a message of this kind that the test waits for.</summary>
        public async Task<T> Await<T>(Func<T, bool> wanted)
        {
            while (await Receive() is { } text)
            {
                if (WispNetClientTools.ConvertObject(Json.Parse(AsRead(text))) is T message && wanted(message))
                    return message;
            }
            throw new Xunit.Sdk.XunitException("The channel ended first.");
        }

        public void Dispose() => m_Socket.Dispose();

        // Public ids hold no character that is escaped, so each is found whole.
        private string? AsRead(string? text) =>
            Identity is null || Name == "" ? text : text?.Replace($"\"{Name}\"", Json.Write(Identity), StringComparison.Ordinal);
    }
}
