namespace Backlot.Game;

// Not built yet: teams and sign-in.
/// <summary>Owns the player's team, and is the one path of every team request.</summary>
public sealed class TeamManager : SingletonBehaviour<TeamManager>
{
    public const float AUTO_SYNC_TIME_SECONDS = 300;
    public const float NOTIFICATION_SYNC_TIME_SECONDS = 60;
    public const int MAX_TEAM_LEAGUES = 7;
    public const int MAX_TEAM_SIZE = 5;

    public delegate void TeamChangedCallback();

    public static event TeamChangedCallback? OnTeamChanged { add { } remove { } }

    public string m_UID { get; private set; } = "";

    public TeamPlayerData? m_PlayerData => null;

    public int pendingRequestCount { get; set; }

    public TeamData? team { get => null; set { } }

    public TeamData? getTeamData => null;
    public TeamData? getCurrentTeam => null;
    public string? getTeamId => null;
    public string? getTeamName => null;
    public string? getTeamCaptain => null;
    public string? getTeamMVP => null;
    public string? getMVP => null;
    public TeamIcon getTeamIcon => TeamIcon.STANDARD;
    public Colour getTeamColor => Colour.White;
    public bool isInTeam => false;
    public bool isTeamCaptain => false;
    public bool isTeamMVP => false;
    public string getCurrentPlayerUID => m_UID;
    public TeamPlayerData? getCurrentPlayer => null;
    public string? getCurrentPlayerName => null;
    public int getCurrentPlayerHighestScore => 0;

    public List<TeamPlayerData>? GetTeamMembers() => null;

    public int GetTeamMemberCount() => 0;

    public bool isCurrentPlayer(string? uid) => false;

    public static string GetLeagueName(int bracket) => "";

    public static int GetLeagueFromBracket(IReadOnlyList<LeaderboardBracket?>? brackets, TeamData? team) => -1;

    public void SendWispNetRequest(WispNetRequest? request, Action<WispNetRequest>? callback) { }

    public void SendPlayerRunData(int distance, int goals, int trophies, int oneVsOneWins, Action? completion) => completion?.Invoke();

    public void LogError(WispNetError? error, bool logToConsole) { }

    public void FetchFriends(Action<List<TeamPlayerData>?> callback) => callback(null);

    public void FetchFriends(Action<WispNetRequest> completion) => completion(new FetchFriends());

    public void FetchUserAccessRequestTeam(Action<WispNetRequest>? callback) { }

    public void CancelUserAccessRequest(Action<WispNetRequest>? callback) { }

    public void FetchSentTeamInvitations(Action<WispNetRequest>? callback) { }

    public void CancelSentInvitation(string? target, Action<WispNetRequest>? callback) { }

    public void FetchTeamFromServer(Action<WispNetError?>? callback = null) => callback?.Invoke(null);

    public void CreateTeam(string? name, TeamIcon icon, Colour colour, bool locked, int minGoals, Action<WispNetRequest> callback) { }

    public void EditTeam(TeamIcon icon, bool locked, int levelLock, Action<WispNetRequest> callback) { }

    public void RemoveMember(string? memberId, Action<WispNetRequest>? callback) { }

    public void FetchJoinableTeamsFromServer(Action<WispNetRequest> callback) { }

    public void RequestTeamAccess(string? teamId, Action<WispNetRequest>? callback) { }

    public void JoinOpenTeam(string? teamId, Action<WispNetRequest>? callback) { }

    public void FetchTeamAccessRequests(Action<WispNetRequest?>? callback) => callback?.Invoke(null);

    public void SendAccessRequestDecision(string? userId, bool accepted, Action<WispNetRequest?>? callback) => callback?.Invoke(null);

    public void FetchInvitableUsers(Action<WispNetRequest>? callback) { }

    public void InviteUser(string? playerId, Action<WispNetRequest>? callback) { }

    public void InviteBulkUsers(string[]? playerIds, Action<WispNetRequest>? callback) { }

    public void FetchTeamInvitations(Action<WispNetRequest>? callback) { }

    public void AcceptInvitation(string? teamId, Action<WispNetRequest>? callback) { }

    public void RejectInvitation(string? teamId, Action<WispNetRequest>? callback) { }

    /// <summary>The service has no nudges: nothing is sent and the callback is never called.</summary>
    public void NudgeTeamMember(string? memberId, Action<WispNetRequest>? callback) { }

    /// <summary>The brackets come with the team boards: nothing is sent and the callback is never called.</summary>
    public void FetchLeagueBrackets(Action<WispNetRequest>? callback) { }

    public void FetchEventPrizesFromServer() { }
}
