/*
 * Sends stat uploads at and beyond the largest accepted figures, or plants overflowed sums in the
 * database, and checks that the leaderboards still answer another player. The tests cover refusal
 * on upload, sums that stop at int.MaxValue, and repair when a server starts on a damaged folder.
 * Each ends its attack with AllBoardsAnswer, which sends the requests in s_Boards as one batch and
 * fails on an error reply.
 */
using WispNetClient.Leaderboards.Standard;

namespace Backlot.Server.Tests;

/// <summary>No figure that one player sends breaks the boards for everyone.</summary>
public class FigureTests : ServerTest
{
    /// <summary>
    /// A request added here is checked after each kind of attack, since the tests all go through
    /// AllBoardsAnswer.
    /// </summary>
    private static readonly WispNetRequest[] s_Boards =
    [
        new PullActiveEventPlayerLeaderboards(false), new PullActiveEventPlayerTrophyLeaderboards(false),
        new PullActiveEventTeamLeaderboards(false), new GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 10 },
    ];

    [Fact]
    public async Task More_than_a_run_can_earn_is_refused_and_the_boards_answer_everyone()
    {
        var (cheat, victim) = (await SignIn("cheat"), await SignIn("victim"));
        await victim.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(500, 40, 7, 0, null));
        await cheat.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Overflow", TeamIcon.ITALY, new(1, 1, 1), false, 0));

        // Twice, because a second int.MaxValue on top of the first is what would overflow an int:
        // 2 × 2,147,483,647 = 4,294,967,294.
        for (int i = 0; i < 2; i++)
        {
            var refusal = await cheat.Ask<OperationFailedInvalidDataError>(
                new NFBUpdatePlayerStats(0, int.MaxValue, int.MaxValue, 0, null));
            Assert.Equal("That is more than a run can earn.", refusal.message);
        }

        await AllBoardsAnswer(victim);
        var mine = (await victim.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!;
        Assert.Equal((40, 7), (mine.goals, mine.trophies));
    }

    [Fact]
    public async Task Sums_stop_at_the_largest_figure_instead_of_overflowing()
    {
        var cheat = await SignIn("cheat");
        await cheat.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Saturated", TeamIcon.ITALY, new(1, 1, 1), false, 0));
        var most = new NFBUpdatePlayerStats(0, TeamFeature.kMaxPerUpload, TeamFeature.kMaxPerUpload, 0, null);
        // 13 full batches of the largest upload must add up to at least int.MaxValue. If
        // kMaxPerUpload or kMaxRequestsInBatch is lowered, this count may have to rise, or the
        // sums stop short of the limit.
        for (int i = 0; i < 13; i++)
            await cheat.Send(WireBatch.Write(Enumerable.Repeat<WispNetSerialisable>(most, Limits.kMaxRequestsInBatch)));

        var player = (await cheat.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!;
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (player.goals, player.trophies, player.score));
        Assert.Equal(int.MaxValue, (await cheat.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.score);
        await AllBoardsAnswer(await SignIn("victim"));
    }

    [Fact]
    public async Task A_database_that_holds_an_overflowed_sum_is_mended_on_start()
    {
        // Only a SQLite file can hold figures of the wrong kind; a shared database's columns refuse them.
        if (TestDatabase.IsShared)
            return;
        using var folder = new TempFolder();
        // The block disposes the first server before its database is altered, and the upload in it
        // creates the rows that the updates below change.
        await using (var old = LocalServer.Start(TestDatabase.Options(folder.Path)))
        {
            await old.Ready;
            var cheat = await Player.SignIn(old.Address, "cheat");
            await cheat.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Overflowed", TeamIcon.ITALY, new(1, 1, 1), false, 0));
            await cheat.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(0, 5, 5, 0, null));
        }

        // What two updates of the largest figures left behind before sums were bounded.
        using (var database = TestDatabase.Open(folder.Path))
        {
            // 4294967294 is twice int.MaxValue, and 9.3e18 lies above the largest 64-bit integer,
            // about 9.22e18, so SQLite can only keep it as a floating-point value.
            database.Execute($"UPDATE team_players SET score = 4294967294, goals = 4294967294, trophies = 9.3e18 WHERE identity = 'cheat'");
            database.Execute($"UPDATE teams SET score = 4294967294");
            database.Execute($"UPDATE scores SET score = 4294967294");
        }

        await using var server = LocalServer.Start(TestDatabase.Options(folder.Path));
        await server.Ready;
        await AllBoardsAnswer(await Player.SignIn(server.Address, "victim"));
    }

    private static async Task AllBoardsAnswer(Player player)
    {
        // With exactMatch off, errors of a type derived from WispNetError fail the test too.
        foreach (var reply in await player.Send(WireBatch.Write(s_Boards)))
            Assert.IsNotType<WispNetError>(reply, exactMatch: false);
    }
}
