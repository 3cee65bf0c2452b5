namespace Backlot.Playtest;

/// <summary>
/// The team event's boards from the main menu: players by goals and by trophies, teams, friends without a sign-in, the
/// event's leagues and prizes; the arrows of a team that a run moved up; the prize popup; the boards on the score page.
/// </summary>
internal sealed class LeaderboardsTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Veteran).ClearPopups().Tap("Leaderboards");
        Look<TeamEventsScreen>("Players", settle: 2);
        Game.Tap("Trophies");
        Look<TeamEventsScreen>("Trophies", settle: 2);
        Game.Tap("Goals").Tap("Local");
        Look<TeamEventsScreen>("PlayersLocal", settle: 2);
        Game.Tap("Teams");
        Look<TeamEventsScreen>("Teams", settle: 2);
        Game.Tap("Friends");
        Look<TeamEventsScreen>("Friends");
        Game.Tap("Event");
        Look<TeamEventsScreen>("Info", settle: 2);
        Game.Tap("Back");

        // The weakest open team, and the team just above it on the board.
        var board = TeamBoard();
        var joined = board.Where(row => !row.locked && row.lockLevel == 0).MaxBy(row => (row.bracket, row.position))
            ?? throw new PlayException("The team board has no open team to join.");
        var above = board.Where(row => row.bracket == joined.bracket && row.position < joined.position)
            .MaxBy(row => row.position);
        TeamActions.JoinOpenTeam(joined.uid, null);
        Game.Until(() => TeamManager.Instance.getTeamId == joined.uid, what: "a team to join");
        Game.ClearPopups().Tap("Leaderboards").Tap("Teams");
        Look<TeamEventsScreen>("YourTeam", settle: 2);

        // A run good enough to pass the team above; the board then says so beside the team.
        TeamManager.Instance.SendPlayerRunData(500, (above?.score ?? joined.score) - joined.score + 40, 0, 0, null);
        Game.Wait(1).Tap("Friends").Tap("Teams");
        Look<TeamEventsScreen>("Moved", settle: 2);
        Game.Tap("Event");
        Look<TeamEventsScreen>("InfoInTeam", settle: 2);
        Game.Tap("Back");

        Open<EventPrizePopup>(popup =>
        {
            object? payload = null;
            popup.OnTestMessage(ref payload);
            popup.ShowMenu();
        });

        // The game keeps the score page's boards off; here they are switched on for the run that ends.
        Game.StartRun().UntilFallen().UntilScreen("ScoreEndFlow");
        var page = Scene.Find<ScoreEndFlow>() ?? throw new PlayException("The scene holds no score page.");
        page.m_LeaderboardInactiveContainer?.SetActive(false);
        page.m_LeaderboardActiveContainer?.SetActive(true);
        page.m_LeaderboardController?.Populate();
        Look<ScoreEndFlow>("Boards", settle: 4);
        Game.Tap("Next Board");
        Look<ScoreEndFlow>("TeamBoard", settle: 3);
    }

    private TeamLeaderboardEntry[] TeamBoard()
    {
        TeamLeaderboardEntry[]? rows = null;
        LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL, request =>
            rows = (request.wispnetResponse as ActiveEventTeamLeaderboardResponse)?.board?.data?.OfType<TeamLeaderboardEntry>()
                .ToArray() ?? []);
        Game.Until(() => rows is not null, what: "the team board");
        return rows!;
    }
}
