using System.Security.Cryptography;

namespace Backlot.Server;

/// <summary>
/// Teams: who is in which, their captains and invitations, access requests, the players' stats, notifications and
/// event prizes. A team holds at most five players, captain included; open invitations count against that too.
/// Residents form teams of their own from the first start, and a resident captain answers access requests at once. A
/// resident whom a player invites answers a few minutes later, most often with a yes.
/// </summary>
/// <remarks>
/// Without the social network, as for reading the teams alone, no social account is ever vouched for; without the
/// event calendar no run counts for an event and no event ends.
/// </remarks>
internal sealed class TeamFeature(Database database, SocialNetwork? network, TimeProvider clock, TeamEventCalendar? calendar)
    : IFeature
{
    public const int kMaxTeamSize = 5;
    private const int kMaxTeamNameLength = 24;
    private const int kJoinableTeams = 20;

    public void AddHandlers(Router router)
    {
        CreateTables();
        SeedResidentTeams();

        On<NFBSetPlayerData>(router, Register);
        On<NFBFetchPlayerData>(router, (caller, _) => new NFBPlayerDataResponse { player = Player(caller.Identity) });
        On<NFBUpdatePlayerStats>(router, UpdateStats);
        On<NFBFetchUserTeamData>(router, (caller, _) =>
        {
            AnswerForResidents();
            return new NFBTeamDataResponse { team = Team(Me(caller).team) };
        });
        On<NFBCreateTeam>(router, CreateTeam);
        On<UpdateTeam>(router, EditTeam);
        On<NFBRemoveTeamPlayer>(router, RemovePlayer);
        On<NFBFetchJoinableTeams>(router, JoinableTeams);
        On<NFBJoinOpenTeam>(router, JoinOpenTeam);
        On<NFBRequestTeamAccess>(router, RequestAccess);
        On<NFBFetchUserAccessRequestTeam>(router, (caller, _) => new NFBTeamDataResponse { team = Team(Me(caller).accessRequest) });
        On<NFBClearUserAccessRequestTeam>(router, ClearAccessRequest);
        On<NFBFetchTeamAccessRequests>(router, AccessRequests);
        On<NFBSetTeamAccessResponse>(router, AnswerAccessRequest);
        On<NFBFetchInvitablePlayers>(router, InvitablePlayers);
        On<NFBInvitePlayerToTeam>(router, (caller, request) => Invite(caller, [request.target]));
        On<NFBBulkInvitePlayersToTeam>(router, (caller, request) => Invite(caller, request.targetIds ?? []));
        On<NFBFetchSentInvitations>(router, SentInvitations);
        On<NFBCancelSentInvitation>(router, CancelInvitation);
        On<NFBFetchTeamInvitations>(router, ReceivedInvitations);
        On<NFBSetTeamInvitationResponse>(router, AnswerInvitation);
        On<NFBFetchFriends>(router, (caller, _) => new NFBFetchFriendsResponse { friends = Friends(Me(caller)) });
        On<FetchFriends>(router, (caller, _) => new NFBMultiUserDataResponse { users = Friends(Me(caller)) });
        On<FetchNotificationsForPlayer>(router, TakeNotifications);
        On<PullEventPrizes>(router, TakePrizes);
    }

    /// <summary>Every team with its score, best first, for the boards of the team event.</summary>
    public List<(TeamData Team, int Score)> AllTeams() =>
        [.. database.Rows($"SELECT uid FROM teams ORDER BY score DESC, uid").Select(row => Team((string?)row[0])).Select(team => (team, team.score))];

    /// <summary>Owes a player a prize of an ended event, and tells them so.</summary>
    public void AwardPrize(string identity, string eventId, string prize, long endTime)
    {
        database.Execute($"INSERT INTO team_event_prizes VALUES ({identity}, {eventId}, {prize}, {endTime}, {Now()})");
        Notify(identity, NotificationType.EventReward, Me(identity).team is { } team ? TeamName(team) : "", "");
    }

    private void CreateTables() =>
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS team_players (
                identity TEXT PRIMARY KEY, name TEXT, fbid TEXT, score INTEGER DEFAULT 0, goals INTEGER DEFAULT 0,
                trophies INTEGER DEFAULT 0, distance INTEGER DEFAULT 0, one_v_one_wins INTEGER DEFAULT 0,
                best_run_goals INTEGER DEFAULT 0, shinpads TEXT, team TEXT, access_request TEXT, resident INTEGER DEFAULT 0);
            CREATE INDEX IF NOT EXISTS team_players_by_team ON team_players (team);
            CREATE TABLE IF NOT EXISTS teams (
                uid TEXT PRIMARY KEY, name TEXT UNIQUE COLLATE NOCASE, captain TEXT, mvp TEXT, locked INTEGER,
                score INTEGER DEFAULT 0, lock_level INTEGER, icon TEXT, colour INTEGER);
            CREATE TABLE IF NOT EXISTS team_invitations (team TEXT, identity TEXT, PRIMARY KEY (team, identity));
            CREATE TABLE IF NOT EXISTS resident_answers (team TEXT, identity TEXT, due INTEGER, PRIMARY KEY (team, identity));
            CREATE TABLE IF NOT EXISTS team_notifications (
                identity TEXT, type TEXT, target TEXT, extra TEXT, timestamp INTEGER);
            CREATE TABLE IF NOT EXISTS team_event_prizes (
                identity TEXT, event_id TEXT, prize TEXT, end_time INTEGER, timestamp INTEGER);
            CREATE TABLE IF NOT EXISTS team_events (id TEXT PRIMARY KEY, end_time INTEGER, settled INTEGER DEFAULT 0)
            """);

    // Handlers answer a refusal with the error class the client tells failures apart by.
    private static void On<T>(Router router, Func<Caller, T, WispNetResponse> handler) where T : WispNetRequest =>
        router.On<T>((caller, request) =>
        {
            try
            {
                return handler(caller, request);
            }
            catch (TeamRefusal refusal)
            {
                return refusal.Error;
            }
        });

    private static TeamRefusal Refuse<TError>(string message) where TError : WispNetError, new() =>
        new(new TError { message = message });

    private long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    // ---- Players ----

    private NFBPlayerDataResponse Register(Caller caller, NFBSetPlayerData request)
    {
        var me = Me(caller);
        if (request.fbid is { Length: > 0 } socialId && socialId != me.fbid)
        {
            // Only the account that the social network vouched for when this player signed in.
            if (network?.SocialIdOf(caller.Identity) != socialId)
                throw Refuse<OperationFailedInvalidDataError>("The player has not signed in with that social account.");
            database.Execute($"""
                UPDATE team_players SET fbid = {socialId}, name = coalesce({network?.DisplayNameOf(socialId)}, name)
                WHERE identity = {caller.Identity}
                """);
        }
        return new() { player = Player(caller.Identity) };
    }

    private WispNetResponse UpdateStats(Caller caller, NFBUpdatePlayerStats request)
    {
        if (request.distance < 0 || request.goals < 0 || request.trophies < 0 || request.oneVsOneWins < 0)
            throw Refuse<OperationFailedInvalidDataError>("Counts are never negative.");
        var me = Me(caller);
        database.Execute($"""
            UPDATE team_players SET score = score + {request.goals}, goals = goals + {request.goals},
                trophies = trophies + {request.trophies}, distance = max(distance, {request.distance}),
                one_v_one_wins = max(one_v_one_wins, {request.oneVsOneWins}),
                best_run_goals = max(best_run_goals, {request.goals}), shinpads = coalesce({request.shinpads}, shinpads)
            WHERE identity = {caller.Identity}
            """);
        if (me.team is { } team)
        {
            database.Execute($"UPDATE teams SET score = score + {request.goals} WHERE uid = {team}");
            ChooseMvp(team);
        }
        KeepEventScores(caller.Identity, request.goals);
        return new OperationSuccessfulResponse();
    }

    /// <summary>The run's goals count for the running event's player board, and the player's trophies for the trophy board.</summary>
    private void KeepEventScores(string identity, int goals)
    {
        if (calendar is null)
            return;
        string board = EventStandings.GoalsBoard(calendar.Describe().id!);
        database.Execute($"""
            INSERT INTO scores VALUES ({board}, {identity}, {goals}) ON CONFLICT DO UPDATE SET score = score + excluded.score
            """);
        database.Execute($"""
            INSERT INTO scores SELECT {nameof(TeamPlayerData.trophies)}, identity, trophies FROM team_players WHERE identity = {identity}
            ON CONFLICT DO UPDATE SET score = excluded.score
            """);
    }

    private PlayerRow Me(Caller caller) => Me(caller.Identity);

    /// <summary>A player's record, made on first use: whoever has signed in may play in a team.</summary>
    private PlayerRow Me(string identity)
    {
        if (Row(database.Rows($"SELECT * FROM team_players WHERE identity = {identity}")) is { } row)
            return PlayerRow.Read(row);
        if (database.Scalar($"SELECT rowid FROM players WHERE identity = {identity}") is not long number)
            throw Refuse<OperationFailedEntryNotFoundError>("No such player.");
        database.Execute($"INSERT INTO team_players (identity, name) VALUES ({identity}, {$"Player {number}"})");
        return Me(identity);
    }

    private TeamPlayerData? Player(string identity) =>
        Row(database.Rows($"SELECT * FROM team_players WHERE identity = {identity}")) is { } row ? PlayerRow.Read(row).Record() : null;

    private static object?[]? Row(List<object?[]> rows) => rows.Count > 0 ? rows[0] : null;

    private TeamPlayerData[] Friends(PlayerRow me)
    {
        // The account tied at sign-in counts even before the client has told this feature of it.
        if ((network?.SocialIdOf(me.identity) ?? me.fbid) is not { Length: > 0 } socialId)
            return [];
        return [.. Residents.FriendsOf(socialId).Select(friend => Player(friend.Identity)).OfType<TeamPlayerData>()];
    }

    // ---- Teams ----

    private TeamData Team(string? uid)
    {
        if (uid is null || Row(database.Rows($"SELECT * FROM teams WHERE uid = {uid}")) is not { } row)
            throw Refuse<OperationFailedEntryNotFoundError>("No such team.");
        return new()
        {
            uid = (string?)row[0],
            name = (string?)row[1],
            captain = (string?)row[2],
            mvp = (string?)row[3] ?? "",
            locked = (long)(row[4] ?? 0L) != 0,
            score = (int)(long)(row[5] ?? 0L),
            lockLevel = (int)(long)(row[6] ?? 0L),
            rawIcon = (string?)row[7],
            rawColour = (int)(long)(row[8] ?? 0L),
            members = [.. Members(uid).Select(member => member.Record())],
        };
    }

    private List<PlayerRow> Members(string team) =>
        [.. database.Rows($"SELECT * FROM team_players WHERE team = {team} ORDER BY score DESC, rowid").Select(PlayerRow.Read)];

    private int MemberCount(string team) => (int)(long)database.Scalar($"SELECT count(*) FROM team_players WHERE team = {team}")!;

    private int InvitationCount(string team) =>
        (int)(long)database.Scalar($"SELECT count(*) FROM team_invitations WHERE team = {team}")!;

    private string TeamName(string team) => database.Scalar($"SELECT name FROM teams WHERE uid = {team}") as string ?? "";

    /// <summary>The caller's team, which they must lead.</summary>
    private string CaptainsTeam(Caller caller, string? team = null)
    {
        var me = Me(caller);
        if (me.team is not { } own || (team is not null && team != own))
            throw Refuse<OperationFailedAdminPermissionError>("The player leads no such team.");
        if (database.Scalar($"SELECT captain FROM teams WHERE uid = {own}") as string != caller.Identity)
            throw Refuse<OperationFailedAdminPermissionError>("Only the captain may do that.");
        return own;
    }

    private NFBTeamDataResponse CreateTeam(Caller caller, NFBCreateTeam request)
    {
        var me = Me(caller);
        if (me.team is not null)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in a team already.");
        string name = (request.name ?? "").Trim();
        if (name.Length is 0 or > kMaxTeamNameLength || name.Any(char.IsControl))
            throw Refuse<OperationFailedInvalidDataError>("The team name is empty or too long.");
        string icon = Icon(request.icon);
        if (database.Scalar($"SELECT 1 FROM teams WHERE name = {name}") is not null)
            throw Refuse<OperationFailedDuplicateDataError>("The team name is taken.");

        string uid = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
        database.Execute($"""
            INSERT INTO teams VALUES ({uid}, {name}, {caller.Identity}, '', {request.locked}, 0, {Math.Max(0, request.lockLevel)},
                {icon}, {request.colour & 0xFFFFFF})
            """);
        Enter(caller.Identity, uid);
        return new() { team = Team(uid) };
    }

    private NFBTeamDataResponse EditTeam(Caller caller, UpdateTeam request)
    {
        string team = CaptainsTeam(caller, request.team);
        string icon = Icon(request.icon);
        database.Execute($"""
            UPDATE teams SET icon = {icon}, locked = {request.locked}, lock_level = {Math.Max(0, request.lockLevel)} WHERE uid = {team}
            """);
        return new() { team = Team(team) };
    }

    private static string Icon(string? name) =>
        Enum.TryParse<TeamIcon>(name, ignoreCase: false, out var icon) && Enum.IsDefined(icon) && icon != TeamIcon._BADGE_COUNT
        && icon.ToString() == name
            ? name
            : throw Refuse<OperationFailedInvalidDataError>("No such badge.");

    private OperationSuccessfulResponse RemovePlayer(Caller caller, NFBRemoveTeamPlayer request)
    {
        var me = Me(caller);
        if (request.target == caller.Identity)
        {
            if (me.team is not { } own)
                throw Refuse<OperationFailedEntryNotFoundError>("The player is in no team.");
            Leave(caller.Identity, own);
            return new();
        }

        string team = CaptainsTeam(caller);
        if (request.target is null || Me(request.target).team != team)
            throw Refuse<OperationFailedEntryNotFoundError>("The player is not in the team.");
        Leave(request.target, team);
        Notify(request.target, NotificationType.PlayerKicked, TeamName(team), TeamName(team));
        return new();
    }

    private NFBMultiTeamDataResponse JoinableTeams(Caller caller, NFBFetchJoinableTeams _)
    {
        var me = Me(caller);
        var uids = database.Rows($"""
            SELECT uid FROM teams WHERE uid IS NOT {me.team}
                AND (SELECT count(*) FROM team_players WHERE team = uid) < {kMaxTeamSize}
            ORDER BY score DESC, uid LIMIT {kJoinableTeams}
            """);
        return new() { teams = [.. uids.Select(row => Team((string?)row[0]))] };
    }

    private OperationSuccessfulResponse JoinOpenTeam(Caller caller, NFBJoinOpenTeam request)
    {
        var me = Me(caller);
        var team = Team(request.team);
        if (team.locked)
            throw Refuse<OperationFailedTeamLockPreventionError>("The team is closed.");
        MayJoin(me, team);
        Enter(caller.Identity, team.uid!);
        return new();
    }

    /// <summary>A player who is in no team joins one that has room and whose entry requirement they meet.</summary>
    private void MayJoin(PlayerRow player, TeamData team, bool invited = false)
    {
        if (player.team is not null)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in a team already.");
        if (MemberCount(team.uid!) >= kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team is full.");
        if (!invited && player.goals < team.lockLevel)
            throw Refuse<OperationFailedTeamLockPreventionError>("The player has too few goals for the team.");
    }

    private void Enter(string identity, string team)
    {
        database.Execute($"UPDATE team_players SET team = {team}, access_request = NULL WHERE identity = {identity}");
        database.Execute($"DELETE FROM team_invitations WHERE identity = {identity}");
        ChooseMvp(team);
    }

    private void Leave(string identity, string team)
    {
        database.Execute($"UPDATE team_players SET team = NULL WHERE identity = {identity}");
        var left = Members(team);
        if (left.Count == 0)
        {
            database.Execute($"DELETE FROM teams WHERE uid = {team}");
            database.Execute($"DELETE FROM team_invitations WHERE team = {team}");
            database.Execute($"UPDATE team_players SET access_request = NULL WHERE access_request = {team}");
            return;
        }
        if (database.Scalar($"SELECT captain FROM teams WHERE uid = {team}") as string == identity)
        {
            // The best scorer takes the armband.
            database.Execute($"UPDATE teams SET captain = {left[0].identity} WHERE uid = {team}");
            Notify(left[0].identity, NotificationType.PlayerCaptainPromo, TeamName(team), TeamName(team));
        }
        ChooseMvp(team);
    }

    private void ChooseMvp(string team)
    {
        string? old = database.Scalar($"SELECT mvp FROM teams WHERE uid = {team}") as string;
        var members = Members(team);
        string mvp = members is [{ score: > 0 } best, ..] ? best.identity : "";
        if (mvp == (old ?? ""))
            return;
        database.Execute($"UPDATE teams SET mvp = {mvp} WHERE uid = {team}");
        string name = TeamName(team);
        if (mvp != "")
            Notify(mvp, NotificationType.PlayerMVPPromo, name, name);
        if (old is { Length: > 0 } && members.Any(member => member.identity == old))
            Notify(old, NotificationType.PlayerMVPDemo, name, name);
    }

    // ---- Access requests ----

    private OperationSuccessfulResponse RequestAccess(Caller caller, NFBRequestTeamAccess request)
    {
        var me = Me(caller);
        var team = Team(request.team);
        if (me.team == team.uid)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in the team already.");
        if (MemberCount(team.uid!) >= kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team is full.");
        if (me.goals < team.lockLevel)
            throw Refuse<OperationFailedTeamLockPreventionError>("The player has too few goals for the team.");
        database.Execute($"UPDATE team_players SET access_request = {team.uid} WHERE identity = {caller.Identity}");

        if (me.team is null && Residents.WithIdentity(team.captain ?? "") is not null)
            Accept(caller.Identity, team);
        return new();
    }

    private OperationSuccessfulResponse ClearAccessRequest(Caller caller, NFBClearUserAccessRequestTeam _)
    {
        Me(caller);
        database.Execute($"UPDATE team_players SET access_request = NULL WHERE identity = {caller.Identity}");
        return new();
    }

    private NFBTeamAccessRequestsResponse AccessRequests(Caller caller, NFBFetchTeamAccessRequests request)
    {
        string team = CaptainsTeam(caller, request.team);
        var asking = database.Rows($"SELECT * FROM team_players WHERE access_request = {team} ORDER BY rowid").Select(PlayerRow.Read);
        return new() { requests = [.. asking.Select(player => new TeamAccessRequest { user = player.Record(), team = team, captain = caller.Identity })] };
    }

    private OperationSuccessfulResponse AnswerAccessRequest(Caller caller, NFBSetTeamAccessResponse request)
    {
        string team = CaptainsTeam(caller, request.team);
        if (request.targetId is null || Me(request.targetId).accessRequest != team)
            throw Refuse<OperationFailedEntryNotFoundError>("The player has not asked to join.");
        if (request.accept)
            Accept(request.targetId, Team(team));
        else
            database.Execute($"UPDATE team_players SET access_request = NULL WHERE identity = {request.targetId}");
        return new();
    }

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
        string team = CaptainsTeam(caller);
        var invited = database.Rows($"SELECT identity FROM team_invitations WHERE team = {team}").Select(row => (string?)row[0]).ToHashSet();
        var users = Friends(Me(caller))
            .Where(friend => Me(friend.uid!).team != team)
            .Select(friend => new InvitablePlayerData
            {
                uid = friend.uid,
                name = friend.name,
                fbid = friend.fbid,
                score = friend.score,
                goals = friend.goals,
                trophies = friend.trophies,
                oneVsOneWins = friend.oneVsOneWins,
                bestRunGoals = friend.bestRunGoals,
                shinpads = friend.shinpads,
                stats = [],
                alreadyInvited = invited.Contains(friend.uid),
            });
        return new() { numAlreadyInvited = invited.Count, users = [.. users] };
    }

    private OperationSuccessfulResponse Invite(Caller caller, string?[] targets)
    {
        string team = CaptainsTeam(caller);
        var invitees = targets.Distinct().Select(target => Me(target ?? "")).Where(target => target.team != team).ToList();
        int fresh = invitees.Count(invitee => database.Scalar(
            $"SELECT 1 FROM team_invitations WHERE team = {team} AND identity = {invitee.identity}") is null);
        if (MemberCount(team) + InvitationCount(team) + fresh > kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team has no room for more invitations.");
        foreach (var invitee in invitees)
        {
            if (database.Execute($"INSERT OR IGNORE INTO team_invitations VALUES ({team}, {invitee.identity})") == 1
                && Residents.WithIdentity(invitee.identity) is not null)
            {
                long due = Now() + 60 * (2 + (uint)Residents.StableHash($"{TeamName(team)}/{invitee.identity}") % 9);
                database.Execute($"INSERT OR REPLACE INTO resident_answers VALUES ({team}, {invitee.identity}, {due})");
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
        foreach (var row in database.Rows($"SELECT team, identity FROM resident_answers WHERE due <= {Now()} ORDER BY due"))
        {
            var (team, identity) = ((string)row[0]!, (string)row[1]!);
            database.Execute($"DELETE FROM resident_answers WHERE team = {team} AND identity = {identity}");
            if (database.Execute($"DELETE FROM team_invitations WHERE team = {team} AND identity = {identity}") == 0)
                continue;
            var resident = Me(identity);
            bool willing = (uint)Residents.StableHash($"answer/{TeamName(team)}/{identity}") % 4 != 0
                && (resident.team is not { } own || MemberCount(own) > 2)
                && MemberCount(team) < kMaxTeamSize;
            if (!willing)
                continue;
            if (resident.team is { } old)
                Leave(identity, old);
            Enter(identity, team);
        }
    }

    private NFBMultiUserDataResponse SentInvitations(Caller caller, NFBFetchSentInvitations _)
    {
        AnswerForResidents();
        string team = CaptainsTeam(caller);
        var rows = database.Rows($"""
            SELECT team_players.* FROM team_players JOIN team_invitations USING (identity) WHERE team_invitations.team = {team}
            """);
        return new() { users = [.. rows.Select(row => PlayerRow.Read(row).Record())] };
    }

    private OperationSuccessfulResponse CancelInvitation(Caller caller, NFBCancelSentInvitation request)
    {
        string team = CaptainsTeam(caller);
        if (database.Execute($"DELETE FROM team_invitations WHERE team = {team} AND identity = {request.target}") == 0)
            throw Refuse<OperationFailedEntryNotFoundError>("The player was not invited.");
        return new();
    }

    private NFBTeamInvitationsResponse ReceivedInvitations(Caller caller, NFBFetchTeamInvitations _)
    {
        Me(caller);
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
            var team = Team(request.team);
            MayJoin(me, team, invited: true);
            Enter(caller.Identity, team.uid!);
        }
        else
            database.Execute($"DELETE FROM team_invitations WHERE team = {request.team} AND identity = {caller.Identity}");
        return new();
    }

    // ---- Notifications and prizes, each handed over once ----

    private void Notify(string identity, NotificationType type, string target, string extra)
    {
        if (Residents.WithIdentity(identity) is null)
            database.Execute($"INSERT INTO team_notifications VALUES ({identity}, {type.ToString()}, {target}, {extra}, {Now()})");
    }

    private NotificationsResponse TakeNotifications(Caller caller, FetchNotificationsForPlayer _)
    {
        SettleEndedEvents();
        AnswerForResidents();
        var rows = database.Rows($"SELECT rowid, * FROM team_notifications WHERE identity = {caller.Identity} ORDER BY rowid");
        database.Execute($"DELETE FROM team_notifications WHERE identity = {caller.Identity}");
        return new()
        {
            notifications =
            [
                .. rows.Select(row => new Notification
                {
                    uid = Convert.ToString(row[0], CultureInfo.InvariantCulture), rawType = (string?)row[2],
                    target = (string?)row[3], extra = (string?)row[4], timestamp = (long)(row[5] ?? 0L),
                }),
            ],
        };
    }

    private EventPrizesResponse TakePrizes(Caller caller, PullEventPrizes _)
    {
        SettleEndedEvents();
        var rows = database.Rows($"SELECT rowid, * FROM team_event_prizes WHERE identity = {caller.Identity} ORDER BY rowid");
        database.Execute($"DELETE FROM team_event_prizes WHERE identity = {caller.Identity}");
        return new()
        {
            prizes =
            [
                .. rows.Select(row => new EventPrize
                {
                    uid = Convert.ToString(row[0], CultureInfo.InvariantCulture), eventId = (string?)row[2],
                    prize = (string?)row[3], endTime = (long)(row[4] ?? 0L), timestamp = (long)(row[5] ?? 0L),
                }),
            ],
        };
    }

    // ---- Ended events ----

    /// <summary>
    /// Pays once for each event that this service saw running and that has ended since: every player in a team wins
    /// what the team's league pays. An event that ended before the service first saw it pays nobody.
    /// </summary>
    private void SettleEndedEvents()
    {
        if (calendar is null)
            return;
        var running = calendar.Describe();
        database.Execute($"INSERT OR IGNORE INTO team_events (id, end_time) VALUES ({running.id}, {running.endTime})");

        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var row in database.Rows($"SELECT id, end_time FROM team_events WHERE settled = 0 AND end_time <= {now}"))
        {
            var (eventId, endTime) = ((string)row[0]!, (long)(row[1] ?? 0L));
            if (database.Execute($"UPDATE team_events SET settled = 1 WHERE id = {eventId} AND settled = 0") == 0)
                continue;
            var brackets = calendar.Brackets(TeamEventCalendar.Board.Teams);
            foreach (var (team, score) in AllTeams())
            {
                int league = EventStandings.LeagueOf(brackets, score);
                if (running.brackets?.ElementAtOrDefault(league)?.rewards is not { Length: > 0 } prize)
                    continue;
                foreach (var member in team.members ?? [])
                {
                    if (member.uid is { } identity && Residents.WithIdentity(identity) is null)
                        AwardPrize(identity, eventId, prize, endTime);
                }
            }
        }
    }

    // ---- The residents' teams ----

    private static readonly string[] s_ResidentTeamNames =
    [
        "Back Alley Ballers", "Gutter Strikers", "Lamp Post Rovers", "Kerbside United", "Rooftop Rangers", "Bin Lid FC",
        "Corner Flag Crew", "Puddle Jumpers", "Crossbar Challengers", "Night Bus Athletic", "Fence Post Wanderers",
        "Big Shooters",
    ];

    private void SeedResidentTeams()
    {
        var random = new Random(2_026);
        var residents = Residents.All.OrderBy(_ => random.Next()).ToList();
        foreach (var resident in Residents.All)
            database.Execute($"""
                INSERT OR IGNORE INTO team_players VALUES ({resident.Identity}, {resident.Name}, {resident.SocialId},
                    {resident.Goals}, {resident.Goals}, {resident.Trophies}, {resident.BestDistance}, {resident.OneVsOneWins},
                    {resident.BestDistance / 120}, NULL, NULL, NULL, 1)
                """);

        var icons = Enum.GetValues<TeamIcon>().Where(icon => icon is not (TeamIcon.STANDARD or TeamIcon._BADGE_COUNT))
            .OrderBy(_ => random.Next()).ToList();
        int next = 0;
        for (int i = 0; i < s_ResidentTeamNames.Length; i++)
        {
            var members = residents.Skip(next).Take(3 + random.Next(3)).OrderByDescending(member => member.Goals).ToList();
            next += members.Count;
            string uid = $"resident-team-{i:D2}";
            bool locked = i % 4 == 3;
            int lockLevel = (i % 3) switch { 0 => 0, 1 => 50, _ => 250 };
            int colour = (Channel(random) << 16) | (Channel(random) << 8) | Channel(random);
            if (database.Execute($"""
                INSERT OR IGNORE INTO teams VALUES ({uid}, {s_ResidentTeamNames[i]}, {members[0].Identity}, {members[0].Identity},
                    {locked}, {members.Sum(member => member.Goals)}, {lockLevel}, {icons[i].ToString()}, {colour})
                """) == 0)
                continue;
            foreach (var member in members)
                database.Execute($"UPDATE team_players SET team = {uid} WHERE identity = {member.Identity}");
        }
    }

    private static int Channel(Random random) => (int)(255 * (0.25 + 0.75 * random.NextDouble()));

    private sealed class TeamRefusal(WispNetError error) : Exception(error.message)
    {
        public WispNetError Error { get; } = error;
    }

    /// <summary>A row of team_players, in the order of its columns.</summary>
    private sealed record PlayerRow(
        string identity, string? name, string? fbid, int score, int goals, int trophies, int distance, int oneVsOneWins,
        int bestRunGoals, string? shinpads, string? team, string? accessRequest)
    {
        public static PlayerRow Read(object?[] row) => new(
            (string)row[0]!, (string?)row[1], (string?)row[2], Int(row[3]), Int(row[4]), Int(row[5]), Int(row[6]), Int(row[7]),
            Int(row[8]), (string?)row[9], (string?)row[10], (string?)row[11]);

        public TeamPlayerData Record() => new()
        {
            uid = identity,
            name = name,
            fbid = fbid ?? "",
            image = "",
            score = score,
            goals = goals,
            trophies = trophies,
            oneVsOneWins = oneVsOneWins,
            bestRunGoals = bestRunGoals,
            shinpads = shinpads,
            stats = [],
        };

        private static int Int(object? value) => (int)(long)(value ?? 0L);
    }
}
