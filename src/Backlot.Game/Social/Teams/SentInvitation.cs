namespace Backlot.Game;

/// <summary>A player whom the team has invited, with a button to take the invitation back.</summary>
public sealed class SentInvitation : Behaviour
{
    /// <summary>Takes the invitation back; null for none.</summary>
    public Button? m_InviteButton;

    /// <summary>The player's picture; null for none.</summary>
    public FacebookPicture? m_Picture;

    /// <summary>Show the player's name and total score.</summary>
    public required Label m_NameLabel, m_TotalScoreLabel;

    /// <summary>The row's cancel action, given the invited player's id and the row.</summary>
    public delegate void OnInvitationSlotCancelDelegate(string? userId, SceneObject row);

    private OnInvitationSlotCancelDelegate? m_InviteCancelCallback;

    public string? m_UserId { get; private set; }

    public void SetPlayer(TeamPlayerData player)
    {
        m_UserId = player.uid;
        m_NameLabel.Text = Texts.PlayerName(player.name, false);
        m_TotalScoreLabel.Text = player.score.Grouped();
        m_Picture?.showPictureForUser(player.fbid);
    }

    public void SetCancelCallback(OnInvitationSlotCancelDelegate? callback) => m_InviteCancelCallback = callback;

    public void OnCancelSelected() => m_InviteCancelCallback?.Invoke(m_UserId, Object);
}
