namespace Backlot.Game;

/// <summary>A small tile of two lines and a picture.</summary>
public sealed class SaveMeTile : Behaviour
{
    public required Label m_TopLabel;
    public required Label m_BottomLabel;
    public required Sprite m_Sprite;
    public required TextureWidget m_Texture;

    private string m_SocialURL = "";
    private WebTransfer? m_Download;

    public void InitWithSprite(string top, string bottom, string spriteName)
    {
        Fill(top, bottom, useSprite: true);
        UI.Instance.SetSprite(m_Sprite, spriteName);
    }

    public void InitWithTexture(string top, string bottom, Texture? picture)
    {
        Fill(top, bottom, useSprite: false);
        m_Texture.Texture = picture;
    }

    /// <summary>Shows a friend, whose picture is fetched when the tile is next activated.</summary>
    public void InitWithFriendChase(string top, string bottom, string imageUrl)
    {
        InitWithTexture(top, bottom, null);
        m_SocialURL = imageUrl;
    }

    protected override void OnActivated()
    {
        StopAllRoutines();
        if (m_SocialURL != "")
            StartRoutine(LoadPicture(m_SocialURL));
    }

    protected override void OnDeactivated() => m_Download?.Abort();

    protected override void OnDestroyed()
    {
        Log.Warning("[UI]Destroying textures from save me tile.");
        m_Texture.Texture = null;
    }

    private void Fill(string top, string bottom, bool useSprite)
    {
        (m_TopLabel.Text, m_BottomLabel.Text) = (top, bottom);
        m_Sprite.Object.SetActive(useSprite);
        m_Texture.Object.SetActive(!useSprite);
    }

    private IEnumerator LoadPicture(string url)
    {
        // The address comes from another player's record, so it must not be able to name a local file.
        var download = m_Download = Links.IsWebAddress(url) ? new WebTransfer(url) : null;
        yield return download;
        m_Download = null;
        if (download is { Error: null } && Texture.FromPng(download.Bytes) is { } picture)
        {
            picture.Name = "ProfilePic_";
            m_Texture.Texture = picture;
            yield break;
        }
        var error = download == null ? "not a web address" : download.Error ?? "not a picture";
        Log.Error($"[UI] Error downloading image at url:{url}  error: {error}");
    }
}
