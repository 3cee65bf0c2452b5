using WispNetClient.Matchmaking.Matchmaking;

namespace WispNetClient.Matchmaking.Tournament;

/// <summary>The tournament kinds.</summary>
public sealed class TournamentConfigsRequest : WispNetRequest;

/// <summary>One record per tournament kind.</summary>
public sealed class TournamentConfigsResponse : WispNetResponse
{
    public MatchmakingConfig[]? Configs;
}

/// <summary>Enter a tournament: the player's anonymous identity and the chosen kind's Category.</summary>
public sealed class TournamentAccessRequest : WispNetRequest
{
    public string? UserId;
    public string? TournamentConfig;
}

/// <summary>The realtime channel identifier of the tournament's lobby.</summary>
public sealed class TournamentAccessResponse : WispNetResponse
{
    public string? LobbyIdentifier;
}

/// <summary>Ask the backend to start the next bracket.</summary>
public sealed class TournamentStartDataRequest : WispNetRequest
{
    public string? TournamentId;
    public int ExpectedBracket;
}

/// <summary>The result of one finished tournament match in bracket Bracket.</summary>
public sealed class RegisterMatchScore : WispNetRequest
{
    public string? TournamentId;
    public string? Winner;
    public string? UserA;
    public string? UserB;
    public int Bracket;
    public int ScoreA;
    public int ScoreB;
}

/// <summary>The match was decided without the result reported, or its bracket is over: the report can change nothing.</summary>
public sealed class MatchAlreadyDecided : WispNetError;

/// <summary>The tournament's state as the server publishes it.</summary>
public sealed class TournamentData : WispNetClientSerialisable
{
    public string? TournamentId;
    public string[]? Players;
    public BracketDef[]? Brackets;
    public int CurrentBracket;
}

/// <summary>One bracket of the knock-out.</summary>
public sealed class BracketDef : WispNetClientSerialisable
{
    public MatchDef[]? Matches;

    public bool IsBracketComplete => (Matches ?? []).All(match => match.IsMatchComplete);
}

/// <summary>One match of a bracket.</summary>
public sealed class MatchDef : WispNetClientSerialisable
{
    private const int kNotPlayed = -1;

    public string? UserA;
    public string? UserB;
    public int ScoreA = kNotPlayed;
    public int ScoreB = kNotPlayed;
    public string? Winner;
    public string? PrimaryUser;

    public bool IsMatchComplete => ScoreA != kNotPlayed && ScoreB != kNotPlayed;
}
