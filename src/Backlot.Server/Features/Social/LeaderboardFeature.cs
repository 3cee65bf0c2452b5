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
    private Recent m_Recent = null!;
    private readonly ShippedDocuments m_Documents;
    private readonly TeamEventCalendar m_Calendar;
    private readonly EventStandings m_Standings;
    private readonly SocialNetwork m_SocialNetwork;
    private readonly TimeSpan m_BoardLag;

    public LeaderboardFeature(
        Database database, ShippedDocuments documents, TimeProvider clock, SocialNetwork socialNetwork, TimeSpan boardLag)
    {
        (m_Database, m_Documents, m_SocialNetwork, m_BoardLag) = (database, documents, socialNetwork, boardLag);
        m_Calendar = new(documents, clock);
        m_Standings = new(database, m_Calendar);
    }

    public void AddHandlers(Router router)
    {
        m_Recent = m_BoardLag > TimeSpan.Zero ? new(null, m_BoardLag) : new(() => router.Changes, TimeSpan.FromSeconds(5));
        const Router.Access much = Router.Access.ReadsMuch;
        router.On<GetLeaderboard>((caller, request) => RunBoard(caller, request, friendsOnly: false), much);
        router.On<Override.GetFriendLeaderboard>((caller, request) => RunBoard(caller, request, friendsOnly: true), much);
        router.On<Override.GetRankedLeaderboard>(RankedBoard, much);
        router.On<Override.GetRanksList>(RanksList, Router.Access.Reads);
        router.On<GetChallengeLeaderboard>(ChallengeBoard, much);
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

    private HashSet<string> FriendIdentities(Caller caller) =>
        SocialIdOf(caller) is { } socialId ? [.. Residents.FriendsOf(socialId).Select(friend => friend.Identity)] : [];

    private GetLeaderboardResponse RunBoard(Caller caller, GetLeaderboard request, bool friendsOnly)
    {
        string key = Limits.Name(request.LeaderboardKey, "The board");
        Func<Resident, int>? figure = key switch
        {
            nameof(LeaderboardType.BestScore) => resident => resident.BestScore,
            nameof(LeaderboardType.BestDistance) => resident => resident.BestDistance,
            nameof(LeaderboardType.BestCoins) => resident => resident.BestCoins,
            _ => null,
        };
        var friends = friendsOnly ? FriendIdentities(caller) : null;
        var rows = Scores(key, figure)
            .Where(row => friends is null || row.Identity == caller.Identity || friends.Contains(row.Identity));
        var sorted = (request.Ascending ? rows.OrderBy(row => row.Score) : rows.OrderByDescending(row => row.Score)).ToList();
        int own = sorted.FindIndex(row => row.Identity == caller.Identity);
        var shown = sorted.Take(Math.Clamp(request.UserBuffer, 0, kMaxRows)).ToList();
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
        var rows = Scores(nameof(LeaderboardType.BestScore), resident => resident.BestScore);
        return new()
        {
            Ranks =
            [
                .. floors.Select((floor, index) => new LeaderboardRank
                {
                    RankIndex = index,
                    RankBoundary = floor,
                    Entries =
                    [
                        .. rows.Where(row => RankOf(floors, row.Score) == index)
                            .OrderByDescending(row => row.Score).Take(Math.Clamp(request.UserBuffer, 1, kMaxRows))
                            .Select(row => Entry(row, caller)),
                    ],
                }),
            ],
            WeekNumber = ISOWeek.GetWeekOfYear(m_Calendar.Start.UtcDateTime),
            CurrentWeekEndTime = m_Calendar.End.ToUnixTimeMilliseconds(),
        };
    }

    private GetRanksListResponse RanksList(Caller caller, Override.GetRanksList request) => new()
    {
        Ranks = RankFloors(),
        OwnScore = Convert.ToInt32(m_Database.Scalar($"""
            SELECT score FROM scores WHERE board = {Limits.Name(request.LeaderboardKey, "The board")} AND identity = {caller.Identity}
            """) ?? -1, CultureInfo.InvariantCulture),
    };

    private GetChallengeLeaderboardResponse ChallengeBoard(Caller caller, GetChallengeLeaderboard request)
    {
        var rows = Scores($"Challenge_{request.ChallengeId}", figure: null);
        var sorted = request.Ascending ? rows.OrderBy(row => row.Score) : rows.OrderByDescending(row => row.Score);
        return new()
        {
            Entries = [.. sorted.Take(Math.Clamp(request.UserBuffer, 0, kMaxRows)).Select(row => Entry(row, caller))],
            PersonalPositionEstimate = sorted.ToList().FindIndex(row => row.Identity == caller.Identity) + 1,
            FirstEntryPosition = 1,
        };
    }

    private ActiveEventPlayerLeaderboardResponse PlayerBoard(
        Caller caller, bool localOnly, TeamEventCalendar.Board kind, Func<Resident, int> figure, bool friendsOnly)
    {
        var eventData = m_Calendar.Describe();
        var brackets = m_Calendar.Brackets(kind);
        string board = kind == TeamEventCalendar.Board.Trophies
            ? nameof(TeamPlayerData.trophies)
            : EventStandings.GoalsBoard(eventData.id!);
        var standings = m_Recent.Get($"standings/{board}", () => m_Standings.Players(eventData.id!, figure, board));
        if (friendsOnly)
        {
            var friends = FriendIdentities(caller);
            standings = [.. standings.Where(row => row.Identity == caller.Identity || friends.Contains(row.Identity))];
        }

        var teams = m_Recent.Get("teams of players", () => EventStandings.TeamsOfPlayers(m_Database));
        var rows = EventStandings.Rank(
            standings.Select(standing => (Row(standing, eventData.id!, teams.GetValueOrDefault(standing.Identity)), standing.Score)),
            brackets,
            (row, league, position) => (row.bracket, row.position) = (league, position));
        if (localOnly)
        {
            // The local board is the rows around the player, in his own league and the two beside it.
            int at = rows.FindIndex(row => row.uid == caller.Identity);
            int own = at >= 0 ? rows[at].bracket : brackets.Length - 1;
            rows = [.. rows.Where(row => Math.Abs(row.bracket - own) <= 1)];
            at = rows.FindIndex(row => row.uid == caller.Identity);
            int first = Math.Clamp(at - (kMaxRows / 2), 0, Math.Max(0, rows.Count - kMaxRows));
            rows = rows.GetRange(first, Math.Min(kMaxRows, rows.Count - first));
        }
        return new() { board = new() { brackets = brackets, data = [.. Capped(rows, row => row.uid == caller.Identity)] }, eventData = eventData };
    }

    private ActiveEventTeamLeaderboardResponse TeamBoard(Caller caller, PullActiveEventTeamLeaderboards request)
    {
        var eventData = m_Calendar.Describe();
        var brackets = m_Calendar.Brackets(TeamEventCalendar.Board.Teams);
        var rows = EventStandings.Rank(
            m_Recent.Get("teams", () => EventStandings.Teams(m_Database)).Select(team => (Row(team.Team, eventData.id!), team.Score)),
            brackets, (row, league, position) => (row.bracket, row.position) = (league, position));
        return new()
        {
            board = new() { brackets = brackets, data = [.. Capped(rows, row => row.members?.Any(member => member.uid == caller.Identity) == true)] },
            eventData = eventData,
        };
    }

    private static PlayerLeaderboardEntry Row(EventStandings.Standing standing, string eventId, (string? Name, string? Icon) team) => new()
    {
        uid = standing.Identity,
        teamName = team.Name,
        rawIcon = team.Icon,
        name = standing.Name,
        fbid = standing.SocialId,
        score = standing.Score,
        goals = standing.Resident?.Goals ?? standing.Score,
        trophies = standing.Resident?.Trophies ?? 0,
        oneVsOneWins = standing.Resident?.OneVsOneWins ?? 0,
        bestRunGoals = standing.Resident?.BestDistance / 120 ?? 0,
        stats = [],
        eventId = eventId,
    };

    // A team row carries every field of its team.
    private static TeamLeaderboardEntry Row(TeamData team, string eventId)
    {
        var row = new TeamLeaderboardEntry();
        row.Deserialise(Json.ParseMap(team.Serialise()));
        row.eventId = eventId;
        return row;
    }

    /// <summary>The first rows of a board, and the reader's own wherever it stands.</summary>
    private static IEnumerable<T> Capped<T>(List<T> rows, Func<T, bool> isOwn) =>
        rows.Take(kMaxRows).Concat(rows.Skip(kMaxRows).Where(isOwn).Take(1));

    private sealed record ScoreRow(string Identity, string Name, string? SocialId, int Score);

    /// <summary>The residents' figure for a board, and every score kept on it by the players who signed in here.</summary>
    private List<ScoreRow> Scores(string board, Func<Resident, int>? figure) =>
        m_Recent.Get($"scores/{board}", () => ScoresNow(board, figure));

    private List<ScoreRow> ScoresNow(string board, Func<Resident, int>? figure)
    {
        List<ScoreRow> rows = figure is null
            ? []
            : [.. Residents.All.Select(resident => new ScoreRow(resident.Identity, resident.Name, resident.SocialId, figure(resident)))];
        rows.AddRange(EventStandings.Kept(m_Database, board).Select(row => new ScoreRow(row.Identity, row.Name, null, row.Score)));
        return rows;
    }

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

    private int[] RankFloors() =>
        [.. (m_Documents.ServerMap("TeamEvent")?.List("scoreRanks") ?? [])
            .Select(floor => Convert.ToInt32(floor, CultureInfo.InvariantCulture))];

    // A score equal to a floor has not yet reached that rank.
    private static int RankOf(int[] floors, int score) => Array.FindLastIndex(floors, floor => floor < score) is var index and >= 0
        ? index
        : 0;
}
