namespace Backlot.Game;

// Not built yet: team events.
/// <summary>Follows the running team event.</summary>
public sealed class LeaderboardEventManager : SingletonBehaviour<LeaderboardEventManager>
{
    public bool canScheduleNotification => false;
    public int eventEndDays => 0;
    public int eventEndHours => 0;
    public int eventEndMinutes => 0;
}
