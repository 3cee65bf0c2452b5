namespace Backlot.Game;

/// <summary>One invitation the player received: the team, its league and size, accept and reject.</summary>
public sealed class TeamInvitationSlot : Behaviour
{
    public delegate void OnInvitationAction(TeamInvitationSlot row, bool accepted);

    /// <summary>Names the team.</summary>
    public required Label m_NameLabel;

    /// <summary>Shows the team's score.</summary>
    public required Label m_ScoreLabel;

    /// <summary>Names the team's league.</summary>
    public required Label m_LeagueLabel;

    /// <summary>Shows the places taken out of five.</summary>
    public required Label m_PlayerCountLabel;

    /// <summary>Shows the team's league.</summary>
    public required LeagueIcon m_LeagueIcon;

    /// <summary>Shows the team's badge.</summary>
    public required TeamBadge m_TeamBadge;

    private OnInvitationAction? m_Callback;
    private TeamInvitation? m_TeamInvitation;

    public TeamInvitation? teamInvitation => m_TeamInvitation;

    public void SetInvitation(TeamInvitation invitation, int league, OnInvitationAction? callback)
    {
        (m_TeamInvitation, m_Callback) = (invitation, callback);
        var team = invitation.team;
        m_NameLabel.Text = team?.name ?? "";
        m_ScoreLabel.Text = (team?.score ?? 0).Grouped();
        m_LeagueLabel.Text = TeamManager.GetLeagueName(league);
        m_PlayerCountLabel.Text = team?.members is { } members
            ? string.Create(CultureInfo.InvariantCulture, $"{members.Length}/{TeamManager.MAX_TEAM_SIZE}")
            : "0";
        m_LeagueIcon.SetLeague(league);
        m_TeamBadge.SetBadge(team?.icon ?? TeamIcon.STANDARD);
    }

    public void OnAcceptClick() => m_Callback?.Invoke(this, true);

    public void OnRejectClick() => m_Callback?.Invoke(this, false);
}
