namespace Backlot.Game;

/// <summary>A bundle in memory, and how many need it.</summary>
public sealed class LoadedAssetBundle(AssetBundle bundle, AssetBundleInfo? info)
{
    /// <summary>The bundle itself.</summary>
    public readonly AssetBundle m_AssetBundle = bundle;

    /// <summary>What the authored list says of the bundle; null for one it doesn't list.</summary>
    public readonly AssetBundleInfo? m_DatabaseInfo = info;

    /// <summary>Loads and dependants of the bundle not yet let go; it is unloaded at 0.</summary>
    public int m_ReferencedCount = 1;

    public void Unload(bool unloadAllLoadedObjects) => m_AssetBundle.Unload(unloadAllLoadedObjects);
}
