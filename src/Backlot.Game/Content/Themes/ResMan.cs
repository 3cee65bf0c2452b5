/*
 * Resolves a path to an asset through the loaded themes, each held as a view built from an index
 * and an adapter. A theme has to be loaded with LoadThemeIndex or LoadThemeFromData before its
 * files can be found. The context methods walk a context's themes from last to first and call the
 * single-theme methods, which end in that theme's view. LoadObject uses the top of the context
 * stack, so each push needs its matching pop.
 */
namespace Backlot.Game;

/// <summary>
/// Finds themed resources. A theme is a folder of resources with an index; a path names a file within a theme, with its
/// extension and without a leading "/".
/// </summary>
public sealed class ResMan
{
    /// <summary>
    /// Set by game code through Instance; the constructor doesn't register the new object.
    /// </summary>
    private static ResMan? s_Instance;

    private readonly Dictionary<string, ThemeView> loadedThemes = [];
    private readonly Stack<Context> contextStack = new();
    private readonly bool debug;

    /// <param name="debug">Checks every asset as it is loaded.</param>
    public ResMan(bool debug = false)
    {
        this.debug = debug;
        Log.Info("[ResMan] Initialised");
    }

    public static ResMan Instance
    {
        get => s_Instance ?? throw new InvalidOperationException(
            "[ResMan] Attempting to access ResMan in game before it has been initialised by your game code.");
        set => s_Instance = value;
    }

    public static bool hasInstance => s_Instance is not null;

    /// <summary>The file's name without its folders and its last extension.</summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? PrettyAssetName(string? path) => Path.GetFileNameWithoutExtension(path);

    public void LoadThemeIndex(string theme, IResourceAdapter? adapter = null)
    {
        adapter ??= new DefaultResourcesAdapter();
        // The index is itself a resource of the theme, so FileEntry gives its name the theme's
        // folder and takes off the extension. The same adapter then serves the theme's files.
        string path = new FileEntry(ResourceMan.kIndexFile, theme).resourcesPath;
        if (adapter.Load(path, typeof(TextAsset)) is not TextAsset index)
            throw new FileNotFoundException($"[ResMan] Theme index not found:{theme} at:{path}");
        LoadThemeFromData(theme, ResourceMan.ThemeData.Parse(index.Text), adapter);
    }

    public void LoadThemeFromData(string theme, ResourceMan.ThemeData index, IResourceAdapter? adapter = null)
    {
        // Loading a theme a second time throws and leaves the view in use as it was.
        if (IsThemeLoaded(theme))
            throw new InvalidOperationException("[ResMan] ThemeData already loaded for theme: " + theme);
        loadedThemes.Add(theme, new ThemeView(theme, index, adapter ?? new DefaultResourcesAdapter(), debug));
    }

    public bool IsThemeLoaded(string theme) => loadedThemes.ContainsKey(theme);

    public string[] GetListOfLoadedThemes() => [.. loadedThemes.Keys];

    /// <summary>
    /// False for a theme that isn't loaded; a loaded theme without files gives true and an empty
    /// array.
    /// </summary>
    public bool TryGetLoadedThemeFiles(string theme, [NotNullWhen(true)] out string[]? paths) =>
        (paths = loadedThemes.GetValueOrDefault(theme)?.files.Keys.ToArray()) is not null;

    public void PushThemeContext(Context context) => contextStack.Push(context);

    /// <summary>
    /// Throws when no context is pushed, as Stack.Pop does on an empty stack.
    /// </summary>
    public void PopThemeContext() => contextStack.Pop();

    public bool HasFile(Context context, string? path) => FindTheme(context, path) is not null;

    /// <summary>
    /// A null path is answered before the theme is looked up, so it logs nothing even if the theme
    /// isn't loaded.
    /// </summary>
    public bool HasFile(string theme, string? path) => path is not null && LoadedTheme(theme, path)?.HasFile(path) == true;

    /// <summary>Loads through the context that was pushed last.</summary>
    public T? LoadObject<T>(string? path) where T : class => contextStack.TryPeek(out var context)
        ? LoadObjectWithContext<T>(context, path)
        : throw new InvalidOperationException(
            "[ResMan] No ResMan context specified to decide what to load. Call PushThemeContext first");

    public T? LoadObjectWithContext<T>(Context context, string? path) where T : class =>
        TryLoadObjectWithContext(context, path, out T? asset) ? asset : null;

    public bool TryLoadObjectWithContext<T>(Context context, string? path, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = null;
        // For themes A, B, C it tries C, then B, then A, and stops at the first asset. A theme
        // that yields null doesn't end the search.
        for (int i = context.count - 1; i >= 0 && asset is null; i--)
            TryLoadObjectWithTheme(context[i], path, out asset);
        return asset is not null;
    }

    /// <summary>
    /// Stricter than the Try form: a theme that isn't loaded throws here, but there it is only
    /// logged and gives false. An empty path skips that check and gives null.
    /// </summary>
    public object? LoadObjectWithTheme(string theme, string? path, Type type)
    {
        if (!string.IsNullOrEmpty(path) && !IsThemeLoaded(theme))
            throw new InvalidOperationException(
                $"[ResMan] Theme: \"{theme}\" has not been loaded before attempting to load files.");
        return TryLoadObjectWithTheme(theme, path, type, out object? asset) ? asset : null;
    }

    public T? LoadObjectWithTheme<T>(string theme, string? path) where T : class =>
        (T?)LoadObjectWithTheme(theme, path, typeof(T));

    public bool TryLoadObjectWithTheme(string theme, string? path, Type type, [NotNullWhen(true)] out object? asset)
    {
        asset = null;
        return !string.IsNullOrEmpty(path) && LoadedTheme(theme, path) is { } view && view.TryLoadFile(path, type, out asset);
    }

    public bool TryLoadObjectWithTheme<T>(string theme, string? path, [NotNullWhen(true)] out T? asset) where T : class =>
        (asset = TryLoadObjectWithTheme(theme, path, typeof(T), out object? found) ? (T)found : null) is not null;

    public bool TryLoadObjectWithContextAsync(
        Context context, string? path, Type type, [NotNullWhen(true)] out IResourceAdapterRequest? request)
    {
        request = null;
        // Stops at the first theme that hands out a request, before its outcome is known, so a
        // request that ends up empty doesn't fall back to an earlier theme.
        for (int i = context.count - 1; i >= 0 && request is null; i--)
            TryLoadObjectWithThemeAsync(context[i], path, type, out request);
        return request is not null;
    }

    public bool TryLoadObjectWithThemeAsync(
        string theme, string? path, Type type, [NotNullWhen(true)] out IResourceAdapterRequest? request)
    {
        request = null;
        return !string.IsNullOrEmpty(path) && LoadedTheme(theme, path) is { } view
            && view.TryLoadFileAsync(path, type, out request);
    }

    /// <summary>For a path that the theme doesn't list, a finished request that holds nothing.</summary>
    public IResourceAdapterRequest LoadObjectWithThemeAsync(string theme, string? path, Type type) =>
        TryLoadObjectWithThemeAsync(theme, path, type, out var request) ? request : new InstantResourceRequest(null);

    /// <summary>
    /// Goes from last to first like the load methods, so where several themes have the path it
    /// returns the one that wins.
    /// </summary>
    private string? FindTheme(Context context, string? path)
    {
        for (int i = context.count - 1; i >= 0; i--)
        {
            if (HasFile(context[i], path))
                return context[i];
        }

        return null;
    }

    /// <summary>
    /// Logs and returns null for a theme that isn't loaded, so the callers can treat it like a
    /// missing file.
    /// </summary>
    private ThemeView? LoadedTheme(string theme, string path)
    {
        if (!loadedThemes.TryGetValue(theme, out var view))
            Log.Error($"[ResMan] Theme: {theme} has not been loaded when checking for file at path: {path}");
        return view;
    }
}
