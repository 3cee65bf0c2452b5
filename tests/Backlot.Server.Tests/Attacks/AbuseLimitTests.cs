/*
 * Runs a player, or several from one address, up to each limit of the server and one step past it,
 * and checks both the refusal and what still works beside it. Most tests have the same shape: use
 * up the allowance with requests that must succeed or fail in the ordinary way, send one more and
 * compare its message, then Wait until the limit has lapsed and try again. Loops take their counts
 * from the server's constants where they can, so the tests follow a changed limit. Ask names the
 * kind of reply that is expected.
 */
using System.Net;

namespace Backlot.Server.Tests;

/// <summary>What one player may do a lot of: guess passwords and reward codes, make teams, send replays and boards.</summary>
public class AbuseLimitTests : ServerTest
{
    [Fact]
    public async Task Password_guesses_back_off_per_account_and_the_owner_gets_in_once_the_wait_is_over()
    {
        // The first sign-in under a name sets its password, so the guesses below have an account
        // to be wrong about.
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        for (int guess = 0; guess < 5; guess++)
            Assert.Equal(HttpStatusCode.Forbidden, (await SocialSignIn("Tumo Fan", $"guess-{guess}")).Status);

        // Even the right password is turned away during the wait, so the refusal tells nothing
        // about whether a guess was right.
        var (status, text) = await SocialSignIn("Tumo Fan", "the-right-one");
        Assert.Equal((HttpStatusCode.TooManyRequests, "Too many attempts; try again in 1 s."), (status, text));
        Wait(1);
        // Once the second is over an attempt is judged again. This one is wrong and starts a new
        // wait, which the two seconds below outlast.
        Assert.Equal(HttpStatusCode.Forbidden, (await SocialSignIn("Tumo Fan", "guess-5")).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        Wait(2);
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        // The successful sign-in has cleared the earlier failures: a wrong guess straight after it
        // is merely wrong and isn't told to wait.
        Assert.Equal(HttpStatusCode.Forbidden, (await SocialSignIn("Tumo Fan", "guess-6")).Status);
    }

    [Fact]
    public async Task One_address_that_guesses_at_many_accounts_backs_off_too()
    {
        for (int account = 0; account < 10; account++)
            await SocialSignIn($"Player {account}", "password1");
        // Twenty guesses over ten accounts are two for each, fewer than the five that one account
        // takes before it makes anyone wait. The refusals below can therefore only come from the
        // count by address.
        for (int guess = 0; guess < 20; guess++)
            Assert.Equal(HttpStatusCode.Forbidden, (await SocialSignIn($"Player {guess % 10}", "wrong-one")).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SocialSignIn("Player 0", "password1")).Status);
        // A name that was never guessed at is refused as well, as the address is what has to wait.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SocialSignIn("Someone New", "password1")).Status);
    }

    [Fact]
    public async Task Sign_ins_that_succeed_are_throttled_too_by_account_and_by_address()
    {
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        // Starts at 1 because the sign-in above was the first attempt. The allowance is then used
        // up exactly, and the next one is refused.
        for (int attempt = 1; attempt < SignInThrottle.kAttemptsPerAccount; attempt++)
            Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
        Assert.Equal((HttpStatusCode.TooManyRequests, "Too many sign-ins; try again in a minute."),
            await SocialSignIn("Tumo Fan", "the-right-one"));

        // The address has attempts left for others, as many as a household needs in a minute, the refused one counted.
        for (int attempt = 0; attempt < SignInThrottle.kAttemptsPerAddress - SignInThrottle.kAttemptsPerAccount - 1; attempt++)
            Assert.Equal(HttpStatusCode.OK, (await SocialSignIn($"Player {attempt % 2}", "password1")).Status);
        // The address has now made kAttemptsPerAddress attempts: kAttemptsPerAccount for the first
        // player, the one refused, and the rest split between two others. A new name has no
        // attempts of its own, so only the address can refuse it.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SocialSignIn("Someone New", "password1")).Status);
        Wait(60);
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn("Tumo Fan", "the-right-one")).Status);
    }

    [Fact]
    public async Task Wrong_reward_codes_are_counted_by_player_and_by_address_and_those_past_the_limit_never_reach_the_codes()
    {
        static RedeemRewardCode Code(string code) => new() { RewardCode = code };
        var ann = await SignIn("ann");
        foreach (string name in (string[])["bob", "cy", "dee", "ann"])
        {
            // Ann keeps her first session, which is used again below once she has reached her own
            // limit.
            var player = name == "ann" ? ann : await SignIn(name);
            for (int guess = 0; guess < StoreFeature.kWrongCodesPerPlayer; guess++)
                await player.Ask<NoSuchRewardCode>(Code($"{name}GUESS{guess}"));
        }
        // The set-up needs four players at their own limit to fill the address's limit exactly. If
        // either constant changes, this fails first and shows that the number of names must change
        // too.
        Assert.Equal(StoreFeature.kWrongCodesPerAddress, 4 * StoreFeature.kWrongCodesPerPlayer);

        // A file that was read would refuse these as damaged.
        string file = Path.Combine(Folder, "reward-codes.json"), codes = File.ReadAllText(file);
        File.WriteAllText(file, "{");
        // Ann has used up her own guesses, while eve has made none and is stopped by the address
        // alone. The code is a good one, so it is the count that refuses it.
        foreach (var player in new[] { ann, await SignIn("eve") })
            Assert.Equal("Too many wrong codes; try again in a minute.", (await player.Ask<WispNetError>(Code("KICKOFFBONUS"))).message);

        // The file is restored before the wait ends, as the request below must really read it.
        File.WriteAllText(file, codes);
        Wait(60);
        await ann.Ask<RedeemRewardCodeResponse>(Code("KICKOFFBONUS"));
    }

    [Fact]
    public async Task A_player_makes_three_teams_an_hour_at_most()
    {
        var ann = await SignIn("ann");
        for (int team = 0; team < 3; team++)
        {
            await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam($"Team {team}", TeamIcon.ITALY, new(1, 1, 1), false, 0));
            // Ann leaves each team before making the next, so she asks for the fourth from the
            // same position as for the first, and only the count differs.
            await ann.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("ann"));
        }
        var refusal = await ann.Ask<OperationFailedInvalidDataError>(new NFBCreateTeam("Team 3", TeamIcon.ITALY, new(1, 1, 1), false, 0));
        Assert.Equal("Too many teams made; try again later.", refusal.message);
        // One second more than the hour that the limit covers.
        Wait(3_601);
        ann = await SignIn("ann");
        await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Team 3", TeamIcon.ITALY, new(1, 1, 1), false, 0));
    }

    [Fact]
    public async Task A_batch_holds_a_few_board_requests_and_the_rest_of_them_fail_alone()
    {
        var ann = await SignIn("ann");
        // Six board requests are two more than a batch may hold, and the light request comes last
        // to show that it is still answered after the refusals. Replies come in the order of the
        // requests, so the slices below pick out the first four, the next two and the last.
        var replies = await ann.Send(WireBatch.Write(
            [.. Enumerable.Repeat<WispNetSerialisable>(new PullActiveEventTeamLeaderboards(false), 6), new GetServerList()]));
        Assert.All(replies[..Router.kMaxHeavyInBatch], reply => Assert.IsType<ActiveEventTeamLeaderboardResponse>(reply));
        Assert.All(replies[Router.kMaxHeavyInBatch..^1], reply =>
            Assert.Equal("A batch may hold only 4 board requests.", Assert.IsType<WispNetError>(reply).message));
        Assert.IsType<GetServerListResponse>(replies[^1]);
    }

    [Fact]
    public async Task A_board_reply_holds_a_hundred_rows_and_the_readers_own()
    {
        // With the residents, more players than a reply holds.
        for (int player = 0; player < 50; player++)
            await (await SignIn($"player {player}")).Ask<VoidResponse>(Score(10 + player));
        var ann = await SignIn("ann");
        // A score of 1 puts ann below the fifty others, who have 10 to 59, and so outside the rows
        // that a reply holds. Her own row is then added at the end, which makes one more than
        // kMaxRows however large a UserBuffer is asked for.
        await ann.Ask<VoidResponse>(Score(1));
        var board = await ann.Ask<GetLeaderboardResponse>(
            new WispNetClient.Leaderboards.Standard.GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 1_000_000 });
        Assert.Equal(LeaderboardFeature.kMaxRows + 1, board.Entries!.Length);
        Assert.True(board.Entries[^1].IsMe);
    }

    [Fact]
    public async Task Joining_and_leaving_in_a_loop_is_throttled_and_leaves_a_team_mate_a_few_notices_that_merge()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var team = (await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Pile", TeamIcon.ITALY, new(1, 1, 1), false, 0))).team!;
        // The scores are set before bob joins: with 20 goals to ann's 10 he takes first place each
        // time he comes.
        await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(0, 10, 0, 0, null));
        await bob.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(0, 20, 0, 0, null));

        // Each join makes bob the best scorer, and each leave gives it back to ann.
        for (int move = 0; move < TeamFeature.kMovesPerHour / 2; move++)
        {
            await bob.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team.uid));
            await bob.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("bob"));
        }
        var refusal = await bob.Ask<OperationFailedInvalidDataError>(new NFBJoinOpenTeam(team.uid));
        Assert.Equal("Too many changes of team; try again later.", refusal.message);

        var notices = (await ann.Ask<NotificationsResponse>(new FetchNotificationsForPlayer())).notifications!;
        // However many rounds were played, ann finds one notice of each type, as those of the same
        // type merge. They are sorted because their order doesn't matter here.
        Assert.Equal(["PlayerMVPDemo", "PlayerMVPPromo"], notices.Select(notice => notice.rawType).Order());
        Wait(3_601);
        bob = await SignIn("bob");
        await bob.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team.uid));
    }

    [Fact]
    public async Task A_request_that_names_a_crowd_is_refused_before_anyone_is_looked_up()
    {
        var ann = await SignIn("ann");
        // One name more than a request may hold, each a prefix and 24 hex digits, so that the
        // names have the form of public ids.
        string[] crowd = [.. Enumerable.Range(0, PublicIds.kMaxNamedInRequest + 1).Select(i => $"{PublicIds.kPrefix}{i:x24}")];
        var refusal = await ann.Ask<WispNetError>(new CollectFriendRaceCount { Identifiers = crowd });
        Assert.Equal("The request names too many players.", refusal.message);
        // Without the first name the crowd is exactly at the limit. These players don't exist, so
        // the reply is still an error, but a different message shows that the request got past the
        // count.
        var answered = await ann.Ask<WispNetError>(new CollectFriendRaceCount { Identifiers = crowd[1..] });
        Assert.NotEqual(refusal.message, answered.message);
    }

    [Fact]
    public async Task Only_boards_that_exist_are_read_so_made_up_names_take_no_room_from_them()
    {
        var ann = await SignIn("ann");
        var refusal = await ann.Ask<WispNetError>(
            new WispNetClient.Leaderboards.Standard.GetLeaderboard { LeaderboardKey = "Made up", UserBuffer = 10 });
        Assert.Equal("There is no such board.", refusal.message);
        // A challenge's board is asked for by number, and one without entries is answered with an
        // empty list where a made-up name is refused.
        var empty = await ann.Ask<GetChallengeLeaderboardResponse>(new GetChallengeLeaderboard { ChallengeId = 12345, UserBuffer = 10 });
        Assert.Empty(empty.Entries!);
    }

    private static WispNetClient.TumoBogSprint2.LeaderboardOverride.SubmitScore Score(int score) =>
        new() { LeaderboardKey = "BestScore", Score = score };
}
