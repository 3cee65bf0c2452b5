namespace Backlot.Server.Tests;

/// <summary>What a player's play leaves on the server goes once nobody will read it again.</summary>
public class StoredPileTests : ServerTest
{
    [Fact]
    public async Task A_friend_challenge_goes_once_both_sides_have_seen_how_it_ended()
    {
        var ann = await SignIn("ann");
        string[] account = (await SocialSignIn("Ann Header", "top-corner")).Text.Split(':');
        await ann.Ask<ConnectFacebookResponse>(new ConnectFacebook(account[0], account[1]));
        string friend = Residents.FriendsOf(account[0])[0].Identity;

        // Each challenge that a friend has answered and that ann has seen makes room for another, and leaves nothing.
        for (int challenge = 0; challenge < FriendChallengeFeature.kMaxOpenChallenges + 3; challenge++)
        {
            await ann.Ask<VoidResponse>(new ProposeChallenge("Street", 4, new BotReplay
            {
                Config = "Street",
                Seed = 3,
                Timestamps = [5, 10, 15, 20],
                MetaData = new JsonMap { ["ENTRY_COST"] = 50L },
            }, friend));
            Wait(30 * 60);
            var sent = (await ann.Ask<GetChallengesResponse>(new GetFernholtChallenges())).Challenges!
                .Single(listed => listed!.ChallengerIdentifier == "ann")!;
            await ann.Ask<VoidResponse>(new AcknowledgeCompletedChallenge(sent.ChallengeId));
        }

        // Only the friends' own of the last slots are left.
        using var database = TestDatabase.Open(Folder);
        Assert.Equal(0L, database.Scalar($"SELECT count(*) FROM challenges WHERE challenger = 'ann'"));
        Assert.InRange((long)database.Scalar($"SELECT count(*) FROM challenges WHERE challengee = 'ann'")!, 1, 3);
    }
}
