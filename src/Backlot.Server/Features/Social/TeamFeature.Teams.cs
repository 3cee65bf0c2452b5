/*
 * Keeps the teams table and the team column of team_players, which alone says who is a member, in
 * step. Enter and Leave make each change of membership: they take the team's lock, write the
 * player's row and have ChooseMvp look at the members again. They do not judge whether the change
 * is allowed, so callers check first, through MayJoin, CaptainsTeam or tests of their own. A team
 * lasts as long as it has a member; when the last one goes, Leave deletes it along with its name's
 * look, its invitations and the requests to join it.
 */
using System.Security.Cryptography;

namespace Backlot.Server;

// Teams: their records, captains and members, joining and leaving, and the most valuable player.
internal sealed partial class TeamFeature
{
    /// <summary>
    /// A null uid, as of a player who is in no team, is refused like an unknown one. The row is
    /// read by position, so it relies on the column order in CreateTables.
    /// </summary>
    private TeamData Team(string? uid)
    {
        if (uid is null || Row(database.Rows($"SELECT * FROM teams WHERE uid = {uid}")) is not { } row)
            throw Refuse<OperationFailedEntryNotFoundError>("No such team.");
        return Team(row, Members(uid));
    }

    /// <summary>A team from the columns of its row, in their order, and its members.</summary>
    private static TeamData Team(object?[] row, IEnumerable<PlayerRow> members) => new()
    {
        uid = (string?)row[0],
        name = (string?)row[1],
        captain = (string?)row[2],
        mvp = (string?)row[3] ?? "",
        locked = Convert.ToInt64(row[4] ?? 0L, CultureInfo.InvariantCulture) != 0,
        score = (int)Convert.ToInt64(row[5] ?? 0L, CultureInfo.InvariantCulture),
        lockLevel = (int)Convert.ToInt64(row[6] ?? 0L, CultureInfo.InvariantCulture),
        rawIcon = (string?)row[7],
        rawColour = (int)Convert.ToInt64(row[8] ?? 0L, CultureInfo.InvariantCulture),
        members = [.. members.Select(member => member.Record())],
    };

    /// <summary>
    /// Held until the batch is kept, by whatever reads a team to change it: its members, captain and most valuable player
    /// stay as read while the team's members play on other nodes.
    /// </summary>
    private void LockTeam(string team) => database.Lock($"team/{team}");

    /// <summary>
    /// Best scorer first, and on a tie the one whose record is older. Leave and ChooseMvp rely on
    /// this order when they take the first member.
    /// </summary>
    private List<PlayerRow> Members(string team) =>
        [.. database.Rows($"SELECT * FROM team_players WHERE team = {team} ORDER BY score DESC, rowid").Select(PlayerRow.Read)];

    /// <summary>
    /// SQLite's count arrives as a boxed long, which has to be unboxed as long before it is
    /// narrowed.
    /// </summary>
    private int MemberCount(string team) => (int)(long)database.Scalar($"SELECT count(*) FROM team_players WHERE team = {team}")!;

    private int InvitationCount(string team) =>
        (int)(long)database.Scalar($"SELECT count(*) FROM team_invitations WHERE team = {team}")!;

    /// <summary>
    /// Gives an empty name when the team is gone, so a notice that needs the name has to be written
    /// while the team exists.
    /// </summary>
    private string TeamName(string team) => database.Scalar($"SELECT name FROM teams WHERE uid = {team}") as string ?? "";

    /// <summary>The caller's team, which they must lead.</summary>
    private string CaptainsTeam(Caller caller, string? team = null)
    {
        // Without a team in the request, the caller's own is meant; one that names another team is
        // refused.
        var me = Me(caller);
        if (me.team is not { } own || (team is not null && team != own))
            throw Refuse<OperationFailedAdminPermissionError>("The player leads no such team.");
        // The captain is read under the lock, so the armband cannot pass on between this check and
        // what the calling handler then writes.
        LockTeam(own);
        if (database.Scalar($"SELECT captain FROM teams WHERE uid = {own}") as string != caller.Identity)
            throw Refuse<OperationFailedAdminPermissionError>("Only the captain may do that.");
        return own;
    }

    /// <summary>
    /// Tests run before anything is written, and the quota comes last, so a name that is refused
    /// uses up none of the three teams a player may make in an hour.
    /// </summary>
    private NFBTeamDataResponse CreateTeam(Caller caller, NFBCreateTeam request)
    {
        var me = Me(caller);
        if (me.team is not null)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in a team already.");
        string name = Names.Tidy(request.name)
            ?? throw Refuse<OperationFailedInvalidDataError>("The team name holds characters that are not allowed.");
        if (name.Length is 0 or > kMaxTeamNameLength)
            throw Refuse<OperationFailedInvalidDataError>("The team name is empty or too long.");
        string icon = Icon(request.icon);
        // Names that look alike take turns on every node, so that only one of them is ever taken.
        string look = Names.Skeleton(name);
        database.Lock($"team-name/{look}");
        // The name column ignores the case of ASCII letters, so "Lions" is taken once "LIONS"
        // exists. This test is needed beside the next one: of two older teams that look alike only
        // one holds the look, and the other's name has to stay taken when that one is dissolved.
        if (database.Scalar($"SELECT 1 FROM teams WHERE name = {name}") is not null)
            throw Refuse<OperationFailedDuplicateDataError>("The team name is taken.");
        if (database.Scalar($"SELECT 1 FROM team_name_looks WHERE look = {look}") is not null)
            throw Refuse<OperationFailedDuplicateDataError>("The team name looks like one that is taken.");
        if (!m_Creations.Take(caller.Identity))
            throw Refuse<OperationFailedInvalidDataError>("Too many teams made; try again later.");

        // Eight random bytes give a uid of 16 hexadecimal digits.
        string uid = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
        database.Execute($"INSERT INTO team_name_looks VALUES ({look}, {uid})");
        // The values follow the order of the table's columns. A negative entry level becomes 0,
        // and only the low 24 bits of the colour are kept, so 0x1FF8800 is stored as 0xFF8800.
        database.Execute($"""
            INSERT INTO teams VALUES ({uid}, {name}, {caller.Identity}, '', {request.locked}, 0, {Math.Max(0, request.lockLevel)},
                {icon}, {request.colour & 0xFFFFFF})
            """);
        // The team's row has to exist by now, because ChooseMvp writes to it. Entering also drops
        // the founder's open request and invitations.
        Enter(caller.Identity, uid);
        // Read back, so that the reply shows the founder as a member and perhaps as most valuable
        // player.
        return new() { team = Team(uid) };
    }

    /// <summary>
    /// Changes the badge, the lock and the entry level only; name and colour stay as they were
    /// made. Present members are not measured against a raised level.
    /// </summary>
    private NFBTeamDataResponse EditTeam(Caller caller, UpdateTeam request)
    {
        string team = CaptainsTeam(caller, request.team);
        string icon = Icon(request.icon);
        database.Execute($"""
            UPDATE teams SET icon = {icon}, locked = {request.locked}, lock_level = {Math.Max(0, request.lockLevel)} WHERE uid = {team}
            """);
        return new() { team = Team(team) };
    }

    /// <summary>
    /// TryParse also takes numbers and surrounding spaces, and a number can pass IsDefined.
    /// Comparing the value's own name with the text lets through only a badge's exact name; the
    /// member _BADGE_COUNT is ruled out by itself.
    /// </summary>
    private static string Icon(string? name) =>
        Enum.TryParse<TeamIcon>(name, ignoreCase: false, out var icon) && Enum.IsDefined(icon) && icon != TeamIcon._BADGE_COUNT
        && icon.ToString() == name
            ? name
            : throw Refuse<OperationFailedInvalidDataError>("No such badge.");

    private OperationSuccessfulResponse RemovePlayer(Caller caller, NFBRemoveTeamPlayer request)
    {
        var me = Me(caller);
        // Naming oneself means leaving, which any member may do and which counts against the
        // hour's moves. Removing someone else takes the armband and costs the removed player no
        // move.
        if (request.target == caller.Identity)
        {
            if (me.team is not { } own)
                throw Refuse<OperationFailedEntryNotFoundError>("The player is in no team.");
            Moves(caller.Identity);
            Leave(caller.Identity, own);
            return new();
        }

        string team = CaptainsTeam(caller);
        if (request.target is null || Me(request.target).team != team)
            throw Refuse<OperationFailedEntryNotFoundError>("The player is not in the team.");
        // The captain stays behind, so the team cannot be dissolved here and its name can still be
        // read for the notice.
        Leave(request.target, team);
        Notify(request.target, NotificationType.PlayerKicked, TeamName(team), TeamName(team));
        return new();
    }

    // Only reads: a player without a record yet is in no team. Teams never have an empty uid. The best teams with room
    // are kept a second for every reader, since where they are full the search walks all of them; a team that filled
    // meanwhile refuses the join, as one that filled between the search and the join always could.
    private NFBMultiTeamDataResponse JoinableTeams(Caller caller, NFBFetchJoinableTeams _)
    {
        // Reads the column directly, because Me would insert a record for a new player.
        string own = database.Scalar($"SELECT team FROM team_players WHERE identity = {caller.Identity}") as string ?? "";
        // The list is shared by all callers, so it cannot leave out anyone's own team. It holds 21
        // teams, which still gives 20 once the caller's is dropped. TeamsOf needs the nine team
        // columns first and each team's rows together, hence the column list and the outer
        // sorting.
        var open = m_Kept.Get("joinable teams", () => TeamsOf(database.Rows($"""
            SELECT t.uid, t.name, t.captain, t.mvp, t.locked, t.score, t.lock_level, t.icon, t.colour,
                p.identity, p.name, p.fbid, p.score, p.goals, p.trophies, p.distance, p.one_v_one_wins,
                p.best_run_goals, p.shinpads, p.team, p.access_request
            FROM (SELECT * FROM teams WHERE (SELECT count(*) FROM team_players WHERE team = teams.uid) < {kMaxTeamSize}
                ORDER BY score DESC, uid LIMIT {kJoinableTeams + 1}) t
            LEFT JOIN team_players p ON p.team = t.uid
            ORDER BY t.score DESC, t.uid, p.score DESC, p.identity
            """)).Select(team => team.Team).ToList());
        return new() { teams = [.. open.Where(team => team.uid != own).Take(kJoinableTeams)] };
    }

    private OperationSuccessfulResponse JoinOpenTeam(Caller caller, NFBJoinOpenTeam request)
    {
        var me = Me(caller);
        // Taken before the team is read, so that its lock state and its room still hold when Enter
        // writes.
        LockTeam(request.team ?? "");
        var team = Team(request.team);
        if (team.locked)
            throw Refuse<OperationFailedTeamLockPreventionError>("The team is closed.");
        MayJoin(me, team);
        // Comes after the checks, so only a joining that goes ahead is counted.
        Moves(caller.Identity);
        Enter(caller.Identity, team.uid!);
        return new();
    }

    /// <summary>A player who is in no team joins one that has room and whose entry requirement they meet.</summary>
    private void MayJoin(PlayerRow player, TeamData team, bool invited = false)
    {
        if (player.team is not null)
            throw Refuse<OperationFailedTargetStateAlreadyMetError>("The player is in a team already.");
        // Counted afresh from the table; the answer lasts only while the caller holds the team's
        // lock.
        if (MemberCount(team.uid!) >= kMaxTeamSize)
            throw Refuse<NFBTeamAlreadyFullError>("The team is full.");
        // Reaching the level is enough: at level 50, a player with 49 goals is refused and one
        // with 50 gets in.
        if (!invited && player.goals < team.lockLevel)
            throw Refuse<OperationFailedTeamLockPreventionError>("The player has too few goals for the team.");
    }

    private void Enter(string identity, string team)
    {
        // CreateTeam and AnswerForResidents come here without the lock; other callers hold it
        // already.
        LockTeam(team);
        database.Execute($"UPDATE team_players SET team = {team}, access_request = NULL WHERE identity = {identity}");
        // Invitations from other teams go too, which gives those teams their room back.
        database.Execute($"DELETE FROM team_invitations WHERE identity = {identity}");
        ChooseMvp(team);
    }

    private void Leave(string identity, string team)
    {
        LockTeam(team);
        // Cleared before the members are read, so the leaver is neither counted nor made captain
        // again. The team keeps the score they brought it.
        database.Execute($"UPDATE team_players SET team = NULL WHERE identity = {identity}");
        var left = Members(team);
        if (left.Count == 0)
        {
            // Rows in resident_answers may remain, as AnswerForResidents skips those without an
            // invitation.
            database.Execute($"DELETE FROM teams WHERE uid = {team}");
            database.Execute($"DELETE FROM team_name_looks WHERE team = {team}");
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

    /// <summary>
    /// Runs after each change of members or scores, and does nothing further while the same player
    /// stays on top, so nobody is told twice.
    /// </summary>
    private void ChooseMvp(string team)
    {
        string? old = database.Scalar($"SELECT mvp FROM teams WHERE uid = {team}") as string;
        var members = Members(team);
        // The first member has the highest score; if that is 0, or there are no members, the team
        // has no most valuable player.
        string mvp = members is [{ score: > 0 } best, ..] ? best.identity : "";
        if (mvp == (old ?? ""))
            return;
        database.Execute($"UPDATE teams SET mvp = {mvp} WHERE uid = {team}");
        string name = TeamName(team);
        if (mvp != "")
            Notify(mvp, NotificationType.PlayerMVPPromo, name, name);
        // One who has left the team is not told. If A has 30 and B rises from 20 to 35, both get a
        // notice; if A leaves instead, only B does.
        if (old is { Length: > 0 } && members.Any(member => member.identity == old))
            Notify(old, NotificationType.PlayerMVPDemo, name, name);
    }
}
