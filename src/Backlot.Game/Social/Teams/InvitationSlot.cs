namespace Backlot.Game;

/// <summary>One player who may be invited, in the invite state or the sent state, each with its own button.</summary>
public sealed class InvitationSlot : Behaviour
{
    /// <summary>Show the player's name and score.</summary>
    public required Label m_NameLabel, m_ScoreLabel;

    /// <summary>The player's picture from the social network.</summary>
    public required FacebookPicture m_FacebookPicture;

    /// <summary>Marks a player who has the event's badge; null for none.</summary>
    public SceneObject? m_EventBadge;

    /// <summary>Shown in the sent state and in the invite state.</summary>
    public required SceneObject m_SentRoot, m_InviteRoot;

    /// <summary>The action of the row's button, given the row.</summary>
    public delegate void InvitationActionCallback(InvitationSlot slot);

    private InvitablePlayerData? m_InvitablePlayerData;
    private InvitationActionCallback? m_Callback;

    public InvitablePlayerData? invitablePlayerData => m_InvitablePlayerData;

    /// <summary>In the sent state: the row's button cancels.</summary>
    public bool isSent => m_SentRoot.ActiveSelf;

    public void SetAsSent(InvitablePlayerData data, InvitationActionCallback? cancelCallback)
    {
        m_SentRoot.SetActive(true);
        m_InviteRoot.SetActive(false);
        (m_InvitablePlayerData, m_Callback) = (data, cancelCallback);
        SetGeneral();
    }

    public void SetAsInvite(InvitablePlayerData data, InvitationActionCallback? inviteCallback)
    {
        m_SentRoot.SetActive(false);
        m_InviteRoot.SetActive(true);
        (m_InvitablePlayerData, m_Callback) = (data, inviteCallback);
        SetGeneral();
    }

    public void SetGeneral()
    {
        if (m_InvitablePlayerData is not { } player)
            return;
        m_NameLabel.Text = Texts.PlayerName(player.name, false);
        m_ScoreLabel.Text = player.score.Grouped();
        if (!string.IsNullOrEmpty(player.fbid))
            m_FacebookPicture.showPictureForUser(player.fbid);
        m_EventBadge?.SetActive(player.hasEventBadge);
    }

    public void OnActionClick() => m_Callback?.Invoke(this);
}
