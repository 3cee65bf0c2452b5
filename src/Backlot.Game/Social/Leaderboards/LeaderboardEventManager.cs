namespace Backlot.Game;

// Not built yet: team events.
/// <summary>Follows the running team event.</summary>
public sealed class LeaderboardEventManager : SingletonBehaviour<LeaderboardEventManager>
{
    public enum BOARD_TYPE { PLAYERS_LOCAL, PLAYERS_GLOBAL, TEAMS_LOCAL, TEAMS_GLOBAL, FRIENDS, ONE_V_ONE_LOCAL, ONE_V_ONE_GLOBAL }

    public bool canScheduleNotification => false;
    public int eventEndDays => 0;
    public int eventEndHours => 0;
    public int eventEndMinutes => 0;

    public void InvalidateLeaderboard(BOARD_TYPE type) { }
}
