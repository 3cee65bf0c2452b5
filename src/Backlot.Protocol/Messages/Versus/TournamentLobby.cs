namespace WispNetClient.Matchmaking.Tournament.Lobby;

/// <summary>
/// Holds what entrants say to each other in a tournament's lobby. Payloads nested in a class are named on the wire by
/// the two class names alone, so this holder shares its name with the game's record of an entrant.
/// </summary>
public static class TournamentPlayer
{
    /// <summary>Where an entrant is, as it announces itself in the lobby.</summary>
    public enum TournamentState
    {
        Unknown = 0,
        Idle = 1,
        Ready = 2,
        InGame = 3,
        Abandoned = 4,
        Eliminated = 5,
    }

    /// <summary>The sender's backend user id and state.</summary>
    public sealed class TournamentStateMessage(string? identifier, TournamentState state) : WispNetClientSerialisable
    {
        public string? Identifier = identifier;

        /// <summary>The state by name, so that a name this client does not know reads as unknown.</summary>
        public string? State = state.ToString();

        public TournamentState state => EnumNames.Parse(State, TournamentState.Unknown);
    }
}
