namespace Backlot.Engine;

/// <summary>The SVG files of a folder and all below it, found by file name or by a name in its aliases.txt.</summary>
public sealed class SpriteAtlas(string folder) : Asset
{
    private readonly HashSet<string> m_UnknownNames = [];

    /// <summary>Everything under assets/sprites.</summary>
    public static SpriteAtlas Default { get; } = new(Path.Combine(Application.AssetsFolder, "sprites")) { Name = "Sprites" };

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

    private Dictionary<string, SpritePicture> Scan()
    {
        Dictionary<string, SpritePicture> pictures = [];
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            if (!pictures.TryAdd(Path.GetFileNameWithoutExtension(file), new SpritePicture(file)))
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
