/*
 * Shows the event's players with goals as the score, by handing each accepted reply's rows and
 * brackets to the inherited layout.
 */
namespace Backlot.Game;

/// <summary>The players of the running team event by the goals they scored for their teams.</summary>
public sealed class PlayerEventLeaderboard : EventLeaderboardBase
{
    protected override LeaderboardEventManager.BOARD_TYPE LocalKind => LeaderboardEventManager.BOARD_TYPE.PLAYERS_LOCAL;

    protected override LeaderboardEventManager.BOARD_TYPE GlobalKind => LeaderboardEventManager.BOARD_TYPE.PLAYERS_GLOBAL;

    public override void OnLeaderboardAvailable(WispNetRequest request)
    {
        if (!Accept(request))
            return;
        // A reply of another type gives a null board, and LayOut is then called with null data and
        // brackets.
        var board = (request.wispnetResponse as ActiveEventPlayerLeaderboardResponse)?.board;
        LayOut(board?.data, board?.brackets, TeamManager.Instance.m_UID, "Goals" + m_Scope,
            (row, entry, isPlayer) => row.Get<EventPlayerEntry>()?.SetDetails(entry, isPlayer, false));
    }
}
