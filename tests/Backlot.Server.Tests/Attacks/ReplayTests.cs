/*
 * Submits recorded runs as one player and asks for opponents as another, to check which runs the
 * server accepts and hands out. A run is a league, a seed and goal times in seconds; GoalPace says
 * how many goals are possible by a given time. The tests cover refusals, the replacing and hourly
 * limit of a player's runs, the share of residents' runs among opponents, and the runs that ship
 * with the server.
 */
namespace Backlot.Server.Tests;

/// <summary>A recorded run is someone's opponent, so it must be one that a match could give.</summary>
public class ReplayTests : ServerTest
{
    /// <summary>
    /// Street with seed 21 is a valid pair, so those rows fail on their goals alone. Fifty goals
    /// 1.19 s apart end at 59.5 s, in order and within the minute, yet too fast; 61 lies past the
    /// end.
    /// </summary>
    public static TheoryData<string, string?, int, float[]> Implausible => new()
    {
        { "The replay holds more goals than a match can.", "Street", 21, [.. Enumerable.Repeat(1f, 5_000)] },
        { "The replay holds more goals than a match can.", "Street", 21, [.. Enumerable.Range(1, 50).Select(i => i * 1.19f)] },
        { "The replay holds more goals than a match can.", "Street", 21, [.. Enumerable.Repeat(5f, 10)] },
        // As many as the track holds by the end, with one more; and a goal before the first target can be reached.
        { "The replay holds more goals than a match can.", "Street", 21, [.. Enumerable.Repeat(59.9f, 21)] },
        { "The replay holds more goals than a match can.", "Street", 21, [3f] },
        { "The replay's goals are not in order within the match.", "Street", 21, [5, 4] },
        { "The replay's goals are not in order within the match.", "Street", 21, [5, 61] },
        { "The replay's goals are not in order within the match.", "Street", 21, [-1, 5] },
        { "The replay's league is unknown.", "Nowhere", 21, [5] },
        { "The replay's league is unknown.", null, 21, [5] },
        { "The replay's seed is not one of its league's.", "Street", 22, [5] },
        { "The replay's seed is not one of its league's.", "Street", 0, [5] },
    };

    [Theory]
    [MemberData(nameof(Implausible))]
    public async Task An_implausible_replay_is_refused_and_nobody_meets_it(string error, string? league, int seed, float[] times)
    {
        var (cheat, victim) = (await SignIn("cheat"), await SignIn("victim"));
        var refusal = await cheat.Ask<WispNetError>(Submission(league, seed, times));
        Assert.Equal(error, refusal.message);
        // The victim asks for the very league and seed that were refused. Null also shows that no
        // resident has a run for Street 21, so an opponent met there can only be a player's.
        Assert.Null((await victim.Ask<BotReplayResponse>(new BotReplayRequest { Config = league, Seed = seed })).BotData);
    }

    [Fact]
    public async Task A_player_keeps_one_replay_of_each_league_and_seed_and_sends_sixty_an_hour()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Ask<VoidResponse>(Submission("Street", 21, [6, 9.5f]));
        await ann.Ask<VoidResponse>(Submission("StreetCup", 3, [4]));
        await ann.Ask<VoidResponse>(Submission("Street", 21, [6, 9.5f, 12]));
        // Bob meets the three-goal run: the later submission replaced the earlier one for the same
        // league and seed.
        var met = await bob.Ask<BotReplayResponse>(new BotReplayRequest { Config = "Street", Seed = 21 });
        Assert.Equal([6f, 9.5f, 12], met.BotData!.Timestamps!);

        // Three runs are sent already, so 57 more make sixty. Seeds go round 1 to 20 and times 10
        // to 59; i = 3 gives seed 4 and a goal at 13 s. The next submission is the sixty-first.
        for (int i = 3; i < 60; i++)
            await ann.Ask<VoidResponse>(Submission("Park", 1 + i % 20, [10 + i % 50]));
        Assert.Equal("Too many replays; try again later.", (await ann.Ask<WispNetError>(Submission("Park", 1, [10]))).message);
    }

    /// <summary>
    /// The fastest run is found by trying times in steps of 0.01 s, up to 59.99, and taking for
    /// each goal the first at which the pace allows that many.
    /// </summary>
    [Fact]
    public async Task However_many_accounts_send_the_fastest_run_a_resident_is_met_half_the_time()
    {
        // Each goal at the first moment that the pace allows it.
        float[] fastest = [.. Enumerable.Range(1, GoalPace.MostBy(60)).Select(goal => Enumerable.Range(0, 6000)
            .Select(step => step / 100f).First(time => GoalPace.MostBy(time) >= goal))];
        // Twenty accounts are used because one account keeps a single run for a league and seed.
        for (int i = 0; i < 20; i++)
            await (await SignIn($"cheat{i}")).Ask<VoidResponse>(Submission("Street", 20, fastest));

        var victim = await SignIn("victim");
        int residents = 0;
        for (int match = 0; match < 40; match++)
        {
            var met = (await victim.Ask<BotReplayResponse>(new BotReplayRequest { Config = "Street", Seed = 20 })).BotData!;
            // Submission sends empty metadata, so a run that carries the name key is a resident's.
            residents += met.MetaData?.ContainsKey(RecordedOpponents.kNameKey) == true ? 1 : 0;
        }
        // Half of 40 is 20. The choice is random, so the range leaves about three standard
        // deviations (3.2 each) on either side.
        Assert.InRange(residents, 10, 30);
    }

    [Fact]
    public void Every_run_that_ships_for_the_residents_is_within_the_pace_that_players_are_held_to()
    {
        var documents = new ShippedDocuments(Path.Combine(AppContext.BaseDirectory, "assets"));
        // Read gets null for the first argument, so it has to work from the shipped documents
        // alone.
        foreach (var (_, replay) in new RecordedOpponents(null!, documents).Read())
            Assert.True(GoalPace.IsWithinPace(replay.Timestamps!), $"{replay.Config} seed {replay.Seed}");
    }

    [Fact]
    public async Task A_cups_bot_races_a_residents_run_of_the_league_on_the_same_track()
    {
        var ann = await SignIn("ann");
        var met = (await ann.Ask<BotReplayResponse>(new BotReplayRequest { Config = "StreetCup", Seed = 3 })).BotData;
        Assert.NotNull(met);
        // The reply names the league, Street, though the cup was asked for; the seed stays the
        // same.
        Assert.Equal(("Street", 3), (met.Config, met.Seed));
        Assert.NotEmpty(met.Timestamps!);
    }

    private static BotReplaySubmission Submission(string? league, int seed, float[] times) =>
        new() { ReplayData = new BotReplay { Config = league, Seed = seed, Timestamps = times, MetaData = [] } };
}
