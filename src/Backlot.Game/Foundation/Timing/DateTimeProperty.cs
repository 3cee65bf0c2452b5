namespace Backlot.Game;

/// <summary>An authored calendar date.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DateTimeProperty(DateTime date) : Attribute
{
    public int Year = date.Year;
    public int Month = date.Month;
    public int Day = date.Day;

    /// <summary>Midnight UTC at the start of the day.</summary>
    public DateTime Time => new(Year, Month, Day, 0, 0, 0, DateTimeKind.Utc);

    public long GetEpoch() => Time.ToUnixTime();
}
