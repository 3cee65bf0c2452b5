namespace Backlot.Protocol;

/// <summary>
/// Where the backend plays the social network, outside the batches: its sign-in, what that takes, and its public pictures.
/// </summary>
public static class SocialNetworkPaths
{
    public const int kMinNameLength = 3;
    public const int kMaxNameLength = 20;
    public const int kMinPasswordLength = 6;
    public const int kMaxPasswordLength = 64;

    /// <summary>Ends in a slash; a user's picture is this, the social user id and <see cref="kPicture"/>.</summary>
    public const string kBase = "/social/";

    /// <summary>A POST of <see cref="kNameKey"/> and <see cref="kPasswordKey"/> in a JSON object, answered by the social
    /// user id and a one-time token joined by a colon.</summary>
    public const string kSignIn = kBase + "signin";

    public const string kPicture = "/picture";
    public const string kNameKey = "name";
    public const string kPasswordKey = "password";

    /// <summary>What a name is made of, besides single spaces between its words.</summary>
    public static bool IsNameLetter(char letter) => char.IsLetterOrDigit(letter) || letter is '-' or '_' or '.';

    /// <summary>The address of a user's picture, below a server's address.</summary>
    public static string PictureOf(string socialId) => kBase + Uri.EscapeDataString(socialId) + kPicture;
}
