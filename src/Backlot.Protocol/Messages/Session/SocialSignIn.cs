namespace WispNetClient.Facebook.SignIn;

/// <summary>Signs in with the social network's user id and access token.</summary>
public sealed class ConnectFacebook(string? userId, string? accessToken = null) : WispNetRequest
{
    public string? UserId = userId;
    public string? AccessToken = accessToken;
}

/// <summary>The token to use from now on, the player's display name, and the identity tied to the social account.</summary>
public sealed class ConnectFacebookResponse : WispNetResponse
{
    public string? NewAccessToken;
    public string? DisplayName;
    public string? ExistingIdentifier;
}

/// <summary>Unties the social account.</summary>
public sealed class DisconnectFacebook : WispNetRequest
{
    public string? UserId;
}

/// <summary>The social sign-in must be repeated.</summary>
public sealed class FacebookRequiresLogin : WispNetError;
