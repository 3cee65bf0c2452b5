namespace Backlot.Game;

/// <summary>An authored calendar date.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DateTimeProperty(DateTime date) : Attribute
{
    /// <summary>The year, as in 2026.</summary>
    public int Year = date.Year;

    /// <summary>The month, from 1 (January) to 12.</summary>
    public int Month = date.Month;

    /// <summary>The day of the month, from 1.</summary>
    public int Day = date.Day;

    /// <summary>Midnight UTC at the start of the day.</summary>
    public DateTime Time => new(Year, Month, Day, 0, 0, 0, DateTimeKind.Utc);

    public long GetEpoch() => Time.ToUnixTime();
}
