namespace Backlot.Game;

/// <summary>Writes durations for countdowns.</summary>
public static class TimespanExtension
{
    private const double kDaysPerYear = 365.25;

    /// <summary>Whole years.</summary>
    public static string ToReadableAgeString(this TimeSpan span) => $"{span.Days / kDaysPerYear:0}";

    /// <summary>Hours, minutes and seconds, with the days counted into the hours.</summary>
    public static string ToReadableString(this TimeSpan span) =>
        $"{span.Hours + 24 * span.Days:00}:{span.Minutes:00}:{span.Seconds:00}";

    /// <summary>The same without a leading zero on the hours, as a countdown beside a button reads.</summary>
    public static string ToShortClockString(this TimeSpan span) =>
        $"{span.Hours + 24 * span.Days}:{span.Minutes:00}:{span.Seconds:00}";

    /// <summary>From one day up, just the whole days.</summary>
    public static string ToReadableStringWithDays(this TimeSpan span)
    {
        if (span.TotalDays < 1)
            return span.ToReadableString();
        return LocalisationManager.HasInstance ? WholeDays(span.Days) : "";
    }

    /// <summary>"1 day", "3 days", in the form that the language gives the count.</summary>
    public static string WholeDays(int days) => Texts.Count(LocalisationEnum.Day, days);
}
