namespace WispNetClient;

/// <summary>The base of every reply, errors included.</summary>
public class WispNetResponse : WispNetObject;

/// <summary>Success without data.</summary>
public sealed class VoidResponse : WispNetResponse;

/// <summary>A session granted by the backend; both texts go back as headers of later calls.</summary>
public class WispNetSession : WispNetResponse
{
    public string? SessionId;
    public string? SessionHandler;
}
