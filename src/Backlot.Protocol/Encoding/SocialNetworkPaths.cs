namespace Backlot.Protocol;

/// <summary>Where the backend plays the social network: its sign-in and its public pictures, outside the batches.</summary>
public static class SocialNetworkPaths
{
    /// <summary>Ends in a slash; a user's picture is this, the social user id and <see cref="kPicture"/>.</summary>
    public const string kBase = "/social/";

    /// <summary>A POST of <see cref="kNameKey"/> and <see cref="kPasswordKey"/> in a JSON object, answered by the social
    /// user id and a one-time token joined by a colon.</summary>
    public const string kSignIn = kBase + "signin";

    public const string kPicture = "/picture";
    public const string kNameKey = "name";
    public const string kPasswordKey = "password";

    /// <summary>The address of a user's picture, below a server's address.</summary>
    public static string PictureOf(string socialId) => kBase + Uri.EscapeDataString(socialId) + kPicture;
}
