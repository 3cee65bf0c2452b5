namespace Backlot.Server;

/// <summary>
/// An event board of players split into leagues and numbered once, for every reader until it is made again: where each
/// player stands, and where each league begins.
/// </summary>
internal sealed class EventRanking
{
    private readonly Dictionary<string, int> m_Places;
    private readonly Dictionary<string, EventStandings.Standing> m_Standings;
    private readonly int[] m_LeagueStarts;

    private EventRanking(
        List<PlayerLeaderboardEntry> rows, List<EventStandings.Standing> standings, int leagues)
    {
        Rows = rows;
        m_Places = new(rows.Count);
        for (int i = 0; i < rows.Count; i++)
            m_Places.TryAdd(rows[i].uid!, i);
        m_Standings = new(standings.Count);
        foreach (var standing in standings)
            m_Standings.TryAdd(standing.Identity, standing);

        // The rows of league i run from its start to the next league's; an empty league starts where the next does.
        m_LeagueStarts = new int[leagues + 1];
        int at = rows.Count;
        for (int league = leagues; league >= 0; league--)
        {
            while (at > 0 && rows[at - 1].bracket >= league)
                at--;
            m_LeagueStarts[league] = at;
        }
    }

    /// <summary>Best league first, best first within each.</summary>
    public List<PlayerLeaderboardEntry> Rows { get; }

    public static EventRanking Of(
        List<EventStandings.Standing> standings, Dictionary<string, (string? Name, string? Icon)> teams,
        LeaderboardBracket[] brackets, string eventId)
    {
        var rows = EventStandings.Rank(
            standings.Select(standing => (Row(standing, eventId, teams.GetValueOrDefault(standing.Identity)), standing.Score)),
            brackets,
            (row, league, position) => (row.bracket, row.position) = (league, position));
        return new(rows, standings, brackets.Length);
    }

    /// <summary>A player's index among the rows, or -1.</summary>
    public int PlaceOf(string identity) => m_Places.GetValueOrDefault(identity, -1);

    public EventStandings.Standing? StandingOf(string identity) => m_Standings.GetValueOrDefault(identity);

    /// <summary>
    /// The rows around a player, in his own league and the two beside it, at most so many: the "local" board, as the place
    /// of its first row and its count. Whoever has no row yet stands in the lowest league.
    /// </summary>
    public (int From, int Count) Around(string identity, int most)
    {
        int leagues = m_LeagueStarts.Length - 1;
        int place = PlaceOf(identity);
        int own = place >= 0 ? Rows[place].bracket : leagues - 1;
        int from = m_LeagueStarts[Math.Clamp(own - 1, 0, leagues)], to = m_LeagueStarts[Math.Clamp(own + 2, 0, leagues)];
        int at = place >= 0 ? place - from : -1;
        int count = to - from;
        int first = Math.Clamp(at - (most / 2), 0, Math.Max(0, count - most));
        return (from + first, Math.Min(most, count - first));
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
}

/// <summary>The event board of teams split into leagues and numbered once, and which team each member stands in.</summary>
internal sealed class TeamRanking
{
    private readonly Dictionary<string, int> m_Places = [];

    private TeamRanking(List<TeamLeaderboardEntry> rows)
    {
        Rows = rows;
        for (int i = 0; i < rows.Count; i++)
        {
            foreach (var member in rows[i].members ?? [])
            {
                if (member.uid is { } identity)
                    m_Places.TryAdd(identity, i);
            }
        }
    }

    public List<TeamLeaderboardEntry> Rows { get; }

    public static TeamRanking Of(IEnumerable<(TeamLeaderboardEntry Row, int Score)> teams, LeaderboardBracket[] brackets) =>
        new(EventStandings.Rank(teams, brackets, (row, league, position) => (row.bracket, row.position) = (league, position)));

    /// <summary>The index of a member's team among the rows, or -1.</summary>
    public int PlaceOf(string identity) => m_Places.GetValueOrDefault(identity, -1);
}
