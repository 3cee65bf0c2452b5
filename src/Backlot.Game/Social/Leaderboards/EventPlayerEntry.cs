namespace Backlot.Game;

/// <summary>A player's row on an event board: place, name, team, score and league.</summary>
public sealed class EventPlayerEntry : Behaviour
{
    /// <summary>Show the place and the league's name; null for none.</summary>
    public Label? m_Position, m_BracketName;

    /// <summary>Show the player's name, team and score.</summary>
    public required Label m_PlayerName, m_TeamName, m_Score;

    /// <summary>Shows the team's badge; null for none.</summary>
    public TeamBadge? m_Badge;

    /// <summary>The row's background, in the player's colour on the player's row; null for none.</summary>
    public Sprite? m_Background;

    /// <summary>The goals mark and the trophy mark; one shows, by board.</summary>
    public SceneObject? m_Target, m_Trophy;

    /// <summary>Colour of the team name of a player without a team.</summary>
    public Colour m_NoTeamColour = Colour.Grey;

    /// <summary>Colour of the player's own row.</summary>
    public Colour m_UserColour = Colour.White;

    public void SetDetails(PlayerLeaderboardEntry entry, bool isPlayer, bool useTrophies)
    {
        m_Position?.Text = entry.position.Grouped();
        if (isPlayer && m_Background is not null)
            m_Background.Colour = m_UserColour;
        string team = entry.teamName ?? "";
        if (team == "")
        {
            team = Texts.Get(LocalisationEnum.NoTeam);
            m_TeamName.Colour = m_NoTeamColour;
            if (m_Badge is not null)
                m_Badge.teamColor = m_NoTeamColour;
        }
        m_Target?.SetActive(!useTrophies);
        m_Trophy?.SetActive(useTrophies);
        m_TeamName.Text = team;
        m_Badge?.SetBadge(entry.teamIcon);
        m_Score.Text = entry.score.Grouped();
        m_PlayerName.Text = Texts.PlayerName(entry.name, isPlayer);
        m_BracketName?.Text = TeamManager.GetLeagueName(entry.bracket);
    }
}
