/*
 * Packs the caller's arguments into a request object and hands it to SendWispNetRequest, which
 * counts it as pending and runs the completion once it finishes. Without a client that happens
 * before the method returns, so callers must be ready for an immediate answer. Replies that carry
 * the team are assigned to the team property, not to m_Team, so that the stored copy, the feature
 * locks and OnTeamChanged follow. Where a method doesn't use the reply itself, the finished
 * request goes to the caller, who reads its error and response.
 */
namespace Backlot.Game;

// The team requests that the screens make: the team, its members, access requests and invitations.
public sealed partial class TeamManager
{
    /// <summary>The player's social friends; none when the reply is missing or of another kind.</summary>
    public void FetchFriends(Action<List<TeamPlayerData>?> callback) =>
        SendWispNetRequest(new NFBFetchFriends(), request =>
            callback((request.wispnetResponse as NFBFetchFriendsResponse)?.friends is { } friends ? [.. friends] : null));

    /// <summary>
    /// Sends another request type than the overload above and hands over the finished request
    /// unread, so the caller can tell an error from an empty list.
    /// </summary>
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
            // "Not found" may arrive as the error or as the response, so both are tested first;
            // otherwise a player without a team would end in the failure branch.
            if (request.wispnetError is OperationFailedEntryNotFoundError || request.wispnetResponse is OperationFailedEntryNotFoundError)
            {
                team = null;
                callback?.Invoke(null);
            }
            else if (request.wispnetResponse is NFBTeamDataResponse reply)
            {
                // The setter runs before the callback, so the callback already reads the new team.
                // OnTeamChanged is raised only if the uid differs from the one held.
                team = reply.team;
                callback?.Invoke(null);
            }
            else
            {
                // The team is left as it was, so a failed fetch doesn't take the player out of the
                // team loaded from the store.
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

    /// <summary>
    /// Shared end of CreateTeam and EditTeam. A created team raises OnTeamChanged through the
    /// setter; an edit that returns the same uid only replaces the data and the stored copy.
    /// </summary>
    private void TakeTeam(WispNetRequest request, Action<WispNetRequest> callback)
    {
        if (request.wispnetError is not null)
            LogError(request.wispnetError, true);
        else if (request.wispnetResponse is NFBTeamDataResponse reply)
            team = reply.team;
        // Runs on success and failure alike, after the team is set, so the caller must check
        // wispnetError.
        callback(request);
    }

    /// <summary>Removing oneself leaves the team; removing another only shortens the member list here.</summary>
    public void RemoveMember(string? memberId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBRemoveTeamPlayer(memberId), request =>
        {
            if (request.wispnetError is null)
            {
                // With members A, B and C, removing B finds index 1 and joins [A] with [C]. An
                // unknown id gives -1 and leaves the list alone. This branch bypasses the team
                // setter, so OnTeamChanged isn't raised.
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
            // LogError ignores null, so no check is needed here.
            LogError(request.wispnetError, true);
            callback(request);
        });

    public void RequestTeamAccess(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBRequestTeamAccess(teamId), callback);

    /// <summary>
    /// The reply goes to the caller and team isn't set here; FetchTeamFromServer brings the joined
    /// team in.
    /// </summary>
    public void JoinOpenTeam(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBJoinOpenTeam(teamId), callback);

    /// <summary>Only a captain asks; anyone else is answered at once with none.</summary>
    public void FetchTeamAccessRequests(Action<WispNetRequest?>? callback)
    {
        // Being captain implies having a team, so getTeamId has one to read from. Callers must
        // accept a null request, which means that nothing was sent.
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

    /// <summary>
    /// One request carries the whole list, so the callback runs once for the batch, not once per
    /// player.
    /// </summary>
    public void InviteBulkUsers(string[]? playerIds, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBBulkInvitePlayersToTeam(playerIds), callback);

    public void FetchTeamInvitations(Action<WispNetRequest>? callback) => SendWispNetRequest(new NFBFetchTeamInvitations(), callback);

    /// <summary>
    /// Accepting and rejecting send the same request and differ only in the flag. As with
    /// JoinOpenTeam, team isn't set here.
    /// </summary>
    public void AcceptInvitation(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBSetTeamInvitationResponse(teamId, true), callback);

    public void RejectInvitation(string? teamId, Action<WispNetRequest>? callback) =>
        SendWispNetRequest(new NFBSetTeamInvitationResponse(teamId, false), callback);

    /// <summary>The service has no nudges: nothing is sent and the callback is never called.</summary>
    public void NudgeTeamMember(string? memberId, Action<WispNetRequest>? callback) { }

    /// <summary>The brackets come with the team boards: nothing is sent and the callback is never called.</summary>
    public void FetchLeagueBrackets(Action<WispNetRequest>? callback) { }
}
