namespace Backlot.Game;

/// <summary>Loads one of a bundle's object trees as a scene.</summary>
public sealed class AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive)
    : AssetBundleLoadOperation(bundleName, null)
{
    private IOperation? m_Request;

    protected override bool LoadFrom(AssetBundle bundle)
    {
        if (m_Request is not null || !AllowSceneActivation)
            return m_Request?.IsDone ?? false;
        if (bundle.Load(levelName, typeof(SceneObject)) is not SceneObject root)
        {
            Log.Error($"The bundle {m_AssetBundleName} has no scene {levelName}.");
            return true;
        }

        // Under the bundle's name, so that it can't take the place of one of the game's own scenes.
        string sceneName = $"{m_AssetBundleName}/{levelName}";
        Scene.Register(sceneName, () => [root.CloneDormant()]);
        m_Request = Scene.Load(sceneName, isAdditive);
        return false;
    }
}
