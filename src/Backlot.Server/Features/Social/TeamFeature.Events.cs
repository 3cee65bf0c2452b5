/*
 * Keeps notices and event prizes as database rows until a player fetches them, settles team events
 * that have ended, and fills the game with the residents' teams. No timer is needed here: both
 * fetch handlers call SettleEndedEvents first, which records the running event and pays those that
 * are over. A fetch reads the caller's rows and then deletes them, so each is handed over once.
 * Residents get neither notices nor prizes. Age is judged by rowid throughout, in the trimming as
 * in the replies.
 */
namespace Backlot.Server;

// Notifications and prizes, each handed over once; ended events; the residents' own teams.
internal sealed partial class TeamFeature
{
    /// <summary>
    /// The most notices kept for a player: more than a team's comings and goings bring between two of his visits. The
    /// oldest go first, and a notice that repeats one still kept only moves it to the newest, so that a reply to a player
    /// stays far within what the game reads.
    /// </summary>
    public const int kMaxNoticesKept = 50;

    /// <summary>
    /// Deletes an equal notice, inserts the new one, then trims, in that order: the insert gives a
    /// repeated notice the newest rowid, and trimming last means that a 51st distinct notice pushes
    /// out the oldest.
    /// </summary>
    private void Notify(string identity, NotificationType type, string target, string extra)
    {
        // Residents are played by the server, so their notices would pile up unread.
        if (Residents.WithIdentity(identity) is not null)
            return;
        database.Execute($"""
            DELETE FROM team_notifications
            WHERE identity = {identity} AND type = {type.ToString()} AND target = {target} AND extra = {extra}
            """);
        database.Execute($"INSERT INTO team_notifications VALUES ({identity}, {type.ToString()}, {target}, {extra}, {Now()})");
        database.Execute($"""
            DELETE FROM team_notifications WHERE identity = {identity} AND rowid NOT IN (
                SELECT rowid FROM team_notifications WHERE identity = {identity} ORDER BY rowid DESC LIMIT {kMaxNoticesKept})
            """);
    }

    /// <summary>Brings the piles of notices that an older server kept within the bound.</summary>
    private void TrimNotices() =>
        database.Execute($"""
            DELETE FROM team_notifications WHERE rowid IN (
                SELECT rowid FROM (
                    SELECT rowid, row_number() OVER (PARTITION BY identity ORDER BY rowid DESC) AS place FROM team_notifications
                ) ranked WHERE place > {kMaxNoticesKept})
            """);

    /// <summary>
    /// Columns are read by position: 0 is the rowid, which becomes the uid, and 1 the identity,
    /// followed by type, target, extra and time in the order that Notify inserts them. A change to
    /// the table's columns must be matched here.
    /// </summary>
    private NotificationsResponse TakeNotifications(Caller caller, FetchNotificationsForPlayer _)
    {
        // Both steps run before the read, so that any notice they leave for the caller goes out in
        // this reply.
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

    /// <summary>
    /// Reads by position as well: after the rowid and the identity come the event, the prize, the
    /// event's end and the time of the award.
    /// </summary>
    private EventPrizesResponse TakePrizes(Caller caller, PullEventPrizes _)
    {
        // Settling first lets the first fetch after an event's end already carry its prize.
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
        // Without a calendar there are no events to record or to pay.
        if (calendar is null)
            return;
        var running = calendar.Describe();
        // This row is what makes an event payable later, so some call has to come while the event
        // runs. Repeated calls leave the row as it is.
        database.Execute($"INSERT OR IGNORE INTO team_events (id, end_time) VALUES ({running.id}, {running.endTime})");

        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var row in database.Rows($"SELECT id, end_time FROM team_events WHERE settled = 0 AND end_time <= {now}"))
        {
            var (eventId, endTime) = ((string)row[0]!, (long)(row[1] ?? 0L));
            // Marks the event as settled before paying. The count of changed rows tells who got
            // there first: zero means that another call has claimed it, and paying again would
            // double the prizes.
            if (database.Execute($"UPDATE team_events SET settled = 1 WHERE id = {eventId} AND settled = 0") == 0)
                continue;
            var brackets = calendar.Brackets(TeamEventCalendar.Board.Teams);
            foreach (var (team, score) in AllTeams())
            {
                int league = EventStandings.LeagueOf(brackets, score);
                // The league found from the team floors indexes the running event's brackets, so
                // both lists in the configuration must be in the same order, best league first. A
                // league with no rewards pays nothing.
                if (running.brackets?.ElementAtOrDefault(league)?.rewards is not { Length: > 0 } prize)
                    continue;
                foreach (var member in team.members ?? [])
                {
                    // Members without an identity are passed over, and so are residents, who never
                    // fetch prizes.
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
        // The fixed seed repeats the same shuffles, sizes and colours on each run. Every draw
        // depends on those before it, so adding or moving one changes the teams that follow.
        var random = new Random(2_026);
        var residents = Residents.All.OrderBy(_ => random.Next()).ToList();
        foreach (var resident in Residents.All)
            database.Execute($"""
                INSERT OR IGNORE INTO team_players VALUES ({resident.Identity}, {resident.Name}, {resident.SocialId},
                    {resident.Goals}, {resident.Goals}, {resident.Trophies}, {resident.BestDistance}, {resident.OneVsOneWins},
                    {resident.BestDistance / 120}, NULL, NULL, NULL, 1)
                """);

        // Shuffled and then taken by index, so no two of these teams share an icon; there must be
        // at least as many icons as team names.
        var icons = Enum.GetValues<TeamIcon>().Where(icon => icon is not (TeamIcon.STANDARD or TeamIcon._BADGE_COUNT))
            .OrderBy(_ => random.Next()).ToList();
        int next = 0;
        for (int i = 0; i < s_ResidentTeamNames.Length; i++)
        {
            // Takes three to five residents, top scorer first, since members[0] fills both
            // identity columns of the team. Moving next past them keeps a resident out of two
            // teams. Twelve teams can use up to 60 residents, and an empty team would throw at
            // members[0].
            var members = residents.Skip(next).Take(3 + random.Next(3)).OrderByDescending(member => member.Goals).ToList();
            next += members.Count;
            string uid = $"resident-team-{i:D2}";
            // The two cycles differ in length, so the settings mix: teams 3, 7 and 11 are locked,
            // with levels 0, 50 and 250.
            bool locked = i % 4 == 3;
            int lockLevel = (i % 3) switch { 0 => 0, 1 => 50, _ => 250 };
            int colour = (Channel(random) << 16) | (Channel(random) << 8) | Channel(random);
            // When the insert adds no row, the members are left alone, so seeding again doesn't
            // undo later changes to an existing team. The random draws are already made by then,
            // which keeps the next teams the same.
            if (database.Execute($"""
                INSERT OR IGNORE INTO teams VALUES ({uid}, {s_ResidentTeamNames[i]}, {members[0].Identity}, {members[0].Identity},
                    {locked}, {members.Sum(member => member.Goals)}, {lockLevel}, {icons[i].ToString()}, {colour})
                """) == 0)
                continue;
            foreach (var member in members)
                database.Execute($"UPDATE team_players SET team = {uid} WHERE identity = {member.Identity}");
        }
    }

    /// <summary>
    /// Gives 63 to 254, so no channel is near black. The caller packs three of them into one
    /// number, the first in the highest of the three bytes.
    /// </summary>
    private static int Channel(Random random) => (int)(255 * (0.25 + 0.75 * random.NextDouble()));
}
