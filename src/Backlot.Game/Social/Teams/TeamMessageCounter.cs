namespace Backlot.Game;

/// <summary>The unread-messages badge of the team button: open invitations and join requests, "9+" above nine.</summary>
public sealed class TeamMessageCounter : Behaviour
{
    /// <summary>Seconds between two counts of the messages.</summary>
    public const float POLL_MAX_TIME = 5.0f;

    /// <summary>Shown while there is anything unread; null for none.</summary>
    public Widget? m_ContainerWidget;

    /// <summary>Shows the count; null for none.</summary>
    public Label? m_CountLabel;

    private float m_CachedCount = -1;
    private bool m_Locked;

    public IEnumerator UpdateMessagesRoutine()
    {
        while (true)
        {
            int count = TeamMenu.HasInstance ? TeamMenu.Instance.messageCount : 0;
            bool changed = count != m_CachedCount;
            m_CachedCount = count;
            if (count <= 0)
                m_ContainerWidget!.Alpha = 0;
            else if (changed)
            {
                m_CountLabel!.Text = count > 9 ? "9+" : count.ToString(CultureInfo.InvariantCulture);
                m_ContainerWidget!.Alpha = 1;
            }
            yield return Wait.Seconds(POLL_MAX_TIME);
        }
    }

    protected override void OnActivated()
    {
        if (m_ContainerWidget is null || m_CountLabel is null)
        {
            SkyMite.LogError("[TeamMessageCounter] Not all elements exist");
            Enabled = false;
            return;
        }
        m_Locked = TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenTeams);
        if (m_Locked)
        {
            m_CachedCount = -1;
            m_ContainerWidget.Alpha = 0;
        }
        else
            StartRoutine(UpdateMessagesRoutine());
    }
}
