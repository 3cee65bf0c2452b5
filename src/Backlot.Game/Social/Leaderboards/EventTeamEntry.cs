namespace Backlot.Game;

/// <summary>A team's row on the event's team board.</summary>
public sealed class EventTeamEntry : Behaviour
{
    /// <summary>Show the team's place, name and score.</summary>
    public required Label m_Position, m_TeamName, m_Score;

    /// <summary>Names the team's league; null for none.</summary>
    public Label? m_BracketName;

    /// <summary>Shows the team's badge; null for none.</summary>
    public TeamBadge? m_Badge;

    /// <summary>The row's background, in the player's colour on the player's team; null for none.</summary>
    public Sprite? m_Background;

    /// <summary>Colour of the player's team's row.</summary>
    public Colour m_UserColour = Colour.White;

    public void SetDetails(TeamLeaderboardEntry entry, bool isPlayersTeam)
    {
        if (isPlayersTeam && m_Background is not null)
            m_Background.Colour = m_UserColour;
        m_Position.Text = entry.position.Grouped();
        m_TeamName.Text = entry.name ?? "";
        m_Score.Text = entry.score.Grouped();
        m_Badge?.SetBadge(entry.icon);
        m_BracketName?.Text = TeamManager.GetLeagueName(entry.bracket);
    }
}
