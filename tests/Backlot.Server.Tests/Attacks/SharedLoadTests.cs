using System.Diagnostics;
using Xunit.Abstractions;

namespace Backlot.Server.Tests;

/// <summary>One player's heaviest load leaves the others' requests quick.</summary>
public class SharedLoadTests(ITestOutputHelper output) : ServerTest
{
    [Fact]
    public async Task The_worst_batch_a_player_can_send_keeps_another_players_heartbeat_quick()
    {
        // Many teams make the team board as heavy as a busy server's.
        for (int i = 0; i < 150; i++)
        {
            var captain = await SignIn($"captain-{i}");
            await captain.Ask<NFBTeamDataResponse>(new NFBCreateTeam($"Team {i}", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        }

        var heavy = await SignIn("heavy");
        var other = await SignIn("other");
        string worst = WireBatch.Write(
            [.. Enumerable.Range(0, Limits.kMaxRequestsInBatch).Select(_ => new PullActiveEventTeamLeaderboards(false))]);
        var batch = heavy.Send(worst);
        var latencies = await Heartbeats(other, until: batch);
        await batch;

        output.WriteLine($"heartbeats during the worst batch: n={latencies.Count} median={Median(latencies):F1} ms max={latencies.Max():F1} ms");
        Assert.True(latencies.Max() < 500, $"A heartbeat waited {latencies.Max():F0} ms.");
    }

    [Fact]
    public async Task A_batch_of_writes_holds_up_another_players_request_only_briefly()
    {
        var heavy = await SignIn("heavy");
        var other = await SignIn("other");
        await heavy.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Busy", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        string worst = WireBatch.Write(
            [.. Enumerable.Range(0, Limits.kMaxRequestsInBatch).Select(_ => new NFBUpdatePlayerStats(10, 5, 5, 0, null))]);
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            heavy.Send(WireBatch.Write([.. Enumerable.Range(0, Limits.kMaxRequestsInBatch + 1).Select(_ => new GetServerList())])));
        var watch = Stopwatch.StartNew();
        var batch = heavy.Send(worst);
        List<double> latencies = [];
        await Task.Delay(20);
        do
        {
            var one = Stopwatch.StartNew();
            await other.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData());
            latencies.Add(one.Elapsed.TotalMilliseconds);
        }
        while (!batch.IsCompleted);
        await batch;
        output.WriteLine($"a batch of {Limits.kMaxRequestsInBatch} writes took {watch.Elapsed.TotalMilliseconds:F0} ms; another's request meanwhile: "
            + $"median={Median(latencies):F1} ms max={latencies.Max():F1} ms");

        // It reaches the disk once, not once for each of its hundreds of statements.
        Assert.True(latencies.Max() < 2_000, $"Another's request waited {latencies.Max():F0} ms.");
    }

    [Fact]
    public async Task Password_guessing_threads_leave_other_players_requests_quick()
    {
        var other = await SignIn("other");
        await SocialSignIn("Tumo Fan", "the-right-one");
        var baseline = new List<double>();
        for (int i = 0; i < 40; i++)
            baseline.Add(await Heartbeat(other));

        using var stop = new CancellationTokenSource();
        var guessers = Enumerable.Range(0, 16).Select(thread => Task.Run(async () =>
        {
            for (int guess = 0; !stop.IsCancellationRequested; guess++)
                await SocialSignIn("Tumo Fan", $"guess-{thread}-{guess}");
        })).ToList();
        await Task.Delay(300);
        var latencies = new List<double>();
        for (int i = 0; i < 60; i++)
            latencies.Add(await Heartbeat(other));
        await stop.CancelAsync();
        await Task.WhenAll(guessers);

        output.WriteLine($"heartbeat median alone {Median(baseline):F2} ms, with 16 guessing threads {Median(latencies):F2} ms");
        Assert.True(Median(latencies) < 50, $"The median heartbeat took {Median(latencies):F0} ms.");
    }

    private static async Task<List<double>> Heartbeats(Player player, Task until)
    {
        List<double> latencies = [];
        await Task.Delay(50);
        do
            latencies.Add(await Heartbeat(player));
        while (!until.IsCompleted);
        return latencies;
    }

    private static async Task<double> Heartbeat(Player player)
    {
        var watch = Stopwatch.StartNew();
        await player.Ask<GetServerListResponse>(new GetServerList());
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

}
