using System.Collections.Concurrent;

namespace Backlot.Engine;

/// <summary>
/// The game's built-in content by path: what the authoring code registers, and the files in assets/resources. A path is
/// only ever a key into this table, so it can't lead anywhere else. Each resource is made once, when first asked for, or
/// beforehand on spare cores (<see cref="Prepare"/>).
/// </summary>
public static class Resources
{
    // Content may register more as it is made, on spare cores too.
    private static readonly ConcurrentDictionary<string, Entry> s_Entries = ListShippedFiles();
    private static readonly ConcurrentQueue<string> s_Made = [];

    /// <summary>The paths of the resources made so far, each once, in the order in which they were first made.</summary>
    public static IReadOnlyCollection<string> Made => s_Made;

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

    /// <summary>
    /// Makes these resources on spare cores, in their order, ahead of the loads that will want them; a load of one still
    /// being made waits for it. Their makers must change nothing shared. Paths that are no resource are passed over, and a
    /// resource that fails is left for its load to make, and report, again.
    /// </summary>
    /// <param name="paths">Registered after everything they name.</param>
    public static Task Prepare(IReadOnlyList<string> paths, int cores)
    {
        var entries = new List<Entry>();
        foreach (string path in paths)
        {
            if (s_Entries.GetValueOrDefault(path) is { } entry)
                entries.Add(entry);
        }
        int next = -1;
        return Task.WhenAll(Enumerable.Range(0, Math.Max(1, cores)).Select(_ => Task.Run(MakeNext)));

        void MakeNext()
        {
            for (int at; (at = Interlocked.Increment(ref next)) < entries.Count;)
            {
                try
                {
                    _ = entries[at].Value;
                }
                catch (Exception)
                {
                    // Its load makes it again and reports the fault.
                }
            }
        }
    }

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

    private static ConcurrentDictionary<string, Entry> ListShippedFiles()
    {
        string folder = Path.Combine(Application.AssetsFolder, "resources");
        var entries = new ConcurrentDictionary<string, Entry>();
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
        private bool m_EverMade;

        public string File => file;

        // One maker at a time, so that a resource made on a spare core is never made twice.
        public object Value
        {
            get
            {
                if (Volatile.Read(ref m_Value) is { } made)
                    return made;
                lock (this)
                    return m_Value ??= Make();
            }
        }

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
            if (!m_EverMade)
                s_Made.Enqueue(WithoutExtension(file));
            m_EverMade = true;
            return value is Component component ? component.Object : value;
        }
    }
}
