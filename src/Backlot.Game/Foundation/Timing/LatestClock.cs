namespace Backlot.Game;

/// <summary>
/// The latest time that the clock has shown, in UTC and on the wall, kept in the save. Whatever is paid or counted by the
/// day or the hour reads it, so a clock set back, or a time zone crossed westward, brings back no day or wait that was
/// used: what was kept waits until the clock passes it again. Read on the main thread only.
/// </summary>
public static class LatestClock
{
    private const string kUtcKey = "LatestTimeSeen";
    private const string kWallKey = "LatestWallTimeSeen";

    // A reading goes into the save once it is this far past the one there, or on another day, and not in every frame.
    private static readonly TimeSpan kStep = TimeSpan.FromMinutes(10);

    // A value from a damaged save beyond these is not a time that the clock showed.
    private static readonly DateTime kEarliest = new(2000, 1, 1), kLatest = new(3000, 1, 1);

    private static readonly Reading s_Utc = new(kUtcKey, DateTimeKind.Utc), s_Wall = new(kWallKey, DateTimeKind.Unspecified);

    /// <summary>The later of the clock's UTC time and the latest it has shown.</summary>
    public static DateTime UtcNow => s_Utc.Latest(Time.UtcNow);

    /// <summary>The later of the wall clock in the clock's zone and the latest it has shown.</summary>
    public static DateTime LocalNow => s_Wall.Latest(Time.LocalNow);

    private sealed class Reading(string key, DateTimeKind kind)
    {
        private DateTime m_Latest, m_Kept;
        private bool m_Read;

        public DateTime Latest(DateTime now)
        {
            if (!m_Read)
                (m_Read, m_Latest, m_Kept) = (true, Stored(), Stored());
            if (now > m_Latest)
                m_Latest = now;
            if (m_Latest - m_Kept >= kStep || m_Latest.Date != m_Kept.Date)
                Keep();
            return m_Latest;
        }

        private void Keep()
        {
            m_Kept = m_Latest;
            string ticks = m_Latest.Ticks.ToString(CultureInfo.InvariantCulture);
            if (User.HasInstance)
                User.Instance.SetSetting(key, ticks);
            else
                Preferences.SetString(key, ticks);
        }

        private DateTime Stored() =>
            long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out long ticks)
            && ticks >= kEarliest.Ticks && ticks <= kLatest.Ticks ? new DateTime(ticks, kind) : DateTime.MinValue;
    }
}
