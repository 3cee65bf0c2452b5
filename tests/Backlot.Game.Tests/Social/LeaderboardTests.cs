/*
 * Covers fetching and caching the event leaderboards, the arithmetic of ranks, sorting, and the
 * markers a row shows when its place changes. The fetch tests run the whole game against the
 * backend and compare request objects by reference to tell a kept reply from a new one. The rank
 * and row tests need only a Stage, and there the tracker's record in Preferences carries state
 * from one sighting to the next.
 */
using System.Text.Json.Nodes;
using Backlot.Playtest;
using WispNetClient.Leaderboards.Ranked;
using static Backlot.Game.LeaderboardEventManager;

namespace Backlot.Game.Tests;

public class LeaderboardTests : WholeGame
{
    [Fact]
    public void Callers_of_one_kind_share_a_request_and_its_reply_until_a_run_makes_it_stale() => Play(game =>
    {
        game.Online = true;
        // Waits until the monitor reports a connection, as a fetch made earlier could end in the
        // failure tested further down.
        game.Boot(Profiles.Returning).ClearPopups().Until(() => ConnectivityMonitor.Primary is { CurrentlyOnline: true });
        var events = LeaderboardEventManager.Instance;
        List<(int Caller, WispNetRequest Request)> answers = [];
        events.FetchLeaderboard(BOARD_TYPE.PLAYERS_GLOBAL, request => answers.Add((1, request)));
        events.FetchLeaderboard(BOARD_TYPE.PLAYERS_GLOBAL, request => answers.Add((2, request)));
        Assert.Empty(answers);
        game.Until(() => answers.Count == 2);
        Assert.Equal([1, 2], answers.Select(answer => answer.Caller));
        // One and the same object reached both callers, so the second joined the request already
        // under way.
        Assert.Same(answers[0].Request, answers[1].Request);

        // The player, on no board yet, follows the last row, numbered after it when it is of his league.
        var board = Assert.IsType<ActiveEventPlayerLeaderboardResponse>(answers[0].Request.wispnetResponse).board!;
        var (last, player) = (board.data![^2], board.data[^1]);
        Assert.Equal((0, 6), (player.score, player.bracket));
        // If the last ranked row is in league 6 too, at place 12 for example, the player stands at
        // 13. If it is of another league, he is the first of his own and gets 1.
        Assert.Equal(last.bracket == 6 ? last.position + 1 : 1, player.position);
        Assert.True(events.canScheduleNotification);
        Assert.InRange(events.eventEndDays, 0, 7);

        WispNetRequest? again = null;
        events.FetchLeaderboard(BOARD_TYPE.PLAYERS_GLOBAL, request => again = request);
        // No wait comes before this check, so the kept reply was handed over within the call.
        Assert.Same(answers[0].Request, again);
        // The player's own row is added to the reply. An equal length shows that answering from
        // the cache does not add it a second time.
        Assert.Equal(board.data.Length, Assert.IsType<ActiveEventPlayerLeaderboardResponse>(again!.wispnetResponse).board!.data!.Length);

        events.InvalidateLeaderboard(BOARD_TYPE.PLAYERS_GLOBAL);
        again = null;
        events.FetchLeaderboard(BOARD_TYPE.PLAYERS_GLOBAL, request => again = request);
        // Still null right after the call: the kept reply is gone and a new request is on its way.
        Assert.Null(again);
        game.Until(() => again is not null);
        Assert.NotSame(answers[0].Request, again);

        // The player's card takes its event league from the same board: with no goals yet, the lowest.
        game.Tap("Show player card").Wait(1);
        Assert.True(StatsScreen.Instance.m_TeamRank!.ActiveSelf);
        Assert.Equal(Texts.Get("LeagueName_6"), StatsScreen.Instance.m_LabelTeamRank!.Text);
    });

    [Fact]
    public void Without_a_connection_every_caller_hears_of_the_failure_and_nothing_is_kept() => Play(game =>
    {
        // Online is not set here, so every request fails.
        game.Boot(Profiles.Returning).ClearPopups();
        int failures = 0;
        // Each caller must receive an error of its own. A single reply without one would leave the
        // sum below 2 and let the wait run out.
        for (int i = 0; i < 2; i++)
            LeaderboardEventManager.Instance.FetchLeaderboard(BOARD_TYPE.TEAMS_GLOBAL, request => failures += request.wispnetError is null ? 0 : 1);
        game.Until(() => failures == 2, 40);
    });

    [Theory]
    [InlineData(500, false)]
    [InlineData(501, true)]
    [InlineData(400, false)]
    public void A_new_rank_needs_a_score_past_a_threshold_above_the_servers_best(int score, bool isNew) => Stage.Run(_ =>
    {
        (LeaderboardHelper.m_RankBracketsAscending, LeaderboardHelper.m_PrevServerScore) = ([100, 500, 1000], 450);
        // With a best of 450, the next threshold is 500. A score of 501 passes it, 500 only
        // reaches it, and 400 is below the best already held.
        Assert.Equal(isNew, LeaderboardHelper.IsNewRank(score));
        // The distance is counted from the better of the score and the server's best: 500 - 450 =
        // 50, not 500 - 300. Past the last threshold there is no next rank, hence -1.
        Assert.Equal((50, -1), (LeaderboardHelper.GetScoreToNextRank(300), LeaderboardHelper.GetScoreToNextRank(1200)));
        // Without thresholds no score is a new rank, however high.
        LeaderboardHelper.m_RankBracketsAscending = null;
        Assert.False(LeaderboardHelper.IsNewRank(5000));
    });

    [Fact]
    public void Sorting_puts_the_highest_score_and_the_lowest_rank_first_and_keeps_ties_in_order()
    {
        LeaderboardEntry Entry(int score, string name) => new() { Score = score, User = new() { DisplayName = name } };
        var sorted = LeaderboardHelper.DescendingBubbleSortByResultValue([Entry(5, "a"), Entry(9, "b"), Entry(9, "c"), Entry(2, "d")]);
        Assert.Equal(["b", "c", "a", "d"], sorted.Select(entry => entry.User!.DisplayName));
        var ranks = LeaderboardHelper.DescendingBubbleSortByRankID([new() { RankIndex = 2 }, new() { RankIndex = 0 }, new() { RankIndex = 1 }]);
        Assert.Equal([0, 1, 2], ranks.Select(rank => rank.RankIndex));
    }

    [Fact]
    public void A_row_shows_places_gained_for_two_minutes_and_a_new_league_once() => Stage.Run(stage =>
    {
        var arrow = new Sprite();
        var places = new Label();
        var league = new LeagueIcon();
        var tracker = new PositionDeltaTracker
        {
            m_PositionDeltaIcon = arrow,
            m_PositionDeltaLabel = places,
            m_BracketDeltaLabel = league,
            m_ContextName = "Row",
        };
        Scene.Create("Row", tracker, new SceneObject("Arrow", arrow), new SceneObject("Places", places), new SceneObject("League", league));
        // Builds a new entry each time, so the tracker can know the earlier place only from its
        // stored record.
        PlayerLeaderboardEntry Seen(int bracket, int position)
        {
            var entry = new PlayerLeaderboardEntry { uid = "u1", bracket = bracket, position = position };
            tracker.SetPositionContext("GoalsGLOBAL", entry);
            return entry;
        }
        // The key joins the context name "Row", the scope and the player's uid, so each
        // combination has its own record.
        JsonObject Stored() => (JsonObject)JsonNode.Parse(Preferences.GetString("PositionDeltaTracker_RowGoalsGLOBALu1"))!;

        // A first sighting has nothing to compare with: it stores the place without a delta and
        // shows no arrow.
        Seen(4, 5);
        Assert.Equal("""{"bracket":4,"position":5}""", Stored().ToJsonString());
        Assert.False(arrow.Object.ActiveSelf);

        // From place 5 to 3 is a gain of 2, since a lower place is better.
        Seen(4, 3);
        Assert.Equal((2, true, "2"), ((int)Stored()["delta"]!, arrow.Object.ActiveSelf, places.Text));
        stage.Clock.Skip(TimeSpan.FromSeconds(100));
        Seen(4, 3);
        Assert.True(arrow.Object.ActiveSelf);
        // 100 and 30 seconds make 130, past the two minutes.
        stage.Clock.Skip(TimeSpan.FromSeconds(30));
        Seen(4, 3);
        Assert.False(arrow.Object.ActiveSelf);

        Seen(4, 8);
        Assert.Equal(("-5", tracker.m_NegativeIconColour), (places.Text, arrow.Colour));

        // The place stays 8, but league 4 to 3 is a rise, so the delta is 0, the arrow is in the
        // positive colour and the league icon stands in for the number.
        Seen(3, 8);
        Assert.Equal((0, "gold", true, false), ((int)Stored()["delta"]!, league.sprite.SpriteName, arrow.Object.ActiveSelf, places.Object.ActiveSelf));
        Assert.Equal(tracker.m_PositiveIconColour, arrow.Colour);
        // Unlike places gained, a new league is gone at the second sighting, with no time passed.
        Seen(3, 8);
        Assert.False(arrow.Object.ActiveSelf);

        // The other scope keeps a record of its own; a damaged record is reported and left.
        tracker.SetPositionContext("GoalsLOCAL", new PlayerLeaderboardEntry { uid = "u1", bracket = 3, position = 1 });
        // Valid JSON, but an array where the tracker expects an object.
        Preferences.SetString("PositionDeltaTracker_RowGoalsLOCALu1", "[1]");
        tracker.SetPositionContext("GoalsLOCAL", new PlayerLeaderboardEntry { uid = "u1", bracket = 3, position = 2 });
        Assert.StartsWith("[PositionDeltaTracker] Failed parsing JSON", Assert.Single(stage.TakeFaults()));
        Assert.Equal("[1]", Preferences.GetString("PositionDeltaTracker_RowGoalsLOCALu1"));
    });
}
