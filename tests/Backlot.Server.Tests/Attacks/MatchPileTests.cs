/*
 * Checks the limits of matchmaking on a shared backend: unknown leagues, oversized data, invented
 * channels and too many matches. A match takes two searches: the first player's waits, the
 * second's pairs with it and returns the match document's ID, and the first searches again to
 * learn it.
 */
namespace Backlot.Server.Tests;

/// <summary>
/// Matches are kept a while, so one player forms only as many as he could play, of leagues that exist, and enters only
/// the channels of those.
/// </summary>
public class MatchPileTests() : ServerTest(sharedBackend: true)
{
    [Fact]
    public async Task A_search_names_a_league_and_says_little_of_its_player()
    {
        var ann = await SignIn("ann");
        Assert.Equal("There is no such league.", (await ann.Ask<WispNetError>(new MatchmakingRequest
        {
            UserId = "ann",
            MatchmakingCategory = "Nowhere",
            QueueIfNoImmediateMatch = true,
        })).message);
        // The league is a real one here, so the 600 characters of padding are what is refused.
        Assert.Equal("The match data is too long.", (await ann.Ask<WispNetError>(new MatchmakingRequest
        {
            UserId = "ann",
            MatchmakingCategory = "Park",
            MatchmakingData = new JsonMap { ["pad"] = new string('x', 600) },
        })).message);
    }

    [Fact]
    public async Task A_channel_is_handed_out_only_where_a_match_names_it()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        Assert.Equal("There is no such channel.", (await ann.Ask<WispNetError>(new GetChannelConnectionInfo("made-up"))).message);
        await ann.Search();
        // The match document's ID is also the channel's name. Ann may ask for the channel that
        // Bob's reply names, because their match made it.
        await ann.Ask<ChannelConnectionInfo>(new GetChannelConnectionInfo((await bob.Search()).MatchDataDocumentID!));
    }

    [Fact]
    public async Task Two_players_who_pair_over_and_over_form_no_more_matches_than_a_half_hour_of_play_holds()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        for (int match = 0; match < MatchmakingFeature.kMaxMatchesKept; match++)
        {
            await ann.Search();
            Assert.NotEqual("", (await bob.Search()).MatchDataDocumentID);
            // Ann's second search collects the match that Bob's has just formed, so each round
            // gives both players one match.
            Assert.NotEqual("", (await ann.Search()).MatchDataDocumentID);
        }
        Assert.Equal("Too many matches; try again later.", (await ann.Ask<WispNetError>(Poll("ann"))).message);
        // Bob is refused as well: a match counts against both of its players, whoever searched
        // first.
        Assert.Equal("Too many matches; try again later.", (await bob.Ask<WispNetError>(Poll("bob"))).message);

        // Half an hour is 1,800 seconds; after it both sign in anew and can pair again.
        Wait(30 * 60);
        (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Search();
        Assert.NotEqual("", (await bob.Search()).MatchDataDocumentID);
    }

    private static MatchmakingRequest Poll(string identity) =>
        new() { UserId = identity, MatchmakingCategory = "Street", QueueIfNoImmediateMatch = true, MatchmakingData = [] };
}
