/*
 * Writes each reminder as one line of JSON at the end of a file, and cancels them by deleting that
 * file. Both go through Change, which turns a disk fault into a warning. The registered channels
 * are held only in memory, so each run has to register them before it sends.
 */
using System.Text.Json;

namespace Backlot.Engine;

/// <summary>Keeps the scheduled reminders in the data folder. Nothing on a desktop shows them.</summary>
public sealed class NotificationSchedule : INotificationService
{
    private readonly HashSet<string> m_Channels = [];

    public static string FilePath => Path.Combine(Application.DataFolder, "notifications.jsonl");

    public void RegisterChannel(NotificationChannel channel) => m_Channels.Add(channel.Id);

    public void Send(LocalNotification notification)
    {
        // A reminder for a channel that isn't registered is dropped without a message.
        if (m_Channels.Contains(notification.Channel))
            Change(() => PrivateFiles.AppendAllText(FilePath, JsonSerializer.Serialize(notification) + "\n"));
    }

    public void CancelAll() => Change(() => File.Delete(FilePath));

    private static void Change(Action change)
    {
        try
        {
            change();
        }
        catch (Exception fault) when (SafeFile.IsDiskFault(fault))
        {
            Log.Warning($"[Data] Can't save the reminders: {fault.Message}");
        }
    }
}
