/*
 * Plays the team features from the outside: each test signs players in, sends requests as them and
 * checks the type and content of the replies. Create and Notifications wrap the two requests used
 * most widely, and TeamsOfPlayers turns the team board into a lookup from player to team. A player
 * sees himself under his identity and others under their public ids, so expected ids depend on who
 * asks. Tests about events and invited residents move time on with Wait, and the order of steps
 * around it matters.
 */
namespace Backlot.Server.Tests;

public class TeamTests : ServerTest
{
    [Fact]
    public async Task A_team_holds_five_players_and_open_invitations_count_against_that()
    {
        var ann = await SignIn("ann");
        // The founder is a member from the start, so Ann takes the first of the five places.
        string team = (await Create(ann, "Five A Side")).uid!;
        foreach (string name in new[] { "bob", "cy" })
            await (await SignIn(name)).Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team));

        // Three members and two open invitations leave no room for a third.
        var (dee, eve, fay) = (await SignIn("dee"), await SignIn("eve"), await SignIn("fay"));
        await ann.Ask<OperationSuccessfulResponse>(new NFBBulkInvitePlayersToTeam([PublicId("dee"), PublicId("eve")]));
        await ann.Ask<NFBTeamAlreadyFullError>(new NFBInvitePlayerToTeam("fay"));
        // The refused invitation to Fay has left no trace among those sent.
        Assert.Equal([PublicId("dee"), PublicId("eve")], (await ann.Ask<NFBMultiUserDataResponse>(new NFBFetchSentInvitations())).users!.Select(u => u.uid));

        await dee.Ask<OperationSuccessfulResponse>(new NFBSetTeamInvitationResponse(team, true));
        // Four members and Eve's own invitation make five, yet she gets in: her invitation holds
        // the place for her even when she joins by the open door.
        await eve.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team));
        await fay.Ask<NFBTeamAlreadyFullError>(new NFBJoinOpenTeam(team));
        // A full team is no longer offered to those looking for one.
        Assert.DoesNotContain(team, (await fay.Ask<NFBMultiTeamDataResponse>(new NFBFetchJoinableTeams())).teams!.Select(t => t.uid));
        Assert.Equal(5, (await eve.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.members!.Length);
        // Team names are compared without regard to case, so this one counts as a duplicate of
        // "Five A Side".
        await (await SignIn("gus")).Ask<OperationFailedDuplicateDataError>(
            new NFBCreateTeam("five a side", TeamIcon.WALES, new(1, 1, 1), false, 0));
    }

    [Fact]
    public async Task A_closed_team_takes_players_with_enough_goals_whom_only_its_captain_accepts()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        string team = (await Create(ann, "Locked Out", locked: true, minGoals: 10)).uid!;
        // The second argument is the goals of a run; 30 clears the team's minimum of 10.
        await cy.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(2_000, 30, 0, 0, null));
        await cy.Ask<OperationSuccessfulResponse>(new NFBRequestTeamAccess(team));

        // Bob has no goals yet, so he can neither join nor ask. With 12 goals, asking works.
        await bob.Ask<OperationFailedTeamLockPreventionError>(new NFBJoinOpenTeam(team));
        await bob.Ask<OperationFailedTeamLockPreventionError>(new NFBRequestTeamAccess(team));
        await bob.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(900, 12, 0, 0, null));
        await bob.Ask<OperationSuccessfulResponse>(new NFBRequestTeamAccess(team));
        Assert.Equal(team, (await bob.Ask<NFBTeamDataResponse>(new NFBFetchUserAccessRequestTeam())).team!.uid);

        await bob.Ask<OperationFailedAdminPermissionError>(new NFBFetchTeamAccessRequests(team));
        // A player who has asked to join cannot let himself in.
        await bob.Ask<OperationFailedAdminPermissionError>(new NFBSetTeamAccessResponse("bob", team, true));
        var requests = await ann.Ask<NFBTeamAccessRequestsResponse>(new NFBFetchTeamAccessRequests(team));
        // Requests are listed in the order they were made, so Cy comes before Bob.
        Assert.Equal([PublicId("cy"), PublicId("bob")], requests.requests!.Select(r => r.user!.uid));

        await ann.Ask<OperationSuccessfulResponse>(new NFBSetTeamAccessResponse("bob", team, true));
        await ann.Ask<OperationSuccessfulResponse>(new NFBSetTeamAccessResponse("cy", team, false));
        // Bob reads this list, so he appears under his identity and Ann under her public id.
        Assert.Equal(["bob", PublicId("ann")], (await bob.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.members!.Select(m => m.uid));
        // A refusal removes the request as well: Cy is left with neither a team nor a pending
        // request.
        await cy.Ask<OperationFailedEntryNotFoundError>(new NFBFetchUserTeamData());
        await cy.Ask<OperationFailedEntryNotFoundError>(new NFBFetchUserAccessRequestTeam());
        // The notification carries the team's name in extra.
        Assert.Contains(await Notifications(bob), n => n is { type: NotificationType.PlayerAccepted, extra: "Locked Out" });
    }

    [Fact]
    public async Task Only_the_captain_edits_and_kicks_and_a_kicked_player_is_told_once()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        string team = (await Create(ann, "Armband")).uid!;
        await bob.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team));
        await cy.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team));

        await bob.Ask<OperationFailedAdminPermissionError>(new NFBRemoveTeamPlayer("cy"));
        await bob.Ask<OperationFailedAdminPermissionError>(new UpdateTeam(team, TeamIcon.BRAZIL, true, 5));
        // Dee has not signed in, but Bob's missing rights decide the answer.
        await bob.Ask<OperationFailedAdminPermissionError>(new NFBInvitePlayerToTeam("dee"));
        var edited = await ann.Ask<NFBTeamDataResponse>(new UpdateTeam(team, TeamIcon.BRAZIL, true, 5));
        // The minimum number of goals given in the update comes back as lockLevel.
        Assert.Equal((TeamIcon.BRAZIL, true, 5), (edited.team!.icon, edited.team.locked, edited.team.lockLevel));

        await ann.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("cy"));
        await cy.Ask<OperationFailedEntryNotFoundError>(new NFBFetchUserTeamData());
        Assert.Equal([(NotificationType.PlayerKicked, "Armband")], (await Notifications(cy)).Select(n => (n.type, n.extra)));
        // Reading the notifications uses them up, so the second fetch finds none.
        Assert.Empty(await Notifications(cy));

        // A captain who leaves hands the armband to the best scorer of those left.
        await bob.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(500, 3, 0, 0, null));
        // Leaving uses the same request as kicking, with the player's own identity. Cy is gone
        // already, so Bob is the only one left to take over.
        await ann.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("ann"));
        var left = (await bob.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!;
        // The score is the sum over the present members, here Bob's 3 goals alone.
        Assert.Equal(("bob", "bob", 3), (left.captain, left.mvp, left.score));
        Assert.Contains(await Notifications(bob), n => n.type == NotificationType.PlayerCaptainPromo);
        // The last member may leave as well, and then has no team to fetch.
        await bob.Ask<OperationSuccessfulResponse>(new NFBRemoveTeamPlayer("bob"));
        await bob.Ask<OperationFailedEntryNotFoundError>(new NFBFetchUserTeamData());
    }

    [Fact]
    public async Task A_new_player_finds_resident_teams_and_friends_only_once_signed_in_socially()
    {
        var ann = await SignIn("ann");
        // Signing in alone creates no player record; NFBSetPlayerData does, and returns it.
        Assert.Null((await ann.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData())).player);
        Assert.Equal("ann", (await ann.Ask<NFBPlayerDataResponse>(new NFBSetPlayerData())).player!.uid);
        Assert.Empty((await ann.Ask<NFBFetchFriendsResponse>(new NFBFetchFriends())).friends!);

        var board = await ann.Ask<ActiveEventTeamLeaderboardResponse>(new PullActiveEventTeamLeaderboards(false));
        // No player has founded a team here, so these twelve belong to the residents.
        Assert.Equal(12, board.board!.data!.Length);
        var joinable = (await ann.Ask<NFBMultiTeamDataResponse>(new NFBFetchJoinableTeams())).teams!;
        Assert.NotEmpty(joinable);
        // Three or four members out of five leave at least one place free.
        Assert.All(joinable, team => Assert.InRange(team.members!.Length, 3, 4));
        Assert.All(joinable, team => Assert.NotEqual(TeamIcon.STANDARD, team.icon));
        // A locked team that asks for no goals takes Ann in as soon as she requests access: the
        // next fetch already shows her as a member, with no captain's answer in between.
        var closed = joinable.First(team => team is { locked: true, lockLevel: 0 });
        await ann.Ask<OperationSuccessfulResponse>(new NFBRequestTeamAccess(closed.uid));
        Assert.Equal(closed.uid, (await ann.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.uid);

        // Only the social account that the player signed in with counts, and it names the player in the team.
        await ann.Ask<OperationFailedInvalidDataError>(new NFBSetPlayerData(Residents.All[0].SocialId));
        string[] account = (await SocialSignIn("Ann Header", "top-corner")).Text.Split(':');
        await ann.Ask<ConnectFacebookResponse>(new ConnectFacebook(account[0], account[1]));
        var friends = (await ann.Ask<NFBMultiUserDataResponse>(new FetchFriends())).users!;
        Assert.Equal(8, friends.Length);
        Assert.All(friends, friend => Assert.StartsWith("resident-", friend.uid));
        // Now the id is that of her own connected account, and its name becomes the player's.
        Assert.Equal("Ann Header", (await ann.Ask<NFBPlayerDataResponse>(new NFBSetPlayerData(account[0]))).player!.name);
    }

    [Fact]
    public async Task Runs_move_the_players_event_rows_and_an_ended_event_pays_each_member_once_by_the_teams_league()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        string team = (await Create(ann, "Weekenders")).uid!;
        await bob.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team));
        // Two runs add up in the event's rows: 400 and 200 goals make 600, 30 and 5 trophies make
        // 35.
        await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(2_000, 400, 30, 0, null));
        await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(1_000, 200, 5, 0, null));

        var goals = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false));
        var row = Assert.Single(goals.board!.data!, row => row.uid == "ann");
        Assert.Equal((600, "Weekenders"), (row.score, row.teamName));
        var trophies = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerTrophyLeaderboards(false));
        Assert.Equal(35, Assert.Single(trophies.board!.data!, row => row.uid == "ann").score);
        // Nothing is paid while the event is still running.
        Assert.Empty((await ann.Ask<EventPrizesResponse>(new PullEventPrizes())).prizes!);

        // 600 team goals stand in league 5 (500 to 1,499), which pays 500 coins and a head start.
        Wait(8 * 24 * 3600);
        (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        // Bob scored nothing himself but is paid the same as Ann, because the team's total decides
        // the league. Both were signed in again after the eight days, so these are new sessions.
        foreach (var member in new[] { ann, bob })
        {
            var prize = Assert.Single((await member.Ask<EventPrizesResponse>(new PullEventPrizes())).prizes!);
            // The prize is JSON held in a string and is compared as text, so the order of its keys
            // matters. The event id is that of the ended event, taken from the board before the
            // wait.
            Assert.Equal((goals.eventData!.id, "{\"Coin\":500,\"BoostStart\":1}"), (prize!.eventId, prize.prize));
            Assert.Contains(await Notifications(member), n => n is { type: NotificationType.EventReward, target: "Weekenders" });
            // Pulling the prizes pays them out, so a second pull must be empty.
            Assert.Empty((await member.Ask<EventPrizesResponse>(new PullEventPrizes())).prizes!);
        }

        // The new event's board starts without the last event's goals.
        var next = await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false));
        Assert.NotEqual(goals.eventData!.id, next.eventData!.id);
        Assert.DoesNotContain(next.board!.data!, row => row.uid == "ann");
    }

    [Fact]
    public async Task Invited_residents_answer_a_few_minutes_later_and_those_who_say_yes_leave_their_team_for_it()
    {
        var ann = await SignIn("ann");
        string team = (await Create(ann, "Open Arms")).uid!;
        // Taken before the first invitation, to compare with the teams afterwards. ToDictionary
        // throws on a repeated key, so building it also shows that no player stands in two teams.
        var before = await TeamsOfPlayers(ann);
        string[] invited = ["resident-01", "resident-02", "resident-03", "resident-04"];
        // Ann, these three and the fourth invitation below come to five, which just fits the
        // limit.
        await ann.Ask<OperationSuccessfulResponse>(new NFBBulkInvitePlayersToTeam(invited[..3]));
        await ann.Ask<OperationSuccessfulResponse>(new NFBInvitePlayerToTeam(invited[3]));
        await ann.Ask<OperationSuccessfulResponse>(new NFBCancelSentInvitation(invited[3]));

        Wait(60);
        // After one minute the three are still undecided, and the cancelled fourth is missing from
        // the list.
        Assert.Equal(invited[..3], (await ann.Ask<NFBMultiUserDataResponse>(new NFBFetchSentInvitations())).users!.Select(u => u.uid));
        // Eleven minutes after the invitations, each of the three has been answered one way or the
        // other.
        Wait(10 * 60);
        Assert.Empty((await ann.Ask<NFBMultiUserDataResponse>(new NFBFetchSentInvitations())).users!);

        // A cancelled invitation is never answered; a resident who said yes is in no other team.
        var members = (await ann.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.members!.Select(m => m.uid!).ToList();
        var joined = members.Where(uid => uid != "ann").ToList();
        // Which residents accept is left open; at least one must, or the checks on those who
        // joined would pass without testing anything.
        Assert.NotEmpty(joined);
        Assert.All(joined, uid => Assert.Contains(uid, invited[..3]));
        var after = await TeamsOfPlayers(ann);
        Assert.All(joined, uid => Assert.Equal(team, after[uid]));
        // Covers those who declined and the one whose invitation was cancelled: they keep the team
        // they had. Residents without a team before are skipped, and one who has vanished from the
        // board gives null and fails the comparison.
        Assert.All(invited.Except(joined).Where(before.ContainsKey), uid => Assert.Equal(before[uid], after.GetValueOrDefault(uid)));
    }

    [Fact]
    public async Task A_captain_may_invite_the_friends_outside_the_team_and_sees_whom_he_has_invited()
    {
        var ann = await SignIn("ann");
        // Creates Ann's player record before the account is connected.
        await ann.Ask<NFBPlayerDataResponse>(new NFBSetPlayerData());
        string[] account = (await SocialSignIn("Ann Header", "top-corner")).Text.Split(':');
        await ann.Ask<ConnectFacebookResponse>(new ConnectFacebook(account[0], account[1]));
        var friends = (await ann.Ask<NFBMultiUserDataResponse>(new FetchFriends())).users!;
        await Create(ann, "Open Arms");
        // Inviting the first friend makes his place in the lists below predictable.
        await ann.Ask<OperationSuccessfulResponse>(new NFBInvitePlayerToTeam(friends[0].uid));

        var invitable = await ann.Ask<NFBMultiInvitableUserDataResponse>(new NFBFetchInvitablePlayers());
        Assert.Equal(1, invitable.numAlreadyInvited);
        // An invited friend stays in the list, at the same position, and is marked instead of
        // removed.
        Assert.Equal(friends.Select(f => f.uid), invitable.users!.Select(u => u.uid));
        // One true for the first friend, then false for the others: with eight friends, seven
        // times.
        Assert.Equal([true, .. Enumerable.Repeat(false, friends.Length - 1)], invitable.users!.Select(u => u.alreadyInvited));
        Assert.Equal(friends.Select(f => (f.name, f.goals, f.bestRunGoals)), invitable.users!.Select(u => (u.name, u.goals, u.bestRunGoals)));
    }

    [Fact]
    public async Task A_captain_may_invite_the_other_players_here_who_signed_in_with_the_social_network_and_pick_them_before_founding()
    {
        var (ann, bob, cy) = (await SignIn("ann"), await SignIn("bob"), await SignIn("cy"));
        // Ann and Bob get a social account and pass its id on to their player record. Cy is left
        // without one, as the counterexample in the checks below.
        foreach (var (player, name) in new[] { (ann, "Ann Header"), (bob, "Bob Volley") })
        {
            string[] account = (await SocialSignIn(name, "top-corner")).Text.Split(':');
            await player.Ask<ConnectFacebookResponse>(new ConnectFacebook(account[0], account[1]));
            await player.Ask<NFBPlayerDataResponse>(new NFBSetPlayerData(account[0]));
        }
        await cy.Ask<NFBPlayerDataResponse>(new NFBSetPlayerData());
        // As an opponent in a match sees them.
        var bobSeen = (await ann.Ask<NFBPlayerDataResponse>(new PullUserInformation(PublicId("bob")))).player!;
        Assert.Equal(("Bob Volley", true), (bobSeen.name, bobSeen.fbid is { Length: > 0 }));
        // Without a social account, Cy is shown under a general name that starts with "Player ".
        Assert.StartsWith("Player ", (await ann.Ask<NFBPlayerDataResponse>(new PullUserInformation(PublicId("cy")))).player!.name);
        // Among his friends, whom a league's card offers to challenge.
        var friends = (await ann.Ask<NFBFetchFriendsResponse>(new NFBFetchFriends())).friends!;
        Assert.Contains(friends, friend => (friend.uid, friend.name) == (PublicId("bob"), "Bob Volley"));
        // Cy is missing for want of a social account, and Ann is not listed as her own friend.
        Assert.DoesNotContain(friends, friend => friend.uid == PublicId("cy") || friend.uid == "ann");

        // Before the team exists, as the creation screen picks the first to invite.
        var beforehand = await ann.Ask<NFBMultiInvitableUserDataResponse>(new NFBFetchInvitablePlayers());
        // Ann has no team yet, but still gets the list, with nobody marked and a count of zero.
        Assert.Contains(beforehand.users!, user => user.uid == PublicId("bob") && !user.alreadyInvited);
        Assert.Equal(0, beforehand.numAlreadyInvited);
        await Create(ann, "Open Arms");

        var invitable = (await ann.Ask<NFBMultiInvitableUserDataResponse>(new NFBFetchInvitablePlayers())).users!;
        // Assert.Single also fails if Bob were listed twice.
        var bobs = Assert.Single(invitable, user => user.uid == PublicId("bob"));
        Assert.Equal("Bob Volley", bobs.name);
        Assert.DoesNotContain(invitable, user => user.uid == PublicId("cy") || user.uid == "ann");

        // Once in the team, he is no longer one to invite.
        await ann.Ask<OperationSuccessfulResponse>(new NFBInvitePlayerToTeam(bobs.uid));
        // Bob learns the team's id from the invitation he received, as his reply has to name it.
        await bob.Ask<OperationSuccessfulResponse>(new NFBSetTeamInvitationResponse(
            (await bob.Ask<NFBTeamInvitationsResponse>(new NFBFetchTeamInvitations())).invites![0].team!.uid, true));
        Assert.DoesNotContain((await ann.Ask<NFBMultiInvitableUserDataResponse>(new NFBFetchInvitablePlayers())).users!,
            user => user.uid == PublicId("bob"));
    }

    /// <summary>Every player's team, as the team board lists them.</summary>
    private static async Task<Dictionary<string, string>> TeamsOfPlayers(Player player) =>
        (await player.Ask<ActiveEventTeamLeaderboardResponse>(new PullActiveEventTeamLeaderboards(false))).board!.data!
            .SelectMany(team => team!.members!.Select(member => (member.uid!, team.uid!))).ToDictionary();

    /// <summary>
    /// Founds a team and returns it as the captain sees it. With the defaults it is open and asks
    /// for no goals, so others can join directly.
    /// </summary>
    private static async Task<TeamData> Create(Player captain, string name, bool locked = false, int minGoals = 0) =>
        (await captain.Ask<NFBTeamDataResponse>(new NFBCreateTeam(name, TeamIcon.ITALY, new(1, 0.5f, 0.25f), locked, minGoals))).team!;

    /// <summary>
    /// Fetching empties the player's list, so a test has to make its checks on the result of one
    /// call.
    /// </summary>
    private static async Task<Notification[]> Notifications(Player player) =>
        (await player.Ask<NotificationsResponse>(new FetchNotificationsForPlayer())).notifications!;
}
