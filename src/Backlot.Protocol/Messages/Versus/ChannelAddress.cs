namespace WispNetClient.RealtimeChannel.Connect;

/// <summary>Where to reach a channel.</summary>
public sealed class GetChannelConnectionInfo(string? channelIdentifier) : WispNetRequest
{
    public string? ChannelIdentifier = channelIdentifier;
}

/// <summary>The channel server's host and TCP port, and the ping interval in seconds.</summary>
public sealed class ChannelConnectionInfo : WispNetResponse
{
    public string? ChannelIdentifier;
    public string? Hostname;
    public int Port;
    public int Heartbeat;
}

/// <summary>A plain text payload.</summary>
public sealed class SimpleMessage : WispNetClientSerialisable
{
    public string? Sender;
    public string? Message;
}
