namespace Backlot.Server.Tests;

/// <summary>A recorded run is someone's opponent, so it must be one that a match could give.</summary>
public class ReplayTests : ServerTest
{
    public static TheoryData<string, string?, int, float[]> Implausible => new()
    {
        { "The replay holds more goals than a match can.", "Street", 21, [.. Enumerable.Repeat(1f, 5_000)] },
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
        Assert.Null((await victim.Ask<BotReplayResponse>(new BotReplayRequest { Config = league, Seed = seed })).BotData);
    }

    [Fact]
    public async Task A_player_keeps_one_replay_of_each_league_and_seed_and_sends_sixty_an_hour()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        await ann.Ask<VoidResponse>(Submission("Street", 21, [2, 9.5f]));
        await ann.Ask<VoidResponse>(Submission("StreetCup", 3, [4]));
        await ann.Ask<VoidResponse>(Submission("Street", 21, [1, 2, 3]));
        var met = await bob.Ask<BotReplayResponse>(new BotReplayRequest { Config = "Street", Seed = 21 });
        Assert.Equal([1f, 2, 3], met.BotData!.Timestamps!);

        for (int i = 3; i < 60; i++)
            await ann.Ask<VoidResponse>(Submission("Park", 1 + i % 20, [i % 60]));
        Assert.Equal("Too many replays; try again later.", (await ann.Ask<WispNetError>(Submission("Park", 1, [1]))).message);
    }

    private static BotReplaySubmission Submission(string? league, int seed, float[] times) =>
        new() { ReplayData = new BotReplay { Config = league, Seed = seed, Timestamps = times, MetaData = [] } };
}
