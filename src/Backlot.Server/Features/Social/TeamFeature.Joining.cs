/*
 * Carries access requests and invitations from the asking to the answer; both end in Enter, which
 * puts the player in the team. A request is a single column of the player's own row, while
 * invitations are rows of team_invitations and take up room in the team as members do. What a
 * captain may do goes through CaptainsTeam, which takes the team's lock before anything is counted
 * or written. Residents' replies wait in resident_answers until AnswerForResidents, run by
 * handlers that show teams or invitations, finds them due.
 */
namespace Backlot.Server;

// The two ways into a locked team: a player asks for access, or a captain invites.
internal sealed partial class TeamFeature
{
    private OperationSuccessfulResponse RequestAccess(Caller caller, NFBRequestTeamAccess request)
    {
        var me = Me(caller);
        // Locked before the team is read, so that the room counted below is still there when
        // Accept lets the player in.
        LockTeam(request.team ?? "");
        var team = Team(request.team);
        if (me.team == team.uid)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in the team already.");
        if (MemberCount(team.uid!) >= kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team is full.");
        if (me.goals < team.lockLevel)
            throw Refuse<OperationFailedTeamLockPreventionError>("The player has too few goals for the team.");
        // The column holds one request, so asking a second team replaces the first. A member of
        // another team may ask as well, but MayJoin refuses them until they have left it.
        database.Execute($"UPDATE team_players SET access_request = {team.uid} WHERE identity = {caller.Identity}");

        if (me.team is null && Residents.WithIdentity(team.captain ?? "") is not null)
            Accept(caller.Identity, team);
        return new();
    }

    private OperationSuccessfulResponse ClearAccessRequest(Caller caller, NFBClearUserAccessRequestTeam _)
    {
        // Called for its effect: it makes the player's record on first use and refuses an unknown
        // player.
        Me(caller);
        database.Execute($"UPDATE team_players SET access_request = NULL WHERE identity = {caller.Identity}");
        return new();
    }

    private NFBTeamAccessRequestsResponse AccessRequests(Caller caller, NFBFetchTeamAccessRequests request)
    {
        string team = CaptainsTeam(caller, request.team);
        // Sorted by when the players' records were made, not by when they asked.
        var asking = database.Rows($"SELECT * FROM team_players WHERE access_request = {team} ORDER BY rowid").Select(PlayerRow.Read);
        return new() { requests = [.. asking.Select(player => new TeamAccessRequest { user = player.Record(), team = team, captain = caller.Identity })] };
    }

    private OperationSuccessfulResponse AnswerAccessRequest(Caller caller, NFBSetTeamAccessResponse request)
    {
        string team = CaptainsTeam(caller, request.team);
        // Only one whose open request names this very team can be answered, so a captain cannot
        // pull in a player who never asked.
        if (request.targetId is null || Me(request.targetId).accessRequest != team)
            throw Refuse<OperationFailedEntryNotFoundError>("The player has not asked to join.");
        // Enter clears the request on acceptance, so only a refusal has to do it here.
        if (request.accept)
            Accept(request.targetId, Team(team));
        else
            database.Execute($"UPDATE team_players SET access_request = NULL WHERE identity = {request.targetId}");
        return new();
    }

    /// <summary>
    /// Skips the goal requirement, which RequestAccess checked when the player asked, but checks
    /// again for room and that the player is in no team.
    /// </summary>
    private void Accept(string identity, TeamData team)
    {
        MayJoin(Me(identity), team, invited: true);
        Enter(identity, team.uid!);
        Notify(identity, NotificationType.PlayerAccepted, team.name ?? "", team.name ?? "");
    }

    // ---- Invitations ----

    private NFBMultiInvitableUserDataResponse InvitablePlayers(Caller caller, NFBFetchInvitablePlayers _)
    {
        AnswerForResidents();
        var me = Me(caller);
        // One who is about to found a team picks the first to invite before it exists; only a captain has invited anyone.
        string? team = me.team is { } own && database.Scalar($"SELECT captain FROM teams WHERE uid = {own}") as string == caller.Identity
            ? CaptainsTeam(caller)
            : null;
        // Without a team the comparison is with NULL, which no row meets, so nobody counts as
        // invited.
        var invited = database.Rows($"SELECT identity FROM team_invitations WHERE team = {team}").Select(row => (string?)row[0]).ToHashSet();
        // The records from Friends do not carry the team, so each player's row is read again to
        // leave out those already in it.
        var users = Friends(me).Select(friend => friend.uid!).Distinct()
            .Select(Me)
            .Where(friend => team is null || friend.team != team)
            .Select(friend => friend.Record(new InvitablePlayerData { alreadyInvited = invited.Contains(friend.identity) }));
        return new() { numAlreadyInvited = invited.Count, users = [.. users] };
    }

    private OperationSuccessfulResponse Invite(Caller caller, string?[] targets)
    {
        string team = CaptainsTeam(caller);
        // Duplicates go first, or they would be counted twice below. The list is built at once, so
        // an unknown target refuses the whole call before anything is written.
        var invitees = targets.Distinct().Select(target => Me(target ?? "")).Where(target => target.team != team).ToList();
        int fresh = invitees.Count(invitee => database.Scalar(
            $"SELECT 1 FROM team_invitations WHERE team = {team} AND identity = {invitee.identity}") is null);
        // Players invited before are counted once, among the open invitations. With 2 members and
        // 2 invitations, one new name makes 5 and fits; two make 6, and then none is invited.
        if (MemberCount(team) + InvitationCount(team) + fresh > kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team has no room for more invitations.");
        foreach (var invitee in invitees)
        {
            // The insert changes one row only for a new invitation, so inviting a resident again
            // does not put off the answer.
            if (database.Execute($"INSERT OR IGNORE INTO team_invitations VALUES ({team}, {invitee.identity})") == 1
                && Residents.WithIdentity(invitee.identity) is not null)
            {
                // The remainder is 0 to 8, so the answer falls due after 2 to 10 minutes. The cast
                // to uint keeps a negative hash from giving a negative remainder.
                long due = Now() + 60 * (2 + (uint)Residents.StableHash($"{TeamName(team)}/{invitee.identity}") % 9);
                // A row can be left from an invitation that was cancelled; the new one sets its
                // time afresh.
                database.Execute($"""
                    INSERT INTO resident_answers VALUES ({team}, {invitee.identity}, {due})
                    ON CONFLICT (team, identity) DO UPDATE SET due = excluded.due
                    """);
            }
        }
        return new();
    }

    /// <summary>
    /// Residents answer the invitations that are due: one in four says no, and so does one whose team would be left
    /// with fewer than two; the others leave their team, if they have one, and join.
    /// </summary>
    private void AnswerForResidents()
    {
        // Earliest first: a resident with two answers due considers the older one first, and
        // joining there deletes the other invitation.
        foreach (var row in database.Rows($"SELECT team, identity FROM resident_answers WHERE due <= {Now()} ORDER BY due"))
        {
            var (team, identity) = ((string)row[0]!, (string)row[1]!);
            database.Execute($"DELETE FROM resident_answers WHERE team = {team} AND identity = {identity}");
            // No row deleted means that the invitation was cancelled, or went when the resident
            // joined another team or this one was dissolved.
            if (database.Execute($"DELETE FROM team_invitations WHERE team = {team} AND identity = {identity}") == 0)
                continue;
            var resident = Me(identity);
            // The hash depends only on the team's name and the player, so asking again brings the
            // same answer. A resident in a team of 3 may go, one in a team of 2 stays, and a full
            // team gets a no.
            bool willing = (uint)Residents.StableHash($"answer/{TeamName(team)}/{identity}") % 4 != 0
                && (resident.team is not { } own || MemberCount(own) > 2)
                && MemberCount(team) < kMaxTeamSize;
            if (!willing)
                continue;
            // Leave must come before Enter, since it sets the player's team to NULL and would undo
            // the joining.
            if (resident.team is { } old)
                Leave(identity, old);
            Enter(identity, team);
        }
    }

    private NFBMultiUserDataResponse SentInvitations(Caller caller, NFBFetchSentInvitations _)
    {
        AnswerForResidents();
        string team = CaptainsTeam(caller);
        // Only the columns of team_players are selected, because PlayerRow.Read goes by position.
        var rows = database.Rows($"""
            SELECT team_players.* FROM team_players JOIN team_invitations USING (identity) WHERE team_invitations.team = {team}
            ORDER BY team_invitations.rowid
            """);
        return new() { users = [.. rows.Select(row => PlayerRow.Read(row).Record())] };
    }

    private OperationSuccessfulResponse CancelInvitation(Caller caller, NFBCancelSentInvitation request)
    {
        string team = CaptainsTeam(caller);
        // A resident's row in resident_answers may stay behind; AnswerForResidents drops it once
        // it finds no invitation.
        if (database.Execute($"DELETE FROM team_invitations WHERE team = {team} AND identity = {request.target}") == 0)
            throw Refuse<OperationFailedEntryNotFoundError>("The player was not invited.");
        return new();
    }

    private NFBTeamInvitationsResponse ReceivedInvitations(Caller caller, NFBFetchTeamInvitations _)
    {
        Me(caller);
        // Team refuses an unknown uid, which would fail the whole list; Leave prevents that by
        // deleting a dissolved team's invitations with it.
        var teams = database.Rows($"SELECT team FROM team_invitations WHERE identity = {caller.Identity} ORDER BY rowid")
            .Select(row => Team((string?)row[0]));
        return new() { invites = [.. teams.Select(team => new TeamInvitation { team = team, captain = team.captain })] };
    }

    private OperationSuccessfulResponse AnswerInvitation(Caller caller, NFBSetTeamInvitationResponse request)
    {
        var me = Me(caller);
        if (database.Scalar($"SELECT 1 FROM team_invitations WHERE team = {request.team} AND identity = {caller.Identity}") is null)
            throw Refuse<OperationFailedEntryNotFoundError>("There is no such invitation.");
        if (request.accept)
        {
            LockTeam(request.team ?? "");
            var team = Team(request.team);
            // An invitation spares the player the goal requirement, but not the need for room or
            // for leaving their present team first.
            MayJoin(me, team, invited: true);
            // Spent only after the checks, so a refused joining costs none of the hour's moves.
            Moves(caller.Identity);
            Enter(caller.Identity, team.uid!);
        }
        else
            database.Execute($"DELETE FROM team_invitations WHERE team = {request.team} AND identity = {caller.Identity}");
        return new();
    }
}
