/*
 * Serves a backend document from a local copy and downloads it again when the backend reports a
 * later timestamp. GetLatestStaticData drives the flow: it reads the local copy, asks for the
 * backend's timestamp, then either returns what it has or fetches, stores and returns the new
 * document. The local copy comes from preferences or, when nothing is stored there, from a text
 * asset shipped with the game. Both requests pass through Ask, which turns a missing client into a
 * network error, so that playing without a backend ends in the same fallback as being offline.
 */
namespace Backlot.Game;

/// <summary>One named document: the cached or shipped copy, fetched again only when the backend's is newer.</summary>
public sealed class WispNetStaticDataCache(BasicWispNetter? client, string documentName, string knownVariationName)
{
    private readonly BasicWispNetter? m_WispNetter = client;
    private readonly string m_StaticDataDocumentName = documentName;
    /// <summary>
    /// The variation is not part of the key, so a stored document of one variation takes the place
    /// of another with the same name.
    /// </summary>
    private readonly string m_PrefsCacheKey = "StaticDataCache_" + documentName;
    private readonly string m_KnownVariationName = knownVariationName;

    public delegate void IncomingStaticDataDelegate(WispNetError? error, GetStaticDataResponse? data);

    public delegate void IncomingTimeStampDelegate(WispNetError? error, long timeStamp);

    /// <summary>
    /// Document "Shop" in variation "A" gives "PreCache/StaticDataPreCache_Shop_A". Shipped assets
    /// must be named to match.
    /// </summary>
    public static string GetPreCacheFileName(string documentName, string variationName) =>
        $"PreCache/StaticDataPreCache_{documentName}_{variationName}";

    /// <summary>An empty document when there is no readable copy.</summary>
    public GetStaticDataResponse GetCachedStaticData()
    {
        string text = Preferences.GetString(m_PrefsCacheKey);
        // The shipped copy is looked up only when nothing is stored. Stored text that can't be
        // read leads to the empty document below.
        if (WispNetClientTools.Read<GetStaticDataResponse>(text == "" ? ShippedText() : text) is { } copy)
            return copy;

        Log.Error("[StaticDataCache] No valid cached data / no valid precached data.");
        return new GetStaticDataResponse();
    }

    /// <summary>Calls back once. Being offline is no error: it gives the local copy.</summary>
    public void GetLatestStaticData(IncomingStaticDataDelegate callback)
    {
        // Read before the request and captured by the local functions, so the comparison and the
        // offline fallback use the same copy.
        var local = GetCachedStaticData();
        RequestLatestTimeStamp((error, timeStamp) =>
        {
            // The error must be tested first, since a failed request reports timestamp 0. With a
            // local timestamp of 100, a reply of 100 keeps the local copy and 101 starts a
            // download.
            if (error is not null)
                Fail(error);
            else if (timeStamp > local.TimeStamp)
                RequestLatestStaticData(OnFetched);
            else
                callback(null, local);
        });

        void OnFetched(WispNetError? error, GetStaticDataResponse? fetched)
        {
            if (fetched is null)
            {
                Fail(error);
                return;
            }

            // Stored before the caller hears of it, so a callback that reads the cache again finds
            // the new document.
            UpdateCache(fetched);
            callback(null, fetched);
        }

        void Fail(WispNetError? error)
        {
            // Only a network failure falls back to the local copy. Other errors reach the caller
            // with null data.
            if (error is not WispnetNetworkAccessError)
            {
                callback(error, null);
                return;
            }

            Log.Info("[StaticDataCache] Could not contact Wispnet, using locally cached " + m_StaticDataDocumentName);
            callback(null, local);
        }
    }

    public void RequestLatestTimeStamp(IncomingTimeStampDelegate callback)
    {
        var request = new GetStaticDataTimeStampRequest { DocumentName = m_StaticDataDocumentName };
        Ask<GetStaticDataTimeStampResponse>(request, (error, reply) =>
        {
            if (reply is not null)
                CheckVariation("timestamp", reply.VariationName);
            callback(error, reply?.TimeStamp ?? 0);
        });
    }

    public void RequestLatestStaticData(IncomingStaticDataDelegate callback) =>
        Ask<GetStaticDataResponse>(new GetStaticDataRequest { DocumentName = m_StaticDataDocumentName }, (error, reply) =>
        {
            // A differing variation is logged and no more: the document is still handed on and,
            // through GetLatestStaticData, stored.
            if (reply is not null)
                CheckVariation("staticdata", reply.VariationName);
            callback(error, reply);
        });

    public void UpdateCache(GetStaticDataResponse response)
    {
        Preferences.SetString(m_PrefsCacheKey, response.Serialise());
        Preferences.Save();
    }

    /// <summary>
    /// Calls back with either a reply or an error, never both and never neither, which is why
    /// callers may test just one of them. Without a client the callback runs before this method
    /// returns.
    /// </summary>
    private void Ask<T>(WispNetRequest request, Action<WispNetError?, T?> answered) where T : WispNetResponse
    {
        if (m_WispNetter is null)
            answered(new WispnetNetworkAccessError { message = "There is no backend client." }, null);
        else
            m_WispNetter.Send(request, Complete, BasicWispNetter.Options.ReportingNetworkErrors);

        void Complete(WispNetRequest _)
        {
            // The outcome is read from the captured request. A reply of another type that carries
            // no error is given one here.
            if (request.wispnetResponse is T reply)
                answered(null, reply);
            else
                answered(request.wispnetError ?? new WispNetError { message = $"The reply is not a {typeof(T).Name}." }, null);
        }
    }

    private string? ShippedText()
    {
        string path = GetPreCacheFileName(m_StaticDataDocumentName, m_KnownVariationName);
        var shipped = Resources.Load<TextAsset>(path);
        if (shipped is null)
            Log.Error("No precache text file exists for static data: " + path);
        return shipped?.Text;
    }

    private void CheckVariation(string what, string? variation)
    {
        if (variation != m_KnownVariationName)
        {
            Log.Warning($"[StaticDataCache] WARNING Incoming {what} variation '{variation}' "
                + $"differs from client's shipped variation '{m_KnownVariationName}'.");
        }
    }

    /// <summary>For authoring tools only: these block until the web reply is in.</summary>
    public static class EditorTools
    {
        /// <summary>A document from a server's web interface, in the form of the shipped copies.</summary>
        public static GetStaticDataResponse DownloadEditorGetStaticDataResponse(string server, string sector, string variation)
        {
            using var web = new HttpClient();
            string query =
                $"action=retrieveData&sector={Uri.EscapeDataString(sector)}&variation={Uri.EscapeDataString(variation)}";
            string text = web.GetStringAsync($"http://{server}{WireBatch.kAuthoringPath}?{query}").GetAwaiter().GetResult();
            var document = Json.ParseMap(text) ?? throw new WireFormatException("The document is not a JSON object.");
            // Taken out before the conversion so that it doesn't end up among the document's own
            // entries. A missing stamp becomes 0.
            document.Remove("$timestamp", out object? stamp);
            return new GetStaticDataResponse
            {
                StaticData = WispNetClientTools.ConvertDictionary(document),
                TimeStamp = Json.ToLong(stamp) ?? 0,
                VariationName = variation,
            };
        }
    }
}
