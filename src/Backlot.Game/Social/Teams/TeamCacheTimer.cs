namespace Backlot.Game;

/// <summary>Says when a cached team list is old enough to fetch again. A change of identity makes it stale at once.</summary>
public sealed class TeamCacheTimer
{
    private readonly float m_MaxCacheTimeSeconds;
    private DateTime? m_CurrentCacheTimeSeconds;

    public TeamCacheTimer(float maxCacheTimeSeconds)
    {
        m_MaxCacheTimeSeconds = maxCacheTimeSeconds;
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += OnAnonymousIdentifierChanged;
    }

    /// <summary>True, and counted as refreshed now, when the cache is stale.</summary>
    public bool CanRefreshCache()
    {
        var now = Time.LocalNow;
        if (m_CurrentCacheTimeSeconds is { } refreshed && (now - refreshed).TotalSeconds <= m_MaxCacheTimeSeconds)
            return false;
        m_CurrentCacheTimeSeconds = now;
        return true;
    }

    public void RequestRefresh() => m_CurrentCacheTimeSeconds = null;

    public void ResetRefresh() => m_CurrentCacheTimeSeconds = Time.LocalNow;

    public void OnAnonymousIdentifierChanged() => RequestRefresh();
}
