namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Tells the player what happened to the team.</summary>
public sealed class TeamNotificationScreen
{
    public static void AddNotification(NotificationType type, string? teamName) { }
}
