/*
 * Answers requests for the boards: the run boards, the same scores split into ranks, the
 * challenges' boards, and the player and team boards of the running team event. AddHandlers must
 * run before the first request, because it makes the two caches that the handlers read. A handler
 * takes a ranking from a cache, or has it built there, then cuts it down for one reader and finds
 * that reader's place. Cached rankings are shared between readers, so whatever depends on the
 * caller is worked out afterwards, on copies. The event boards also keep their top rows as text,
 * which serves readers whose own row needs no adding.
 */
using WispNetClient.Leaderboards.Ranked;
using WispNetClient.Leaderboards.Standard;
using WispNetClient.TumoBogSprint2.EventChallengeLeaderboards;
using WispNetClient.TumoBogSprint2.LeaderboardOverride;
using WispNetClient.UserAccount.Common;
using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Server;

/// <summary>The run boards (best score, distance and coins) and the boards of the running team event.</summary>
internal sealed class LeaderboardFeature : IFeature
{
    /// <summary>The most rows of a board that one reply holds, besides the reader's own.</summary>
    public const int kMaxRows = 100;

    private readonly Database m_Database;
    private readonly PublicIds m_PublicIds;
    /// <summary>
    /// Null until AddHandlers runs. Scores, ranks, event boards and the players' teams share this
    /// one cache, so the start of each key ("scores/", "ranks/", "event/", "teams/") keeps values
    /// of different types apart.
    /// </summary>
    private Recent m_Recent = null!;

    // The challenges' boards come and go with the players who send to them, so they keep to a cache of their own, which
    // can't crowd out the run and event boards that everybody reads.
    private Recent m_ChallengeBoards = null!;
    private readonly ShippedDocuments m_Documents;
    private readonly TeamEventCalendar m_Calendar;
    private readonly EventStandings m_Standings;
    private readonly SocialNetwork m_SocialNetwork;
    private readonly TimeSpan m_BoardLag;

    public LeaderboardFeature(
        Database database, PublicIds publicIds, ShippedDocuments documents, TimeProvider clock, SocialNetwork socialNetwork,
        TimeSpan boardLag)
    {
        (m_Database, m_PublicIds, m_Documents, m_SocialNetwork, m_BoardLag) = (database, publicIds, documents, socialNetwork, boardLag);
        m_Calendar = new(documents, clock);
        // The standings are given the calendar, so it has to be made first.
        m_Standings = new(database, m_Calendar);
    }

    public void AddHandlers(Router router)
    {
        // The caches are made here and not in the constructor, because only here is the router,
        // whose change count they may follow, at hand. A positive lag gives a cache that knows
        // only that time span; with zero or less it gets the router's changes and five seconds.
        m_Recent = m_BoardLag > TimeSpan.Zero ? new(null, m_BoardLag) : new(() => router.Changes, TimeSpan.FromSeconds(5));
        m_ChallengeBoards = m_BoardLag > TimeSpan.Zero ? new(null, m_BoardLag) : new(() => router.Changes, TimeSpan.FromSeconds(5));
        const Router.Access much = Router.Access.ReadsMuch;
        router.On<GetLeaderboard>((caller, request) => RunBoard(caller, request, friendsOnly: false), much);
        router.On<Override.GetFriendLeaderboard>((caller, request) => RunBoard(caller, request, friendsOnly: true), much);
        router.On<Override.GetRankedLeaderboard>(RankedBoard, much);
        router.On<Override.GetRanksList>(RanksList, Router.Access.Reads);
        router.On<GetChallengeLeaderboard>(ChallengeBoard, much);
        // One method serves three requests, which differ in board, figure and audience. The figure
        // is the residents' part of the board, and must suit the kind passed beside it.
        router.On<PullActiveEventPlayerLeaderboards>((caller, request) => PlayerBoard(
            caller, request.localOnly, TeamEventCalendar.Board.Players, resident => resident.Goals, friendsOnly: false), much);
        router.On<PullActiveEventPlayerTrophyLeaderboards>((caller, request) => PlayerBoard(
            caller, request.localOnly, TeamEventCalendar.Board.Trophies, resident => resident.Trophies, friendsOnly: false), much);
        router.On<PullActiveEventFriendLeaderboards>((caller, _) => PlayerBoard(
            caller, false, TeamEventCalendar.Board.Players, resident => resident.Goals, friendsOnly: true), much);
        router.On<PullActiveEventTeamLeaderboards>(TeamBoard, much);
    }

    /// <summary>The social account tied to the caller: a resident's own, or the one a player signed in with.</summary>
    private string? SocialIdOf(Caller caller) => m_SocialNetwork.SocialIdOf(caller.Identity);

    /// <summary>
    /// Friends are residents, picked from the social id, so a caller without a social account gets
    /// an empty set. The set is new on each call, which lets callers add the reader to it.
    /// </summary>
    private HashSet<string> FriendIdentities(Caller caller) =>
        SocialIdOf(caller) is { } socialId ? [.. Residents.FriendsOf(socialId).Select(friend => friend.Identity)] : [];

    private GetLeaderboardResponse RunBoard(Caller caller, GetLeaderboard request, bool friendsOnly)
    {
        // Only the run boards are read by name; any other would take room in the cache from those.
        Func<Resident, int> figure = request.LeaderboardKey switch
        {
            nameof(LeaderboardType.BestScore) => resident => resident.BestScore,
            nameof(LeaderboardType.BestDistance) => resident => resident.BestDistance,
            nameof(LeaderboardType.BestCoins) => resident => resident.BestCoins,
            _ => throw new RefusedException("There is no such board."),
        };
        // The key can't be null here, since the switch refuses null along with every unknown name.
        // The figure is used only when the board has to be built.
        var board = Scores(request.LeaderboardKey!, figure);
        var sorted = board.Rows;
        if (friendsOnly)
        {
            // A handful of rows: the reader's friends and his own.
            var friends = FriendIdentities(caller);
            friends.Add(caller.Identity);
            // Filtering makes a new list and leaves the cached one whole. It keeps the order, so
            // the friends still run from the highest score down.
            sorted = [.. sorted.Where(row => friends.Contains(row.Identity))];
        }
        // The place must be an index into the same list that the rows are taken from: the friends'
        // list or the whole board. It is -1 for a reader with no score, which later gives position
        // 0.
        int own = friendsOnly ? sorted.FindIndex(row => row.Identity == caller.Identity) : board.PlaceOf(caller.Identity);
        var shown = sorted.Take(Math.Clamp(request.UserBuffer, 0, kMaxRows)).ToList();
        // With a buffer of 10 and the reader at index 41, ten rows are shown, his is added as the
        // eleventh, and his position is 42. At index 9 he is among them already, and -1 never
        // passes the test. ToList made a copy, so adding leaves the cached board alone.
        if (own >= shown.Count)
            shown.Add(sorted[own]);
        return new()
        {
            Entries = [.. shown.Select(row => Entry(row, caller))],
            PersonalPositionEstimate = own + 1,
        };
    }

    private WeeklyRankedLeaderboardResponse RankedBoard(Caller caller, Override.GetRankedLeaderboard request)
    {
        int[] floors = RankFloors();
        var board = Scores(nameof(LeaderboardType.BestScore), resident => resident.BestScore);
        // The floors are part of the key, so other floors give another entry, and the lists found
        // always match the floors by index.
        var ranks = m_Recent.Get($"ranks/{string.Join(',', floors)}", () => RanksNow(board, floors));
        return new()
        {
            Ranks =
            [
                .. floors.Select((floor, index) => new LeaderboardRank
                {
                    RankIndex = index,
                    RankBoundary = floor,
                    Entries = [.. ranks[index].Take(Math.Clamp(request.UserBuffer, 1, kMaxRows)).Select(row => Entry(row, caller))],
                }),
            ],
            WeekNumber = ISOWeek.GetWeekOfYear(m_Calendar.Start.UtcDateTime),
            CurrentWeekEndTime = m_Calendar.End.ToUnixTimeMilliseconds(),
        };
    }

    // The best rows of each rank, as many as a reply may hold.
    private static List<ScoreRow>[] RanksNow(ScoreBoard board, int[] floors)
    {
        var ranks = floors.Select(_ => new List<ScoreRow>()).ToArray();
        foreach (var row in board.Rows)
        {
            // Rows come highest first, so the first hundred to land in a rank are its best, and
            // later ones are dropped. Without floors RankOf still answers 0, which the length
            // check keeps from indexing an empty array.
            if (ranks.Length > 0 && ranks[RankOf(floors, row.Score)] is { Count: < kMaxRows } rank)
                rank.Add(row);
        }
        return ranks;
    }

    /// <summary>
    /// The score is read from the table and not from a cached board, so it can be newer than the
    /// boards show. A caller with no score there gets -1, which stays distinct from a score of 0.
    /// </summary>
    private GetRanksListResponse RanksList(Caller caller, Override.GetRanksList request) => new()
    {
        Ranks = RankFloors(),
        OwnScore = Convert.ToInt32(m_Database.Scalar($"""
            SELECT score FROM scores WHERE board = {Limits.Name(request.LeaderboardKey, "The board")} AND identity = {caller.Identity}
            """) ?? -1, CultureInfo.InvariantCulture),
    };

    private GetChallengeLeaderboardResponse ChallengeBoard(Caller caller, GetChallengeLeaderboard request)
    {
        // The prefix keeps challenges apart from the run boards in the scores table: an id of
        // "BestScore" becomes "Challenge_BestScore".
        string name = $"Challenge_{request.ChallengeId}";
        // A board that nobody has sent to is empty, and kept nowhere.
        var board = m_Database.Scalar($"SELECT 1 FROM scores WHERE board = {name} LIMIT 1") is null
            ? new ScoreBoard([])
            : m_ChallengeBoards.Get(name, () => new ScoreBoard(ScoresNow(name, figure: null)));
        // Rows start at the top, hence a first position of 1. The reader's own row isn't added
        // when it lies further down; only his position tells of it, with 0 for none.
        return new()
        {
            Entries = [.. board.Rows.Take(Math.Clamp(request.UserBuffer, 0, kMaxRows)).Select(row => Entry(row, caller))],
            PersonalPositionEstimate = board.PlaceOf(caller.Identity) + 1,
            FirstEntryPosition = 1,
        };
    }

    private WispNetResponse PlayerBoard(
        Caller caller, bool localOnly, TeamEventCalendar.Board kind, Func<Resident, int> figure, bool friendsOnly)
    {
        var eventData = m_Calendar.Describe();
        var brackets = m_Calendar.Brackets(kind);
        string board = kind == TeamEventCalendar.Board.Trophies
            ? nameof(TeamPlayerData.trophies)
            : EventStandings.GoalsBoard(eventData.id!);
        // The event's id is in the key because the trophies board has the same name in every
        // event.
        var written = m_Recent.Get($"event/{board}/{eventData.id}/{brackets.Length}", () =>
        {
            var ranking = EventRanking.Of(m_Standings.Players(eventData.id!, figure, board), Teams(), brackets, eventData.id!);
            var rows = new WrittenRows<PlayerLeaderboardEntry>(
                ranking.Rows, shown => PlayerReply(shown, -1, brackets, eventData), new() { uid = "" }, m_PublicIds);
            // A place of -1 makes Capped add nobody's own row, so the text can serve many readers.
            return new Written<EventRanking>(ranking, Top(PlayerReply(ranking.Rows, -1, brackets, eventData)), rows);
        });
        var ranking = written.Ranking;
        int place = ranking.PlaceOf(caller.Identity);
        // A place of -1 passes too: a reader who isn't ranked has no row to add. Index 99 is the
        // last that the shared text covers, and 100 the first that needs a row of its own.
        if (!friendsOnly && !localOnly && place < kMaxRows)
            return ShownReply.For(written.Top, caller.Identity, m_PublicIds);
        if (!friendsOnly)
        {
            // The rows are the ranking's own, each written once for every reader.
            var (from, count) = localOnly ? ranking.Around(caller.Identity, kMaxRows) : (0, Math.Min(kMaxRows, ranking.Rows.Count));
            var places = Enumerable.Range(from, count);
            // A reader at index 250 gets places 0 to 99 and then 250, 101 rows in all. A local
            // request gets just the window around him.
            return written.Rows!.For(localOnly || place < 0 ? places : places.Append(place), caller.Identity);
        }

        var friends = FriendIdentities(caller);
        friends.Add(caller.Identity);
        // Friends without a standing drop out through OfType. The rest are ranked anew among
        // themselves, at most eight residents and the reader, so Capped cuts nothing.
        var friendRows = EventRanking.Of(
            [.. friends.Select(ranking.StandingOf).OfType<EventStandings.Standing>()], Teams(), brackets, eventData.id!).Rows;
        return PlayerReply(friendRows, friendRows.FindIndex(row => row.uid == caller.Identity), brackets, eventData);
    }

    private static ActiveEventPlayerLeaderboardResponse PlayerReply(
        List<PlayerLeaderboardEntry> rows, int own, LeaderboardBracket[] brackets, EventData eventData) => new()
        {
            board = new() { brackets = brackets, data = [.. Capped(rows, own)] },
            eventData = eventData,
        };

    /// <summary>A board's first rows as everybody sees them, written once for all the readers whose row is among them.</summary>
    private string Top(WispNetResponse reply) => m_PublicIds.ShowText(reply.Serialise(), "");

    /// <summary>A board ranked, its reply to those readers, and its rows written for the others.</summary>
    private sealed record Written<T>(T Ranking, string Top, WrittenRows<PlayerLeaderboardEntry>? Rows = null);

    /// <summary>
    /// Kept under a key of its own, since both the building of a player board and each friends'
    /// request need it.
    /// </summary>
    private Dictionary<string, (string? Name, string? Icon)> Teams() =>
        m_Recent.Get("teams of players", () => EventStandings.TeamsOfPlayers(m_Database));

    private WispNetResponse TeamBoard(Caller caller, PullActiveEventTeamLeaderboards request)
    {
        var eventData = m_Calendar.Describe();
        var brackets = m_Calendar.Brackets(TeamEventCalendar.Board.Teams);
        var written = m_Recent.Get($"teams/{eventData.id}/{brackets.Length}", () =>
        {
            var ranking = TeamRanking.Of(
                EventStandings.Teams(m_Database).Select(team => (Row(team.Team, eventData.id!), team.Score)), brackets);
            return new Written<TeamRanking>(ranking, Top(TeamReply(ranking.Rows, -1, brackets, eventData)));
        });
        int own = written.Ranking.PlaceOf(caller.Identity);
        // Readers in the first hundred, or with no place, share the written text. From index 100
        // on, a reply is built for the one reader with his row appended.
        return own < kMaxRows
            ? ShownReply.For(written.Top, caller.Identity, m_PublicIds)
            : TeamReply(written.Ranking.Rows, own, brackets, eventData);
    }

    private static ActiveEventTeamLeaderboardResponse TeamReply(
        List<TeamLeaderboardEntry> rows, int own, LeaderboardBracket[] brackets, EventData eventData) => new()
        {
            board = new() { brackets = brackets, data = [.. Capped(rows, own)] },
            eventData = eventData,
        };

    // A team row carries every field of its team.
    private static TeamLeaderboardEntry Row(TeamData team, string eventId)
    {
        var row = new TeamLeaderboardEntry();
        // The fields are copied by way of the team's serialised form, so none is listed here. The
        // event's id is set afterwards, so that nothing in that map can replace it.
        row.Deserialise(Json.ParseMap(team.Serialise()));
        row.eventId = eventId;
        return row;
    }

    /// <summary>The first rows of a board, and the reader's own wherever it stands.</summary>
    private static IEnumerable<T> Capped<T>(List<T> rows, int own) =>
        own >= kMaxRows ? rows.Take(kMaxRows).Append(rows[own]) : rows.Take(kMaxRows);

    /// <summary>
    /// The social id is null for players read from the scores table; only residents bring one.
    /// </summary>
    private sealed record ScoreRow(string Identity, string Name, string? SocialId, int Score);

    /// <summary>The residents' figure for a run board, and every score kept on it by the players who signed in here.</summary>
    private ScoreBoard Scores(string board, Func<Resident, int> figure) =>
        m_Recent.Get($"scores/{board}", () => new ScoreBoard(ScoresNow(board, figure)));

    /// <summary>
    /// Residents go in before the kept scores, and the later sort is stable, so on equal scores a
    /// resident stands ahead. A null figure leaves the residents out, as the challenges' boards do.
    /// </summary>
    private List<ScoreRow> ScoresNow(string board, Func<Resident, int>? figure)
    {
        List<ScoreRow> rows = figure is null
            ? []
            : [.. Residents.All.Select(resident => new ScoreRow(resident.Identity, resident.Name, resident.SocialId, figure(resident)))];
        rows.AddRange(EventStandings.Kept(m_Database, board).Select(row => new ScoreRow(row.Identity, row.Name, null, row.Score)));
        return rows;
    }

    /// <summary>A board sorted once, the highest first, with each player's place in it.</summary>
    private sealed class ScoreBoard
    {
        private readonly Dictionary<string, int> m_Places;

        public ScoreBoard(List<ScoreRow> rows)
        {
            // Sorting comes before the places are noted, so a player with two rows, say 900 and
            // 400, is placed by the 900.
            Rows = [.. rows.OrderByDescending(row => row.Score)];
            m_Places = new(Rows.Count);
            // A player named twice stands where he first appears.
            for (int i = 0; i < Rows.Count; i++)
                m_Places.TryAdd(Rows[i].Identity, i);
        }

        /// <summary>
        /// Shared by all who read the cached board, so take or filter from it, and don't change it.
        /// </summary>
        public List<ScoreRow> Rows { get; }

        /// <summary>A player's index, or -1.</summary>
        public int PlaceOf(string identity) => m_Places.GetValueOrDefault(identity, -1);
    }

    /// <summary>
    /// Made anew for each reader, since IsMe depends on who asks; that is why the caches hold score
    /// rows and not entries.
    /// </summary>
    private static LeaderboardEntry Entry(ScoreRow row, Caller caller) => new()
    {
        User = User(row.Identity, row.Name, row.SocialId),
        Score = row.Score,
        IsMe = row.Identity == caller.Identity,
    };

    private static BasicSocialUserInformation User(string identity, string name, string? socialId) => new()
    {
        Identifier = identity,
        DisplayName = name,
        NetworkUserId = socialId,
        Network = socialId is null ? null : "Facebook",
    };

    /// <summary>
    /// A missing document or list gives no floors, and so no ranks. RankOf takes the last floor
    /// below a score, so the floors must ascend: with 0, 1000 and 5000, a score of 1000 is in rank
    /// 0 and 1001 in rank 1. A score of 0 is above no floor and falls back to rank 0.
    /// </summary>
    private int[] RankFloors() =>
        [.. (m_Documents.ServerMap("TeamEvent")?.List("scoreRanks") ?? [])
            .Select(floor => Convert.ToInt32(floor, CultureInfo.InvariantCulture))];

    // A score equal to a floor has not yet reached that rank.
    private static int RankOf(int[] floors, int score) => Array.FindLastIndex(floors, floor => floor < score) is var index and >= 0
        ? index
        : 0;
}
