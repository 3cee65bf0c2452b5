namespace WispNetClient.Fernholt.FacebookClan;

/// <summary>One player's record.</summary>
public sealed class NFBPlayerDataResponse : WispNetResponse
{
    public TeamPlayerData? player;
}

/// <summary>One team.</summary>
public sealed class NFBTeamDataResponse : WispNetResponse
{
    public TeamData? team;
}

/// <summary>Several teams.</summary>
public sealed class NFBMultiTeamDataResponse : WispNetResponse
{
    public TeamData[]? teams;
}

/// <summary>Several players.</summary>
public sealed class NFBMultiUserDataResponse : WispNetResponse
{
    public TeamPlayerData[]? users;
}

/// <summary>The invitable players and the number of the team's invitations still open.</summary>
public sealed class NFBMultiInvitableUserDataResponse : WispNetResponse
{
    public int numAlreadyInvited;
    public InvitablePlayerData[]? users;
}

/// <summary>The player's friends.</summary>
public sealed class NFBFetchFriendsResponse : WispNetResponse
{
    public TeamPlayerData[]? friends;
}

/// <summary>The team's open access requests.</summary>
public sealed class NFBTeamAccessRequestsResponse : WispNetResponse
{
    public TeamAccessRequest[]? requests;
}

/// <summary>The player's invitations.</summary>
public sealed class NFBTeamInvitationsResponse : WispNetResponse
{
    public TeamInvitation[]? invites;
}

/// <summary>The player's notifications.</summary>
public sealed class NotificationsResponse : WispNetResponse
{
    public Notification[]? notifications;
}

/// <summary>The plain success reply of team operations that return no data.</summary>
public sealed class OperationSuccessfulResponse : WispNetResponse;
