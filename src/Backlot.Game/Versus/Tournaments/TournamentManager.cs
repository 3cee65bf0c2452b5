namespace Backlot.Game;

/// <summary>
/// Runs three-round knock-out tournaments over a realtime lobby: joining, the entrants' states, each round's match. The
/// backend sends each round's state into the lobby; every client says when it is ready, plays its own match, reports a
/// won match and asks for the next round.
/// </summary>
public sealed partial class TournamentManager : SingletonBehaviour<TournamentManager>
{
    /// <summary>Index of the quarter-finals.</summary>
    public const int QUARTER_BRACKET_INDEX = 0;

    /// <summary>Index of the semi-finals.</summary>
    public const int SEMI_BRACKET_INDEX = 1;

    /// <summary>Index of the final.</summary>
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

    private MatchConfigBase[] m_Configs = [];
    private List<TournamentPlayer>? m_Players;
    private Action? m_OnForfeitMessageDismissed;
    private TournamentReadyDelegate? m_OnSetData;

    /// <summary>The tournament leagues from the backend.</summary>
    public IReadOnlyList<MatchConfigBase> Configs => m_Configs;

    public RealtimeChannel? ActiveLobby { get; private set; }

    /// <summary>The last tournament state received.</summary>
    public TournamentData? ActiveTournament { get; internal set; }

    /// <summary>The league being joined or played.</summary>
    public MatchConfigBase? ActiveConfig { get; internal set; }

    /// <summary>The local entrant, once the first tournament state arrived.</summary>
    public TournamentPlayer? Me { get; private set; }

    public bool TournamentsEnabled { get; private set; }

    /// <summary>Seconds: the base of the start time-outs.</summary>
    public int PrimaryTimeout { get; private set; } = 10;

    public bool RealtimeChannelStable => ActiveLobby is { Stable: true };

    public MatchmakingUtils? Utils => m_Utils;

    /// <summary>Every entrant, in the tournament's order; none before the first tournament state.</summary>
    internal IReadOnlyList<TournamentPlayer>? Players => m_Players;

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

    private static string MyId => AnonymousIdentifierManager.AnonymousIdentifier;

    private AuthenticatedWispNetter? Backend => m_Utils?.WispNetter;

    protected override void OnStart()
    {
        // Unless the scene names one, the strategy is the one beside the managers.
        m_Utils ??= Get<MatchmakingUtils>();
        FetchConfigs();
        RefreshEnabled();
        TBS2GlobalConfig.Instance.OnValuesUpdated -= RefreshEnabled;
        TBS2GlobalConfig.Instance.OnValuesUpdated += RefreshEnabled;
    }

    protected override void OnDestroyed()
    {
        if (TBS2GlobalConfig.HasInstance)
            TBS2GlobalConfig.Instance.OnValuesUpdated -= RefreshEnabled;
    }

    private void RefreshEnabled() => TournamentsEnabled = TBS2GlobalConfig.Instance.TournamentsEnabled;
}
