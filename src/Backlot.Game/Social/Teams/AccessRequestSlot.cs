namespace Backlot.Game;

/// <summary>One player asking to join the captain's team: name, goals, picture, event badge, accept and reject.</summary>
public sealed class AccessRequestSlot : Behaviour
{
    public delegate void OnRequestAction(AccessRequestSlot row, bool accepted);

    /// <summary>Names the player.</summary>
    public required Label m_NameLabel;

    /// <summary>Shows the player's goals.</summary>
    public required Label m_ScoreLabel;

    /// <summary>The player's picture from the social network.</summary>
    public required FacebookPicture m_FacebookPicture;

    /// <summary>Marks a player who has the event's badge.</summary>
    public required SceneObject m_EventBadge;

    private OnRequestAction? m_Callback;
    private TeamAccessRequest? m_TeamAccessRequest;

    public TeamAccessRequest? teamAccessRequest => m_TeamAccessRequest;

    public void SetRequest(TeamAccessRequest request, OnRequestAction? callback)
    {
        (m_TeamAccessRequest, m_Callback) = (request, callback);
        var user = request.user;
        m_NameLabel.Text = Texts.PlayerName(user?.name, false);
        m_ScoreLabel.Text = (user?.goals ?? 0).ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(user?.fbid))
            m_FacebookPicture.showPictureForUser(user.fbid);
        m_EventBadge.SetActive(user?.hasEventBadge ?? false);
    }

    public void OnAcceptClick() => m_Callback?.Invoke(this, true);

    public void OnRejectClick() => m_Callback?.Invoke(this, false);
}
