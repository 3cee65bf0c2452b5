namespace Backlot.Game;

/// <summary>
/// The head of one league on an event board: its name, upper bound and badge. It reports each time it crosses the top
/// edge of the visible rows, so a board may follow the league in view.
/// </summary>
public class BracketDivider : Behaviour
{
    /// <summary>Show the league's name and its upper bound; null for none.</summary>
    public Label? m_LeagueTitle, m_Boundaries;

    /// <summary>Shows the league's badge; null for none.</summary>
    public LeagueIcon? m_Icon;

    /// <summary>The world height whose crossings are reported.</summary>
    public float m_TriggerLine;

    /// <summary>Hears (now above the line, league) at each crossing.</summary>
    [NotCloned] public Action<bool, int>? m_TriggerCallback;

    [NotCloned] private float? m_prevY;

    /// <summary>The league's number, 0 the best.</summary>
    public int m_Index;

    public virtual void SetData(LeaderboardBracket bracket, float triggerLine, Action<bool, int>? callback)
    {
        m_TriggerLine = triggerLine;
        m_Index = bracket.index;
        m_LeagueTitle?.Text = TeamManager.GetLeagueName(bracket.index);
        m_Boundaries?.Text = bracket.upper.Grouped();
        m_Icon?.SetLeague(bracket.index);
        m_TriggerCallback = callback;
    }

    protected override void Tick()
    {
        if (m_TriggerCallback is null)
            return;
        float y = Transform.Position.Y;
        if (m_prevY is not { } previous)
        {
            m_prevY = y;
            return;
        }
        if ((previous < m_TriggerLine && y > m_TriggerLine) || (previous > m_TriggerLine && y < m_TriggerLine))
        {
            m_TriggerCallback(y > m_TriggerLine, m_Index);
            m_prevY = y;
        }
    }
}
