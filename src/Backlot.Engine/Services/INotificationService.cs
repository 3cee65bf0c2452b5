namespace Backlot.Engine;

/// <summary>Reminders that the device shows while the game is in the background.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification);

    /// <summary>Removes those that are scheduled and those that have been shown.</summary>
    void CancelAll();
}

/// <summary>A kind of notification that the player can allow or mute. It makes no light, vibration or badge.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>One reminder, due at a local time.</summary>
public sealed record LocalNotification(
    string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
