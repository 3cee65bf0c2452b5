namespace Backlot.Game;

/// <summary>
/// Shows a player's social picture on the texture widget beside it, or else the widget's own picture. Where a name stands
/// beside it, a badge with that name's initials stands in for the network's picture, whose letters are the account's, and
/// in plain capitals only.
/// </summary>
public sealed class FacebookPicture : Behaviour
{
    /// <summary>The badge over the picture, and the label whose name it bears; null for the network's picture.</summary>
    public NameBadge? m_Badge;

    public Label? m_NameBeside;

    private TextureWidget? m_UITexture;
    private Texture? m_DefaultPicture;
    private string? m_BadgeName;

    /// <summary>A user's picture was asked for since the last clear.</summary>
    public bool isSet { get; private set; }

    /// <summary>The texture widget of this object, added when missing. What it shows at first is the default picture.</summary>
    public TextureWidget uiTexture => m_UITexture ??= GetUITexture();

    /// <summary>The last picture to arrive is the one shown.</summary>
    public void showPictureForUser(string? userId)
    {
        isSet = true;
        if (m_Badge is not null && m_NameBeside is not null)
        {
            ShowBadge();
            return;
        }
        if (FacebookPictureHelper.InstanceOrNull is { } pictures)
            pictures.FetchAvatar(userId, Show, false);
        else
            Show(null);
    }

    public void Clear()
    {
        uiTexture.Texture = m_DefaultPicture;
        isSet = false;
        m_BadgeName = null;
        m_Badge?.Hide();
    }

    protected override void OnDeactivated() => Clear();

    // The name may be written after the picture is asked for, or change while it shows.
    protected override void Tick()
    {
        if (isSet && m_Badge is not null && m_NameBeside is not null && m_NameBeside.Text != m_BadgeName)
            ShowBadge();
    }

    private void ShowBadge()
    {
        m_BadgeName = m_NameBeside?.Text;
        m_Badge?.Show(m_BadgeName);
    }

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
