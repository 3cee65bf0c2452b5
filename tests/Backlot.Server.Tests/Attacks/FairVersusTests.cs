namespace Backlot.Server.Tests;

/// <summary>A match is played by its two players alone, and its result is theirs to agree on.</summary>
public class FairVersusTests : ServerTest
{
    [Fact]
    public async Task Only_the_two_players_of_a_match_enter_its_channel_and_each_reads_the_other_by_his_public_id()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        await ann.Search();
        string match = (await bob.Search()).MatchDataDocumentID!;

        var refusal = await cy.Ask<WispNetError>(new GetChannelConnectionInfo(match));
        Assert.Equal("This channel is not open to you.", refusal.message);
        using var annLine = await ann.Join(match);
        using var bobLine = await bob.Join(match);
        Assert.Equal(PublicId("bob"), (await annLine.Expect<ClientListJoin>()).ClientIdentifier);
    }

    [Fact]
    public async Task Nobody_enters_another_match_of_his_lobby_nor_claims_a_win_the_moment_the_bracket_starts()
    {
        var players = new List<Player>();
        var lines = new List<Player.Line>();
        // Eight people fill the lobby, so every match is between two of them.
        foreach (string name in new[] { "ann", "bob", "cy", "dee", "eve", "fay", "gus", "hal" })
        {
            var player = await SignIn(name);
            var access = await player.Ask<TournamentAccessResponse>(
                new TournamentAccessRequest { UserId = name, TournamentConfig = "StreetCup" });
            players.Add(player);
            lines.Add(await player.Join(access.LobbyIdentifier!));
        }
        Wait(6);
        var data = await State(lines[0]);
        var matches = data.Brackets![0].Matches!;
        int own = Array.FindIndex(matches, match => match.UserA == "ann" || match.UserB == "ann");
        int others = Array.FindIndex(matches, match => match.UserA != "ann" && match.UserB != "ann");

        await players[0].Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo($"{data.TournamentId}_0_{own}"));
        await players[0].Ask<WispNetError>(new GetChannelConnectionInfo($"{data.TournamentId}_0_{others}"));

        // A claim of one's own win at the start is kept, but decides nothing while the other may still say otherwise.
        var ownMatch = matches[own];
        string opponent = ownMatch.UserA == "ann" ? ownMatch.UserB! : ownMatch.UserA!;
        await players[0].Ask<VoidResponse>(Report(data, ownMatch, "ann"));
        var rivals = matches[others];
        var rival = players.Single(player => PublicId(player.Identity) == rivals.UserA);
        await rival.Ask<VoidResponse>(Report(data, rivals, rival.Identity));
        // Once both have had their say, the more goals by each one's own word win.
        Wait(89);
        await players[0].Ask<VoidResponse>(Report(data, ownMatch, opponent));
        var other = players.Single(player => PublicId(player.Identity) == opponent);
        await other.Ask<VoidResponse>(Report(data, AsSeenBy(other, ownMatch), other.Identity));
        await players[0].Ask<MatchAlreadyDecided>(Report(data, ownMatch, "ann"));

        // Once the other side has been silent past the match's time, and has left the lobby, the claim stands.
        var silent = players.Single(player => PublicId(player.Identity) == rivals.UserB);
        lines[players.IndexOf(silent)].Dispose();
        await lines[0].Await<ClientListLeave>(leave => leave.ClientIdentifier == rivals.UserB);
        Wait(2);
        var late = await rival.Ask<MatchAlreadyDecided>(Report(data, rivals, rivals.UserB!));
        Assert.Equal("The match's result is already in.", late.message);
        foreach (var line in lines)
            line.Dispose();
    }

    [Fact]
    public async Task Two_people_who_both_claim_a_match_win_nothing_by_it()
    {
        // Seats are drawn at random, so lobbies are tried until the two meet in the first bracket.
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var (ann, bob) = (await SignIn($"ann{attempt}"), await SignIn($"bob{attempt}"));
            var annAccess = await ann.Ask<TournamentAccessResponse>(new TournamentAccessRequest { UserId = ann.Identity, TournamentConfig = "ParkCup" });
            await bob.Ask<TournamentAccessResponse>(new TournamentAccessRequest { UserId = bob.Identity, TournamentConfig = "ParkCup" });
            using var annLine = await ann.Join(annAccess.LobbyIdentifier!);
            Wait(6);
            var data = await State(annLine);
            var match = data.Brackets![0].Matches!.Single(match => match.UserA == ann.Identity || match.UserB == ann.Identity);
            if (match.UserA != PublicId(bob.Identity) && match.UserB != PublicId(bob.Identity))
                continue; // Only when seated against each other.

            Wait(61);
            await ann.Ask<VoidResponse>(Report(data, match, ann.Identity));
            var asBobSeesIt = new MatchDef
            {
                UserA = match.UserA == ann.Identity ? PublicId(ann.Identity) : bob.Identity,
                UserB = match.UserB == ann.Identity ? PublicId(ann.Identity) : bob.Identity,
            };
            await bob.Ask<VoidResponse>(Report(data, asBobSeesIt, bob.Identity));

            // Long after the match neither has won: ann may still concede.
            Wait(40);
            await ann.Ask<VoidResponse>(Report(data, match, PublicId(bob.Identity)));
            await ann.Ask<MatchAlreadyDecided>(Report(data, match, ann.Identity));
            return;
        }
    }

    /// <summary>A match as another of its players reads it: himself by his identity, everyone else by his public id.</summary>
    private MatchDef AsSeenBy(Player player, MatchDef match)
    {
        string mine = PublicId(player.Identity);
        string Seen(string? user) => user == mine ? player.Identity : user!.StartsWith("BOT_", StringComparison.Ordinal)
            || user.StartsWith("pub.", StringComparison.Ordinal) ? user : PublicId(user);
        return new MatchDef { UserA = Seen(match.UserA), UserB = Seen(match.UserB) };
    }

    /// <summary>The winner by 3 to 1.</summary>
    private static RegisterMatchScore Report(TournamentData data, MatchDef match, string winner) =>
        ForgedScoreTests.Report(data, match, winner, reporterIsA: winner == match.UserA, own: 3, other: 1);

    private static Task<TournamentData> State(Player.Line line) => ForgedScoreTests.State(line);
}
