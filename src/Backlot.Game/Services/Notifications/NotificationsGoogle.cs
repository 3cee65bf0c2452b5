namespace Backlot.Game;

/// <summary>Schedules reminders with the device's notification service, on the game's one channel.</summary>
public class NotificationsGoogle : INotificationPlatform
{
    /// <summary>Name of the game on its notification channel.</summary>
    public const string kGameName = "Backlot Goal Deluxe";

    private static readonly NotificationChannel s_Channel =
        new("backlot_goals", kGameName, "Important notifications", Importance: 3);

    public NotificationsGoogle() => DeviceServices.Notifications.RegisterChannel(s_Channel);

    public virtual string Name => nameof(NotificationsGoogle);

    public string DefaultSoundResource => "push_notification.mp3";

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public void CreateLocalNotification(NotificationData notification) => DeviceServices.Notifications.Send(new LocalNotification(
        s_Channel.Id, notification.title, notification.body, "icon_0", "icon_1", Time.LocalNow.AddMinutes(notification.minutes)));

    /// <summary>Cancels all of the game's notifications, listed or not.</summary>
    public void ClearLocalNotifications(IReadOnlyList<NotificationData> notifications) =>
        DeviceServices.Notifications.CancelAll();

    public void RegisterForNotifications(BasicWispNetter? netter) { }

    public void UnregisterForNotifications() { }

    // Reminders are only ever sent whole and cancelled together.
    public void ScheduleNotification() { }

    public void CancelNotification() { }

    public void CallActivityFunction() { }
}

/// <summary>The same, under the name of another store's edition.</summary>
public sealed class NotificationsAmazon : NotificationsGoogle
{
    public override string Name => nameof(NotificationsAmazon);
}
