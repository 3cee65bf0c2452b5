namespace WispNetClient.RealtimeChannel.Server.Channel;

/// <summary>
/// Sent first on every connection: the channel, the name by which it knows this client, and the ticket that admits him.
/// Nothing here can sign in.
/// </summary>
public sealed class JoinChannel : WispNetObject
{
    public string? ChannelIdentifier;
    public string? ClientIdentifier;
    public int Heartbeat;
    public string? Ticket;
}

/// <summary>Keeps a channel connection alive.</summary>
public sealed class Ping : WispNetObject;

/// <summary>The identities present in the channel.</summary>
public sealed class ClientList : WispNetObject
{
    public string[]? ClientIdentifiers;
}

/// <summary>One identity that came or went.</summary>
public class ClientListChange : WispNetObject
{
    public string? ClientIdentifier;
}

/// <summary>A client joined.</summary>
public sealed class ClientListJoin : ClientListChange;

/// <summary>A client left.</summary>
public sealed class ClientListLeave : ClientListChange;

/// <summary>A payload of one client relayed to the others.</summary>
public sealed class ClientMessageContainer : WispNetObject
{
    public WispNetClientSerialisable? Message;
    public long SentTimestamp;
    public long ReceivedTimestamp;
}
