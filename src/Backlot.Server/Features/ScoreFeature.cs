namespace Backlot.Server;

/// <summary>
/// Keeps each player's best score on each board: the run boards, and the event challenges' boards, a few of them each.
/// The event's own boards are the server's to write, from what the runs bring. Every board ranks the highest first,
/// whatever order a client names. A backend that serves others takes no figure that play could not have brought by then.
/// </summary>
internal sealed class ScoreFeature(Database database, RunPace? pace) : IFeature
{
    /// <summary>Far more event challenges than run at once: a player's scores on them take little room.</summary>
    public const int kMaxChallengeBoards = 32;

    private const string kChallengePrefix = "Challenge_";

    public void AddHandlers(Router router)
    {
        database.Execute(
            $"CREATE TABLE IF NOT EXISTS scores (board TEXT, identity TEXT, score INTEGER, PRIMARY KEY (board, identity))");
        database.Execute($"CREATE INDEX IF NOT EXISTS scores_by_identity ON scores (identity)");
        pace?.Prepare();
        router.OnVoid<SubmitScore>((caller, request) => Keep(caller, RunBoard(request.LeaderboardKey), request.Score, addsUp: false));
        router.OnVoid<SubmitChallengeLeaderboardEntry>(
            (caller, request) => Keep(caller, ChallengeBoard(caller, request.ChallengeId), request.Score, addsUp: true));
    }

    /// <summary>Whether a board is one of the run boards.</summary>
    public static bool IsRunBoard(string? key) =>
        Enum.TryParse<WispNetClient.TumoBogSprint2.LeaderboardOverride.LeaderboardType>(key, ignoreCase: false, out var board)
        && board.ToString() == key;

    private static string RunBoard(string? key) => IsRunBoard(key) ? key! : throw new RefusedException("There is no such board.");

    private string ChallengeBoard(Caller caller, int challenge)
    {
        string board = $"{kChallengePrefix}{challenge}";
        if (database.Scalar($"SELECT 1 FROM scores WHERE board = {board} AND identity = {caller.Identity}") is null
            && (long)database.Scalar($"""
                SELECT count(*) FROM scores
                WHERE identity = {caller.Identity} AND substr(board, 1, {kChallengePrefix.Length}) = {kChallengePrefix}
                """)! >= kMaxChallengeBoards)
            throw new RefusedException("Too many challenge boards.");
        return board;
    }

    private void Keep(Caller caller, string board, int score, bool addsUp)
    {
        if (pace?.Take(caller.Identity, board, score, addsUp) == false)
            throw new RefusedException("The score is out of range.");
        database.Execute($"""
            INSERT INTO scores VALUES ({board}, {caller.Identity}, {score})
            ON CONFLICT (board, identity) DO UPDATE SET score = max(scores.score, excluded.score)
            """);
    }
}
