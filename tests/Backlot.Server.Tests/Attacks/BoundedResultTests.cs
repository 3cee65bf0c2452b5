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

    [Fact]
    public async Task A_team_member_s_uploads_add_up_to_no_more_than_his_play_could_bring()
    {
        var cheat = await SignIn("cheat");
        await cheat.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Overflow", TeamIcon.ITALY, new(1, 1, 1), false, 0));
        Wait(120);
        // Two minutes of play bring a good run's points, sent in one upload or in several; a batch of the most that one
        // upload may hold brings no more.
        var most = new NFBUpdatePlayerStats(0, TeamFeature.kMaxPerUpload, 0, 0, null);
        var replies = await cheat.Send(WireBatch.Write(
            [new NFBUpdatePlayerStats(3_000, 50_000, 20, 0, null), new NFBUpdatePlayerStats(1_000, 40_000, 0, 0, null),
                .. Enumerable.Repeat<WispNetSerialisable>(most, Limits.kMaxRequestsInBatch - 2)]));
        Assert.All(replies[..2], reply => Assert.IsType<OperationSuccessfulResponse>(reply));
        Assert.All(replies[2..], reply => Assert.Equal("That is more than a run can earn.", Assert.IsType<OperationFailedInvalidDataError>(reply).message));
        Assert.IsType<OperationFailedInvalidDataError>((await cheat.Send(WireBatch.Write([new NFBUpdatePlayerStats(0, 40_000, 0, 0, null)])))[0]);

        // The one-versus-one wins that a game tells are not taken.
        await cheat.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(0, 0, 0, 1_000, null));
        var record = (await cheat.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!;
        Assert.Equal((90_000, 0), (record.goals, record.oneVsOneWins));
    }

    [Fact]
    public async Task A_one_versus_one_win_counts_once_the_server_has_seen_its_match_played_out()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Search();
        string match = (await bob.Search()).MatchDataDocumentID!;
        var annLine = await ann.Join(match);
        var bobLine = await bob.Join(match);
        await annLine.Expect<ClientListJoin>();
        Wait(20);
        bobLine.Send(Json.Write(new JsonMap
        {
            ["$classname"] = typeof(ClientMessageContainer).FullName,
            ["Message"] = new JsonMap { ["$classname"] = ChannelScores.kScoreMessage, ["Score"] = 2L },
            ["SentTimestamp"] = 0L,
        }));
        await annLine.Receive();
        Wait(45);
        annLine.Dispose();
        bobLine.Dispose();

        for (int poll = 0; poll < 100 && (await bob.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player?.oneVsOneWins is null or 0; poll++)
            await Task.Delay(50);
        var records = new[] { await bob.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData()), await ann.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData()) };
        Assert.Equal([1, 0], records.Select(record => record.player?.oneVsOneWins ?? 0));
    }

    private static Override.SubmitScore Score(int score) => new() { LeaderboardKey = "BestScore", Score = score };
}
