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
internal sealed partial class TeamFeature(
    Database database, SocialNetwork? network, TimeProvider clock, TeamEventCalendar? calendar, RunPace? pace = null)
    : IFeature
{
    public const int kMaxTeamSize = 5;
    private const int kMaxTeamNameLength = 24;
    private const int kJoinableTeams = 20;

    /// <summary>
    /// The most that one upload may add. A run earns at most this much: three hours at the hero's top speed of 30 units a
    /// second, a goal every 10 units, each worth at most 5 points under the top multiplier of 10 and a boost of up to 5.
    /// </summary>
    public const int kMaxPerUpload = 3 * 3_600 * 30 / 10 * 5 * 10 * 5;

    private readonly Quota m_Creations = new(clock, 3, TimeSpan.FromHours(1));

    /// <summary>How often a player may join or leave a team in an hour: each of them tells his team mates.</summary>
    public const int kMovesPerHour = 30;

    private readonly Quota m_Moves = new(clock, kMovesPerHour, TimeSpan.FromHours(1));

    /// <summary>Uses up one of the player's joins and leaves of the hour, or refuses.</summary>
    private void Moves(string identity)
    {
        if (!m_Moves.Take(identity))
            throw Refuse<OperationFailedInvalidDataError>("Too many changes of team; try again later.");
    }

    /// <summary>What many readers ask alike and is costly to find, made again by the first reader of each second.</summary>
    private readonly Recent m_Kept = new(() => Environment.TickCount64 / 1000, TimeSpan.FromSeconds(1));

    public void AddHandlers(Router router)
    {
        CreateTables();
        MendOverflowedFigures();
        TrimNotices();
        SeedResidentTeams();
        KeepLooksOfNames();

        On<NFBSetPlayerData>(router, Register);
        On<NFBFetchPlayerData>(
            router, (caller, _) => new NFBPlayerDataResponse { player = Player(caller.Identity) }, Router.Access.Reads);
        On<NFBUpdatePlayerStats>(router, UpdateStats, Router.Access.Counts);
        On<NFBFetchUserTeamData>(router, (caller, _) =>
        {
            AnswerForResidents();
            return new NFBTeamDataResponse { team = Team(Me(caller).team) };
        });
        On<NFBCreateTeam>(router, CreateTeam);
        On<UpdateTeam>(router, EditTeam);
        On<NFBRemoveTeamPlayer>(router, RemovePlayer);
        On<NFBFetchJoinableTeams>(router, JoinableTeams, Router.Access.Reads);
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
        On<FetchNotificationsForPlayer>(router, TakeNotifications, Router.Access.Counts);
        On<PullEventPrizes>(router, TakePrizes, Router.Access.Counts);
        On<PullUserInformation>(router, DescribePlayer, Router.Access.Reads);
    }

    /// <summary>A player as an opponent sees him: his team record, with the name and picture of his social account.</summary>
    private WispNetResponse DescribePlayer(Caller _, PullUserInformation request) =>
        Player(request.uid ?? "") is { } known
            ? new NFBPlayerDataResponse { player = known }
            : database.Scalar($"SELECT rowid FROM players WHERE identity = {request.uid}") is long number
                ? new NFBPlayerDataResponse { player = new() { uid = request.uid, name = $"Player {number}", stats = [] } }
                : new OperationFailedEntryNotFoundError { message = "No such player." };

    /// <summary>
    /// Every team with its score, best first, for the boards of the team event: one query, whose rows are the teams'
    /// columns followed by each member's, best member first.
    /// </summary>
    public List<(TeamData Team, int Score)> AllTeams() =>
        TeamsOf(database.Rows($"""
            SELECT t.uid, t.name, t.captain, t.mvp, t.locked, t.score, t.lock_level, t.icon, t.colour,
                p.identity, p.name, p.fbid, p.score, p.goals, p.trophies, p.distance, p.one_v_one_wins, p.best_run_goals,
                p.shinpads, p.team, p.access_request
            FROM teams t LEFT JOIN team_players p ON p.team = t.uid
            ORDER BY t.score DESC, t.uid, p.score DESC, p.identity
            """));

    /// <summary>Teams from rows of a team's columns followed by a member's, each team's rows together, in their order.</summary>
    private static List<(TeamData Team, int Score)> TeamsOf(List<object?[]> rows)
    {
        const int kTeamColumns = 9;
        List<(TeamData Team, int Score)> teams = [];
        object?[]? team = null;
        List<PlayerRow> members = [];
        void Close()
        {
            if (team is null)
                return;
            var record = Team(team, members);
            teams.Add((record, record.score));
            members = [];
        }

        foreach (var row in rows)
        {
            if (team is null || (string?)team[0] != (string?)row[0])
            {
                Close();
                team = row;
            }
            if (row[kTeamColumns] is not null)
                members.Add(PlayerRow.Read(row[kTeamColumns..]));
        }
        Close();
        return teams;
    }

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
            CREATE INDEX IF NOT EXISTS teams_by_score ON teams (score);
            CREATE INDEX IF NOT EXISTS teams_by_rank ON teams (score DESC, uid);
            CREATE TABLE IF NOT EXISTS team_invitations (team TEXT, identity TEXT, PRIMARY KEY (team, identity));
            CREATE TABLE IF NOT EXISTS resident_answers (team TEXT, identity TEXT, due INTEGER, PRIMARY KEY (team, identity));
            CREATE TABLE IF NOT EXISTS team_notifications (
                identity TEXT, type TEXT, target TEXT, extra TEXT, timestamp INTEGER);
            CREATE INDEX IF NOT EXISTS team_notifications_by_identity ON team_notifications (identity);
            CREATE TABLE IF NOT EXISTS team_event_prizes (
                identity TEXT, event_id TEXT, prize TEXT, end_time INTEGER, timestamp INTEGER);
            CREATE TABLE IF NOT EXISTS team_events (id TEXT PRIMARY KEY, end_time INTEGER, settled INTEGER DEFAULT 0);
            CREATE TABLE IF NOT EXISTS team_name_looks (look TEXT PRIMARY KEY, team TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS team_name_looks_by_team ON team_name_looks (team)
            """);

    /// <summary>The looks of teams made before names were told apart by them: the oldest of two that look alike keeps it.</summary>
    private void KeepLooksOfNames()
    {
        foreach (var row in database.Rows(
            $"SELECT uid, name FROM teams WHERE uid NOT IN (SELECT team FROM team_name_looks) ORDER BY rowid"))
            database.Execute($"INSERT OR IGNORE INTO team_name_looks VALUES ({Names.Skeleton((string)row[1]!)}, {(string)row[0]!})");
    }

    // Handlers answer a refusal with the error class the client tells failures apart by.
    private static void On<T>(
        Router router, Func<Caller, T, WispNetResponse> handler, Router.Access access = Router.Access.Writes)
        where T : WispNetRequest =>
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
        }, access);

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
        if (request.distance > kMaxPerUpload || request.goals > kMaxPerUpload || request.trophies > kMaxPerUpload
            || !WithinPace(caller.Identity, request))
            throw Refuse<OperationFailedInvalidDataError>("That is more than a run can earn.");
        // Copied into every reply that shows the player, a whole board of them among others.
        string? shinpads = request.shinpads?.Length > Limits.kMaxItemName
            ? throw Refuse<OperationFailedInvalidDataError>("The shin pads' name is too long.")
            : request.shinpads;
        var me = Me(caller);
        if (me.team is { } own)
            LockTeam(own);
        // Sums stop at the largest figure that a client reads, instead of overflowing.
        database.Execute($"""
            UPDATE team_players SET score = min(score + {request.goals}, {int.MaxValue}),
                goals = min(goals + {request.goals}, {int.MaxValue}),
                trophies = min(trophies + {request.trophies}, {int.MaxValue}), distance = max(distance, {request.distance}),
                one_v_one_wins = max(one_v_one_wins, {(pace is null ? request.oneVsOneWins : 0)}),
                best_run_goals = max(best_run_goals, {request.goals}), shinpads = coalesce({shinpads}, shinpads)
            WHERE identity = {caller.Identity}
            """);
        if (me.team is { } team)
        {
            database.Execute($"UPDATE teams SET score = min(score + {request.goals}, {int.MaxValue}) WHERE uid = {team}");
            ChooseMvp(team);
        }
        KeepEventScores(caller.Identity, request.goals);
        return new OperationSuccessfulResponse();
    }

    /// <summary>
    /// On a backend that serves others, an upload adds no more than play since the last could bring: the goals (a run's
    /// points), the trophies and the distance each have a clock of their own. Its wins are not taken at all:
    /// the matches that the server saw decide them.
    /// </summary>
    private bool WithinPace(string identity, NFBUpdatePlayerStats request) =>
        pace is null
        || pace.Spend(identity,
            (RunPace.kTeamGoals, request.goals), (RunPace.kTeamTrophies, request.trophies), (RunPace.kTeamDistance, request.distance));

    /// <summary>Counts a one-versus-one match that a player was seen to win.</summary>
    public void CountWin(string identity)
    {
        Me(identity);
        database.Execute($"""
            UPDATE team_players SET one_v_one_wins = min(one_v_one_wins + 1, {int.MaxValue}) WHERE identity = {identity}
            """);
    }

    /// <summary>The run's goals count for the running event's player board, and the player's trophies for the trophy board.</summary>
    private void KeepEventScores(string identity, int goals)
    {
        if (calendar is null)
            return;
        string board = EventStandings.GoalsBoard(calendar.Describe().id!);
        database.Execute($"""
            INSERT INTO scores VALUES ({board}, {identity}, {goals})
            ON CONFLICT (board, identity) DO UPDATE SET score = min(scores.score + excluded.score, {int.MaxValue})
            """);
        database.Execute($"""
            INSERT INTO scores SELECT {nameof(TeamPlayerData.trophies)}, identity, trophies FROM team_players WHERE identity = {identity}
            ON CONFLICT (board, identity) DO UPDATE SET score = excluded.score
            """);
    }

    /// <summary>
    /// Brings back within a client's reach the sums that an older server let grow past it, which made every board that
    /// showed them fail.
    /// </summary>
    private void MendOverflowedFigures()
    {
        foreach (string column in (ReadOnlySpan<string>)["score", "goals", "trophies", "distance", "one_v_one_wins", "best_run_goals"])
            database.Execute(Saturating("team_players", column));
        database.Execute(Saturating("teams", "score"));
        database.Execute(Saturating("scores", "score"));
        // An older server kept any length, which made every board that showed the player too long to read.
        database.Execute($"UPDATE team_players SET shinpads = NULL WHERE length(shinpads) > {Limits.kMaxItemName}");
    }

    // Names of our own tables and columns, never a client's text.
    private static FormattableString Saturating(string table, string column) =>
        System.Runtime.CompilerServices.FormattableStringFactory.Create($"""
            UPDATE {table} SET {column} = CAST(max(min({column}, {int.MaxValue}), {int.MinValue}) AS INTEGER)
            WHERE {column} > {int.MaxValue} OR {column} < {int.MinValue} OR typeof({column}) = 'real'
            """);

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

    /// <summary>The residents among his friends, and the other players here with an account of the social network.</summary>
    private TeamPlayerData[] Friends(PlayerRow me)
    {
        // The account tied at sign-in counts even before the client has told this feature of it.
        if ((network?.SocialIdOf(me.identity) ?? me.fbid) is not { Length: > 0 } socialId)
            return [];
        var others = network?.OthersSignedIn(me.identity, SocialNetwork.kOthersKnown) ?? [];
        return
        [
            .. Residents.FriendsOf(socialId).Select(friend => Player(friend.Identity)).OfType<TeamPlayerData>(),
            .. others.Where(other => Residents.WithIdentity(other) is null).Select(other => Me(other).Record()),
        ];
    }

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

        public TeamPlayerData Record() => Record(new TeamPlayerData());

        /// <summary>Fills in the player's part of a record, which may say more of the player.</summary>
        public T Record<T>(T record) where T : TeamPlayerData
        {
            record.uid = identity;
            record.name = name;
            record.fbid = fbid ?? "";
            record.image = "";
            record.score = score;
            record.goals = goals;
            record.trophies = trophies;
            record.oneVsOneWins = oneVsOneWins;
            record.bestRunGoals = bestRunGoals;
            record.shinpads = shinpads?.Length <= Limits.kMaxItemName ? shinpads : null;
            record.stats = [];
            return record;
        }

        private static int Int(object? value) => (int)Math.Clamp(Convert.ToInt64(value ?? 0L, CultureInfo.InvariantCulture), int.MinValue, int.MaxValue);
    }
}
