/*
 * Checks which rows the leaderboards return, in what order and where the asking player stands, for
 * both the standing `BestScore` board and the weekly event board. Players sign in to the server
 * from `ServerTest`, submit scores or match statistics, and then ask for the board in its friends,
 * global or local form. The expectations rely on that server starting with rows of its own, as a
 * lone player already finds others above him.
 */
using WispNetClient.Leaderboards.Standard;
using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Server.Tests;

public class LeaderboardTests : ServerTest
{
    [Fact]
    public async Task A_player_without_a_social_id_is_alone_on_his_friends_board_and_below_the_asked_rows_on_the_global_one()
    {
        var stranger = await SignIn("ann");
        await stranger.Ask<VoidResponse>(new Override.SubmitScore { LeaderboardKey = "BestScore", Score = 12 });
        var alone = await stranger.Ask<GetLeaderboardResponse>(
            new Override.GetFriendLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 20 });
        // The one row is his own, although he asked for a buffer of 20.
        Assert.Equal((12, true), (Assert.Single(alone.Entries!).Score, alone.Entries![0].IsMe));

        // The global board gives the rows asked for, and the player's own row below them.
        var global = await stranger.Ask<GetLeaderboardResponse>(new GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 5 });
        Assert.Equal(6, global.Entries!.Length);
        // Five rows were asked for and his own makes six. An estimate of 61 puts sixty ahead of
        // him, so his row does not simply continue the five above it.
        Assert.Equal((12, 61), (global.Entries[^1].Score, global.PersonalPositionEstimate));
    }

    [Fact]
    public async Task An_event_board_lists_its_leagues_best_first_numbered_within_each_and_ends_on_the_next_monday()
    {
        var ann = await SignIn("ann");
        var reply = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false));
        var (brackets, rows) = (reply.board!.brackets!, reply.board.data!);
        Assert.Equal(7, brackets.Length);
        // Leagues run from the highest down and leave no gap: if one starts at 100, the next ends
        // at 99.
        Assert.All(brackets.Skip(1), bracket => Assert.Equal(brackets[bracket.index - 1].lower - 1, bracket.upper));
        Assert.Equal(rows.Select(row => row.bracket).Order(), rows.Select(row => row.bracket));
        foreach (var league in rows.GroupBy(row => row.bracket))
        {
            // Positions start again at 1 in each league.
            Assert.Equal(Enumerable.Range(1, league.Count()), league.Select(row => row.position));
            var bracket = brackets[league.Key];
            // The first league has no upper bound to check, so any score from its lower bound up
            // is accepted.
            Assert.All(league, row => Assert.InRange(row.score, bracket.lower, league.Key == 0 ? int.MaxValue : bracket.upper));
        }

        var end = DateTimeOffset.FromUnixTimeMilliseconds(reply.eventData!.endTime);
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (end.DayOfWeek, end.TimeOfDay));
        Assert.InRange(end - DateTimeOffset.UtcNow, TimeSpan.Zero, TimeSpan.FromDays(7));
        Assert.Equal(7, reply.eventData.brackets!.Length);

        // The local board is the player's league and those beside it.
        var local = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(true));
        // A new player belongs to the last league, index 6. None lies below it, so just 5 and 6
        // remain.
        Assert.All(local.board!.data!, row => Assert.InRange(row.bracket, 5, 6));
    }

    [Fact]
    public async Task A_crowded_local_board_holds_the_rows_around_the_player_however_many_share_his_league()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 150).Select(i => SignIn($"crowd{i}")));
        // Goals run from 1 to 40 and repeat, so each total is shared by three or four players.
        // Player 75 gets 36 goals, the same as players 35 and 115.
        await Task.WhenAll(players.Select((player, i) =>
            player.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(100, 1 + (i % 40), 0, 0, null))));

        var middle = players[75];
        var local = (await middle.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(true))).board!;
        var global = (await middle.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false))).board!;
        Assert.InRange(local.data!.Length, 1, LeaderboardFeature.kMaxRows);
        // `FindIndex` gives -1 when his row is missing, which the range check below turns into a
        // failure.
        int own = Array.FindIndex(local.data, row => row.uid == middle.Identity);
        Assert.InRange(own, 0, local.data.Length - 1);

        // The rows around him, and not simply the first of his leagues, which the global board shows.
        Assert.NotEqual(global.data!.Select(row => row.uid).Take(local.data.Length), local.data.Select(row => row.uid));
        // A row may come from his own league or a direct neighbour, and from no other.
        Assert.All(local.data, row => Assert.InRange(row.bracket, local.data[own].bracket - 1, local.data[own].bracket + 1));
    }
}
