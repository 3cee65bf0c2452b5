namespace Backlot.Authoring;

/// <summary>
/// The content bundles that ship with the game: declared here, packed into files, loaded by the bundle manager.
/// </summary>
public static class Bundles
{
    private const string kStampFile = "packed-by";
    private const string kDrawingsFile = "sprites.drawings";

    private static readonly SortedDictionary<string, Declaration> s_Declared = new(StringComparer.Ordinal);

    /// <summary>
    /// Where the packed bundles are read from: beside the program, or, for a user who may not write there while they are
    /// stale, a folder of his own. Settled by <see cref="PackIfStale"/>.
    /// </summary>
    public static string ShippedFolder { get; private set; } = SharedFolder;

    private static string SharedFolder => Path.Combine(Application.AssetsFolder, Utility.AssetBundlesOutputPath);

    private static string OwnFolder => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
        "BacklotGoalDeluxe", Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(Application.AssetsFolder)))[..16], Utility.AssetBundlesOutputPath);

    public static IEnumerable<string> Names => s_Declared.Keys;

    /// <summary>Changes whenever the code or the files that the content is made from do.</summary>
    private static string Stamp => string.Join(' ', [
        .. new[] { typeof(Bundles), typeof(AssetBundleManager), typeof(Mesh) }.Select(type => type.Module.ModuleVersionId),
        TBUtils.HashString(string.Join(' ', Names.Concat(SourceFileHashes())))]);

    /// <param name="name">Stored in lower case, as it is asked for. It may hold "/", but a "." marks a variant.</param>
    /// <param name="contents">
    /// Textures, texts, meshes and dormant object trees, each loaded by its name; called only when packing. A tree may hold
    /// mesh renderers, skinned or not, and components let in by <see cref="AssetBundle.Allow{T}"/>.
    /// </param>
    /// <param name="dependencies">Bundles to load along with this one.</param>
    public static void Add(string name, Func<IEnumerable<object>> contents, params string[] dependencies) =>
        s_Declared[name.ToLowerInvariant()] = new Declaration(contents, dependencies);

    public static AssetBundleDatabase Database() =>
        new() { assetBundles = [.. Names.Select(name => new AssetBundleInfo { Name = name, IsLocal = true })] };

    /// <summary>
    /// Packs the shipped bundles and records the sprites' drawings, unless they are up to date. Several programs may call it
    /// at once, as several users may: what it packs beside the program every user may read, and one who may not write there
    /// packs into a folder of his own.
    /// </summary>
    public static void PackIfStale()
    {
        string stamp = Stamp;
        try
        {
            PackIfStale(SharedFolder, stamp);
        }
        catch (Exception exception) when (SaveTroubles.Of(exception) == SaveTrouble.ReadOnly)
        {
            Log.Info($"[Bundles] {SharedFolder} is stale and can't be written: they are packed into {OwnFolder}.");
            PackIfStale(OwnFolder, stamp);
        }
    }

    private static void PackIfStale(string folder, string stamp)
    {
        string stampFile = Path.Combine(folder, kStampFile);
        UseFolder(folder);
        if (IsFresh())
            return;
        CreateOpenFolder(folder);
        using var turn = WaitForTurn(Path.Combine(folder, "lock"));
        if (IsFresh())
            return;
        Pack(folder);
        SpriteAtlas.Default.Record();
        File.WriteAllText(stampFile + ".new", stamp);
        OpenToAll(folder);
        File.Move(stampFile + ".new", stampFile, overwrite: true);

        bool IsFresh()
        {
            try
            {
                return File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp;
            }
            catch (Exception exception) when (SafeFile.IsDiskFault(exception))
            {
                // Closed to this user by an older game: packed again where he may, or into his own folder.
                return false;
            }
        }
    }

    private static void UseFolder(string folder)
    {
        ShippedFolder = folder;
        SpriteAtlas.Default.Recording = Path.Combine(folder, kDrawingsFile);
    }

    private static void CreateOpenFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(folder) & kOpenFolder) != kOpenFolder)
            File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | kOpenFolder);
    }

    /// <summary>Lets every user read what is packed, whatever the mask of the user who packed it.</summary>
    private static void OpenToAll(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (string entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            var mode = File.GetUnixFileMode(entry);
            var open = mode | (Directory.Exists(entry) ? kOpenFolder : kOpenFile);
            if (open != mode)
                File.SetUnixFileMode(entry, open);
        }
    }

    private const UnixFileMode kOpenFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode kOpenFolder = kOpenFile | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>Writes every declared bundle, and the manifest, into a folder.</summary>
    public static void Pack(string folder)
    {
        List<BundleHash> hashes = [];
        Directory.CreateDirectory(folder);
        foreach (var (name, declared) in s_Declared)
        {
            byte[] bytes = AssetBundle.Pack(declared.Contents());
            var file = new FileInfo(Path.Combine(folder, name));
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, bytes);
            hashes.Add(new BundleHash(name, BundleDownload.HashOf(bytes)));
        }

        new TallowManifest
        {
            BundleHashes = [.. hashes],
            BundleDependencies = [.. s_Declared.Select(bundle => new BundleDependency(bundle.Key, bundle.Value.Dependencies))],
        }.SaveTallowManifest(Path.Combine(folder, TallowManifest.kFileName));
    }

    private static IEnumerable<string> SourceFileHashes() =>
        Directory.EnumerateFiles(Application.AssetsFolder, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(ShippedFolder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => BundleDownload.HashOf(File.ReadAllBytes(file)));

    private static FileStream WaitForTurn(string lockFile)
    {
        const int kPatienceMs = 120_000, kPauseMs = 50;
        for (int waited = 0; ; waited += kPauseMs)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < kPatienceMs)
            {
                Thread.Sleep(kPauseMs);
            }
        }
    }

    private sealed record Declaration(Func<IEnumerable<object>> Contents, string[] Dependencies);
}
