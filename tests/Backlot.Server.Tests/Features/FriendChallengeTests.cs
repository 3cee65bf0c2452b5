/*
 * Exercises friend challenges, pokes and friends' run counts in process, with a router over a
 * temporary database and no HTTP in between. A test sends requests through `Ask`, which passes
 * them to the router in their wire form and turns the reply back into an object; `List`, `Sent`
 * and `RaceCounts` build on it. Two pieces of shared state steer the features between requests:
 * `m_Clock`, which decides expiry, answers and counts, and `m_SocialIds`, which decides who has a
 * social account. `Residents` supplies the friends that the server itself plays.
 */
using System.Net;
using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Server.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so each starts with an empty folder, its own database
/// and the clock at its fixed start.
/// </summary>
public sealed class FriendChallengeTests : IDisposable
{
    private const string kMe = "me";
    private const string kMySocialId = "555000111";

    private readonly TempFolder m_Folder = new();
    private readonly Clock m_Clock = new();
    private readonly Database m_Database;
    private readonly Sessions m_Sessions;
    private readonly Nodes m_Nodes;
    private readonly Router m_Router;
    private readonly PublicIds m_PublicIds;
    /// <summary>
    /// Maps a player's identity to his social id. The feature's three lookups read it on each call,
    /// so adding or removing an entry takes effect with the next request. A player with an entry is
    /// shown as `Fan` and his social id, and one without has neither name nor id.
    /// </summary>
    private readonly Dictionary<string, string> m_SocialIds = new() { [kMe] = kMySocialId };

    public FriendChallengeTests()
    {
        m_Database = TestDatabase.Open(m_Folder.Path);
        m_Sessions = new Sessions(m_Database, m_Clock);
        m_Nodes = new Nodes(m_Database, new NodeAddress(Nodes.NewId(), "http://127.0.0.1", "127.0.0.1", 0), _ => { });
        // The real shipped assets are used, and the expiry test depends on the 48 hours they set.
        var documents = new ShippedDocuments(Path.Combine(AppContext.BaseDirectory, "assets"));
        var publicIds = m_PublicIds = new PublicIds(m_Database, m_Folder.Path);
        // The callback for the router's lines throws, so that a line it reports is not silently
        // dropped.
        m_Router = new Router(m_Sessions, publicIds, m_Database, line => throw new InvalidOperationException(line),
        [
            new AccountFeature(m_Database, m_Sessions, publicIds, m_Clock, m_Nodes),
            new FriendChallengeFeature(m_Database, documents, m_Clock, new(
                identity => m_SocialIds.GetValueOrDefault(identity),
                identity => m_SocialIds.GetValueOrDefault(identity) is { } socialId ? $"Fan {socialId}" : null,
                identity => [.. m_SocialIds.Keys.Where(other => other != identity)])),
        ]);
        // Gives `kMe` an account, which the tests take for granted.
        Ask(kMe, new SimpleSignIn(kMe));
    }

    private long Now => m_Clock.Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// The tests index this list up to 3, so the fixed social id must have at least four friends.
    /// </summary>
    private static IReadOnlyList<Resident> Friends => Residents.FriendsOf(kMySocialId);

    /// <summary>
    /// The folder goes last, after the database that has its files open there.
    /// </summary>
    public void Dispose()
    {
        m_Nodes.Dispose();
        m_Database.Dispose();
        m_Folder.Dispose();
    }

    [Fact]
    public void Only_a_friend_can_be_challenged_and_only_with_a_social_sign_in()
    {
        // A resident who exists but is not a friend of `kMe`, so the refusal is about friendship
        // and not about an unknown identity.
        var stranger = Residents.All.First(resident => Friends.All(friend => friend.Identity != resident.Identity));
        Assert.IsType<WispNetError>(Ask(kMe, Proposal(stranger.Identity, 4)));
        Assert.IsType<VoidResponse>(Ask(kMe, Proposal(Friends[0].Identity, 4)));

        // The filter is needed because the list can also hold challenges that friends have sent to
        // `kMe`.
        var sent = Assert.Single(List(), challenge => challenge.ChallengerIdentifier == kMe);
        Assert.Equal((Friends[0].Identity, "Street", "Waiting", 4), (sent.ChallengeeIdentifier, sent.ChallengeType, sent.State, sent.Score));
        Assert.Equal((Friends[0].Name, Friends[0].SocialId), (sent.Challengee?.name, sent.Challengee?.fbid));
        Assert.Equal(100L, Assert.IsType<BotReplay>(sent.Metadata).MetaData?.Long("PRIZE"));

        // The lookups now find no social id, so both listing and proposing must fail, even for a
        // friend who was accepted a moment ago.
        m_SocialIds.Remove(kMe);
        Assert.IsType<WispNetError>(Ask(kMe, new GetFernholtChallenges()));
        Assert.IsType<WispNetError>(Ask(kMe, Proposal(Friends[0].Identity, 4)));
    }

    [Fact]
    public void Two_players_here_with_social_accounts_challenge_each_other_under_their_accounts_names()
    {
        const string kYou = "you";
        m_SocialIds[kYou] = "777000222";
        Ask(kYou, new SimpleSignIn(kYou));
        Ask("nobody", new SimpleSignIn("nobody"));
        // "nobody" has an account but no entry in `m_SocialIds`, so he cannot be challenged.
        Assert.IsType<WispNetError>(Ask(kYou, Proposal(m_PublicIds.Of("nobody"), 4)));

        // One is played and settled; the second is declined, and its entry can be collected.
        Assert.IsType<VoidResponse>(Ask(kYou, Proposal(m_PublicIds.Of(kMe), 4)));
        // A player sees himself under his own identity and the other under a public id. The
        // challenger is therefore `m_PublicIds.Of(kYou)` in this list, but plain `kYou` in his own
        // list further down.
        var received = Assert.Single(List(), challenge => challenge.ChallengerIdentifier == m_PublicIds.Of(kYou));
        Assert.Equal(("Fan 777000222", "777000222", 4), (received.Challenger?.name, received.Challenger?.fbid, received.Score));
        Assert.IsType<VoidResponse>(Ask(kMe, new AttemptChallenge(received.ChallengeId)));
        // Six goals against the four proposed, which the challenger later sees as
        // `ChallengerLost`.
        Assert.IsType<VoidResponse>(Ask(kMe, new CompleteChallenge(received.ChallengeId, 6)));
        Assert.IsType<VoidResponse>(Ask(kYou, Proposal(m_PublicIds.Of(kMe), 2)));
        // `Single` holds because the completed challenge has left this player's list; if it were
        // still there, two would match.
        long declined = List().Single(challenge => challenge.ChallengerIdentifier == m_PublicIds.Of(kYou)).ChallengeId;
        Assert.IsType<VoidResponse>(Ask(kMe, new RejectChallenge(declined)));

        var sent = List(kYou).Where(challenge => challenge.ChallengerIdentifier == kYou).OrderBy(challenge => challenge.ChallengeId).ToList();
        // Sorted by id, the played challenge comes before the declined one, whose score stays 0.
        Assert.Equal([(nameof(ChallengeState.ChallengerLost), 6), (nameof(ChallengeState.Rejected), 0)],
            sent.Select(challenge => (challenge.State, challenge.ChallengeeScore)));
        Assert.All(sent, challenge => Assert.Equal(("Fan 555000111", m_PublicIds.Of(kMe)), (challenge.Challengee?.name, challenge.ChallengeeIdentifier)));
        // The challenger may acknowledge a lost and a rejected challenge alike, and both then
        // leave his list.
        Assert.All(sent, challenge => Assert.IsType<VoidResponse>(Ask(kYou, new AcknowledgeCompletedChallenge(challenge.ChallengeId))));
        Assert.DoesNotContain(List(kYou), challenge => challenge.ChallengerIdentifier == kYou);
    }

    [Fact]
    public void A_new_player_finds_a_friends_challenge_which_waits_until_it_expires()
    {
        // `kMe` has proposed nothing and nobody has signed in beside him, so this challenge is one
        // the server made for a resident friend.
        var received = List().First(challenge => challenge.ChallengeeIdentifier == kMe);
        Assert.Contains(Friends, friend => friend.Identity == received.ChallengerIdentifier);
        var replay = Assert.IsType<BotReplay>(received.Metadata);
        // The replay holds one timestamp per goal, so its length has to match the score shown.
        Assert.Equal(received.Score, replay.Timestamps?.Length);
        Assert.True(replay.MetaData?.Long("ENTRY_COST") > 0);
        Assert.Equal(received.Challenger?.name, Residents.WithIdentity(received.ChallengerIdentifier!)?.Name);

        // The shipped configuration gives 48 hours; whole hours count, so 48 h 59 min is still in time.
        m_Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(received.ProposedTimestamp) + new TimeSpan(48, 59, 0);
        Assert.Contains(List(), challenge => challenge.ChallengeId == received.ChallengeId);
        // This makes 49 full hours, one more than the 48 allowed, so the challenge is gone from
        // the list and can no longer be attempted.
        m_Clock.Now += TimeSpan.FromMinutes(1);
        Assert.DoesNotContain(List(), challenge => challenge.ChallengeId == received.ChallengeId);
        Assert.IsType<WispNetError>(Ask(kMe, new AttemptChallenge(received.ChallengeId)));
    }

    [Fact]
    public void A_received_challenge_is_answered_once_and_settled_from_the_challengers_side()
    {
        var received = List().First(challenge => challenge.ChallengeeIdentifier == kMe);
        Assert.IsType<VoidResponse>(Ask(kMe, new AttemptChallenge(received.ChallengeId)));
        Assert.IsType<VoidResponse>(Ask(kMe, new CompleteChallenge(received.ChallengeId, received.Score + 1)));
        // The second result must not replace the first: the challenger's view below still shows
        // the received score plus one, not 99.
        Assert.IsType<WispNetError>(Ask(kMe, new CompleteChallenge(received.ChallengeId, 99)));
        // `kMe` received this challenge, and acknowledging is for the one who proposed it.
        Assert.IsType<WispNetError>(Ask(kMe, new AcknowledgeCompletedChallenge(received.ChallengeId)));
        Assert.DoesNotContain(List(), challenge => challenge.ChallengeId == received.ChallengeId);

        // The resident who proposed it sees that he lost.
        m_SocialIds[received.ChallengerIdentifier!] = Residents.WithIdentity(received.ChallengerIdentifier!)!.SocialId;
        // The resident never signed in. It is enough that `Ask` opens a session for the identity
        // it is given and that he now has a social id.
        var theirs = Assert.Single(List(received.ChallengerIdentifier!), challenge => challenge.ChallengeId == received.ChallengeId);
        Assert.Equal((nameof(ChallengeState.ChallengerLost), received.Score + 1), (theirs.State, theirs.ChallengeeScore));
    }

    [Fact]
    public void A_friend_answers_a_challenge_within_half_an_hour_unless_it_expired_first_and_then_it_can_be_refunded()
    {
        Ask(kMe, Proposal(Friends[1].Identity, 5));
        long first = Sent().Single();
        // The friend has not answered and the time is not up, so there is nothing to acknowledge
        // yet.
        Assert.IsType<WispNetError>(Ask(kMe, new AcknowledgeCompletedChallenge(first)));

        m_Clock.Now += TimeSpan.FromMinutes(30);
        // Whether the friend won or lost is left open; what counts is that he has answered.
        Assert.NotEqual("Waiting", List().Single(challenge => challenge.ChallengeId == first).State);
        Assert.IsType<VoidResponse>(Ask(kMe, new AcknowledgeCompletedChallenge(first)));
        Assert.Empty(Sent());

        // Nobody looked again until long after the second challenge expired, so its friend never played it.
        Ask(kMe, Proposal(Friends[2].Identity, 5));
        // This lists at the moment of the proposal, too early for an answer, and nothing is asked
        // again until 50 hours later, past the 48 allowed.
        long second = Sent().Single();
        m_Clock.Now += TimeSpan.FromHours(50);
        Assert.Equal("Waiting", List().Single(challenge => challenge.ChallengeId == second).State);
        // The state is still `Waiting`, as it was when the first challenge's acknowledgement was
        // refused. Expiry makes the difference here.
        Assert.IsType<VoidResponse>(Ask(kMe, new AcknowledgeCompletedChallenge(second)));
    }

    [Fact]
    public void Only_a_friends_runs_can_be_collected_and_only_a_friend_poked()
    {
        Assert.IsType<VoidResponse>(Ask(kMe, new CollectFriendRaceCount { Identifiers = [Friends[0].Identity] }));
        // One identifier that is not a friend's refuses the whole request, although the other is
        // valid.
        Assert.IsType<WispNetError>(Ask(kMe, new CollectFriendRaceCount { Identifiers = [Friends[0].Identity, "resident-99"] }));
        Assert.IsType<VoidResponse>(Ask(kMe, new PokeFriend(Friends[3].Identity)));
        Assert.IsType<WispNetError>(Ask(kMe, new PokeFriend("resident-99")));
        // The clock has not moved since the collection, so the stored time must equal `Now` to the
        // millisecond.
        Assert.Equal(Now, m_Database.Scalar($"SELECT collected FROM friend_races WHERE friend = {Friends[0].Identity}"));
    }

    [Fact]
    public void A_friends_runs_are_counted_from_the_last_collection_and_can_be_collected_only_once()
    {
        // Monday noon: the runs of half a day of the week.
        var before = RaceCounts();
        Assert.Equal(Friends.Select(friend => friend.Identity), before.Keys);
        // Twelve hours have passed since Monday 00:00 UTC, so 12 to 48 means one to four runs an
        // hour. The two-hour checks below use the same rate: 2 to 8.
        Assert.All(before.Values, count => Assert.InRange(count, 12, 48));

        string friend = Friends[0].Identity;
        Assert.IsType<VoidResponse>(Ask(kMe, new CollectFriendRaceCount { Identifiers = [friend] }));
        var after = RaceCounts();
        Assert.Equal(0, after[friend]);
        Assert.Equal(before[Friends[1].Identity], after[Friends[1].Identity]);

        // A refused collection takes nothing; the collected friend plays on from zero.
        Assert.IsType<WispNetError>(Ask(kMe, new CollectFriendRaceCount { Identifiers = [Friends[1].Identity, "resident-99"] }));
        m_Clock.Now += TimeSpan.FromHours(2);
        var later = RaceCounts();
        Assert.InRange(later[friend], 2, 8);
        // Had the refused collection reset this friend, his count would have fallen from at least
        // 12 to at most 8, and the difference would be negative.
        Assert.InRange(later[Friends[1].Identity] - before[Friends[1].Identity], 2, 8);

        // A collection of last week counts from the start of this one, as for a player who never collected.
        m_Clock.Now += TimeSpan.FromDays(7);
        m_SocialIds["you"] = kMySocialId;
        Ask("you", new SimpleSignIn("you"));
        // "you" shares the social id, hence the same friends, and has collected nothing. Equal
        // counts show that last week's collection no longer matters to `kMe`.
        Assert.Equal(RaceCounts("you")[friend], RaceCounts()[friend]);

        m_SocialIds.Remove(kMe);
        // Without a social id the counts come back empty, whereas listing challenges gives an
        // error.
        Assert.Empty(RaceCounts());
    }

    /// <summary>
    /// Keeps the order of the reply, and fails if a friend is listed twice.
    /// </summary>
    private Dictionary<string, int> RaceCounts(string identity = kMe) =>
        (Assert.IsType<GetFriendRaceCountsResponse>(Ask(identity, new GetFriendRaceCounts())).FriendCounters ?? [])
            .ToDictionary(counter => counter!.User!.Identifier!, counter => counter!.Count);

    /// <summary>
    /// Gives one timestamp per goal, five apart: four goals make 5, 10, 15 and 20.
    /// </summary>
    private static ProposeChallenge Proposal(string friend, int goals) => new("Street", goals, new BotReplay
    {
        Config = "Street",
        Seed = 3,
        Timestamps = [.. Enumerable.Range(1, goals).Select(goal => goal * 5f)],
        MetaData = new JsonMap { ["ENTRY_COST"] = 50L, ["PRIZE"] = 100L },
    }, friend);

    private long[] Sent() =>
        [.. List().Where(challenge => challenge.ChallengerIdentifier == kMe).Select(challenge => challenge.ChallengeId)];

    private List<FernholtChallenge> List(string identity = kMe) => Listed(Ask(identity, new GetFernholtChallenges()));

    /// <summary>
    /// Throws on an error reply, so a test that expects a refusal has to call `Ask` itself.
    /// </summary>
    private static List<FernholtChallenge> Listed(WispNetObject? reply) => reply is WispNetError error ? throw new InvalidOperationException(error.message) :
        [.. (Assert.IsType<GetChallengesResponse>(reply).Challenges ?? []).Cast<FernholtChallenge>()];

    /// <summary>
    /// Opens a new session for each request, so no sign-in is checked here. Request and reply both
    /// pass through JSON, which also tests that they survive the wire form. The batch holds one
    /// request, and the first reply is the one returned.
    /// </summary>
    private WispNetObject? Ask(string identity, WispNetRequest request)
    {
        var batch = Json.ParseMap(WireBatch.Write([request]))?.List("r") ?? [];
        var caller = new Caller("", m_Sessions.Open(identity), "localhost", IPAddress.Loopback);
        var reply = Json.ParseMap(m_Router.Answer(batch, caller))?.List("r")?[0];
        return WispNetClientTools.ConvertObject(reply);
    }

    private sealed class Clock : TimeProvider
    {
        // Fixed, so that the residents' proposals are the same on every run of the tests.
        public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
