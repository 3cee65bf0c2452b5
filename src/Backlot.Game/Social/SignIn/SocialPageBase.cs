namespace Backlot.Game;

/// <summary>The base of a page that needs a signed-in player: it shows one side or the other, and a way to sign in.</summary>
public class SocialPageBase : Behaviour
{
    /// <summary>Shown to a signed-in player.</summary>
    public required SceneObject m_Connected;

    /// <summary>Shown to a player who has not signed in, with the way to sign in.</summary>
    public required SceneObject m_NotConnected;

    /// <summary>Shown while the page's content is fetched; null for none.</summary>
    public SceneObject? m_LoadingIndicator;

    /// <summary>Tells why the page could not be filled; null for none.</summary>
    public Label? m_ErrorLabel;

    /// <summary>The row copied for each entry; null for none.</summary>
    public SceneObject? m_ListTemplate;

    /// <summary>Shapes the rows by their place in view; null for none.</summary>
    public TBGrid? m_TBGrid;

    /// <summary>Lays the rows out; null for none.</summary>
    public Arranger? m_ItemTable;

    /// <summary>The part that drags the rows; hidden while they fit; null for none.</summary>
    public SceneObject? m_DragControll;

    /// <summary>Bound to the page's sign-in button.</summary>
    public void ConnectPressed() => UI.Instance.MainMenuFacebookCallback(_FacebookCallback);

    public void _DisplayError(string text)
    {
        m_LoadingIndicator?.SetActive(false);
        if (m_ErrorLabel is null)
            return;
        m_ErrorLabel.Text = text;
        m_ErrorLabel.Object.SetActive(true);
    }

    public bool _LoggedIn() => FacebookLoginManager.Singleton.IsLoggedIn;

    public void _FacebookCallback(WispNetRequest request)
    {
        if (request.wispnetError is { } error)
            Log.Error("FacebookLoginError: " + error.message);
        else if (_LoggedIn())
            OnConnected();
    }

    protected override void OnActivated()
    {
        m_ErrorLabel?.Object.SetActive(false);
        m_DragControll?.SetActive(false);
        _SetupMenu();
    }

    protected override void OnDeactivated()
    {
        if (m_TBGrid is not null)
            Generic.DestroyChildren(m_TBGrid.Transform);
    }

    protected virtual void _SetupMenu()
    {
        bool signedIn = _LoggedIn();
        m_Connected.SetActive(signedIn);
        m_NotConnected.SetActive(!signedIn);
        m_LoadingIndicator?.SetActive(signedIn);
        if (signedIn)
            OnConnected();
    }

    /// <summary>Subclasses load their lists here.</summary>
    protected virtual void OnConnected()
    {
        m_NotConnected.SetActive(false);
        m_Connected.SetActive(true);
    }
}
