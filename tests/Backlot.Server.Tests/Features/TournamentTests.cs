/*
 * Plays tournaments through their lobbies: Enter gains access and joins, State waits for the
 * tournament's data on that connection, and Own and Report find a player's match and build its
 * result. Eight places are filled up with bots, and winners move on through three brackets. The
 * order is wait, report, ask for the next bracket, then read the new state. The tests also cover
 * refused and repeated reports and opponents who are slow, silent or gone.
 */
namespace Backlot.Server.Tests;

public class TournamentTests : ServerTest
{
    [Fact]
    public async Task Every_kind_is_offered_and_a_lobby_fills_with_bots_when_nobody_else_comes()
    {
        var ann = await SignIn("ann");
        var configs = (await ann.Ask<TournamentConfigsResponse>(new TournamentConfigsRequest())).Configs!;
        Assert.Equal(["StreetCup", "ParkCup", "StadiumCup"], configs.Select(config => config.Category));
        // A missing extra falls back to 0 and fails here as well.
        Assert.All(configs, config => Assert.True(config.GetExtra("Cost", 0) > 0 && config.GetExtra("Reward", 0) > 0));

        var (lobby, line) = await Enter(ann);
        // Bob has not asked for access to the tournament, so knowing the lobby's name does not get
        // him in.
        await (await SignIn("bob")).Ask<WispNetError>(new GetChannelConnectionInfo(lobby));
        await (await SignIn("cy")).Ask<WispNetError>(new GetChannelConnectionInfo($"{lobby}_0_1"));
        Assert.NotEqual(lobby, (await Enter(await SignIn("dee"), "ParkCup")).Lobby);

        // Six seconds are enough for the lobby to stop waiting for people and give the free places
        // to bots.
        Wait(6);
        var data = await State(line);
        Assert.Equal((lobby, 0, 8), (data.TournamentId, data.CurrentBracket, data.Players!.Distinct().Count()));
        Assert.Equal(7, data.Players!.Count(player => player.StartsWith("BOT_", StringComparison.Ordinal)));

        var matches = data.Brackets!.Single().Matches!;
        var own = Assert.Single(matches, match => match.UserA == "ann" || match.UserB == "ann");
        // An undecided match has an empty winner and a score of -1.
        Assert.Equal(("ann", "", -1), (own.PrimaryUser, own.Winner, own.ScoreA));
        // Matches between bots are already decided when the first bracket is sent out.
        Assert.All(matches.Where(match => match != own), match => Assert.True(match.IsMatchComplete && match.Winner!.Length > 0));
    }

    [Fact]
    public async Task Two_who_enter_together_share_a_lobby_and_each_reports_only_his_own_match()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        var (lobby, annLine) = await Enter(ann);
        var (bobLobby, bobLine) = await Enter(bob);
        Assert.Equal(lobby, bobLobby);

        Wait(6);
        var data = await State(annLine);
        var annMatch = data.Brackets![0].Matches!.Single(match => match.UserA == "ann" || match.UserB == "ann");
        var botsMatch = data.Brackets[0].Matches!.First(match => match.UserA!.StartsWith("BOT_") && match.UserB!.StartsWith("BOT_"));
        // Either a bot's id or Bob's public id, depending on how the lobby was seated.
        string annOpponent = annMatch.UserA == "ann" ? annMatch.UserB! : annMatch.UserA!;

        (Player Reporter, MatchDef Match, string? Winner, int Bracket)[] refused =
        [
            (cy, annMatch, "cy", 0), // not an entrant
            (PublicId(bob.Identity) == annOpponent ? cy : bob, annMatch, "ann", 0), // not a player of the match
            (ann, botsMatch, botsMatch.UserA, 0),
            (ann, annMatch, "someone", 0),
            (ann, annMatch, "ann", 1), // not the bracket being played
        ];
        // If Bob was seated against Ann he is a player of her match, so the second case sends Cy
        // in his place.
        foreach (var (reporter, match, winner, bracket) in refused)
            await reporter.Ask<WispNetError>(Report(data, match, winner, bracket));

        Wait(MatchSeconds);
        await ann.Ask<VoidResponse>(Report(data, annMatch, "ann", 0));
        await ann.Ask<VoidResponse>(Report(data, annMatch, "ann", 0)); // sent again after a lost reply
        // Against a person the claim stands once he has been silent a while past the match's time, and is gone.
        bobLine.Dispose();
        // Waits until Ann's line hears that Bob has left, so the clock does not move on before the
        // server has noticed.
        await annLine.Await<ClientListLeave>(leave => leave.ClientIdentifier == PublicId("bob"));
        Wait(31);
        // Ann's win stands by now, so a report that names her opponent comes too late, even from
        // herself.
        await ann.Ask<MatchAlreadyDecided>(Report(data, annMatch, annOpponent, 0));
        // A report for a tournament that is no longer kept comes long after it ended.
        await ann.Ask<MatchAlreadyDecided>(Report(new TournamentData { TournamentId = "long-gone" }, annMatch, "ann", 0));
    }

    [Fact]
    public async Task A_player_alone_goes_through_three_brackets_against_bots_and_the_tournament_ends_at_the_final()
    {
        var ann = await SignIn("ann");
        var (_, line) = await Enter(ann);
        Wait(6);
        var data = await State(line);

        // Brackets 0 and 1 are played in the loop and the final follows it. The matches halve each
        // time: four, two, one.
        for (int bracket = 0; bracket < 2; bracket++)
        {
            // Each bracket needs a wait of its own before a win in it is accepted.
            Wait(MatchSeconds);
            var own = Own(data);
            await ann.Ask<VoidResponse>(Report(data, own, "ann", bracket));
            await ann.Ask<VoidResponse>(new TournamentStartDataRequest { TournamentId = data.TournamentId, ExpectedBracket = bracket + 1 });

            data = await State(line);
            // After the first turn this is (1, 2): bracket 1 is being played and two brackets
            // exist, as earlier ones are kept.
            Assert.Equal((bracket + 1, bracket + 2), (data.CurrentBracket, data.Brackets!.Length));
            // A report of the bracket gone by, sent again after a lost reply, or saying otherwise.
            await ann.Ask<VoidResponse>(Report(data, own, "ann", bracket));
            await ann.Ask<MatchAlreadyDecided>(Report(data, own, own.UserA == "ann" ? own.UserB : own.UserA, bracket));
            Assert.Equal("ann", Own(data.Brackets[bracket]).Winner);
            var previous = data.Brackets[bracket].Matches!;
            // Winners of neighbouring matches meet: match 1 of the new bracket seats the winners
            // of matches 2 and 3 of the old one, in that order.
            Assert.Equal(previous.Length / 2, data.Brackets[bracket + 1].Matches!.Length);
            Assert.All(data.Brackets[bracket + 1].Matches!.Index(), pair => Assert.Equal(
                (previous[2 * pair.Index].Winner, previous[2 * pair.Index + 1].Winner), (pair.Item.UserA, pair.Item.UserB)));
        }

        var final = Own(data);
        string bot = final.UserA == "ann" ? final.UserB! : final.UserA!;
        // Ann reports her own defeat here, which is accepted without waiting out a match's length.
        await ann.Ask<VoidResponse>(Report(data, final, bot, Tournament.kFinal));
        // Three brackets are numbered 0 to 2, so there is no bracket 3 to start.
        await ann.Ask<WispNetError>(new TournamentStartDataRequest { TournamentId = data.TournamentId, ExpectedBracket = 3 });
    }

    [Theory]
    [InlineData("asks too")]
    [InlineData("is slow to ask")]
    [InlineData("is still playing long after the match's time")]
    [InlineData("never reports and is gone")]
    [InlineData("never reports but stays")]
    public async Task The_next_bracket_starts_for_a_winner_when_the_other_person(string other)
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var (_, annLine) = await Enter(ann);
        var (_, bobLine) = await Enter(bob);
        Wait(6);
        var data = await State(annLine);
        // Read from Bob's own line, because there he is "bob", while Ann's copy shows him by his
        // public id.
        var bobsData = await State(bobLine);
        var bobMatch = Own(bobsData.Brackets![0], "bob");
        if (Own(data.Brackets![0]).UserA == PublicId("bob") || Own(data.Brackets[0]).UserB == PublicId("bob"))
            return; // Seated against each other, so only one goes on and nobody waits.

        var askForNext = new TournamentStartDataRequest { TournamentId = data.TournamentId, ExpectedBracket = 1 };
        // In the other two cases Bob stays silent, and the bot he was playing goes through.
        bool reports = other is "asks too" or "is slow to ask" or "is still playing long after the match's time";
        Wait(MatchSeconds);
        await ann.Ask<VoidResponse>(Report(data, Own(data.Brackets[0]), "ann", 0));
        if (other is "asks too" or "is slow to ask")
            await bob.Ask<VoidResponse>(Report(bobsData, bobMatch, "bob", 0));
        // Ann asks first in each case, so the start of the next bracket hangs on Bob.
        await ann.Ask<VoidResponse>(askForNext);
        if (other == "asks too")
        {
            await bob.Ask<VoidResponse>(askForNext);
        }
        else if (other == "is still playing long after the match's time")
        {
            // His game's clock fell behind: still in the lobby, his match is his to report well past its time.
            Wait(160);
            await ann.Ask<VoidResponse>(askForNext);
            await bob.Ask<VoidResponse>(Report(bobsData, bobMatch, "bob", 0));
            await bob.Ask<VoidResponse>(askForNext);
        }
        else if (other == "never reports and is gone")
        {
            bobLine.Dispose();
            // Bob must be known to have left before time moves on, or this would be the case of a
            // player who stays.
            await annLine.Await<ClientListLeave>(leave => leave.ClientIdentifier == PublicId("bob"));
            Wait(160);
        }
        else
        {
            // A silent player still in the lobby is given far longer, 460 seconds here against 160
            // for one who has left. Six seconds are enough when he has reported and is merely slow
            // to ask.
            Wait(other == "never reports but stays" ? 160 + 300 : 6);
        }

        var next = await State(annLine);
        Assert.Equal(1, next.CurrentBracket);
        string bot = bobMatch.UserA == "bob" ? bobMatch.UserB! : bobMatch.UserA!;
        // Read from Ann's line, so Bob goes by his public id; a bot's id is the same for both.
        Assert.Equal(reports ? PublicId("bob") : bot, Own(next.Brackets![0], PublicId("bob")).Winner);
        if (reports)
            Assert.Equal(1, (await State(bobLine)).CurrentBracket);
    }

    /// <summary>A match's length in the tournaments' leagues: a win counts alone only once a match could have been played.</summary>
    private const int MatchSeconds = 61;

    /// <summary>
    /// Asks for access first, since the lobby's name comes with that reply, then joins. The caller
    /// keeps the line to read states from it, or disposes of it to leave.
    /// </summary>
    private async Task<(string Lobby, Player.Line Line)> Enter(Player player, string kind = "StreetCup")
    {
        var access = await player.Ask<TournamentAccessResponse>(
            new TournamentAccessRequest { UserId = player.Identity, TournamentConfig = kind });
        return (access.LobbyIdentifier!, await player.Join(access.LobbyIdentifier!));
    }

    /// <summary>
    /// Accepts only a container whose message is tournament data, so other lobby messages are not
    /// mistaken for a state.
    /// </summary>
    private static async Task<TournamentData> State(Player.Line line) =>
        (TournamentData)(await line.Await<ClientMessageContainer>(container => container.Message is TournamentData)).Message!;

    /// <summary>
    /// Looks in the bracket being played, and for Ann, the default identity below.
    /// </summary>
    private static MatchDef Own(TournamentData data) => Own(data.Brackets![data.CurrentBracket]);

    /// <summary>
    /// Single throws if the player is missing from the bracket or seated twice, so a wrong seating
    /// fails at once.
    /// </summary>
    private static MatchDef Own(BracketDef bracket, string identity = "ann") =>
        bracket.Matches!.Single(match => match.UserA == identity || match.UserB == identity);

    /// <summary>
    /// The winner gets 3 and the other 1. A winner who is not in the match counts as "not UserA",
    /// so the scores then favour UserB, which does no harm in the reports meant to be refused.
    /// </summary>
    private static RegisterMatchScore Report(TournamentData data, MatchDef match, string? winner, int bracket) =>
        new()
        {
            TournamentId = data.TournamentId,
            Bracket = bracket,
            Winner = winner,
            UserA = match.UserA,
            UserB = match.UserB,
            ScoreA = winner == match.UserA ? 3 : 1,
            ScoreB = winner == match.UserA ? 1 : 3,
        };
}
