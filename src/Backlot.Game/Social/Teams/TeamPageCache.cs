namespace Backlot.Game;

/// <summary>
/// When a team page last loaded, by the game's clock. A change of team or identity makes it stale at once, from
/// <see cref="Follow"/> until <see cref="Forget"/>.
/// </summary>
internal sealed class TeamPageCache(int seconds)
{
    private DateTime? m_CacheTime;

    public bool IsFresh => m_CacheTime is { } loaded && (Time.LocalNow - loaded).TotalSeconds <= seconds;

    public void Loaded() => m_CacheTime = Time.LocalNow;

    public void MakeStale() => m_CacheTime = null;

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
