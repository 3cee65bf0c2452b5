namespace Backlot.Game;

// Not built yet: sign-in.
/// <summary>Shows a player's picture from the social network, or the widget's own picture.</summary>
public sealed class FacebookPicture : Behaviour
{
    /// <summary>A user's picture was asked for since the last clear.</summary>
    public bool isSet { get; private set; }

    public TextureWidget? uiTexture => null;

    public void showPictureForUser(string? userId) => isSet = true;

    public void Clear() => isSet = false;
}
