/*
 * Keeps a mesh hidden until a sign-in completes, then puts the fetched picture on its material and
 * shows it.
 */
namespace Backlot.Game;

/// <summary>Shows the signed-in player's own picture on a mesh in the street, once a sign-in has brought it.</summary>
public sealed class FacebookGamePicture : Behaviour
{
    private MeshRenderer? m_MeshRenderer;

    protected override void OnCreate() => m_MeshRenderer = Object.Get<MeshRenderer>();

    protected override void OnActivated()
    {
        m_MeshRenderer?.Enabled = false;
        FacebookLoginManager.Singleton.FacebookLoginComplete += OnFacebookLoginCallback;
    }

    /// <summary>
    /// The listeners are held in a static field, so one left behind would still be called after
    /// this object is deactivated.
    /// </summary>
    protected override void OnDeactivated() => FacebookLoginManager.Singleton.FacebookLoginComplete -= OnFacebookLoginCallback;

    private void OnFacebookLoginCallback(ConnectFacebook? request)
    {
        // The event is also raised for a refused or offline sign-in, which carries an error, so
        // the mesh stays hidden then.
        if (request is null || request.wispnetError is not null || !FacebookPictureHelper.HasInstance)
            return;
        FacebookPictureHelper.Instance.FetchAvatar(FacebookLoginManager.Singleton.facebookConnectedUserId, picture =>
        {
            if (picture is null || m_MeshRenderer is null)
                return;
            m_MeshRenderer.OwnMaterial.Texture = picture;
            m_MeshRenderer.Enabled = true;
        }, false);
    }
}
