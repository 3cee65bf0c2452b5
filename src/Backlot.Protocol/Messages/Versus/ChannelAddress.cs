namespace WispNetClient.RealtimeChannel.Connect;

/// <summary>Where to reach a channel.</summary>
public sealed class GetChannelConnectionInfo(string? channelIdentifier) : WispNetRequest
{
    public string? ChannelIdentifier = channelIdentifier;
}

/// <summary>
/// The channel server's host and TCP port, and the ping interval in seconds; the ticket that admits this session once,
/// soon, to this channel alone, and the name by which the channel knows its holder.
/// </summary>
public sealed class ChannelConnectionInfo : WispNetResponse
{
    public string? ChannelIdentifier;
    public string? Hostname;
    public int Port;
    public int Heartbeat;
    public string? Ticket;
    public string? ClientIdentifier;
}

/// <summary>A plain text payload.</summary>
public sealed class SimpleMessage : WispNetClientSerialisable
{
    public string? Sender;
    public string? Message;
}
