namespace Backlot.Game;

/// <summary>The device's clock corrected to the server's. Epoch values are milliseconds since 1970.</summary>
public static class WispNetTime
{
    private const string CACHED_DELTA_KEY = "ServerTimeCachedDelta";

    // No clock is this wrong, and a larger delta would carry dates off the calendar.
    private const long kLargestDelta = 200 * 365 * TimeSpan.MillisecondsPerDay;
    private const long kJitterMillis = 1000;

    private static readonly DateTime _epochZero = DateTime.UnixEpoch;
    private static long _serverDeltaMillis;
    private static bool _needsCacheRetrieval = true;

    /// <summary>Server time minus device time; remembered across restarts.</summary>
    public static long ServerDeltaMillis
    {
        get
        {
            if (_needsCacheRetrieval)
            {
                _needsCacheRetrieval = false;
                _serverDeltaMillis = StoredDelta();
            }

            return _serverDeltaMillis;
        }

        set
        {
            if (value == ServerDeltaMillis || !IsPlausible(value))
                return;

            bool isJitter = Math.Abs(value - ServerDeltaMillis) < kJitterMillis;
            _serverDeltaMillis = value;
            Preferences.SetString(CACHED_DELTA_KEY, value.ToString(CultureInfo.InvariantCulture));

            // Every heartbeat moves it a little, and writing to disk would jolt a run. That much can wait for the next save.
            if (!isJitter)
                Preferences.Save();
        }
    }

    public static DateTime UtcNow => EpochToDateTime(_localUtcMillis);

    /// <summary>The same of the latest time that the device's clock has shown (<see cref="LatestClock"/>): rewards wait by it.</summary>
    public static DateTime LatestUtcNow => EpochToDateTime(DateTimeToEpoch(LatestClock.UtcNow, ignoreServerOffset: true));

    public static long LatestEpochNow => DateTimeToEpoch(LatestUtcNow);

    private static long _localUtcMillis => DateTimeToEpoch(Time.UtcNow, ignoreServerOffset: true);

    /// <summary>The clock that sales and recharging offers are timed by, in epoch milliseconds.</summary>
    public static long EpochNow => DateTimeToEpoch(UtcNow);

    public static void SynchroniseWithServerTime(long serverTime) => ServerDeltaMillis = serverTime - _localUtcMillis;

    public static DateTime EpochToDateTime(long epoch, bool includeServerOffset = true) =>
        _epochZero.AddMilliseconds(epoch + (includeServerOffset ? ServerDeltaMillis : 0));

    /// <summary>Takes the calendar values as they are, whatever zone they are marked with.</summary>
    public static long DateTimeToEpoch(DateTime time, bool ignoreServerOffset = false) =>
        (time - _epochZero).Ticks / TimeSpan.TicksPerMillisecond - (ignoreServerOffset ? 0 : ServerDeltaMillis);

    public static DateTime ConvertToDateTime(long epoch, bool pIncludeServerOffset = true) =>
        EpochToDateTime(epoch, pIncludeServerOffset);

    public static long ConvertToEpoch(DateTime time, bool pIncludeServerOffset = true) =>
        DateTimeToEpoch(time, !pIncludeServerOffset);

    public static long GetStartOfDay(DateTime time) => DateTimeToEpoch(time.Date);

    /// <summary>23:59:59, not midnight.</summary>
    public static long GetEndOfDay(DateTime time) => DateTimeToEpoch(time.Date + new TimeSpan(23, 59, 59));

    private static long StoredDelta() =>
        Json.ToLong(Preferences.GetString(CACHED_DELTA_KEY)) is { } stored && IsPlausible(stored) ? stored : 0;

    private static bool IsPlausible(long delta) => delta is > -kLargestDelta and < kLargestDelta;
}
