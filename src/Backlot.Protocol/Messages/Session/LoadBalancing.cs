namespace WispNetClient.Quorra.LoadBalancing;

/// <summary>The heartbeat.</summary>
public sealed class GetServerList : WispNetRequest;

/// <summary>The cluster's current node addresses, and the server's current time in epoch milliseconds.</summary>
public sealed class GetServerListResponse : WispNetResponse
{
    public string[]? serverList;
    public long dateTime;
}
