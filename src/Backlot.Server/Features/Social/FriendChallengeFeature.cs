using System.Runtime.CompilerServices;
using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Server;

/// <summary>
/// Challenges between social friends, with the challenger's recorded run: his resident friends and the other players here
/// with an account of the social network. Resident friends propose one now and then and answer the player's after a
/// while, all decided by the clock, so the same moment always gives the same challenges.
/// </summary>
internal sealed partial class FriendChallengeFeature(
    Database database, ShippedDocuments documents, TimeProvider clock, FriendChallengeFeature.Network network) : IFeature
{
    /// <summary>
    /// What the social network tells of a backend identity: his account's id and name, and the other players here whom he
    /// knows, the newest first.
    /// </summary>
    public sealed record Network(
        Func<string, string?> SocialIdOf, Func<string, string?> NameOf, Func<string, IReadOnlyList<string>> OthersOf);

    public const int kFallbackExpiryHours = 48;

    /// <summary>Several for each of a player's friends.</summary>
    public const int kMaxOpenChallenges = 32;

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
        // Kept by an older server once both sides had seen how they ended.
        database.Execute($"DELETE FROM challenges WHERE state = 'Acknowledged'");
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS friend_races (identity TEXT, friend TEXT, collected INTEGER, poked INTEGER,
                PRIMARY KEY (identity, friend))
            """);
        router.On<GetFernholtChallenges>(List);
        router.OnVoid<ProposeChallenge>(Propose);
        router.OnVoid<AttemptChallenge>((caller, request) => Answer(caller, request.ChallengeId, ChallengeState.Attempted));
        router.OnVoid<RejectChallenge>((caller, request) => Answer(caller, request.ChallengeId, ChallengeState.Rejected));
        router.OnVoid<CompleteChallenge>(Complete, Router.Access.Counts);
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
        if (!FriendsOf(caller).Any(resident => resident.Identity == friend) && !network.OthersOf(caller.Identity).Contains(friend))
            throw new RefusedException("Only a friend can be challenged.");
        if (request.Metadata is not BotReplay { Timestamps: not null } replay)
            throw new RefusedException("The recorded run is missing or incomplete.");

        string type = Limits.Name(request.ChallengeType, "The league");
        string metadata = WispNetPayloadSerialiserBridge.Serialise(replay);
        if (metadata.Length > Limits.kMaxReplayText)
            throw new RefusedException("The recorded run says too much.");
        // A challenge is kept until its challenger has seen how it ended.
        if ((long)database.Scalar($"""
                SELECT count(*) FROM challenges WHERE challenger = {caller.Identity} AND state <> 'Acknowledged'
                """)! >= kMaxOpenChallenges)
            throw new RefusedException("Too many challenges are open.");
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
        // Its friend played it, or let it go, so both have seen how it ended.
        database.Execute($"DELETE FROM challenges WHERE id = {request.ChallengeId}");
    }

    private IReadOnlyList<Resident> FriendsOf(Caller caller) =>
        network.SocialIdOf(caller.Identity) is { Length: > 0 } socialId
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

        // Another player here goes by the name of his social account, as on his team's page.
        long number = database.Scalar($"SELECT rowid FROM players WHERE identity = {identity}") as long? ?? 0;
        string name = network.NameOf(identity ?? "") ?? $"Player {number}";
        return new() { uid = identity, name = name, fbid = network.SocialIdOf(identity ?? "") ?? "", stats = [] };
    }
}
