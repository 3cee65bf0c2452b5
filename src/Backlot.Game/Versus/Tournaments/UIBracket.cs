namespace Backlot.Game;

/// <summary>One round of the tournament's bracket, one slot for each of its matches.</summary>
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
        /// <summary>The tile of the match's first entrant; null for none.</summary>
        public TournamentOverviewTile? m_UserATile;

        /// <summary>The tile of the match's second entrant; null for none.</summary>
        public TournamentOverviewTile? m_UserBTile;

        /// <summary>Carries the winner along the line to the next round.</summary>
        public PositionTween? m_TransitionTween;

        /// <summary>Where the transition starts when user A won.</summary>
        public Vector3 m_UserATweenOffset;

        /// <summary>Where the transition starts when user B won.</summary>
        public Vector3 m_UserBTweenOffset;

        /// <param name="unplayed">Shows the match as still being played, whatever its result.</param>
        public void SetData(MatchDef? match, int matchBracket, int currentBracket, bool unplayed = false)
        {
            if (match is null)
                return;

            var manager = TournamentManager.InstanceOrNull;
            var (userA, userB) = (manager?.GetPlayer(match.UserA), manager?.GetPlayer(match.UserB));
            if (string.IsNullOrEmpty(match.Winner) || unplayed)
            {
                var state = currentBracket < matchBracket
                    ? TournamentOverviewTile.eState.PENDING_MATCH
                    : TournamentOverviewTile.eState.PLAYING_MATCH;
                m_UserATile?.SetData(state, userA);
                m_UserBTile?.SetData(state, userB);
                return;
            }

            m_UserATile?.SetData(ResultOf(match.Winner == match.UserA), userA);
            m_UserBTile?.SetData(ResultOf(match.Winner == match.UserB), userB);
            if (m_TransitionTween is { } tween && match.Winner == match.UserA)
                tween.From = m_UserATweenOffset;
            else if (m_TransitionTween is { } other && match.Winner == match.UserB)
                other.From = m_UserBTweenOffset;
        }

        public void SetAsSearchingForPlayer()
        {
            m_UserATile?.SetAsSearchingForPlayer();
            m_UserBTile?.SetAsSearchingForPlayer();
        }

        public void SetAsPendingMatch()
        {
            m_UserATile?.SetAsPendingMatch();
            m_UserBTile?.SetAsPendingMatch();
        }

        public void ResetTweens()
        {
            m_TransitionTween?.ResetToBeginning();
            m_TransitionTween?.PlayForward();
        }

        /// <summary>For authoring: both tiles anew from the template.</summary>
        public void PopulateTiles(TournamentOverviewTile? template, bool showLines)
        {
            m_UserATile = m_UserATile?.Init(template, showLines, flipLine: false);
            m_UserBTile = m_UserBTile?.Init(template, showLines, flipLine: true);
        }

        private static TournamentOverviewTile.eState ResultOf(bool won) =>
            won ? TournamentOverviewTile.eState.WINNER : TournamentOverviewTile.eState.LOSER;
    }

    /// <summary>The round that this column shows.</summary>
    public eBracket m_Bracket;

    /// <summary>The round's matches, top to bottom.</summary>
    public List<UIMatchDef> m_Matches = [];

    public eBracket bracketIndex => m_Bracket;

    public void SetData(TournamentData? data)
    {
        int index = (int)m_Bracket;
        if (data?.Brackets is not { } brackets || index >= brackets.Length || brackets[index]?.Matches is not { } matches)
            return;

        // The player's own match is the round's clock: a match between bots is decided the moment it is drawn, so until his
        // is decided the others of his round are shown as still being played.
        bool ownOpen = index == data.CurrentBracket
            && matches.Any(match => match is not null && TournamentManager.NamesMe(match) && string.IsNullOrEmpty(match.Winner));
        for (int i = 0; i < m_Matches.Count && i < matches.Length; i++)
        {
            bool unplayed = ownOpen && matches[i] is { } match && !TournamentManager.NamesMe(match);
            m_Matches[i].SetData(matches[i], index, data.CurrentBracket, unplayed);
        }
    }

    public void SetDefault()
    {
        foreach (var slot in m_Matches)
        {
            if (m_Bracket == eBracket.QUARTER)
                slot.SetAsSearchingForPlayer();
            else
                slot.SetAsPendingMatch();
        }
    }

    public void ResetTweens()
    {
        foreach (var slot in m_Matches)
            slot.ResetTweens();
    }

    /// <summary>For authoring: every slot's tiles anew from the template; the final draws no lines on.</summary>
    public void PopulateTiles(TournamentOverviewTile? template)
    {
        foreach (var slot in m_Matches)
            slot.PopulateTiles(template, m_Bracket != eBracket.FINAL);
    }
}
