namespace Backlot.Authoring;

/// <summary>
/// The content bundles that ship with the game: declared here, packed into files, loaded by the bundle manager.
/// </summary>
public static class Bundles
{
    private const string kStampFile = "packed-by";

    private static readonly SortedDictionary<string, Declaration> s_Declared = new(StringComparer.Ordinal);

    public static string ShippedFolder => Path.Combine(Application.AssetsFolder, Utility.AssetBundlesOutputPath);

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
    /// at once.
    /// </summary>
    public static void PackIfStale()
    {
        string stampFile = Path.Combine(ShippedFolder, kStampFile), stamp = Stamp;
        if (IsFresh())
            return;
        Directory.CreateDirectory(ShippedFolder);
        using var turn = WaitForTurn(Path.Combine(ShippedFolder, "lock"));
        if (IsFresh())
            return;
        Pack(ShippedFolder);
        SpriteAtlas.Default.Record();
        SafeFile.TryWrite(stampFile, new TextAsset(stamp).Bytes);

        bool IsFresh() => File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp;
    }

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
