namespace Backlot.Game;

/// <summary>Finds the copies of backend documents that ship with the game.</summary>
public sealed class CacheManager
{
    /// <summary>The build types whose shipped copies the game knows, the default first.</summary>
    public readonly string[] clientBuildTypes = ["Default", "china"];

    public static CacheManager Instance => field ??= new CacheManager();

    private static string BuildType => WispNetterManager.Instance.ClientBuildType;

    public TextAsset? LoadCachedFile(string fileName) => LoadCachedFile(BuildType, fileName);

    public TextAsset? LoadCachedFile(string buildType, string fileName) =>
        Resources.Load<TextAsset>(GetFileResourcePath(buildType, fileName));

    public string GetFileResourcePath(string fileName) => GetFileResourcePath(BuildType, fileName);

    public string GetFileResourcePath(string buildType, string fileName) => $"PreCache/{buildType}/{fileName}";

    public string GetFileDataPath(string fileName) => GetFileDataPath(BuildType, fileName);

    public string GetFileDataPath(string buildType, string fileName) =>
        $"{Application.AssetsFolder}/PreCached/Resources/{GetFileResourcePath(buildType, fileName)}";
}
