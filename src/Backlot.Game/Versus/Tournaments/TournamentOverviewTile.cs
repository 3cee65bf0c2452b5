namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One entrant in the tournament's bracket.</summary>
public sealed class TournamentOverviewTile : Behaviour
{
    public enum eState
    {
        SEARCHING_FOR_PLAYER = 0,
        PENDING_MATCH = 1,
        PLAYING_MATCH = 2,
        WINNER = 3,
        LOSER = 4,
    }

    public static readonly Colour COLOR_SEARCHING = new(1, 1, 1, 1);
    public static readonly Colour COLOR_PENDING = new(0, 0, 0, 1);
    public static readonly Colour COLOR_PLAYING = new(1, 1, 1, 1);
    public static readonly Colour COLOR_LOSER = new(0, 0, 0, 0.5f);
    public static readonly Colour COLOR_WINNER = new(1, 1, 1, 1);

    public void SetData(eState state, TournamentPlayer? player) { }

    public void SetAsSearchingForPlayer() { }

    public void SetAsPendingMatch() { }
}
