namespace WispNetClient.NonSocialNetwork.SignIn;

/// <summary>Claims a user name for the identity.</summary>
public sealed class ConnectNonSocial(string? userId, string? username) : WispNetRequest
{
    public string? UserId = userId;
    public string? Username = username;
}

/// <summary>The reply class of the non-social sign-in, without fields.</summary>
public sealed class ConnectNonSocialResponse : WispNetResponse;

/// <summary>The user name is taken.</summary>
public sealed class UserNameAlreadyExists : WispNetError;
