namespace Backlot.Game;

// Not built yet: teams.
/// <summary>The player's team actions, each with its confirmation, wait panel, analytics and error box.</summary>
public static class TeamActions
{
    public const string METRIC_EVENT_KEY = "Teams";

    public enum eMetricEvent : ushort
    {
        JoinTeam, RequestTeamAccess, CreateTeam, LeaveTeam, EditTeam, RemoveUser, InviteUser, InviteUserBulk,
        AcceptInvitation, RejectInvitation, AcceptJoinRequest, RejectJoinRequest,
    }

    public static void SendAccessRequest_Int(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void SendAccessRequest(TeamData? current, TeamData? requested, Action<bool>? callback) => callback?.Invoke(false);

    public static void CancelAccessRequest(Action<bool>? callback) => callback?.Invoke(false);

    public static void GetOpenAccessRequest(Action<TeamData?, WispNetError?> callback) => callback(null, null);

    public static void JoinOpenTeam_Int(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void JoinOpenTeam(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void GetJoinableTeams(Action<TeamData[]?, WispNetError?> callback) => callback(null, null);

    public static void AcceptUserInvitation_Int(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void AcceptUserInvitation(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void RejectUserInvitation(string? teamId, Action<bool>? callback) => callback?.Invoke(false);

    public static void EditTeam_Int(TeamIcon icon, bool locked, int levelLock, Action<bool>? callback) => callback?.Invoke(false);

    public static void EditTeam(TeamIcon icon, bool locked, int levelLock, Action<bool>? callback) { }

    public static void RemoveUser_Int(string? userId, Action<bool>? callback) => callback?.Invoke(false);

    public static void LeaveTeam(Action<bool>? callback) { }

    public static void KickUser(string? userId, string? username, Action<bool>? callback) { }

    public static void CreateTeam_Int(string? name, TeamIcon icon, bool locked, int minGoals, Action<bool>? callback) =>
        callback?.Invoke(false);

    public static void CreateTeam(string? name, TeamIcon icon, Colour colour, bool locked, int minGoals, Action<bool>? callback) =>
        callback?.Invoke(false);

    public static void RefreshTeam(Action<bool>? callback) => callback?.Invoke(false);

    public static void GetSentInvites(Action<TeamPlayerData[]?> callback) => callback(null);

    public static void GetInvitableUsers(Action<InvitablePlayerData[]?, int> callback) => callback(null, 0);

    public static void SendInvite(string? userId, int currentInvites, Action<bool>? callback) => callback?.Invoke(false);

    public static void SendBulkInvites(string[]? userIds, int currentInvites, Action<bool>? callback) => callback?.Invoke(false);

    public static void CancelInvite(string? userId, Action<bool>? callback) => callback?.Invoke(false);

    public static void SendTeamAccessRequestDecision(string? userId, bool accepted, Action<bool>? callback) => callback?.Invoke(false);

    public static void ShowWispnetError(WispNetError? error) { }

    public static void LogMetric(eMetricEvent metric, WispNetError? error) { }
}
