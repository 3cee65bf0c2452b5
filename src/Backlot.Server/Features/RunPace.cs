namespace Backlot.Server;

/// <summary>
/// How much play can bring in a time, on each board: a player's figure can't rise past what the time since his last
/// result there, or since he first signed in, could give at the fastest pace a run reaches. What goes past it stays off
/// the boards, and the operator finds its latest for each player and board among the refused scores.
/// </summary>
internal sealed class RunPace(Database database, TimeProvider clock)
{
    /// <summary>
    /// Goals: at top speed (30 units a second) a lane holds a target every 3 units or more, each worth at most 5 points at
    /// the highest multiplier (10) doubled by the score pickup.
    /// </summary>
    private const int kPointsPerSecond = 10 * 5 * 10 * 2;

    /// <summary>Top speed, and as much again for the rocket's flight.</summary>
    private const int kDistancePerSecond = 60;

    /// <summary>A coin every 2 units of each of three lanes at top speed, doubled by the coin pickup and the doubler.</summary>
    private const int kCoinsPerSecond = 15 * 3 * 2 * 2;

    /// <summary>Nobody's run lasts longer, however long he has been away.</summary>
    private static readonly TimeSpan kLongestRun = TimeSpan.FromHours(1);

    /// <summary>The clock of a board that a player has never had a result on: his first sign-in.</summary>
    private const string kSignedIn = "";

    /// <summary>The clocks of what a team member's uploads add up: a run's points, his trophies and his runs' distance.</summary>
    public const string kTeamGoals = "team goals", kTeamTrophies = "team trophies", kTeamDistance = "team distance";

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Prepare() => database.Execute($"""
        CREATE TABLE IF NOT EXISTS score_clocks (identity TEXT, board TEXT, at INTEGER NOT NULL, PRIMARY KEY (identity, board));
        CREATE TABLE IF NOT EXISTS refused_scores (
            identity TEXT, board TEXT, score INTEGER NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (identity, board))
        """);

    /// <summary>Starts a player's clock at his first sign-in.</summary>
    public void SignedIn(string identity) =>
        database.Execute($"INSERT OR IGNORE INTO score_clocks VALUES ({identity}, {kSignedIn}, {Now})");

    /// <summary>The most that a board can take after that much play.</summary>
    public static long Most(string board, TimeSpan played) =>
        (long)(Math.Clamp(played.TotalSeconds, 0, kLongestRun.TotalSeconds) * board switch
        {
            nameof(WispNetClient.TumoBogSprint2.LeaderboardOverride.LeaderboardType.BestDistance) or kTeamDistance => kDistancePerSecond,
            nameof(WispNetClient.TumoBogSprint2.LeaderboardOverride.LeaderboardType.BestCoins) => kCoinsPerSecond,
            // The event challenges count goals, distance or coins: the goals' pace bounds them all. The trophies that
            // goals turn into come slower still.
            _ => kPointsPerSecond,
        });

    /// <summary>
    /// Takes what an upload adds to a player's figures, each of a kind with a clock of its own, as long as the play since
    /// his first sign-in could have brought it beside all that it has already brought; or refuses the whole of it. Play
    /// of more than the longest run ago counts no more, so what stays unspent is at most a run's worth.
    /// </summary>
    public bool Spend(string identity, params ReadOnlySpan<(string Kind, long Amount)> amounts)
    {
        long now = Now, earliest = now - (long)kLongestRun.TotalMilliseconds;
        // A clock stands at the moment up to which play has been spent. All of them in one look: the writer waits for
        // each trip to a shared database.
        var clocks = database.Rows($"SELECT board, at FROM score_clocks WHERE identity = {identity}")
            .ToDictionary(row => (string)row[0]!, row => (long)row[1]!);
        List<(string Kind, long Until)> spent = [];
        foreach (var (kind, amount) in amounts)
        {
            if (amount <= 0)
                continue;
            long from = Math.Max(earliest, clocks.TryGetValue(kind, out long own) ? own
                : clocks.TryGetValue(kSignedIn, out long signedIn) ? signedIn : earliest);
            long until = from + (long)Math.Ceiling(amount * 1000.0 / Most(kind, TimeSpan.FromSeconds(1)));
            if (until > now)
                return false;
            spent.Add((kind, until));
        }
        foreach (var (kind, until) in spent)
            database.Execute($"""
                INSERT INTO score_clocks VALUES ({identity}, {kind}, {until})
                ON CONFLICT (identity, board) DO UPDATE SET at = excluded.at
                """);
        return true;
    }

    /// <summary>
    /// Takes a result that a player sends for a board, or records it as refused. A run's figure stands alone; a challenge's
    /// may add up over many runs, so only its rise over the kept one is bounded. A figure no higher than the kept one
    /// changes nothing and is always taken.
    /// </summary>
    public bool Take(string identity, string board, long score, bool addsUp)
    {
        long now = Now;
        var (kept, clock) = database.Rows($"""
            SELECT (SELECT score FROM scores WHERE board = {board} AND identity = {identity}),
                (SELECT max(at) FROM score_clocks WHERE identity = {identity} AND board IN ({board}, {kSignedIn}))
            """) is [[var figure, var at]] ? (figure as long?, at as long?) : (null, null);
        if (score > (kept ?? long.MinValue))
        {
            long since = clock ?? now - (long)kLongestRun.TotalMilliseconds;
            if (score < 0 || score - (addsUp ? kept ?? 0 : 0) > Most(board, TimeSpan.FromMilliseconds(now - since)))
            {
                database.Execute($"""
                    INSERT INTO refused_scores VALUES ({identity}, {board}, {score}, {now})
                    ON CONFLICT (identity, board) DO UPDATE SET score = excluded.score, at = excluded.at
                    """);
                return false;
            }
        }
        database.Execute($"""
            INSERT INTO score_clocks VALUES ({identity}, {board}, {now})
            ON CONFLICT (identity, board) DO UPDATE SET at = excluded.at
            """);
        return true;
    }
}
