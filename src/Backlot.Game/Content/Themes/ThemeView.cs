/*
 * Answers for the assets of a single theme. The index's paths become a dictionary when the view is
 * built, and both load methods go through Find, so the adapter is asked for nothing outside that
 * index. TryLoadFile loads at once and throws if the adapter gives null; TryLoadFileAsync passes
 * on the adapter's request without looking at its outcome.
 */
namespace Backlot.Game;

/// <summary>One loaded theme: its files and the adapter that loads them.</summary>
public sealed class ThemeView(string themeName, ResourceMan.ThemeData index, IResourceAdapter adapter, bool debug)
{
    public string name { get; } = themeName;

    public IResourceAdapter resourcesAdapter { get; } = adapter;

    /// <summary>
    /// A path listed twice in the index makes ToDictionary throw, so the view can't be built.
    /// </summary>
    public IReadOnlyDictionary<string, FileEntry> files { get; } =
        index.files.ToDictionary(path => path, path => new FileEntry(path, themeName));

    public static void DebugChecks(string theme, string path, object asset)
    {
        // Compares the exact type, since a plain type test against object would match every asset.
        if (asset.GetType() == typeof(object))
            Log.Error($"[Resman] Corrupt asset found in theme: {theme} when loading: {path} ");
        if (asset is not SceneObject template)
            return;

        List<string> damaged = [];
        ValidationUtility.CalculateMissingBehaviours(template, damaged);
        if (damaged.Count > 0)
            Log.Warning($"[ResMan] {damaged.Count} objects have missing components in theme: {theme} when loading: {path}");
    }

    public bool HasFile(string path) => files.ContainsKey(path);

    /// <summary>False for a path that isn't listed; a listed one that can't be loaded as the type is an error.</summary>
    public bool TryLoadFile(string path, Type type, [NotNullWhen(true)] out object? asset)
    {
        asset = null;
        if (Find(path) is not { } file)
            return false;

        asset = resourcesAdapter.Load(file.resourcesPath, type) ?? throw new InvalidDataException(WhyMissing(file, type));
        if (debug)
            DebugChecks(name, path, asset);
        return true;
    }

    public bool TryLoadFileAsync(string path, Type type, [NotNullWhen(true)] out IResourceAdapterRequest? request)
    {
        request = Find(path) is { } file ? resourcesAdapter.LoadAsync(file.resourcesPath, type) : null;
        return request is not null;
    }

    /// <summary>
    /// A leading slash throws instead of counting as unlisted, even from the Try methods. HasFile
    /// doesn't come through here and simply looks the path up.
    /// </summary>
    private FileEntry? Find(string path) => path.StartsWith('/')
        ? throw new ArgumentException(
            "Res man paths cannot start with '/' as it takes too long to sort. Strip folder slashes earlier. Path: " + path)
        : files.GetValueOrDefault(path);

    /// <summary>
    /// Loads the path again as a plain object to tell two failures apart: null again means nothing
    /// loads there, anything else means the asset exists but not as the type asked for.
    /// </summary>
    private string WhyMissing(FileEntry file, Type type) => resourcesAdapter.Load(file.resourcesPath, typeof(object)) is null
        ? "Asset was in ResMan file list, but returned null when loaded. Try \"ResMan->Refresh Asset Indexes\". \n"
            + $"Asset:{file.resManPath} in theme:{name}."
        : $"Expected type:{type} but it does not exist on asset:{file.resManPath} in theme:{name}";
}
