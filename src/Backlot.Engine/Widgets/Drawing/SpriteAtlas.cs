namespace Backlot.Engine;

/// <summary>
/// The SVG files of a folder and all below it, found by file name or by a name in its aliases.txt. Their drawings are
/// read from the recording made of them ahead, if there is one, but for a file that changed since.
/// </summary>
public sealed class SpriteAtlas(string folder, string? recording = null) : Asset
{
    private readonly HashSet<string> m_UnknownNames = [];

    /// <summary>The recording's file, which may move until the pictures are first looked at.</summary>
    public string? Recording { get; set; } = recording;

    /// <summary>Everything under assets/sprites, recorded beside the packed bundles, wherever they are packed.</summary>
    public static SpriteAtlas Default { get; } = new(Shipped("sprites"), Shipped("AssetBundles", "sprites.drawings")) { Name = "Sprites" };

    public IEnumerable<string> Names => Pictures.Keys;

    /// <summary>The names that sprites have asked for in vain.</summary>
    public IReadOnlyCollection<string> UnknownNames => m_UnknownNames;

    private Dictionary<string, SpritePicture> Pictures => field ??= Scan();

    public bool Contains(string? name) => name is not null && Pictures.ContainsKey(name);

    public SpritePicture? Find(string name)
    {
        if (!Pictures.TryGetValue(name, out var picture) && name.Length > 0)
            m_UnknownNames.Add(name);
        return picture;
    }

    /// <summary>Parses every file in the background, these first, so that no frame has to wait for one.</summary>
    public void Preload(params string[] first)
    {
        SpritePicture[] pictures = [.. first.Select(Find).OfType<SpritePicture>().Union(Pictures.Values)];
        Task.Factory.StartNew(() => Array.ForEach(pictures, picture => picture.Parsed()), TaskCreationOptions.LongRunning);
    }

    /// <summary>Records every file again, for the starts to come.</summary>
    public void Record()
    {
        if (Recording is not null)
            SpriteRecording.Write(Recording, folder, Files());
    }

    private static string Shipped(params string[] path) => Path.Combine([Application.AssetsFolder, .. path]);

    private string[] Files() =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];

    private Dictionary<string, SpritePicture> Scan()
    {
        Dictionary<string, SpritePicture> pictures = [];
        var recorded = Recording is null ? new Dictionary<string, SpriteRecording.Entry>() : SpriteRecording.Read(Recording);
        foreach (string file in Files())
        {
            var picture = new SpritePicture(file, recorded.GetValueOrDefault(SpriteRecording.NameIn(folder, file)));
            if (!pictures.TryAdd(Path.GetFileNameWithoutExtension(file), picture))
                Log.Warning($"Two sprites are called {Path.GetFileName(file)}.");
        }
        AddAliases(pictures);
        return pictures;
    }

    private void AddAliases(Dictionary<string, SpritePicture> pictures)
    {
        string file = Path.Combine(folder, "aliases.txt");
        foreach (string line in File.Exists(file) ? File.ReadAllLines(file) : [])
        {
            if (line.Split(' ') is [var name, .. var aliases] && pictures.TryGetValue(name, out var picture))
                Array.ForEach(aliases, alias => pictures.TryAdd(alias, picture));
        }
    }
}
