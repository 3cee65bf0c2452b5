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
        return WispNetTime.UtcNow.Ticks;
    }

    public static void SetLastShootoutTicks(long ticks) => User.Instance.SetSetting(SHOOTOUTS_KEY, ticks);

    public static void IncrementLastShootoutTicks(long ticks) => SetLastShootoutTicks(GetLastShootoutTicks() + ticks);

    public static void DecrementLastShootoutTicks(long ticks) => IncrementLastShootoutTicks(-ticks);

    /// <summary>Zero when a free shoot-out is due.</summary>
    public static long GetRemainingShootoutTicks() =>
        Math.Max(0, GetLastShootoutTicks() + TimeSpan.TicksPerDay - WispNetTime.UtcNow.Ticks);

    /// <summary>Counts a free shoot-out as taken now.</summary>
    public static void Restart() => SetLastShootoutTicks(WispNetTime.UtcNow.Ticks);

    protected override void OnStart() => m_Label = Get<Label>();

    protected override void Tick() =>
        m_Label?.Text = new DateTime(GetRemainingShootoutTicks()).ToString("H:mm:ss", CultureInfo.InvariantCulture);
}
