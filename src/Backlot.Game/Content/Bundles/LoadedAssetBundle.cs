namespace Backlot.Game;

/// <summary>A bundle in memory, and how many need it.</summary>
public sealed class LoadedAssetBundle(AssetBundle bundle, AssetBundleInfo? info)
{
    public readonly AssetBundle m_AssetBundle = bundle;
    public readonly AssetBundleInfo? m_DatabaseInfo = info;
    public int m_ReferencedCount = 1;

    public void Unload(bool unloadAllLoadedObjects) => m_AssetBundle.Unload(unloadAllLoadedObjects);
}
