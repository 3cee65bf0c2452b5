namespace Backlot.Game;

/// <summary>A request for many assets.</summary>
public abstract class AssetBundleLoadAssetsOperation(string bundleName, Action<AssetBundleLoadedArgs>? onComplete)
    : AssetBundleLoadOperation(bundleName, onComplete)
{
    /// <summary>Empty until they have loaded.</summary>
    public abstract T[] GetAssets<T>();
}

/// <summary>Loads all of a bundle's assets of one type.</summary>
public sealed class AssetBundleLoadAllAssetsOperationFull(string bundleName, Type type, Action<AssetBundleLoadedArgs>? onComplete)
    : AssetBundleLoadAssetsOperation(bundleName, onComplete)
{
    private readonly Type m_Type = type;
    private object[] m_Assets = [];

    public override T[] GetAssets<T>() => [.. m_Assets.Cast<T>()];

    protected override bool LoadFrom(AssetBundle bundle)
    {
        m_Assets = bundle.LoadAll(m_Type);
        return true;
    }
}
