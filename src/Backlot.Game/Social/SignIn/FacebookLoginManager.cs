namespace Backlot.Game;

// Not built yet: teams and sign-in.
/// <summary>The social sign-in.</summary>
public sealed class FacebookLoginManager
{
    public delegate void FacebookLoginCompleteHandler(ConnectFacebook request);

    public event FacebookLoginCompleteHandler? FacebookLoginComplete { add { } remove { } }

    public event Action? FacebookLoginCancelled { add { } remove { } }

    public static FacebookLoginManager Singleton { get; } = new();

    public bool IsLoggedIn => false;

    public string facebookUsername => "";

    public string? facebookConnectedUserId => null;

    public void Login(AuthenticatedWispNetter? client) { }

    public void RestoreFacebookSession(AuthenticatedWispNetter? client, Action<ConnectFacebook?> callback) => callback(null);

    public void DisconnectFacebook(AuthenticatedWispNetter? client, Action<bool> completion) { }
}
