namespace Backlot.Game;

/// <summary>A sample team row for the tutorial, made up afresh each time it shows.</summary>
public sealed class TutorialJoinableTeam : Behaviour
{
    /// <summary>Show the sample team's name, score, league and size.</summary>
    public required Label m_NameLabel, m_ScoreLabel, m_LeagueLabel, m_PlayerCountLabel;

    /// <summary>Shows the sample team's badge.</summary>
    public required TeamBadge m_BadgeSprite;

    /// <summary>How many example names the texts hold, "Teams_Example_1" on.</summary>
    public const int kExampleNames = 5;

    protected override void OnActivated()
    {
        m_NameLabel.Text = Texts.Get($"Teams_Example_{Rng.Range(1, kExampleNames + 1)}");
        m_ScoreLabel.Text = Texts.Labelled(Texts.Get("Score"), Rng.Range(100, 999).Grouped());
        m_LeagueLabel.Text = TeamManager.GetLeagueName(0);
        // The example is one to join, so it always has room.
        m_PlayerCountLabel.Text = $"{Rng.Range(1, TeamManager.MAX_TEAM_SIZE)}/{TeamManager.MAX_TEAM_SIZE}";
        m_BadgeSprite.SetBadge((TeamIcon)Rng.Range(0, (int)TeamIcon._BADGE_COUNT));
    }
}
