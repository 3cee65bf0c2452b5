namespace Backlot.Game;

/// <summary>
/// When a team page last loaded, by the game's clock. A change of team or identity makes it stale at once, from
/// <see cref="Follow"/> until <see cref="Forget"/>.
/// </summary>
internal sealed class TeamPageCache(int seconds)
{
    private DateTime? m_Loaded;

    public bool IsFresh => m_Loaded is { } loaded && (Time.LocalNow - loaded).TotalSeconds <= seconds;

    public void Loaded() => m_Loaded = Time.LocalNow;

    public void MakeStale() => m_Loaded = null;

    public void Follow()
    {
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += MakeStale;
        TeamManager.OnTeamChanged += MakeStale;
    }

    public void Forget()
    {
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= MakeStale;
        TeamManager.OnTeamChanged -= MakeStale;
    }
}
