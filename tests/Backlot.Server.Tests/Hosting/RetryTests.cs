/*
 * Sends batches twice under one batch identity, as a game does when it never saw the reply, and
 * checks that writes take effect once. A player's BatchId goes with whatever he sends until it is
 * changed, so each test sets it before the batches it should cover. Goals are the measure, since
 * they add up and a second count would show. Players without an identity are the contrast: their
 * batches all count.
 */
namespace Backlot.Server.Tests;

/// <summary>A batch that the game sends again after its reply was lost counts once, and gets its first answer again.</summary>
public class RetryTests : ServerTest
{
    private static NFBUpdatePlayerStats Run(int goals) => new(300, goals, 0, 0, null);

    private static int[] GoalsIn(WispNetObject?[] replies) =>
        [.. replies.OfType<NFBPlayerDataResponse>().Select(reply => reply.player!.goals)];

    private static async Task<int> Goals(Player player) =>
        (await player.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player!.goals;

    [Fact]
    public async Task A_stats_upload_sent_again_after_a_lost_reply_counts_once_for_the_player_his_team_and_the_event()
    {
        var ann = await SignIn("ann");
        var team = await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Retries", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        ann.BatchId = "run-1";
        await ann.Ask<OperationSuccessfulResponse>(Run(7));
        await ann.Ask<OperationSuccessfulResponse>(Run(7));
        ann.BatchId = "run-2";
        await ann.Ask<OperationSuccessfulResponse>(Run(3));

        // The two sendings of 7 count once and the 3 is new, so player, team and event must each
        // gain 10, not 17.
        Assert.Equal(10, await Goals(ann));
        var teamNow = await ann.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData());
        Assert.Equal(team.team!.score + 10, teamNow.team!.score);
        var board = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(local: false));
        Assert.Equal(10, board.board!.data!.Single(row => row.uid == "ann").score);
    }

    [Fact]
    public async Task Batch_identities_are_each_players_own_and_a_game_that_sends_none_counts_each_batch()
    {
        var ann = await SignIn("ann");
        var bob = await SignIn("bob");
        (ann.BatchId, bob.BatchId) = ("same", "same");
        await ann.Ask<OperationSuccessfulResponse>(Run(4));
        await bob.Ask<OperationSuccessfulResponse>(Run(5));
        var old = await SignIn("old");
        await old.Ask<OperationSuccessfulResponse>(Run(2));
        await old.Ask<OperationSuccessfulResponse>(Run(2));

        // Ann and bob share an identity without hiding each other's runs. The third player sends
        // none, so his two equal runs both count: 2 and 2 make 4.
        int[] goals = [await Goals(ann), await Goals(bob), await Goals(old)];
        Assert.Equal([4, 5, 4], goals);
    }

    [Fact]
    public async Task A_reward_code_redeemed_again_after_a_lost_reply_still_gives_its_reward_and_a_long_identity_is_refused()
    {
        var ann = await SignIn("ann");
        ann.BatchId = "redeem";
        var redeem = new RedeemRewardCode { RewardCode = "KICKOFFBONUS" };
        var first = await ann.Ask<RedeemRewardCodeResponse>(redeem);
        var again = await ann.Ask<RedeemRewardCodeResponse>(redeem);
        // The code was spent by the first sending, so an equal reply can only be the kept one. The
        // new identity below runs the request again and finds the code gone.
        Assert.Equal(first.Serialise(), again.Serialise());

        ann.BatchId = "another";
        await ann.Ask<NoSuchRewardCode>(redeem);
        ann.BatchId = new string('b', WireBatch.kMaxBatchIdLength + 1);
        // An identity one character over the limit fails the whole HTTP request, so there is no
        // error reply to read in its place.
        await Assert.ThrowsAsync<HttpRequestException>(() => ann.Ask<OperationSuccessfulResponse>(Run(1)));
    }
    [Fact]
    public async Task Reads_beside_a_write_see_what_came_before_them_in_the_batch_and_a_retry_counts_the_write_once()
    {
        var ann = await SignIn("ann");
        await ann.Ask<OperationSuccessfulResponse>(Run(2));
        ann.BatchId = "around";
        string batch = WireBatch.Write([new NFBFetchPlayerData(), Run(5), new NFBFetchPlayerData(), Run(1), new NFBFetchPlayerData()]);

        var first = await ann.Send(batch);
        var again = await ann.Send(batch);

        // The writes and the read between them answer as the first time; the reads around them answer anew.
        Assert.Equal([2, 7, 8], GoalsIn(first));
        // The first sending reads 2, then 7 after the 5, then 8 after the 1. On the retry the
        // outer reads see today's 8, while the middle one repeats its 7, as it belongs with the
        // writes around it.
        Assert.Equal([8, 7, 8], GoalsIn(again));
        // Both writes are still answered with success, though neither is run again.
        Assert.Equal(2, again.OfType<OperationSuccessfulResponse>().Count());
        Assert.Equal(8, await Goals(ann));
    }
}
