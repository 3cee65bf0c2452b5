using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Starts a backend node on loopback and plays many players against it with the game's own requests and timings, for
/// a bounded time; the last line says how fast it answered and what it spent.
/// </summary>
internal static class LoadCommand
{
    public const string kUsage =
        "--players N --minutes M [--nodes 1] [--database sqlite]   the backend runs as one node on SQLite";

    private const int kMaxPlayers = 50_000;
    private const double kMaxMinutes = 30;

    public static Outcome Run(Arguments arguments)
    {
        int players = arguments.Number("--players", 0);
        double minutes = arguments.Number("--minutes", 0.0);
        int nodes = arguments.Number("--nodes", 1);
        string database = arguments.Text("--database") ?? "sqlite";
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        if (players is <= 0 or > kMaxPlayers || minutes is <= 0 or > kMaxMinutes)
            throw new UsageException($"Give 1 to {kMaxPlayers} players and up to {kMaxMinutes} minutes.");
        if (nodes != 1 || database != "sqlite")
            throw new UsageException("The backend runs as one node on SQLite.");
        return Play(players, TimeSpan.FromMinutes(minutes)).GetAwaiter().GetResult();
    }

    private static async Task<Outcome> Play(int count, TimeSpan length)
    {
        using var folder = new ScratchFolder();
        using var node = new Node(folder.Path);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = int.MaxValue,
            PooledConnectionIdleTimeout = TimeSpan.FromMinutes(2),
        })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };

        // Players arrive over a fifth of the time, at most a minute, and are measured once all are there.
        var ramp = TimeSpan.FromSeconds(Math.Min(60, length.TotalSeconds / 5));
        var tally = new Tally();
        var start = DateTime.UtcNow;
        var end = start + length;
        var seeds = new Random(23);
        var lives = Enumerable.Range(0, count).Select(i =>
        {
            var random = new Random(seeds.Next());
            string identity = $"load{i:D6}{Convert.ToHexString(BitConverter.GetBytes(random.NextInt64()))}";
            var player = new LoadPlayer(new LoadClient(http, node.Address, tally), identity, random, tally);
            return Task.Run(() => player.Live(ramp, end));
        }).ToList();

        await Task.Delay(ramp);
        tally.Counting = true;
        await node.Mark();
        var measured = Stopwatch.StartNew();
        await Task.WhenAll(lives);
        double seconds = measured.Elapsed.TotalSeconds;
        var serverTimes = await node.Times();
        var ownTimes = serverTimes?.Get("kinds") as JsonMap;

        var (worstKind, worstP99) = tally.Worst();
        bool passed = tally.Errors == 0 && tally.CountedTwice == 0 && node.Complaints.Count == 0;
        foreach (var (kind, figures) in tally.Kinds().OrderBy(entry => entry.Key))
        {
            string own = ownTimes?.Get(kind) is List<object?> { Count: 4 } times
                ? $"; the server's own p50 {times[1]} ms, p99 {times[2]} ms, longest {times[3]} ms"
                : "";
            Console.WriteLine($"{kind}: {figures[0]} timed, p99 {figures[1]} ms{own}");
        }
        if (serverTimes?.Get("handlers") is JsonMap handlers)
            Console.WriteLine($"the server's handlers, count p50 p99 longest ms: {Json.Write(handlers)}");
        foreach (var (kind, errors) in tally.ErrorsByKind)
            Console.WriteLine($"error {kind}: {errors}");
        foreach (string complaint in node.Complaints.Take(20))
            Console.WriteLine($"server: {complaint}");
        return new Outcome(passed, new
        {
            players = count,
            requestsPerSecond = Math.Round(tally.Requests / seconds, 1),
            p50Ms = tally.Percentile(0.5),
            p99Ms = tally.Percentile(0.99),
            worstKind,
            worstP99Ms = worstP99,
            errors = tally.Errors,
            paired = tally.Paired,
            retried = tally.RetriedBatches,
            countedTwice = tally.CountedTwice,
            serverCores = node.Cores,
            serverOwnP99Ms = ownTimes?.Values.OfType<List<object?>>().Select(times => Convert.ToDouble(times[2], CultureInfo.InvariantCulture))
                .DefaultIfEmpty(0).Max(),
            writerBusy = serverTimes?.Get("writerBusy"),
            writerCpu = serverTimes?.Get("writerCpu"),
            writerQueued = serverTimes?.Get("writerQueued"),
            batchesPerCommit = serverTimes?.Get("batchesPerCommit"),
            serverMb = node.PeakMegabytes,
        });
    }
}
