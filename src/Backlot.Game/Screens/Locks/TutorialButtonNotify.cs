namespace Backlot.Game;

/// <summary>Points, once, at a button behind which a feature has opened.</summary>
public sealed class TutorialButtonNotify : TutorialButtonBase
{
    /// <summary>The bubble appears beside it.</summary>
    public required SceneObject m_NotifyContainer;

    /// <summary>Points at the button.</summary>
    public required SceneObject m_NotifyArrow;

    /// <summary>The side of the button on which the bubble stands.</summary>
    public ScreenClampedPanel.ePivot m_PopupPivot;

    private bool m_HasShown;

    protected override void UpdateVisuals() => m_NotifyArrow.SetActive(false);

    protected override void Tick()
    {
        if (m_HasShown || !ShouldAnnounce)
            return;
        m_HasShown = true;
        TutorialLockPopup.Instance.ShowMenu(m_TutorialType, m_NotifyContainer.Transform, m_PopupPivot, UpdateVisuals);
        m_NotifyArrow.SetActive(true);
    }
}
