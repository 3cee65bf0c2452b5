namespace Backlot.Game;

// Not built yet: sign-in.
/// <summary>Signs the player in with a social-network account and ties that account to the backend identity.</summary>
public sealed class FacebookLoginManager : Behaviour
{
    public delegate void FacebookLoginCompleteHandler(ConnectFacebook request);

    public delegate void FacebookLogoutCompleteHandler();

    public delegate void FacebookLoginCancelledHandler();

    private static FacebookLoginManager? s_Singleton;

    // Answers for a game whose scene holds none yet: signed out.
    private static readonly FacebookLoginManager s_SignedOut = new();

    public event FacebookLoginCompleteHandler? FacebookLoginComplete { add { } remove { } }

    public event FacebookLogoutCompleteHandler? FacebookLogoutComplete { add { } remove { } }

    public event FacebookLoginCancelledHandler? FacebookLoginCancelled { add { } remove { } }

    /// <summary>The registered instance; before the scene has one, a stand-in that is signed out.</summary>
    public static FacebookLoginManager Singleton => s_Singleton ?? s_SignedOut;

    /// <summary>The signed-in social user id since the last sign-in of this run of the game.</summary>
    public string? facebookConnectedUserId { get; private set; }

    /// <summary>The backend's token of the last sign-in of this run of the game. Held in memory only, and never logged.</summary>
    public string? facebookConnectedAuthToken { get; private set; }

    public bool IsLoggedIn => !string.IsNullOrEmpty(facebookConnectedAuthToken);

    public bool HasFacebookAccount() => false;

    protected override void OnCreate() => s_Singleton ??= this;

    public string facebookUsername => "";

    public void Login(BasicWispNetter? client) { }

    public void LoginToFacebookWithAuthToken(string info) { }

    public void LoginToFacebookWithAuthToken(string userId, string accessToken) { }

    public void LoginToFacebookWithUserIdOnly(string userId) { }

    public void CompleteFacebookLogin(ConnectFacebook? connectFacebook) { }

    public void CancelFacebookLogin(int _ = 0) { }

    public void RestoreFacebookSession(AuthenticatedWispNetter? client, Action<ConnectFacebook?> callback) => callback(null);

    public void DisconnectFacebook(AuthenticatedWispNetter? client, Action<bool> completion) { }

    public IEnumerator LoadSocialNetworkProfilePictureAsync(string? url, TextureWidget? target, Action? ready)
    {
        yield break;
    }
}
