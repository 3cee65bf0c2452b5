namespace Backlot.Game;

/// <summary>
/// Owns the player's team, and is the one path of every team request. It polls the player's own record and the
/// notifications on timers that run on during a run but never send in one, and uploads the stats of every run.
/// </summary>
public sealed partial class TeamManager : SingletonBehaviour<TeamManager>
{
    /// <summary>Seconds between two fetches of the player's own record.</summary>
    public const float AUTO_SYNC_TIME_SECONDS = 300;

    /// <summary>Seconds between two fetches of the notifications.</summary>
    public const float NOTIFICATION_SYNC_TIME_SECONDS = 60;

    /// <summary>Leagues of teams.</summary>
    public const int MAX_TEAM_LEAGUES = 7;

    /// <summary>Most members of one team.</summary>
    public const int MAX_TEAM_SIZE = 5;

    private const string kRegisteredKey = "UserTeamRegistered";
    private const string kTeamKey = "UserTeamData";

    /// <summary>Seconds until the next fetch of the player's own record.</summary>
    public float m_AutoSyncTimer;

    /// <summary>Seconds until the next fetch of the notifications.</summary>
    public float m_NotificationSyncTimer;
    private TeamData? m_Team;

    public delegate void TeamChangedCallback();

    /// <summary>The player's team changed identity: joined, left, or another team.</summary>
    public static event TeamChangedCallback? OnTeamChanged;

    public string m_UID { get; private set; } = "";

    public TeamPlayerData? m_PlayerData { get; private set; }

    /// <summary>Requests sent whose completion has not run yet.</summary>
    public int pendingRequestCount { get; set; }

    /// <summary>The player's team; none outside one. Setting it keeps the stored copy and the feature locks in step.</summary>
    public TeamData? team
    {
        get => m_Team;
        set
        {
            bool changed = (m_Team is null) != (value is null)
                || (m_Team is not null && value is not null && !string.Equals(m_Team.uid, value.uid, StringComparison.Ordinal));
            m_Team = value;
            CheckMvpStreak();
            if (User.InstanceOrNull is { } user)
            {
                if (value is null)
                    user.DeleteKey(kTeamKey);
                else
                    user.SetSetting(kTeamKey, value.Serialise());
            }
            if (value is not null)
            {
                TutorialController.ForceUnlock(TutorialController.eTutorialLock.ScreenOutfits);
                TutorialController.ForceUnlock(TutorialController.eTutorialLock.ScreenTeams);
                if (isTeamCaptain)
                    TutorialController.ForceUnlock(TutorialController.eTutorialLock.TeamsCreate);
            }
            if (changed)
                OnTeamChanged?.Invoke();
        }
    }

    public TeamData? getTeamData => m_Team;
    public TeamData? getCurrentTeam => m_Team;
    public string? getTeamId => m_Team?.uid;
    public string? getTeamName => m_Team?.name;
    public string? getTeamCaptain => m_Team?.captain;
    public string? getTeamMVP => m_Team?.mvp;
    public string? getMVP => m_Team?.mvp;
    public TeamIcon getTeamIcon => m_Team?.icon ?? TeamIcon.STANDARD;

    public Colour getTeamColor =>
        m_Team is { colour: var colour } ? new Colour(colour.R, colour.G, colour.B, colour.A) : Colour.White;

    public bool isInTeam => m_Team is not null;
    public bool isTeamCaptain => m_Team is not null && string.Equals(m_Team.captain, m_UID, StringComparison.Ordinal);
    public bool isTeamMVP => m_Team is { mvp: { Length: > 0 } mvp } && mvp == m_UID;
    public string getCurrentPlayerUID => m_UID;
    public TeamPlayerData? getCurrentPlayer => m_PlayerData;
    public string? getCurrentPlayerName => m_PlayerData?.name;
    public int getCurrentPlayerHighestScore => m_PlayerData?.bestRunGoals ?? 0;

    private static bool NetworkReachable => Device.NetworkIsReachable;

    public List<TeamPlayerData>? GetTeamMembers() => m_Team?.members is { } members ? [.. members] : null;

    public int GetTeamMemberCount() => m_Team?.members?.Length ?? 0;

    public bool isCurrentPlayer(string? uid) => uid == m_UID;

    /// <summary>The league's name; anything outside 0 to 5 is the bottom league, 6.</summary>
    public static string GetLeagueName(int bracket) =>
        Texts.Get(string.Format(CultureInfo.InvariantCulture, "LeagueName_{0}", bracket is >= 0 and <= 5 ? bracket : 6));

    /// <summary>The index of the first bracket whose range, both ends included, holds the team's score; -1 for none.</summary>
    public static int GetLeagueFromBracket(IReadOnlyList<LeaderboardBracket?>? brackets, TeamData? team)
    {
        if (brackets is null || team is null)
            return -1;
        for (int i = 0; i < brackets.Count; i++)
        {
            if (brackets[i] is { } bracket && bracket.lower <= team.score && team.score <= bracket.upper)
                return i;
        }
        return -1;
    }

    protected override void OnStart()
    {
        m_UID = AnonymousIdentifierManager.AnonymousIdentifier;
        m_AutoSyncTimer = AUTO_SYNC_TIME_SECONDS;
        m_NotificationSyncTimer = NOTIFICATION_SYNC_TIME_SECONDS;

        if (User.InstanceOrNull is { } user && user.SettingOr(kRegisteredKey, false))
        {
            LoadTeamFromStore(user);
            FetchPlayerDataFromServer();
            FetchTeamFromServer();
            FetchNotificationDataFromServer();
            FetchEventPrizesFromServer();
        }
        else
            RegisterWithTeamsServer();

        FacebookLoginManager.Singleton.FacebookLoginComplete += OnFacebookLoginEvent;
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += OnAnonymousIdentifierChanged;
        if (User.InstanceOrNull is { } player)
            player.OnXPEarned += OnXPEarned;
    }

    protected override void OnDestroyed()
    {
        FacebookLoginManager.Singleton.FacebookLoginComplete -= OnFacebookLoginEvent;
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= OnAnonymousIdentifierChanged;
        if (User.InstanceOrNull is { } player)
            player.OnXPEarned -= OnXPEarned;
    }

    protected override void Tick()
    {
        m_AutoSyncTimer -= Time.UnscaledDelta;
        m_NotificationSyncTimer -= Time.UnscaledDelta;
        if (GameController.InstanceOrNull is { m_GameState: GameController.State.Endless })
            return;

        if (isInTeam && m_AutoSyncTimer <= 0)
        {
            m_AutoSyncTimer = AUTO_SYNC_TIME_SECONDS;
            if (NetworkReachable)
                FetchPlayerDataFromServer();
        }
        if (m_NotificationSyncTimer <= 0)
        {
            m_NotificationSyncTimer = NOTIFICATION_SYNC_TIME_SECONDS;
            if (NetworkReachable)
                FetchNotificationDataFromServer();
        }
    }

    /// <summary>Sends one request alone; its own completion runs before the caller's callback.</summary>
    public void SendWispNetRequest(WispNetRequest? request, Action<WispNetRequest>? callback)
    {
        if (request is null)
            return;
        pendingRequestCount++;
        var earlier = request.wispnetRequestCompleteCallback;
        request.wispnetRequestCompleteCallback = finished =>
        {
            earlier?.Invoke(finished);
            pendingRequestCount--;
            if (finished.wispnetError?.GetType() == typeof(OperationFailedClientUpdateRequiredError))
                OfferUpdate();
            callback?.Invoke(finished);
        };
        if (GameController.InstanceOrNull?.wispNetter is { } client)
            client.Send(request);
        else
        {
            // Without a client the request fails at once, so that no wait panel or caller waits for it forever.
            request.wispnetError = new WispnetNetworkAccessError { message = "No backend client." };
            request.wispnetRequestCompleteCallback?.Invoke(request);
        }
    }

    private static void OfferUpdate() =>
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.UpdateAvailable), Texts.Get(LocalisationEnum.Error_UpdateRequired),
            () =>
            {
                if (TBS2GlobalConfig.Instance.AppStoreAddress("Android") is { Length: > 0 } link)
                    Links.Open(link);
            },
            null);

    public void LogError(WispNetError? error, bool logToConsole)
    {
        if (error is not null)
            SkyMite.LogError($"[TeamManager] {(string.IsNullOrEmpty(error.message) ? error.GetType().Name : error.message)}", logToConsole);
    }
}
