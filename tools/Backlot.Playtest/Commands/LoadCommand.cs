using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;

namespace Backlot.Playtest;

/// <summary>
/// Starts backend nodes on loopback, on one SQLite file or sharing a private PostgreSQL cluster, and plays many players
/// against them with the game's own requests and timings, for a bounded time; the last line says how fast they answered
/// and what they spent. With a kill, one node dies by SIGKILL at that second, and the line says what the players lost.
/// </summary>
internal static class LoadCommand
{
    public const string kUsage =
        "--players N --minutes M [--nodes K] [--database sqlite|postgres] [--kill-node-at S]   several nodes need postgres";

    private const int kMaxPlayers = 50_000;
    private const double kMaxMinutes = 30;
    private const int kMaxNodes = 8;
    private const int kPlayersPerHome = 4;

    public static Outcome Run(Arguments arguments)
    {
        int players = arguments.Number("--players", 0);
        double minutes = arguments.Number("--minutes", 0.0);
        int nodes = arguments.Number("--nodes", 1);
        string database = arguments.Text("--database") ?? "sqlite";
        double? killAt = arguments.Number("--kill-node-at", double.NaN) is var at && double.IsNaN(at) ? null : at;
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        if (players is <= 0 or > kMaxPlayers || minutes is <= 0 or > kMaxMinutes)
            throw new UsageException($"Give 1 to {kMaxPlayers} players and up to {kMaxMinutes} minutes.");
        if (database is not ("sqlite" or "postgres") || nodes is < 1 or > kMaxNodes)
            throw new UsageException($"The database is sqlite or postgres, on 1 to {kMaxNodes} nodes.");
        if (nodes > 1 && database == "sqlite")
            throw new UsageException("Several nodes share a postgres database: a SQLite file is one node's own.");
        if (killAt is { } second && (second <= 0 || second >= minutes * 60 || nodes < 2))
            throw new UsageException("A node is killed within the load's time, and another must be left to go on.");
        return Play(players, TimeSpan.FromMinutes(minutes), nodes, database == "postgres", killAt)
            .GetAwaiter().GetResult();
    }

    private static async Task<Outcome> Play(int count, TimeSpan length, int nodes, bool postgres, double? killAt)
    {
        using var folder = new ScratchFolder();
        using var cluster = new Cluster(folder.Path, nodes, postgres);
        // Stopped from outside, it takes its nodes and its database with it.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => cluster.Dispose());
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => cluster.Dispose());
        // Where a game may play among the load, as monkey --online --server does.
        for (int i = 0; i < nodes; i++)
            Console.WriteLine($"node {i}: {cluster.Nodes[i].Address}");
        // Players come from addresses of their own, a few to each, as from homes on the network: a backend limits what
        // one address may do, and the load's players are many on loopback.
        var tally = new Tally();
        int homeCount = (count + kPlayersPerHome - 1) / kPlayersPerHome;
        var connections = new Connections(tally, homeCount, nodes);
        var homes = Enumerable.Range(0, homeCount).Select(Address).Select(address => (Http: connections.Home(address), Address: address))
            .ToList();
        using var clients = new Disposables(homes.Select(home => home.Http));

        // Players arrive over a fifth of the time, at most a minute, and are measured once all are there.
        var ramp = TimeSpan.FromSeconds(Math.Min(60, length.TotalSeconds / 5));
        var ledger = new Ledger();
        var failover = new Failover();
        var start = DateTime.UtcNow;
        var end = start + length;
        var seeds = new Random(23);
        var lives = Enumerable.Range(0, count).Select(i =>
        {
            var random = new Random(seeds.Next());
            string identity = $"load{i:D6}{Convert.ToHexString(BitConverter.GetBytes(random.NextInt64()))}";
            // Each player knows one node to begin with, as a game knows its seed, and hears of the rest.
            var home = homes[i / kPlayersPerHome];
            var client = new LoadClient(home.Http, [cluster.Nodes[i % nodes].Address], tally, failover, home.Address);
            var player = new LoadPlayer(client, identity, random, tally, ledger);
            return Task.Run(() => player.Live(ramp, end));
        }).ToList();
        var kill = killAt is { } second ? Kill(cluster, failover, start + TimeSpan.FromSeconds(second)) : Task.CompletedTask;
        // The log of a SQLite node, looked at each second: it must stay within a few times the file.
        long longestLog = 0, largestFile = 0;
        using var files = new Timer(_ =>
        {
            var (file, log) = cluster.FileBytes();
            (longestLog, largestFile) = (Math.Max(longestLog, log), Math.Max(largestFile, file));
        }, null, TimeSpan.Zero, TimeSpan.FromSeconds(1));

        await Task.Delay(ramp);
        tally.Counting = true;
        await cluster.Mark();
        var measured = Stopwatch.StartNew();
        // What the players ask once the time is up, all at once, to check what the server kept, is no part of the measure.
        if (end > DateTime.UtcNow)
            await Task.Delay(end - DateTime.UtcNow);
        tally.Counting = false;
        double seconds = measured.Elapsed.TotalSeconds;
        double cores = cluster.Cores, megabytes = cluster.PeakMegabytes;
        // The server's own times are the first node's, which is never the one killed.
        var serverTimes = await cluster.Nodes[0].Times();
        await Task.WhenAll(lives);
        await kill;
        var ownTimes = serverTimes?.Get("kinds") as JsonMap;

        var (worstKind, worstP99) = tally.Worst();
        foreach (var (kind, timed) in tally.Kinds().OrderBy(entry => entry.Key))
        {
            string own = ownTimes?.Get(kind) is List<object?> { Count: 4 } times
                ? $"; the server's own p50 {times[1]} ms, p99 {times[2]} ms, longest {times[3]} ms"
                : "";
            Console.WriteLine($"{kind}: {timed[0]} timed, p99 {timed[1]} ms{own}");
        }
        if (serverTimes?.Get("handlers") is JsonMap handlers)
            Console.WriteLine($"the server's handlers, count p50 p99 longest ms: {Json.Write(handlers)}");
        foreach (var (kind, errors) in tally.ErrorsByKind)
            Console.WriteLine($"error {kind}: {errors}");
        var complaints = cluster.Complaints.ToList();
        foreach (string complaint in complaints.Take(20))
            Console.WriteLine($"server: {complaint}");
        foreach (var (node, i) in cluster.Nodes.Select((node, i) => (node, i)))
            node.Refusals.ForEach(line => Console.WriteLine($"node {i}: {line}"));
        var figures = new Dictionary<string, object?>
        {
            ["players"] = count,
            ["requestsPerSecond"] = Math.Round(tally.Requests / seconds, 1),
            ["p50Ms"] = tally.Percentile(0.5),
            ["p99Ms"] = tally.Percentile(0.99),
            ["worstKind"] = worstKind,
            ["worstP99Ms"] = worstP99,
            ["errors"] = tally.Errors,
            ["paired"] = tally.Paired,
            ["retried"] = tally.RetriedBatches,
            // Refused for now, being busy, and answered when sent again; and what the load itself could not send.
            ["serverRefused"] = tally.RefusedBatches,
            ["refusedShare"] = tally.RefusedShare,
            ["loadUnopened"] = tally.UnopenedConnections,
            ["loadConnectionsPeak"] = connections.Most,
            ["loadFileLimit"] = Connections.Limit,
            ["sessionsRenewed"] = tally.SessionsRenewed,
            ["countedTwice"] = tally.CountedTwice,
            ["serverCores"] = cores,
            ["serverOwnP99Ms"] = ownTimes?.Values.OfType<List<object?>>()
                .Select(times => Convert.ToDouble(times[2], CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max() ?? 0,
            ["writerBusy"] = serverTimes?.Get("writerBusy"),
            ["writerCpu"] = serverTimes?.Get("writerCpu"),
            ["writerQueued"] = serverTimes?.Get("writerQueued"),
            ["batchesPerCommit"] = serverTimes?.Get("batchesPerCommit"),
            ["serverMb"] = megabytes,
            ["databaseMb"] = Math.Round(largestFile / 1048576.0, 1),
            ["logPeakMb"] = Math.Round(longestLog / 1048576.0, 1),
        };
        bool passed = tally.Errors == 0 && tally.CountedTwice == 0 && complaints.Count == 0;
        if (killAt is not null)
        {
            using var database = cluster.OpenDatabase();
            var (lost, twice) = ledger.Check(database);
            Console.WriteLine($"after the kill: {failover.Moved} batches failed over to a live node");
            figures["lostWrites"] = lost;
            figures["countedTwice"] = Math.Max(tally.CountedTwice, twice);
            figures["recoverySeconds"] = failover.RecoverySeconds;
            passed &= lost == 0 && twice == 0;
        }
        return new Outcome(passed, figures);
    }

    private static async Task Kill(Cluster cluster, Failover failover, DateTime at)
    {
        await Task.Delay(at - DateTime.UtcNow);
        failover.KilledAt = DateTime.UtcNow;
        cluster.Nodes[^1].Kill();
        Console.WriteLine($"killed node {cluster.Nodes.Count - 1}");
    }
    /// <summary>The address of one home's players on the loopback network, where the system has one.</summary>
    private static IPAddress? Address(int index) => OperatingSystem.IsLinux()
        ? new IPAddress([127, (byte)(1 + (index >> 16)), (byte)(index >> 8), (byte)index])
        : null;

    private sealed class Disposables(IEnumerable<IDisposable> all) : IDisposable
    {
        private readonly List<IDisposable> m_All = [.. all];

        public void Dispose() => m_All.ForEach(one => one.Dispose());
    }
}
