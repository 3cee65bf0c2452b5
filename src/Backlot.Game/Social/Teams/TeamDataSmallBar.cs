namespace Backlot.Game;

/// <summary>A team in one line: its name, its members' summed score and the places taken.</summary>
public class TeamDataSmallBar : Behaviour
{
    /// <summary>Asks to join the team; null for none.</summary>
    public Button? m_RequestButton;

    /// <summary>Show the team's name, summed score and free places.</summary>
    public required Label m_NameLabel, m_ScoreLabel, m_OpenSlotsLabel;

    private TeamData? m_TeamData;

    public void SetTeam(TeamData team)
    {
        m_TeamData = team;
        m_NameLabel.Text = team.name ?? "";
        m_ScoreLabel.Text = (team.members?.Sum(member => member?.score ?? 0) ?? 0).Grouped();
        m_OpenSlotsLabel.Text = $"{team.members?.Length ?? 1}/{TeamManager.MAX_TEAM_SIZE}";
    }

    public TeamData? GetTeam() => m_TeamData;
}
