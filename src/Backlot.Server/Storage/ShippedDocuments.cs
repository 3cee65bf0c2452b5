namespace Backlot.Server;

/// <summary>
/// The documents under assets/. Each is read once and again only when its file changes, so that an edit needs no restart
/// and a request costs no disk.
/// </summary>
internal sealed class ShippedDocuments(string assetsFolder)
{
    public const string kVariation = "Default";

    private readonly string m_PreCache = Path.Combine(assetsFolder, "resources", "PreCache");
    private readonly string m_ServerOnly = Path.Combine(assetsFolder, "server");
    private readonly FileCache<string[]> m_Listings = new();
    private readonly FileCache<string> m_Texts = new();
    private readonly Dictionary<string, (string Text, JsonMap? Map)> m_Parsed = [];

    public string RequiredClientVersion() =>
        Json.ParseMap(TextDocument("StaticConfiguration"))?.Text("$RequiredClientVersionAndroid") ?? "0";

    public string TextDocument(string? name) => Text(Path.Combine(m_ServerOnly, "Documents"), name);

    public string ExampleRewardCodes() => Text(m_ServerOnly, "RewardCodes");

    /// <summary>A document that only the server reads.</summary>
    public string ServerDocument(string name) => Text(m_ServerOnly, name);

    /// <summary>A document that only the server reads, parsed once. It is shared, so nobody may change it.</summary>
    public JsonMap? ServerMap(string name)
    {
        string text = ServerDocument(name);
        lock (m_Parsed)
        {
            if (m_Parsed.TryGetValue(name, out var kept) && ReferenceEquals(kept.Text, text))
                return kept.Map;
        }
        var map = Json.ParseMap(text);
        lock (m_Parsed)
            m_Parsed[name] = (text, map);
        return map;
    }

    public JsonMap GenericConfiguration() =>
        Json.ParseMap(Cached("PreCached_GlobalConfig")) ?? throw Damaged("PreCached_GlobalConfig");

    public GetStaticDataResponse StaticData(string? name) =>
        WispNetClientTools.Read<GetStaticDataResponse>(Text(m_PreCache, $"StaticDataPreCache_{name}_{kVariation}"))
        ?? throw Damaged(name);

    /// <summary>A reply that the game ships a ready-made copy of.</summary>
    public T Reply<T>(string name) where T : WispNetResponse, new() =>
        WispNetClientTools.Read<T>(Cached(name)) ?? throw Damaged(name);

    private string Cached(string name) => Text(Path.Combine(m_PreCache, kVariation), name);

    // The name may come from a client, so it is compared with the folder's files and never becomes part of a path.
    private string Text(string folder, string? name)
    {
        string? file = m_Listings.Read(folder, () => Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            .FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == name);
        return m_Texts.Read(file ?? throw new RefusedException("No such document."), () => File.ReadAllText(file));
    }

    private static RefusedException Damaged(string? name) => new($"The document {name} is damaged.");
}
