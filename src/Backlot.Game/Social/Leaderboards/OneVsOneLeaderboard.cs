/*
 * Lays out the event's players with trophies as the score, and keeps track of which match league's
 * divider heads the view. Each accepted reply goes to the inherited layout, and the dividers are
 * given OnDividerViewChanged to report back through.
 */
namespace Backlot.Game;

/// <summary>The players of the running team event by the trophies of their one-on-one matches.</summary>
public sealed class OneVsOneLeaderboard : EventLeaderboardBase
{
    protected override LeaderboardEventManager.BOARD_TYPE LocalKind => LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_LOCAL;

    protected override LeaderboardEventManager.BOARD_TYPE GlobalKind => LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_GLOBAL;

    /// <summary>The match league whose divider heads the rows in view; nothing on screen follows it.</summary>
    public OneVsOneConfig? leagueInView { get; private set; }

    public override void OnLeaderboardAvailable(WispNetRequest request)
    {
        if (!Accept(request))
            return;
        var board = (request.wispnetResponse as ActiveEventPlayerLeaderboardResponse)?.board;
        int count = board?.brackets?.Length ?? 0;
        LayOut(board?.data, board?.brackets, TeamManager.Instance.m_UID, "Trophies" + m_Scope,
            (row, entry, isPlayer) => row.Get<EventPlayerEntry>()?.SetDetails(entry, isPlayer, true),
            (divider, bracket, line) =>
            {
                if (divider is TrophyBracketDivider trophies)
                    trophies.SetData(count, bracket, line, OnDividerViewChanged);
                else
                    divider.SetData(bracket, line, OnDividerViewChanged);
            });
    }

    public override void OnDividerViewChanged(bool above, int league)
    {
        if (!above)
        {
            // When the divider is not above, the heading league is the next lower one whose bit is
            // set in m_ValidBrackets: with bits 0 and 3 set, league 3 becomes 0. With no lower bit
            // set, the league stays.
            for (int lower = league - 1; lower >= 0; lower--)
            {
                if ((m_ValidBrackets & (1u << (lower % 32))) != 0)
                {
                    league = lower;
                    break;
                }
            }
        }
        league = Math.Max(league, m_MinBracket);
        var configs = MatchManager.InstanceOrNull?.ConfigsAsArray() ?? [];
        int count = m_Brackets?.Length ?? 0;
        // Configs are counted from the opposite end to the bracket index: with 7 brackets, index 2
        // gives 5 and so configs[4]. A missing bracket gives -1 and no league in view.
        int index = league < count && m_Brackets![league] is { } bracket ? count - bracket.index : -1;
        leagueInView = index >= 1 && index <= configs.Length ? configs[index - 1] as OneVsOneConfig : null;
    }
}
