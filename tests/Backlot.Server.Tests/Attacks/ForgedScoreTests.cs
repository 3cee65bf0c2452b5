namespace Backlot.Server.Tests;

/// <summary>A player's goals are his own to tell, and only as many as a run can score by then.</summary>
public class ForgedScoreTests : ServerTest
{
    [Fact]
    public async Task A_match_channel_passes_on_only_goal_counts_that_a_run_could_have_and_that_never_fall()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Search();
        string match = (await bob.Search()).MatchDataDocumentID!;
        using var annLine = await ann.Join(match);
        using var bobLine = await bob.Join(match);
        await annLine.Expect<ClientListJoin>();

        // No goal can be scored in the first seconds, and a full match holds some twenty. Each batch is heard out before
        // the clock moves on, since the channel reads on its own time.
        List<long> heard = [];
        foreach (var (seconds, scores) in new (int, int[])[] { (0, [1, 0]), (10, [500, 2]), (50, [15, 10, 16, 49, 2_000, 17]) })
        {
            Wait(seconds);
            foreach (int score in scores)
                bobLine.Send(Goals(score));
            while (heard.LastOrDefault(-1) < scores[^1])
                heard.Add(Json.ParseMap(await annLine.Receive())!.Map("Message")!.Long("Score")!.Value);
        }
        Assert.Equal([0, 2, 15, 16, 17], heard);
    }

    [Fact]
    public async Task In_a_cup_each_player_is_taken_at_his_word_on_his_own_goals_alone()
    {
        // Seats are drawn at random, so lobbies are tried until the two meet in the first bracket.
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var (victim, cheat) = (await SignIn($"victim{attempt}"), await SignIn($"cheat{attempt}"));
            var access = await victim.Ask<TournamentAccessResponse>(
                new TournamentAccessRequest { UserId = victim.Identity, TournamentConfig = "ParkCup" });
            await cheat.Ask<TournamentAccessResponse>(
                new TournamentAccessRequest { UserId = cheat.Identity, TournamentConfig = "ParkCup" });
            using var line = await victim.Join(access.LobbyIdentifier!);
            Wait(6);
            var data = await State(line);
            var match = data.Brackets![0].Matches!.Single(match => match.UserA == victim.Identity || match.UserB == victim.Identity);
            string cheatId = PublicId(cheat.Identity);
            if (match.UserA != cheatId && match.UserB != cheatId)
                continue;

            Wait(61);
            var asCheatSeesIt = new MatchDef
            {
                UserA = match.UserA == victim.Identity ? PublicId(victim.Identity) : cheat.Identity,
                UserB = match.UserB == victim.Identity ? PublicId(victim.Identity) : cheat.Identity,
            };
            bool cheatIsA = asCheatSeesIt.UserA == cheat.Identity;

            // More goals than a match's track holds are refused; the cheat's own 10 stand against the 40 his game told the victim.
            var refused = await cheat.Ask<WispNetError>(Report(data, asCheatSeesIt, cheat.Identity, cheatIsA, own: 21, other: 0));
            Assert.Equal("The score is out of range.", refused.message);
            await cheat.Ask<VoidResponse>(Report(data, asCheatSeesIt, cheat.Identity, cheatIsA, own: 10, other: 0));
            await victim.Ask<VoidResponse>(Report(data, match, cheatId, !cheatIsA, own: 14, other: 40));

            await victim.Ask<VoidResponse>(Report(data, match, victim.Identity, !cheatIsA, own: 14, other: 10));
            await cheat.Ask<MatchAlreadyDecided>(Report(data, asCheatSeesIt, cheat.Identity, cheatIsA, own: 10, other: 0));
            return;
        }
        Assert.Fail("The two never met.");
    }

    private static string Goals(int score) =>
        Json.Write(new JsonMap
        {
            ["$classname"] = typeof(ClientMessageContainer).FullName,
            ["Message"] = new JsonMap { ["$classname"] = "OneOnOneData+SyncScoreMessage", ["Score"] = (long)score },
            ["SentTimestamp"] = 0L,
        });

    /// <summary>A cup match's result as one of its players reports it: the winner, and his own score beside the other's.</summary>
    internal static RegisterMatchScore Report(TournamentData data, MatchDef match, string winner, bool reporterIsA, int own, int other) =>
        new()
        {
            TournamentId = data.TournamentId,
            Bracket = 0,
            Winner = winner,
            UserA = match.UserA,
            UserB = match.UserB,
            ScoreA = reporterIsA ? own : other,
            ScoreB = reporterIsA ? other : own,
        };

    internal static async Task<TournamentData> State(Player.Line line) =>
        (TournamentData)(await line.Await<ClientMessageContainer>(container => container.Message is TournamentData)).Message!;
}
