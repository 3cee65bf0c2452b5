namespace Backlot.Server;

/// <summary>Who stands where on the running team event: the residents and the players who signed in here.</summary>
internal sealed class EventStandings(Database database, TeamEventCalendar calendar)
{
    /// <summary>A player's figure on an event board, before the board is split into leagues.</summary>
    public sealed record Standing(string Identity, string Name, string? SocialId, int Score, Resident? Resident);

    /// <summary>The board that keeps each player's goals of one event.</summary>
    public static string GoalsBoard(string eventId) => $"EventGoals_{eventId}";

    /// <summary>Residents score through the week at their own pace, so the boards fill as the event goes on.</summary>
    public List<Standing> Players(string eventId, Func<Resident, int> figure, string board)
    {
        double progress = calendar.Progress;
        List<Standing> standings =
        [
            .. Residents.All.Select(resident =>
                new Standing(resident.Identity, resident.Name, resident.SocialId, (int)(figure(resident) * progress), resident)),
        ];
        foreach (var (identity, name, score) in Kept(database, board))
            standings.Add(new(identity, name, null, score, null));
        return standings;
    }

    /// <summary>
    /// The scores kept on a board by the players who signed in here, named as their social account is, else as the server
    /// numbers them.
    /// </summary>
    public static IEnumerable<(string Identity, string Name, int Score)> Kept(Database database, string board) =>
        database.Rows($"""
            SELECT s.identity, s.score, p.rowid, a.display_name FROM scores s
            LEFT JOIN players p ON p.identity = s.identity
            LEFT JOIN social_accounts a ON a.identity = s.identity
            WHERE s.board = {board}
            """)
            .Where(row => Residents.WithIdentity((string)row[0]!) is null)
            .Select(row => ((string)row[0]!, row[3] as string ?? $"Player {row[2]}",
                Convert.ToInt32(row[1], CultureInfo.InvariantCulture)));

    /// <summary>The teams of the event and their scores, as the team service keeps them.</summary>
    public static List<(TeamData Team, int Score)> Teams(Database database) =>
        new TeamFeature(database, null, TimeProvider.System, null).AllTeams();

    /// <summary>The team of each player in one, by identity, as the team service keeps them.</summary>
    public static Dictionary<string, (string? Name, string? Icon)> TeamsOfPlayers(Database database) =>
        database.Rows($"SELECT p.identity, t.name, t.icon FROM team_players p JOIN teams t ON t.uid = p.team")
            .ToDictionary(row => (string)row[0]!, row => ((string?)row[1], (string?)row[2]));

    /// <summary>The league that holds a score: the first whose range does, else the lowest.</summary>
    public static int LeagueOf(LeaderboardBracket[] brackets, int score)
    {
        foreach (var bracket in brackets)
        {
            if (score >= bracket.lower && score <= bracket.upper)
                return bracket.index;
        }
        return score > 0 && brackets.Length > 0 && score > brackets[0].upper ? 0 : brackets.Length - 1;
    }

    /// <summary>Sorts rows into leagues, best league first, and numbers them from 1 within each.</summary>
    public static List<T> Rank<T>(IEnumerable<(T Row, int Score)> rows, LeaderboardBracket[] brackets, Action<T, int, int> place)
    {
        List<T> ranked = [];
        foreach (var league in rows
            .Select(row => (row.Row, row.Score, League: LeagueOf(brackets, row.Score)))
            .OrderBy(row => row.League).ThenByDescending(row => row.Score)
            .GroupBy(row => row.League))
        {
            int position = 0;
            foreach (var row in league)
            {
                place(row.Row, league.Key, ++position);
                ranked.Add(row.Row);
            }
        }
        return ranked;
    }
}
