namespace Backlot.Game;

/// <summary>The HUD's widget for the best score being chased: whose it is, and how far there is to go.</summary>
public sealed class FriendChaserController : Behaviour
{
    /// <summary>Shows the goals still to score, or the lead.</summary>
    public required Label m_Score;

    /// <summary>A filled sprite.</summary>
    public required Sprite m_ProgressBar;

    /// <summary>Names the one being chased.</summary>
    public required Label m_DisplayName;

    /// <summary>Their social picture; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>Marks one who has the event's badge; null for none.</summary>
    public SceneObject? m_EventBadge;

    private int m_Distance;
    private int? m_ShownScore;

    public void Init(string? fbid, int lDistance, int lMyDistance, string? lDisplayName, bool lShowBadge)
    {
        if (!string.IsNullOrEmpty(fbid))
            m_Avatar?.showPictureForUser(fbid);
        (m_Distance, m_ShownScore) = (lDistance, null);
        m_DisplayName.Text = Texts.PlayerName(lDisplayName, isPlayer: false);
        m_EventBadge?.SetActive(lShowBadge);
        SetProgress(lMyDistance);
    }

    public void SetProgress(int lDistance)
    {
        if (lDistance == m_ShownScore)
            return;
        m_ShownScore = lDistance;
        m_ProgressBar.FillAmount = m_Distance == 0 ? 1 : lDistance / (float)m_Distance;
        m_Score.Text = lDistance <= m_Distance ? (m_Distance - lDistance).Grouped() : $"+{(lDistance - m_Distance).Grouped()}";
    }
}
