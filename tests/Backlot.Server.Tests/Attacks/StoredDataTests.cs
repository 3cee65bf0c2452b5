/*
 * Drives the server with requests that are too long, too many or out of step with its clock, and
 * checks the refusal's words, what later requests return and which rows stay in the database. Some
 * tests use the server that `ServerTest` provides and afterwards open the database in `Folder` to
 * count rows. Those that need a restart, a movable clock or other options start a `LocalServer` on
 * a `TempFolder` of their own. Loops run to a feature's own limit constant or a fixed number past
 * it, so they follow when a limit changes.
 */
using System.Text;

namespace Backlot.Server.Tests;

/// <summary>What one player may leave on the server, for others to read and for the disk to hold.</summary>
public class StoredDataTests : ServerTest
{
    /// <summary>The game reads no reply longer than this.</summary>
    private const int kGameReplyLimit = 4 << 20;

    /// <summary>
    /// One copy is more than twice the 419,430 characters that the team board's test allows, so a
    /// single long name that gets through is enough to fail it.
    /// </summary>
    private static readonly string s_Huge = new('x', 900_000);

    [Fact]
    public async Task Long_shin_pads_are_refused_and_a_team_board_that_holds_some_from_before_still_reads()
    {
        using var folder = new TempFolder();
        string[] names = ["cap", "m1", "m2", "m3", "m4"];
        // The inner block ends the first server before the table is edited directly. The second
        // one starts on the same folder, so the long names it meets can come only from the disk.
        await using (var server = LocalServer.Start(TestDatabase.Options(folder.Path)))
        {
            var team = await Team(server.Address, names);
            foreach (var member in team)
            {
                var refusal = await member.Ask<OperationFailedInvalidDataError>(new NFBUpdatePlayerStats(10, 1, 0, 0, s_Huge));
                Assert.Equal("The shin pads' name is too long.", refusal.message);
                // A short name is still taken after the refusal, and m4's copy of it is the one
                // name expected on the board at the end.
                await member.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(10, 1, 0, 0, "ShinpadsGold"));
            }
        }
        // As an older server kept them.
        using (var database = TestDatabase.Open(folder.Path))
            database.Execute($"UPDATE team_players SET shinpads = {s_Huge} WHERE identity <> 'm4'");

        await using var again = LocalServer.Start(TestDatabase.Options(folder.Path));
        var reader = await Player.SignIn(again.Address, "reader");
        // Posted raw rather than through `Ask`, because the length of the whole reply has to be
        // measured before it is parsed.
        string reply = Encoding.UTF8.GetString(await (await reader.Post(
            Encoding.UTF8.GetBytes(WireBatch.Write([new PullActiveEventTeamLeaderboards(false)])))).Content.ReadAsByteArrayAsync());
        Assert.InRange(reply.Length, 1, kGameReplyLimit / 10);
        var board = Assert.IsType<ActiveEventTeamLeaderboardResponse>(
            WispNetClientTools.ConvertObject(Json.ParseMap(reply)!.List(WireBatch.kListKey)![0]));
        var row = board.board!.data!.Single(team => team!.name == "Long Pads")!;
        // `OfType` skips nulls, so the four members with a long name must come without one, and
        // m4's name alone is left.
        Assert.Equal(["ShinpadsGold"], row.members!.Select(member => member.shinpads).OfType<string>());
    }

    /// <summary>
    /// Pairs the exact refusal with the request that should cause it. The two board cases are
    /// refused for their key, the others for the length of a text.
    /// </summary>
    public static TheoryData<string, WispNetRequest> TooLong => new()
    {
        { "The device id is too long.", new RegisterDevice(new string('d', 500_000), PushNotificationPlatform.GoogleCloud) },
        { "The language is too long.", new RegisterUserLocale { LanguageCode = new string('l', 200_000) } },
        { "There is no such board.", new WispNetClient.TumoBogSprint2.LeaderboardOverride.SubmitScore { LeaderboardKey = "Mine 1", Score = 1 } },
        // The event's boards are the server's to write.
        { "There is no such board.", new WispNetClient.TumoBogSprint2.LeaderboardOverride.SubmitScore { LeaderboardKey = "trophies", Score = 1 } },
        {
            "The replay says too much.",
            new BotReplaySubmission { ReplayData = new() { Config = "Park", Seed = 2, Timestamps = [6], MetaData = new() { ["x"] = s_Huge } } }
        },
        {
            "The match data is too long.",
            new MatchmakingRequest { UserId = "ann", MatchmakingCategory = "Park", QueueIfNoImmediateMatch = true, MatchmakingData = new() { ["x"] = s_Huge } }
        },
    };

    [Theory]
    [MemberData(nameof(TooLong))]
    public async Task Every_text_that_is_kept_has_a_limit(string refusal, WispNetRequest request)
    {
        var ann = await SignIn("ann");
        Assert.Equal(refusal, (await ann.Ask<WispNetError>(request)).message);
    }

    [Fact]
    public async Task A_player_keeps_a_bounded_number_of_runs_and_challenge_boards()
    {
        var ann = await SignIn("ann");
        string[] leagues = ["Street", "Park", "Stadium"];
        for (int run = 0; run < ReplayFeature.kKeptPerPlayer + 8; run++)
        {
            // Config and seed together differ for each run: runs 0, 1 and 2 are Street, Park and
            // Stadium with seed 1, and run 3 is Street with seed 2.
            var replay = new BotReplay { Config = leagues[run % 3], Seed = 1 + (run / 3), Timestamps = [6] };
            await ann.Ask<VoidResponse>(new BotReplaySubmission { ReplayData = replay });
        }
        for (int challenge = 0; challenge < ScoreFeature.kMaxChallengeBoards; challenge++)
            await ann.Ask<VoidResponse>(new SubmitChallengeLeaderboardEntry { ChallengeId = challenge, Score = 5 });
        // The loop used the ids from 0 up to the limit, so 1,000 stands for one board more. Id 0
        // below already has its board and still takes a new score when no further board fits.
        var refusal = await ann.Ask<WispNetError>(new SubmitChallengeLeaderboardEntry { ChallengeId = 1_000, Score = 5 });
        Assert.Equal("Too many challenge boards.", refusal.message);
        await ann.Ask<VoidResponse>(new SubmitChallengeLeaderboardEntry { ChallengeId = 0, Score = 9 });

        using var database = TestDatabase.Open(Folder);
        // The cast matters: SQLite counts come back as 64-bit integers, and a boxed int would not
        // equal a boxed long.
        Assert.Equal((long)ReplayFeature.kKeptPerPlayer, database.Scalar($"SELECT count(*) FROM replays WHERE identity = 'ann'"));
        // The latest are the ones kept.
        Assert.NotNull(database.Scalar($"SELECT 1 FROM replays WHERE identity = 'ann' AND config = 'Street' AND seed = 14"));
        // Street with seed 1 is run 0, among the eight that had to go. Street with seed 14 is run
        // 39 (39 / 3 + 1 = 14), so the check above needs a loop of at least 40 runs.
        Assert.Null(database.Scalar($"SELECT 1 FROM replays WHERE identity = 'ann' AND config = 'Street' AND seed = 1"));
    }

    [Fact]
    public async Task A_player_s_sessions_and_the_answers_kept_for_his_retries_are_bounded()
    {
        var signIns = new List<Player>();
        for (int signIn = 0; signIn < Sessions.kMostPerPlayer + 12; signIn++)
            signIns.Add(await SignIn("ann"));
        await signIns[0].Ask<SessionAuthenticationError>(new GetServerList());
        // Counted from the end, this is index 12: the twelve sessions before it were pushed out,
        // and it is the oldest that must still work.
        await signIns[^Sessions.kMostPerPlayer].Ask<GetServerListResponse>(new GetServerList());

        var ann = signIns[^1];
        for (int batch = 0; batch < AnsweredBatches.kKeptPerPlayer + 12; batch++)
        {
            // A different id makes each batch a new one to the server. The request after the loop
            // sets no id of its own, so it repeats the last batch.
            ann.BatchId = $"batch {batch}";
            await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(10, 1, 0, 0, null));
        }
        // The latest is answered again as it was, and counts once.
        await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(10, 1, 0, 0, null));
        // Each batch adds one goal, so the total is the number of batches in the loop; a repeat
        // that counted would make it one higher.
        Assert.Equal(AnsweredBatches.kKeptPerPlayer + 12, (await ann.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!.goals);

        using var database = TestDatabase.Open(Folder);
        Assert.Equal((long)Sessions.kMostPerPlayer, database.Scalar($"SELECT count(*) FROM sessions WHERE identity = 'ann'"));
        Assert.Equal(
            (long)AnsweredBatches.kKeptPerPlayer, database.Scalar($"SELECT count(*) FROM answered_batches WHERE identity = 'ann'"));
    }

    [Fact]
    public async Task A_sign_in_keeps_its_session_on_a_clock_behind_the_one_that_opened_the_others()
    {
        using var folder = new TempFolder();
        var clock = new Clock();
        await using var server = LocalServer.Start(TestDatabase.Options(folder.Path) with { Clock = clock });
        for (int signIn = 0; signIn < Sessions.kMostPerPlayer; signIn++)
            await Player.SignIn(server.Address, "ann");

        // The next session is now opened at an earlier time than all those before it. If the
        // oldest were dropped by time alone, the player would lose the session he had just been
        // given.
        clock.Now -= TimeSpan.FromMinutes(30);
        var late = await Player.SignIn(server.Address, "ann");
        await late.Ask<GetServerListResponse>(new GetServerList());
    }

    [Fact]
    public async Task A_shared_backend_lets_one_address_make_a_few_players_an_hour_and_known_ones_always_sign_in()
    {
        using var folder = new TempFolder();
        var clock = new Clock();
        await using var server = LocalServer.Start(TestDatabase.Options(folder.Path) with { ServesOthers = true, Clock = clock });
        for (int player = 0; player < AccountFeature.kNewPlayersPerAddress; player++)
            await Player.SignIn(server.Address, $"new {player}");

        // Asked directly rather than through `Player.SignIn`, since here the reply is expected to
        // be an error.
        var refusal = await new Player(server.Address, "one more").Ask<WispNetError>(new SimpleSignIn("one more"));
        Assert.Equal("Too many new players from this address; try again later.", refusal.message);
        // The name is already in use, yet the words are the same as for a free one, so the reply
        // does not tell the two apart.
        var taken = await new Player(server.Address, "new 0").Ask<WispNetError>(new SimpleSignIn("new 0") { IsFirstUseOfIdentifier = true });
        Assert.Equal(refusal.message, taken.message);
        // Without the first-use flag this is a returning player, who gets in although the address
        // has used up its new ones.
        await Player.SignIn(server.Address, "new 0");

        clock.Now += TimeSpan.FromHours(1);
        await Player.SignIn(server.Address, "one more");
    }

    /// <summary>
    /// Signs the names in one after another; the first creates the team and the rest join it. The
    /// list keeps the order of `names`, with the captain first, and `names` must not be empty.
    /// </summary>
    private static async Task<List<Player>> Team(string address, string[] names)
    {
        var players = new List<Player>();
        foreach (string name in names)
            players.Add(await Player.SignIn(address, name));
        var team = (await players[0].Ask<NFBTeamDataResponse>(
            new NFBCreateTeam("Long Pads", TeamIcon.ITALY, new(1, 1, 1), false, 0))).team!;
        foreach (var member in players.Skip(1))
            await member.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team.uid));
        return players;
    }

    /// <summary>
    /// Stands still until a test moves `Now`, which the running server then sees the next time it
    /// asks for the time.
    /// </summary>
    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
