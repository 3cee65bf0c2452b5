namespace Backlot.Server;

/// <summary>Keeps each player's latest run of each league and seed, for others to play against.</summary>
internal sealed class ReplayFeature(Database database) : IFeature
{
    public void AddHandlers(Router router)
    {
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS replays (
                config TEXT, seed INTEGER, identity TEXT, replay TEXT, PRIMARY KEY (config, seed, identity))
            """);
        router.OnVoid<BotReplaySubmission>(Store);
        router.On<BotReplayRequest>(Pick);
    }

    private void Store(Caller caller, BotReplaySubmission request)
    {
        if (request.ReplayData is not { Timestamps: not null } replay)
            throw new RefusedException("The replay is missing or incomplete.");

        string config = Limits.Name(replay.Config, "The category");
        string text = WispNetPayloadSerialiserBridge.Serialise(replay);
        database.Execute($"INSERT OR REPLACE INTO replays VALUES ({config}, {replay.Seed}, {caller.Identity}, {text})");
    }

    private BotReplayResponse Pick(Caller caller, BotReplayRequest request)
    {
        object? text = database.Scalar($"""
            SELECT replay FROM replays WHERE config = {request.Config} AND seed = {request.Seed} AND identity <> {caller.Identity}
            ORDER BY random() LIMIT 1
            """);
        var replay = WispNetPayloadSerialiserBridge.Deserialise(typeof(BotReplay), text as string ?? "");
        return new() { BotData = replay as BotReplay };
    }
}
