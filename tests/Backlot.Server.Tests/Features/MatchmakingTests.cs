/*
 * Drives matchmaking through signed-in players who search repeatedly. A search that finds nobody
 * answers with an empty match id, and a waiting player learns of a match by searching again. The
 * first test follows one match from pairing to the shared data that both players write and read;
 * the second lets a waiting player drop out before another one searches.
 */
namespace Backlot.Server.Tests;

public class MatchmakingTests : ServerTest
{
    [Fact]
    public async Task Two_players_of_a_category_get_the_same_match_once_and_only_they_may_read_it()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        // Ann's second search must not pair her with her own first one, and Cy waits in another
        // category.
        foreach (var alone in new[] { await ann.Search(), await ann.Search(), await cy.Search("Park") })
            Assert.Equal("", alone.MatchDataDocumentID);

        // Each sees himself by his identity and the other by his public id.
        var match = await bob.Search();
        Assert.Equal((PublicId("ann"), "bob"), (match.PrimaryUserId, match.Data?.Map("bob")?.Text("from")));
        // Bob's search made the match; Ann's next one hands it to her, and the one after that
        // comes back empty.
        var annsMatch = await ann.Search();
        Assert.Equal((match.MatchDataDocumentID, "ann", PublicId("bob")),
            (annsMatch.MatchDataDocumentID, annsMatch.PrimaryUserId, annsMatch.Data?.Keys.Last()));
        Assert.Equal("", (await ann.Search()).MatchDataDocumentID);

        string? id = match.MatchDataDocumentID;
        await bob.Ask<VoidResponse>(
            new MatchmakingSetDataRequest { MatchDataDocumentID = id, UserId = "bob", Data = new() { ["goals"] = 2 } });
        await bob.Ask<WispNetError>(
            new MatchmakingSetDataRequest { MatchDataDocumentID = id, UserId = "ann", FullReplace = true });
        var read = new MatchmakingGetDataRequest { MatchDataDocumentID = id };
        // Without FullReplace, the goals were merged beside "from" instead of replacing it.
        Assert.Equal($$$"""{"ann":{"from":"ann"},"{{{PublicId("bob")}}}":{"from":"bob","goals":2}}""",
            Json.Write((await ann.Ask<MatchmakingResponse>(read)).Data));
        await cy.Ask<WispNetError>(read);
    }

    [Theory]
    [InlineData("cancels")]
    [InlineData("stops polling")]
    [InlineData("polls for the last time")]
    public async Task Nobody_is_matched_with_a_player_who(string leaves)
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Search();
        // Ann is queued by now, so each branch has to undo that before Bob searches.
        if (leaves == "cancels")
            await ann.Ask<VoidResponse>(new MatchmakingCancelRequest { UserId = "ann", MatchmakingCategory = "Street" });
        else if (leaves == "stops polling")
            Wait(5);
        else
            await ann.Search(queue: false);

        Assert.Equal("", (await bob.Search()).MatchDataDocumentID);
    }
}
