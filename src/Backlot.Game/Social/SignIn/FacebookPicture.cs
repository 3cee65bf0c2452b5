namespace Backlot.Game;

/// <summary>Shows a player's social picture on the texture widget beside it, or else the widget's own picture.</summary>
public sealed class FacebookPicture : Behaviour
{
    private TextureWidget? m_UITexture;
    private Texture? m_DefaultPicture;

    /// <summary>A user's picture was asked for since the last clear.</summary>
    public bool isSet { get; private set; }

    /// <summary>The texture widget of this object, added when missing. What it shows at first is the default picture.</summary>
    public TextureWidget uiTexture => m_UITexture ??= GetUITexture();

    /// <summary>The last picture to arrive is the one shown.</summary>
    public void showPictureForUser(string? userId)
    {
        isSet = true;
        if (FacebookPictureHelper.InstanceOrNull is { } pictures)
            pictures.FetchAvatar(userId, Show, false);
        else
            Show(null);
    }

    public void Clear()
    {
        uiTexture.Texture = m_DefaultPicture;
        isSet = false;
    }

    protected override void OnDeactivated() => Clear();

    private void Show(Texture? picture)
    {
        if (this.Exists())
            uiTexture.Texture = picture ?? m_DefaultPicture;
    }

    private TextureWidget GetUITexture()
    {
        var widget = Object.Get<TextureWidget>() ?? Object.Add(new TextureWidget { KeepsAspect = true });
        m_DefaultPicture = widget.Texture;
        return widget;
    }
}
