using System.Runtime.CompilerServices;
using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Server;

/// <summary>
/// Challenges between social friends, with the challenger's recorded run. Resident friends propose one now and then and
/// answer the player's after a while, all decided by the clock, so the same moment always gives the same challenges.
/// </summary>
internal sealed class FriendChallengeFeature(
    Database database, ShippedDocuments documents, TimeProvider clock, Func<string, string?> socialIdOf) : IFeature
{
    public const int kFallbackExpiryHours = 48;

    private static readonly TimeSpan kProposalSlot = TimeSpan.FromHours(8);

    private const string kSelect = """
        SELECT id, challenger, challengee, type, metadata, state, score, challengee_score, proposed, attempted, rejected,
            acknowledged FROM challenges WHERE
        """;

    public void AddHandlers(Router router)
    {
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS challenges (
                id INTEGER PRIMARY KEY AUTOINCREMENT, challenger TEXT, challengee TEXT, type TEXT, metadata TEXT, state TEXT,
                score INTEGER, challengee_score INTEGER, proposed INTEGER, attempted INTEGER, rejected INTEGER,
                acknowledged INTEGER, slot INTEGER, UNIQUE (challenger, challengee, slot))
            """);
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS friend_races (identity TEXT, friend TEXT, collected INTEGER, poked INTEGER,
                PRIMARY KEY (identity, friend))
            """);
        router.On<GetFernholtChallenges>(List);
        router.OnVoid<ProposeChallenge>(Propose);
        router.OnVoid<AttemptChallenge>((caller, request) => Answer(caller, request.ChallengeId, ChallengeState.Attempted));
        router.OnVoid<RejectChallenge>((caller, request) => Answer(caller, request.ChallengeId, ChallengeState.Rejected));
        router.OnVoid<CompleteChallenge>(Complete);
        router.OnVoid<AcknowledgeCompletedChallenge>(Acknowledge);
        router.OnVoid<PokeFriend>(Poke);
        router.On<GetFriendRaceCounts>(RaceCounts);
        router.OnVoid<CollectFriendRaceCount>(CollectRaces);
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Whole hours, as the game counts them: a challenge expires once more hours than this have passed.</summary>
    private int ExpiryHours => documents.GenericConfiguration().Int("ChallengeExpiryTime") ?? kFallbackExpiryHours;

    private bool HasExpired(long proposed) => (Now - proposed) / 3_600_000 > ExpiryHours;

    private GetChallengesResponse List(Caller caller, GetFernholtChallenges _)
    {
        var friends = FriendsOf(caller);
        ProposeFromFriends(caller.Identity, friends);
        AnswerForFriends(caller.Identity);

        // What the player received is offered only while it waits, and never once it has expired.
        var challenges = Select($"""
            (challenger = {caller.Identity} AND state <> 'Acknowledged')
               OR (challengee = {caller.Identity} AND state = 'Waiting')
            ORDER BY proposed
            """)
            .Where(challenge => challenge.ChallengerIdentifier == caller.Identity || !HasExpired(challenge.ProposedTimestamp));
        return new() { Challenges = [.. challenges] };
    }

    private void Propose(Caller caller, ProposeChallenge request)
    {
        string friend = Limits.Name(request.ChallengeeIdentifier, "The friend");
        if (!FriendsOf(caller).Any(resident => resident.Identity == friend))
            throw new RefusedException("Only a friend can be challenged.");
        if (request.Metadata is not BotReplay { Timestamps: not null } replay)
            throw new RefusedException("The recorded run is missing or incomplete.");

        string type = Limits.Name(request.ChallengeType, "The league");
        string metadata = WispNetPayloadSerialiserBridge.Serialise(replay);
        database.Execute($"""
            INSERT INTO challenges (challenger, challengee, type, metadata, state, score, challengee_score, proposed,
                attempted, rejected, acknowledged)
            VALUES ({caller.Identity}, {friend}, {type}, {metadata}, 'Waiting', {Math.Max(request.Score, 0)}, 0, {Now}, 0, 0, 0)
            """);
    }

    /// <summary>Starts or declines a challenge that the caller received and that still waits.</summary>
    private void Answer(Caller caller, long id, ChallengeState state)
    {
        var challenge = Received(caller, id);
        if (challenge.State != nameof(ChallengeState.Waiting) || HasExpired(challenge.ProposedTimestamp))
            throw new RefusedException("The challenge no longer waits for an answer.");
        string name = state.ToString();
        if (state == ChallengeState.Attempted)
            database.Execute($"UPDATE challenges SET state = {name}, attempted = {Now} WHERE id = {id}");
        else
            database.Execute($"UPDATE challenges SET state = {name}, rejected = {Now} WHERE id = {id}");
    }

    private void Complete(Caller caller, CompleteChallenge request)
    {
        var challenge = Received(caller, request.ChallengeId);
        if (challenge.State is not (nameof(ChallengeState.Waiting) or nameof(ChallengeState.Attempted)))
            throw new RefusedException("The challenge has been settled already.");
        Settle(request.ChallengeId, challenge.Score, Math.Max(request.Score, 0), Now);
    }

    private void Acknowledge(Caller caller, AcknowledgeCompletedChallenge request)
    {
        var challenge = Select($"id = {request.ChallengeId}").FirstOrDefault();
        if (challenge is null || challenge.ChallengerIdentifier != caller.Identity)
            throw new RefusedException("No such challenge of yours.");

        // An unanswered challenge that expired is settled too: the player collects the entry back.
        bool settled = challenge.State is nameof(ChallengeState.Rejected) or nameof(ChallengeState.ChallengerWon)
            or nameof(ChallengeState.ChallengerLost) or nameof(ChallengeState.ChallengerDraw)
            || (challenge.State == nameof(ChallengeState.Waiting) && HasExpired(challenge.ProposedTimestamp));
        if (!settled)
            throw new RefusedException("The challenge has no result yet.");
        database.Execute($"UPDATE challenges SET state = 'Acknowledged', acknowledged = {Now} WHERE id = {request.ChallengeId}");
    }

    private void Poke(Caller caller, PokeFriend request)
    {
        string friend = FriendIdentity(caller, request.Identifier);
        database.Execute($"""
            INSERT INTO friend_races VALUES ({caller.Identity}, {friend}, NULL, {Now})
            ON CONFLICT DO UPDATE SET poked = excluded.poked
            """);
    }

    /// <summary>
    /// The runs each friend has played this week since the player last collected them. A resident plays at a pace of
    /// their own, one run every so many minutes of the clock.
    /// </summary>
    private GetFriendRaceCountsResponse RaceCounts(Caller caller, GetFriendRaceCounts _)
    {
        long weekStart = new TeamEventCalendar(documents, clock).Start.ToUnixTimeMilliseconds();
        var collected = database.Rows($"SELECT friend, collected FROM friend_races WHERE identity = {caller.Identity}")
            .Where(row => row[1] is not null)
            .ToDictionary(row => (string)row[0]!, row => Number(row[1]));
        // Without a social sign-in there are no friends to count.
        var friends = socialIdOf(caller.Identity) is { Length: > 0 } socialId ? Residents.FriendsOf(socialId) : [];
        return new()
        {
            FriendCounters =
            [
                .. friends.Select(friend => new FriendRunCounter
                {
                    User = Describe(friend),
                    Count = RunsBetween(friend, Math.Max(weekStart, collected.GetValueOrDefault(friend.Identity)), Now),
                }),
            ],
        };
    }

    private static int RunsBetween(Resident friend, long from, long to)
    {
        long pace = (15 + friend.BestCoins % 46) * 60_000L;
        return (int)Math.Max(0, to / pace - from / pace);
    }

    /// <summary>Marks when the player last collected a friend's runs; the runs to collect are counted from then on.</summary>
    private void CollectRaces(Caller caller, CollectFriendRaceCount request)
    {
        // All or nothing: a refused collection leaves every count as it was.
        string[] friends = [.. (request.Identifiers ?? []).Select(identifier => FriendIdentity(caller, identifier))];
        foreach (string friend in friends)
        {
            database.Execute($"""
                INSERT INTO friend_races VALUES ({caller.Identity}, {friend}, {Now}, NULL)
                ON CONFLICT DO UPDATE SET collected = excluded.collected
                """);
        }
    }

    private string FriendIdentity(Caller caller, string? identifier) =>
        FriendsOf(caller).FirstOrDefault(resident => resident.Identity == identifier)?.Identity
        ?? throw new RefusedException("That player is not a friend.");

    private IReadOnlyList<Resident> FriendsOf(Caller caller) =>
        socialIdOf(caller.Identity) is { Length: > 0 } socialId
            ? Residents.FriendsOf(socialId)
            : throw new RefusedException("Friends need a social sign-in.");

    private FernholtChallenge Received(Caller caller, long id) =>
        Select($"id = {id}").FirstOrDefault() is { } challenge
        && challenge.ChallengeeIdentifier == caller.Identity
            ? challenge
            : throw new RefusedException("No such challenge for you.");

    /// <summary>The result is told from the challenger's side.</summary>
    private void Settle(long id, int challengerScore, int challengeeScore, long at)
    {
        string state = (challengerScore - challengeeScore) switch
        {
            > 0 => nameof(ChallengeState.ChallengerWon),
            < 0 => nameof(ChallengeState.ChallengerLost),
            _ => nameof(ChallengeState.ChallengerDraw),
        };
        database.Execute($"""
            UPDATE challenges SET state = {state}, challengee_score = {challengeeScore}, attempted = {at} WHERE id = {id}
            """);
    }

    /// <summary>One friend for each slot of hours, at a moment of the slot that the slot itself decides.</summary>
    private void ProposeFromFriends(string identity, IReadOnlyList<Resident> friends)
    {
        long slotLength = (long)kProposalSlot.TotalMilliseconds;
        long current = Now / slotLength;
        var leagues = documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig").Configs ?? [];
        if (friends.Count == 0 || leagues.Length == 0)
            return;

        // The previous slot too, so that a new player finds a challenge at once.
        for (long slot = current - 1; slot <= current; slot++)
        {
            var random = new Random(StableHash($"{identity}/{slot}"));
            var friend = friends[random.Next(friends.Count)];
            long proposed = slot * slotLength + (long)(random.NextDouble() * slotLength);
            if (proposed > Now)
                continue;

            // The friend plays the first league most often.
            var league = leagues[random.Next(3) == 0 ? random.Next(leagues.Length) : 0];
            int goals = 3 + random.Next(10);
            string metadata = WispNetPayloadSerialiserBridge.Serialise(Recording(league, goals, random));
            database.Execute($"""
                INSERT OR IGNORE INTO challenges (challenger, challengee, type, metadata, state, score, challengee_score,
                    proposed, attempted, rejected, acknowledged, slot)
                VALUES ({friend.Identity}, {identity}, {league.Category}, {metadata}, 'Waiting', {goals}, 0, {proposed},
                    0, 0, 0, {slot})
                """);
        }
    }

    /// <summary>A resident plays the player's challenge some minutes after it came, unless it expired first.</summary>
    private void AnswerForFriends(string identity)
    {
        var waiting = Select($"challenger = {identity} AND state = 'Waiting' AND challengee LIKE 'resident-%'");
        foreach (var challenge in waiting)
        {
            var random = new Random(StableHash($"answer/{challenge.ChallengeId}"));
            long answered = challenge.ProposedTimestamp + (3 + random.Next(25)) * 60_000L;
            if (answered > Now || HasExpired(challenge.ProposedTimestamp))
                continue;
            if (random.Next(8) == 0)
            {
                database.Execute(
                    $"UPDATE challenges SET state = 'Rejected', rejected = {answered} WHERE id = {challenge.ChallengeId}");
                continue;
            }

            Settle(challenge.ChallengeId, challenge.Score, Math.Max(0, challenge.Score + random.Next(-3, 4)), answered);
        }
    }

    private static BotReplay Recording(MatchmakingConfig league, int goals, Random random)
    {
        float duration = league.GetExtra("MatchDuration", 60f);
        float[] times = [.. Enumerable.Range(0, goals).Select(goal => (goal + 0.2f + 0.6f * random.NextSingle()) * duration / goals)];
        return new BotReplay
        {
            Config = league.Category,
            Seed = random.Next(league.GetExtra("SeedMin", 1), league.GetExtra("SeedMax", 21) + 1),
            Timestamps = times,
            MetaData = new JsonMap
            {
                ["ENTRY_COST"] = (long)league.GetExtra("Cost", 0),
                ["PRIZE"] = (long)league.GetExtra("Reward", 0),
            },
        };
    }

    /// <summary>The challenges that a condition picks.</summary>
    private List<FernholtChallenge> Select(FormattableString where) =>
    [
        .. database.Rows(FormattableStringFactory.Create($"{kSelect} {where.Format}", where.GetArguments()))
            .Select(row => new FernholtChallenge
        {
            ChallengeId = Number(row[0]),
            ChallengerIdentifier = row[1] as string,
            ChallengeeIdentifier = row[2] as string,
            ChallengeType = row[3] as string,
            Metadata = WispNetPayloadSerialiserBridge.Deserialise(typeof(BotReplay), row[4] as string ?? "") as BotReplay,
            State = row[5] as string,
            Score = (int)Number(row[6]),
            ChallengeeScore = (int)Number(row[7]),
            ProposedTimestamp = Number(row[8]),
            AttemptedTimestamp = Number(row[9]),
            RejectedTimestamp = Number(row[10]),
            AcknowledgedTimestamp = Number(row[11]),
            Challenger = PlayerOf(row[1] as string),
            Challengee = PlayerOf(row[2] as string),
        }),
    ];

    private static long Number(object? column) => Convert.ToInt64(column, CultureInfo.InvariantCulture);

    private TeamPlayerData PlayerOf(string? identity)
    {
        if (Residents.WithIdentity(identity ?? "") is { } resident)
        {
            return new()
            {
                uid = resident.Identity,
                name = resident.Name,
                fbid = resident.SocialId,
                trophies = resident.Trophies,
                oneVsOneWins = resident.OneVsOneWins,
                bestRunGoals = resident.BestScore,
                goals = resident.Goals,
                stats = [],
            };
        }

        long number = database.Scalar($"SELECT rowid FROM players WHERE identity = {identity}") as long? ?? 0;
        return new() { uid = identity, name = $"Player {number}", fbid = socialIdOf(identity ?? "") ?? "", stats = [] };
    }

    private static BasicSocialUserInformation Describe(Resident resident) => new()
    {
        Identifier = resident.Identity,
        DisplayName = resident.Name,
        NetworkUserId = resident.SocialId,
        Network = "Facebook",
    };

    // String.GetHashCode changes from one start to the next.
    private static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
