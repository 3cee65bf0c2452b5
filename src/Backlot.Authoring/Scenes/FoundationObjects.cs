namespace Backlot.Authoring;

/// <summary>The game scene's basic managers: device facts, the resource cache and the bundle manager.</summary>
public static class FoundationObjects
{
    /// <summary>One for each category of outfit item, and room to spare.</summary>
    private const int kDownloadQueues = 8;

    /// <summary>It belongs on the game controller's own object.</summary>
    public static SkyMite Console() => new() { m_PageList = ["TrackBuilder", "UI", "ResMan", "Metrics", "AssetBundleManager"] };

    /// <summary>The watches that a developer's code can put over the game, made when it first asks.</summary>
    public static void Register() =>
        Resources.Register($"{DebugWatch.kTemplate}.template", () => new SceneObject(DebugWatch.kTemplate, new DebugWatch()));

    public static SceneObject Build() => new("Foundation",
        new SceneObject("Performance", new PerformanceDetector { _config = Resources.Load<TextAsset>("PerformanceConfig") }),
        new AspectControl(),
        new ResourcesManager());

    /// <summary>A root of its own, because it outlives the scene.</summary>
    public static SceneObject BundleManager()
    {
        Bundles.PackIfStale();
        return new SceneObject("Bundles",
            new AssetBundleManager
            {
                AssetDatabase = Bundles.Database(),
                DownloadQueueCount = kDownloadQueues,
                LocalFolder = Bundles.ShippedFolder,
            },
            new AssetBundleController { m_LocalManifest = true });
    }
}
