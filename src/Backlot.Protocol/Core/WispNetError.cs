namespace WispNetClient;

/// <summary>A reply that reports a failure. Callers tell failures apart by class.</summary>
public class WispNetError : WispNetResponse
{
    public string? message;
}

/// <summary>The backend refused the request's session.</summary>
public sealed class SessionAuthenticationError : WispNetError
{
    public bool sessionWasProvided;
}

/// <summary>Made by the client itself when a transfer failed or timed out.</summary>
public sealed class WispnetNetworkAccessError : WispNetError;
