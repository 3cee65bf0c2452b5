namespace Backlot.Server;

/// <summary>
/// Keeps each player's latest run of each league and seed, for others to play against. A run is checked against the
/// league's rules first, since others meet it as their opponent. Runs that ship with the server are put in the same table,
/// under the residents' names, and need no such check.
/// </summary>
internal sealed class ReplayFeature(Database database, ShippedDocuments documents, TimeProvider clock) : IFeature
{
    /// <summary>The residents' identities, and nobody else's, begin so.</summary>
    private const string kResidents = "resident-%";

    /// <summary>The runs kept of one player: his latest, each of its league and seed.</summary>
    public const int kKeptPerPlayer = 32;

    /// <summary>A player plays a match in a minute and a half at best, with the search and the countdown.</summary>
    private readonly Quota m_Submissions = new(clock, 60, TimeSpan.FromHours(1));

    public void AddHandlers(Router router)
    {
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS replays (
                config TEXT, seed INTEGER, identity TEXT, replay TEXT, PRIMARY KEY (config, seed, identity))
            """);
        database.Execute($"CREATE INDEX IF NOT EXISTS replays_by_identity ON replays (identity)");
        router.OnVoid<BotReplaySubmission>(Store);
        router.On<BotReplayRequest>(Pick, Router.Access.Reads);
    }

    private void Store(Caller caller, BotReplaySubmission request)
    {
        if (request.ReplayData is not { Timestamps: { } times } replay)
            throw new RefusedException("The replay is missing or incomplete.");

        var league = Leagues().FirstOrDefault(league => league.Category == replay.Config)
            ?? throw new RefusedException("The replay's league is unknown.");
        int duration = league.GetExtra("MatchDuration", 60);
        if (replay.Seed < league.GetExtra("SeedMin", 0) || replay.Seed > league.GetExtra("SeedMax", 0))
            throw new RefusedException("The replay's seed is not one of its league's.");
        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0 || times[i] > duration || (i > 0 && times[i] < times[i - 1]))
                throw new RefusedException("The replay's goals are not in order within the match.");
        }
        if (!GoalPace.IsWithinPace(times))
            throw new RefusedException("The replay holds more goals than a match can.");
        if (!m_Submissions.Take(caller.Identity))
            throw new RefusedException("Too many replays; try again later.");

        // Only the server's own recorded runs speak for a resident.
        replay.MetaData?.Remove(RecordedOpponents.kNameKey);
        replay.MetaData?.Remove(RecordedOpponents.kSocialIdKey);
        string text = WispNetPayloadSerialiserBridge.Serialise(replay);
        if (text.Length > Limits.kMaxReplayText)
            throw new RefusedException("The replay says too much.");
        // A run of a new league or seed takes the place of the player's oldest, once he has as many as are kept.
        if (database.Scalar($"""
                SELECT 1 FROM replays WHERE config = {league.Category} AND seed = {replay.Seed} AND identity = {caller.Identity}
                """) is null)
        {
            database.Execute($"""
                DELETE FROM replays WHERE rowid IN (
                    SELECT rowid FROM replays WHERE identity = {caller.Identity} ORDER BY rowid DESC LIMIT 100000 OFFSET {kKeptPerPlayer - 1})
                """);
        }
        database.Execute($"""
            INSERT INTO replays VALUES ({league.Category}, {replay.Seed}, {caller.Identity}, {text})
            ON CONFLICT (config, seed, identity) DO UPDATE SET replay = excluded.replay
            """);
    }

    private IEnumerable<MatchmakingConfig> Leagues() =>
        (documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig").Configs ?? [])
            .Concat(WispNetClientTools.Read<TournamentConfigsResponse>(documents.ServerDocument("Tournaments"))?.Configs ?? [])
            .OfType<MatchmakingConfig>();

    /// <summary>
    /// Half the draws are a resident's run, the others any other player's, each run as likely as the next: so however
    /// many accounts one player keeps, his runs are at most half of those that others meet.
    /// </summary>
    private BotReplayResponse Pick(Caller caller, BotReplayRequest request)
    {
        var leagues = RacedOnSameTrack(request.Config);
        bool residentFirst = Random.Shared.Next(2) == 0;
        string? text = Draw(leagues, request.Seed, caller.Identity, residentFirst)
            ?? Draw(leagues, request.Seed, caller.Identity, !residentFirst);
        var replay = WispNetPayloadSerialiserBridge.Deserialise(typeof(BotReplay), text ?? "");
        return new() { BotData = replay as BotReplay };
    }

    private string? Draw(List<string> leagues, int seed, string reader, bool resident)
    {
        List<string> found = [];
        foreach (string league in leagues)
        {
            object? text = resident
                ? database.Scalar($"""
                    SELECT replay FROM replays WHERE config = {league} AND seed = {seed} AND identity LIKE {kResidents}
                    ORDER BY random() LIMIT 1
                    """)
                : database.Scalar($"""
                    SELECT replay FROM replays
                    WHERE config = {league} AND seed = {seed} AND identity <> {reader} AND identity NOT LIKE {kResidents}
                    ORDER BY random() LIMIT 1
                    """);
            if (text is string replay)
                found.Add(replay);
        }
        return found.Count == 0 ? null : found[Random.Shared.Next(found.Count)];
    }

    /// <summary>
    /// A league, and those whose matches run on the same track for each seed (a cup and the league of its rank), so that a
    /// cup's bot races someone's run as a league's does.
    /// </summary>
    private List<string> RacedOnSameTrack(string? category)
    {
        var leagues = Leagues().ToList();
        if (leagues.Find(league => league.Category == category) is not { } asked)
            return category is null ? [] : [category];
        return [.. leagues.Where(league => league.Category == category || SameTrack(league, asked))
            .Select(league => league.Category!).Distinct()];
    }

    private static bool SameTrack(MatchmakingConfig a, MatchmakingConfig b) =>
        a.Category is not null
        && new[] { "Rank", "StartSpeed", "MatchDuration", "SeedMin", "SeedMax" }
            .All(key => a.GetExtra(key, -1) == b.GetExtra(key, -1));
}
