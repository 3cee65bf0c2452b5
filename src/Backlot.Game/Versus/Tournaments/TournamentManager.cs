namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Runs three-round knock-out tournaments over a realtime lobby: joining, the entrants' states, each round's match.</summary>
public sealed class TournamentManager : SingletonBehaviour<TournamentManager>
{
    public const int QUARTER_BRACKET_INDEX = 0;
    public const int SEMI_BRACKET_INDEX = 1;
    public const int FINAL_BRACKET_INDEX = 2;

    /// <summary>Tournament matches pay trophies.</summary>
    public const bool TOURNAMENT_USES_TROHPIES = true;

    /// <summary>Seconds the results view waits before the wait for the next round starts.</summary>
    public const float BRACKET_POLL_DELAY = 2.0f;

    /// <summary>Seconds of the wait until every entrant is idle.</summary>
    public const float MAX_WAIT_TIMEOUT = 10.0f;

    public delegate void TournamentReadyDelegate(TournamentData data, bool startMatch);

    /// <summary>The scene's matchmaking strategy: backend client, configuration parsing and entrants' profiles.</summary>
    public MatchmakingUtils? m_Utils;

    private Action? m_OnForfeitMessageDismissed;
    private TournamentReadyDelegate? m_OnSetData;

    /// <summary>The tournament leagues from the backend.</summary>
    public IReadOnlyList<MatchConfigBase> Configs => [];

    public RealtimeChannel? ActiveLobby => null;

    /// <summary>The last tournament state received.</summary>
    public TournamentData? ActiveTournament => null;

    /// <summary>The league being joined or played.</summary>
    public MatchConfigBase? ActiveConfig => null;

    /// <summary>The local entrant, once the first tournament state arrived.</summary>
    public TournamentPlayer? Me => null;

    public bool TournamentsEnabled => false;

    /// <summary>Seconds: the base of the start time-outs.</summary>
    public int PrimaryTimeout => 10;

    public bool RealtimeChannelStable => false;

    public MatchmakingUtils? Utils => m_Utils;

    /// <summary>Raised when the player closes the message that the connection was forfeited.</summary>
    public event Action? OnForfeitMessageDismissed
    {
        add { m_OnForfeitMessageDismissed -= value; m_OnForfeitMessageDismissed += value; }
        remove => m_OnForfeitMessageDismissed -= value;
    }

    /// <summary>Raised with the tournament when every entrant is ready.</summary>
    public event TournamentReadyDelegate? OnSetData
    {
        add { m_OnSetData -= value; m_OnSetData += value; }
        remove => m_OnSetData -= value;
    }

    public void FetchConfigs(Action? onComplete = null) { }

    /// <summary>The completion gets the lobby's channel, or none when the join failed.</summary>
    public void JoinTournament(MatchConfigBase config, Action<RealtimeChannel?> onComplete, string? debugUserId = null) { }

    public void CancelJoin() { }

    public void LeaveActiveLobby() { }

    public void LeaveTournament() { }

    /// <summary>Sets up the local match of the current round.</summary>
    public void StartNextMatch(Action<bool> onComplete) { }

    public void SendScoreResult(bool localPlayerWon, Action<bool>? onComplete = null) { }

    /// <summary>Announces the local entrant's state in the lobby.</summary>
    public void SetMyState(TournamentState state) { }

    public void StartWaitingForNextBracket() { }

    /// <summary>The local user's match in the current round.</summary>
    public MatchDef? GetCurrentMatch() => null;

    public int GetCurrentMatchIndex() => -1;

    /// <summary>The name of the local match's channel.</summary>
    public string? GetCurrentMatchLobyID() => null;

    public TournamentPlayer? GetPlayer(string? userId) => null;

    public BracketDef? CalculateNextBracket() => null;
}
