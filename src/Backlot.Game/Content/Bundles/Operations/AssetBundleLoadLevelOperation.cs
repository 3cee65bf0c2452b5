namespace Backlot.Game;

/// <summary>Loads one of a bundle's object trees as a scene.</summary>
public sealed class AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive)
    : AssetBundleLoadOperation(bundleName, null)
{
    private readonly string m_LevelName = levelName;
    private readonly bool m_IsAdditive = isAdditive;
    private IOperation? m_Request;

    protected override bool LoadFrom(AssetBundle bundle)
    {
        if (m_Request is not null || !AllowSceneActivation)
            return m_Request?.IsDone ?? false;
        if (bundle.Load(m_LevelName, typeof(SceneObject)) is not SceneObject root)
        {
            Log.Error($"The bundle {m_AssetBundleName} has no scene {m_LevelName}.");
            return true;
        }

        // Under the bundle's name, so that it can't take the place of one of the game's own scenes.
        string sceneName = $"{m_AssetBundleName}/{m_LevelName}";
        Scene.Register(sceneName, () => [root.CloneDormant()]);
        m_Request = Scene.Load(sceneName, m_IsAdditive);
        return false;
    }
}
