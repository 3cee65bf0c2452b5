/*
 * Reads the leagues from the shipped matchmaking configuration and asks the server for the
 * recorded run of each seed in them. Each run must have timestamps in order and carry the name of
 * the resident whose social id it holds.
 */
namespace Backlot.Server.Tests;

public class RecordedOpponentTests : ServerTest
{
    [Fact]
    public async Task Every_seed_of_every_league_has_a_residents_run_under_his_name_and_picture()
    {
        var leagues = WispNetClientTools.Read<MatchmakingConfigResponse>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets/resources/PreCache/Default/PreCached_MatchmakingConfig.json")))!;
        var ann = await SignIn("ann");
        foreach (var league in leagues.Configs!)
        {
            // SeedMax is exclusive: a league from 10 to 13 would be asked for 10, 11 and 12.
            for (int seed = (int)league.Extras!.Long("SeedMin")!; seed < league.Extras.Long("SeedMax"); seed++)
            {
                var replay = (await ann.Ask<BotReplayResponse>(new BotReplayRequest { Config = league.Category, Seed = seed }))
                    .BotData;
                // Equal neighbouring timestamps pass, but an empty list fails.
                Assert.True(replay?.Timestamps is { Length: > 0 } times && times.SequenceEqual(times.Order()),
                    $"{league.Category} {seed}");
                var resident = Residents.WithSocialId(replay!.MetaData?.Text(RecordedOpponents.kSocialIdKey) ?? "");
                Assert.Equal(resident?.Name, replay.MetaData?.Text(RecordedOpponents.kNameKey));
                Assert.NotEqual("", replay.MetaData?.Text(RecordedOpponents.kShinsKey));
            }
        }
    }
}
