namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Between the matches of a tournament: the league, the bracket and the countdown to each match.</summary>
public sealed class TournamentOverviewScreen : UISingletonScreen<TournamentOverviewScreen>
{
    protected override string m_ScreenName => "InnerTournamentOverviewScreen";

    public bool canBack => false;

    /// <summary>The waiting-for-players state, after a join.</summary>
    public void SetFindingPlayers() { }

    public void SetData(TournamentData? data, bool startNextMatch) { }

    /// <summary>After a won match: the bracket, then the wait for the next round.</summary>
    public void ShowResults() { }

    public void OnQuitClick() { }
}
