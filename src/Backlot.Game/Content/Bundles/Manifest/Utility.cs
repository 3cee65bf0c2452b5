namespace Backlot.Game;

/// <summary>The folders that bundles lie in.</summary>
public static class Utility
{
    /// <summary>Folder of the bundles, under the game's assets folder.</summary>
    public const string AssetBundlesOutputPath = "AssetBundles";

    /// <summary>None for a platform that has no bundles.</summary>
    public static string? GetPlatformForAssetBundles(string platform) =>
        platform is "Windows" or "OSX" or "Linux" or "iOS" or "Android" or "WebGL" ? platform : null;
}
