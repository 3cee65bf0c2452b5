namespace Backlot.Server.Tests;

/// <summary>Nobody keeps more than one tournament going, however often he enters.</summary>
public class TournamentPileTests : ServerTest
{
    [Fact]
    public async Task Entering_another_cup_gives_up_the_one_still_being_played()
    {
        var ann = await SignIn("ann");
        var first = await ann.Ask<TournamentAccessResponse>(new TournamentAccessRequest { UserId = "ann", TournamentConfig = "StreetCup" });
        using var line = await ann.Join(first.LobbyIdentifier!);
        Wait(6);
        var data = await ForgedScoreTests.State(line);
        var match = data.Brackets![0].Matches!.Single(match => match.UserA == "ann" || match.UserB == "ann");

        await ann.Ask<TournamentAccessResponse>(new TournamentAccessRequest { UserId = "ann", TournamentConfig = "StreetCup" });

        // Her match against a bot went to the bot when she left: a win claimed there now comes too late.
        var late = await ann.Ask<MatchAlreadyDecided>(new RegisterMatchScore
        {
            TournamentId = data.TournamentId,
            Bracket = 0,
            Winner = "ann",
            UserA = match.UserA,
            UserB = match.UserB,
            ScoreA = 3,
            ScoreB = 1,
        });
        Assert.Equal("The match's result is already in.", late.message);
    }
}
