namespace Backlot.Game;

/// <summary>A request for a whole bundle.</summary>
public abstract class LoadAssetBundleOperation(string? bundleName, Action<AssetBundleLoadedArgs>? onComplete)
    : AssetBundleLoadOperation(bundleName, onComplete)
{
    public abstract LoadedAssetBundle? GetLoadedAssetBundle();
}

/// <summary>Loads a bundle and nothing from it.</summary>
public sealed class LoadAssetBundleOperationFull(string? bundleName, Action<AssetBundleLoadedArgs>? onComplete)
    : LoadAssetBundleOperation(bundleName, onComplete)
{
    public override LoadedAssetBundle? GetLoadedAssetBundle() => m_Bundle;

    protected override bool LoadFrom(AssetBundle bundle) => true;
}
