namespace Backlot.Game;

/// <summary>Converts between dates and Unix time.</summary>
public static class DateTime_Epoch
{
    public static DateTime FromUnixTime(this long value, bool milliseconds = false) =>
        milliseconds ? DateTime.UnixEpoch.AddMilliseconds(value) : DateTime.UnixEpoch.AddSeconds(value);

    /// <summary>The date's clock value is taken as UTC, whatever its kind.</summary>
    public static long ToUnixTime(this DateTime date, bool milliseconds = false)
    {
        var elapsed = date - DateTime.UnixEpoch;
        return (long)Math.Round(milliseconds ? elapsed.TotalMilliseconds : elapsed.TotalSeconds);
    }
}
