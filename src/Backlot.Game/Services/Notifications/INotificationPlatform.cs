/*
 * The device side of NotificationMgr, which hands over each reminder as a delay in minutes, not a
 * clock time, and later passes the same records back to cancel them.
 */
namespace Backlot.Game;

/// <summary>Where reminders are scheduled.</summary>
public interface INotificationPlatform
{
    string Name { get; }

    string DefaultSoundResource { get; }

    void ClearLocalNotifications(IReadOnlyList<NotificationData> notifications);

    void CreateLocalNotification(NotificationData notification);

    void RegisterForNotifications(BasicWispNetter? netter);

    void UnregisterForNotifications();
}
