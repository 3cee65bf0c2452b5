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

    /// <summary>Delivers a board of the kind to the callback exactly once; with no event the request carries no reply.</summary>
    public void FetchLeaderboard(BOARD_TYPE type, Action<WispNetRequest>? callback) =>
        callback?.Invoke(type switch
        {
            BOARD_TYPE.TEAMS_LOCAL => new PullActiveEventTeamLeaderboards(true),
            BOARD_TYPE.TEAMS_GLOBAL => new PullActiveEventTeamLeaderboards(false),
            BOARD_TYPE.FRIENDS => new PullActiveEventFriendLeaderboards(),
            _ => new PullActiveEventPlayerLeaderboards(type == BOARD_TYPE.PLAYERS_LOCAL),
        });

    public static TeamLeaderboardEntry? FindTeam(string? teamId, WispNetRequest? request) => null;
}
