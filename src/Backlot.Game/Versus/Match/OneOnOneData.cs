namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>One match: its league, the backend's match document, its two players, their channel and the track seed.</summary>
public sealed class OneOnOneData
{
    /// <summary>The sender's goals in this match.</summary>
    public sealed class SyncScoreMessage : WispNetClientSerialisable
    {
        public int Score;
    }

    /// <summary>The sender's state, by name.</summary>
    public sealed class SetStateMessage : WispNetClientSerialisable
    {
        public string? StateString;

        /// <summary>An empty or missing name reads as unknown.</summary>
        public OneOnOnePlayerBase.PlayerState State => OneOnOnePlayerBase.PlayerState.Unknown;
    }

    /// <summary>The sender's track seed; asking for confirmation asks the receiver to answer with its own.</summary>
    public sealed class SeedAgreementMessage : WispNetClientSerialisable
    {
        public int Seed;
        public bool RequireConfirmation;
    }

    static OneOnOneData()
    {
        WispNetObjectCreator.RegisterPayload<SyncScoreMessage>();
        WispNetObjectCreator.RegisterPayload<SetStateMessage>();
        WispNetObjectCreator.RegisterPayload<SeedAgreementMessage>();
    }

    private OneOnOneData(MatchConfigBase config) => Config = config;

    public MatchConfigBase Config;

    /// <summary>The backend's match document; none against a bot, a friend's run, the coach or on a debug seed.</summary>
    public MatchData? MatchData;

    /// <summary>The local participant, attached by whoever asked for the match.</summary>
    public OneOnOnePlayerBase? mPlayer;

    public OneOnOnePlayerBase? mOpponent;

    /// <summary>The channel to a human opponent.</summary>
    public RealtimeChannel? RealtimeChannel;

    public int RevivesAvailable { get; private set; }

    /// <summary>Seconds on the match clock.</summary>
    public int MatchDuration;

    public bool WaitingForOpponentData;

    /// <summary>The seed of the shared track; -1 until known.</summary>
    public int MatchSeed = -1;

    /// <summary>The kick-off countdown has begun.</summary>
    public bool MatchConfirmed;

    public bool LocalPlayerConnected => RealtimeChannel?.Connected ?? true;

    public bool RealtimeChannelStable => RealtimeChannel?.Stable ?? false;

    /// <summary>With a match document a match against a human, without one against a bot.</summary>
    public static void CreateOneOnOne(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer) { }

    /// <summary>Answers only in a run that sets or answers a friend's challenge.</summary>
    public static void CreateChallengeOneOnOne(MatchConfigBase config, Challenge? challenge, Action<OneOnOneData?> answer) { }

    public static void CreateTutorial(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer) { }

    /// <summary>Without a match document against a bot, else over the tournament match's channel.</summary>
    public static void CreateForTournament(MatchConfigBase config, MatchData? matchData, Action<OneOnOneData?> answer) { }

    /// <summary>A mirror bot on a given seed, at once.</summary>
    public static OneOnOneData Debug_CreateOneOnOne(MatchConfigBase config, int seed, Action<OneOnOneData?> answer) =>
        new(config) { MatchSeed = seed };

    /// <summary>Wires each side's score and state to the other, or to the channel.</summary>
    public void ConnectPlayerMessages() { }

    public void UseRevive() => RevivesAvailable = Math.Max(RevivesAvailable - 1, 0);

    public void SendScoreMessage(int score) { }

    public void SendStateMessage(OneOnOnePlayerBase.PlayerState state) { }

    public void SendSeedMessage(bool requestConfirmation) { }
}
