namespace Backlot.Server;

/// <summary>Pairs players who search in the same category. Searching is polling, so whoever stops polling drops out.</summary>
internal sealed class MatchmakingFeature(ShippedDocuments documents, ChannelServer channels, TimeProvider clock) : IFeature
{
    // Short, because the player who gets a match first waits only five seconds for the other.
    private static readonly TimeSpan kPollPatience = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan kMatchLifetime = TimeSpan.FromMinutes(30);

    private readonly Expiring<Search, Waiter> m_Queue = new(clock, kPollPatience);
    private readonly Expiring<Search, MatchmakingResponse> m_Uncollected = new(clock, kPollPatience);
    private readonly Expiring<string, MatchmakingResponse> m_Matches = new(clock, kMatchLifetime);

    public void AddHandlers(Router router)
    {
        router.On<MatchmakingConfigRequest>(
            (_, _) => documents.Reply<MatchmakingConfigResponse>("PreCached_MatchmakingConfig"), Router.Access.Reads);
        router.On<MatchmakingRequest>(Poll);
        router.OnVoid<MatchmakingCancelRequest>(Cancel);
        router.On<MatchmakingGetDataRequest>((caller, request) => MatchOf(caller, request.MatchDataDocumentID).Match);
        router.OnVoid<MatchmakingSetDataRequest>(SetData);

        // A match's channel is named after its document, and only its two players enter it.
        channels.Guard((channel, identity) => m_Matches.Find(channel)?.Data?.ContainsKey(identity));
    }

    private MatchmakingResponse Poll(Caller caller, MatchmakingRequest request)
    {
        var search = SearchOf(caller, request.UserId, request.MatchmakingCategory);
        if (m_Uncollected.Take(search) is { } formed)
            return formed;

        var since = m_Queue.Take(search)?.Since ?? clock.GetUtcNow();
        var player = new Waiter(search, PlainData(request.MatchmakingData), since);
        if (m_Queue.Values.Where(other => other.Search.Category == search.Category).MinBy(other => other.Since) is { } opponent)
            return Pair(opponent, player);

        if (request.QueueIfNoImmediateMatch)
            m_Queue.Put(search, player);
        return new MatchmakingResponse { MatchDataDocumentID = "", Data = [] };
    }

    private MatchmakingResponse Pair(Waiter waiting, Waiter arriving)
    {
        var now = clock.GetUtcNow();
        var match = new MatchmakingResponse
        {
            MatchDataDocumentID = Guid.NewGuid().ToString("N"),
            Created = now.ToUnixTimeMilliseconds(),
            Expires = (now + kMatchLifetime).ToUnixTimeMilliseconds(),
            PrimaryUserId = waiting.Search.User,
            Data = new JsonMap { [waiting.Search.User] = waiting.Data, [arriving.Search.User] = arriving.Data },
        };
        m_Queue.Take(waiting.Search);
        m_Uncollected.Put(waiting.Search, match);
        m_Matches.Put(match.MatchDataDocumentID, match);
        return match;
    }

    private void Cancel(Caller caller, MatchmakingCancelRequest request)
    {
        var search = SearchOf(caller, request.UserId, request.MatchmakingCategory);
        m_Queue.Take(search);
        m_Uncollected.Take(search);
    }

    private void SetData(Caller caller, MatchmakingSetDataRequest request)
    {
        caller.MustBe(request.UserId);
        var own = MatchOf(caller, request.MatchDataDocumentID).Own;
        if (request.FullReplace)
            own.Clear();
        foreach (var (key, value) in PlainData(request.Data))
            own[key] = value;
    }

    private (MatchmakingResponse Match, JsonMap Own) MatchOf(Caller caller, string? id) =>
        m_Matches.Find(id ?? "") is { } match && match.Data?.Map(caller.Identity) is { } own
            ? (match, own)
            : throw new RefusedException("No such match.");

    private static Search SearchOf(Caller caller, string? userId, string? category)
    {
        caller.MustBe(userId);
        return new Search(caller.Identity, Limits.Name(category, "The category"));
    }

    // A class name here would make the opponent's client read the entry as something other than a map.
    private static JsonMap PlainData(JsonMap? data) =>
        new((data ?? []).Where(entry => entry.Key != WispNetSerialisable.kClassKey));

    private readonly record struct Search(string User, string Category);

    private sealed record Waiter(Search Search, JsonMap Data, DateTimeOffset Since);
}
