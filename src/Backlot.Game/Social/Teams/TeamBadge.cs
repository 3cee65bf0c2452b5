namespace Backlot.Game;

/// <summary>Shows a team's badge on the texture widget of its object. It holds at most one loaded badge at a time.</summary>
public sealed class TeamBadge : Behaviour
{
    /// <summary>Resource path of a badge's picture, with the badge's name in it.</summary>
    public const string RESOURCES_PATH = "TeamBadges/{0}";

    /// <summary>Shown when no badge has been set; none shows nothing.</summary>
    public TeamIcon m_DefaultPreload = TeamIcon._BADGE_COUNT;

    [Authored] private TeamIcon m_Badge = TeamIcon._BADGE_COUNT;
    private bool m_Loaded;
    private TextureWidget? m_UITexture;
    private Texture? m_DefaultTexture;

    public TeamIcon teamIcon => m_Badge;

    public Colour teamColor
    {
        get => UITexture.Colour;
        set => UITexture.Colour = value;
    }

    public TextureWidget UITexture
    {
        get
        {
            CacheBadge();
            return m_UITexture!;
        }
    }

    /// <summary>Shows the badge now when active, else at the next activation.</summary>
    public void SetBadge(TeamIcon icon)
    {
        if (IsActiveAndEnabled)
        {
            UnloadBadge();
            LoadBadge(icon);
        }
        else
            m_Badge = icon;
    }

    public void SetDefault() => UnloadBadge();

    public void CacheBadge()
    {
        if (m_UITexture is not null)
            return;
        m_UITexture = Get<TextureWidget>() ?? Object.Add(new TextureWidget { KeepsAspect = true });
        m_DefaultTexture = m_UITexture.Texture;
    }

    public void LoadBadge(TeamIcon icon)
    {
        m_Badge = icon;
        LoadBadge(icon.ToString().ToLowerInvariant());
    }

    public void LoadBadge(string name)
    {
        if (m_Loaded)
            return;
        UITexture.Texture = ResourcesManager.Instance.LoadResource<Texture>(string.Format(CultureInfo.InvariantCulture, RESOURCES_PATH, name));
        m_Loaded = true;
    }

    public void UnloadBadge()
    {
        if (!m_Loaded)
            return;
        UITexture.Texture = m_DefaultTexture;
        ResourcesManager.Instance.UnloadResource(
            string.Format(CultureInfo.InvariantCulture, RESOURCES_PATH, m_Badge.ToString().ToLowerInvariant()));
        m_Badge = TeamIcon._BADGE_COUNT;
        m_Loaded = false;
    }

    protected override void OnActivated()
    {
        if (m_Badge == TeamIcon._BADGE_COUNT)
            m_Badge = m_DefaultPreload;
        if (m_Badge != TeamIcon._BADGE_COUNT)
            LoadBadge(m_Badge);
    }

    /// <summary>Releases the picture but keeps the badge, so that the next activation shows it again.</summary>
    protected override void OnDeactivated()
    {
        var badge = m_Badge;
        UnloadBadge();
        m_Badge = badge;
    }
}
