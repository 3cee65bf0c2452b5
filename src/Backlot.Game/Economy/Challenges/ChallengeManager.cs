/*
 * Loads the challenge lists at start, the event ones from settings and the daily ones from
 * settings or else the shipped copy, and sorts out which events are running or over. OnStart fills
 * the lists, then creates Stats, then starts a routine that picks up the network client once the
 * game is online. When ChallengeStats records a total for all buckets it asks back for
 * RunningEvents, so the event list and the WispNetTime clock decide what counts. A challenge's id,
 * turned into text by ChallengeStats.BucketOf, names both its bucket of totals and its best-result
 * setting.
 */
namespace Backlot.Game;

/// <summary>Keeps the daily, event and friend challenges, and settles them after a run.</summary>
public sealed partial class ChallengeManager : SingletonBehaviour<ChallengeManager>
{
    /// <summary>Setting that marks the shipped challenges as copied into the cache.</summary>
    public const string HAS_INITIALIZED_LOCAL_CACHE = "Cache_HasChallengeCacheInitialzed";

    /// <summary>Setting that holds the event challenges last received.</summary>
    public const string CACHED_EVENT_CHALLENGES_KEY = "Cache_EventChallenges";

    /// <summary>Setting that holds the daily challenges last received.</summary>
    public const string CACHED_DAILY_CHALLENGES_KEY = "Cache_DailyChallenges";

    /// <summary>Name of the shipped copy of the event challenges.</summary>
    public const string INIT_EVENT_CACHE = CACHED_EVENT_CHALLENGES_KEY;

    /// <summary>Name of the shipped copy of the daily challenges.</summary>
    public const string INIT_DAILY_CACHE = CACHED_DAILY_CHALLENGES_KEY;

    /// <summary>Start of the settings that hold the best result of each challenge.</summary>
    public const string CHALLENGE_BEST_PREFIX = "Challenge_Best_";

    /// <summary>Set from a run's intro until its settlement, so that no run is counted twice.</summary>
    [NotCloned] public bool m_CanShowRewards;

    /// <summary>
    /// Keyed by leaderboard and identifier together, so one identifier on two leaderboards makes
    /// two entries. ResetSingleRunStats empties it.
    /// </summary>
    private readonly HashSet<(LeaderboardType, string)> m_ChallengedIdentifiers = [];
    private AuthenticatedWispNetter? m_Wispnet;
    /// <summary>
    /// Remembers a daily reset that was asked for before Stats existed; OnStart carries it out once
    /// Stats is there.
    /// </summary>
    private bool m_NeedToResetDailyStats;

    public enum ChallengeType { Daily, Event, Friend }

    public enum ChallengeGoalType { Score, Coins, Distance, Grind, Trains, Air, Boards, Powerup, Warden, Pipes, Obstacles }

    /// <summary>
    /// KindOf matches these names against a reward's m_RewardType text, case included: "Coins" is
    /// found, "coins" gives null. Renaming a member changes which rewards are recognised.
    /// </summary>
    public enum ChallengeRewardType { Gems, Coins, Skateboards, Boosts }

    public enum EventReward { Bronze, Silver, Gold }

    // Nothing in the game sets one; a developer's tour may.
    internal FriendChallenge? m_ActiveFriendChallenge = null;

    private List<WispnetChallengeBasic> m_EventChallenges = [];
    private List<WispnetChallengeBasic> m_DailyChallenges = [];
    private List<FriendChallenge> m_FriendChallenges = [];

    public List<WispnetChallengeBasic> EventChallenges => m_EventChallenges;

    public List<WispnetChallengeBasic> DailyChallenges => m_DailyChallenges;

    public List<FriendChallenge> FriendChallenges => m_FriendChallenges;

    /// <summary>The friend challenge that the run is played against.</summary>
    public FriendChallenge? ActiveFriendChallenge => m_ActiveFriendChallenge;

    [NotCloned] public int DailyChallengeIndex { get; set; }

    /// <summary>Null until the first frame.</summary>
    public ChallengeStats? Stats { get; private set; }

    /// <summary>
    /// The start counts and the end does not: an event from 10:00 to 12:00 runs at 10:00 but has
    /// ended at 12:00. One that has yet to start is neither running nor ended. The query is lazy,
    /// so each enumeration reads the list and the clock again, and the list must not change during
    /// it.
    /// </summary>
    public IEnumerable<WispnetEventChallenge> RunningEvents =>
        Events.Where(challenge => !HasEnded(challenge) && challenge.GetStartTime() <= WispNetTime.UtcNow);

    private IEnumerable<WispnetEventChallenge> Events => EventChallenges.OfType<WispnetEventChallenge>();

    /// <summary>
    /// No primary monitor counts as offline.
    /// </summary>
    private static bool IsOnline => ConnectivityMonitor.Primary is { CurrentlyOnline: true };

    /// <summary>Challenges name their kinds in text; one that is unknown here gives null.</summary>
    public static T? KindOf<T>(string? name) where T : struct, Enum =>
        Enum.TryParse(name, out T kind) && Enum.IsDefined(kind) ? kind : null;

    public WispnetChallengeBasic? GetEventChallengeByID(int id) => _GetChallengeByID(id, EventChallenges);

    public int GetEventChallengeIndexByID(int id) => _GetChallengeIndexByID(id, EventChallenges);

    public void AddUserAsChallenged(LeaderboardType type, string Identifier) => m_ChallengedIdentifiers.Add((type, Identifier));

    public bool HasUserAlreadyBeenChallenged(LeaderboardType type, string Identifier) =>
        m_ChallengedIdentifiers.Contains((type, Identifier));

    public void AttemptFriendChallenge(FriendChallenge challenge) { }

    public void ApplicationPause(bool pauseState) { }

    /// <summary>
    /// Drops the totals of the events that must be met within one run, so that nothing carries over
    /// into the next. Other events keep adding up across runs.
    /// </summary>
    public void ResetSingleRunStats()
    {
        foreach (var challenge in EventChallenges.Where(challenge => challenge.m_InSingleRun))
            Stats?.RemoveChallenge(ChallengeStats.BucketOf(challenge));
        m_ChallengedIdentifiers.Clear();
    }

    public void _ResetDailyStats()
    {
        Stats?.ResetDailyStats();
        // Set only if there was nothing to reset yet, and cleared by a reset that went through, so
        // that OnStart does not repeat it.
        m_NeedToResetDailyStats = Stats is null;
    }

    /// <summary>Shows the number of ended events, plus an offset, on the pages that have a badge for it.</summary>
    public void UpdateAlertValue(int lOffset)
    {
        // With an offset of 2 and three ended events the badge reads 5; running and future events
        // add nothing.
        int total = lOffset + Events.Count(HasEnded);
        _SetAlerts("MainMenu", total);
        _SetAlerts("Result", total);
    }

    /// <summary>
    /// Clears the stored best result of each event challenge but keeps the challenges themselves.
    /// The friend list is emptied in place, so anyone holding that list sees it empty too.
    /// </summary>
    public void RespondToFacebookLogout()
    {
        foreach (var challenge in EventChallenges)
            User.Instance.ClearSetting(BestKey(challenge));
        FriendChallenges.Clear();
    }

    /// <summary>
    /// Saves the shortened list at once, or the challenge would come back from the cache at the
    /// next start. Don't call it while looping over EventChallenges, since removing an item breaks
    /// the enumeration.
    /// </summary>
    public void RemoveEventChallenge(WispnetChallengeBasic challenge)
    {
        EventChallenges.Remove(challenge);
        User.Instance.ClearSetting(BestKey(challenge));
        SaveChallengeCache();
    }

    public void _ClearCachedEvents(string key) => User.Instance.ClearSetting(key);

    public void SaveChallengeCache() => _CacheChallenges(EventChallenges, CACHED_EVENT_CHALLENGES_KEY);

    protected override void OnStart()
    {
        if (User.Instance.SettingOr(HAS_INITIALIZED_LOCAL_CACHE, false))
            LoadCaches();
        else
        {
            Log.Warning("First Run, initializing events from file cache.");
            _InitFromFileCache();
        }
        // Comes before the check below, because _ResetDailyStats would only set the flag again
        // while Stats is null.
        Stats = new ChallengeStats();
        if (m_NeedToResetDailyStats)
            _ResetDailyStats();
        StartRoutine(_DelayNetworkInit());
        GameController.Instance.PauseCallback += ApplicationPause;
    }

    /// <summary>
    /// An unknown id gives index -1, for which ElementAtOrDefault returns null instead of throwing.
    /// </summary>
    private static WispnetChallengeBasic? _GetChallengeByID(int id, List<WispnetChallengeBasic> challenges) =>
        challenges.ElementAtOrDefault(_GetChallengeIndexByID(id, challenges));

    private static int _GetChallengeIndexByID(int id, List<WispnetChallengeBasic> challenges) =>
        challenges.FindIndex(challenge => challenge.m_ChallengeID == id);

    private static bool HasEnded(WispnetEventChallenge challenge) => challenge.GetEndTime() <= WispNetTime.UtcNow;

    private static string BestKey(WispnetChallengeBasic challenge) => CHALLENGE_BEST_PREFIX + ChallengeStats.BucketOf(challenge);

    /// <summary>
    /// Needs both the sprite and the label; a page that lacks either is left alone. A total of 0 or
    /// less hides the badge.
    /// </summary>
    private static void _SetAlerts(string lMenuPage, int lAlertCount)
    {
        if (UI.Instance.GetSprite($"ManagedSprite {lMenuPage} Notifications") is not { } badge
            || UI.Instance.GetLabel($"ManagedLabel {lMenuPage} Notifications") is not { } count)
            return;
        badge.Object.SetActive(lAlertCount > 0);
        count.SetNumber(lAlertCount);
    }

    /// <summary>
    /// Null means that the setting is missing or unreadable. A stored list with no challenges comes
    /// back as an empty list, and LoadCaches treats the two differently for the daily ones.
    /// </summary>
    private static List<WispnetChallengeBasic>? _GetCachedResponse(string key)
    {
        Log.Info($"[ChallengeManager] Loading local cache for challenge key '{key}'");
        var challenges = User.Instance.GetSetting(key, out string text) ? ReadChallenges(text) : null;
        if (challenges is null)
            Log.Warning($"Unable to locate cache for challenge key: {key}");
        return challenges;
    }

    /// <summary>
    /// Entries that are null or of another type are dropped, so the result may be shorter than the
    /// stored list.
    /// </summary>
    private static List<WispnetChallengeBasic>? ReadChallenges(string text)
    {
        if (WispNetClientTools.Read<ChallengeResponse>(text)?.m_Challenges is { } challenges)
            return [.. challenges.OfType<WispnetChallengeBasic>()];
        Log.Warning("Error deserializing data from response. likely key not found, this will be remedied with the safer "
            + $"deserialize soon. \n{text}");
        return null;
    }

    /// <summary>
    /// Wraps the list in a ChallengeResponse because that is the shape ReadChallenges expects when
    /// the setting is read back.
    /// </summary>
    private static void _CacheChallenges(List<WispnetChallengeBasic> challenges, string key)
    {
        Log.Info($"[ChallengeManager] Caching response for challenge key '{key}");
        User.Instance.SetSetting(key, new ChallengeResponse { m_Challenges = [.. challenges] }.Serialise());
    }

    private void LoadCaches()
    {
        Log.Info("Attempting to load challenges from player prefs cache.");
        m_EventChallenges = _GetCachedResponse(CACHED_EVENT_CHALLENGES_KEY) ?? [];
        // Only a missing or unreadable daily cache falls back to the shipped copy; a stored empty
        // list is kept as it is. Events have no such fallback and start empty.
        if (_GetCachedResponse(CACHED_DAILY_CHALLENGES_KEY) is { } daily)
            m_DailyChallenges = daily;
        else
            _InitFromFileCache();
    }

    private void _InitFromFileCache()
    {
        if (CacheManager.Instance.LoadCachedFile(INIT_DAILY_CACHE) is { } file && ReadChallenges(file.Text) is { } daily)
        {
            m_DailyChallenges = daily;
            Log.Error("Caching Daily Challenges from init from file cache.");
            _CacheChallenges(daily, CACHED_DAILY_CHALLENGES_KEY);
        }
        // Set even when the shipped file gave nothing. The next start then goes through
        // LoadCaches, which returns here if the daily setting still cannot be read.
        User.Instance.SetSetting(HAS_INITIALIZED_LOCAL_CACHE, true);
        Log.Warning("Challenge Cache initialzed from file store.");
    }

    /// <summary>
    /// Runs as a routine so that OnStart need not wait for a connection. Both conditions must hold
    /// at the same check before the client is taken over.
    /// </summary>
    private IEnumerator _DelayNetworkInit()
    {
        yield return Wait.Until(() => IsOnline && GameController.Instance.wispNetter is not null);
        m_Wispnet = GameController.Instance.wispNetter;
    }
}
