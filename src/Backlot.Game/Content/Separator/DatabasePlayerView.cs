/*
 * Serves resource loads for one bundle by joining files shipped with the game to assets from the
 * bundle. Load and LoadAsync look the path up in the database's file list, take the asset from
 * memory or else from the project resources, and pass it to Complete, which clones a template and
 * lets the combiners refill it. Initialise must come first. The bundle's assets should be loaded
 * before a template is first asked for, because Complete fills each instance once, with whatever
 * is loaded by then.
 */
namespace Backlot.Game;

/// <summary>
/// Loads templates that ship with the game while their meshes and clips travel in a bundle. Each template is completed
/// once, as a hidden instance that stands in for it from then on.
/// </summary>
public sealed partial class DatabasePlayerView : Behaviour, IResourceAdapter
{
    private readonly Dictionary<string, ResourceFile> m_ResourceFileDict = [];
    /// <summary>
    /// Keyed by resource path. A null value means that the bundle delivered nothing for the path,
    /// which is not the same as a missing key.
    /// </summary>
    private readonly Dictionary<string, object?> m_LoadedAssets = [];
    /// <summary>
    /// Completed templates by resource path. Unloading empties it, after which the next load of a
    /// template builds a new instance.
    /// </summary>
    private readonly Dictionary<string, SceneObject> m_TemplateInstances = [];
    private string m_AssetBundleFullName = "";
    private AssetSeparatorDatabase m_Database = new();
    private DefaultResourcesAdapter m_ProjectResourcesAdapter = new();
    private ICombiner[] m_Combiners = [];
    private Transform? m_TemplateRoot;
    private bool m_DebugLogging;

    /// <summary>
    /// True until Initialise has set the root.
    /// </summary>
    public bool HasContextBeenLost => m_TemplateRoot is null;

    /// <summary>None when the resources hold no database for that bundle.</summary>
    public static DatabasePlayerView? CreateAndInitialise(string bundleFullName, bool debugLogging = false)
    {
        string path = $"{bundleFullName}/{Resources.WithoutExtension(AssetSeparatorDatabase.kAssetSeparatorDatabaseName)}";
        if (Resources.Load<AssetSeparatorDatabase>(path) is not { } database)
        {
            Log.Error("No database at path: " + path);
            return null;
        }

        var view = Scene.Create("Database: " + bundleFullName).Add<DatabasePlayerView>();
        view.Initialise(bundleFullName, database, debugLogging);
        return view;
    }

    public static void DestroyEditorSafe(SceneElement element) => element.Destroy();

    public void Initialise(string bundleFullName, AssetSeparatorDatabase database, bool debugLogging)
    {
        (m_AssetBundleFullName, m_Database, m_DebugLogging) = (bundleFullName, database, debugLogging);
        m_ProjectResourcesAdapter = new ResourceAdapterCustomRoot(bundleFullName);
        foreach (var file in database.m_ResourceFiles)
        {
            // Of two files with the same path, the first is kept.
            if (!m_ResourceFileDict.TryAdd(file.m_ResourcePath, file))
                Log.Error("Did not expect duplicate files in FileList of AssetSepratorDatabase for bundle:" + bundleFullName);
        }

        m_Combiners = [new MeshCombiner(database.m_MeshDatabase), new AnimCombiner(database.m_AnimDatabase)];
        m_TemplateRoot = Transform.FindOrCreateChildTransform("TemplateInstances");
        // Completed templates are cloned below this root, so switching it off keeps them hidden.
        m_TemplateRoot.Object.SetActive(false);
    }

    public List<string> ListAllResourceFiles() => m_Database.m_ResourceFiles.ConvertAll(file => file.m_ResourcePath);

    /// <summary>
    /// A path outside the file list goes straight to the project resources and isn't completed.
    /// </summary>
    public object? Load(string resourcesPath, Type type) => Find(resourcesPath) is { } file
        ? Complete(file,
            TryAtHand(file, out object? asset) ? asset : m_ProjectResourcesAdapter.Load(resourcesPath, TypeOf(file, type)))
        : m_ProjectResourcesAdapter.Load(resourcesPath, type);

    public IResourceAdapterRequest LoadAsync(string resourcesPath, Type type)
    {
        if (Find(resourcesPath) is not { } file)
            return m_ProjectResourcesAdapter.LoadAsync(resourcesPath, type);
        var source = TryAtHand(file, out object? asset)
            ? new InstantResourceRequest(asset)
            : m_ProjectResourcesAdapter.LoadAsync(resourcesPath, TypeOf(file, type));
        // Complete runs when the request is first seen to be done, so its exception for a missing
        // template comes out of IsDone, not out of this method.
        return new DatabasePlayerViewRequest(source, loaded => Complete(file, loaded));
    }

    /// <summary>
    /// A combiner's error is logged, not thrown, so a template can come back with some meshes or
    /// clips missing.
    /// </summary>
    public void Combine(string resourcePath, object loaded)
    {
        foreach (var combiner in m_Combiners)
        {
            combiner.OnProjectTemplateLoaded(resourcePath, loaded, m_LoadedAssets, out string? error);
            if (error is not null)
                Log.Error(error);
        }
    }

    private static bool IsTemplate(ResourceFile file) => file.HasFlags(ResourceFile.eFlags.IsSceneObject);

    /// <summary>
    /// A template is requested as a scene object whatever type the caller asked for, because
    /// Complete needs one to clone.
    /// </summary>
    private static Type TypeOf(ResourceFile file, Type asked) => IsTemplate(file) ? typeof(SceneObject) : asked;

    private ResourceFile? Find(string path)
    {
        if (!m_ResourceFileDict.TryGetValue(path, out var file) && m_DebugLogging)
        {
            Log.Warning("[AssetSeparator] Expected all files loaded to be known by the AssetSeparator database. "
                + $"Database: {m_AssetBundleFullName} File: '{path}' \n Do the asset bundles need rebuilding since adding files? "
                + "Is the path correct? The database expects all resource paths to be strictly formatted so that there is "
                + "minimal processing at run time. No leading '/' or backslashes, paths are case sensitive and "
                + "shouldn't include extensions.");
        }

        return file;
    }

    // A bundle asset that arrived empty is kept as such: it is not looked for among the shipped resources.
    private bool TryAtHand(ResourceFile file, out object? asset)
    {
        if (!IsTemplate(file))
            return m_LoadedAssets.TryGetValue(file.m_ResourcePath, out asset);
        bool found = m_TemplateInstances.TryGetValue(file.m_ResourcePath, out var instance);
        asset = instance;
        return found;
    }

    private object? Complete(ResourceFile file, object? loaded)
    {
        string path = file.m_ResourcePath;
        if (IsTemplate(file))
        {
            // Two async loads of one template can be under way together; the second to finish gets
            // the first one's instance here instead of making another clone.
            if (m_TemplateInstances.TryGetValue(path, out var finished))
                return finished;
            var stripped = loaded as SceneObject ?? throw new FileNotFoundException(
                $"[AssetSeparator] Expected file at resource path as it was in database. File: {path} "
                + $"Database: {m_AssetBundleFullName}");
            // The combiners then fill this clone, not the shipped template it was made from.
            loaded = m_TemplateInstances[path] = stripped.Clone(m_TemplateRoot);
            m_TemplateInstances[path].Name = stripped.Name;
        }

        if (loaded is not null)
            Combine(path, loaded);
        return loaded;
    }
}
