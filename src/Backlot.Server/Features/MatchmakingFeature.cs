namespace Backlot.Server;

/// <summary>
/// Pairs players who search in the same category. Searching is polling, so whoever stops polling drops out. The queue and
/// the matches are in the database, so that players who poll different nodes meet all the same.
/// </summary>
/// <param name="won">
/// Where a backend that serves others counts the one-versus-one wins, each that it saw: a match whose two players stayed
/// on its channel for the whole of it, and whose last goal counts there were not level.
/// </param>
internal sealed class MatchmakingFeature(
    Database database, ShippedDocuments documents, ChannelServer channels, TimeProvider clock, Action<string>? won = null)
    : IFeature
{
    // Short, because the player who gets a match first waits only five seconds for the other.
    private static readonly long s_PollPatience = (long)TimeSpan.FromSeconds(4).TotalMilliseconds;
    private static readonly TimeSpan kMatchLifetime = TimeSpan.FromMinutes(30);
    private static readonly long s_MatchLifetime = (long)kMatchLifetime.TotalMilliseconds;

    /// <summary>
    /// The most matches that one player forms while they are kept: a match lasts a minute, and a search a few seconds
    /// more, so a player who did nothing else would form some thirty.
    /// </summary>
    public const int kMaxMatchesKept = 40;

    private readonly Quota m_Formed = new(clock, kMaxMatchesKept, kMatchLifetime);
    private HashSet<string>? m_Leagues;
    private long m_NextSweep;

    public void AddHandlers(Router router)
    {
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS match_searches (
                identity TEXT, category TEXT, data TEXT NOT NULL, since INTEGER NOT NULL, polled INTEGER NOT NULL,
                PRIMARY KEY (identity, category));
            CREATE INDEX IF NOT EXISTS match_searches_by_age ON match_searches (category, since);
            CREATE TABLE IF NOT EXISTS match_uncollected (
                identity TEXT, category TEXT, match_id TEXT NOT NULL, until INTEGER NOT NULL, PRIMARY KEY (identity, category));
            CREATE TABLE IF NOT EXISTS matches (id TEXT PRIMARY KEY, document TEXT NOT NULL, expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS matches_by_expiry ON matches (expires)
            """);
        router.On<MatchmakingConfigRequest>(
            (_, _) => documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig"), Router.Access.Reads);
        router.On<MatchmakingRequest>(Poll);
        router.OnVoid<MatchmakingCancelRequest>(Cancel);
        router.On<MatchmakingGetDataRequest>((caller, request) => MatchOf(caller, request.MatchDataDocumentID).Match);
        router.OnVoid<MatchmakingSetDataRequest>(SetData);

        // A match's channel is named after its document, and only its two players enter it.
        channels.Guard((channel, identity) => Find(channel)?.Data?.ContainsKey(identity));
        if (won is not null)
            channels.Ended += (channel, results) => _ = router.InTurn(() => CountWin(channel, results));
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private MatchmakingResponse Poll(Caller caller, MatchmakingRequest request)
    {
        var (user, category) = SearchOf(caller, request.UserId, request.MatchmakingCategory);
        long now = Now;
        Sweep(now);
        // The player's own search goes first: a node that is pairing someone with him holds it, and once that is done
        // the match it made is there to collect.
        long since = database.Rows($"""
            DELETE FROM match_searches WHERE identity = {user} AND category = {category} RETURNING since, polled
            """) is [[long began, long polled]] && polled > now - s_PollPatience
            ? began
            : now;
        if (database.Scalar($"""
            SELECT match_id FROM match_uncollected WHERE identity = {user} AND category = {category} AND until > {now}
            """) is string formedId)
        {
            database.Execute($"DELETE FROM match_uncollected WHERE identity = {user} AND category = {category}");
            if (Find(formedId) is { } formed)
                return formed;
        }

        string data = Json.Write(PlainData(request.MatchmakingData));
        if (data.Length > Limits.kMaxMatchData)
            throw new RefusedException("The match data is too long.");
        if (!m_Formed.Has(user))
            throw new RefusedException("Too many matches; try again later.");
        // Taken from the queue by the one who pairs with him: a node that took him first leaves nobody to take. A search
        // that another node holds, which is pairing it or whose player polls again, is passed by rather than waited for.
        if (database.Rows($"""
            DELETE FROM match_searches WHERE category = {category} AND identity = (
                SELECT identity FROM match_searches WHERE category = {category} AND polled > {now - s_PollPatience}
                ORDER BY since, identity LIMIT 1 /* skip locked */)
            RETURNING identity, data
            """) is [[string opponent, string opponentData]])
        {
            m_Formed.Take(user);
            m_Formed.Take(opponent);
            return Pair(category, (opponent, opponentData), (user, data), now);
        }

        if (request.QueueIfNoImmediateMatch)
            database.Execute($"INSERT INTO match_searches VALUES ({user}, {category}, {data}, {since}, {now})");
        return new MatchmakingResponse { MatchDataDocumentID = "", Data = [] };
    }

    private MatchmakingResponse Pair(string category, (string User, string Data) waiting, (string User, string Data) arriving, long now)
    {
        var match = new MatchmakingResponse
        {
            MatchDataDocumentID = Guid.NewGuid().ToString("N"),
            Created = now,
            Expires = now + s_MatchLifetime,
            PrimaryUserId = waiting.User,
            Data = new JsonMap { [waiting.User] = Json.ParseMap(waiting.Data) ?? [], [arriving.User] = Json.ParseMap(arriving.Data) ?? [] },
        };
        database.Execute($"""
            INSERT INTO match_uncollected VALUES ({waiting.User}, {category}, {match.MatchDataDocumentID}, {now + s_PollPatience})
            ON CONFLICT (identity, category) DO UPDATE SET match_id = excluded.match_id, until = excluded.until
            """);
        database.Execute($"INSERT INTO matches VALUES ({match.MatchDataDocumentID}, {match.Serialise()}, {match.Expires})");
        return match;
    }

    private void Cancel(Caller caller, MatchmakingCancelRequest request)
    {
        var (user, category) = SearchOf(caller, request.UserId, request.MatchmakingCategory);
        database.Execute($"DELETE FROM match_searches WHERE identity = {user} AND category = {category}");
        database.Execute($"DELETE FROM match_uncollected WHERE identity = {user} AND category = {category}");
    }

    private void SetData(Caller caller, MatchmakingSetDataRequest request)
    {
        caller.MustBe(request.UserId);
        var (match, own) = MatchOf(caller, request.MatchDataDocumentID);
        if (request.FullReplace)
            own.Clear();
        foreach (var (key, value) in PlainData(request.Data))
            own[key] = value;
        MustFit(own);
        database.Execute($"UPDATE matches SET document = {match.Serialise()} WHERE id = {match.MatchDataDocumentID}");
    }

    private MatchmakingResponse? Find(string id) =>
        database.Scalar($"SELECT document FROM matches WHERE id = {id} AND expires > {Now}") is string text
            ? WispNetClientTools.Read<MatchmakingResponse>(text)
            : null;

    private (MatchmakingResponse Match, JsonMap Own) MatchOf(Caller caller, string? id) =>
        Find(id ?? "") is { } match && match.Data?.Map(caller.Identity) is { } own
            ? (match, own)
            : throw new RefusedException("No such match.");

    // What has expired goes now and then, by whichever node polls, but for what another node holds: that goes next time.
    private void Sweep(long now)
    {
        if (now < m_NextSweep)
            return;
        m_NextSweep = now + s_PollPatience;
        database.Execute($"""
            DELETE FROM match_searches WHERE rowid IN (
                SELECT rowid FROM match_searches WHERE polled <= {now - s_PollPatience} /* skip locked */)
            """);
        database.Execute($"""
            DELETE FROM match_uncollected WHERE rowid IN (SELECT rowid FROM match_uncollected WHERE until <= {now} /* skip locked */)
            """);
        database.Execute($"""
            DELETE FROM matches WHERE rowid IN (SELECT rowid FROM matches WHERE expires <= {now} /* skip locked */)
            """);
    }

    private bool CountWin(string channel, List<ChannelScores.ChannelResult> results)
    {
        var shortest = TimeSpan.FromSeconds(Configs().Select(config => config?.Extras?.Long("MatchDuration") ?? 0).DefaultIfEmpty(0).Min());
        if (results is not [var one, var other] || Find(channel)?.Data is not { } players
            || !players.ContainsKey(one.Identity) || !players.ContainsKey(other.Identity)
            || one.Stayed < shortest || other.Stayed < shortest || one.Score == other.Score)
            return false;
        won!(one.Score > other.Score ? one.Identity : other.Identity);
        return true;
    }

    private MatchmakingConfig?[] Configs() =>
        documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig").Configs ?? [];

    private (string User, string Category) SearchOf(Caller caller, string? userId, string? category)
    {
        caller.MustBe(userId);
        // The leagues' categories, read at the first search.
        m_Leagues ??= [.. Configs().Select(config => config?.Category).OfType<string>()];
        return m_Leagues.Contains(category ?? "") ? (caller.Identity, category!) : throw new RefusedException("There is no such league.");
    }

    // A class name here would make the opponent's client read the entry as something other than a map.
    private static JsonMap PlainData(JsonMap? data) =>
        new((data ?? []).Where(entry => entry.Key != WispNetSerialisable.kClassKey));

    /// <summary>What a player's game says of him, kept in a match's document and sent to his opponent: a few facts.</summary>
    private static void MustFit(JsonMap own)
    {
        if (Json.Write(own).Length > Limits.kMaxMatchData)
            throw new RefusedException("The match data is too long.");
    }
}
