/*
 * Completes and reads event board replies that arrived without error, before the waiting callbacks
 * run. The request is already in the cache by then, so rows added to its reply also reach callers
 * served from the cache later. On team boards TryInjectTeam must run first, because FindTeam then
 * searches the same reply for the row the league checks use. League 0 is the top one.
 */
namespace Backlot.Game;

public sealed partial class LeaderboardEventManager
{
    /// <summary>Puts the player at the foot of a player board that lacks him.</summary>
    public void TryInjectPlayer(WispNetRequest request)
    {
        if (request.wispnetError is not null
            || request.wispnetResponse is not ActiveEventPlayerLeaderboardResponse { board: { data: { } rows } board } reply)
            return;
        string uid = TeamManager.InstanceOrNull?.m_UID ?? "";
        if (Array.Exists(rows, row => row?.uid == uid))
            return;
        var player = CreateCurrentPlayer(reply.eventData, board.brackets?.Length ?? 0);
        // The place carries on only within one league: after a last row at place 12 in the
        // player's league he gets 13, while an empty board or a last row in another league leaves
        // him at 1.
        if (rows is [.., { } last] && last.bracket == player.bracket)
            player.position = last.position + 1;
        board.data = [.. rows, player];
    }

    /// <summary>The player's own row: his team record with no score yet, in the lowest league of the board.</summary>
    public PlayerLeaderboardEntry CreateCurrentPlayer(EventData? eventData, int brackets)
    {
        var row = new PlayerLeaderboardEntry();
        var teams = TeamManager.InstanceOrNull;
        // Copies the team record through JSON, so it must come before the lines below, which
        // overwrite its scores, league and place.
        if (teams?.m_PlayerData is { } player)
            row.Deserialise(Json.ParseMap(player.Serialise()));
        (row.score, row.goals, row.trophies) = (0, 0, 0);
        // A board of 5 leagues gives 4, and one without brackets gives -1.
        row.bracket = brackets - 1;
        row.eventId = eventData?.id;
        row.position = 1;
        bool inTeam = teams?.isInTeam == true;
        row.rawIcon = inTeam ? teams!.getTeamIcon.ToString() : null;
        row.teamName = inTeam ? teams!.getTeamName : null;
        return row;
    }

    /// <summary>Puts the player's team at the foot of a team board that lacks it.</summary>
    public void TryInjectTeam(WispNetRequest request)
    {
        var teams = TeamManager.InstanceOrNull;
        if (teams?.isInTeam != true || request.wispnetError is not null
            || request.wispnetResponse is not ActiveEventTeamLeaderboardResponse { board: { data: { } rows } board } reply)
            return;
        if (Array.Exists(rows, row => row?.uid == teams.getTeamId))
            return;
        var team = CreateCurrenTeam(reply.eventData);
        if (rows is [.., { } last] && last.bracket == team.bracket)
            team.position = last.position + 1;
        board.data = [.. rows, team];
    }

    /// <summary>The player's team with no score yet, in the lowest team league.</summary>
    public TeamLeaderboardEntry CreateCurrenTeam(EventData? eventData)
    {
        var row = new TeamLeaderboardEntry();
        if (TeamManager.InstanceOrNull?.getCurrentTeam is { } team)
            row.Deserialise(Json.ParseMap(team.Serialise()));
        row.score = 0;
        // Counted from the fixed number of team leagues, not from the board's brackets as for a
        // player.
        row.bracket = TeamManager.MAX_TEAM_LEAGUES - 1;
        row.eventId = eventData?.id;
        row.position = 1;
        return row;
    }

    /// <summary>Remembers when the event ends, from any board that says.</summary>
    public void CacheEventEnd(WispNetRequest request)
    {
        if (request.wispnetError is not null)
            return;
        var eventData = request.wispnetResponse switch
        {
            ActiveEventTeamLeaderboardResponse team => team.eventData,
            ActiveEventPlayerLeaderboardResponse player => player.eventData,
            _ => null,
        };
        // A reply without event data keeps the end time already known, by which FetchLeaderboard
        // expires the boards.
        if (eventData is not null)
            m_EventEndTime = DateTime.UnixEpoch.AddMilliseconds(eventData.endTime);
    }

    /// <summary>Tells the player when his team went up or down a league within one event.</summary>
    public void CheckTeamBracketChange(WispNetRequest request, TeamLeaderboardEntry? currentTeam)
    {
        var user = User.Instance;
        if (string.IsNullOrEmpty(currentTeam?.uid))
        {
            // Without a team row the remembered league is dropped, so a team joined later starts
            // with no notice.
            user.DeleteKey(kLastEventId);
            user.DeleteKey(kLastEventTeam);
            user.DeleteKey(kLastEventBracket);
            return;
        }
        if (request.wispnetError is not null
            || request.wispnetResponse is not ActiveEventTeamLeaderboardResponse { eventData.id: { Length: > 0 } eventId })
            return;

        // A notice needs the same event and team as last time: league 3 to 2 is a promotion, 3 to
        // 4 a demotion. A new event or another team is only recorded.
        if (user.GetSetting(kLastEventId, out string lastEvent) && user.GetSetting(kLastEventTeam, out string lastTeam)
            && user.GetSetting(kLastEventBracket, out int lastBracket)
            && lastEvent == eventId && lastTeam == currentTeam.uid && currentTeam.bracket != lastBracket)
        {
            TeamNotificationScreen.AddNotification(
                currentTeam.bracket < lastBracket ? NotificationType.TeamPromo : NotificationType.TeamDemo, currentTeam.name);
        }
        // Stored after the comparison, so the next board with the same league stays silent.
        user.SetSetting(kLastEventId, eventId);
        user.SetSetting(kLastEventTeam, currentTeam.uid!);
        user.SetSetting(kLastEventBracket, currentTeam.bracket);
    }

    /// <summary>
    /// Runs for each fresh team board, so the challenge is reported again while the team stays in
    /// league 0; a null team does nothing.
    /// </summary>
    public void CheckTopTeamAchievement(WispNetRequest request, TeamLeaderboardEntry? currentTeam)
    {
        if (currentTeam is { bracket: 0 })
            TBAchievementManager.InstanceOrNull?.CompleteChallenge(TBAchievement.TopTeam);
    }
}
