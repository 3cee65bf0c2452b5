using WispNetClient.Leaderboards.Standard;
using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Server.Tests;

/// <summary>On a shared backend a player's results are only as large as the time he played could make them.</summary>
public class BoundedResultTests() : ServerTest(sharedBackend: true)
{
    [Fact]
    public async Task A_score_beyond_what_the_time_since_the_last_could_bring_stays_off_the_board_and_is_kept_for_the_operator()
    {
        var (cheat, ann) = (await SignIn("cheat"), await SignIn("ann"));
        Assert.Equal("The score is out of range.", (await cheat.Ask<WispNetError>(Score(int.MaxValue))).message);
        Assert.Equal("The score is out of range.", (await cheat.Ask<WispNetError>(Score(-5))).message);

        // Two minutes bring a good run's score, and the next run is judged from this one's end.
        Wait(120);
        await ann.Ask<VoidResponse>(Score(60_000));
        Wait(30);
        Assert.Equal("The score is out of range.", (await ann.Ask<WispNetError>(Score(61_000))).message);
        await ann.Ask<VoidResponse>(Score(20_000));

        // The board ranks the highest first, whatever order a submission or a reader names.
        await ann.Ask<VoidResponse>(new Override.SubmitScore { LeaderboardKey = "BestScore", Score = 1, Ascending = true });
        var board = await cheat.Ask<GetLeaderboardResponse>(
            new GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 3, Ascending = true });
        Assert.Equal(board.Entries!.Select(entry => entry.Score).OrderDescending(), board.Entries!.Select(entry => entry.Score));
        var top = await ann.Ask<GetLeaderboardResponse>(new Override.GetFriendLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 5 });
        Assert.Equal(60_000, Assert.Single(top.Entries!).Score);
        Assert.DoesNotContain(board.Entries!, entry => entry.Score == int.MaxValue);

        using var database = TestDatabase.Open(Folder);
        // The latest of each player's.
        Assert.Equal([-5L, 61_000L], database.Rows($"SELECT score FROM refused_scores WHERE board = 'BestScore' ORDER BY score")
            .Select(row => row[0]));
    }

    [Fact]
    public async Task A_challenge_figure_may_add_up_over_many_runs_but_rise_only_as_fast_as_play()
    {
        var ann = await SignIn("ann");
        Wait(60);
        await ann.Ask<VoidResponse>(new SubmitChallengeLeaderboardEntry { ChallengeId = 7, Score = 50_000 });
        // Sent again at the next start, the same figure changes nothing and is taken at once.
        await ann.Ask<VoidResponse>(new SubmitChallengeLeaderboardEntry { ChallengeId = 7, Score = 50_000 });
        Wait(60);
        await ann.Ask<VoidResponse>(new SubmitChallengeLeaderboardEntry { ChallengeId = 7, Score = 100_000 });
        Assert.IsType<WispNetError>((await ann.Send(WireBatch.Write(
            [new SubmitChallengeLeaderboardEntry { ChallengeId = 7, Score = int.MaxValue }])))[0]);
    }

    private static Override.SubmitScore Score(int score) => new() { LeaderboardKey = "BestScore", Score = score };
}
