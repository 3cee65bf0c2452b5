namespace Backlot.Game;

/// <summary>One league of the running event: its name, badge, upper bound and prizes, and the player's team in it.</summary>
public sealed class EventInfoLeague : Behaviour
{
    /// <summary>Shows the league's prizes.</summary>
    public required EventInfoReward m_RewardContainer;

    /// <summary>Show the league's upper bound, the team's score and the league's name.</summary>
    public required Label m_BracketLabel, m_UserScoreLabel, m_LeagueLabel;

    /// <summary>The team's marker, which climbs the bar as the team scores.</summary>
    public required Transform m_UserPosition;

    /// <summary>The league's progress bar, filled from the bottom.</summary>
    public required Sprite m_UserFillSprite;

    /// <summary>The player's team's badge, shown in the league that the team is in.</summary>
    public required TeamBadge m_UserTeamBadge;

    /// <summary>Shows the league's badge.</summary>
    public required LeagueIcon m_LeagueIcon;

    public void SetActive(TeamLeaderboardEntry? team, LeaderboardBracket bracket, int league, string? rewards)
    {
        SetReward(rewards, team, bracket);
        SetBracket(bracket);
        SetUser(team, bracket);
        SetLeague(league);
        Object.SetActive(true);
    }

    public void SetInactive() => Object.SetActive(false);

    /// <summary>A league's prizes count as won for a team in it or in a better one.</summary>
    public void SetReward(string? rewards, TeamLeaderboardEntry? team, LeaderboardBracket? bracket)
    {
        bool awarded = team is not null && bracket is not null && bracket.index >= team.bracket;
        m_RewardContainer.Init(ItemRewarder.ParseRewards(rewards), awarded);
    }

    public void SetBracket(LeaderboardBracket? bracket) =>
        m_BracketLabel.Text = bracket?.upper.Grouped() ?? "-";

    public void SetUser(TeamLeaderboardEntry? team, LeaderboardBracket bracket)
    {
        bool same = team is not null && team.bracket == bracket.index;
        bool above = team is not null && team.bracket < bracket.index;
        m_UserFillSprite.Object.SetActive(same || above);
        m_UserPosition.Object.SetActive(same);
        m_UserScoreLabel.Object.SetActive(same);
        m_UserTeamBadge.Object.SetActive(same);
        if (above)
            m_UserFillSprite.FillAmount = 1;
        if (!same || team is null)
            return;

        float t = bracket.lower == bracket.upper
            ? 1
            : Maths.Clamp01((float)(team.score - bracket.lower) / (bracket.upper - bracket.lower));
        m_UserFillSprite.FillAmount = t;
        var rect = m_UserFillSprite.LocalRect;
        var (bottom, top) = (m_UserFillSprite.Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0)),
            m_UserFillSprite.Transform.TransformPoint(new Vector3(rect.X, rect.YMax, 0)));
        var place = m_UserPosition.Position;
        m_UserPosition.Position = new Vector3(place.X, bottom.Y + (top.Y - bottom.Y) * t, 0);
        m_UserScoreLabel.Text = team.score.Grouped();
        m_UserTeamBadge.SetBadge(team.icon);
    }

    public void SetLeague(int league)
    {
        m_LeagueLabel.Text = TeamManager.GetLeagueName(league);
        m_LeagueIcon.SetLeague(league);
    }
}
