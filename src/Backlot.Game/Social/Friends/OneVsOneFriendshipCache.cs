namespace Backlot.Game;

/// <summary>A copy of the player's friends for choosing whom to challenge, refreshed at the start and after a sign-in.</summary>
public sealed class OneVsOneFriendshipCache : Behaviour
{
    private TeamPlayerData[]? m_CachedFriends;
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
            if (friends == null)
                return;
            SkyMite.ApplicationData(1, $"Friend Cache Refreshed. {friends.Count.ToString(CultureInfo.InvariantCulture)} friends");
            m_CachedFriends = [.. friends];

            // Served once: a caller who waited has its answer and is not called again by later refreshes.
            var waiting = m_WaitingCallbacks;
            m_WaitingCallbacks = null;
            waiting?.Invoke(Copy());
        });
    }

    /// <summary>A copy that the caller may change; empty until a refresh has succeeded.</summary>
    public void GetFriends(Action<TeamPlayerData[]> action)
    {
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
