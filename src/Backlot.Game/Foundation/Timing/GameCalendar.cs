namespace Backlot.Game;

/// <summary>
/// The date that the dated content of play follows: the word of the day, the day's pickup counts and the hunt's week.
/// It is the clock's, unless a <see cref="FixedDay"/> moves it by whole days, so that a seeded run meets the same content
/// whatever the date. The time of day and every later step of the clock still count.
/// </summary>
public static class GameCalendar
{
    private static TimeSpan s_Shift;

    /// <summary>The day on which the calendar starts, from the clock's reading when it is set; none follows the clock.</summary>
    public static DateOnly? FixedDay
    {
        get;
        set
        {
            field = value;
            s_Shift = value is { } day ? day.ToDateTime(TimeOnly.MinValue) - Time.UtcNow.Date : TimeSpan.Zero;
        }
    }

    public static DateTime UtcNow => Time.UtcNow + s_Shift;

    /// <summary>The calendar's wall clock in the clock's zone.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Time.Zone);

    /// <summary>The latest wall time that the calendar has shown (<see cref="LatestClock"/>): days are counted by it.</summary>
    public static DateTime LatestLocalNow => LatestClock.LocalNow + s_Shift;

    /// <summary>The day of play: the latest that the wall clock has shown, so a day once begun never comes back.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(LatestLocalNow);
}
