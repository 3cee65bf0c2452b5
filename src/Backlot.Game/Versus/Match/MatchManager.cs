namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Owns the versus match in progress: the leagues, the search for an opponent, the seed and the match clock.</summary>
public sealed class MatchManager : SingletonBehaviour<MatchManager>
{
    /// <summary>Seconds within which the two sides of a human match must agree a seed.</summary>
    public const float PREPARE_TIMEOUT = 5.0f;

    public enum State
    {
        Inactive = 0,
        Searching = 1,
        Preparing = 2,
        StartingGame = 3,
        Active = 4,
        GameOver = 5,
    }

    /// <summary>
    /// A match and no error: ready. No match and an error: the search failed. Nothing at all: no match (the matchmaker
    /// timed out, or the set-up failed).
    /// </summary>
    public delegate void MatchReceiptCallback(OneOnOneData? match, string? error, WispNetError? errorObject);

    /// <summary>This game's strategy, in the scene.</summary>
    public MatchmakingUtils? m_Utils;

    /// <summary>The picture of other players until theirs is known.</summary>
    public Texture? m_DefaultPicture;

    /// <summary>The local player's picture until the social network's is known.</summary>
    public Texture? m_DefaultPictureUser;

    /// <summary>Shown over the run while the local connection is down.</summary>
    public SceneObject? m_DisconnectWarning;

    /// <summary>The category searched when a search names none.</summary>
    public string m_DefaultConfig = "";

    private readonly Dictionary<string, MatchConfigBase> m_Configs = [];

    public MatchmakingUtils? Utils => m_Utils;

    /// <summary>The leagues by category, in the order the backend listed them.</summary>
    public IReadOnlyDictionary<string, MatchConfigBase> Configs => m_Configs;

    public float FindMatchTimeout => 10;

    public bool OneOnOneEnabled => false;

    public Texture? defaultProfile => m_DefaultPicture;

    public Texture? defaultProfileUser => m_DefaultPictureUser;

    public OneOnOneData? ActiveOneOnOne => null;

    public State CurrentState => State.Inactive;

    /// <summary>The local participant, kept across matches.</summary>
    public OneOnOneLocalPlayer MePlayer { get; } = new();

    /// <summary>Seconds left on the active match's clock: 0 without one, negative once the time is over.</summary>
    public float TimeRemaining => 0;

    public void RefreshConfigs() { }

    /// <summary>The completion runs afterwards, also after a failed fetch.</summary>
    public void FetchConfigs(Action? onComplete = null) { }

    /// <summary>Throws when no league has that category.</summary>
    public MatchConfigBase GetConfig(string name) =>
        m_Configs.TryGetValue(name, out var config)
            ? config
            : throw new InvalidOperationException("[MatchManager] Could not find config for name: " + name);

    public MatchConfigBase[] ConfigsAsArray() => [.. m_Configs.Values];

    public MatchConfigBase? FetchConfigAtIndex(int index) => null;

    public void FindMatch(string category, MatchReceiptCallback callback) { }

    public void PrepareBotMatch(string category, MatchReceiptCallback callback) { }

    /// <summary>No challenge: the player is setting a new one.</summary>
    public void PrepareChallengeBotMatch(string category, Challenge? challenge, MatchReceiptCallback callback) { }

    public void PrepareTutorialMatch(MatchConfigBase config, MatchReceiptCallback callback) { }

    public void Debug_FindMatch(string category, int seed, MatchReceiptCallback callback) { }

    public void StopSearching(string? category) { }

    /// <summary>A run began while a match is active: the clock starts.</summary>
    public void MatchRunStarted() { }

    public void SetPlayerComplete() { }

    public void StopTheClock() { }

    public void QuitActiveMatch() { }

    public void EndActiveMatch(bool abandoned) { }

    /// <summary>Stops the clock and every search, closes the channel and ends the match.</summary>
    public void EndAllOfTheThings() { }

    public void SetDisconnectWarningVisible(bool visible) { }

    public void Disconnect1v1Message() { }

    public void SetTournamentActiveOneVsOne(OneOnOneData? match) { }

    public void CreateOneOnOneMeFromTournamentMe(TournamentPlayer me) { }

    /// <summary>The entry fee of the active match was taken.</summary>
    public void MarkMatchInProgressFlag() { }

    public void ClearMatchInProgressFlag() { }
}
