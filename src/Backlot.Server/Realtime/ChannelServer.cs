using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Server;

/// <summary>Relays messages among the clients of each realtime channel, and tells them who comes and goes.</summary>
internal sealed class ChannelServer : IFeature, IDisposable
{
    private const int kMissedPingsAllowed = 3;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Dictionary<string, ChannelConnection>> m_Channels = [];
    private readonly CancellationTokenSource m_Stopping = new();
    private readonly ServerOptions m_Options;
    private readonly PublicIds m_PublicIds;
    private readonly Socket[] m_Listeners;
    private readonly ChannelScores m_Scores;

    // A channel is plain TCP, so nothing that signs in travels on it: each join uses up a ticket that a session asked for
    // over the API, for one channel, soon and once, and everyone on it, the reader too, is named by his public id. The
    // tickets are in the database, since the node that hands one out may not be the one that holds the channel; only a
    // hash of each is kept there. A player holds only his newest few, and those that nobody used are swept away on the
    // clock, so that asking over and over fills no disk.
    private static readonly TimeSpan kTicketLifetime = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan kSweeps = TimeSpan.FromSeconds(5);

    /// <summary>The tickets that a player holds at once: a lobby's, its match's, and one he asked for again.</summary>
    public const int kTicketsHeld = 4;

    private readonly Database m_Database;
    private readonly List<Func<string, string, bool?>> m_Guards = [];
    private readonly List<Func<string, bool>> m_Lobbies = [];
    private readonly AddressCap m_PerAddress;
    private readonly UnsentBytes m_Unsent = new();
    private Nodes? m_Nodes;
    private Router? m_Router;
    private ITimer? m_Sweeps;

    public ChannelServer(IEnumerable<IPAddress> addresses, PublicIds publicIds, Database database, ServerOptions options)
    {
        (m_Options, m_PublicIds, m_Database) = (options, publicIds, database);
        m_Scores = new ChannelScores(options.Clock);
        m_PerAddress = new AddressCap(options.ConnectionsPerAddress);
        database.Execute($"""
            DROP TABLE IF EXISTS channel_admissions;
            CREATE TABLE IF NOT EXISTS channel_tickets (
                channel TEXT, identity TEXT, ticket TEXT NOT NULL, session TEXT NOT NULL, until INTEGER NOT NULL,
                PRIMARY KEY (channel, identity));
            CREATE UNIQUE INDEX IF NOT EXISTS channel_tickets_by_ticket ON channel_tickets (ticket);
            CREATE INDEX IF NOT EXISTS channel_tickets_by_identity ON channel_tickets (identity);
            CREATE INDEX IF NOT EXISTS channel_tickets_by_expiry ON channel_tickets (until)
            """);
        m_Listeners = [.. addresses.Distinct().Select(address => Listening.On(address, options.ChannelPort))];
        foreach (var listener in m_Listeners)
            _ = Accept(listener);
    }

    /// <summary>The port that the channels listen on at an address of this node.</summary>
    public int PortAt(IPAddress address)
    {
        var endPoints = m_Listeners.Select(Listening.EndPointOf).ToList();
        return (endPoints.Find(endPoint => endPoint.Address.Equals(address)) ?? endPoints[0]).Port;
    }

    /// <summary>The nodes among which the channels are shared out, each to the one that its name chooses.</summary>
    public void Attach(Nodes nodes) => m_Nodes = nodes;

    /// <summary>Whether this node holds a channel now.</summary>
    public bool Holds(string channel) => m_Nodes?.Owns(channel) != false;

    public void AddHandlers(Router router)
    {
        m_Router = router;
        router.On<GetChannelConnectionInfo>(Admit);
        m_Sweeps = m_Options.Clock.CreateTimer(_ => _ = Sweep(), null, kSweeps, kSweeps);
    }

    /// <summary>
    /// Decides, with the handlers' lock held, who may enter the channels that a feature knows: true or false for one of
    /// its own, none for another's. A backend that serves others refuses a channel that no feature knows, whose name
    /// only a script could have made up; the game's own lets its player into any.
    /// </summary>
    public void Guard(Func<string, string, bool?> mayEnter) => m_Guards.Add(mayEnter);

    /// <summary>
    /// Names the channels that the server writes to, where a client's own state is all that is relayed of what he sends;
    /// asked, with the handlers' lock held, once for each client that joins.
    /// </summary>
    public void Lobbies(Func<string, bool> isLobby) => m_Lobbies.Add(isLobby);

    /// <summary>
    /// Hears of each channel that closed, with its players' last goal counts; on the thread that closed it, holding
    /// nothing.
    /// </summary>
    public event Action<string, List<ChannelScores.ChannelResult>>? Ended;

    /// <summary>The identities in a channel now.</summary>
    public IReadOnlyList<string> Members(string channel)
    {
        lock (m_Lock)
            return m_Channels.TryGetValue(channel, out var members) ? [.. members.Keys] : [];
    }

    /// <summary>Sends a payload of the server's own to one member of a channel, as if a client had sent it.</summary>
    public void Publish(string channel, string identity, WispNetClientSerialisable payload)
    {
        string text = new ClientMessageContainer
        {
            Message = payload,
            SentTimestamp = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
        }.Serialise();
        lock (m_Lock)
        {
            if (m_Channels.TryGetValue(channel, out var members) && members.GetValueOrDefault(identity) is { } member)
                member.Send(m_PublicIds.ShowText(text, ""));
        }
    }

    public void Dispose()
    {
        m_Stopping.Cancel();
        m_Sweeps?.Dispose();
        foreach (var listener in m_Listeners)
            listener.Dispose();
    }

    private ChannelConnectionInfo Admit(Caller caller, GetChannelConnectionInfo request)
    {
        var seat = new Seat(Limits.Name(request.ChannelIdentifier, "The channel"), caller.Identity);
        switch (m_Guards.Select(guard => guard(seat.Channel, seat.Identity)).FirstOrDefault(verdict => verdict is not null))
        {
            case false:
                throw new RefusedException("This channel is not open to you.");
            case null when m_Options.ServesOthers:
                throw new RefusedException("There is no such channel.");
        }
        long until = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)kTicketLifetime.TotalMilliseconds;
        string ticket = RandomNumberGenerator.GetHexString(48, lowercase: true);
        // A new ticket comes last, one for the same channel too, and takes the place of his oldest. The player's batches
        // take turns on every node, so nobody else writes his tickets meanwhile.
        m_Database.Execute($"""
            DELETE FROM channel_tickets WHERE channel = {seat.Channel} AND identity = {seat.Identity};
            INSERT INTO channel_tickets VALUES (
                {seat.Channel}, {seat.Identity}, {Hash(ticket)}, {Sessions.Token(caller.SessionId)}, {until});
            DELETE FROM channel_tickets WHERE identity = {seat.Identity} AND rowid NOT IN (
                SELECT rowid FROM channel_tickets WHERE identity = {seat.Identity} ORDER BY rowid DESC LIMIT {kTicketsHeld})
            """);

        // The channel's node, which is this one unless several share the database.
        var owner = m_Nodes?.Owner(seat.Channel);
        bool here = owner is null || owner.Id == m_Nodes!.Self.Id;
        return new ChannelConnectionInfo
        {
            ChannelIdentifier = seat.Channel,
            Hostname = here ? caller.Host : owner!.ChannelHost,
            Port = here ? PortAt(caller.LocalAddress) : owner!.ChannelPort,
            Heartbeat = m_Options.ChannelHeartbeat,
            Ticket = ticket,
            ClientIdentifier = m_PublicIds.Of(seat.Identity),
        };
    }

    private static string Hash(string ticket) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ticket)));

    // Asked first whether there is anything to sweep, so that an idle node writes nothing.
    private async Task Sweep()
    {
        try
        {
            long now = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            if (m_Database.Scalar($"SELECT 1 FROM channel_tickets WHERE until <= {now} LIMIT 1") is not null)
                await Write(() => m_Database.Execute($"DELETE FROM channel_tickets WHERE until <= {now}"));
        }
        catch (Exception exception) when (exception is System.Data.Common.DbException or ObjectDisposedException)
        {
            // The database is away, full or closing, or another node swept the same rows: the next sweep tries again.
            if (!m_Database.IsContention(exception) && !m_Database.ReportedStorageFault(exception, m_Options.Log)
                && !m_Stopping.IsCancellationRequested)
                m_Options.Log($"[Server] Sweeping the channel tickets failed with {exception.GetType().Name}");
        }
    }

    // Where one writer writes the file, in its next commit beside the batches' changes rather than in a write of its own
    // that the writer would wait for; beside other nodes, which write side by side anyway, at once.
    private async Task<T?> Write<T>(Func<T> work) =>
        m_Router is { } router && !m_Database.Shared ? await router.InTurn(work) : work();

    private async Task Accept(Socket listener)
    {
        while (!m_Stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptAsync(m_Stopping.Token);
                _ = m_PerAddress.Serve((socket.RemoteEndPoint as IPEndPoint)?.Address, () => Serve(socket), socket.Dispose);
            }
            catch (Exception exception) when (ChannelConnection.IsEnd(exception))
            {
                // Stopping, or out of sockets for now.
                await Task.Delay(100);
            }
        }
    }

    private async Task Serve(Socket socket)
    {
        var patience = TimeSpan.FromSeconds(m_Options.ChannelHeartbeat * kMissedPingsAllowed);
        using var connection = new ChannelConnection(
            socket, patience, m_Unsent.For((socket.RemoteEndPoint as IPEndPoint)?.Address), m_Stopping.Token);
        if (Read(await connection.ReceiveJoin()) is not JoinChannel join || await Join(join, connection) is not { } seat)
            return;

        var allowance = new SendAllowance(TimeProvider.System);
        bool flooded = false;
        while (await connection.Receive() is { } text)
        {
            if (!allowance.Spend())
            {
                flooded = true;
                break;
            }
            if (Read(text) is ClientMessageContainer container && IsRelayed(seat, container.Message) && IsPlausible(seat, text))
                Relay(seat, connection, text);
        }

        Leave(seat, connection);
        Note(seat.Channel, flooded ? "a client that sent too fast was let go"
            : connection.FellSilent ? "a client fell silent and was let go" : "a client left");
    }

    private static WispNetObject? Read(string? text) => WispNetClientTools.TryConvertObject(Json.Parse(text, Limits.kMaxDepth));

    /// <summary>Whether what a member sent goes on to the others.</summary>
    private static bool IsRelayed(Seat seat, WispNetClientSerialisable? payload) =>
        IsOwnToSend(payload, seat) && (!seat.InLobby || payload is TournamentStateMessage);

    // Names the sender by his public id, as the channel knows him, or by his identity, which is shown by that.
    private static bool IsOwnToSend(WispNetClientSerialisable? payload, Seat seat) =>
        payload switch
        {
            SimpleMessage message => seat.IsNamed(message.Sender),
            // A lobby's entrants take a state at its word, so nobody may announce another's.
            TournamentStateMessage message => seat.IsNamed(message.Identifier),
            TournamentData => false, // Only the server publishes this.
            _ => true,
        };

    // A goal count is the match's score to whoever reads it, so one that no run could have is not passed on.
    private bool IsPlausible(Seat seat, string text)
    {
        lock (m_Lock)
            return m_Scores.Allows(seat.Channel, seat.Identity, text);
    }

    private async Task<Seat?> Join(JoinChannel join, ChannelConnection connection)
    {
        string channel = join.ChannelIdentifier ?? "";
        if (await UseTicket(channel, join.Ticket ?? "") is not var (identity, inLobby))
        {
            Note(channel, "a client without a ticket was turned away");
            return null;
        }

        var seat = new Seat(channel, identity, m_PublicIds.Of(identity), inLobby);
        lock (m_Lock)
        {
            if (!m_Channels.TryGetValue(seat.Channel, out var members))
                m_Channels[seat.Channel] = members = [];

            // A client that left lingers until its pings are missed, and may be back before then.
            members.GetValueOrDefault(seat.Identity)?.Dispose();
            members[seat.Identity] = connection;
            m_Scores.Joined(seat.Channel, seat.Identity);
            connection.Send(m_PublicIds.Show(new ClientList { ClientIdentifiers = [.. members.Keys] }, ""));
            Relay(seat, connection, new ClientListJoin { ClientIdentifier = seat.Identity }.Serialise());
            Note(seat.Channel, $"a client joined, {members.Count} in");
            return seat;
        }
    }

    // A ticket is good only while the session that asked for it lasts. Whether the channel is a lobby is asked in the
    // turn that uses it up.
    private async Task<(string Identity, bool InLobby)?> UseTicket(string channel, string ticket)
    {
        if (ticket == "")
            return null;
        string hash = Hash(ticket);
        (string, bool)? Use()
        {
            long now = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            var used = m_Database.Rows($"""
                DELETE FROM channel_tickets WHERE ticket = {hash} AND channel = {channel} AND until > {now}
                    AND EXISTS (SELECT 1 FROM sessions WHERE token = channel_tickets.session AND expires > {now})
                RETURNING identity
                """);
            return used is [[string identity]] ? (identity, m_Lobbies.Exists(isLobby => isLobby(channel))) : null;
        }

        return await Write(Use);
    }

    private void Leave(Seat seat, ChannelConnection connection)
    {
        List<ChannelScores.ChannelResult>? results = null;
        lock (m_Lock)
        {
            if (MembersWith(seat, connection) is not { } members)
                return;

            Relay(seat, connection, new ClientListLeave { ClientIdentifier = seat.Identity }.Serialise());
            members.Remove(seat.Identity);
            m_Scores.Left(seat.Channel, seat.Identity);
            if (members.Count == 0)
            {
                m_Channels.Remove(seat.Channel);
                results = m_Scores.Closed(seat.Channel);
            }
        }
        if (results is not null)
            Ended?.Invoke(seat.Channel, results);
    }

    private void Relay(Seat seat, ChannelConnection sender, string text)
    {
        // Every reader sees everyone by his public id.
        string shown = m_PublicIds.ShowText(text, "");
        lock (m_Lock)
        {
            foreach (var (_, other) in MembersWith(seat, sender)?.Where(member => member.Value != sender) ?? [])
                other.Send(shown);
        }
    }

    /// <summary>None once another connection has taken the seat.</summary>
    private Dictionary<string, ChannelConnection>? MembersWith(Seat seat, ChannelConnection connection) =>
        m_Channels.TryGetValue(seat.Channel, out var members) && members.GetValueOrDefault(seat.Identity) == connection
            ? members
            : null;

    /// <summary>A step for the trace, which names no client.</summary>
    private void Note(string channel, string what)
    {
        // A match channel keeps its bracket and place after the lobby's shortened name.
        int suffix = channel.IndexOf('_') is var at and > 0 ? at : channel.Length;
        m_Options.Trace($"[Channels] {channel[..Math.Min(8, suffix)]}{channel[suffix..]}: {what}");
    }

    /// <summary>A member of a channel: who he is, how the channel names him, and whether it is a lobby.</summary>
    private sealed record Seat(string Channel, string Identity, string Name = "", bool InLobby = false)
    {
        public bool IsNamed(string? name) => name == Name || name == Identity;
    }
}
