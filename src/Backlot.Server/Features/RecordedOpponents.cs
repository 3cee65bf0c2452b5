namespace Backlot.Server;

/// <summary>
/// The residents' recorded league runs that the server ships, so that a player whom nobody else meets still races someone.
/// They are the server's own data: each start puts them back as they ship, under the residents' identities.
/// </summary>
internal sealed class RecordedOpponents(Database database, ShippedDocuments documents) : IFeature
{
    public const string kDocument = "RecordedOpponents";

    /// <summary>The replay's keys that carry the resident's name and social id, beside its shin pads.</summary>
    public const string kNameKey = "NAME", kSocialIdKey = "SOCIAL_ID", kShinsKey = "shinpads";

    public void AddHandlers(Router router)
    {
        foreach (var (resident, replay) in Read())
        {
            string text = WispNetPayloadSerialiserBridge.Serialise(replay);
            database.Execute($"""
                INSERT INTO replays (config, seed, identity, replay)
                VALUES ({replay.Config}, {replay.Seed}, {resident.Identity}, {text})
                ON CONFLICT (config, seed, identity) DO UPDATE SET replay = excluded.replay
                """);
        }
    }

    internal IEnumerable<(Resident Resident, BotReplay Replay)> Read()
    {
        string shipped;
        try
        {
            shipped = documents.ServerDocument(kDocument);
        }
        catch (RefusedException)
        {
            yield break;
        }

        var entries = Json.Parse(shipped) as List<object?>
            ?? throw new InvalidDataException("The recorded opponents are damaged.");
        foreach (var entry in entries.OfType<JsonMap>())
        {
            if (Residents.WithIdentity(entry.Text("Resident") ?? "") is not { } resident || entry.Text("Config") is not { } config
                || entry.Int("Seed") is not { } seed || entry.List("Goals") is not { } goals)
                throw new InvalidDataException("A recorded opponent lacks a resident, a league, a seed or goals.");

            yield return (resident, new BotReplay
            {
                Config = config,
                Seed = seed,
                Timestamps = [.. goals.Select(time => Convert.ToSingle(time, CultureInfo.InvariantCulture)).Order()],
                MetaData = new JsonMap
                {
                    [kShinsKey] = entry.Text("Shinpads") ?? "",
                    [kNameKey] = resident.Name,
                    [kSocialIdKey] = resident.SocialId,
                },
            });
        }
    }
}
