/*
 * Follows one Facebook sign-in from the request to its answer. Start subscribes a new attempt to
 * three events and then asks for the login; completion or cancellation ends the attempt, which
 * unsubscribes itself before it calls the caller's own action. A successful answer passes through
 * Welcome, which picks the message from what was heard on the way.
 */
namespace Backlot.Game;

/// <summary>One attempt to sign in to the social network, followed until it completes or is cancelled.</summary>
internal sealed class SocialSignIn(Action<WispNetRequest>? extraComplete, Action? extraCancelled)
{
    /// <summary>
    /// Read once, in Welcome, so a change of identifier counts when it is raised before the login
    /// completes.
    /// </summary>
    private bool m_IdentifierChanged;

    private static FacebookLoginManager Login => FacebookLoginManager.Singleton;

    public static void Start(Action<WispNetRequest>? extraComplete, Action? extraCancelled)
    {
        // Subscribed first, so that a sign-in which answers at once is heard too.
        var attempt = new SocialSignIn(extraComplete, extraCancelled);
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += attempt.OnIdentifierChanged;
        Login.FacebookLoginComplete += attempt.OnComplete;
        Login.FacebookLoginCancelled += attempt.OnCancelled;
        Login.Login(GameController.Instance.wispNetter);
    }

    private void OnIdentifierChanged() => m_IdentifierChanged = true;

    private void OnComplete(WispNetRequest request)
    {
        if (request.wispnetError != null)
        {
            Log.Info("[Facebook] ConnectFacebookRequest failed.");
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Facebook);
        }
        else
        {
            Welcome();
        }
        // Unsubscribing comes before the caller's action, so if that action starts another
        // sign-in, this finished attempt does not answer for it as well.
        Unsubscribe();
        extraComplete?.Invoke(request);
    }

    private void OnCancelled()
    {
        Unsubscribe();
        extraCancelled?.Invoke();
    }

    private void Welcome()
    {
        MetricsManager.LogEvent("Facebook_LoggedIn");
        Log.Info("[Facebook] ConnectFacebookRequest succeeded.");
        var game = GameController.Instance;
        game.StartRoutine(game.RegisterForPushNotifications(0));
        var rewardShown = game.FacebookConnected();
        // A changed identifier with a username gives the named greeting, and without one the plain
        // message. An unchanged identifier gives the plain message if FacebookConnected returned
        // false, and none if it returned true.
        if (m_IdentifierChanged && Login.facebookUsername is { Length: > 0 } name)
            Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.Facebook),
                Texts.Get(LocalisationEnum.LoggedInAs, name), names: [name]);
        else if (m_IdentifierChanged || !rewardShown)
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Facebook, LocalisationEnum.LoggedIn);
    }

    private void Unsubscribe()
    {
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= OnIdentifierChanged;
        Login.FacebookLoginComplete -= OnComplete;
        Login.FacebookLoginCancelled -= OnCancelled;
    }
}
