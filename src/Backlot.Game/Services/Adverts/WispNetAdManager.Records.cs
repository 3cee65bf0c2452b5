/*
 * Keeps each sector's impression count and cooldown start, and the time of the first start, in the
 * user's settings, so they outlast a restart. showAd raises the count and starts the cooldown;
 * _ResetTimeBasedData clears both when the day has changed.
 */
namespace Backlot.Game;

public sealed partial class WispNetAdManager
{
    private const string kImpressionsKey = "TallowAds_Impressions_";
    private const string kCooldownKey = "TallowAds_Cooldown_";
    private const string kLastDayKey = "TallowAds_LastInit";
    private const string kFirstInitKey = "WispAds_FirstInit";

    public bool IsCooldownActive(TBAdSector sector) =>
        IsWithin(TimeSpan.FromSeconds(sector.metaData?.impressionsCooldown ?? 0), kCooldownKey + sector.sectorName);

    public bool IsWithinGracePeriod(TBAdSector sector) =>
        IsWithin(TimeSpan.FromHours(sector.metaData?.gracePeriod ?? 0), kFirstInitKey);

    /// <summary>
    /// A cap of 0 or less, or missing metadata, means no cap. With a cap of 3, the third impression
    /// reaches it.
    /// </summary>
    public bool HasReachedImpressionsCap(TBAdSector sector) =>
        sector.metaData is { impressionsCap: > 0 and var cap }
            && User.Instance.SettingOr(kImpressionsKey + sector.sectorName, 0) >= cap;

    public void ForceCooldownTrigger(TBAdSector sector) => ForceCooldownTrigger(sector.sectorName);

    public void ForceCooldownTrigger(string sectorName) =>
        User.Instance.SetSetting(kCooldownKey + sectorName, Time.LocalNow.Ticks);

    /// <summary>
    /// False for a period of zero or a start that was never stored.
    /// </summary>
    private static bool IsWithin(TimeSpan period, string startKey) =>
        period > TimeSpan.Zero && User.Instance.GetSetting(startKey, out long start)
            && Time.LocalNow.Ticks - start < period.Ticks;

    private void _ResetTimeBasedData()
    {
        var user = User.Instance;
        int today = Time.LocalNow.DayOfYear;
        // On the very first run the default equals today, so nothing is cleared.
        if (user.SettingOr(kLastDayKey, today) != today)
        {
            foreach (var sector in m_Sectors.Values)
            {
                Log.Info("Clearing impression and cooldown data for sector: " + sector.sectorName);
                user.SetSetting(kImpressionsKey + sector.sectorName, 0);
                // Tick 0 lies so far back that no cooldown is running. It must be a long, as
                // IsWithin reads it as one.
                user.SetSetting(kCooldownKey + sector.sectorName, 0L);
            }
        }

        user.SetSetting(kLastDayKey, today);
        if (!user.HasKey(kFirstInitKey))
            user.SetSetting(kFirstInitKey, Time.LocalNow.Ticks);
    }
}
