namespace Backlot.Game;

/// <summary>Shows a feature lock on a menu button, takes over its clicks while locked, and announces its opening.</summary>
public sealed class TutorialButtonLock : TutorialButtonBase
{
    private const float kLockedAlpha = 0.25f;

    /// <summary>Faded while locked.</summary>
    public required Widget m_ItemWidget;

    /// <summary>The button that the lock covers.</summary>
    public required Button m_ItemButton;

    /// <summary>The lock badge, beside which the bubble appears.</summary>
    public required SceneObject m_LockContainer;

    /// <summary>Shows the goals that open the lock, or "?" for one that waits on another.</summary>
    public required Label m_LockLabel;

    /// <summary>Points at the button once the lock has opened.</summary>
    public required SceneObject m_UnlockedArrow;

    /// <summary>Fades the button while it is locked.</summary>
    public bool m_FadeButton = true;

    /// <summary>The side of the bubble that touches the badge.</summary>
    public ScreenClampedPanel.ePivot m_PopupPivot;

    private EventList m_OnLockedClick = new();
    private EventList m_OnUnlockedClick = new();

    public void OnLockedClick()
    {
        if (!TutorialLockPopup.Instance.IsScreenActive)
            ShowBubble(null);
    }

    protected override void OnCreate() =>
        (m_OnLockedClick, m_OnUnlockedClick) = (new EventList(OnLockedClick), m_ItemButton.Clicked);

    protected override void UpdateVisuals()
    {
        HideArrow();
        m_LockContainer.SetActive(m_Locked);
        if (m_FadeButton)
            m_ItemWidget.Alpha = m_Locked ? kLockedAlpha : 1;
        m_LockLabel.Text = m_SequentialLock ? "?" : $"+{m_RequiredLevel}";
        m_ItemButton.Clicked = m_Locked ? m_OnLockedClick : m_OnUnlockedClick;
    }

    protected override void Tick()
    {
        if (FTUX.Level != FTUX.Stage.Done || !ShouldAnnounce)
            return;
        m_UserNotified = true;
        TutorialController.SetAsNotified(m_TutorialType);
        ShowBubble(HideArrow);
        m_UnlockedArrow.SetActive(true);
    }

    private void ShowBubble(TutorialLockPopup.CompleteCallback? onClosed) =>
        TutorialLockPopup.Instance.ShowMenu(m_TutorialType, m_LockContainer.Transform, m_PopupPivot, onClosed);

    private void HideArrow() => m_UnlockedArrow.SetActive(false);
}
