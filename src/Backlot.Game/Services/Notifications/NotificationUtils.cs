namespace Backlot.Game;

/// <summary>Fits reminders round events.</summary>
public static class NotificationUtils
{
    /// <summary>In how many days a reminder at that local time first follows a start, or last precedes an end.</summary>
    public static int CalculateNotificationDayOffset(
        bool lIsStartTime, DateTime lTargetUTC, int lNotifHourLocal, int lNotifMinutesLocal)
    {
        var target = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(lTargetUTC, DateTimeKind.Utc), Time.Zone);
        var reminder = new TimeSpan(lNotifHourLocal, lNotifMinutesLocal, 0);
        int days = (target.Date - Time.LocalNow.Date).Days;
        return lIsStartTime ? days + (reminder < target.TimeOfDay ? 1 : 0) : days - (reminder > target.TimeOfDay ? 1 : 0);
    }
}
