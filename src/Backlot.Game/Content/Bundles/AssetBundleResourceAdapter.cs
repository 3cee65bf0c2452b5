namespace Backlot.Game;

/// <summary>Lets code that loads through a resource adapter load from a bundle.</summary>
public sealed class AssetBundleResourceAdapter(string bundleFullName, int queue) : IResourceAdapter
{
    public object? Load(string resourcesPath, Type type) =>
        AssetBundleManager.Instance.LoadAssetSync(bundleFullName, resourcesPath, type);

    public IResourceAdapterRequest? LoadAsync(string resourcesPath, Type type) =>
        AssetBundleManager.Instance.LoadAssetAsync(bundleFullName, resourcesPath, type, queue);

    public LoadAssetBundleOperation? LoadBundle() => AssetBundleManager.Instance.LoadAssetBundle(bundleFullName, queue);

    public bool IsBundleLoaded() => AssetBundleManager.Instance.GetLoadedAssetBundle(bundleFullName, out _) is not null;
}
