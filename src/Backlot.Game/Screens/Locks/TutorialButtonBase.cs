namespace Backlot.Game;

/// <summary>A decoration of a menu button that follows one feature lock.</summary>
public abstract class TutorialButtonBase : Behaviour
{
    /// <summary>The lock that this decoration follows.</summary>
    public required TutorialController.eTutorialLock m_TutorialType;

    protected bool m_Locked;
    protected bool m_SequentialLock;
    protected bool m_UserNotified;
    protected int m_RequiredLevel;

    /// <summary>
    /// Whether the lock has opened unannounced, and nothing else is talking to the player. A bubble waits for the press that
    /// closed the one before to be let go: that press goes on to what it was aimed at, and a bubble come in between would
    /// take its click.
    /// </summary>
    protected bool ShouldAnnounce => !m_Locked && !m_UserNotified && !TutorialLockPopup.Instance.IsScreenActive
        && !(TeamTutorialScreen.HasInstance && TeamTutorialScreen.Instance.IsScreenActive) && !Input.IsHeld(Key.MouseLeft);

    protected abstract void UpdateVisuals();

    protected override void OnActivated()
    {
        Refresh();
        TutorialController.RegisterSequentailUnlockedCallback(Refresh);
    }

    protected override void OnDeactivated() => TutorialController.DeregisterSequentailUnlockedCallback(Refresh);

    private void Refresh()
    {
        m_Locked = TutorialController.IsLockActive(m_TutorialType, out m_SequentialLock, out m_UserNotified, out m_RequiredLevel);
        UpdateVisuals();
    }
}
