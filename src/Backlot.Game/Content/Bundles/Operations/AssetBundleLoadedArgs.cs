namespace Backlot.Game;

/// <summary>How a request ended. A bundle name without a loaded bundle means that it failed.</summary>
public sealed record AssetBundleLoadedArgs(
    LoadedAssetBundle? loadedBundle, AssetBundleLoadOperation operation, string? bundleName);
