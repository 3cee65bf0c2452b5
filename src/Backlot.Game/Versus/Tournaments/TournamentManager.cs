namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Owns the tournament in progress.</summary>
public sealed class TournamentManager : SingletonBehaviour<TournamentManager>
{
    public bool TournamentsEnabled => false;

    public object? ActiveTournament => null;

    public void LeaveTournament() { }
}
