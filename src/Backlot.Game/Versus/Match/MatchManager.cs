namespace Backlot.Game;

/// <summary>Owns the versus match in progress: the leagues, the search for an opponent, the seed and the match clock.</summary>
public sealed partial class MatchManager : SingletonBehaviour<MatchManager>
{
    /// <summary>Seconds within which the two sides of a human match must agree a seed.</summary>
    public const float PREPARE_TIMEOUT = 5.0f;

    /// <summary>The setting that holds the league of a match whose entry fee was taken, until it is won.</summary>
    public const string kInProgressKey = "1v1_InProgress";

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

    private Dictionary<string, MatchConfigBase> m_Configs = [];
    private float m_FindMatchTimeout = 10;
    private float m_ActiveMatchRunStartTime;
    private Routine? m_ClockWatchRoutine;
    private MatchReceiptCallback? m_OnMatchReady;
    private OneOnOneLocalPlayer? m_MePlayer;

    // Counts the searches stopped, so that a bot that arrives after the player gave up is dropped.
    private int m_Stops;

    public MatchmakingUtils? Utils => m_Utils;

    /// <summary>The leagues by category, in the order the backend listed them.</summary>
    public IReadOnlyDictionary<string, MatchConfigBase> Configs => m_Configs;

    public float FindMatchTimeout => m_FindMatchTimeout;

    public bool OneOnOneEnabled { get; private set; }

    public Texture? defaultProfile => m_DefaultPicture;

    public Texture? defaultProfileUser => m_DefaultPictureUser;

    public OneOnOneData? ActiveOneOnOne { get; private set; }

    public State CurrentState { get; private set; }

    /// <summary>The local participant, kept across matches; made when first asked for, not while the scene is built.</summary>
    public OneOnOneLocalPlayer MePlayer
    {
        get
        {
            var me = m_MePlayer ??= new OneOnOneLocalPlayer();
            // The manager makes its player at the start, before the texts are loaded.
            if (me.PlayerData.Name == "")
                me.PlayerData.Name = OneOnOneLocalPlayer.LocalName();
            return me;
        }
        private set => m_MePlayer = value;
    }

    /// <summary>Seconds left on the active match's clock: 0 without one, negative once the time is over.</summary>
    public float TimeRemaining =>
        ActiveOneOnOne is { } match ? m_ActiveMatchRunStartTime + match.MatchDuration - Time.UnscaledNow : 0;

    protected override void OnStart()
    {
        if (!HasInstance)
            Log.Error("No Matchmaker exists, please ensure there is a Matchmaker component somewhere in your scene");
        else
            RefreshConfigs();

        MePlayer = new OneOnOneLocalPlayer();
        FacebookLoginManager.Singleton.FacebookLoginComplete += OnSocialSignIn;
        FacebookLoginManager.Singleton.FacebookLogoutComplete += () => MePlayer = new OneOnOneLocalPlayer();
        _RefreshEnabled();
        TBS2GlobalConfig.Instance.OnValuesUpdated -= _RefreshEnabled;
        TBS2GlobalConfig.Instance.OnValuesUpdated += _RefreshEnabled;
    }

    public void RefreshConfigs()
    {
        CurrentState = State.Inactive;
        FetchConfigs();
    }

    /// <summary>The completion runs afterwards, also after a failed fetch.</summary>
    public void FetchConfigs(Action? onComplete = null)
    {
        if (!Matchmaker.HasInstance)
        {
            onComplete?.Invoke();
            return;
        }

        Matchmaker.Instance.GetConfigData(configs =>
        {
            if (configs is not null && !TryAdopt(configs))
                return;

            onComplete?.Invoke();
        });
    }

    /// <summary>Throws when no league has that category.</summary>
    public MatchConfigBase GetConfig(string name) =>
        m_Configs.TryGetValue(name, out var config)
            ? config
            : throw new InvalidOperationException("[MatchManager] Could not find config for name: " + name);

    public MatchConfigBase[] ConfigsAsArray() => [.. m_Configs.Values];

    public MatchConfigBase? FetchConfigAtIndex(int index) => ConfigsAsArray().ElementAtOrDefault(index);

    public void SetDisconnectWarningVisible(bool visible)
    {
        if (m_DisconnectWarning.Exists() && m_DisconnectWarning.ActiveSelf != visible)
            m_DisconnectWarning.SetActive(visible);
    }

    /// <summary>
    /// Tells the player how the match given up counts: out of the cup, lost, or drawn where an answered challenge of no
    /// goals is settled with none.
    /// </summary>
    public void Disconnect1v1Message() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, GameController.Instance.ActiveGameType switch
        {
            GameController.GameType.Tournament => LocalisationEnum.Tournament_ConnectionForfeit,
            _ when EndChallengeResult.ForfeitResult(ActiveOneOnOne) == EndChallengeResult.LocalResultState.Draw =>
                LocalisationEnum._1v1_ConnectionForfeitDraw,
            _ => LocalisationEnum._1v1_ConnectionForfeit,
        });

    public void SetTournamentActiveOneVsOne(OneOnOneData? match) => ActiveOneOnOne = match;

    public void CreateOneOnOneMeFromTournamentMe(TournamentPlayer me) =>
        MePlayer = new OneOnOneLocalPlayer { PlayerData = me.PlayerData };

    /// <summary>The entry fee of the active match was taken.</summary>
    public void MarkMatchInProgressFlag()
    {
        if (ActiveOneOnOne is { } match)
            User.Instance.SetSetting(kInProgressKey, match.Config.Category);
    }

    public void ClearMatchInProgressFlag() => User.Instance.ClearSetting(kInProgressKey);

    protected override void OnDestroyed()
    {
        FacebookLoginManager.Singleton.FacebookLoginComplete -= OnSocialSignIn;
        if (TBS2GlobalConfig.HasInstance)
            TBS2GlobalConfig.Instance.OnValuesUpdated -= _RefreshEnabled;
    }

    // A category that comes twice ends the adoption there: the leagues before it stay, and nobody is told.
    private bool TryAdopt(MatchmakingConfig[] configs)
    {
        try
        {
            var parsed = m_Utils?.ParseConfigs(configs) ?? [];
            m_Configs = [];
            foreach (var config in parsed)
                m_Configs.Add(config.Category, config);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidOperationException
            or InvalidCastException or KeyNotFoundException or InvalidDataException)
        {
            Log.Error("[MatchManager] The leagues could not be read: " + exception.Message);
            return false;
        }
    }

    private void OnSocialSignIn(ConnectFacebook request)
    {
        // A refused or failed sign-in is the player's ordinary lot, not the game's fault.
        if (request.wispnetError is not null)
            Log.Warning("[MatchManager] Failed to load user profile and name after succesful facebook login.");
        else
            MePlayer.PlayerData.SetFacebookIdentifier(request.UserId);
    }

    private void _RefreshEnabled() => OneOnOneEnabled = TBS2GlobalConfig.Instance.OneVsOneEnabled;

    private void _EnsureChannelClosed()
    {
        if (ActiveOneOnOne?.RealtimeChannel is { } channel && RealtimeChannelManager.HasInstance)
            RealtimeChannelManager.Instance.CloseChannel(channel);
    }

    private static void LogMatchmaking(string action, string label) =>
        MetricsManager.LogGoogleEvent("Matchmaking_Client", action, label, 1);
}
