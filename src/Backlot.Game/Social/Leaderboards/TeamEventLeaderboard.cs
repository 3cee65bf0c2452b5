namespace Backlot.Game;

/// <summary>The teams of the running team event by the goals their players scored.</summary>
public sealed class TeamEventLeaderboard : EventLeaderboardBase
{
    protected override LeaderboardEventManager.BOARD_TYPE LocalKind => LeaderboardEventManager.BOARD_TYPE.TEAMS_LOCAL;

    protected override LeaderboardEventManager.BOARD_TYPE GlobalKind => LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL;

    public override void OnLeaderboardAvailable(WispNetRequest request)
    {
        if (!Accept(request))
            return;
        var board = (request.wispnetResponse as ActiveEventTeamLeaderboardResponse)?.board;
        LayOut(board?.data, board?.brackets, TeamManager.Instance.getTeamId ?? "", m_Scope.ToString(),
            (row, entry, isPlayer) => row.Get<EventTeamEntry>()?.SetDetails(entry, isPlayer));
    }
}
