using System.Net;
using System.Net.Sockets;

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

    // Joining carries no session, so each join uses up an admission that the identity asked for with one. The admissions
    // are in the database, since the node that admits may not be the one that holds the channel.
    private static readonly TimeSpan kAdmissionLifetime = TimeSpan.FromMinutes(1);
    private readonly Database m_Database;
    private readonly List<Func<string, string, bool?>> m_Guards = [];
    private Nodes? m_Nodes;
    private Router? m_Router;
    private long m_Joins;

    public ChannelServer(IEnumerable<IPAddress> addresses, PublicIds publicIds, Database database, ServerOptions options)
    {
        (m_Options, m_PublicIds, m_Database) = (options, publicIds, database);
        m_Scores = new ChannelScores(options.Clock);
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS channel_admissions (
                channel TEXT, identity TEXT, until INTEGER NOT NULL, PRIMARY KEY (channel, identity))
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
    }

    /// <summary>
    /// Decides, with the handlers' lock held, who may enter the channels that a feature knows: true or false for one of
    /// its own, none for another's. Anyone may enter a channel that no feature knows.
    /// </summary>
    public void Guard(Func<string, string, bool?> mayEnter) => m_Guards.Add(mayEnter);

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
                member.Send(m_PublicIds.ShowText(text, identity));
        }
    }

    public void Dispose()
    {
        m_Stopping.Cancel();
        foreach (var listener in m_Listeners)
            listener.Dispose();
    }

    private ChannelConnectionInfo Admit(Caller caller, GetChannelConnectionInfo request)
    {
        var seat = new Seat(Limits.Name(request.ChannelIdentifier, "The channel"), caller.Identity);
        if (m_Guards.Select(guard => guard(seat.Channel, seat.Identity)).FirstOrDefault(verdict => verdict is not null) == false)
            throw new RefusedException("This channel is not open to you.");
        long until = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)kAdmissionLifetime.TotalMilliseconds;
        m_Database.Execute($"""
            INSERT INTO channel_admissions VALUES ({seat.Channel}, {seat.Identity}, {until})
            ON CONFLICT (channel, identity) DO UPDATE SET until = excluded.until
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
        };
    }

    private async Task Accept(Socket listener)
    {
        while (!m_Stopping.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await listener.AcceptAsync(m_Stopping.Token));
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
        using var connection = new ChannelConnection(socket, patience, m_Stopping.Token);
        if (Read(await connection.Receive()) is not JoinChannel join || await Join(join, connection) is not { } seat)
            return;

        while (await connection.Receive() is { } text)
        {
            if (Read(text) is ClientMessageContainer container && IsOwnToSend(container.Message, seat.Identity)
                && IsPlausible(seat, text))
                Relay(seat, connection, text);
        }

        Leave(seat, connection);
        Note(seat.Channel, connection.FellSilent ? "a client fell silent and was let go" : "a client left");
    }

    private static WispNetObject? Read(string? text) => WispNetClientTools.TryConvertObject(Json.Parse(text, Limits.kMaxDepth));

    private static bool IsOwnToSend(WispNetClientSerialisable? payload, string identity) =>
        payload switch
        {
            SimpleMessage message => message.Sender == identity,
            // A lobby's entrants take a state at its word, so nobody may announce another's.
            TournamentStateMessage message => message.Identifier == identity,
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
        var seat = new Seat(join.ChannelIdentifier ?? "", join.ClientIdentifier ?? "");
        if (!await UseAdmission(seat))
        {
            Note(seat.Channel, "a client without an admission was turned away");
            return null;
        }

        lock (m_Lock)
        {
            if (!m_Channels.TryGetValue(seat.Channel, out var members))
                m_Channels[seat.Channel] = members = [];

            // A client that left lingers until its pings are missed, and may be back before then.
            members.GetValueOrDefault(seat.Identity)?.Dispose();
            members[seat.Identity] = connection;
            m_Scores.Joined(seat.Channel, seat.Identity);
            connection.Send(m_PublicIds.Show(new ClientList { ClientIdentifiers = [.. members.Keys] }, seat.Identity));
            Relay(seat, connection, new ClientListJoin { ClientIdentifier = seat.Identity }.Serialise());
            Note(seat.Channel, $"a client joined, {members.Count} in");
            return seat;
        }
    }

    // Where one writer writes the file, in its next commit beside the batches' changes, rather than a write of its own
    // that the writer would wait for; beside other nodes, which write side by side anyway, at once.
    private async Task<bool> UseAdmission(Seat seat)
    {
        bool sweep = Interlocked.Increment(ref m_Joins) % 256 == 0;
        bool Use()
        {
            long now = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            bool used = m_Database.Execute($"""
                DELETE FROM channel_admissions WHERE channel = {seat.Channel} AND identity = {seat.Identity} AND until > {now}
                """) == 1;
            if (sweep)
                m_Database.Execute($"DELETE FROM channel_admissions WHERE until <= {now}");
            return used;
        }

        return m_Router is { } router && !m_Database.Shared ? await router.InTurn(Use) : Use();
    }

    private void Leave(Seat seat, ChannelConnection connection)
    {
        lock (m_Lock)
        {
            if (MembersWith(seat, connection) is not { } members)
                return;

            Relay(seat, connection, new ClientListLeave { ClientIdentifier = seat.Identity }.Serialise());
            members.Remove(seat.Identity);
            if (members.Count == 0)
            {
                m_Channels.Remove(seat.Channel);
                m_Scores.Closed(seat.Channel);
            }
        }
    }

    private void Relay(Seat seat, ChannelConnection sender, string text)
    {
        lock (m_Lock)
        {
            // Each reader sees the sender by his public id.
            foreach (var (identity, other) in MembersWith(seat, sender)?.Where(member => member.Value != sender) ?? [])
                other.Send(m_PublicIds.ShowText(text, identity));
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

    private sealed record Seat(string Channel, string Identity);
}
