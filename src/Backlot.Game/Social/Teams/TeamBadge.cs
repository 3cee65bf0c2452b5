namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Shows a team's badge.</summary>
public sealed class TeamBadge : Behaviour
{
    public const string RESOURCES_PATH = "TeamBadges/{0}";

    public TeamIcon m_DefaultPreload = TeamIcon._BADGE_COUNT;

    public TeamIcon teamIcon => TeamIcon._BADGE_COUNT;

    public Colour teamColor { get => Colour.White; set { } }

    public TextureWidget? UITexture => null;

    public void SetBadge(TeamIcon icon) { }

    public void SetDefault() { }

    public void CacheBadge() { }

    public void LoadBadge(TeamIcon icon) { }

    public void LoadBadge(string name) { }

    public void UnloadBadge() { }
}
