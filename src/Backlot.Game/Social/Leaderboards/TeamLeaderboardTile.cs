namespace Backlot.Game;

/// <summary>A team's row on the score page's event board.</summary>
public sealed class TeamLeaderboardTile : Behaviour
{
    public required Label m_Position, m_TeamName, m_TeamScore;
    public required TeamBadge m_TeamIcon;
    public required Sprite m_Border;
    public Colour m_BorderColour = Colour.White;
    public Colour m_HighlightColour = Colour.White;

    public void SetDetails(TeamLeaderboardEntry entry, bool highlight)
    {
        m_Position.Text = entry.position.ToString(CultureInfo.InvariantCulture) + ".";
        m_TeamName.Text = entry.name ?? "";
        m_TeamScore.Text = entry.score.ToString(CultureInfo.InvariantCulture);
        m_TeamIcon.SetBadge(entry.icon);
        m_Border.Colour = highlight ? m_HighlightColour : m_BorderColour;
    }
}
