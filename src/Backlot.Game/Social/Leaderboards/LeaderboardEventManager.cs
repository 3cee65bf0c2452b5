namespace Backlot.Game;

/// <summary>The running team event's seven boards, each kept for a while after it arrives, and when the event ends.</summary>
public sealed partial class LeaderboardEventManager : SingletonBehaviour<LeaderboardEventManager>
{
    public enum BOARD_TYPE { PLAYERS_LOCAL, PLAYERS_GLOBAL, TEAMS_LOCAL, TEAMS_GLOBAL, FRIENDS, ONE_V_ONE_LOCAL, ONE_V_ONE_GLOBAL }

    private const string kLastEventId = "LastEvent_ID";
    private const string kLastEventTeam = "LastEvent_Team";
    private const string kLastEventBracket = "LastEvent_Bracket";

    /// <summary>How many minutes a board is handed out again before it is asked for afresh.</summary>
    public int CACHE_TIME_MINUTES;

    [NotCloned] private DateTime? m_EventEndTime;
    [NotCloned] private Dictionary<BOARD_TYPE, CachedEntry>? m_Cache;

    /// <summary>The last good reply of one kind, and whoever waits for the request in flight.</summary>
    public sealed class CachedEntry
    {
        /// <summary>The reply to the board's request; null until it arrives.</summary>
        public WispNetRequest? response;

        /// <summary>When the board arrived, from which it is kept for a while.</summary>
        public DateTime time;

        /// <summary>Called with the board once it arrives; null for nothing.</summary>
        public Action<WispNetRequest>? callback;

        /// <summary>A request for the board is on its way.</summary>
        public bool waitingForResponse;
    }

    public bool canScheduleNotification => TBS2GlobalConfig.Instance.EventsActive && m_EventEndTime.HasValue;

    public int eventEndDays => UntilEnd.Days;

    public int eventEndHours => UntilEnd.Hours;

    public int eventEndMinutes => UntilEnd.Minutes;

    /// <summary>A time old enough that an entry stamped with it is never handed out.</summary>
    public DateTime invalidCacheTime => Time.LocalNow.AddMinutes(-2.0 * CACHE_TIME_MINUTES);

    private TimeSpan UntilEnd => m_EventEndTime is { } end ? end - WispNetTime.UtcNow : TimeSpan.Zero;

    protected override void OnStart()
    {
        m_Cache = [];
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += RefreshCaches;
        FacebookLoginManager.Singleton.FacebookLoginComplete += _ => RefreshCaches();
        TeamManager.OnTeamChanged += RefreshCaches;
    }

    /// <summary>Hands a board of the kind to the callback exactly once: now, from the cache, or when the reply comes.</summary>
    public void FetchLeaderboard(BOARD_TYPE type, Action<WispNetRequest> callback)
    {
        if (TBS2GlobalConfig.Instance.EventsActive && m_EventEndTime is { } end && (end - WispNetTime.UtcNow).TotalSeconds <= 0)
        {
            RefreshCaches();
            TeamManager.InstanceOrNull?.FetchEventPrizesFromServer();
        }

        if (m_Cache is not null && m_Cache.TryGetValue(type, out var entry) && entry.response is not null
            && (Time.LocalNow - entry.time).TotalMinutes <= CACHE_TIME_MINUTES)
        {
            callback(entry.response);
            return;
        }

        switch (type)
        {
            case BOARD_TYPE.PLAYERS_LOCAL or BOARD_TYPE.PLAYERS_GLOBAL:
                FetchPlayerLeaderboard(type == BOARD_TYPE.PLAYERS_LOCAL, callback);
                break;
            case BOARD_TYPE.TEAMS_LOCAL or BOARD_TYPE.TEAMS_GLOBAL:
                FetchTeamLeaderboard(type == BOARD_TYPE.TEAMS_LOCAL, callback);
                break;
            case BOARD_TYPE.FRIENDS:
                FetchFriendLeaderboard(callback);
                break;
            default:
                FetchPlayerTrophyLeaderboard(type == BOARD_TYPE.ONE_V_ONE_LOCAL, callback);
                break;
        }
    }

    /// <summary>The next fetch of the kind asks the backend, however young its reply.</summary>
    public void InvalidateLeaderboard(BOARD_TYPE type)
    {
        if (m_Cache is not null && m_Cache.TryGetValue(type, out var entry))
            entry.time = invalidCacheTime;
    }

    /// <summary>Every board is asked for afresh; the replies and the callers waiting stay.</summary>
    public void RefreshCaches()
    {
        if (m_Cache is null)
            return;
        foreach (var entry in m_Cache.Values)
            entry.time = invalidCacheTime;
    }

    /// <summary>The first row of a team board that is this team's.</summary>
    public static TeamLeaderboardEntry? FindTeam(string? teamId, WispNetRequest? request)
    {
        if (string.IsNullOrEmpty(teamId) || request is null || request.wispnetError is not null
            || request.wispnetResponse is not ActiveEventTeamLeaderboardResponse { board.data: { } rows })
            return null;
        return Array.Find(rows, row => row is not null && row.uid == teamId);
    }

    public void FetchPlayerLeaderboard(bool local, Action<WispNetRequest> callback) =>
        Fetch(local ? BOARD_TYPE.PLAYERS_LOCAL : BOARD_TYPE.PLAYERS_GLOBAL, callback, () => new PullActiveEventPlayerLeaderboards(local));

    public void FetchTeamLeaderboard(bool local, Action<WispNetRequest> callback) =>
        Fetch(local ? BOARD_TYPE.TEAMS_LOCAL : BOARD_TYPE.TEAMS_GLOBAL, callback, () => new PullActiveEventTeamLeaderboards(local));

    public void FetchFriendLeaderboard(Action<WispNetRequest> callback) =>
        Fetch(BOARD_TYPE.FRIENDS, callback, () => new PullActiveEventFriendLeaderboards());

    public void FetchPlayerTrophyLeaderboard(bool local, Action<WispNetRequest> callback) => Fetch(
        local ? BOARD_TYPE.ONE_V_ONE_LOCAL : BOARD_TYPE.ONE_V_ONE_GLOBAL, callback,
        () => new PullActiveEventPlayerTrophyLeaderboards(local));

    private void Fetch(BOARD_TYPE type, Action<WispNetRequest> callback, Func<WispNetRequest> build)
    {
        m_Cache ??= [];
        if (!m_Cache.TryGetValue(type, out var entry))
            m_Cache[type] = entry = new() { time = invalidCacheTime };
        entry.callback += callback;
        if (entry.waitingForResponse)
            return;

        entry.waitingForResponse = true;
        var request = build();
        request.wispnetRequestCompleteCallback = completed => OnBoardAnswered(type, completed);
        if (GameController.Instance.wispNetter is { } client)
        {
            // A lost connection must still answer, or the kind would wait for ever and never be asked again.
            client.Send(request, BasicWispNetter.Options.ReportingNetworkErrors);
        }
        else
        {
            request.wispnetError = new WispnetNetworkAccessError { message = "No connection." };
            OnBoardAnswered(type, request);
        }
    }

    private void OnBoardAnswered(BOARD_TYPE type, WispNetRequest request)
    {
        m_Cache ??= [];
        if (!m_Cache.TryGetValue(type, out var entry))
            m_Cache[type] = entry = new() { time = invalidCacheTime };
        if (request.wispnetError is null)
        {
            (entry.response, entry.time) = (request, Time.LocalNow);
            if (type is BOARD_TYPE.TEAMS_LOCAL or BOARD_TYPE.TEAMS_GLOBAL)
            {
                TryInjectTeam(request);
                CacheEventEnd(request);
                var currentTeam = FindTeam(TeamManager.InstanceOrNull?.getTeamId, request);
                CheckTeamBracketChange(request, currentTeam);
                CheckTopTeamAchievement(request, currentTeam);
            }
            else
            {
                TryInjectPlayer(request);
                CacheEventEnd(request);
            }
        }

        var waiting = entry.callback;
        entry.callback = null;
        entry.waitingForResponse = false;
        waiting?.Invoke(request);
    }
}
