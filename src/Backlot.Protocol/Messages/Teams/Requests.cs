namespace WispNetClient.Fernholt.FacebookClan;

/// <summary>Base of the requests about one team.</summary>
public class NFBTeamRequestObject(string? teamId) : WispNetRequest
{
    public string? team = teamId;
}

/// <summary>Base of the requests aimed at one player.</summary>
public class NFBTargetedRequestObject(string? targetId) : WispNetRequest
{
    public string? target = targetId;
}

/// <summary>Registers the player with the team service, with the social-network id if there is one.</summary>
public sealed class NFBSetPlayerData(string? facebookId = null) : WispNetRequest
{
    public string? fbid = facebookId;
}

/// <summary>The own team-player record.</summary>
public sealed class NFBFetchPlayerData : WispNetRequest;

/// <summary>Another player's record.</summary>
public sealed class PullUserInformation(string? userId) : WispNetRequest
{
    public string? uid = userId;
}

/// <summary>Reports the player's progress.</summary>
public sealed class NFBUpdatePlayerStats(int newDistance, int newGoals, int newTrophies, int totalWins, string? newShinpads)
    : WispNetRequest
{
    public int distance = newDistance;
    public int goals = newGoals;
    public int trophies = newTrophies;
    public int oneVsOneWins = totalWins;
    public string? shinpads = newShinpads;
}

/// <summary>The player's own team.</summary>
public sealed class NFBFetchUserTeamData : WispNetRequest;

/// <summary>Creates a team with the player as captain.</summary>
public sealed class NFBCreateTeam(string? teamName, TeamIcon teamIcon, WireColour teamColour, bool teamLocked, int level)
    : WispNetRequest
{
    public string? name = teamName;
    public string? icon = teamIcon.ToString();
    public int colour = teamColour.Pack();
    public bool locked = teamLocked;
    public int lockLevel = level;
}

/// <summary>The captain changes the team's badge, lock and entry requirement.</summary>
public sealed class UpdateTeam(string? teamId, TeamIcon teamIcon, bool teamLocked, int level) : NFBTeamRequestObject(teamId)
{
    public string? icon = teamIcon.ToString();
    public bool locked = teamLocked;
    public int lockLevel = level;
}

/// <summary>Removes a player from the team; aimed at oneself, leaves it.</summary>
public sealed class NFBRemoveTeamPlayer(string? targetId) : NFBTargetedRequestObject(targetId);

/// <summary>Teams the player may join.</summary>
public sealed class NFBFetchJoinableTeams : WispNetRequest;

/// <summary>Joins an unlocked team at once.</summary>
public sealed class NFBJoinOpenTeam(string? teamId) : NFBTeamRequestObject(teamId);

/// <summary>Asks to join a locked team.</summary>
public sealed class NFBRequestTeamAccess(string? teamId) : NFBTeamRequestObject(teamId);

/// <summary>The team of the player's open access request.</summary>
public sealed class NFBFetchUserAccessRequestTeam : WispNetRequest;

/// <summary>Withdraws the player's open access request.</summary>
public sealed class NFBClearUserAccessRequestTeam : WispNetRequest;

/// <summary>The captain fetches the team's access requests.</summary>
public sealed class NFBFetchTeamAccessRequests(string? teamId) : NFBTeamRequestObject(teamId);

/// <summary>The captain grants or refuses a player's access request.</summary>
public sealed class NFBSetTeamAccessResponse(string? target, string? teamId, bool acceptInvite) : NFBTeamRequestObject(teamId)
{
    public bool accept = acceptInvite;
    public string? targetId = target;
}

/// <summary>The captain fetches the players that may be invited.</summary>
public sealed class NFBFetchInvitablePlayers : WispNetRequest;

/// <summary>The captain invites a player.</summary>
public sealed class NFBInvitePlayerToTeam(string? targetId) : NFBTargetedRequestObject(targetId);

/// <summary>The captain invites several players at once.</summary>
public sealed class NFBBulkInvitePlayersToTeam(string[]? targetList) : WispNetRequest
{
    public string[]? targetIds = targetList;
}

/// <summary>The captain fetches the players the team has invited.</summary>
public sealed class NFBFetchSentInvitations : WispNetRequest;

/// <summary>The captain withdraws a player's invitation.</summary>
public sealed class NFBCancelSentInvitation(string? targetId) : NFBTargetedRequestObject(targetId);

/// <summary>The invitations the player received.</summary>
public sealed class NFBFetchTeamInvitations : WispNetRequest;

/// <summary>The player accepts or declines a team's invitation.</summary>
public sealed class NFBSetTeamInvitationResponse(string? teamId, bool acceptInvite) : NFBTeamRequestObject(teamId)
{
    public bool accept = acceptInvite;
}

/// <summary>The player's social friends as team-player records.</summary>
public sealed class NFBFetchFriends : WispNetRequest;

/// <summary>The player's friends as team-player records for the friend chase of the run.</summary>
public sealed class FetchFriends : WispNetRequest;

/// <summary>The player's team notifications.</summary>
public sealed class FetchNotificationsForPlayer : WispNetRequest;
