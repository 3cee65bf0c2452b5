/*
 * Runs the game's network client against a real local server or a scripted node that can cut,
 * delay or corrupt its replies. A test usually connects, settles the stage so that sign-in
 * completes, then swaps the node's answer and sends a request through Ask. It judges the outcome
 * by the callback, by the raw requests the node recorded and by the faults the stage collected.
 * Forward joins the two kinds of server, so that a reply can be lost after the real server has
 * acted on the request.
 */
using System.Text;
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

public class ClientTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_client_signs_in_and_keeps_its_heartbeat_and_clock(bool scrambled) => Stage.Run(stage =>
    {
        var client = Connect([StartServer().Address]);
        // Set before the first Settle, so that the sign-in itself already runs in the chosen mode.
        WispNetterManager.Instance.UsingEncryption = scrambled;
        var indicator = new ConnectivityMonitor.IndicatorController(
            Assert.IsType<ConnectivityMonitor.WispNetterLink>(ConnectivityMonitor.Primary));
        List<bool> shown = [];
        indicator.OnDisplayStatusChange += shown.Add;
        indicator.IsInsideDisplayableZone = true;

        stage.Settle();
        Assert.Equal("1.0.0", client.requiredClientVersion);
        Assert.False(AnonymousIdentifierManager.AnonymousIdentifierIsProvisional);

        // The server stays on the system clock. A client time that followed the three skipped days
        // would miss the one-hour tolerance below.
        stage.Clock.Skip(TimeSpan.FromDays(3));
        stage.Settle();
        Assert.Equal(DateTime.UtcNow, WispNetTime.UtcNow, TimeSpan.FromHours(1));
        // Over both settles the indicator appears once and goes away once; a flicker would add
        // entries.
        Assert.Equal([true, false], shown);
    });

    [Fact]
    public void Dead_nodes_fail_over_to_a_live_one_with_two_tries_each() => Stage.Run(stage =>
    {
        // Of the three nodes, one has an address with no scripted node or server behind it, one
        // cuts its replies short, and only the last can answer.
        using var dying = new ScriptedNode(_ => ScriptedNode.kCutShort);
        var client = Connect(["127.0.0.1:1", dying.Address, StartServer().Address]);
        stage.Settle();
        for (int i = 0; i < 5; i++)
            Assert.IsType<VoidResponse>(stage.Ask(new RegisterUserLocale()));
        Assert.NotEmpty(dying.Requests);

        // Pins the client to the failing node, so that the next request uses up its tries there
        // and reports one error and one fault.
        client.ForceLogicNodeFromUrl(dying.Address);
        Assert.IsType<WispnetNetworkAccessError>(stage.Ask(new MysteryBoxRequest()));
        Assert.StartsWith("[WispNet] Uncaught WWW Error: ", Assert.Single(stage.TakeFaults()));

        // Both tries are one batch to the server, which counts it once; another batch is another.
        string[] tries = [.. dying.Requests.Where(request => request.Contains(nameof(MysteryBoxRequest))).Select(BatchIdOf)];
        Assert.Equal(2, tries.Length);
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(tries.Distinct()));
        Assert.DoesNotContain(tries[0], dying.Requests.Where(request => request.Contains(nameof(RegisterUserLocale))).Select(BatchIdOf));
    });

    [Fact]
    public void A_busy_node_is_asked_again_when_it_says_and_that_uses_up_none_of_the_tries() => Stage.Run(stage =>
    {
        using var node = Node(_ => new VoidResponse());
        Connect([node.Address]);
        stage.Settle();
        // Holds the node's first answer in a local. Reading node.Answer inside the new function
        // would make it call itself without end.
        var answer = node.Answer;
        int busy = 3;
        // The name is tested first, so other requests don't use up the count. Decrementing 3 gives
        // 2, 1 and 0, which are refused, and then -1, which is answered: four requests in all.
        node.Answer = request => request.Contains(nameof(RegisterUserLocale)) && Interlocked.Decrement(ref busy) >= 0
            ? "HTTP/1.1 503 Service Unavailable\r\nRetry-After: 2\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"
            : answer(request);
        float start = Time.UnscaledNow;

        Assert.IsType<VoidResponse>(stage.Ask(new RegisterUserLocale()));
        // Three waits of about two seconds each, spread a little.
        Assert.InRange(Time.UnscaledNow - start, 4.5f, 8f);
        Assert.Equal(4, node.Requests.Count(request => request.Contains(nameof(RegisterUserLocale))));
    });

    [Fact]
    public void A_silent_node_times_out_without_a_second_try() => Stage.Run(stage =>
    {
        using var node = Node(_ => new VoidResponse());
        var client = Connect([node.Address]);
        stage.Settle();
        (client.RequestTimeout, node.Answer) = (5, _ => ScriptedNode.kSilence);
        // Puts the next heartbeat far beyond the five-second wait, so that the silent node holds
        // only the request under test.
        client.connectivityMonitor.PollingIntervalInSeconds = 1000;
        float start = Time.UnscaledNow;

        Assert.Equal("Timed Out", Assert.IsType<WispnetNetworkAccessError>(stage.Ask(new MysteryBoxRequest())).message);
        // A second try would wait five seconds more and end near 10, outside this range.
        Assert.InRange(Time.UnscaledNow - start, 5, 5.2f);
    });

    [Fact]
    public void After_a_server_restart_no_request_is_lost_or_doubled() => Stage.Run(stage =>
    {
        var server = StartServer();
        var client = Connect([server.Address]);
        stage.Settle();
        // Waits for the shutdown to end, because the next server takes over the same address, the
        // only one the client knows.
        server.DisposeAsync().AsTask().Wait();
        Assert.IsType<WispnetNetworkAccessError>(stage.Ask(new RegisterUserLocale()));
        Assert.Single(stage.TakeFaults());

        // The sessions are in the database, so the one from before the restart still serves.
        StartServer(server.Address);
        var session = client.Session;
        List<Type?> answers = [];
        // Notes the error's type if there is one, else the response's, in the order of the
        // callbacks.
        void Note(WispNetRequest request) => answers.Add((request.wispnetError ?? request.wispnetResponse)?.GetType());
        // The same code is sent twice on purpose: one success followed by one refusal shows that
        // each request reached the server exactly once.
        client.Send(new RedeemRewardCode { RewardCode = "KICKOFFBONUS" }, Note);
        client.Send(new RedeemRewardCode { RewardCode = "KICKOFFBONUS" }, Note);
        client.Send(new RegisterUserLocale(), Note);
        stage.Until(() => answers.Count == 3);
        // Gives a surplus callback time to arrive, which would make the list longer than three.
        stage.Settle();

        Assert.Equal([typeof(RedeemRewardCodeResponse), typeof(NoSuchRewardCode), typeof(VoidResponse)], answers);
        // The same session object shows that the client did not sign in again after the restart.
        Assert.Same(session, client.Session);
    });

    [Fact]
    public void A_stats_upload_whose_reply_was_lost_counts_once_though_the_session_lapsed_before_it_went_again() =>
        Stage.Run(stage =>
    {
        // Midweek, so that the two hours that the session lapses in stay within one team event.
        var clock = new MovingClock { Now = new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero) };
        var server = StartServer(clock: clock);
        bool lost = false;
        using var node = new ScriptedNode(request =>
        {
            // Forwards before deciding what to return, so the server has already counted the stats
            // when the reply is dropped.
            string reply = Forward(server.Address, request);
            if (lost || !request.Contains(nameof(NFBUpdatePlayerStats)))
                return reply;
            // The server has counted the run; its answer goes astray, and the session is gone before the next try.
            (lost, clock.Now) = (true, clock.Now.AddHours(2));
            return ScriptedNode.kCutShort;
        });
        var client = Connect([node.Address]);
        stage.Settle();
        var team = Assert.IsType<NFBTeamDataResponse>(stage.Ask(new NFBCreateTeam("Retries", TeamIcon.BRAZIL, new(1, 1, 1), false, 0)));
        var session = client.Session;

        Assert.IsType<OperationSuccessfulResponse>(stage.Ask(new NFBUpdatePlayerStats(300, 7, 0, 0, null)));
        Assert.NotSame(session, client.Session);
        string[] tries = [.. node.Requests.Where(request => request.Contains(nameof(NFBUpdatePlayerStats))).Select(BatchIdOf)];
        // One try loses its reply, one meets the lapsed session and one goes out under the new
        // session. All three carry the same batch id, by which the server can tell a repeat.
        Assert.Equal(3, tries.Length);
        Assert.Single(tries.Distinct());

        string me = AnonymousIdentifierManager.AnonymousIdentifier;
        // The seven goals must show up once in each of the player's data, the team's score and the
        // event board. A repeat counted twice would give 14.
        Assert.Equal(7, Assert.IsType<NFBPlayerDataResponse>(stage.Ask(new NFBFetchPlayerData())).player!.goals);
        Assert.Equal(team.team!.score + 7, Assert.IsType<NFBTeamDataResponse>(stage.Ask(new NFBFetchUserTeamData())).team!.score);
        var board = Assert.IsType<ActiveEventPlayerLeaderboardResponse>(stage.Ask(new PullActiveEventPlayerLeaderboards(false)));
        Assert.Equal(7, board.board!.data!.Single(row => row.uid == me).score);
        server.DisposeAsync().AsTask().Wait();
    });

    [Fact]
    public void Replies_are_matched_by_position_and_one_that_is_missing_or_unreadable_fails_its_own_request() =>
        Stage.Run(stage =>
    {
        using var node = Node(_ => new VoidResponse());
        var client = Connect([node.Address]);
        stage.Settle();
        // A session with known values makes the header text asserted below predictable.
        client.Session = new() { SessionId = "s", SessionHandler = "h" };
        // Puts a word where a number belongs, so the reply is still JSON but can't be read as its
        // type.
        string unreadable = new GetAdPriorityResponse().Serialise().Replace("\"VideoReward\": 0", "\"VideoReward\": \"many\"");
        // Splices two more replies in before the batch's closing brackets, as Write takes only
        // objects and could not produce the unreadable one. Seven requests thus meet five replies,
        // and the last is left without any.
        node.Answer = _ => ScriptedNode.Reply(WireBatch.Write([new VoidResponse(), new WispnetNetworkAccessError(), new PurchaseFailed()])
            .Replace("]}", $",{unreadable},{new VoidResponse().Serialise()}]}}"));
        List<int> called = [];
        WispNetRequest[] batch = [.. Enumerable.Range(0, 7)
            .Select(i => new MysteryBoxRequest { wispnetRequestCompleteCallback = _ => called.Add(i) })];
        client.Send(batch);
        // Cancelled after sending, so request 4 must get no callback while its neighbours still
        // get theirs.
        batch[4].CancelRequest();
        // The wait ends at the first callback, yet six are asserted next, so the callbacks of one
        // batch have to arrive together.
        stage.Until(() => called.Count > 0);

        Assert.Equal([0, 1, 2, 3, 5, 6], called);
        Assert.IsType<VoidResponse>(batch[0].wispnetResponse);
        Assert.IsType<PurchaseFailed>(batch[2].wispnetError);
        // Drops a 13-character prefix from each message, so that only the part that tells the
        // three failures apart is compared.
        Assert.Equal(
            ["The answer is not a valid return type.", "The answer can't be read.", "The reply holds no answer to this request."],
            [.. new[] { 1, 3, 6 }.Select(i => Assert.IsType<WispNetError>(batch[i].wispnetError).message?[13..] ?? "")]);
        Assert.Contains(node.Requests, request => request.Contains(
            "errormode: 0\nclientversion: 1.0.0\nclientplatform: android\nclientbuildtype: Default\n"
            + "sessionid: s\nsessionhandler: h\n"));
        Assert.Equal(4, stage.TakeFaults().Count(line => line.StartsWith("[WispNet] Server Error: ", StringComparison.Ordinal)));
    });

    [Fact]
    public void However_a_sign_in_goes_wrong_the_client_is_back_when_the_server_is() => Stage.Run(stage =>
    {
        var session = new SimpleSignInResponse { SessionId = "secret" };
        // Ten bad sign-in replies, from broken transport and bad status, through text that is no
        // batch, to an empty batch, wrong types, a session outside a batch and one with its nulls
        // turned into zeros.
        string[] failures =
        [
            ScriptedNode.kCutShort, ScriptedNode.kSilence, ScriptedNode.Reply("", "500 Broken"), ScriptedNode.Reply("<html>"), ScriptedNode.Reply("{}"),
            Reply(), Reply(new VoidResponse()), Reply(new SessionAuthenticationError()), ScriptedNode.Reply(session.Serialise()),
            ScriptedNode.Reply(WireBatch.Write([session]).Replace("null", "0")),
        ];
        string signInReply = Reply(session);
        // Reads signInReply at each request, so the loop below can break and mend the sign-in
        // while the node runs. Other requests succeed only with the granted session in their
        // header.
        using var node = new ScriptedNode(request =>
            request.Contains(nameof(SimpleSignIn)) ? signInReply
            : Reply(request.Contains("sessionid: secret") ? new GetServerListResponse() : new SessionAuthenticationError()));
        var client = Connect([node.Address]);
        client.RequestTimeout = 5;
        stage.Settle();

        foreach (string failure in failures)
        {
            (client.Session, signInReply) = (null, failure);
            // With the session cleared, the client has to sign in again and meets the failure.
            // Waiting for offline proves that it did before the reply is mended.
            stage.NextHeartbeat().Until(() => !Online);
            signInReply = Reply(session);
            stage.Settle().NextHeartbeat();
            // The bad reply serves as the message, so a failing run shows which one the client did
            // not recover from.
            Assert.True(Online, failure);
        }

        // Some of the bad replies contain the session id, so a log line that quoted them in full
        // would reveal it.
        Assert.DoesNotContain(stage.TakeFaults(), line => line.Contains("secret"));
    });

    [Fact]
    public void A_reply_of_megabytes_fails_its_batch_and_an_unparsable_one_is_quoted_in_the_log() => Stage.Run(stage =>
    {
        // 5 << 20 is 5,242,880 characters, within a reply that is otherwise valid JSON, so that
        // its size is what fails it.
        string huge = ScriptedNode.Reply($"{{\"r\": [\"{new string('x', 5 << 20)}\"]}}");
        using var node = Node(_ => new VoidResponse());
        Connect([node.Address]);
        stage.Settle();

        node.Answer = _ => huge;
        Assert.Equal("The reply is too large.", Assert.IsType<WispnetNetworkAccessError>(stage.Ask(new MysteryBoxRequest())).message);
        // An oversized reply is tried twice like a network failure, but logs one fault.
        Assert.Equal(2, node.Requests.Count(request => request.Contains(nameof(MysteryBoxRequest))));
        Assert.Equal("[WispNet] Uncaught WWW Error: \"The reply is too large.\"", Assert.Single(stage.TakeFaults()));

        node.Answer = _ => ScriptedNode.Reply("oops\n12:00:00.000 Error: forged" + new string(' ', 1000));
        Assert.Equal("Fatal Error: Returned data is not JSON parsable.", (stage.Ask(new MysteryBoxRequest()) as WispNetError)?.message);
        // The line break is logged as an escape, so the reply can't start what looks like a log
        // entry of its own. The visible text is 31 characters, so the quote is cut at 200 after
        // 169 of the 1000 spaces, and the total is 1031.
        Assert.Equal(
            "[WispNet] Fatal Error: Returned data is not JSON parsable. \"oops\\n12:00:00.000 Error: forged"
            + new string(' ', 200 - 31) + "\"… (1031 in all)",
            Assert.Single(stage.TakeFaults()));
    });

    [Fact]
    public void A_server_that_refuses_every_session_it_grants_is_asked_for_one_less_and_less_often() => Stage.Run(stage =>
    {
        int signIns = 0;
        // Grants a new numbered session at each sign-in and refuses whatever is sent with it,
        // which would tempt a client into an endless loop of sign-ins.
        using var node = new ScriptedNode(request =>
            request.StartsWith("GET", StringComparison.Ordinal) ? ScriptedNode.Reply("1.0.0")
            : request.Contains(nameof(SimpleSignIn)) ? Reply(new SimpleSignInResponse { SessionId = $"s{++signIns}" })
            : Reply(new SessionAuthenticationError()));
        var client = Connect([node.Address]);
        List<WispNetResponse?> heard = [];
        int sent = 0;
        while (Time.RealSinceStart < 60)
        {
            client.Send(new RegisterUserLocale(), done => heard.Add(done.wispnetError), BasicWispNetter.Options.ReportingNetworkErrors);
            sent++;
            stage.Seconds(0.25).Settle();
        }

        // The loop sends several requests a second for a minute. At most ten sign-ins means that
        // they don't follow the pace of the requests; at least five means that the client has not
        // given up.
        Assert.InRange(signIns, 5, 10);
        // Each refused request is called back once, even while no new sign-in is being tried.
        Assert.Equal(sent, heard.Count);
        Assert.All(heard, reply => Assert.IsType<SessionAuthenticationError>(reply));
        stage.TakeFaults();
    });

    [Fact]
    public void A_social_sign_in_changes_the_session_before_anyone_is_told() => Stage.Run(stage =>
    {
        Connect([StartServer().Address]);
        stage.Settle();
        List<string> heard = [];
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += () => heard.Add("changed");
        AnonymousIdentifierManager.OnSocialNetworkLogin("ann", () => heard.Add("done"));
        stage.Settle();
        // A request made in the new user's name is accepted straight after the sign-in.
        Assert.IsType<VoidResponse>(stage.Ask(new MatchmakingCancelRequest { UserId = "ann", MatchmakingCategory = "Street" }));

        AnonymousIdentifierManager.OnSocialNetworkLogout(() => heard.Add("out"));
        // The identifier turns provisional at once, before the logout has settled and its callback
        // has run.
        Assert.True(AnonymousIdentifierManager.AnonymousIdentifierIsProvisional);
        stage.Settle();
        // The change is announced before the login's own callback, and the logout announces none,
        // though the handler is still attached.
        Assert.Equal(["changed", "done", "out"], heard);
    });

    [Fact]
    public void A_clock_correction_of_zero_replaces_the_stored_one() => Stage.Run(_ =>
    {
        Preferences.SetString("ServerTimeCachedDelta", "90000");
        // Zero is a real correction. If it were taken for "not set", the stored 90000 would come
        // back.
        WispNetTime.ServerDeltaMillis = 0;
        Assert.Equal((0, "0"), (WispNetTime.ServerDeltaMillis, Preferences.GetString("ServerTimeCachedDelta")));

        WispNetTime.ServerDeltaMillis = -500;
        // An absurd server time must leave the correction alone. The first day ends at 86,400,000
        // ms, and -500 gives the 86,399,500 expected below.
        WispNetTime.SynchroniseWithServerTime(long.MaxValue);
        Assert.Equal(86_399_500, WispNetTime.GetEndOfDay(DateTime.UnixEpoch.AddHours(5)));
    });

    /// <summary>
    /// Goes round any system proxy, as the requests are for a server on this machine.
    /// </summary>
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    // Passes a request that a scripted node heard on to a real server, and its reply back.
    private static string Forward(string server, string request)
    {
        // The first blank line parts the head from the body; without one the slice below would
        // throw.
        int end = request.IndexOf("\n\n", StringComparison.Ordinal);
        string[] head = request[..end].Split('\n');
        string[] start = head[0].Split(' ');
        var message = new HttpRequestMessage(new HttpMethod(start[0]), server + start[1]);
        if (message.Method == HttpMethod.Post)
            message.Content = new ByteArrayContent(Encoding.Latin1.GetBytes(request[(end + 2)..]));
        foreach (string line in head[1..])
        {
            string[] header = line.Split(": ", 2);
            // These four belong to a single connection, and HttpClient sets its own. The rest,
            // with the session and batch id among them, must pass unchanged for the server to
            // recognise a repeat.
            if (header[0] is not ("Host" or "Content-Length" or "Connection" or "Expect"))
                message.Headers.TryAddWithoutValidation(header[0], header[1]);
        }
        using var reply = s_Http.Send(message);
        // Only the body is carried over; the scripted reply supplies its own status line and
        // headers.
        return ScriptedNode.Reply(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>
    /// Takes the rest of the batch header's line, or an empty string if the request has no such
    /// header.
    /// </summary>
    private static string BatchIdOf(string request) =>
        System.Text.RegularExpressions.Regex.Match(request, $"{WireBatch.kBatchHeader}: ([^\\r\\n]*)").Groups[1].Value;

    /// <summary>
    /// Stands still until a test sets it. Only the time of day is replaced; timestamps and timers
    /// still come from the system.
    /// </summary>
    private sealed class MovingClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
