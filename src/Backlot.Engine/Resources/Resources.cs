namespace Backlot.Engine;

/// <summary>
/// The game's built-in content by path: what the authoring code registers, and the files in assets/resources. A path is
/// only ever a key into this table, so it can't lead anywhere else. Each resource is made once, when first asked for.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Entry> s_Entries = ListShippedFiles();

    /// <summary>Every resource's path with its extension, in ordinal order.</summary>
    public static IEnumerable<string> Files => s_Entries.Values.Select(entry => entry.File).Order(StringComparer.Ordinal);

    /// <param name="file">A path with an extension, which is left out to load it. It replaces an earlier one.</param>
    /// <param name="make">Gives a dormant scene object (a template), an asset or any other document.</param>
    public static void Register(string file, Func<object> make) => s_Entries[WithoutExtension(file)] = new Entry(file, make);

    public static bool Contains(string path) => s_Entries.ContainsKey(path);

    /// <summary>Null when it is missing or of another type. A template also loads as one of its root's components.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type) => s_Entries.GetValueOrDefault(path)?.Value switch
    {
        { } value when type.IsInstanceOfType(value) => value,
        SceneObject template => template.Get(type),
        _ => null,
    };

    /// <summary>A resource that the content must have.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} resource at {path}.");

    public static List<T> LoadAll<T>(string folder) where T : class =>
    [
        .. Files.Where(file => file.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal))
            .Select(file => Load<T>(WithoutExtension(file)))
            .OfType<T>(),
    ];

    public static ResourceRequest LoadAsync(string path, Type type) => new(path, type);

    /// <summary>Lets go of a resource; it is made anew when next asked for.</summary>
    public static void Unload(string path) => s_Entries.GetValueOrDefault(path)?.Forget();

    /// <summary>Lets go of a resource by what it made; anything else is left alone.</summary>
    public static void Unload(Asset asset)
    {
        foreach (Entry entry in s_Entries.Values)
            entry.Forget(asset);
    }

    public static string WithoutExtension(string file) =>
        file.LastIndexOf('.') is var dot && dot > file.LastIndexOf('/') ? file[..dot] : file;

    private static Dictionary<string, Entry> ListShippedFiles()
    {
        string folder = Path.Combine(Application.AssetsFolder, "resources");
        var entries = new Dictionary<string, Entry>();
        foreach (string fullPath in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            string file = Path.GetRelativePath(folder, fullPath).Replace('\\', '/');
            entries[WithoutExtension(file)] = new Entry(file, () => new TextAsset(File.ReadAllBytes(fullPath)));
        }

        return entries;
    }

    private sealed class Entry(string file, Func<object> make)
    {
        private object? m_Value;

        public string File => file;

        public object Value => m_Value ??= Make();

        public void Forget() => m_Value = null;

        public void Forget(object made)
        {
            if (ReferenceEquals(m_Value, made))
                m_Value = null;
        }

        private object Make()
        {
            object value = make();
            if (value is Asset { Name: "" } asset)
                asset.Name = Path.GetFileNameWithoutExtension(file);
            foreach (IAfterLoad loaded in AuthoredWalk.From(value).OfType<IAfterLoad>())
                loaded.OnAfterLoad();
            return value is Component component ? component.Object : value;
        }
    }
}
