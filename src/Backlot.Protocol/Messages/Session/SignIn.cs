namespace WispNetClient.Session.Simple;

/// <summary>Opens a session for the identity.</summary>
public sealed class SimpleSignIn(string? identifier) : WispNetRequest
{
    public string? Identifier = identifier;
    public bool IsFirstUseOfIdentifier;
}

/// <summary>The new session, and another identity when the one offered was taken.</summary>
public sealed class SimpleSignInResponse : WispNetSession
{
    public string? NewIdentifier;
}

/// <summary>Closes the session.</summary>
public sealed class SimpleSignOut : WispNetRequest;
