namespace Backlot.Playtest;

/// <summary>
/// A tournament against the backend's bots: the join, the overview finding players, and the bracket of the first round
/// as its match is about to start.
/// </summary>
internal sealed class KnockoutTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Returning).ClearPopups();
        var manager = TournamentManager.Instance;
        Game.Until(() => manager.Configs.Count > 0, what: "the tournament leagues");

        // As a league's tile does once the lobby has answered.
        bool joined = false;
        manager.JoinTournament(manager.Configs[0], lobby => joined = lobby is not null);
        Game.Until(() => joined, what: "the lobby");
        var overview = TournamentOverviewScreen.Instance;
        overview.SetFindingPlayers();
        overview.ShowMenu();
        Look<TournamentOverviewScreen>("Searching");

        // The backend fills the places with bots after a few seconds of its own time.
        Game.Until(() =>
        {
            Thread.Sleep(15);
            return manager.ActiveTournament is not null;
        }, what: "the first round");
        Look<TournamentOverviewScreen>("Bracket");

        manager.LeaveTournament();
        overview.HideMenu();
    }
}
