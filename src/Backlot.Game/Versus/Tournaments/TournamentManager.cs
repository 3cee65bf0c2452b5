namespace Backlot.Game;

/// <summary>
/// Runs three-round knock-out tournaments over a realtime lobby: joining, the entrants' states, each round's match. The
/// backend sends each round's state into the lobby; every client says when it is ready, plays its own match, reports a
/// won match and asks for the next round.
/// </summary>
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

    /// <summary>Sends of one result before giving up: the first and three more.</summary>
    private const int kScoreRetries = 3;

    public delegate void TournamentReadyDelegate(TournamentData data, bool startMatch);

    /// <summary>The scene's matchmaking strategy: backend client, configuration parsing and entrants' profiles.</summary>
    public MatchmakingUtils? m_Utils;

    private MatchConfigBase[] m_Configs = [];
    private List<TournamentPlayer>? m_Players;
    private List<string>? m_PreStartLeavers;
    private TournamentAccessRequest? m_AccessRequest;
    private int m_ScoreAttempts;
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

    public void FetchConfigs(Action? onComplete = null)
    {
        if (Backend is not { } backend)
        {
            onComplete?.Invoke();
            return;
        }

        backend.Send(new TournamentConfigsRequest(), request =>
        {
            if (request.wispnetError is { } error)
                Log.Error(error.message ?? "");
            else if (request.wispnetResponse is not TournamentConfigsResponse reply)
                Log.Error("[Tournament] Failed to cast response to TournamentConfigsResponse");
            else if (reply.Configs is not { } configs)
                Log.Error("[Tournament] Null configs array in response");
            else
            {
                m_Configs = m_Utils?.ParseConfigs(configs) ?? [];
                if (m_Configs.Length > 0)
                    PrimaryTimeout = m_Configs[0].primaryTimeout;
                Log.Info("[Tournament] Tournament Configs Loaded: " + m_Configs.Length);
            }

            onComplete?.Invoke();
        });
    }

    /// <summary>The completion gets the lobby's channel, or none when the join failed.</summary>
    public void JoinTournament(MatchConfigBase config, Action<RealtimeChannel?> onComplete, string? debugUserId = null)
    {
        ClearTournamentData();
        ActiveConfig = config;
        CancelJoin();
        if (Backend is not { } backend)
        {
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        var request = new TournamentAccessRequest { TournamentConfig = config.Category, UserId = debugUserId ?? MyId };
        m_AccessRequest = request;
        backend.Send(request, answered =>
        {
            if (m_AccessRequest == answered)
                m_AccessRequest = null;
            OnAccessAnswer(answered, onComplete);
        });
    }

    public void CancelJoin()
    {
        m_AccessRequest?.CancelRequest();
        m_AccessRequest = null;
    }

    public void LeaveActiveLobby()
    {
        if (ActiveLobby is not { } lobby)
            return;

        lobby.OnOtherClientConnect -= OnLobbyClientJoined;
        lobby.OnOtherClientDisconnect -= OnLobbyClientLeft;
        lobby.SetMessageCallback(null);
        RealtimeChannelManager.Instance.CloseChannel(lobby);
        ActiveLobby = null;
    }

    public void LeaveTournament()
    {
        CancelJoin();
        ClearTournamentData();
        StopAllRoutines();
        m_Players = null;
        Me = null;
    }

    /// <summary>Sets up the local match of the current round.</summary>
    public void StartNextMatch(Action<bool> onComplete)
    {
        m_ScoreAttempts = 0;
        if (GetCurrentMatch() is not { } match || ActiveConfig is not { } config || Me is not { } me)
        {
            onComplete(false);
            return;
        }

        if (IsBotMatch(match))
        {
            OneOnOneData.CreateForTournament(config, null, created =>
            {
                if (created is null)
                {
                    onComplete(false);
                    return;
                }

                AttachMe(created, me);
                // The bot plays under the name the bracket shows for it.
                string? bot = match.UserA == MyId ? match.UserB : match.UserA;
                if (created.mOpponent is { } opponent && GetPlayer(bot)?.PlayerData.Name is { Length: > 0 } name)
                    opponent.PlayerData.Name = name;
                created.ConnectPlayerMessages();
                MatchManager.Instance.SetTournamentActiveOneVsOne(created);
                onComplete(true);
            });
            return;
        }

        var reply = new MatchmakingResponse
        {
            Created = 0,
            Expires = 0,
            MatchDataDocumentID = GetCurrentMatchLobyID(),
            PrimaryUserId = match.PrimaryUser,
            Data = new JsonMap { [match.UserA ?? ""] = new JsonMap(), [match.UserB ?? ""] = new JsonMap() },
        };
        OneOnOneData.CreateForTournament(config, new MatchData(reply), created =>
        {
            if (created is null)
            {
                onComplete(false);
                return;
            }

            AttachMe(created, me);
            created.mPlayer?.Score = 0;
            string? other = match.UserA == MyId ? match.UserB : match.UserA;
            created.mOpponent = new OneOnOneRemotePlayer { PlayerData = GetPlayer(other)?.PlayerData ?? new PlayerData() };
            created.ConnectPlayerMessages();
            MatchManager.Instance.SetTournamentActiveOneVsOne(created);
            onComplete(true);
        });
    }

    public void SendScoreResult(bool localPlayerWon, Action<bool>? onComplete = null)
    {
        if (ActiveTournament is not { } tournament || GetCurrentMatch() is not { } match || Backend is not { } backend)
        {
            onComplete?.Invoke(false);
            return;
        }

        string? other = match.UserA == MyId ? match.UserB : match.UserA;
        match.Winner = localPlayerWon ? MyId : other;
        var active = MatchManager.Instance.ActiveOneOnOne;
        (int mine, int theirs) = (active?.mPlayer?.Score ?? 0, active?.mOpponent?.Score ?? 0);
        (match.ScoreA, match.ScoreB) = match.UserA == MyId ? (mine, theirs) : (theirs, mine);
        var report = new RegisterMatchScore
        {
            TournamentId = tournament.TournamentId,
            Bracket = tournament.CurrentBracket,
            Winner = match.Winner,
            UserA = match.UserA,
            UserB = match.UserB,
            ScoreA = match.ScoreA,
            ScoreB = match.ScoreB,
        };
        SendScore(backend, report, tournament, localPlayerWon, onComplete);
    }

    /// <summary>Announces the local entrant's state in the lobby.</summary>
    public void SetMyState(TournamentState state)
    {
        if (Me is not { } me || ActiveLobby is not { } lobby)
            return;

        var message = new TournamentStateMessage(MyId, state);
        me.m_CurrentState = state;
        if (state is not (TournamentState.Abandoned or TournamentState.Eliminated))
            me.Connected = true;
        lobby.SendData(message);
    }

    public void StartWaitingForNextBracket()
    {
        SetMyState(TournamentState.Idle);
        Log.Warning("[Tournament] Waiting for the next bracket.");
        StartRoutine(_RequestContinueWhenAllIdle());
    }

    /// <summary>The local user's match in the current round.</summary>
    public MatchDef? GetCurrentMatch() => CurrentMatches()?.FirstOrDefault(NamesMe);

    public int GetCurrentMatchIndex() => CurrentMatches() is { } matches ? Array.FindIndex(matches, NamesMe) : -1;

    /// <summary>The name of the local match's channel.</summary>
    public string? GetCurrentMatchLobyID()
    {
        if (ActiveTournament is not { } tournament)
            return null;

        int index = CurrentMatches() is { } matches ? Array.FindLastIndex(matches, NamesMe) : -1;
        if (index < 0)
        {
            Log.Error("[Tournament] Unable to locate current match index for user.");
            return null;
        }

        return $"{ActiveLobby?.Info.ChannelIdentifier}_{tournament.CurrentBracket}_{index}";
    }

    public TournamentPlayer? GetPlayer(string? userId) =>
        m_Players?.FirstOrDefault(player => player.PlayerData.TallowIdentifier == userId);

    public BracketDef? CalculateNextBracket()
    {
        if (ActiveTournament is not { CurrentBracket: <= SEMI_BRACKET_INDEX } tournament)
            return null;

        var current = CurrentMatches() ?? [];
        var next = new MatchDef[current.Length / 2];
        for (int k = 0; k < next.Length; k++)
            next[k] = new MatchDef { UserA = current[2 * k].Winner, UserB = current[2 * k + 1].Winner };
        return new BracketDef { Matches = next };
    }

    /// <summary>A lobby that answered the join: its news comes here from now on.</summary>
    internal void AdoptLobby(RealtimeChannel? channel, Action<RealtimeChannel?> onComplete)
    {
        if (channel is not { Stable: true })
        {
            Log.Info("[Tournament] No channel returned.");
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        Log.Info("[Tournament] RealtimeChannel obtained. setting callbacks and calling lCallback.");
        channel.SetMessageCallback(OnLobbyMessage);
        channel.OnOtherClientConnect -= OnLobbyClientJoined;
        channel.OnOtherClientConnect += OnLobbyClientJoined;
        channel.OnOtherClientDisconnect -= OnLobbyClientLeft;
        channel.OnOtherClientDisconnect += OnLobbyClientLeft;
        StartRoutine(_StartConnectionTimeout());
        ActiveLobby = channel;
        onComplete(channel);
    }

    internal void OnLobbyMessage(ClientMessageContainer container)
    {
        switch (container.Message)
        {
            case TournamentData data:
                OnTournamentData(data);
                break;
            case TournamentStateMessage message when m_Players is not null:
                m_Players.FirstOrDefault(player => player.PlayerData.TallowIdentifier == message.Identifier)
                    ?.UpdateState(message);
                break;
        }
    }

    internal void OnLobbyClientJoined(ClientListChange change)
    {
        Log.Warning("Lobby client connected: " + change.ClientIdentifier);
        if (m_Players is null)
            return;

        foreach (var player in m_Players.Where(player => player.PlayerData.TallowIdentifier == change.ClientIdentifier))
        {
            player.Connected = true;
            Log.Info("Client known, marked as connected.");
        }
    }

    internal void OnLobbyClientLeft(ClientListChange change)
    {
        Log.Warning("Lobby client disconnected: " + change.ClientIdentifier);
        if (m_Players is null)
        {
            (m_PreStartLeavers ??= []).Add(change.ClientIdentifier ?? "");
            return;
        }

        foreach (var player in m_Players.Where(player => player.PlayerData.TallowIdentifier == change.ClientIdentifier))
        {
            player.Connected = false;
            Log.Info("Client known, marked as discconnected.");
        }
    }

    /// <summary>Every entrant still in, counting bots as ready and leaving out people not in the lobby, is ready.</summary>
    internal bool AllReady()
    {
        int tested = 0;
        bool ready = true;
        foreach (var player in m_Players ?? [])
        {
            if (player.GetState() is TournamentState.Eliminated or TournamentState.Abandoned
                || (!player.PlayerData.IsBot && !player.Connected))
                continue;

            tested++;
            if (player.GetState(TournamentState.Ready) != TournamentState.Ready || player.WaitingForOpponentData)
            {
                ready = false;
                break;
            }
        }

        Log.Info($"Tested state of  {tested} Player objects.");
        return ready;
    }

    /// <summary>Every person still in the lobby has said that it is idle; bots always are.</summary>
    internal bool AllIdle() =>
        (m_Players ?? []).All(player => player.PlayerData.IsBot || (player.Connected && player.GetState() == TournamentState.Idle));

    private void RefreshEnabled() => TournamentsEnabled = TBS2GlobalConfig.Instance.TournamentsEnabled;

    private void OnAccessAnswer(WispNetRequest request, Action<RealtimeChannel?> onComplete)
    {
        if (request.wispnetError is { } error)
        {
            Log.Error(error.message ?? "");
            ActiveConfig = null;
            if (error is MaintenanceError maintenance)
                Message.Instance.DisplaySimpleMessage(Texts.Get(maintenance.heading ?? ""), Texts.Get(maintenance.message ?? ""),
                    () => onComplete(null));
            else
                onComplete(null);
            return;
        }

        if (request.wispnetResponse is not TournamentAccessResponse { LobbyIdentifier: { } lobby })
        {
            Log.Error("[Tournament] Failed to cast response to TournamentAccessResponse");
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        RealtimeChannelManager.Instance.GetChannelConnection(lobby, channel => AdoptLobby(channel, onComplete));
    }

    private void OnTournamentData(TournamentData data)
    {
        if (MatchManager.Instance.ActiveOneOnOne is not null)
        {
            Log.Error("TournamentData message recieved whilst already in 1v1, should not happen, ignoring message.");
            return;
        }

        Log.Warning("TOURNAMENT DATA MESSAGE RECIEVED BRACKET == " + data.CurrentBracket);
        StopAllRoutines();
        ActiveTournament = data;
        if (data.CurrentBracket == QUARTER_BRACKET_INDEX)
            CreatePlayers(data.Players ?? []);
        else
            MarkEliminated(data);

        SetMyState(TournamentState.Ready);
        StartRoutine(_StartWhenAllReady());
    }

    private void CreatePlayers(string[] ids)
    {
        m_Players = [];
        Me = null;
        foreach (string id in ids)
        {
            var player = new TournamentPlayer(id);
            if (m_PreStartLeavers?.Contains(id) == true)
                player.Connected = false;
            if (player.PlayerData.IsMe)
                Me = player;
            Log.Info("Creating TournamentPlayer for id: " + id + (player.PlayerData.IsMe ? " (Me)" : ""));
            m_Players.Add(player);
        }
    }

    private void MarkEliminated(TournamentData data)
    {
        var matches = CurrentMatches() ?? [];
        foreach (var player in m_Players ?? [])
        {
            string id = player.PlayerData.TallowIdentifier;
            if (matches.Any(match => match.UserA == id || match.UserB == id))
                continue;

            player.m_CurrentState = TournamentState.Eliminated;
            Log.Info("Based on current bracket, marking player as eliminated: " + id);
        }
    }

    private IEnumerator _StartConnectionTimeout()
    {
        yield return new WaitForConditionalTimeout(PrimaryTimeout + 2, true, () => Me?.GetState() == TournamentState.Ready);
        if (Me?.GetState() != TournamentState.Ready)
            _ForfeitConnection();
    }

    private IEnumerator _StartWhenAllReady()
    {
        bool ready = false;
        yield return new WaitForConditionalTimeout(PrimaryTimeout + 2, true, () => ready = AllReady());
        if (ready && RealtimeChannelStable && ActiveTournament is { } tournament && Me is { } me)
        {
            MatchManager.Instance.MePlayer.PlayerData = me.PlayerData;
            m_OnSetData?.Invoke(tournament, true);
        }
        else
            _ForfeitConnection();
    }

    private IEnumerator _RequestContinueWhenAllIdle()
    {
        Log.Warning("Waiting for all players to be idle.");
        int bracket = ActiveTournament?.CurrentBracket ?? -1;
        yield return new WaitForConditionalTimeout(MAX_WAIT_TIMEOUT, true, AllIdle);

        if ((ActiveTournament?.CurrentBracket ?? -1) != bracket)
        {
            Log.Warning("Bracket has changed during the wait process, bailing this local response.");
            yield break;
        }

        if (!RealtimeChannelStable)
        {
            _ForfeitConnection();
            yield break;
        }

        Log.Warning("Wait complete, starting polling process.");
        if (ActiveTournament is not { CurrentBracket: < FINAL_BRACKET_INDEX } tournament)
        {
            Log.Warning("Active tournament is already the bracket we are attempting to start, bailing polling process.");
            yield break;
        }

        if (Me?.GetState() == TournamentState.Ready)
        {
            Log.Warning("The next bracket has already started here, no poll is needed.");
            yield break;
        }

        Log.Info("Polling to request start of bracket " + tournament.CurrentBracket);
        Backend?.Send(new TournamentStartDataRequest { TournamentId = tournament.TournamentId, ExpectedBracket = bracket + 1 },
            request =>
            {
                if (request.wispnetError is { } error)
                    Log.Error("Error: " + error.message);
            });
    }

    private void _ForfeitConnection()
    {
        LeaveTournament();
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Tournament_ConnectionForfeit,
            () => m_OnForfeitMessageDismissed?.Invoke());
    }

    private void SendScore(AuthenticatedWispNetter backend, RegisterMatchScore report, TournamentData tournament, bool won,
        Action<bool>? onComplete)
    {
        backend.Send(report, request =>
        {
            if (request.wispnetError is { } error)
            {
                Log.Error("Failed to register score for tournament: " + error.message);
                if (++m_ScoreAttempts <= kScoreRetries)
                {
                    SendScore(backend, new RegisterMatchScore
                    {
                        TournamentId = report.TournamentId,
                        Bracket = report.Bracket,
                        Winner = report.Winner,
                        UserA = report.UserA,
                        UserB = report.UserB,
                        ScoreA = report.ScoreA,
                        ScoreB = report.ScoreB,
                    }, tournament, won, onComplete);
                    return;
                }

                m_ScoreAttempts = 0;
                onComplete?.Invoke(false);
                return;
            }

            if (won)
                ExtendBrackets(tournament);
            m_ScoreAttempts = 0;
            onComplete?.Invoke(true);
        });
    }

    /// <summary>The next round as this client can tell it, for the results view; the real one follows from the backend.</summary>
    private void ExtendBrackets(TournamentData tournament)
    {
        var old = tournament.Brackets ?? [];
        int kept = Math.Min(old.Length, tournament.CurrentBracket + 1);
        var brackets = new BracketDef[old.Length + 1];
        Array.Copy(old, brackets, kept);
        brackets[kept] = CalculateNextBracket()!;
        tournament.Brackets = brackets;
    }

    private void ClearTournamentData()
    {
        if (MatchManager.InstanceOrNull is { } matches)
            matches.EndActiveMatch(false);
        LeaveActiveLobby();
        m_Players?.Clear();
        ActiveConfig = null;
        ActiveTournament = null;
    }

    private void AttachMe(OneOnOneData match, TournamentPlayer me)
    {
        var manager = MatchManager.Instance;
        manager.CreateOneOnOneMeFromTournamentMe(me);
        match.mPlayer = manager.MePlayer;
    }

    private MatchDef[]? CurrentMatches() =>
        ActiveTournament is { Brackets: { } brackets, CurrentBracket: var current } && current >= 0 && current < brackets.Length
            ? brackets[current]?.Matches
            : null;

    private static bool NamesMe(MatchDef match) => match.UserA == MyId || match.UserB == MyId;

    private static bool IsBotMatch(MatchDef match) =>
        (match.UserA ?? "").Contains(TournamentPlayer.BOT_PREFIX, StringComparison.Ordinal)
        || (match.UserB ?? "").Contains(TournamentPlayer.BOT_PREFIX, StringComparison.Ordinal);
}
