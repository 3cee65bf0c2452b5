namespace Backlot.Game;

/// <summary>
/// The player's team actions, each with its confirmation, wait panel, analytics and error box, and one yes or no for
/// the screen. Joining, accepting an invitation or creating a team from inside a team first leaves it, and only then
/// sends the second request.
/// </summary>
public static class TeamActions
{
    /// <summary>Name of the analytics event of team actions.</summary>
    public const string METRIC_EVENT_KEY = "Teams";

    public enum eMetricEvent : ushort
    {
        JoinTeam, RequestTeamAccess, CreateTeam, LeaveTeam, EditTeam, RemoveUser, InviteUser, InviteUserBulk,
        AcceptInvitation, RejectInvitation, AcceptJoinRequest, RejectJoinRequest,
    }

    private static TeamManager Teams => TeamManager.Instance;

    private static string MyUid => Teams.m_UID;

    private static bool IsCaptain => Teams.isInTeam && Teams.isTeamCaptain;

    public static void SendAccessRequest_Int(string? teamId, Action<bool>? callback)
    {
        Wait(true);
        Teams.RequestTeamAccess(teamId, request => Complete(request, callback, eMetricEvent.RequestTeamAccess));
    }

    /// <summary>Asks before an open request to another team is replaced; the old one is not withdrawn first.</summary>
    public static void SendAccessRequest(TeamData? current, TeamData? requested, Action<bool>? callback)
    {
        if (current is null)
        {
            SendAccessRequest_Int(requested?.uid, callback);
            return;
        }
        string text = string.IsNullOrEmpty(current.name)
            ? Texts.Get(LocalisationEnum.Teams_ReplaceAccessRequestNotification_UnknownTeam)
            : Texts.Get(LocalisationEnum.Teams_ReplaceAccessRequestNotification, current.name);
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Error_Title), text,
            () => SendAccessRequest_Int(requested?.uid, callback), () => callback?.Invoke(false), names: [current.name ?? ""]);
    }

    public static void CancelAccessRequest(Action<bool>? callback)
    {
        Wait(true);
        Teams.CancelUserAccessRequest(request => Complete(request, callback, metric: null));
    }

    /// <summary>The team of the player's open request; "not found" is no request and no error. Shows nothing.</summary>
    public static void GetOpenAccessRequest(Action<TeamData?, WispNetError?> callback) =>
        Teams.FetchUserAccessRequestTeam(request =>
        {
            if (request.wispnetError is null)
                callback((request.wispnetResponse as NFBTeamDataResponse)?.team, null);
            else if (request.wispnetError.GetType() == typeof(OperationFailedEntryNotFoundError))
                callback(null, null);
            else
                callback(null, request.wispnetError);
        });

    public static void JoinOpenTeam_Int(string? teamId, Action<bool>? callback)
    {
        Wait(true);
        Teams.JoinOpenTeam(teamId, request => CompleteJoin(request, callback, eMetricEvent.JoinTeam));
    }

    public static void JoinOpenTeam(string? teamId, Action<bool>? callback) =>
        LeaveFirst(() => JoinOpenTeam_Int(teamId, callback), callback);

    /// <summary>Shows nothing: the caller gets the error.</summary>
    public static void GetJoinableTeams(Action<TeamData[]?, WispNetError?> callback) =>
        Teams.FetchJoinableTeamsFromServer(request =>
            callback(request.wispnetError is null ? (request.wispnetResponse as NFBMultiTeamDataResponse)?.teams : null,
                request.wispnetError));

    public static void AcceptUserInvitation_Int(string? teamId, Action<bool>? callback)
    {
        Wait(true);
        Teams.AcceptInvitation(teamId, request => CompleteJoin(request, callback, eMetricEvent.AcceptInvitation));
    }

    public static void AcceptUserInvitation(string? teamId, Action<bool>? callback) =>
        LeaveFirst(() => AcceptUserInvitation_Int(teamId, callback), callback);

    public static void RejectUserInvitation(string? teamId, Action<bool>? callback)
    {
        Wait(true);
        Teams.RejectInvitation(teamId, request => Complete(request, callback, eMetricEvent.RejectInvitation));
    }

    public static void EditTeam_Int(TeamIcon icon, bool locked, int levelLock, Action<bool>? callback)
    {
        Wait(true);
        Teams.EditTeam(icon, locked, levelLock, request => Complete(request, callback, eMetricEvent.EditTeam));
    }

    /// <summary>Only for the captain; anyone else sees an error box and gets no answer.</summary>
    public static void EditTeam(TeamIcon icon, bool locked, int levelLock, Action<bool>? callback)
    {
        if (IsCaptain)
            EditTeam_Int(icon, locked, levelLock, callback);
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error);
    }

    /// <summary>Removes the player himself, or, for the captain, another member.</summary>
    public static void RemoveUser_Int(string? userId, Action<bool>? callback)
    {
        if (!Teams.isInTeam || (userId != MyUid && !Teams.isTeamCaptain))
        {
            callback?.Invoke(false);
            return;
        }
        Wait(true);
        Teams.RemoveMember(userId, request =>
            Complete(request, callback, userId == MyUid ? eMetricEvent.LeaveTeam : eMetricEvent.RemoveUser));
    }

    public static void LeaveTeam(Action<bool>? callback) =>
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Teams_LeaveTeam),
            Texts.Get(LocalisationEnum.Teams_LeaveConfirmationBody, Teams.getTeamName ?? ""),
            () => RemoveUser_Int(MyUid, callback), null, names: [Teams.getTeamName ?? ""]);

    public static void KickUser(string? userId, string? username, Action<bool>? callback) =>
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Teams_RemovePlayer),
            username is null ? "" : Texts.Get(LocalisationEnum.Teams_RemoveConfirmationBody, username),
            () => RemoveUser_Int(userId, callback), null, names: [username ?? ""]);

    /// <summary>Creates a team in a colour of its own, each channel drawn from a quarter to full.</summary>
    public static void CreateTeam_Int(string? name, TeamIcon icon, bool locked, int minGoals, Action<bool>? callback)
    {
        Wait(true);
        // Not the run's own chance source: a menu choice must not change the track a seed gives.
        var colour = new Colour(Channel(), Channel(), Channel());
        Teams.CreateTeam(name, icon, colour, locked, minGoals, request =>
        {
            Wait(false);
            LogMetric(eMetricEvent.CreateTeam, request.wispnetError);
            if (request.wispnetError is OperationFailedDuplicateDataError or OperationFailedWordFilterRejectionError)
                Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Teams_NameUnavailable, error: true);
            else
                ShowWispnetError(request.wispnetError);
            callback?.Invoke(request.wispnetError is null);
        });
    }

    /// <summary>The colour is the wrapper's own choice, so the one given is not used.</summary>
    public static void CreateTeam(string? name, TeamIcon icon, Colour colour, bool locked, int minGoals, Action<bool>? callback) =>
        LeaveFirst(() => CreateTeam_Int(name, icon, locked, minGoals, callback), callback);

    public static void RefreshTeam(Action<bool>? callback) =>
        Teams.FetchTeamFromServer(error =>
        {
            ShowWispnetError(error);
            callback?.Invoke(error is null);
        });

    public static void GetSentInvites(Action<TeamPlayerData[]?> callback)
    {
        if (!IsCaptain)
        {
            callback(null);
            return;
        }
        Wait(true);
        Teams.FetchSentTeamInvitations(request =>
        {
            Wait(false);
            ShowWispnetError(request.wispnetError);
            callback(request.wispnetError is null ? (request.wispnetResponse as NFBMultiUserDataResponse)?.users : null);
        });
    }

    public static void GetInvitableUsers(Action<InvitablePlayerData[]?, int> callback)
    {
        if (!IsCaptain)
        {
            callback(null, 0);
            return;
        }
        Wait(true);
        Teams.FetchInvitableUsers(request =>
        {
            Wait(false);
            ShowWispnetError(request.wispnetError);
            if (request.wispnetError is null && request.wispnetResponse is NFBMultiInvitableUserDataResponse reply)
                callback(reply.users, reply.numAlreadyInvited);
            else
                callback(null, 0);
        });
    }

    public static void SendInvite(string? userId, int currentInvites, Action<bool>? callback)
    {
        if (MayInvite(currentInvites, callback))
        {
            Wait(true);
            Teams.InviteUser(userId, request => Complete(request, callback, eMetricEvent.InviteUser));
        }
    }

    /// <summary>The limit counts open invitations and members, not the number of players asked.</summary>
    public static void SendBulkInvites(string[]? userIds, int currentInvites, Action<bool>? callback)
    {
        if (MayInvite(currentInvites, callback))
        {
            Wait(true);
            Teams.InviteBulkUsers(userIds, request => Complete(request, callback, eMetricEvent.InviteUserBulk));
        }
    }

    public static void CancelInvite(string? userId, Action<bool>? callback)
    {
        if (!IsCaptain)
        {
            callback?.Invoke(false);
            return;
        }
        Wait(true);
        Teams.CancelSentInvitation(userId, request => Complete(request, callback, metric: null));
    }

    public static void SendTeamAccessRequestDecision(string? userId, bool accepted, Action<bool>? callback)
    {
        if (!IsCaptain)
        {
            callback?.Invoke(false);
            return;
        }
        Wait(true);
        Teams.SendAccessRequestDecision(userId, accepted, request =>
        {
            if (request is null)
            {
                Wait(false);
                callback?.Invoke(false);
            }
            else
                Complete(request, callback, accepted ? eMetricEvent.AcceptJoinRequest : eMetricEvent.RejectJoinRequest);
        });
    }

    /// <summary>One box for a failure: the connection notice for a network failure, else the generic one. None in a run.</summary>
    public static void ShowWispnetError(WispNetError? error)
    {
        if (error is null || GameController.InstanceOrNull is { m_GameState: GameController.State.Endless })
            return;
        if (error is WispnetNetworkAccessError)
            Message.Instance.DisplayConnectionRequired();
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_GenericServerError, error: true);
    }

    /// <summary>Logs "Teams" with the action's name and the error's class, or "success".</summary>
    public static void LogMetric(eMetricEvent metric, WispNetError? error) =>
        MetricsManager.LogEventWithParameters(METRIC_EVENT_KEY,
            new() { [metric.ToString()] = error is null ? "success" : error.GetType().FullName ?? error.GetType().Name });

    private static void Wait(bool show) => UI.Instance.DisplayWaitPanel(show);

    private static float Channel() => 0.25f + 0.75f * Random.Shared.NextSingle();

    private static void Complete(WispNetRequest request, Action<bool>? callback, eMetricEvent? metric)
    {
        Wait(false);
        if (metric is { } logged)
            LogMetric(logged, request.wispnetError);
        ShowWispnetError(request.wispnetError);
        callback?.Invoke(request.wispnetError is null);
    }

    /// <summary>Ways into a team end with a refresh, so the team is settled before the screen hears of it.</summary>
    private static void CompleteJoin(WispNetRequest request, Action<bool>? callback, eMetricEvent metric)
    {
        LogMetric(metric, request.wispnetError);
        if (request.wispnetError is not null)
        {
            Wait(false);
            ShowWispnetError(request.wispnetError);
            callback?.Invoke(false);
            return;
        }
        RefreshTeam(refreshed =>
        {
            Wait(false);
            callback?.Invoke(refreshed);
        });
    }

    /// <summary>From inside a team, asks first and leaves; "no" ends the action without an answer.</summary>
    private static void LeaveFirst(Action carryOn, Action<bool>? callback)
    {
        if (!Teams.isInTeam)
        {
            carryOn();
            return;
        }
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Error_Title),
            Teams.getTeamName is { } name ? Texts.Get(LocalisationEnum.Teams_CreateTeamNotification, name) : "",
            () => RemoveUser_Int(MyUid, left =>
            {
                if (left)
                    carryOn();
                else
                    callback?.Invoke(false);
            }),
            null, names: [Teams.getTeamName ?? ""]);
    }

    private static bool MayInvite(int currentInvites, Action<bool>? callback)
    {
        if (!IsCaptain)
        {
            callback?.Invoke(false);
            return false;
        }
        if (currentInvites + Teams.GetTeamMemberCount() >= TeamManager.MAX_TEAM_SIZE)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Teams_MaxOpenInvitesReached, error: true);
            callback?.Invoke(false);
            return false;
        }
        return true;
    }
}
