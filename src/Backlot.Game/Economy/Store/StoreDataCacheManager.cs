/*
 * Keeps one catalogue and its revision in the preferences, and decides which source may replace
 * them. GetCachedStoreData first seeds the pair from the shipped copy, then asks the backend for
 * its revision, and fetches the store fronts only if that revision is newer and acceptable. A
 * fetched reply must pass FindFault before it is stored and handed on. The other outcomes end in
 * FetchCurrentlyCachedGetStoreFrontsResponse, which reads the pair back, checks it again and can
 * return to the shipped copy. Fronts and revision must change together, since the revision alone
 * decides whether newer data is fetched.
 */
namespace Backlot.Game;

/// <summary>
/// Chooses between the shipped, cached and fetched catalogue. Whatever fails, it answers with the last valid one.
/// </summary>
public static class StoreDataCacheManager
{
    /// <summary>Preference that holds the cached store fronts, as the backend sent them.</summary>
    public const string CACHED_STORE_DATA_STOREFRONTS_KEY = "CachedStoreData_GetStoreFrontsResponse";

    /// <summary>Preference that holds the revision of the cached catalogue.</summary>
    public const string CACHED_STORE_DATA_VERSION_KEY = "CachedStoreData_Version";

    /// <summary>Name of the shipped copy of the store fronts.</summary>
    public const string CACHED_STORE_DATA_STOREFRONTS_TEXT = "PreCached_StoreFronts";

    /// <summary>Name of the shipped copy of the catalogue's revision.</summary>
    public const string CACHED_STORE_DATA_VERSION_TEXT = "PreCached_StoreVersion";

    private const string kTag = "[StoreDataCacheManager]";

    /// <summary>
    /// Null when no shipped revision is found for the build type; the readers below then treat the
    /// shipped copy as absent.
    /// </summary>
    private static string? ShippedVersionText => CacheManager.Instance.LoadCachedFile(CACHED_STORE_DATA_VERSION_TEXT)?.Text;

    /// <summary>The completion runs exactly once: before this returns when there is no client.</summary>
    public static void GetCachedStoreData(IPrefsAdaptor prefs, BasicWispNetter? client,
        Action<GetStoreFrontsResponse?> completion)
    {
        // Comes before any request, so that every fallback below has a catalogue to read even on a
        // first run without a connection.
        InitialisedShippedVersionOfCache(prefs);
        if (client is null)
        {
            completion(FetchCurrentlyCachedGetStoreFrontsResponse(prefs));
            return;
        }

        // Two requests in turn: the small revision first, then the whole catalogue if it is worth
        // fetching. An unchanged revision is an ordinary outcome, so it is logged without being an
        // error.
        client.Send(new GetStoreDataVersion(), request =>
        {
            if (request.wispnetResponse is not GetStoreDataVersionResponse online)
                FallBack("Error when requesting latest online store version");
            else if (!CheckOnlineVersionIsNewerAndAcceptable(prefs, online))
                FallBack("Recived store data but version does not increase on current", isError: false);
            else
                client.Send(new GetStoreFronts(), fronts => Adopt(fronts, online.RevisionNumber),
                    BasicWispNetter.Options.ReportingNetworkErrors);
        }, BasicWispNetter.Options.ReportingNetworkErrors);

        // The revision comes from the first answer and is stored beside the fronts of the second.
        // A reply that fails validation leaves the cache untouched, so the fallback still finds
        // the earlier catalogue.
        void Adopt(WispNetRequest request, int revision)
        {
            if (request.wispnetResponse is not GetStoreFrontsResponse reply)
                FallBack("Error when requesting store data");
            else if (!UpdateCurrentlyCachedGetStoreFrontsResponse(prefs, reply, revision))
                FallBack("Requested store data failed validation check");
            else
                completion(reply);
        }

        void FallBack(string reason, bool isError = true)
        {
            string line = $"{kTag} {reason}, falling back to last valid cache.";
            if (isError)
                SkyMite.LogError(line);
            else
                SkyMite.Log(line);
            completion(FetchCurrentlyCachedGetStoreFrontsResponse(prefs));
        }
    }

    /// <summary>
    /// Removes both keys together. A revision left behind could make the shipped copy or an online
    /// one look too old to store.
    /// </summary>
    public static void ClearCachedStoreFronts(IPrefsAdaptor prefs)
    {
        prefs.DeleteKey(CACHED_STORE_DATA_STOREFRONTS_KEY);
        prefs.DeleteKey(CACHED_STORE_DATA_VERSION_KEY);
    }

    /// <summary>
    /// Copies the shipped catalogue into the preferences when it is newer than the cached one or
    /// when no fronts are cached. With revision 12 shipped and 15 cached, the cache stays; with 10
    /// cached, it is replaced.
    /// </summary>
    public static void InitialisedShippedVersionOfCache(IPrefsAdaptor prefs)
    {
        if (WispNetClientTools.Read<GetStoreDataVersionResponse>(ShippedVersionText) is not { } shipped)
        {
            SkyMite.LogError("No Precache Available!");
            return;
        }

        SkyMite.LogError($"CACHED STORE DATA {ShippedVersionText}");
        SkyMite.LogError($"{shipped.RevisionNumber}>{CachedVersion(prefs)}");

        // A revision without its catalogue would leave the store empty until the next update.
        bool outdated = CachedVersion(prefs) < shipped.RevisionNumber || prefs.GetString(CACHED_STORE_DATA_STOREFRONTS_KEY) == "";
        // The text is stored without validation here; ReadCache checks it when it is read. If the
        // shipped fronts are missing, the cache stays as it is.
        if (outdated
            && CacheManager.Instance.LoadCachedFile(CACHED_STORE_DATA_STOREFRONTS_TEXT) is { } fronts)
            Store(prefs, fronts.Text, shipped.RevisionNumber);
    }

    /// <summary>
    /// Accepts a revision strictly above the cached one, provided that the backend's critical
    /// version is not above the shipped one. With critical version 2 shipped, an online 3 is
    /// refused however new its revision is. Without a readable shipped version the answer is false.
    /// </summary>
    public static bool CheckOnlineVersionIsNewerAndAcceptable(IPrefsAdaptor prefs, GetStoreDataVersionResponse online) =>
        WispNetClientTools.Read<GetStoreDataVersionResponse>(ShippedVersionText) is { } shipped
        && shipped.CriticalVersion >= online.CriticalVersion
        && CachedVersion(prefs) < online.RevisionNumber;

    /// <summary>Caches the reply if it is valid, and answers whether it was.</summary>
    public static bool UpdateCurrentlyCachedGetStoreFrontsResponse(IPrefsAdaptor prefs, GetStoreFrontsResponse? reply,
        int version)
    {
        string? fault = FindFault(reply);
        if (reply is null || fault is not null)
        {
            SkyMite.LogError($"{kTag} StoreFrontResponse {fault}");
            return false;
        }
        SkyMite.Log($"{kTag} StrongFrontResponse was validated, saving to store data cache.");
        // Serialised again so that ReadCache can read it back in the same way as the shipped text.
        Store(prefs, reply.Serialise(), version);
        return true;
    }

    /// <summary>
    /// Null means that neither the cache nor the shipped copy gave a valid catalogue, so callers
    /// must be ready for it.
    /// </summary>
    public static GetStoreFrontsResponse? FetchCurrentlyCachedGetStoreFrontsResponse(IPrefsAdaptor prefs)
    {
        SkyMite.Log($"{kTag} Using locally cached content at version {CachedVersion(prefs)}");
        if (prefs.GetString(CACHED_STORE_DATA_STOREFRONTS_KEY) == "")
        {
            SkyMite.LogError("Failed To Find Storefront Data!");
            return null;
        }
        if (ReadCache(prefs) is { } cached)
            return cached;

        SkyMite.LogError($"{kTag} The cached store data is damaged, going back to the shipped copy.");
        // Clearing must come first: it drops the cached revision to -1 and empties the fronts,
        // which makes the next call store the shipped copy. Otherwise a damaged cache of an equal
        // or higher revision would be kept.
        ClearCachedStoreFronts(prefs);
        InitialisedShippedVersionOfCache(prefs);
        return ReadCache(prefs);
    }

    /// <summary>
    /// The default of -1 lies below revision 0, so even a first revision of 0 counts as newer than
    /// no cache.
    /// </summary>
    private static int CachedVersion(IPrefsAdaptor prefs) => prefs.GetInt(CACHED_STORE_DATA_VERSION_KEY, -1);

    /// <summary>
    /// Applies the same checks as a fetched reply gets, so text that parses but lacks items or
    /// names counts as damaged too.
    /// </summary>
    private static GetStoreFrontsResponse? ReadCache(IPrefsAdaptor prefs)
    {
        var cached = WispNetClientTools.Read<GetStoreFrontsResponse>(prefs.GetString(CACHED_STORE_DATA_STOREFRONTS_KEY));
        return FindFault(cached) is null ? cached : null;
    }

    /// <summary>
    /// Writes fronts and revision as a pair, then saves once for both.
    /// </summary>
    private static void Store(IPrefsAdaptor prefs, string fronts, int version)
    {
        prefs.SetString(CACHED_STORE_DATA_STOREFRONTS_KEY, fronts);
        prefs.SetInt(CACHED_STORE_DATA_VERSION_KEY, version);
        prefs.Save();
    }

    /// <summary>
    /// Gives the first fault found, or null for a valid reply. The arms run in order, so the last
    /// one can rely on a list that is neither null nor empty.
    /// </summary>
    private static string? FindFault(GetStoreFrontsResponse? reply) => reply switch
    {
        null => "was null when trying to update the store data cache.",
        { StoreFronts: null } => "contained no null store fronts.",
        { StoreFronts: [] } => "contained empty store fronts array.",
        _ => reply.StoreFronts.Select(FindFault).FirstOrDefault(fault => fault is not null),
    };

    /// <summary>
    /// OfType drops the nulls of valid items before the front's name is put in front; otherwise a
    /// valid item would yield a text and count as a fault.
    /// </summary>
    private static string? FindFault(StoreFront? front) => front switch
    {
        null => "contained a null store front.",
        { Name: null or "" } => "store front contained null or empty name.",
        { Items: null } => $"store front {front.Name} contained null items.",
        _ => front.Items.Select(FindFault).OfType<string>().Select(fault => $"store front {front.Name} {fault}").FirstOrDefault(),
    };

    /// <summary>
    /// CostsAlt has to be an array even on an item without a discount.
    /// </summary>
    private static string? FindFault(StoreItem? item) => item switch
    {
        null => "contains a null store item.",
        { Name: null or "" } => "contins a store item with in invalid name.",
        _ => FindFault(item, "cost", item.Costs) ?? FindFault(item, "costalt", item.CostsAlt)
            ?? FindFault(item, "rewards", item.Rewards),
    };

    /// <summary>
    /// An empty array passes; a null array or a null entry in it is a fault.
    /// </summary>
    private static string? FindFault(StoreItem item, string kind, object?[]? packages) =>
        packages is null ? $"store item {item.Name} contians a null {kind} array."
        : packages.Contains(null) ? $"store item {item.Name} {kind} array contains a null item."
        : null;
}
