namespace Backlot.Game;

/// <summary>One match: its league, the backend's match document, its two players, their channel and the track seed.</summary>
public sealed class OneOnOneData
{
    /// <summary>The sender's goals in this match.</summary>
    public sealed class SyncScoreMessage : WispNetClientSerialisable
    {
        /// <summary>The sender's goals.</summary>
        public int Score;
    }

    /// <summary>The sender's state, by name.</summary>
    public sealed class SetStateMessage : WispNetClientSerialisable
    {
        /// <summary>The sender's state, as its name.</summary>
        public string? StateString;

        /// <summary>An empty or missing name reads as unknown; a name that is no state throws.</summary>
        public OneOnOnePlayerBase.PlayerState State =>
            TryRead(StateString, out var state) ? state : throw new FormatException("No player state is called " + StateString);

        public bool IsReadable => TryRead(StateString, out _);

        // Only the names themselves: a number or another casing is not what a peer sends.
        private static bool TryRead(string? name, out OneOnOnePlayerBase.PlayerState state)
        {
            state = OneOnOnePlayerBase.PlayerState.Unknown;
            return string.IsNullOrEmpty(name)
                || (Enum.TryParse(name, ignoreCase: false, out state) && Enum.IsDefined(state) && state.ToString() == name);
        }
    }

    /// <summary>The sender's track seed; asking for confirmation asks the receiver to answer with its own.</summary>
    public sealed class SeedAgreementMessage : WispNetClientSerialisable
    {
        /// <summary>The seed of the match's track.</summary>
        public int Seed;

        /// <summary>Asks the other side to confirm the seed before the match starts.</summary>
        public bool RequireConfirmation;

        /// <summary>The character the sender runs with, for the other side's card; none from a peer that doesn't say.</summary>
        public string? Character;
    }

    /// <summary>The seed of the coach's match, so the tutorial always plays the same track.</summary>
    private const int kTutorialSeed = 1000;

    static OneOnOneData()
    {
        WispNetObjectCreator.RegisterPayload<SyncScoreMessage>();
        WispNetObjectCreator.RegisterPayload<SetStateMessage>();
        WispNetObjectCreator.RegisterPayload<SeedAgreementMessage>();
    }

    internal OneOnOneData(MatchConfigBase config, MatchData? matchData, int revives)
    {
        Config = config;
        MatchData = matchData;
        RevivesAvailable = revives;
        MatchDuration = config.duration;
    }

    /// <summary>The league or tournament that the match belongs to.</summary>
    public MatchConfigBase Config;

    /// <summary>The backend's match document; none against a bot, a friend's run, the coach or on a debug seed.</summary>
    public MatchData? MatchData;

    /// <summary>The local participant, attached by whoever asked for the match.</summary>
    public OneOnOnePlayerBase? mPlayer;

    /// <summary>The opponent; null until one is found.</summary>
    public OneOnOnePlayerBase? mOpponent;

    /// <summary>The channel to a human opponent.</summary>
    public RealtimeChannel? RealtimeChannel;

    public int RevivesAvailable { get; private set; }

    /// <summary>Seconds on the match clock.</summary>
    public int MatchDuration;

    /// <summary>Waiting for the opponent's profile.</summary>
    public bool WaitingForOpponentData;

    /// <summary>The seed of the shared track; -1 until known.</summary>
    public int MatchSeed = -1;

    /// <summary>The kick-off countdown has begun.</summary>
    public bool MatchConfirmed;

    public bool LocalPlayerConnected => RealtimeChannel?.Connected ?? true;

    public bool RealtimeChannelStable => RealtimeChannel?.Stable ?? false;

    private static MatchmakingUtils? Strategy => MatchManager.InstanceOrNull?.Utils;

    /// <summary>With a match document a match against a human, without one against a bot.</summary>
    public static void CreateOneOnOne(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer)
    {
        var match = new OneOnOneData(config, matchData, config.revives);
        if (matchData is null)
            match.InitVsBotPlayer(answer);
        else
            match.InitVsRemotePlayer(matchData, answer);
    }

    /// <summary>Answers only in a run that sets or answers a friend's challenge.</summary>
    public static void CreateChallengeOneOnOne(MatchConfigBase config, Challenge? challenge, Action<OneOnOneData?> answer)
    {
        if (GameController.Instance.ActiveGameType is GameController.GameType.ChallengeSet
            or GameController.GameType.ChallengeResponse)
            new OneOnOneData(config, null, config.revives).InitVsChallengeBot(challenge, answer);
    }

    public static void CreateTutorial(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer) =>
        new OneOnOneData(config, matchData, revives: 0).InitVsTutorialPlayer(answer);

    /// <summary>Without a match document against a bot, else over the tournament match's channel.</summary>
    public static void CreateForTournament(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer)
    {
        var match = new OneOnOneData(config, matchData, config.revives);
        if (matchData is not { DocumentID.Length: > 0 })
        {
            match.InitVsBotPlayer(answer);
            return;
        }

        // Both entrants are attached by the tournament, and the seed is the tournament's.
        RealtimeChannelManager.Instance.GetChannelConnection(matchData.DocumentID, channel =>
        {
            if (channel is null)
            {
                answer(null);
                return;
            }

            match.Listen(channel);
            answer(match);
        });
    }

    /// <summary>A mirror bot on a given seed, at once.</summary>
    public static OneOnOneData Debug_CreateOneOnOne(MatchConfigBase config, int seed, Action<OneOnOneData?> answer)
    {
        var match = new OneOnOneData(config, null, config.revives) { MatchSeed = seed };
        match.Debug_InitVsMirrorBot(answer);
        return match;
    }

    /// <summary>Wires each side's score and state to the other, or to the channel.</summary>
    public void ConnectPlayerMessages()
    {
        if (mOpponent is null || mPlayer is null)
            return;

        if (mOpponent is OneOnOneRemotePlayer)
        {
            mPlayer.OnScoreChanged = SendScoreMessage;
            mPlayer.OnStateChanged = SendStateMessage;
        }
        else
        {
            mPlayer.OnScoreChanged = mOpponent.OpponentScoreChanged;
            mPlayer.OnStateChanged = mOpponent.OpponentStateChanged;
        }

        mOpponent.OnScoreChanged = mPlayer.OpponentScoreChanged;
        mOpponent.OnStateChanged = mPlayer.OpponentStateChanged;
    }

    public void UseRevive() => RevivesAvailable = Math.Max(RevivesAvailable - 1, 0);

    public void SendScoreMessage(int score) => RealtimeChannel?.SendData(new SyncScoreMessage { Score = score });

    public void SendStateMessage(OneOnOnePlayerBase.PlayerState state) =>
        RealtimeChannel?.SendData(new SetStateMessage { StateString = state.ToString() });

    /// <summary>The primary player draws a new seed first; the other answers with the one it took.</summary>
    public void SendSeedMessage(bool requestConfirmation)
    {
        if (MatchData?.IsPrimaryPlayer == true)
            MatchSeed = Config.GetRandomSeed();
        RealtimeChannel?.SendData(new SeedAgreementMessage
        {
            Seed = MatchSeed,
            RequireConfirmation = requestConfirmation,
            Character = CharacterManager.InstanceOrNull?.CharacterName,
        });
    }

    private void InitVsRemotePlayer(MatchData matchData, Action<OneOnOneData?> answer)
    {
        var opponent = new OneOnOneRemotePlayer();
        mOpponent = opponent;
        WaitingForOpponentData = true;
        opponent.PlayerData.SetTallowIdentifier(matchData.GetOpponentId(0) ?? "");
        if (Strategy is not { } strategy)
        {
            WaitingForOpponentData = false;
            answer(null);
            return;
        }

        strategy.GetPlayerExtraData(opponent.PlayerData, success =>
        {
            WaitingForOpponentData = false;
            if (!success)
                answer(null);
            else
                RealtimeChannelManager.Instance.GetChannelConnection(matchData.DocumentID, channel => OnChannel(channel, answer));
        });
    }

    private void OnChannel(RealtimeChannel? channel, Action<OneOnOneData?> answer)
    {
        if (channel is not { Stable: true })
        {
            Log.Error("No channel returned.");
            // Forgotten, so that no later match is handed a channel that is already broken.
            RealtimeChannelManager.Instance.CloseChannel(channel);
            answer(null);
            return;
        }

        Listen(channel);
        answer(this);
    }

    private void Listen(RealtimeChannel channel)
    {
        RealtimeChannel = channel;
        channel.SetMessageCallback(_OnMessageReceived);
        channel.OnOtherClientConnect += _OnOpponentConnected;
        channel.OnOtherClientDisconnect += _OnOpponentDisconnected;
    }

    private void InitVsBotPlayer(Action<OneOnOneData?> answer)
    {
        MatchSeed = Config.GetRandomSeed();
        if (Strategy is not { } strategy)
        {
            answer(null);
            return;
        }

        strategy.GetBotOpponent(Config, this, bot =>
        {
            mOpponent = bot;
            answer(this);
        });
    }

    private void InitVsChallengeBot(Challenge? challenge, Action<OneOnOneData?> answer)
    {
        MatchSeed = challenge?.Metadata is BotReplay replay ? replay.Seed : Config.GetRandomSeed();
        Strategy?.GetChallengeBotOpponent(Config, this, challenge, opponent =>
        {
            mOpponent = opponent;
            answer(this);
        });
    }

    private void InitVsTutorialPlayer(Action<OneOnOneData?> answer)
    {
        MatchSeed = kTutorialSeed;
        Strategy?.GetTutorialOpponent(Config, this, coach =>
        {
            mOpponent = coach;
            answer(this);
        });
    }

    private void Debug_InitVsMirrorBot(Action<OneOnOneData?> answer)
    {
        void Answer()
        {
            mOpponent = new OneOnOneMirrorBot { CurrentlyConnected = true };
            answer(this);
        }

        if (GameController.Instance.wispNetter is not { } client)
        {
            Answer();
            return;
        }

        Log.Info("Requesting bot from server.");
        client.Send(new BotReplayRequest { Config = Config.Category, Seed = MatchSeed }, _ => Answer());
    }

    private void _OnMessageReceived(ClientMessageContainer container)
    {
        switch (container.Message)
        {
            case SeedAgreementMessage seed:
                // Only a name: the card shows a character that this game knows, and nothing else.
                if (mOpponent is { } opponent && seed.Character is { Length: > 0 } character)
                    opponent.PlayerData.Character = character;
                if (MatchSeed != -1)
                    return;

                MatchSeed = seed.Seed;
                if (seed.RequireConfirmation)
                    SendSeedMessage(false);
                break;
            case SetStateMessage { IsReadable: false } state:
                Log.Error("[OneOnOneData] Dropped a state that no player can be in: " + state.StateString);
                break;
            default:
                (mOpponent as OneOnOneRemotePlayer)?.ProcessIncomingMessage(container);
                break;
        }
    }

    private void _OnOpponentConnected(ClientListChange change) => SetOpponentPresent(change, true);

    private void _OnOpponentDisconnected(ClientListChange change) => SetOpponentPresent(change, false);

    private void SetOpponentPresent(ClientListChange change, bool present)
    {
        if (mOpponent is null || change.ClientIdentifier == AnonymousIdentifierManager.AnonymousIdentifier)
            return;
        // One who has told the end of his run and then leaves, as his decided result page does, lost no connection: the
        // goals decide, as they did for him.
        if (!present && mOpponent.State == OneOnOnePlayerBase.PlayerState.Completed)
            return;
        mOpponent.CurrentlyConnected = present;
    }
}
