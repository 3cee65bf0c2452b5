/*
 * Drives MatchManager from search to end of match, with the other side played by a real local
 * server, a scripted ChannelPeer or a bot. MatchStage opens the manager, and SearchAgainst adds a
 * backend that pairs the player with the peer. A test then waits with stage.Until for the configs,
 * for the answer and for each later effect, since messages cross real sockets and are read on
 * other threads. Most of the checks concern the seed agreement, the match clock, and which states,
 * scores and departures of the opponent count.
 */
using Backlot.Server;
using static Backlot.Game.Tests.BackendStage;
using static Backlot.Game.Tests.MatchStage;
using PlayerState = Backlot.Game.OneOnOnePlayerBase.PlayerState;

namespace Backlot.Game.Tests;

public class MatchManagerTests
{
    /// <summary>
    /// Joins is on the channel from the start but sends no seed, NeverJoins leaves the channel
    /// empty, and SendsTwoSeeds joins and then proposes 7 and 9 in turn.
    /// </summary>
    public enum Opponent { Joins, NeverJoins, SendsTwoSeeds }

    [Fact]
    public async Task Two_games_searching_one_league_are_matched_through_the_server_and_agree_one_seed()
    {
        using var folder = new TempFolder();
        using var reports = new TempFolder();
        await using var server = LocalServer.Start(new() { DataFolder = folder.Path, ChannelHeartbeat = 60 });
        // Each side blocks its thread until the whole exchange is over, so each gets a
        // long-running task instead of holding a pool thread.
        await Task.WhenAll(Enumerable.Range(0, 2).Select(_ =>
            Task.Factory.StartNew(() => PlayOneSide(server.Address, reports.Path), TaskCreationOptions.LongRunning)));

        // Each report reads "seed isPrimary", such as "12 True". The first parts must be equal,
        // and the second parts must show one primary player and one who is not.
        string[] sides = [.. Directory.GetFiles(reports.Path).Select(File.ReadAllText).Order()];
        Assert.Equal(2, sides.Length);
        Assert.Equal(sides[0].Split(' ')[0], sides[1].Split(' ')[0]);
        Assert.Equal(["False", "True"], sides.Select(side => side.Split(' ')[1]).Order());
    }

    [Fact]
    public void A_player_alone_is_told_no_match_when_the_search_times_out_and_then_gets_a_bot() => Stage.Run(stage =>
    {
        var manager = OpenOn(StartServer());
        stage.Until(() => manager.Configs.Count > 0);
        var search = new Answer();
        manager.FindMatch("", search.Take);
        // The two extra seconds would bring out a second answer if the search gave one.
        stage.Until(() => search.Count > 0).Seconds(2).Settle();

        // A timeout is no error: the single answer has neither match nor message. The manager also
        // stays in Searching, and the bot match is prepared from that state.
        Assert.Equal((1, null, null), (search.Count, search.Match, search.Error));
        Assert.Equal(MatchManager.State.Searching, manager.CurrentState);

        var bot = new Answer();
        manager.PrepareBotMatch(kLeague, bot.Take);
        var match = Assert.IsType<OneOnOneData>(bot.Match);
        Assert.Same(manager.MePlayer, match.mPlayer);
        Assert.IsType<OneOnOneMirrorBot>(match.mOpponent);
        Assert.Same(match, manager.ActiveOneOnOne);
        Assert.Equal(MatchManager.State.StartingGame, manager.CurrentState);
        // InRange includes both ends while seedMax is exclusive, so with 1 and 21 the seed must
        // lie from 1 to 20.
        Assert.InRange(match.MatchSeed, League.seedMin, League.seedMax - 1);
    });

    /// <summary>
    /// The first player draws a seed and asks for confirmation; the other takes the seed it is sent
    /// and answers without asking. With no opponent on the channel the preparation must time out
    /// instead, and no seed may be sent.
    /// </summary>
    [Theory]
    [InlineData(true, Opponent.Joins)]
    [InlineData(true, Opponent.NeverJoins)]
    [InlineData(false, Opponent.SendsTwoSeeds)]
    public void The_seed_is_drawn_by_the_first_player_and_kept_by_the_other(bool primary, Opponent opponent) =>
        Stage.Run(stage =>
        {
            ClientList present = new() { ClientIdentifiers = ["them"] };
            using var peer = opponent switch
            {
                Opponent.Joins => new ChannelPeer(present),
                Opponent.NeverJoins => new ChannelPeer(),
                _ => new ChannelPeer(present, ChannelPeer.Seed(7, confirm: true, "Zuri"), ChannelPeer.Seed(9, confirm: true)),
            };
            var (manager, answer) = SearchAgainst(stage, peer, primary);
            stage.Until(() => manager.CurrentState == MatchManager.State.Preparing);
            // The wait is timed from the moment Preparing is seen, which leaves the search out of
            // it.
            float preparing = Time.UnscaledNow;
            stage.Until(() => answer.Count > 0).Seconds(0.5);

            if (opponent == Opponent.NeverJoins)
            {
                // The half second that ran after the answer is taken off again, so that only the
                // preparation is measured.
                float waited = Time.UnscaledNow - 0.5f - preparing;
                Assert.InRange(waited, MatchManager.PREPARE_TIMEOUT - 0.1f, MatchManager.PREPARE_TIMEOUT + 0.1f);
                Assert.Equal((1, null, null), (answer.Count, answer.Match, answer.Error));
                Assert.Equal((MatchManager.State.Inactive, null), (manager.CurrentState, manager.ActiveOneOnOne));
                Assert.Empty(peer.Seeds);

                // The player is not left on the search: the bot asked for in answer still comes.
                var bot = new Answer();
                manager.PrepareBotMatch(kLeague, bot.Take);
                Assert.IsType<OneOnOneMirrorBot>(bot.Match?.mOpponent);
                return;
            }

            var match = Assert.IsType<OneOnOneData>(answer.Match);
            Assert.Equal(MatchManager.State.StartingGame, manager.CurrentState);
            Assert.True(match.mOpponent?.CurrentlyConnected);
            // The opponent reads on a thread of his own: once he has this, he has every seed that the game sent before it.
            match.SendScoreMessage(1);
            stage.Until(() => peer.Payloads<OneOnOneData.SyncScoreMessage>().Any());
            // Single also shows that the game sent no second seed, neither a repeated draw nor a
            // reply to 9.
            var sent = Assert.Single(peer.Seeds);
            // The first player's message carries its own draw with confirmation asked; the other's
            // reply is 7 with none asked.
            Assert.Equal(primary ? (match.MatchSeed, true) : (7, false), (sent.Seed, sent.RequireConfirmation));
            Assert.Equal(primary ? sent.Seed : 7, match.MatchSeed);
            // Each side tells the other which character it runs with, for its card.
            Assert.Equal(primary ? null : "Zuri", match.mOpponent?.PlayerData.Character);
            manager.EndActiveMatch(false);
            stage.Frames();
        });

    /// <summary>
    /// The two rows end the match in different ways: the clock reaches 0 after 60 seconds, or the
    /// strategy stops it after 10 with 50 left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_match_clock_runs_out_or_stops_when_the_match_does(bool strategyGoesOn) => Stage.Run(stage =>
    {
        // The empty list does no harm here, because PlainStrategy.ParseConfigs ignores what it is
        // given and returns its one league.
        using var node = Node(_ => new MatchmakingConfigResponse { Configs = [] });
        var strategy = new PlainStrategy();
        var manager = Open([node.Address], strategy: strategy);
        Assert.Equal(0, manager.TimeRemaining);
        var answer = new Answer();
        manager.PrepareTutorialMatch(League, answer.Take);
        var match = Assert.IsType<OneOnOneData>(answer.Match);
        // A tutorial match ignores the league's own terms: seed 1000 lies outside the range of 1
        // to 21, and there are no revives although the league allows 3.
        Assert.Equal((1000, 0), (match.MatchSeed, match.RevivesAvailable));

        manager.MatchRunStarted();
        Assert.Equal((MatchManager.State.Active, PlayerState.Running), (manager.CurrentState, match.mPlayer?.State));
        Assert.Equal(League.duration, manager.TimeRemaining, 0.01f);
        manager.SetPlayerComplete();
        stage.Seconds(10);
        // Set only after ten seconds of play, so that the early stop falls in the middle of a
        // running match.
        strategy.GoesOn = strategyGoesOn;
        stage.Until(() => manager.CurrentState == MatchManager.State.GameOver);

        Assert.Equal(strategyGoesOn ? 0 : League.duration - 10, manager.TimeRemaining, 0.1f);
        // Only a clock that really ran out completes the bot; a strategy that stops early leaves it as it was.
        Assert.Equal(strategyGoesOn, match.mOpponent?.State == PlayerState.Completed);
        // The strategy is told of the end when the game is over, before anyone quits the match.
        Assert.Equal((1, 1), (strategy.Started, strategy.Ended));
        // The clock goes on below zero after the match is over: 50 left becomes about -10, and 0
        // becomes about -60.
        stage.Seconds(60);
        Assert.True(manager.TimeRemaining < 0);

        manager.QuitActiveMatch();
        // Quitting again with no active match must change nothing and throw nothing.
        manager.QuitActiveMatch();
        Assert.Equal(
            (MatchManager.State.Inactive, null, 0f), (manager.CurrentState, manager.ActiveOneOnOne, manager.TimeRemaining));
        Assert.Equal(PlayerState.Abandoned, match.mPlayer?.State);
    });

    /// <summary>
    /// Names are matched with their exact case, so "running" fails, and so does "1", although
    /// Enum.Parse would take a number. Null and empty text are readable and mean Unknown.
    /// </summary>
    [Theory]
    [InlineData("", PlayerState.Unknown)]
    [InlineData(null, PlayerState.Unknown)]
    [InlineData("Running", PlayerState.Running)]
    [InlineData("Abandoned", PlayerState.Abandoned)]
    [InlineData("running", null)]
    [InlineData("1", null)]
    [InlineData("Lost", null)]
    public void A_state_travels_by_its_name_and_no_other(string? name, PlayerState? read)
    {
        var message = new OneOnOneData.SetStateMessage { StateString = name };
        Assert.Equal(read is not null, message.IsReadable);
        if (read is { } state)
            Assert.Equal(state, message.State);
        else
            Assert.Throws<FormatException>(() => message.State);
    }

    /// <summary>
    /// The class name on the wire joins the outer and the nested type with a plus sign, so renaming
    /// or moving one of these types changes what peers receive.
    /// </summary>
    [Fact]
    public void The_match_messages_are_named_as_peers_expect() => Assert.Equal(
        ["OneOnOneData+SyncScoreMessage", "OneOnOneData+SetStateMessage", "OneOnOneData+SeedAgreementMessage"],
        new WispNetObject[]
        {
            new OneOnOneData.SyncScoreMessage(), new OneOnOneData.SetStateMessage(), new OneOnOneData.SeedAgreementMessage(),
        }.Select(message => Json.ParseMap(message.Serialise())?.Get("$classname") as string));

    [Fact]
    public void In_the_run_goals_and_states_cross_the_channel_and_a_leaving_opponent_is_seen() => Stage.Run(stage =>
    {
        using var peer = new ChannelPeer(new ClientList { ClientIdentifiers = ["them"] });
        var (manager, answer) = SearchAgainst(stage, peer, primary: true);
        stage.Until(() => answer.Count > 0);
        var match = Assert.IsType<OneOnOneData>(answer.Match);
        Assert.IsType<OneOnOneRemotePlayer>(match.mOpponent);

        manager.MatchRunStarted();
        // As the participant's own state change does once it raises the event.
        match.mPlayer?.OnStateChanged?.Invoke(PlayerState.Running);
        match.mPlayer?.OnScoreChanged?.Invoke(2);
        // No state has this name. The game must log one fault and carry on, and the logged line
        // also tells the test that the message has been read.
        peer.Say(new ClientMessageContainer { Message = new OneOnOneData.SetStateMessage { StateString = "Sprinting" } });
        // The score was raised after the state on the same channel, so once the peer has the score
        // it has the state as well.
        stage.Until(() => peer.Payloads<OneOnOneData.SyncScoreMessage>().Any())
            .Until(() => stage.Lines.Exists(line => line.Text.Contains("Sprinting", StringComparison.Ordinal)));
        var states = peer.Payloads<OneOnOneData.SetStateMessage>().Select(state => state.StateString);
        // Distinct allows the state to be sent more than once, as long as it is the same one.
        Assert.Equal("Running", states.Distinct().Single());
        Assert.Equal([2], peer.Payloads<OneOnOneData.SyncScoreMessage>().Select(score => score.Score));
        Assert.Contains("Sprinting", Assert.Single(stage.TakeFaults()));

        peer.Say(new ClientListLeave { ClientIdentifier = "them" });
        // This opponent never reported the end of his run, so his leaving counts as a lost
        // connection.
        stage.Until(() => match.mOpponent?.CurrentlyConnected == false);
        manager.SetPlayerComplete();
        manager.EndActiveMatch(abandoned: false);
        stage.Frames();
    });

    [Fact]
    public void An_opponent_who_leaves_once_his_run_has_ended_has_lost_no_connection_and_the_goals_decide() => Stage.Run(stage =>
    {
        using var peer = new ChannelPeer(new ClientList { ClientIdentifiers = ["them"] });
        var (manager, answer) = SearchAgainst(stage, peer, primary: true);
        stage.Until(() => answer.Count > 0);
        var match = Assert.IsType<OneOnOneData>(answer.Match);

        manager.MatchRunStarted();
        peer.Say(new ClientMessageContainer { Message = new OneOnOneData.SetStateMessage { StateString = "Completed" } });
        // The end of his run must be known before he leaves, since that order is what keeps him
        // counted as connected.
        stage.Until(() => match.mOpponent?.State == PlayerState.Completed);
        peer.Say(new ClientListLeave { ClientIdentifier = "them" });
        // A message behind it on the same channel tells when the leaving has been read.
        peer.Say(new ClientMessageContainer { Message = new OneOnOneData.SetStateMessage { StateString = "Sprinting" } });
        stage.Until(() => stage.Lines.Exists(line => line.Text.Contains("Sprinting", StringComparison.Ordinal)));
        // Takes the one fault that the unknown state was meant to cause, and shows that the
        // departure caused none.
        Assert.Single(stage.TakeFaults());
        Assert.True(match.mOpponent!.CurrentlyConnected);
        // With the opponent still counted as connected, 3 goals against 3 give a draw and not a
        // win by default.
        Assert.Equal(End1v1Result.LocalResultState.Draw,
            End1v1Result.Decide(false, true, false, match.mOpponent.CurrentlyConnected, 3, 3));
        manager.SetPlayerComplete();
        manager.EndActiveMatch(abandoned: false);
        stage.Frames();
    });

    [Fact]
    public void An_opponents_score_that_no_run_could_have_by_now_or_that_falls_is_ignored() => Stage.Run(stage =>
    {
        using var peer = new ChannelPeer(new ClientList { ClientIdentifiers = ["them"] });
        var (manager, answer) = SearchAgainst(stage, peer, primary: true);
        stage.Until(() => answer.Count > 0);
        var match = Assert.IsType<OneOnOneData>(answer.Match);
        manager.MatchRunStarted();
        List<int> seen = [];
        match.mOpponent!.OnScoreChanged += seen.Add;
        // Half a minute in, a run can have ten or so.
        ((OneOnOneRemotePlayer)match.mOpponent).MatchElapsed = () => 30;

        peer.Say(new ClientMessageContainer { Message = new OneOnOneData.SetStateMessage { StateString = "Running" } });
        // At 30 seconds 500 is too many, 3 is taken, 2 is a fall and 4 is taken. The good score
        // comes last, so once 4 is seen the others have been dealt with.
        foreach (int score in new[] { 500, 3, 2, 4 })
            peer.Say(new ClientMessageContainer { Message = new OneOnOneData.SyncScoreMessage { Score = score } });
        stage.Until(() => seen.Contains(4));
        Assert.Equal([3, 4], seen);
        Assert.Equal(4, match.mOpponent.Score);

        manager.SetPlayerComplete();
        manager.EndActiveMatch(abandoned: false);
        stage.Frames();
    });

    /// <summary>A search that the backend answers at once with a match against the peer.</summary>
    private static (MatchManager Manager, Answer Answer) SearchAgainst(Stage stage, ChannelPeer peer, bool primary)
    {
        // The player's real identifier is used both as a key of the match data and, when primary
        // is true, as the primary user. That choice decides which side draws the seed.
        string me = AnonymousIdentifierManager.AnonymousIdentifier;
        // The node picks its reply by the request's type name within the text, and gives an empty
        // reply to whatever it does not know.
        var node = Node(request =>
            request.Contains(nameof(MatchmakingConfigRequest), StringComparison.Ordinal)
                ? new MatchmakingConfigResponse { Configs = [new MatchmakingConfig { Category = kLeague }] }
            : request.Contains(nameof(MatchmakingRequest), StringComparison.Ordinal) ? new MatchmakingResponse
            {
                MatchDataDocumentID = "m1",
                PrimaryUserId = primary ? me : "them",
                Data = new JsonMap { [me] = new JsonMap(), ["them"] = new JsonMap() },
            }
            : request.Contains(nameof(GetChannelConnectionInfo), StringComparison.Ordinal) ? peer.Address("m1")
            : new VoidResponse());
        var manager = Open([node.Address], searchSeconds: 30);
        // The search must wait for the configs. The method returns as soon as the search has
        // begun, so callers have to wait for the answer themselves.
        stage.Until(() => manager.Configs.Count > 0);
        var answer = new Answer();
        manager.FindMatch(kLeague, answer.Take);
        return (manager, answer);
    }

    /// <summary>
    /// Runs one whole game on the calling thread and leaves its result as a file, by which the two
    /// sides and the test share what they found.
    /// </summary>
    private static void PlayOneSide(string address, string reports) => Stage.Run(stage =>
    {
        // Short frames: the seed has five seconds of the stage's clock to cross real sockets.
        stage.Clock.FrameSeconds = 1.0 / 600;
        var manager = Open([address], searchSeconds: 30);
        stage.Until(() => manager.Configs.Count > 0);
        var answer = new Answer();
        manager.FindMatch("", answer.Take);
        stage.Until(() => answer.Count > 0);

        var match = Assert.IsType<OneOnOneData>(answer.Match);
        Assert.NotEqual(-1, match.MatchSeed);
        // A random name keeps the two sides from writing over each other's report.
        File.WriteAllText(Path.Combine(reports, Guid.NewGuid().ToString("N")),
            $"{match.MatchSeed} {match.MatchData?.IsPrimaryPlayer}");
        // Both stay on the channel until both have agreed.
        stage.Until(() => Directory.GetFiles(reports).Length == 2);
    });
}
