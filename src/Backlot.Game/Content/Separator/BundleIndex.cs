using System.Text.Json;

namespace Backlot.Game;

/// <summary>A text inside a bundle that says under which name the bundle holds each separated asset.</summary>
public sealed record BundleIndex(AssetEntry[] m_AssetList)
{
    /// <summary>Name of the index text inside each bundle.</summary>
    public const string kBundleIndexName = "AssetSeparatorBundleIndex.txt";

    internal Dictionary<string, AssetEntry> ResourceBundlePathMap { get; } =
        m_AssetList.ToDictionary(entry => entry.m_ResourcePath);

    public static BundleIndex FromJson(string json) => JsonSerializer.Deserialize<BundleIndex>(json) ?? new BundleIndex([]);

    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>One separated asset.</summary>
public sealed record AssetEntry(string m_ResourcePath, string m_BundlePath);
