namespace Backlot.Game;

// Not built yet: sign-in.
/// <summary>Shows a player's picture from the social network.</summary>
public sealed class FacebookPicture : Behaviour
{
    public void showPictureForUser(string? userId) { }
}
