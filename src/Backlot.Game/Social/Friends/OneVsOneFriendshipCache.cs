namespace Backlot.Game;

/// <summary>
/// A copy of the player's friends for choosing whom to challenge, refreshed at the start, after a sign-in, and when it is
/// asked for once it is a minute old, so that a friend who signed in since is there to challenge.
/// </summary>
public sealed class OneVsOneFriendshipCache : Behaviour
{
    private const double kFreshSeconds = 60;

    private TeamPlayerData[]? m_CachedFriends;
    private DateTime m_CachedAt;
    private bool m_WaitingForRefresh;
    private Action<TeamPlayerData[]>? m_WaitingCallbacks;

    protected override void OnStart()
    {
        RefreshCache();
        FacebookLoginManager.Singleton.FacebookLoginComplete += RefreshOnFirstSignIn;
    }

    public void RefreshCache()
    {
        if (m_WaitingForRefresh)
            return;
        SkyMite.ApplicationData(1, "Friend Cache Refresh Started");
        m_WaitingForRefresh = true;
        TeamManager.Instance.FetchFriends(friends =>
        {
            m_WaitingForRefresh = false;
            if (friends != null)
            {
                SkyMite.ApplicationData(1, $"Friend Cache Refreshed. {friends.Count.ToString(CultureInfo.InvariantCulture)} friends");
                (m_CachedFriends, m_CachedAt) = ([.. friends], Time.UtcNow);
            }

            // Served once: a caller who waited has its answer and is not called again by later refreshes.
            var waiting = m_WaitingCallbacks;
            m_WaitingCallbacks = null;
            waiting?.Invoke(Copy());
        });
    }

    /// <summary>
    /// A copy that the caller may change; empty until a refresh has succeeded. A caller who waits for a refresh that fails
    /// gets what was kept, rather than an answer at some later refresh, when he may have asked again.
    /// </summary>
    public void GetFriends(Action<TeamPlayerData[]> action)
    {
        if (!m_WaitingForRefresh && (m_CachedFriends == null || Math.Abs((Time.UtcNow - m_CachedAt).TotalSeconds) >= kFreshSeconds))
            RefreshCache();
        if (m_WaitingForRefresh)
            m_WaitingCallbacks += action;
        else
            action(Copy());
    }

    private TeamPlayerData[] Copy() =>
        [.. (m_CachedFriends ?? []).Select(friend => WispNetClientTools.Read<TeamPlayerData>(friend.Serialise()) ?? new())];

    private void RefreshOnFirstSignIn(ConnectFacebook request)
    {
        FacebookLoginManager.Singleton.FacebookLoginComplete -= RefreshOnFirstSignIn;
        RefreshCache();
    }
}
