namespace Backlot.Game;

/// <summary>The global team board of the running event, as the team pages read it.</summary>
internal static class TeamEventBoard
{
    /// <summary>Calls back exactly once; without the event boards in the scene, with a request that carries no reply.</summary>
    public static void Fetch(Action<WispNetRequest> callback)
    {
        if (LeaderboardEventManager.InstanceOrNull is { } boards)
            boards.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL, callback);
        else
            callback(new PullActiveEventTeamLeaderboards(false));
    }
}
