namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One round of the tournament's bracket.</summary>
public sealed class UIBracket : Behaviour
{
    public enum eBracket
    {
        QUARTER = 0,
        SEMI = 1,
        FINAL = 2,
    }

    /// <summary>One match of the round: its two entrants and the line to the next round.</summary>
    public sealed class UIMatchDef
    {
        public void SetData(MatchDef? match, int matchBracket, int currentBracket) { }

        public void SetAsSearchingForPlayer() { }

        public void SetAsPendingMatch() { }

        public void ResetTweens() { }
    }

    public eBracket m_Bracket;

    public List<UIMatchDef> m_Matches = [];

    public eBracket bracketIndex => m_Bracket;

    public void SetData(TournamentData? data) { }

    public void SetDefault() { }

    public void ResetTweens() { }
}
