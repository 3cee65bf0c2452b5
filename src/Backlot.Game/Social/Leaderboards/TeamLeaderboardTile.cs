namespace Backlot.Game;

/// <summary>A team's row on the score page's event board.</summary>
public sealed class TeamLeaderboardTile : Behaviour
{
    /// <summary>Show the team's place, name and score.</summary>
    public required Label m_Position, m_TeamName, m_TeamScore;

    /// <summary>Shows the team's badge.</summary>
    public required TeamBadge m_TeamIcon;

    /// <summary>The row's border, in the highlight colour for the player's team.</summary>
    public required Sprite m_Border;

    /// <summary>Colour of the border of other teams' rows.</summary>
    public Colour m_BorderColour = Colour.White;

    /// <summary>Colour of the border of the player's team's row.</summary>
    public Colour m_HighlightColour = Colour.White;

    public void SetDetails(TeamLeaderboardEntry entry, bool highlight)
    {
        m_Position.Text = entry.position.Grouped() + ".";
        m_TeamName.Text = entry.name ?? "";
        m_TeamScore.Text = entry.score.Grouped();
        m_TeamIcon.SetBadge(entry.icon);
        m_Border.Colour = highlight ? m_HighlightColour : m_BorderColour;
    }
}
