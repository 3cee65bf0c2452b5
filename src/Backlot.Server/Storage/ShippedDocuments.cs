namespace Backlot.Server;

/// <summary>The documents under assets/, read afresh for each request so that an edit needs no restart.</summary>
internal sealed class ShippedDocuments(string assetsFolder)
{
    public const string kVariation = "Default";

    private readonly string m_PreCache = Path.Combine(assetsFolder, "resources", "PreCache");
    private readonly string m_ServerOnly = Path.Combine(assetsFolder, "server");

    public string RequiredClientVersion() =>
        Json.ParseMap(TextDocument("StaticConfiguration"))?.Text("$RequiredClientVersionAndroid") ?? "0";

    public string TextDocument(string? name) => Text(Path.Combine(m_ServerOnly, "Documents"), name);

    public string ExampleRewardCodes() => Text(m_ServerOnly, "RewardCodes");

    /// <summary>A document that only the server reads.</summary>
    public string ServerDocument(string name) => Text(m_ServerOnly, name);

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
    private static string Text(string folder, string? name)
    {
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        string? file = Array.Find(files, path => Path.GetFileNameWithoutExtension(path) == name);
        return File.ReadAllText(file ?? throw new RefusedException("No such document."));
    }

    private static RefusedException Damaged(string? name) => new($"The document {name} is damaged.");
}
