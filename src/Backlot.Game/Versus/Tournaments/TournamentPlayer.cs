namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One entrant of a tournament, as this client sees it.</summary>
public sealed class TournamentPlayer
{
    public TournamentPlayer(string userId) { }

    public PlayerData PlayerData { get; } = new();

    public TournamentState m_CurrentState;

    /// <summary>The entrant's profile is still being fetched.</summary>
    public bool WaitingForOpponentData { get; private set; }

    /// <summary>Believed present in the lobby.</summary>
    public bool Connected;

    public TournamentState GetState() => m_CurrentState;

    /// <summary>A bot reports the state given, a person its own.</summary>
    public TournamentState GetState(TournamentState botState) => m_CurrentState;

    public void UpdateState(TournamentStateMessage message) { }
}
