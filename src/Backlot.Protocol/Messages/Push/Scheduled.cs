namespace WispNetClient.PushNotifications.Scheduled;

/// <summary>Asks the backend to push the given messages later.</summary>
public sealed class ScheduleNotifications : WispNetRequest
{
    public ScheduledNotification[]? ScheduledNotifications;
}

/// <summary>One message and when to push it.</summary>
public sealed class ScheduledNotification : WispNetObject
{
    public string? MessageToSend;
    public long TimeInMilliseconds;
}

/// <summary>Drops the messages scheduled for the player.</summary>
public sealed class ClearScheduledNotifications : WispNetRequest;
