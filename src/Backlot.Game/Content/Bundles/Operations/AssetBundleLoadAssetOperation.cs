namespace Backlot.Game;

/// <summary>A request for one asset.</summary>
public abstract class AssetBundleLoadAssetOperation(string? bundleName, Action<AssetBundleLoadedArgs>? onComplete)
    : AssetBundleLoadOperation(bundleName, onComplete), IResourceAdapterRequest
{
    public object? Asset { get; protected set; }

    /// <summary>None when there is no asset or it is of another type.</summary>
    public T? GetAsset<T>() where T : class => Asset as T;
}

/// <summary>Loads one asset of a bundle by its name.</summary>
public sealed class AssetBundleLoadAssetOperationFull(
    string? bundleName, string? assetName, Type? type, Action<AssetBundleLoadedArgs>? onComplete)
    : AssetBundleLoadAssetOperation(bundleName, onComplete)
{
    private readonly string? m_AssetName = assetName;
    private readonly Type m_Type = type ?? typeof(object);

    protected override bool LoadFrom(AssetBundle bundle)
    {
        Asset = bundle.Load(m_AssetName, m_Type);
        return true;
    }
}
