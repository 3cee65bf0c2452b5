/*
 * Keeps named totals in buckets, one for the day and one for each event id, and stores them all as
 * one JSON setting. The constructor restores that setting or starts afresh. Recording goes through
 * AddToStats, which saves after each bucket it changes, while clearing and removing touch only
 * memory and reach the setting with the next save. Reads tell "nothing recorded" (-1) apart from a
 * recorded 0.
 */
namespace Backlot.Game;

/// <summary>The totals that challenges are measured against: a bucket for the day, and one for each event.</summary>
public sealed class ChallengeStats
{
    /// <summary>The bucket of the day's challenges.</summary>
    public const string DAILY_CHALLENGE_ID = "DAILY";

    /// <summary>Setting that holds the statistics, as JSON.</summary>
    public const string CHALLENGE_STATS_PREF_KEY = "ChallengeStatsData";

    /// <summary>What a statistic reads before anything is recorded, so that not even a target of 0 is met.</summary>
    private const int kNone = -1;

    /// <summary>
    /// Bucket id first, then statistic name. An entry exists only once something has been recorded
    /// under it.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, int>> m_StatsData = [];

    /// <summary>
    /// Without usable stored data it records one entry in the day's bucket, which also writes the
    /// setting. The three-argument overload touches that bucket alone and does not ask
    /// ChallengeManager for events.
    /// </summary>
    public ChallengeStats()
    {
        if (TryLoad(User.Instance.SettingOr(CHALLENGE_STATS_PREF_KEY, "")))
            return;
        Log.Warning("No stats cache, or stats cache had no content, create new dictionary.");
        AddToStats(DAILY_CHALLENGE_ID, "_cacheForce", 1);
    }

    public static string BucketOf(WispnetChallengeBasic challenge) =>
        challenge.m_ChallengeID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts towards the day and every running event.</summary>
    public void AddToStats(string lStatsKey, int lStatsValue)
    {
        // With two running events, one call changes three buckets and saves three times.
        AddToStats(DAILY_CHALLENGE_ID, lStatsKey, lStatsValue);
        foreach (var challenge in ChallengeManager.Instance.RunningEvents)
            AddToStats(BucketOf(challenge), lStatsKey, lStatsValue);
    }

    public void AddToStats(string lChallengeID, string lStatsKey, int lStatsValue)
    {
        m_StatsData.TryAdd(lChallengeID, []);
        var bucket = m_StatsData[lChallengeID];
        // A missing statistic counts as 0 here, not as kNone, so a first value of 5 is stored as 5
        // and not 4.
        bucket[lStatsKey] = bucket.GetValueOrDefault(lStatsKey) + lStatsValue;
        SaveStats();
    }

    public int GetStatsValue(string lChallengeID, string lStatID) =>
        m_StatsData.GetValueOrDefault(lChallengeID)?.GetValueOrDefault(lStatID, kNone) ?? kNone;

    /// <summary>
    /// Matching values of 3 and 4 give 7. With no match or no bucket, DefaultIfEmpty supplies the
    /// -1, which also keeps the seedless Aggregate from throwing on an empty sequence.
    /// </summary>
    public int GetTotalStatValueForKeysContaining(string lChallengeID, string lStatsContaining) =>
        (m_StatsData.GetValueOrDefault(lChallengeID) ?? [])
            .Where(stat => stat.Key.Contains(lStatsContaining, StringComparison.Ordinal))
            .Select(stat => stat.Value).DefaultIfEmpty(kNone).Aggregate((sum, value) => sum + value);

    /// <summary>An id of -1 stands for the day and all events.</summary>
    public void ClearStatsValue(string lStatsKey, int lChallengeID)
    {
        // Takes in events that have ended or not yet begun, not just the running ones. A single id
        // is formatted as in BucketOf, so that the keys match.
        string[] buckets = lChallengeID == -1
            ? [DAILY_CHALLENGE_ID, .. ChallengeManager.Instance.EventChallenges.Select(BucketOf)]
            : [lChallengeID.ToString(CultureInfo.InvariantCulture)];
        foreach (string bucket in buckets)
            m_StatsData.GetValueOrDefault(bucket)?.Remove(lStatsKey);
    }

    public void ResetDailyStats() => RemoveChallenge(DAILY_CHALLENGE_ID);

    public void RemoveChallenge(string lChallengeID) => m_StatsData.Remove(lChallengeID);

    public void SaveStats()
    {
        LogStatsForGiggles();
        User.Instance.SetSetting(CHALLENGE_STATS_PREF_KEY, Json.Write(m_StatsData));
    }

    public void LogStatsForGiggles() => Log.Info($"STATS CACHE:\n{Json.Write(m_StatsData)}");

    private bool TryLoad(string text)
    {
        if (text == "")
            return false;
        Log.Info($"Cache found, deserializing from:\n{text}");
        // Checks everything before anything is copied: one bucket that is not a map, or one total
        // that is not an integer, rejects the whole text and leaves m_StatsData empty.
        if (Json.ParseMap(text) is not { } stored
            || !stored.Values.All(bucket => bucket is JsonMap totals && totals.Keys.All(key => totals.Int(key) is not null)))
        {
            Log.Warning("Ignoring damaged challenge stats.");
            return false;
        }
        Log.Info($"Deserialized dictionary of {stored.Count} items.");
        // Pairs keys and values by position. The check above proved each value a map, so OfType
        // drops none and the pairs cannot shift.
        foreach (var (id, totals) in stored.Keys.Zip(stored.Values.OfType<JsonMap>()))
            m_StatsData[id] = totals.Keys.ToDictionary(key => key, key => totals.Int(key) ?? 0);
        return true;
    }
}
