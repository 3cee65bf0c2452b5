/*
 * Forwards loads for one fixed bundle to the shared AssetBundleManager; the asynchronous calls
 * also pass the fixed queue index, while Load does not use it.
 */
namespace Backlot.Game;

/// <summary>Lets code that loads through a resource adapter load from a bundle.</summary>
public sealed class AssetBundleResourceAdapter(string bundleFullName, int queue) : IResourceAdapter
{
    private readonly string m_BundleFullName = bundleFullName;
    private readonly int m_AsyncQueue = queue;

    public object? Load(string resourcesPath, Type type) =>
        AssetBundleManager.Instance.LoadAssetSync(m_BundleFullName, resourcesPath, type);

    public IResourceAdapterRequest? LoadAsync(string resourcesPath, Type type) =>
        AssetBundleManager.Instance.LoadAssetAsync(m_BundleFullName, resourcesPath, type, m_AsyncQueue);

    public LoadAssetBundleOperation? LoadBundle() =>
        AssetBundleManager.Instance.LoadAssetBundle(m_BundleFullName, m_AsyncQueue);

    /// <summary>
    /// Drops the error that the lookup hands out, so false alone doesn't tell a failed bundle from
    /// one still loading.
    /// </summary>
    public bool IsBundleLoaded() => AssetBundleManager.Instance.GetLoadedAssetBundle(m_BundleFullName, out _) is not null;
}
