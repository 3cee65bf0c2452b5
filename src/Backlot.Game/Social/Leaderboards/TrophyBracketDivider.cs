namespace Backlot.Game;

/// <summary>The head of a league on the one-on-one trophy board, named after the match league it stands for.</summary>
public sealed class TrophyBracketDivider : BracketDivider
{
    public void SetData(int brackets, LeaderboardBracket bracket, float triggerLine, Action<bool, int>? callback)
    {
        m_TriggerLine = triggerLine;
        m_Index = bracket.index;
        // The board's best league is the last match league; a position outside the configurations gives no title.
        var configs = MatchManager.InstanceOrNull?.ConfigsAsArray() ?? [];
        int position = brackets - bracket.index;
        m_LeagueTitle?.Text = position >= 1 && position <= configs.Length ? Texts.Get(configs[position - 1].name) : "";
        m_Boundaries?.Text = "";
        m_TriggerCallback = callback;
    }
}
