/*
 * Drives a running server through its HTTP interface: sessions, sign-in, batches with bad entries,
 * refused bodies, reward codes and what is kept on disk. Most tests use the server that the base
 * class runs and ask through signed-in players, where Ask names the reply type it expects. The
 * last test starts the server as a process of its own, since it has to be killed and started again
 * on the same folder. Reward codes serve as the probe in several tests, because a code works once
 * for each player and so shows whether an earlier request was really run.
 */
using System.Diagnostics;
using System.Text;

namespace Backlot.Server.Tests;

public class ApiTests : ServerTest
{
    /// <summary>
    /// The leading space and small letters are deliberate: the code is kept as KICKOFFBONUS, so
    /// redeeming it also shows that typed codes are tidied before the lookup.
    /// </summary>
    private static RedeemRewardCode KickOff => new() { RewardCode = " kickoffbonus" };

    [Fact]
    public async Task Without_a_valid_session_every_request_is_refused_and_none_is_run()
    {
        var stranger = new Player(Address, "ann") { Session = "made-up" };
        var replies = await stranger.Send(WireBatch.Write([new GetServerList(), KickOff]));
        Assert.Equal([true, true], replies.Select(reply => Assert.IsType<SessionAuthenticationError>(reply).sessionWasProvided));

        var ann = await SignIn("ann");
        // The stranger used ann's identity, so had his refused batch been run, her code would be
        // spent and this would get NoSuchRewardCode.
        await ann.Ask<RedeemRewardCodeResponse>(KickOff);
        await ann.Ask<VoidResponse>(new SimpleSignOut());
        await ann.Ask<SessionAuthenticationError>(new GetServerList());
    }

    [Fact]
    public async Task A_session_in_use_outlives_its_hour_and_one_left_alone_ends()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        // Eight rounds of ten minutes make 80. Ann is never idle for more than ten of them, while
        // bob is idle for all 80, past the hour.
        for (int minutes = 0; minutes < 80; minutes += 10)
        {
            Wait(10 * 60);
            // A request that writes is answered after the renewals asked for before it.
            Assert.IsNotType<SessionAuthenticationError>((await ann.Send(WireBatch.Write([KickOff])))[0]);
        }
        await ann.Ask<GetServerListResponse>(new GetServerList());
        await bob.Ask<SessionAuthenticationError>(new GetServerList());
    }

    [Fact]
    public async Task Only_a_first_use_of_a_taken_identity_is_given_another()
    {
        // Quote marks and SQL in the identity show that it is handled as plain data: the later
        // offers still find the player it names.
        const string kIdentity = "a/+'); DROP TABLE players; --";
        var client = new Player(Address, kIdentity);
        async Task<string?> Offer(bool first) =>
            (await client.Ask<SimpleSignInResponse>(new SimpleSignIn(kIdentity) { IsFirstUseOfIdentifier = first }))
                .NewIdentifier;

        Assert.Null(await Offer(first: true));
        Assert.Null(await Offer(first: false));
        // The identity is taken by now, so a client that claims a first use gets a new one of 40
        // characters. Null in the two calls above means that the client keeps its own.
        Assert.Equal(40, (await Offer(first: true))?.Length);
        await client.Ask<WispNetError>(new SimpleSignIn(""));
    }

    [Fact]
    public async Task Each_bad_request_gets_an_error_in_its_place_and_the_rest_are_answered()
    {
        var ann = await SignIn("ann");
        // The order matters, as replies are matched by position. The first six must fail: a bare
        // number, a response class, a code of the wrong type, a request with no handler, a
        // document name that climbs out of its folder, and a search in bob's name. The last four
        // must succeed, even the score of 2 that is lower than the 3 before it.
        string[] requests =
        [
            "7",
            """{"$classname": "WispNetClient.VoidResponse"}""",
            """{"$classname": "WispNetClient.Store.RewardCode.RedeemRewardCode", "RewardCode": 5}""",
            new FetchUserRankInformation().Serialise(),
            new GetStaticDocumentRequest { DocumentName = "../RewardCodes" }.Serialise(),
            new MatchmakingRequest { UserId = "bob", MatchmakingCategory = "Street" }.Serialise(),
            new RegisterUserLocale { LanguageCode = "en" }.Serialise(),
            new RegisterDevice("id", PushNotificationPlatform.GoogleCloud).Serialise(),
            new SubmitScore { LeaderboardKey = "BestScore", Score = 3 }.Serialise(),
            new SubmitScore { LeaderboardKey = "BestScore", Score = 2 }.Serialise(),
        ];

        // The batch is joined by hand because some of its entries are not request objects that
        // could be serialised.
        var replies = await ann.Send($"{{\"r\": [{string.Join(',', requests)}]}}");

        Assert.Equal([.. Enumerable.Repeat(typeof(WispNetError), 6), .. Enumerable.Repeat(typeof(VoidResponse), 4)],
            replies.Select(reply => reply?.GetType()));
        // Errors that a client brings on itself are answered but leave nothing in the server's
        // log.
        Assert.Empty(Logged);
    }

    [Fact]
    public async Task Malformed_oversized_or_too_deep_bodies_are_turned_away()
    {
        const string kKey = "Z00000001000000020000000300000004";
        var ann = await SignIn("ann");
        byte[] Batch(string inside) => Encoding.UTF8.GetBytes($"{{\"r\": [{inside}]}}");
        // A mebibyte of spaces is valid JSON filler, and the wrapper around it takes the body over
        // that size, so only its length can be at fault.
        byte[] huge = Batch(new string(' ', 1024 * 1024));
        (byte[] Body, string? Key, int Status)[] cases =
        [
            (Batch("{"), null, 400),
            (Batch(new string('[', 40) + new string(']', 40)), null, 400),
            (huge, null, 413),
            (Scrambler.Scramble(huge, kKey), kKey, 400),
            (Batch(""), kKey, 400),
            (Batch(""), "no key", 400),
            (Scrambler.Scramble(Batch(""), kKey), kKey, 200),
        ];

        foreach (var (body, key, status) in cases)
            Assert.Equal(status, (int)(await ann.Post(body, key)).StatusCode);
        // The refused bodies do not cost ann her session.
        await ann.Ask<GetServerListResponse>(new GetServerList());
    }

    [Fact]
    public async Task A_slip_in_the_operator_s_file_does_not_spend_the_code()
    {
        var ann = await SignIn("ann");
        string file = Path.Combine(Folder, "reward-codes.json");
        string good = File.ReadAllText(file);
        // The altered class name matches no known type, so the reward cannot be read. The server
        // is still running, so it must pick up each change to the file without a restart.
        File.WriteAllText(file, good.Replace("CoinRewardPackage", "CoinReward"));
        await ann.Ask<WispNetError>(KickOff);

        File.WriteAllText(file, good);
        Assert.IsType<CoinRewardPackage>((await ann.Ask<RedeemRewardCodeResponse>(KickOff)).RewardItems?[0].Rewards[0]);
        // The successful redemption spent the code for ann, though bob can still use it below.
        await ann.Ask<NoSuchRewardCode>(KickOff);
        await (await SignIn("bob")).Ask<RedeemRewardCodeResponse>(KickOff);
    }

    [Fact]
    public async Task What_was_acknowledged_survives_a_kill()
    {
        using var folder = new TempFolder();
        // The operator's own code: a backend that serves others starts with none.
        File.WriteAllText(folder["reward-codes.json"], """
            {"KICKOFFBONUS": [{"$classname": "WispNetClient.Store.Core.StoreItem", "ItemId": 9001, "Name": "Gift",
                "ItemEnabled": true, "Consumable": true, "Costs": [], "CostsAlt": [],
                "Rewards": [{"$classname": "WispNetClient.TumoBogSprint2.StoreItems.CoinRewardPackage", "Coins": 500}]}]}
            """);
        await RunAloneThenKill(folder.Path, async address =>
        {
            var ann = await Player.SignIn(address, "ann");
            await ann.Ask<RedeemRewardCodeResponse>(KickOff);
            await ann.Ask<VoidResponse>(
                new BotReplaySubmission { ReplayData = new() { Config = "Park", Seed = 21, Timestamps = [6.5f] } });
        });

        await RunAloneThenKill(folder.Path, async address =>
        {
            var (ann, bob) = (await Player.SignIn(address, "ann"), await Player.SignIn(address, "bob"));
            // The new process finds the code already spent, so the redemption was on disk before
            // its reply went out.
            await ann.Ask<NoSuchRewardCode>(KickOff);
            var request = new BotReplayRequest { Config = "Park", Seed = 21 };
            Assert.Equal(6.5f, (await bob.Ask<BotReplayResponse>(request)).BotData?.Timestamps?.Single());
            // The run is ann's own, so it is offered to bob but not to her.
            Assert.Null((await ann.Ask<BotReplayResponse>(request)).BotData);
        });
    }

    private static async Task RunAloneThenKill(string folder, Func<string, Task> use)
    {
        // Port 0 lets the system choose a free port, so the address has to be read from the
        // server's output.
        string[] arguments = [typeof(LocalServer).Assembly.Location, "--urls", "http://localhost:0", "--data-dir", folder];
        using var server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true });
        Assert.NotNull(server);
        try
        {
            // The address is the last word of the first line printed. If the process ends without
            // printing, the address is empty and the first request fails.
            await use((await server.StandardOutput.ReadLineAsync() ?? "").Split(' ')[^1]);
        }
        finally
        {
            // Kill gives the server no chance to save on the way out. Waiting for the exit keeps
            // the next run from sharing the folder with a dying process.
            server.Kill();
            await server.WaitForExitAsync();
        }
    }
}
