namespace Backlot.Game;

/// <summary>A team's row on the event's team board.</summary>
public sealed class EventTeamEntry : Behaviour
{
    public required Label m_Position, m_TeamName, m_Score;
    public Label? m_BracketName;
    public TeamBadge? m_Badge;
    public Sprite? m_Background;
    public Colour m_UserColour = Colour.White;

    public void SetDetails(TeamLeaderboardEntry entry, bool isPlayersTeam)
    {
        if (isPlayersTeam && m_Background is not null)
            m_Background.Colour = m_UserColour;
        m_Position.Text = entry.position.ToString(CultureInfo.InvariantCulture);
        m_TeamName.Text = entry.name ?? "";
        m_Score.Text = entry.score.ToString(CultureInfo.InvariantCulture);
        m_Badge?.SetBadge(entry.icon);
        m_BracketName?.Text = TeamManager.GetLeagueName(entry.bracket);
    }
}
