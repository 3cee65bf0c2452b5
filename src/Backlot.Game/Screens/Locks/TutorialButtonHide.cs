namespace Backlot.Game;

/// <summary>Shows an object only once its feature is open.</summary>
public sealed class TutorialButtonHide : TutorialButtonBase
{
    /// <summary>Not this component's own object, which could never show itself again.</summary>
    public required SceneObject m_HideObject;

    protected override void OnCreate()
    {
        if (m_HideObject != Object)
            return;
        Enabled = false;
        Log.Error("[TutorialButtonHide] Could not validate all items");
    }

    protected override void UpdateVisuals() => m_HideObject.SetActive(!m_Locked);
}
