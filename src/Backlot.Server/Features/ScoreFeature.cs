namespace Backlot.Server;

/// <summary>Keeps each player's best score on each board.</summary>
internal sealed class ScoreFeature(Database database) : IFeature
{
    public void AddHandlers(Router router)
    {
        database.Execute(
            $"CREATE TABLE IF NOT EXISTS scores (board TEXT, identity TEXT, score INTEGER, PRIMARY KEY (board, identity))");
        router.OnVoid<SubmitScore>((caller, request) => Keep(caller, Limits.Name(request.LeaderboardKey, "The board"), request));
        router.OnVoid<SubmitChallengeLeaderboardEntry>(
            (caller, request) => Keep(caller, $"Challenge_{request.ChallengeId}", request));
    }

    private void Keep(Caller caller, string board, WispNetClient.Leaderboards.Standard.SubmitScore request) =>
        database.Execute($"""
            INSERT INTO scores VALUES ({board}, {caller.Identity}, {request.Score})
            ON CONFLICT (board, identity) DO UPDATE SET score = CASE WHEN {request.Ascending} = 1
                THEN min(scores.score, excluded.score) ELSE max(scores.score, excluded.score) END
            """);
}
