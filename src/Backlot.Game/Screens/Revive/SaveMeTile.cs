namespace Backlot.Game;

/// <summary>A small tile of two lines and a picture.</summary>
public sealed class SaveMeTile : Behaviour
{
    /// <summary>The upper line.</summary>
    public required Label m_TopLabel;

    /// <summary>The lower line.</summary>
    public required Label m_BottomLabel;

    /// <summary>The tile's sprite.</summary>
    public required Sprite m_Sprite;

    /// <summary>The tile's picture, when it is a texture.</summary>
    public required TextureWidget m_Texture;

    private string m_SocialURL = "";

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
            StartRoutine(WebPicture.Load(m_SocialURL, null, picture => m_Texture.Texture = picture));
    }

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
}
