/*
 * Holds the authored bundle infos and finds one by scanning for its full name, or through a
 * dictionary built on the first lookup by name and variant.
 */
namespace Backlot.Game;

/// <summary>The authored list of bundles.</summary>
public sealed class AssetBundleDatabase : Asset
{
    /// <summary>Every bundle that the game knows of.</summary>
    public AssetBundleInfo[] assetBundles = [];

    private Dictionary<(string Name, string Variant), AssetBundleInfo>? assetBundlesByNameAndVariant;

    /// <summary>
    /// Gives null and "" the same key, for stored infos and lookups alike.
    /// </summary>
    public static string SanitizeVariant(string? variant) => variant ?? "";

    public AssetBundleInfo? FindBundleInfoFullName(string fullName) =>
        Array.Find(assetBundles, info => info.FullName == fullName);

    public AssetBundleInfo? FindBundleInfoNameVariant(string name, string? variant)
    {
        // Later changes to assetBundles stay unseen here until ConstructBundleDictionary runs
        // again.
        if (assetBundlesByNameAndVariant is null)
            ConstructBundleDictionary();
        return assetBundlesByNameAndVariant.GetValueOrDefault((name, SanitizeVariant(variant)));
    }

    [MemberNotNull(nameof(assetBundlesByNameAndVariant))]
    public void ConstructBundleDictionary()
    {
        assetBundlesByNameAndVariant = [];
        foreach (var info in assetBundles)
        {
            // The first info with a key is kept; a duplicate is only logged.
            if (!assetBundlesByNameAndVariant.TryAdd((info.Name, SanitizeVariant(info.Variant)), info))
                Log.Error($"Did not expect duplicate bundle info for Name:{info.Name} and variant:{info.Variant}");
        }
    }
}
