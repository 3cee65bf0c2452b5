/*
 * Compares the time now with one kept in the player's settings, at the start and on each return
 * from pause, and logs the gap as a bucket. The check is a routine, since it may have to wait for
 * the user and the metrics manager to exist.
 */
namespace Backlot.Game;

/// <summary>Reports to analytics how long the player stayed away.</summary>
public sealed class LastPlayedHelper : SingletonBehaviour<LastPlayedHelper>
{
    private const string PREFS_KEY = "LastPlayHelperTick";

    /// <summary>The shortest gap that counts as a new session.</summary>
    public int m_MinimumIntervalMinutes = 5;

    private bool m_LogActive;

    /// <summary>
    /// Days are whole ones plus one: 721 minutes gives 721 / 1440 + 1 = 1, 1440 gives 2, and 10080
    /// is past the week.
    /// </summary>
    public static string _GetBucketForInterval(int minutes) =>
        minutes <= 12 * 60 ? "Within 12 Hours"
        : minutes < 7 * TimeSpan.MinutesPerDay ? $"Within {minutes / TimeSpan.MinutesPerDay + 1} Days"
        : "Greater than 1 Week";

    protected override void OnStart() => BeginCheck();

    protected override void OnAppPause(bool paused)
    {
        if (!paused && User.HasInstance)
            BeginCheck();
    }

    private void BeginCheck()
    {
        // Keeps a return from pause from starting a second check while the first still waits.
        if (!m_LogActive)
            StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        m_LogActive = true;
        while (!User.HasInstance || !MetricsManager.HasInstance)
            yield return null;

        m_LogActive = false;
        long now = Time.LocalNow.Ticks;
        if (User.Instance.GetSetting(PREFS_KEY, out long last))
        {
            double minutes = TimeSpan.FromTicks(now - last).TotalMinutes;
            // A short gap leaves the stored time alone, so the next return is measured from the
            // same moment.
            if (minutes <= m_MinimumIntervalMinutes)
                yield break;
            MetricsManager.LogGoogleEvent("TimeBetweenSessions", _GetBucketForInterval((int)minutes), 1);
        }

        User.Instance.SetSetting(PREFS_KEY, now);
    }
}
