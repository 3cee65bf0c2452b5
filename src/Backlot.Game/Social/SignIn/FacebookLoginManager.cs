namespace Backlot.Game;

/// <summary>
/// Signs the player in with a social-network account and ties that account to the backend identity. The sign-in lasts
/// until the game ends: a session is never restored at the next start, and there is no signing out.
/// </summary>
public sealed class FacebookLoginManager : Behaviour
{
    public delegate void FacebookLoginCompleteHandler(ConnectFacebook request);

    public delegate void FacebookLogoutCompleteHandler();

    public delegate void FacebookLoginCancelledHandler();

    /// <summary>Preference that holds the social user id; "none" or empty when never signed in.</summary>
    public const string kUserIdKey = "FacebookUserId";

    /// <summary>Preference that holds the name of the social account.</summary>
    public const string kNameKey = "FacebookName";

    /// <summary>What the sign-in asks of the social network, in this order.</summary>
    public static readonly string[] kPermissions = ["user_friends", "public_profile", "email"];

    private static FacebookLoginManager? s_Singleton;

    // Answers for a game whose scene holds none yet: signed out.
    private static readonly FacebookLoginManager s_SignedOut = new();

    private BasicWispNetter? _wispnet;
    private UI.WaitBackButtonPressedDelegate? cancelButtonCallback;
    private ConnectFacebook? m_Exchange;
    private Texture? m_StaticTempTexture;
    private Texture? m_LoadedProfilePic;
    // Shared with the stand-in, so that whoever subscribes before the scene's instance is created is still told.
    private static FacebookLoginCompleteHandler? m_LoginComplete;
    private static FacebookLoginCancelledHandler? m_LoginCancelled;

    /// <summary>A sign-in has ended, and the identity is settled. Subscribers test the request's error before acting.</summary>
    public event FacebookLoginCompleteHandler? FacebookLoginComplete
    {
        add => m_LoginComplete += value;
        remove => m_LoginComplete -= value;
    }

    /// <summary>Never raised: there is no signing out.</summary>
    public event FacebookLogoutCompleteHandler? FacebookLogoutComplete { add { } remove { } }

    public event FacebookLoginCancelledHandler? FacebookLoginCancelled
    {
        add => m_LoginCancelled += value;
        remove => m_LoginCancelled -= value;
    }

    /// <summary>The registered instance; before the scene has one, a stand-in that is signed out.</summary>
    public static FacebookLoginManager Singleton => s_Singleton ?? s_SignedOut;

    /// <summary>The signed-in social user id since the last sign-in of this run of the game.</summary>
    public string? facebookConnectedUserId { get; private set; }

    /// <summary>The backend's token of the last sign-in of this run of the game. Held in memory only, and never logged.</summary>
    public string? facebookConnectedAuthToken { get; private set; }

    public bool IsLoggedIn => !string.IsNullOrEmpty(facebookConnectedAuthToken);

    /// <summary>The display name of the last account that signed in on this device, also in an earlier run.</summary>
    public string facebookUsername => Preferences.GetString(kNameKey);

    /// <summary>Whether this device has ever completed a social sign-in.</summary>
    public bool HasFacebookAccount() => Preferences.GetString(kUserIdKey) is { Length: > 0 } and not "none";

    /// <summary>Shows the wait panel and asks the social network who the player is.</summary>
    public void Login(BasicWispNetter? client)
    {
        var hub = UI.Instance;
        hub.DisplayWaitPanelWithCancelButton(true);
        cancelButtonCallback ??= OnCancelButton;
        hub.OnWaitBackButtonPressed -= cancelButtonCallback;
        hub.OnWaitBackButtonPressed += cancelButtonCallback;
        _wispnet = client;
        SocialNetworkSignIn.Ask(kPermissions, LoginToFacebookWithAuthToken, () => CancelFacebookLogin(0));
    }

    /// <summary>The social network's answer: the social user id and its access token, joined by a colon.</summary>
    public void LoginToFacebookWithAuthToken(string info)
    {
        string[] parts = info.Split(':');
        if (parts.Length == 2)
            LoginToFacebookWithAuthToken(parts[0], parts[1]);
    }

    public void LoginToFacebookWithAuthToken(string userId, string accessToken) =>
        Exchange(new ConnectFacebook(userId, accessToken), CompleteFacebookLogin);

    /// <summary>The exchange without the network's token. The backend refuses it, as it can't tell who is asking.</summary>
    public void LoginToFacebookWithUserIdOnly(string userId) => Exchange(new ConnectFacebook(userId), request =>
    {
        if (request.wispnetError is { } error)
            Log.Error($"[Facebook] {error.message}");
        Log.Info("[Facebook] Completing the sign-in.");
        CompleteFacebookLogin(request);
    });

    /// <summary>Settles a finished exchange: keeps the account and its token, and adopts the identity tied to it.</summary>
    public void CompleteFacebookLogin(ConnectFacebook? connectFacebook)
    {
        if (connectFacebook is null)
        {
            Log.Error("[Facebook] connectFacebook is null and it shouldnt be");
            return;
        }

        if (connectFacebook.wispnetResponse is not ConnectFacebookResponse reply)
        {
            // Said to the screens that wait for it, rather than leaving the player before a wait panel for ever.
            Log.Info("[Facebook] The sign-in was refused or did not reach the backend.");
            Finish(connectFacebook);
            return;
        }

        Preferences.SetString(kUserIdKey, connectFacebook.UserId ?? "");
        Preferences.SetString(kNameKey, reply.DisplayName ?? "");
        Preferences.Save();
        facebookConnectedUserId = connectFacebook.UserId;
        facebookConnectedAuthToken = reply.NewAccessToken;
        if (string.IsNullOrEmpty(reply.ExistingIdentifier))
            Finish(connectFacebook);
        else
            AnonymousIdentifierManager.OnSocialNetworkLogin(reply.ExistingIdentifier, () => Finish(connectFacebook));
    }

    /// <summary>Abandons a sign-in. The argument is not read.</summary>
    public void CancelFacebookLogin(int _ = 0)
    {
        (facebookConnectedUserId, facebookConnectedAuthToken, m_Exchange) = (null, null, null);
        SocialNetworkSignIn.Close();
        m_LoginCancelled?.Invoke();
        EndWaiting();
    }

    /// <summary>A social session is never carried over from an earlier run, so this answers at once with none.</summary>
    public void RestoreFacebookSession(AuthenticatedWispNetter? client, Action<ConnectFacebook?> callback) => callback(null);

    /// <summary>Signing out is not offered: this only notes that it was asked for.</summary>
    public void DisconnectFacebook(AuthenticatedWispNetter? client, Action<bool> completion) =>
        Log.Info("[Facebook] Signing out of the social network is not offered.");

    /// <summary>A routine that puts a downloaded picture on a texture widget, then calls back.</summary>
    public IEnumerator LoadSocialNetworkProfilePictureAsync(string? url, TextureWidget? target, Action? ready)
    {
        if (string.IsNullOrEmpty(url))
            yield break;

        using var download = Links.IsWebAddress(url) ? new WebTransfer(url, maxBytes: WebPicture.kMaxBytes) : WebTransfer.Failed(url, "not a web address");
        yield return download;
        if (download.Error is not null || Texture.FromPng(download.Bytes) is not { } picture)
        {
            Log.Error($"[UI] Error downloading image at url:{LogText.Quote(url)}  error: {download.Error ?? "not a picture"}");
            yield break;
        }

        m_StaticTempTexture = picture;
        m_StaticTempTexture.Name = "www_image_" + url;
        m_LoadedProfilePic = new Texture(picture.Width, picture.Height);
        yield return null;

        m_LoadedProfilePic.Name = "ProfilePic_" + url;
        m_StaticTempTexture.Pixels.CopyTo(m_LoadedProfilePic.Pixels, 0);
        m_LoadedProfilePic.Apply();
        target?.Texture = m_LoadedProfilePic;
        yield return null;

        m_StaticTempTexture = null;
        ready?.Invoke();
    }

    protected override void OnCreate()
    {
        (facebookConnectedUserId, facebookConnectedAuthToken) = (null, null);
        if (s_Singleton is not null)
            return;
        s_Singleton = this;
        if (Transform.Parent is null)
            Scene.KeepAcrossLoads(this);
    }

    protected override void OnStart() => Log.Info("[Facebook] The social sign-in is ready.");

    private void OnCancelButton()
    {
        Log.Info("Running FacebookLoginManager.cancelButtonCallback");
        CancelFacebookLogin(0);
    }

    // Sent alone. An answer that comes after the player has given up is dropped.
    private void Exchange(ConnectFacebook request, Action<ConnectFacebook> completed)
    {
        m_Exchange = request;
        request.wispnetRequestCompleteCallback = _ =>
        {
            if (m_Exchange == request)
                completed(request);
        };
        if (_wispnet is null)
        {
            request.wispnetError = new WispnetNetworkAccessError { message = "The game is offline." };
            completed(request);
        }
        else
        {
            _wispnet.Send(request, new BasicWispNetter.Options { networkErrorAsWispNetError = true });
        }
    }

    private void Finish(ConnectFacebook request)
    {
        m_Exchange = null;
        if (m_LoginComplete is { } listeners)
        {
            Log.Info("[Facebook] Invoking FacebookLoginComplete delegate");
            listeners(request);
        }
        else
        {
            Log.Warning("[Facebook] No callback assigned to FacebookLoginComplete delegate.");
        }
        EndWaiting();
    }

    private void EndWaiting()
    {
        if (!UI.HasInstance)
            return;
        UI.Instance.DisplayWaitPanelWithCancelButton(false);
        if (cancelButtonCallback is not null)
            UI.Instance.OnWaitBackButtonPressed -= cancelButtonCallback;
    }
}
