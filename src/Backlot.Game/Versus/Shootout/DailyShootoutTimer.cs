namespace Backlot.Game;

/// <summary>The wait for the next free shoot-out, by the server's clock. On a label, it shows the time that is left.</summary>
public sealed class DailyShootoutTimer : Behaviour
{
    /// <summary>Setting that holds when the last free shoot-out was taken.</summary>
    public const string SHOOTOUTS_KEY = "LastDailyShootout_Key";

    private Label? m_Label;

    public static long GetLastShootoutTicks()
    {
        if (!User.Instance.GetSetting(SHOOTOUTS_KEY, out string stored))
            return 0;
        if (long.TryParse(stored, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
            return ticks;

        // Mended too, or the wait would start again at every reading.
        SkyMite.LogError($"Could not read the time of the last shoot-out: '{stored}'");
        Restart();
        return WispNetTime.LatestUtcNow.Ticks;
    }

    public static void SetLastShootoutTicks(long ticks) => User.Instance.SetSetting(SHOOTOUTS_KEY, ticks);

    public static void IncrementLastShootoutTicks(long ticks) => SetLastShootoutTicks(GetLastShootoutTicks() + ticks);

    public static void DecrementLastShootoutTicks(long ticks) => IncrementLastShootoutTicks(-ticks);

    /// <summary>
    /// Zero when a free shoot-out is due: a day after the last, by the latest time the clock has shown. Otherwise the wait
    /// by the clock as it stands, more than a day when it was set back.
    /// </summary>
    public static long GetRemainingShootoutTicks()
    {
        long due = GetLastShootoutTicks() + TimeSpan.TicksPerDay;
        return due <= WispNetTime.LatestUtcNow.Ticks ? 0 : due - WispNetTime.UtcNow.Ticks;
    }

    /// <summary>Counts a free shoot-out as taken now, or at the latest time the clock has shown if that is later.</summary>
    public static void Restart() => SetLastShootoutTicks(WispNetTime.LatestUtcNow.Ticks);

    /// <summary>The wait as the hours, minutes and seconds that a label shows; the hours go past 24.</summary>
    public static string RemainingText() => new TimeSpan(GetRemainingShootoutTicks()).ToShortClockString();

    protected override void OnStart() => m_Label = Get<Label>();

    protected override void Tick() =>
        m_Label?.Text = RemainingText();
}
