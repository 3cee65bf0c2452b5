using System.Text.Json;

namespace Backlot.Game;

/// <summary>Lists which bundles come in variants, what each depends on, and each one's current version.</summary>
public sealed class TallowManifest()
{
    /// <summary>Name of the manifest's file on the bundle server.</summary>
    public const string kFileName = "TallowManifest.manifest";

    /// <summary>Full names: the base name, a dot and the variant.</summary>
    public string[] BundlesWithVariants = [];

    /// <summary>For each bundle, the bundles that must be loaded before it.</summary>
    public BundleDependency[] BundleDependencies = [];

    /// <summary>For each bundle, the hash of its current version.</summary>
    public BundleHash[] BundleHashes = [];

    /// <summary>Throws unless all three lists are there and whole.</summary>
    public TallowManifest(string json) : this()
    {
        var root = Json.ParseMap(json) ?? throw new FormatException("It is not a JSON object.");
        BundlesWithVariants = ListOf<string>(root, nameof(BundlesWithVariants));
        BundleDependencies =
        [
            .. ListOf<JsonMap>(root, nameof(BundleDependencies))
                .Select(map => new BundleDependency(map["BundleName"] as string, ListOf<string>(map, "Dependencies"))),
        ];
        BundleHashes =
        [
            .. ListOf<JsonMap>(root, nameof(BundleHashes))
                .Select(map => new BundleHash(map["BundleName"] as string, map["Hash"] as string)),
        ];
    }

    public void Reset() => (BundlesWithVariants, BundleDependencies, BundleHashes) = ([], [], []);

    public string[] GetAllDependencies(string bundleName) =>
        Array.Find(BundleDependencies, entry => IsNamed(entry.BundleName, bundleName))?.Dependencies ?? [];

    /// <summary>32 hexadecimal digits; all zero for a bundle that isn't listed.</summary>
    public string GetAssetBundleHash(string bundleName) =>
        Array.Find(BundleHashes, entry => IsNamed(entry.BundleName, bundleName))?.Hash ?? BundleDownload.kNoHash;

    public void SaveTallowManifest(string outputPath) => File.WriteAllText(
        outputPath, JSONPresentationFormatter.Format(JsonSerializer.Serialize(ObjectToDictionaryHelper.ToDictionary(this))));

    private static bool IsNamed(string? listed, string wanted) => wanted.Equals(listed, StringComparison.OrdinalIgnoreCase);

    private static T[] ListOf<T>(JsonMap map, string key) =>
        map.List(key) is { } list && list.All(item => item is T)
            ? [.. list.Cast<T>()]
            : throw new FormatException($"No list {key}.");
}

/// <summary>The bundles that one bundle needs.</summary>
public sealed record BundleDependency(string? BundleName, string[] Dependencies);

/// <summary>The current version of one bundle.</summary>
public sealed record BundleHash(string? BundleName, string? Hash);
