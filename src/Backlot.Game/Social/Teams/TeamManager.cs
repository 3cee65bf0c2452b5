namespace Backlot.Game;

/// <summary>
/// Owns the player's team, and is the one path of every team request. It polls the player's own record and the
/// notifications on timers that run on during a run but never send in one, and uploads the stats of every run.
/// </summary>
public sealed class TeamManager : SingletonBehaviour<TeamManager>
{
    public const float AUTO_SYNC_TIME_SECONDS = 300;
    public const float NOTIFICATION_SYNC_TIME_SECONDS = 60;
    public const int MAX_TEAM_LEAGUES = 7;
    public const int MAX_TEAM_SIZE = 5;

    private const string kRegisteredKey = "UserTeamRegistered";
    private const string kTeamKey = "UserTeamData";
    private const string kUnsyncRunKey = "UnsyncRun";
    private const string kUnsyncGoalKey = "UnsyncGoal";
    private const string kUnsyncTrophyKey = "UnsyncTrophy";
    private const string kMvpStartKey = "Team_MVPChallenge_Start";
    private const string kMvpLastKey = "Team_MVPChallenge_Last";
    private const string kPendingRewardsKey = "PendingEventRewards";
    private const string kShinsCategory = "Shins";

    public float m_AutoSyncTimer;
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

    // ---- The run's stats ----

    /// <summary>Uploads a run's stats with whatever earlier uploads could not send; without network they wait in the store.</summary>
    public void SendPlayerRunData(int distance, int goals, int trophies, int oneVsOneWins, Action? completion)
    {
        var user = User.InstanceOrNull;
        int run = Math.Max(user?.SettingOr(kUnsyncRunKey, 0) ?? 0, distance);
        int allGoals = (user?.SettingOr(kUnsyncGoalKey, 0) ?? 0) + goals;
        int allTrophies = (user?.SettingOr(kUnsyncTrophyKey, 0) ?? 0) + trophies;
        foreach (string key in (ReadOnlySpan<string>)[kUnsyncRunKey, kUnsyncGoalKey, kUnsyncTrophyKey])
            user?.DeleteKey(key);
        string? shinpads = user is not null && CharacterManager.InstanceOrNull is { } characters
            && user.GetSetting(CharacterManager.OutfitKey(characters.CharacterName, kShinsCategory), out string pads)
                ? pads
                : null;

        if (LeaderboardEventManager.InstanceOrNull is { } boards)
        {
            foreach (var board in (ReadOnlySpan<LeaderboardEventManager.BOARD_TYPE>)
                [
                    LeaderboardEventManager.BOARD_TYPE.PLAYERS_LOCAL, LeaderboardEventManager.BOARD_TYPE.PLAYERS_GLOBAL,
                    LeaderboardEventManager.BOARD_TYPE.FRIENDS, LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_LOCAL,
                    LeaderboardEventManager.BOARD_TYPE.ONE_V_ONE_GLOBAL,
                ])
                boards.InvalidateLeaderboard(board);
            if (isInTeam)
            {
                boards.InvalidateLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_LOCAL);
                boards.InvalidateLeaderboard(LeaderboardEventManager.BOARD_TYPE.TEAMS_GLOBAL);
            }
        }

        if (!NetworkReachable)
        {
            KeepUnsent(run, allGoals, allTrophies);
            completion?.Invoke();
            return;
        }
        SendWispNetRequest(new NFBUpdatePlayerStats(run, allGoals, allTrophies, oneVsOneWins, shinpads), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                KeepUnsent(run, allGoals, allTrophies);
            }
            completion?.Invoke();
        });
    }

    private static void KeepUnsent(int run, int goals, int trophies)
    {
        if (User.InstanceOrNull is not { } user)
            return;
        user.SetSetting(kUnsyncRunKey, run);
        user.SetSetting(kUnsyncGoalKey, goals);
        user.SetSetting(kUnsyncTrophyKey, trophies);
    }

    private void OnXPEarned(int amount, bool levelledUp) => SendPlayerRunData(0, 0, amount, 0, () => { });

    // ---- The manager's own requests ----

    private void RegisterWithTeamsServer() =>
        SendWispNetRequest(new NFBSetPlayerData(), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            if (request.wispnetResponse is NFBPlayerDataResponse reply)
            {
                m_PlayerData = reply.player;
                User.InstanceOrNull?.SetSetting(kRegisteredKey, true);
            }
        });

    private void FetchPlayerDataFromServer() =>
        SendWispNetRequest(new NFBFetchPlayerData(), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            if ((request.wispnetResponse as NFBPlayerDataResponse)?.player is { } player)
            {
                m_PlayerData = player;
                return;
            }
            SkyMite.LogError("Player Not Found! Creating New Player!", true);
            RegisterWithTeamsServer();
        });

    private void FetchNotificationDataFromServer() =>
        SendWispNetRequest(new FetchNotificationsForPlayer(), request =>
        {
            LogError(request.wispnetError, true);
            if (request.wispnetError is null && request.wispnetResponse is NotificationsResponse reply)
                TeamNotificationScreen.AddNotifications(reply.notifications);
        });

    /// <summary>Fetches the prizes of ended events, and queues them with those still waiting to be granted.</summary>
    public void FetchEventPrizesFromServer() =>
        SendWispNetRequest(new PullEventPrizes(), request =>
        {
            if (request.wispnetError is not null)
            {
                LogError(request.wispnetError, true);
                return;
            }
            if ((request.wispnetResponse as EventPrizesResponse)?.prizes is not { } prizes)
                return;

            var user = User.InstanceOrNull;
            string pending = user?.SettingOr(kPendingRewardsKey, "") ?? "";
            List<ItemRewarder.RewardData> rewards = [];
            foreach (string piece in pending.Split('|'))
            {
                if (piece.Length > 1)
                    rewards.AddRange(ItemRewarder.ParseRewards(piece));
            }
            foreach (var prize in prizes)
            {
                rewards.AddRange(ItemRewarder.ParseRewards(prize?.prize));
                pending += "|" + prize?.prize;
            }
            if (rewards.Count > 0)
            {
                EventPrizePopup.AddPrizes(rewards);
                user?.SetSetting(kPendingRewardsKey, pending);
            }
        });

    private void LoadTeamFromStore(User user) =>
        team = user.GetSetting(kTeamKey, out string text) && text.Length > 0 && Json.ParseMap(text) is { } members
            ? Read(members)
            : null;

    private static TeamData Read(JsonMap members)
    {
        var record = new TeamData();
        record.Deserialise(members);
        return record;
    }

    private void OnAnonymousIdentifierChanged()
    {
        m_UID = AnonymousIdentifierManager.AnonymousIdentifier;
        team = null;
        m_PlayerData = null;
        FetchPlayerDataFromServer();
        FetchTeamFromServer();
        FetchNotificationDataFromServer();
    }

    private void OnFacebookLoginEvent(ConnectFacebook request)
    {
        if (request.wispnetError is null && FacebookLoginManager.Singleton.IsLoggedIn)
            SendWispNetRequest(new NFBSetPlayerData(FacebookLoginManager.Singleton.facebookConnectedUserId), null);
    }

    /// <summary>Keeps how many whole weeks the player has been the team's MVP, for the achievements.</summary>
    private void CheckMvpStreak()
    {
        if (User.InstanceOrNull is not { } user)
            return;
        long now = WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow);
        if (user.GetSetting(kMvpStartKey, out long start) && user.GetSetting(kMvpLastKey, out long last))
        {
            if (isTeamMVP)
            {
                user.SetSetting(kMvpLastKey, now);
                int weeks = (int)(TimeSpan.FromMilliseconds(now - start).TotalDays / 7);
                if (TBAchievementManager.InstanceOrNull is { } achievements)
                {
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank1, weeks);
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank2, weeks);
                    achievements.CompleteChallenge(TBAchievement.LeadByExample_Rank3, weeks);
                }
            }
            else if (TimeSpan.FromMilliseconds(last - start).TotalDays / 7 >= 2)
            {
                user.DeleteKey(kMvpStartKey);
                user.DeleteKey(kMvpLastKey);
            }
        }
        else if (isTeamMVP)
        {
            user.SetSetting(kMvpStartKey, now);
            user.SetSetting(kMvpLastKey, now);
        }
    }

    // ---- Team requests ----

    /// <summary>The player's social friends; none when the reply is missing or of another kind.</summary>
    public void FetchFriends(Action<List<TeamPlayerData>?> callback) =>
        SendWispNetRequest(new NFBFetchFriends(), request =>
            callback((request.wispnetResponse as NFBFetchFriendsResponse)?.friends is { } friends ? [.. friends] : null));

    public void FetchFriends(Action<WispNetRequest> completion) => SendWispNetRequest(new FetchFriends(), completion);

    public void FetchUserAccessRequestTeam(Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBFetchUserAccessRequestTeam(), callback);

    public void CancelUserAccessRequest(Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBClearUserAccessRequestTeam(), callback);

    public void FetchSentTeamInvitations(Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBFetchSentInvitations(), callback);

    public void CancelSentInvitation(string? target, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBCancelSentInvitation(target), callback);

    /// <summary>Refreshes the team; "not found" means the player has none, which is no failure.</summary>
    public void FetchTeamFromServer(Action<WispNetError?>? callback = null) =>
        SendWispNetRequest(new NFBFetchUserTeamData(), request =>
        {
            if (request.wispnetError is OperationFailedEntryNotFoundError || request.wispnetResponse is OperationFailedEntryNotFoundError)
            {
                team = null;
                callback?.Invoke(null);
            }
            else if (request.wispnetResponse is NFBTeamDataResponse reply)
            {
                team = reply.team;
                callback?.Invoke(null);
            }
            else
            {
                LogError(request.wispnetError, true);
                callback?.Invoke(request.wispnetError);
            }
        });

    public void CreateTeam(string? name, TeamIcon icon, Colour colour, bool locked, int minGoals, Action<WispNetRequest> callback) =>
        SendWispNetRequest(new NFBCreateTeam(name, icon, new WireColour(colour.R, colour.G, colour.B, colour.A), locked, minGoals),
            request => TakeTeam(request, callback));

    /// <summary>The caller makes sure that the player is in a team.</summary>
    public void EditTeam(TeamIcon icon, bool locked, int levelLock, Action<WispNetRequest> callback) =>
        SendWispNetRequest(new UpdateTeam(getTeamId, icon, locked, levelLock), request => TakeTeam(request, callback));

    private void TakeTeam(WispNetRequest request, Action<WispNetRequest> callback)
    {
        if (request.wispnetError is not null)
            LogError(request.wispnetError, true);
        else if (request.wispnetResponse is NFBTeamDataResponse reply)
            team = reply.team;
        callback(request);
    }

    /// <summary>Removing oneself leaves the team; removing another only shortens the member list here.</summary>
    public void RemoveMember(string? memberId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBRemoveTeamPlayer(memberId), request =>
        {
            if (request.wispnetError is null)
            {
                if (isCurrentPlayer(memberId))
                    team = null;
                else if (m_Team?.members is { } members && Array.FindIndex(members, member => member?.uid == memberId) is >= 0 and var index)
                    m_Team.members = [.. members[..index], .. members[(index + 1)..]];
            }
            callback?.Invoke(request);
        });

    public void FetchJoinableTeamsFromServer(Action<WispNetRequest> callback) =>
        SendWispNetRequest(new NFBFetchJoinableTeams(), request =>
        {
            LogError(request.wispnetError, true);
            callback(request);
        });

    public void RequestTeamAccess(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBRequestTeamAccess(teamId), callback);

    public void JoinOpenTeam(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBJoinOpenTeam(teamId), callback);

    /// <summary>Only a captain asks; anyone else is answered at once with none.</summary>
    public void FetchTeamAccessRequests(Action<WispNetRequest?>? callback)
    {
        if (isTeamCaptain)
            SendWispNetRequest(new NFBFetchTeamAccessRequests(getTeamId), callback);
        else
            callback?.Invoke(null);
    }

    public void SendAccessRequestDecision(string? userId, bool accepted, Action<WispNetRequest?>? callback)
    {
        if (isTeamCaptain)
            SendWispNetRequest(new NFBSetTeamAccessResponse(userId, getTeamId, accepted), callback);
        else
            callback?.Invoke(null);
    }

    public void FetchInvitableUsers(Action<WispNetRequest>? callback) => SendWispNetRequest(new NFBFetchInvitablePlayers(), callback);

    public void InviteUser(string? playerId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBInvitePlayerToTeam(playerId), callback);

    public void InviteBulkUsers(string[]? playerIds, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBBulkInvitePlayersToTeam(playerIds), callback);

    public void FetchTeamInvitations(Action<WispNetRequest>? callback) => SendWispNetRequest(new NFBFetchTeamInvitations(), callback);

    public void AcceptInvitation(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBSetTeamInvitationResponse(teamId, true), callback);

    public void RejectInvitation(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBSetTeamInvitationResponse(teamId, false), callback);

    /// <summary>The service has no nudges: nothing is sent and the callback is never called.</summary>
    public void NudgeTeamMember(string? memberId, Action<WispNetRequest>? callback) { }

    /// <summary>The brackets come with the team boards: nothing is sent and the callback is never called.</summary>
    public void FetchLeagueBrackets(Action<WispNetRequest>? callback) { }
}
